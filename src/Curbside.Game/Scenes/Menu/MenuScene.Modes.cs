using System.Globalization;
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Menu.MyLevels;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The mode panel: four mode cards, the arcade and bonus cards, the locks over them, and the unlock notices.
public static partial class MenuScene
{
    static readonly Colour LockVeil = Colour.FromBytes(22, 29, 42);
    static readonly Colour[] ModeColours = [Go, Stay, Colour.FromBytes(142, 68, 173), Danger];

    static readonly string[] OpenModeOperations =
        [nameof(ModesModule.OpenMode1), nameof(ModesModule.OpenMode2), nameof(ModesModule.OpenMode3), nameof(ModesModule.OpenMode4)];

    static UiNode ModePanel()
    {
        var modes = new UiNode("Modes").Size(1720, 400).Row(30);
        string[] lockNames = ["", "Mode1_Lock", "Mode2_Lock", "Mode3_Lock"];
        for (int m = 1; m <= 4; m++)
        {
            int first = LevelModes.Base(m) + 1, last = LevelModes.Limit(m);
            var card = ModeCard("Mode" + m + "_btn", "MODE " + m, $"{last - first + 1} LEVELS", ModeColours[m - 1], 400, 400, ModePictures[m - 1], m, last - first + 1)
                .Calls<ModesModule>(OpenModeOperations[m - 1]);
            if (m > 1) card.Add(Lock(lockNames[m - 1], m - 1, "MODE " + m, mode: m));
            modes.Add(card);
        }
        var specials = new UiNode("Specials").Size(1720, 200).Row(30).Add(
            ModeCard("Select_Arcade_Mode", "ARCADE", "FUEL · PICKUPS · SCORE", Accent, 830, 200).Calls<ModesModule>(nameof(ModesModule.StartArcade))
                .Add(Lock("arcadeModeLock", 4, "ARCADE", wide: true)),
            ModeCard("Select_Bonus_Level", "BONUS LEVEL", "EVERY THREE HOURS", Video, 560, 200).Calls<ModesModule>(nameof(ModesModule.StartBonusLevel))
                // Ready over the caption, or a veil with the time left to wait.
                .Add(BonusButtonBadge.Node()),
            Button("openBonusAdPanel", "▶ NOW", Video, 240, 200, 44).Calls<BonusOfferModule>(nameof(BonusOfferModule.Open)));
        return FullPanel("mode_panel", "SELECT MODE", "BacK_Mode", typeof(ModesModule), nameof(ModesModule.Back)).Add(
            // The player's own levels, beside the four modes.
            Button("MyLevels", "MY LEVELS", Stay, 320, 88, 40).Anchor(new Vector2(1, 0), new Vector2(-60, 170), new Vector2(1, 0))
                .Calls<MyLevels.MyLevelsPanel>(nameof(MyLevels.MyLevelsPanel.Open)),
            // Both rows in one column, so a scaled-up screen shrinks them together under the heading.
            new UiNode("ModeCards").Anchor(new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(0.5f, 0)).Size(1720, 630)
                .Column(30, main: LayoutAlign.Start).KeptWhole().Add(modes, specials),
            new UiNode("notCoinsMode").Anchor(new Vector2(0.5f, 1), new Vector2(0, -60)).Size(760, 90).Image(Danger).Hidden()
                .Add(new UiNode("Text").Fill(8).Text("Not enough coins!", 44, Text, bold: true)));
    }

    /// <summary>Each mode's world in a picture on its card: the park, the town, the harbour, the roof at night.</summary>
    static readonly string[] ModePictures = ["mode.park", "mode.town", "mode.harbour", "mode.roof"];

    /// <param name="mode">The mode numbered in the title ("MODE {0}"), with its count of levels in the caption; 0 for a card with plain texts.</param>
    static UiNode ModeCard(string name, string title, string caption, Colour colour, float width, float height, string? picture = null, int mode = 0, int levels = 0) =>
        new UiNode(name).Size(width, height).Button(colour).Column(UiSpacing.Hair, new Padding(UiSpacing.Near, picture is null ? UiSpacing.Group : UiSpacing.Near, UiSpacing.Near, UiSpacing.Near), LayoutAlign.Center).Add(
            picture is null ? null : new UiNode("Picture").Size(width - 40, (width - 40) * 9 / 16).Image(Colour.White, picture, raycast: false),
            Numbered(Label("Title", title, width - 40, picture is null ? 90 : 70, picture is null ? 72 : 60, colour == Accent ? Ink : Text, bold: true), "MODE {0}", mode),
            Numbered(Label("Caption", caption, width - 40, 50, 34, colour == Accent ? Ink : Text.WithAlpha(0.85f), bold: true), "{0} LEVELS", levels));

