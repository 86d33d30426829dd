/*
 * Plays the bonus level in a ModeScene and follows its clock from the opening wait to the summary.
 * The countdown starts 7 seconds in and runs for 85, so most waits are written as 7.2 seconds plus
 * the time to be spent on the clock. Progress is kept in the profile: GiftNo counts gifts, Coins
 * holds the balance, BounsTimer12 the seconds left and BonusReady whether the level is open. Tests
 * compare those keys with the texts that Play.Bonus shows.
 */
using System.Globalization;
using Curbside.Engine.Platform;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Modes;

/// <summary>The bonus level in the gameplay scene: the yard of gifts, the 85-second countdown, the pause, the summary and the doubling.</summary>
public class BonusLevelTests
{
    /// <summary>
    /// The two defaults open the level and clear the gift count; the test's own callback runs after
    /// them, so it can add to them or override them.
    /// </summary>
    static ModeScene Bonus(Action<IProfileStore>? profile = null) => new(PlayKind.BonusLevel, profile: p =>
    {
        p.SetInt("BonusReady", 1);
        p.SetInt("GiftNo", 0);
        profile?.Invoke(p);
    });

    [Fact]
    public void The_bonus_keys_build_the_yard_full_of_gifts_with_no_guide_and_no_fuel_drain()
    {
        var s = Bonus();
        s.F.StepSeconds(1);

        var gifts = s.Parts.LevelObject!.Children.Where(c => c.Tag == "BonusGift").ToList();
        Assert.True(gifts.Count >= 30);
        Assert.All(gifts, g => Assert.True(g.ActiveInHierarchy));
        Assert.False(s.Parts.Vehicle.Children[0].ActiveSelf);
        // The exact value matters: a second has passed, which in arcade mode is enough to cost a
        // step of fuel.
        Assert.Equal(1f, s.Rules.Fuel);
    }

    [Fact]
    public void The_countdown_starts_7_seconds_in_shows_01_24_first_and_00_00_last_then_opens_the_summary_and_closes_the_level()
    {
        var s = Bonus(p => p.SetInt("Coins", 40));
        // Just after the start 85 has dropped to 84, shown as 01:24. Another 84 seconds bring
        // 00:00, and the summary opens only on the tick after that, hence the last 1.1 seconds.
        s.F.StepSeconds(7.2);
        Assert.Equal("01:24", s.Play.Bonus.TimerText!.Text);
        Assert.True(s.Play.Bonus.CountdownPieces[0].ActiveSelf);

        s.F.StepSeconds(84);
        Assert.Equal("00:00", s.Play.Bonus.TimerText.Text);
        Assert.False(s.Play.Bonus.SummaryPanel!.ActiveSelf);
        s.F.StepSeconds(1.1);

        Assert.True(s.Play.Bonus.SummaryPanel.ActiveSelf);
        // Clearing BonusReady is what closes the level again until it is next earned.
        Assert.Equal(0, s.Profile.GetInt("BonusReady"));
        Assert.Equal(0, s.Profile.GetInt("BounsTimer12"));
        Assert.Equal("40", s.Play.Bonus.SummaryTotal!.Text);
    }

    [Fact]
    public void The_countdown_stands_while_a_failure_offers_the_respawn_and_goes_on_after_it()
    {
        var s = Bonus();
        s.F.StepSeconds(7.2 + 10);
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;
        // The failure is provoked by two wall contacts 1.1 seconds apart; FailedDelay plus a
        // margin then lets the respawn offer open.
        fail.Contact("Wall");
        s.F.StepSeconds(1.1);
        fail.Contact("Wall");
        s.F.StepSeconds(LevelFailure.FailedDelay + 0.2);
        var respawn = s.F.Engine.SceneServices.Find<RespawnOffer>()!;
        var offer = respawn.Panel!;
        Assert.True(offer.ActiveSelf, "the respawn offer is up");
        string shown = s.Play.Bonus.TimerText!.Text;

        // About 75 seconds were left on the clock, so 90 would have run it out and opened the
        // summary had it kept going.
        s.F.StepSeconds(90);

        Assert.True(offer.ActiveSelf);
        Assert.False(s.Play.Bonus.SummaryPanel!.ActiveSelf);
        Assert.Equal(shown, s.Play.Bonus.TimerText.Text);
        respawn.CloseAfterRespawn();
        s.F.StepSeconds(1.1);
        // Only a change is required, since the exact second depends on where the clock stood when
        // the failure stopped it.
        Assert.NotEqual(shown, s.Play.Bonus.TimerText.Text);
    }

