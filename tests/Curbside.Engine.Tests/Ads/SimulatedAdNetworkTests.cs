/*
 * Checks the simulated network from load to close, without real waiting. Calls such as Load, Show
 * and Close are followed by Pump, which takes the absolute time in seconds, not a step, and has
 * raised the due notices by the time it returns. Watch records an ad's notices in the journal, and
 * Loaded brings an ad to the point where it can be shown. Make replaces the network when a test
 * needs other options, so it has to come before any ad is created.
 */
using Curbside.Engine.Ads;

namespace Curbside.Engine.Tests.Ads;

/// <summary>The house-ad network pumped by hand: time is whatever the test says.</summary>
public sealed class SimulatedAdNetworkTests : IDisposable
{
    readonly List<string> journal = [];
    /// <summary>
    /// Starts with default options; Make disposes this network before putting another in its place,
    /// so Dispose has just the current one left to release.
    /// </summary>
    SimulatedAdNetwork net = new();

    public void Dispose() => net.Dispose();

    SimulatedAdNetwork Make(SimulatedAdOptions options)
    {
        net.Dispose();
        return net = new SimulatedAdNetwork(options);
    }

    IFullScreenAd Watch(AdFormat format)
    {
        var ad = net.CreateFullScreen(format, "unit");
        ad.Loaded += () => journal.Add("loaded");
        ad.FailedToLoad += e => journal.Add("load failed");
        ad.Presented += () => journal.Add("presented");
        ad.FailedToShow += e => journal.Add("show failed");
        ad.Earned += r => journal.Add("earned");
        ad.Closed += () => journal.Add("closed");
        return ad;
    }

    /// <summary>
    /// Gives back an ad that is ready to show, with the journal emptied so that a test sees only
    /// what follows. It pumps to LoadSeconds as an absolute time, so it fits only a network whose
    /// clock still stands at zero; afterwards the clock reads LoadSeconds.
    /// </summary>
    IFullScreenAd Loaded(AdFormat format)
    {
        var ad = Watch(format);
        ad.Load(new AdRequest());
        net.Pump(net.Options.LoadSeconds);
        journal.Clear();
        return ad;
    }

