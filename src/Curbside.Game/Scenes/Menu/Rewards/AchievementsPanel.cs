/*
 * Describes the achievements card: a vertical scroll view of rows, with a scrollbar beside it and
 * a close button in the corner. Describe makes one Row per goal and joins list, content and bar
 * through With callbacks that run as the tree is built. Those callbacks look up components on
 * parents and siblings, so the nesting and the order of Add calls matter. AchievementRow handles a
 * row's claim buttons, and Achievements closes the panel.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>The twenty achievements in a scrolling list; the controller's sort places the rows.</summary>
static class AchievementsPanel
{
    static readonly Vector2 RowSize = new(1440, 146);

    public static UiNode Describe()
    {
        // Content is one RowPitch high per achievement, so AchievementGoals.All must not hold more
        // goals than Achievements.Count, or the extra rows fall below the scrollable area. The
        // callback needs the parent's UiScrollView to exist already, which List's own callback
        // sees to.
        var content = new UiNode("Content").Anchor(Vector2.Zero, Vector2.Zero)
            .Size(RowSize.X + 20, Achievements.Count * Achievements.RowPitch)
            .With(o => o.Parent!.GetComponent<UiScrollView>()!.Content = o.GetComponent<UiRect>());
        foreach (var goal in AchievementGoals.All) content.Add(Row(goal));
        var list = new UiNode("List").Size(RowSize.X + 20, 640)
            .With(o =>
            {
                var view = o.AddComponent<UiScrollView>();
                view.Horizontal = false;
                view.Vertical = true;
            })
            .Add(content);
        // A bar beside the list says there are more rows than fit, and drags them.
        var bar = new UiNode("ListBar").Size(16, 640).Image(Well)
            .With(o =>
            {
                // The bar and the view each hold a reference to the other. Find("List") looks
                // among the siblings, so the list has to be added to ListRow before the bar, as it
                // is below.
                var scrollbar = o.AddComponent<UiScrollbar>();
                scrollbar.Vertical = true;
                var view = o.Parent!.Find("List")!.GetComponent<UiScrollView>()!;
                scrollbar.ScrollView = view;
                view.VerticalScrollbar = scrollbar;
            })
            .Add(new UiNode("Fill").Fill().Image(Video, raycast: false)
                .With(o => RewardBar.ShowFill(o.Parent!.GetComponent<UiScrollbar>()!, o)));

        // The ListRow width is the list's 1460 plus 32, made up of the 16 gap and the 16 wide bar.
        return Screen("AchievementsPanel").Add(
            Card(new Vector2(1600, 900), "ACHIEVEMENTS", Video, Vector2.Zero, UiSpacing.Near,
                    Label("Hint", "Reach a goal to claim its coins, then watch a video to get three times as many again.", 1440, 44, 32, Muted),
                    new UiNode("ListRow").Size(RowSize.X + 20 + 32, 640).Row(16).Add(list, bar))
                .Add(RewardArt.CloseCorner().Calls<Achievements>(nameof(Achievements.closeAchievementPanel))));
    }

    /// <summary>
    /// Text and amounts come from the goal and are fixed here; the state of the row is left to its
    /// AchievementRow.
    /// </summary>
    static UiNode Row(AchievementGoal goal)
    {
        // Counts from 1, which is why the row's offset uses k - 1: row 1 sits at 0 and row 3 at
        // two pitches down. The row with k equal to Achievements.Count gets the accent badge with
        // dark digits.
        int k = goal.Index;
        // Claim, Triple and Done share this place at the right edge and start hidden; they would
        // cover one another if shown together. Extra's offset of -304 is this 24 plus the 260
        // button and a gap of 20. Triple shows three times the reward, so a reward of 100 reads
        // +300.
        var slot = new Vector2(-24, 0);
        return new UiNode("Row" + k).Anchor(new Vector2(0.5f, 0), new Vector2(0, Achievements.RowPitch * (k - 1)), new Vector2(0.5f, 0))
            .Size(RowSize.X, RowSize.Y).Image(Well, raycast: false)
            .With(o => o.AddComponent<AchievementRow>().Index = k)
            .Row(24, new Padding(24, 0, 0, 0), LayoutAlign.Start)
            .Add(
                new UiNode("Badge").Size(96, 96).Image(goal.Index == Achievements.Count ? Accent : Stay, "ui.disc", raycast: false)
                    .Add(new UiNode("Number").Fill().Text(k.ToString(CultureInfo.InvariantCulture), 44, goal.Index == Achievements.Count ? Ink : Text, bold: true)),
                new UiNode("Words").Size(480, 120).Column(4, main: LayoutAlign.Center).Add(
                    Label("Title", goal.Title, 480, 50, 40, alignment: TextAlignment.Left, bold: true),
                    Label("Text", goal.Text, 480, 40, 28, Muted, TextAlignment.Left)),
                new UiNode("Progress").Size(280, 120).Column(8, main: LayoutAlign.Center).Add(
                    RewardBar.Describe("Bar", 280, 24, goal.Goal, Go),
                    Label("Value", "0 / " + goal.Goal, 280, 40, 32, bold: true)),
                new UiNode("Extra").Anchor(new Vector2(1, 0.5f), new Vector2(-304, 0)).Size(180, 84).Image(Control, raycast: false)
                    .Row(8).Add(CoinIcon("Coin", 40), Label("Amount", "+" + goal.Reward, 110, 60, 34, bold: true).Formatted("+{0:N0}", goal.Reward)),
                Button("Claim", "CLAIM +" + goal.Reward, Go, 260, 96, 36).Formatted("CLAIM +{0:N0}", goal.Reward).Anchor(new Vector2(1, 0.5f), slot).Hidden()
                    .CallsOwn<AchievementRow>(nameof(AchievementRow.claim)),
                Button("Triple", "▶  3× +" + 3 * goal.Reward, Video, 260, 96, 34).Anchor(new Vector2(1, 0.5f), slot).Hidden()
                    .CallsOwn<AchievementRow>(nameof(AchievementRow.triple)),
                new UiNode("Done").Anchor(new Vector2(1, 0.5f), slot).Size(260, 96).Image(Leave, raycast: false).Hidden()
                    .Add(new UiNode("Label").Fill().Text("✓  DONE", 40, Text, bold: true)));
    }
}