    static UiNode Numbered(UiNode label, string format, int value) => value > 0 ? label.Formatted(format, value) : label;

    /// <summary>A lock over a card: it takes the card's presses and opens the unlock notice for its lock number.</summary>
    static UiNode Lock(string name, int lockNumber, string title, bool wide = false, int mode = 0)
    {
        var cover = new UiNode(name).Fill().Button(LockVeil).With(o => o.AddComponent<MenuArgument>().Value = lockNumber)
            .CallsOwn<MenuArgument>(nameof(MenuArgument.OpenModeUnlock));
        // A wide card lays its lock out in a line; a square one stacks it. In a line the pieces add up to 818 of
        // the arcade card's 830, so "TO WATCH" ends inside it.
        cover = wide ? cover.Row(24, new Padding(20, 0, 20, 0)) : cover.Column(6, new Padding(10, 16, 10, 12), LayoutAlign.Center);
        return cover.Add(
                Numbered(Label("Title", title, wide ? 180 : 360, 60, 46, Muted, bold: true), "MODE {0}", mode),
                new UiNode("Padlock").Size(80, 92).Add(
                    Piece("Shackle", 40, 30, 54, 54, Muted, "ui.ring"),
                    Piece("Body", 40, 64, 74, 52, Muted),
                    Piece("Keyhole", 40, 62, 12, 22, Ink)),
                new UiNode("PriceRow").Size(wide ? 210 : 360, 50).Row(10).Add(
                    CoinIcon("Coin", 40),
                    Label("Price", PriceOf(lockNumber).ToString(CultureInfo.InvariantCulture), 150, 50, 38, Coin, bold: true)),
                new UiNode("Row").Size(wide ? 236 : 360, 46).Row(8).Add(
                    Label("Play", "▶", 40, 46, 34, Video, bold: true),
                    Label("Videos", VideosOf(lockNumber).ToString(CultureInfo.InvariantCulture), 40, 46, 36, Text, bold: true),
                    Label("Unit", "TO WATCH", wide ? 140 : 170, 46, wide ? 26 : 30, Muted, bold: true)));
    }

    static int PriceOf(int lockNumber) => lockNumber * 5000;
    static int VideosOf(int lockNumber) => lockNumber == 4 ? 2 : 1;

    static UiNode ModeUnlockNotice()
    {
        var choices = new UiNode("Choices").Size(900, 110).Row(30);
        for (int k = 1; k <= 4; k++)
        {
            int n = k;
            choices.Add(
                Button("Video" + k, "▶ WATCH VIDEO", Video, 420, 110, 38).With(o => o.AddComponent<MenuArgument>().Value = n)
                    .CallsOwn<MenuArgument>(nameof(MenuArgument.UnlockModeByVideos)).Hidden(),
                Button("Coins" + k, "PAY " + PriceOf(k), Go, 420, 110, 38).Formatted("PAY {0:N0}", PriceOf(k)).With(o => o.AddComponent<MenuArgument>().Value = n)
                    .CallsOwn<MenuArgument>(nameof(MenuArgument.UnlockModeByCoins)).Hidden());
        }
        return Screen("Mode_Unlock_Panel").Add(
            Card(new Vector2(1000, 560), "LOCKED", Leave, Vector2.Zero, UiSpacing.Group,
                Label("Mode_Unlock_txt", "", 900, 150, 42),
                choices,
                Button("closeModeUnlockPanel", "NOT NOW", Leave, 320, 84, 36).Calls<ModeLocksModule>(nameof(ModeLocksModule.CloseNotice))));
    }

    static UiNode BonusNotice() =>
        Screen("BonusAdPanel").Add(
            Card(new Vector2(900, 520), "BONUS LEVEL", Video, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "Watch a short video and the bonus level\nis ready to play right now.", 820, 130, 40),
                new UiNode("Row").Size(820, 110).Row(30).Add(
                    Button("WatchVideo_UnlockBonusMode", "▶ WATCH", Video, 360, 110, 44).Calls<BonusOfferModule>(nameof(BonusOfferModule.AskVideo)),
                    Button("closeBonusAdPanel", "LATER", Leave, 300, 110, 40).Calls<BonusOfferModule>(nameof(BonusOfferModule.Close)))));
}