    [Fact]
    public void A_load_answers_after_the_load_time_and_not_before()
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1.0 });
        var ad = Watch(AdFormat.Interstitial);
        ad.Load(new AdRequest());
        net.Pump(0.99);
        Assert.False(ad.IsLoaded);
        Assert.Empty(journal);
        // The load began at time 0 with a load time of 1, so it is due at exactly 1.0; the limit
        // itself counts.
        net.Pump(1.0);
        Assert.True(ad.IsLoaded);
        Assert.Equal(["loaded"], journal);
    }

    [Theory]
    [InlineData(1.0, false, false, "loaded")]
    [InlineData(0.0, false, false, "load failed")]
    [InlineData(1.0, true, false, "load failed")]
    [InlineData(1.0, false, true, "load failed")]
    public void Fill_rate_forced_failure_and_offline_decide_the_answer(double fill, bool failNext, bool offline, string expected)
    {
        Make(new SimulatedAdOptions { FillRate = fill, Offline = offline });
        // The forced failure is set per format and before Load; it wins over a fill rate of 1, as
        // Offline does.
        if (failNext) net.FailNextLoad(AdFormat.Rewarded);
        var ad = Watch(AdFormat.Rewarded);
        ad.Load(new AdRequest());
        net.Pump(10);
        Assert.Equal([expected], journal);
    }

    [Fact]
    public void A_partial_fill_rate_is_repeatable_for_a_seed()
    {
        string Run()
        {
            // Each run builds its own network with the same seed, so the draws start from the same
            // place.
            using var n = new SimulatedAdNetwork(new SimulatedAdOptions { FillRate = 0.5, Seed = 7 });
            var ads = Enumerable.Range(0, 40).Select(_ => n.CreateFullScreen(AdFormat.Interstitial, "u")).ToList();
            foreach (var a in ads) a.Load(new AdRequest());
            n.Pump(5);
            return string.Concat(ads.Select(a => a.IsLoaded ? '1' : '0'));
        }
        string first = Run();
        Assert.Equal(first, Run());
        // Both results must occur among the 40 loads, otherwise a network that filled all or none
        // would also pass as repeatable.
        Assert.Contains('0', first);
        Assert.Contains('1', first);
    }

    [Fact]
    public void Notices_are_raised_on_the_network_thread()
    {
        int? seen = null;
        var ad = net.CreateFullScreen(AdFormat.Interstitial, "u");
        ad.Loaded += () => seen = Environment.CurrentManagedThreadId;
        ad.Load(new AdRequest());
        net.Pump(5);
        Assert.NotNull(seen);
        Assert.NotEqual(Environment.CurrentManagedThreadId, seen);
        // Being off the test's thread is not enough: the notice must come on the very thread the
        // network names as its own.
        Assert.Equal(net.NoticeThreadId, seen);
    }

    [Fact]
    public void Headless_a_rewarded_video_counts_down_then_earns_and_closes()
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1, VideoSeconds = 5 });
        var ad = Loaded(AdFormat.Rewarded);
        ad.Show();
        net.Pump(1);
        Assert.Equal(["presented"], journal);
        net.Pump(4);
        var view = net.Presentation.FullScreen!;
        Assert.Equal(AdFormat.Rewarded, view.Format);
        // The ad was shown with the clock at 1, so at time 4 it has run 3 of its 5 seconds and has
        // 2 left. It ends at 1 + 5 = 6, which is the next pump.
        Assert.Equal(3.0, view.Elapsed, 6);
        Assert.Equal(2.0, view.SecondsLeft, 6);
        Assert.True(view.CanClose);
        net.Pump(6);
        Assert.Equal(["presented", "earned", "closed"], journal);
        Assert.Null(net.Presentation.FullScreen);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1, VideoSeconds = 5, Interactive = true });
        var ad = Loaded(AdFormat.Rewarded);
        ad.Show();
        net.Pump(3);
        net.Presentation.Close();
        net.Pump(3.1);
        // Runs well past the video's natural end at 6 to prove that no late reward follows the
        // close.
        net.Pump(10);
        Assert.Equal(["presented", "closed"], journal);
    }

    [Fact]
    public void In_a_window_a_watched_video_waits_for_the_player_to_close_it()
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1, VideoSeconds = 5, Interactive = true });
        var ad = Loaded(AdFormat.Rewarded);
        ad.Show();
        net.Pump(1);
        net.Pump(6);
        // The video ended at 6 and paid its reward, but in interactive mode it stays up however
        // far the clock runs, with SecondsLeft held at 0 instead of going negative.
        net.Pump(30);
        Assert.Equal(["presented", "earned"], journal);
        Assert.True(net.Presentation.FullScreen!.RewardEarned);
        Assert.Equal(0, net.Presentation.FullScreen!.SecondsLeft);
        net.Presentation.Close();
        net.Pump(30.1);
        Assert.Equal(["presented", "earned", "closed"], journal);
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(2.9, false)]
    [InlineData(3.0, true)]
    public void An_interstitial_offers_its_close_button_after_two_seconds(double now, bool canClose)
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1, InterstitialCloseSeconds = 2, Interactive = true });
        var ad = Loaded(AdFormat.Interstitial);
        ad.Show();
        // Time counts from the clock at Show, which is 1, and not from this pump. So 2.9 means 1.9
        // seconds shown and no close button, while 3.0 means exactly 2 and the button is there.
        net.Pump(now);
        Assert.Equal(canClose, net.Presentation.FullScreen!.CanClose);
        net.Presentation.Close();
        // Pumping the same time again lets the close request take effect without letting the ad
        // grow older; a request made before the button is offered is dropped.
        net.Pump(now);
        Assert.Equal(canClose, journal.Contains("closed"));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 2.0)]
    [InlineData(AdFormat.AppOpen, 2.0)]
    public void Headless_a_full_screen_ad_without_reward_leaves_by_itself(AdFormat format, double after)
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1 });
        var ad = Loaded(format);
        ad.Show();
        // Shown at 1 and due to leave after 2 seconds: still up at 2.99, gone at 3.0.
        net.Pump(1 + after - 0.01);
        Assert.NotNull(net.Presentation.FullScreen);
        net.Pump(1 + after);
        Assert.Null(net.Presentation.FullScreen);
        Assert.Equal(["presented", "closed"], journal);
    }

    [Theory]
    [InlineData(AdOutcome.Earn, new[] { "presented", "earned", "closed" })]
    [InlineData(AdOutcome.Close, new[] { "presented", "closed" })]
    [InlineData(AdOutcome.Fail, new[] { "show failed" })]
    public void A_chosen_outcome_decides_how_the_next_ad_ends_even_in_a_window(AdOutcome outcome, string[] expected)
    {
        Make(new SimulatedAdOptions { LoadSeconds = 1, VideoSeconds = 5, Interactive = true });
        var ad = Loaded(AdFormat.RewardedInterstitial);
        net.Presentation.NextOutcome = outcome;
        ad.Show();
        // Half-second steps run past the video's end at 6. A chosen Earn or Close also closes the
        // ad by itself, although Interactive is on and nobody calls Close.
        for (double t = 1; t <= 8; t += 0.5) net.Pump(t);
        Assert.Equal(expected, journal);
        // The choice serves one showing and is then cleared, so it cannot leak into the next ad.
        Assert.Null(net.Presentation.NextOutcome);
    }

    [Fact]
    public void A_full_screen_ad_shows_once()
    {
        var ad = Loaded(AdFormat.Interstitial);
        ad.Show();
        net.Pump(10);
        // Showing uses up the load, so a second Show on the same ad reports a failure instead of
        // presenting it again.
        ad.Show();
        net.Pump(11);
        Assert.Equal(["presented", "closed", "show failed"], journal);
    }

    [Fact]
    public void Only_loaded_banners_that_the_game_shows_are_drawn_where_they_were_placed()
    {
        net.TestUnitIds.Add("test/banner");
        var top = net.CreateBanner("test/banner", AdSize.Banner, AdPosition.Top);
        var tr = net.CreateBanner("b", AdSize.Banner, AdPosition.TopRight);
        var br = net.CreateBanner("b", AdSize.MediumRectangle, AdPosition.BottomRight);
        foreach (var b in new[] { top, tr, br }) b.Load(new AdRequest());
        top.Show();
        Assert.Empty(net.Presentation.Banners); // not loaded yet
        // The earlier Show on the top banner is remembered and takes effect once its load is
        // answered. The top-right banner loads as well but is never shown, so it must stay out of
        // the list.
        net.Pump(5);
        br.Show();
        Assert.Equal(
            [new BannerView("test/banner", AdPosition.Top, new AdSize(320, 50), true), new BannerView("b", AdPosition.BottomRight, new AdSize(300, 250), false)],
            net.Presentation.Banners);
        top.Hide();
        Assert.Single(net.Presentation.Banners);
    }

    [Fact]
    public void Initialisation_and_app_state_notices_arrive_with_the_next_pump()
    {
        bool ready = false;
        var states = new List<AppState>();
        net.AppStateChanged += states.Add;
        net.Initialize(() => ready = true);
        net.NotifyAppState(AppState.Background);
        net.NotifyAppState(AppState.Foreground);
        Assert.False(ready);
        // Time need not advance for queued notices to go out; a pump at 0 delivers them, with the
        // app states in the order they were given.
        net.Pump(0);
        Assert.True(ready);
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }
}
