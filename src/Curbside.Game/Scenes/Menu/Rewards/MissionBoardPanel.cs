/*
 * Describes the mission board: a sideways scroll view of mission tiles, a scrollbar under it, and
 * a line with the countdown and two buttons. Describe builds the tiles with Mission and the timer
 * with Countdown, which is made of three Unit boxes. The scroll parts are joined by With callbacks
 * while the tree is built, so parents and earlier siblings must come first. Playing, unlocking and
 * closing all go to DailyMissionBoard.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>The board of seven missions in a sideways list, with the countdown to the next and the buttons to play or unlock it.</summary>
static class MissionBoardPanel
{
    static readonly Vector2 TileSize = new(300, 310);
    const float TileGap = 24;

    public static UiNode Describe()
    {
        int n = DailyMissionBoard.Missions;
        // Gaps lie only between tiles, hence n - 1, and the extra 40 is the padding of 20 at both
        // ends. Seven missions give 2100 + 144 + 40 = 2284, so 844 of it lies outside the 1440
        // wide view.
        var content = new UiNode("Content").Anchor(Vector2.Zero, Vector2.Zero).Size(n * TileSize.X + (n - 1) * TileGap + 40, TileSize.Y)
            .Row(TileGap, new Padding(20, 0, 20, 0))
            .With(o => o.Parent!.GetComponent<UiScrollView>()!.Content = o.GetComponent<UiRect>());
        for (int m = 1; m <= n; m++) content.Add(Mission(m));
        // The scroll view is added here, before Content's callback asks its parent for it.
        var list = new UiNode("Missions").Size(1440, TileSize.Y)
            .With(o => o.AddComponent<UiScrollView>().Horizontal = true)
            .Add(content);
        var scroller = new UiNode("Scroller").Size(1440, 16).Image(Well)
            .With(o =>
            {
                var bar = o.AddComponent<UiScrollbar>();
                // Finds the list by name among the card's children, so list must be added ahead of
                // scroller and the name must stay "Missions".
                var view = o.Parent!.Find("Missions")!.GetComponent<UiScrollView>()!;
                bar.ScrollView = view;
                view.HorizontalScrollbar = bar;
            })
            .Add(new UiNode("Fill").Fill().Image(Go, raycast: false)
                .With(o => RewardBar.ShowFill(o.Parent!.GetComponent<UiScrollbar>()!, o)));

        // The three parts start hidden. Together they would need 420 + 560 + 460 and two gaps of
        // 40, which is 1520 and more than the 1440 here, so they can't all be shown at once.
        var actions = new UiNode("Actions").Size(1440, 150).Row(40).Add(
            Countdown(),
            Button("Ready", "PLAY TODAY'S MISSION", Go, 560, 120, 44).Hidden().Calls<DailyMissionBoard>(nameof(DailyMissionBoard.selectMissionLevel)),
            Button("Unlock", "▶  UNLOCK NOW", Video, 460, 120, 44).Hidden().Calls<DailyMissionBoard>(nameof(DailyMissionBoard.watchAdDailyMission)));

        return Screen("MissionBoard").Add(
            Card(new Vector2(1600, 780), "DAILY MISSIONS", Go, Vector2.Zero, UiSpacing.Near,
                    Label("Hint", "One mission at a time, in order. The next opens 24 hours after you start one.", 1440, 44, 32, Muted),
                    list, scroller, actions)
                .Add(RewardArt.CloseCorner().Calls<DailyMissionBoard>(nameof(DailyMissionBoard.closeDailyMissionPanel))));
    }

    /// <summary>
    /// Lock starts visible while Played and Play start hidden, so an untouched tile looks locked.
    /// Played is the shared Taken mark under another name, with no inset because these tiles have
    /// no frame. Play calls the same operation as the Ready button and passes no mission number, so
    /// DailyMissionBoard has to know which mission is meant. The Video badge is a separate hidden
    /// child of Play.
    /// </summary>
    static UiNode Mission(int m) =>
        new UiNode("Mission" + m).Size(TileSize.X, TileSize.Y).Add(
            new UiNode("Face").Fill().Image(Well, raycast: false).Column(10, new Padding(10, 18, 10, 0)).Add(
                Label("Title", "MISSION " + m, 270, 50, 40, bold: true).Formatted("MISSION {0}", m),
                new UiNode("Pin").Size(110, 110).Image(Accent, "ui.disc", raycast: false)
                    .Add(new UiNode("Number").Fill().Text(m.ToString(CultureInfo.InvariantCulture), 72, Ink, bold: true))),
            new UiNode("Lock").Fill().Image(RewardArt.Veil, raycast: false).Add(
                new UiNode("Padlock").Anchor(new Vector2(0.5f, 1), new Vector2(0, -34)).Size(60, 70).Add(
                    Piece("Shackle", 30, 24, 40, 40, Muted, "ui.ring"),
                    Piece("Body", 30, 48, 56, 40, Muted))),
            RewardArt.Taken(0, 80).Renamed("Played"),
            Button("Play", "PLAY", Go, 220, 76, 40).Anchor(new Vector2(0.5f, 1), new Vector2(0, -20)).Hidden()
                .Calls<DailyMissionBoard>(nameof(DailyMissionBoard.selectMissionLevel))
                .Add(new UiNode("Video").Anchor(new Vector2(1, 0), new Vector2(14, -14)).Size(48, 48).Image(Video, "ui.disc", raycast: false).Hidden()
                    .Add(new UiNode("Glyph").Fill().Text("▶", 24, Text, bold: true))));

    /// <summary>
    /// Three boxes of 124 with two gaps of 12 take 396 of the 420. The node names Hours, Minutes
    /// and Seconds tell the boxes apart, since each holds a child called Value.
    /// </summary>
    static UiNode Countdown() =>
        new UiNode("Countdown").Size(420, 140).Column(6).Hidden().Add(
            Label("Caption", "NEXT MISSION IN", 420, 34, 28, Muted, bold: true),
            new UiNode("Boxes").Size(420, 96).Row(12).Add(Unit("Hours", "HRS"), Unit("Minutes", "MIN"), Unit("Seconds", "SEC")));

    /// <summary>
    /// Here name is the node's name and unit the caption under the figure. Value shows 0 until the
    /// countdown writes to it.
    /// </summary>
    static UiNode Unit(string name, string unit) =>
        new UiNode(name).Size(124, 96).Image(Well, raycast: false).Column(0, new Padding(0, 6, 0, 0)).Add(
            Label("Value", "0", 120, 58, 52, bold: true),
            Label("Unit", unit, 120, 26, 22, Muted, bold: true));
}
