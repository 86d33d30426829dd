/*
 * Describes the daily reward card: a row of day tiles with an area below for the message that
 * follows a claim. Describe calls Day for each calendar day and Offer for each entry of Bonuses,
 * and stacks the offers in one spot, hidden. DayCard takes the claim on a tile, while DailyReward
 * answers the offer buttons and the close button.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>The seven-day calendar: a card per day, today's framed with its claim button, and the offer after a claim.</summary>
static class DailyRewardPanel
{
    static readonly Vector2 TileSize = new(196, 360);

    /// <summary>
    /// Entry 0 is day 1, and there must be at least DailyReward.CalendarDays entries or Day fails
    /// on the index. Pictures are functions so that each call makes a new node.
    /// </summary>
    static readonly (string Text, Func<UiNode> Picture)[] Days =
    [
        ("500 COINS", () => RewardArt.Coins(110)),
        ("DECALS", () => RewardArt.Decal(110)),
        ("10 STARS", () => RewardArt.Stars("★", 110)),
        ("NEW RIMS", () => RewardArt.Rim(110)),
        ("NEW PAINT", () => RewardArt.Paint(110)),
        ("20 STARS", () => RewardArt.Stars("★★", 110)),
        ("NEW CAR", () => RewardArt.Car(120)),
    ];

    /// <summary>What follows the claim of each day (entry 0 is never shown): a video bonus on days 1, 3 and 6.</summary>
    static readonly string?[] Bonuses = [null, "+500 COINS", null, "+10 STARS", null, null, "+15 STARS", null];

    public static UiNode Describe()
    {
        // Seven tiles of 196 with six gaps of 18 need 1480 of the 1500.
        var days = new UiNode("Days").Size(1500, TileSize.Y).Row(18);
        for (int d = 1; d <= DailyReward.CalendarDays; d++) days.Add(Day(d));
        var offers = new UiNode("Offers").Size(1440, 120);
        // Starts at 0 so that the node name Offer3 matches day 3, which leaves Offer0 as an unused
        // place.
        for (int d = 0; d < Bonuses.Length; d++) offers.Add(Offer(d));
        // Lies in the same centre as the offers, so it should be visible only when they are not.
        offers.Add(new UiNode("ComeBack").Anchor(new Vector2(0.5f, 0.5f)).Size(1400, 110).Hidden()
            .Text("", 44, Muted, bold: true));

        return Screen("DailyRewardPanel").Add(
            Card(new Vector2(1600, 740), "DAILY REWARD", Accent, Vector2.Zero, UiSpacing.Group,
                    Label("Hint", "A gift every day. Miss a day and the calendar simply waits for you.", 1400, 44, 34, Muted),
                    days, offers)
                .Add(RewardArt.CloseCorner().Calls<DailyReward>(nameof(DailyReward.backbtnclick))));
    }

    static UiNode Day(int d)
    {
        var (text, picture) = Days[d - 1];
        // Face is inset by 6, so when Today is shown its accent colour appears as a 6 wide frame;
        // Taken uses the same inset and leaves that frame clear. The tallest face column, with the
        // 120 car, ends at 14 + 44 + 6 + 120 + 6 + 76 = 266, just above the claim button, which
        // starts at 360 - 16 - 72 = 272.
        return new UiNode("Day" + d).Size(TileSize.X, TileSize.Y).With(o => o.AddComponent<DayCard>().Day = d).Add(
            new UiNode("Today").Fill().Image(Accent, raycast: false).Hidden(),
            new UiNode("Face").Fill(6).Image(Well, raycast: false).Column(6, new Padding(8, 14, 8, 0)).Add(
                Label("Title", "DAY " + d, 170, 44, 36, Muted, bold: true).Formatted("DAY {0}", d),
                picture(),
                Label("Reward", text, 176, 76, 30, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true)),
            RewardArt.Taken(6, 80),
            Button("Claim", "CLAIM", Go, 164, 72, 36).Anchor(new Vector2(0.5f, 1), new Vector2(0, -16)).Hidden()
                .CallsOwn<DayCard>(nameof(DayCard.claim)));
    }

    static UiNode Offer(int d)
    {
        // The offer and the button inside it are hidden separately, so both must be shown before
        // the button can be pressed.
        var offer = new UiNode("Offer" + d).Anchor(new Vector2(0.5f, 0.5f)).Size(1440, 120).Row(30).Hidden();
        // A day with a bonus gets the video button: day 1 reads "Watch a video for +500 COINS
        // more". The others fall through to a plain message with GREAT.
        if (Bonuses[d] is { } bonus)
            return offer.Add(
                Label("Message", "Watch a video for " + bonus + " more", 820, 100, 44, bold: true, alignment: TextAlignment.Right),
                Button("Button", "▶  WATCH", Video, 340, 104, 44).Hidden().Calls<DailyReward>(nameof(DailyReward.watchadbtnclick)));
        // The last day has no next one to announce. Day 2 takes the other branch and reads
        // "Claimed! Day 3 opens tomorrow."
        var message = d == DailyReward.CalendarDays
            ? Label("Message", "A whole week! Every gift is yours.", 820, 100, 44, bold: true, alignment: TextAlignment.Right)
            : Label("Message", "", 820, 100, 44, bold: true, alignment: TextAlignment.Right).Formatted("Claimed! Day {0} opens tomorrow.", d + 1);
        return offer.Add(
            message,
            Button("Button", "GREAT", Go, 280, 104, 44).Hidden().Calls<DailyReward>(nameof(DailyReward.backRewardBtn)));
    }
}