    [Fact]
    public void The_autopilot_drives_from_gift_to_gift_until_the_clock_runs_out()
    {
        // The scene is built directly because the Bonus helper takes no options and the autopilot
        // has to be switched on through them.
        var s = new ModeScene(PlayKind.BonusLevel, options: new Curbside.Game.Scenes.Level.LevelSceneOptions { Autopilot = true }, profile: p =>
        {
            p.SetInt("BonusReady", 1);
            p.SetInt("GiftNo", 0);
        });
        // The first 7.2 seconds pass before the clock starts, so the autopilot is judged on 40
        // seconds of the countdown.
        s.F.StepSeconds(7.2 + 40);

        Assert.True(s.Profile.GetInt("GiftNo") >= 3, $"took {s.Profile.GetInt("GiftNo")} gifts in 40 s");
        Assert.True(s.Parts.Vehicle.GetComponent<BonusAutopilot>()!.Legs >= 3);
    }

    [Fact]
    public void Pausing_at_30_seconds_left_and_resuming_goes_on_from_30()
    {
        var s = Bonus();
        // After 55 seconds the text has gone from 84 to 29, while the stored key is one ahead at
        // 30; resuming must go on from the stored value without losing a second.
        s.F.StepSeconds(7.2 + 55);
        Assert.Equal("00:29", s.Play.Bonus.TimerText!.Text);
        Assert.Equal(30, s.Profile.GetInt("BounsTimer12"));

        s.Play.Bonus.Pause();
        s.F.StepSeconds(5);
        Assert.Equal("00:29", s.Play.Bonus.TimerText.Text);
        Assert.True(s.Play.Bonus.PauseButton!.ActiveSelf);
        s.Play.Pause.Resume();
        // A resume that took a tick at once would already show 00:28 here; the next second has to
        // pass in full first.
        s.F.StepSeconds(0.05);

        Assert.Equal("00:29", s.Play.Bonus.TimerText.Text);
        s.F.StepSeconds(1);
        Assert.Equal("00:28", s.Play.Bonus.TimerText.Text);
        Assert.False(s.Play.Bonus.PauseButton.ActiveSelf);
    }

    /// <summary>
    /// A gift is worth 50 coins. Seven gifts are 350, so doubling shows 14 gifts and 700 coins and
    /// pays 350 more. With no gifts nothing is paid, and the 90 coins held before stay as they are.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Doublings => new()
    {
        // gifts, coins before, gifts after, coins shown after, balance after
        { 7, 350, 14, 700, 700 },
        { 0, 90, 0, 0, 90 },
        { 1, 50, 2, 100, 100 },
    };

    [Theory]
    [MemberData(nameof(Doublings))]
    public void Doubling_the_gifts_doubles_their_count_and_pays_their_coins_once_more(int gifts, int coins, int giftsAfter, int giftCoinsAfter, int balance)
    {
        var s = Bonus(p => p.SetInt("Coins", coins));
        // The count is set once the scene stands, so nothing that runs at the level's start can
        // change it.
        s.Profile.SetInt("GiftNo", gifts);

        s.Play.Bonus.DoubleGifts();

        Assert.Equal(giftsAfter, s.Profile.GetInt("GiftNo"));
        Assert.Equal(giftsAfter.ToString(CultureInfo.InvariantCulture), s.Play.Bonus.SummaryGifts!.Text);
        Assert.Equal(giftCoinsAfter.ToString(CultureInfo.InvariantCulture), s.Play.Bonus.SummaryCoins!.Text);
        Assert.Equal(balance, s.Profile.GetInt("Coins"));
        // With the button gone the player cannot double the same gifts twice.
        Assert.False(s.Play.Bonus.DoubleButton!.ActiveSelf);
    }

    [Fact]
    public void Every_gift_taken_pays_50_coins_and_shows_in_the_count_and_the_summary()
    {
        var s = Bonus(p => p.SetInt("Coins", 0));
        // ToList fixes the three gifts before the driving starts, so the loop does not search the
        // yard again while gifts are being taken.
        var gifts = s.Parts.LevelObject!.Children.Where(c => c.Tag == "BonusGift").Take(3).ToList();
        s.F.StepSeconds(0.5);
        foreach (var g in gifts) s.DriveInto(g, frames: 10);

        Assert.Equal(3, s.Profile.GetInt("GiftNo"));
        Assert.Equal(150, s.Profile.GetInt("Coins"));
        Assert.Equal("3", s.Play.Bonus.GiftsText!.Text);
        // The clock ends 92 seconds in, so this wait is sure to pass the end and leave the summary
        // open.
        s.F.StepSeconds(7 + 86.5);
        Assert.Equal("3", s.Play.Bonus.SummaryGifts!.Text);
        Assert.Equal("150", s.Play.Bonus.SummaryCoins!.Text);
    }

    /// <summary>
    /// The count stops at 10: 9 still becomes 10, and 10 stays.
    /// </summary>
    public static TheoryData<int, int> PlayCounts => new() { { 0, 1 }, { 9, 10 }, { 10, 10 } };

    [Theory]
    [MemberData(nameof(PlayCounts))]
    public void Each_bonus_run_counts_a_play_up_to_10(int before, int after)
    {
        // No frame is stepped, so the play must be counted while the scene is being built.
        var s = Bonus(p => p.SetInt("BonusLevelPlayCount", before));

        Assert.Equal(after, s.Profile.GetInt("BonusLevelPlayCount"));
    }
}
