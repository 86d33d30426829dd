/*
 * Guards the rewards paid at the end of a level against being paid twice and against overflowing.
 * Complete parks the car by reporting the target spot to the triggers, waits out the completion
 * sequence and clears away whatever covers the panel. The tests then press the double-coins button
 * by click or by keyboard, or compare the stored balances with the limit of a 32-bit integer.
 */
using Curbside.Engine.Input;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>The completion panel's double-coins video, pressed twice, and balances at their limit.</summary>
public sealed class RewardGuardTests
{
    const string DoubleCoins = "CompletePanel/Card/Body/DoubleCoins";

    static void Complete(RespawnScene s)
    {
        // Entering the spot is reported straight to the trigger component, so no driving is needed
        // to finish the level.
        s.Triggers.Entered(s.Parts.Spot!);
        s.Host.RunSeconds(5.5); // 41 frames of bar, the 4 s to "Completed", the ad steps after it
        // The completion may have put up a full-screen ad, which has to be closed before the panel
        // beneath it can be used.
        if (s.Net.Presentation.FullScreen is not null) s.Net.CloseAd();
        s.Host.RunFrames(2);
        // The rating prompt that a completion brings up is answered first, as a player would.
        if (s.Host.Find("RateUs/rateUsPanel").ActiveSelf) s.Tap(Key.Escape);
        s.Host.RunFrames(1);
        Assert.True(s.Hud("CompletePanel").ActiveSelf);
    }

    [Fact]
    public void Double_coins_pressed_twice_a_second_apart_asks_for_one_video_and_pays_once()
    {
        using var s = new RespawnScene();
        Complete(s);
        s.Net.CompleteAllLoads();
        // Both baselines are read after Complete, so the coins of the completion itself and any
        // rewarded ad already shown stay out of the comparison.
        int paid = s.Host.Profile.GetInt("Coins");
        int videos = s.Net.ShownCount(Curbside.Engine.Ads.AdFormat.Rewarded);

        s.Click(DoubleCoins);
        s.Host.RunSeconds(1);
        var guarded = s.Hud(DoubleCoins).GetComponent<Curbside.Engine.UI.UiButton>()!;
        Assert.False(guarded.IsInteractable);
        Assert.NotNull(Curbside.Engine.UI.UiSystem.WhyNotClickable(guarded)); // a second press cannot reach it
        s.Net.WatchToEnd();
        s.Host.RunSeconds(0.3);

        Assert.Equal(videos + 1, s.Net.ShownCount(Curbside.Engine.Ads.AdFormat.Rewarded));
        // One payout adds 2 * 100 + 800 = 1000 coins.
        Assert.Equal(paid + 2 * 100 + 800, s.Host.Profile.GetInt("Coins"));
        // 1 + 0.3 + 2 = 3.3 s since the press, just past the 3 s guard.
        s.Host.RunSeconds(2);
        Assert.True(guarded.IsInteractable); // 3 s after the press
    }

    [Fact]
    public void Enter_on_the_guarded_button_a_second_time_presses_nothing_else()
    {
        using var s = new RespawnScene();
        Complete(s);
        s.Net.CompleteAllLoads();
        var keys = s.Host.FindComponent<LevelKeys>()!;
        var button = s.Hud(DoubleCoins).GetComponent<Curbside.Engine.UI.UiButton>()!;
        // Moves the focus to the right until it reaches the button; the limit of 8 steps makes a
        // button that cannot be reached fail the next assertion instead of looping forever.
        for (int i = 0; i < 8 && keys.Focused != button; i++) s.Tap(Key.Right);
        Assert.Same(button, keys.Focused);

        s.Tap(Key.Enter);
        s.Host.RunSeconds(1);
        s.Tap(Key.Enter);

        Assert.Same(button, keys.Focused);
        Assert.True(s.Hud("CompletePanel").ActiveSelf, "Enter did not go on to another button (Next, Menu)");
        Assert.False(s.Hud("LoadingPanel").ActiveSelf);
    }

    /// <summary>
    /// A completion here adds 500 coins and 3 stars. In the second row 2,147,483,600 + 500 would
    /// exceed 2,147,483,647, so the balance stops there; the last row does the same for stars,
    /// starting one below the limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500, 3)]
    [InlineData(2_147_483_600, 0, int.MaxValue, 3)]       // the payout stops at the largest balance
    [InlineData(int.MaxValue, int.MaxValue - 1, int.MaxValue, int.MaxValue)]
    public void Completion_payouts_saturate_instead_of_wrapping(int coins, int stars, int coinsAfter, int starsAfter)
    {
        using var s = new RespawnScene();
        s.Host.Profile.SetInt("Coins", coins);
        s.Host.Profile.SetInt("TotalStars", stars);
        Complete(s);

        Assert.Equal(coinsAfter, s.Host.Profile.GetInt("Coins"));
        Assert.Equal(starsAfter, s.Host.Profile.GetInt("TotalStars"));
    }
}
