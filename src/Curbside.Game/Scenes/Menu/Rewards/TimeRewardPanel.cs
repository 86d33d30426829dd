/*
 * Describes the play time panel as a tree of UI nodes, which RewardPanels builds on the menu
 * canvas. The bar, the segments and the tiles share one row width, so a milestone sits at the same
 * place in all three. Describe lays out the whole card and calls Milestone once per prize; each
 * tile carries a MilestoneCard that answers its own buttons.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>Six prizes for minutes driven: a bar of the played time over a tile per milestone.</summary>
static class TimeRewardPanel
{
    /// <summary>
    /// Tiles plus the gaps between them, with no gap after the last: six milestones give 6 * 220 +
    /// 5 * 16 = 1400.
    /// </summary>
    const float TileWidth = 220, TileGap = 16, RowWidth = TimeReward.Milestones * TileWidth + (TimeReward.Milestones - 1) * TileGap;

    /// <summary>
    /// Entry k - 1 belongs to milestone k, so the order matters and there must be an entry for each
    /// of TimeReward.Milestones. The pictures are functions so that every tile gets a new node.
    /// </summary>
    static readonly (string Text, Func<UiNode> Picture)[] Prizes =
    [
        ("NEW DECAL", () => RewardArt.Decal(100)),
        ("10 STARS", () => RewardArt.Stars("★", 100)),
        ("RIMS FOR ALL", () => RewardArt.Rim(100)),
        ("20 STARS", () => RewardArt.Stars("★★", 100)),
        ("NEW PAINT", () => RewardArt.Paint(100)),
        ("5000 COINS", () => RewardArt.Coins(100)),
    ];

    public static UiNode Describe()
    {
        var segments = new UiNode("Segments").Size(RowWidth, 12);
        var tiles = new UiNode("Milestones").Size(RowWidth, 330).Row(TileGap);
        for (int k = 1; k <= TimeReward.Milestones; k++)
        {
            // Placed by hand: a row would close up the gaps of the segments still off.
            segments.Add(new UiNode("Segment" + k).Anchor(new Vector2(0, 0.5f), new Vector2((k - 1) * (TileWidth + TileGap), 0), new Vector2(0, 0.5f))
                .Size(TileWidth, 12).Image(Accent, raycast: false).Hidden());
            tiles.Add(Milestone(k));
        }
        // The bar's maximum is the time of the last milestone in seconds, so the bar is full
        // exactly when the last prize is reached.
        var track = new UiNode("Track").Size(RowWidth, 44).Add(
            RewardBar.Describe("Bar", RowWidth, 34, TimeReward.Milestones * TimeReward.MilestoneSeconds, Stay).Anchor(new Vector2(0.5f, 0.5f)),
            new UiNode("Arrow").Anchor(new Vector2(1, 0.5f), new Vector2(58, 0)).Size(50, 50).Text("▶", 40, Accent, bold: true));

        return Screen("TimeRewardPanel").Add(
            Card(new Vector2(1600, 780), "PLAY TIME REWARD", Stay, Vector2.Zero, UiSpacing.Near,
                    Label("Hint", "Every 5 minutes of driving opens a prize. Can't wait? Take the next one for a video.", 1440, 44, 32, Muted),
                    Label("Played", "", 600, 56, 44, Accent, bold: true).With(o => o.GetComponent<UiText>()!.SetFormat("{0}:{1:00} PLAYED", 0, 0)),
                    track, segments, tiles)
                .Add(RewardArt.CloseCorner().Calls<TimeReward>(nameof(TimeReward.closeTimeReward))));
    }

    /// <summary>
    /// Builds the tile of milestone k, counted from 1. Ready and Next lie under the Face, which is
    /// inset by 6, so either shows only as a coloured rim. Claim and Watch take the same spot and
    /// both start hidden, so show one at a time. The minutes come from 5 * k, for example "15 MIN"
    /// for k = 3, and not from MilestoneSeconds, so keep the two in step.
    /// </summary>
    static UiNode Milestone(int k)
    {
        var (text, picture) = Prizes[k - 1];
        return new UiNode("Milestone" + k).Size(TileWidth, 330).With(o => o.AddComponent<MilestoneCard>().Milestone = k).Add(
            new UiNode("Ready").Fill().Image(Go, raycast: false).Hidden(),
            new UiNode("Next").Fill().Image(Video, raycast: false).Hidden(),
            new UiNode("Face").Fill(6).Image(Well, raycast: false).Column(4, new Padding(8, 12, 8, 0)).Add(
                Label("Minutes", "", 190, 44, 38, Muted, bold: true).Formatted("{0} MIN", 5 * k),
                picture(),
                Label("Reward", text, 196, 70, 28, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true)),
            RewardArt.Taken(6, 80),
            Button("Claim", "CLAIM", Go, 180, 68, 36).Anchor(new Vector2(0.5f, 1), new Vector2(0, -16)).Hidden()
                .CallsOwn<MilestoneCard>(nameof(MilestoneCard.claim)),
            Button("Watch", "▶  NOW", Video, 180, 68, 36).Anchor(new Vector2(0.5f, 1), new Vector2(0, -16)).Hidden()
                .CallsOwn<MilestoneCard>(nameof(MilestoneCard.watch)));
    }
}
