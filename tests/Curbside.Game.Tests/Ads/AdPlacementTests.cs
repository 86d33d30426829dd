/*
 * Checks when the ad manager requests, shows, hides and reloads each placement. AdsFixture starts
 * a manager on a scripted network; the tests answer loads by hand, run frames so that the manager
 * hears the answers, then compare the load log and the presentation. The cases cover removed ads,
 * test mode, an offline start, failed loads, app-open ads on return to the foreground and the
 * manager's life across scenes. A test that asserts on a notice must run a frame after it, since
 * notices wait for the frame loop.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Tests.Ads;

public sealed class AdPlacementTests
{
    /// <summary>
    /// The requests of an online start with ads not removed, in the order they must be made. The
    /// three banner places share one unit id, so they appear as three equal entries.
    /// </summary>
    static readonly (AdFormat, string)[] EveryPlacement =
    [
        (AdFormat.AppOpen, "u/open"),
        (AdFormat.Banner, "u/banner"), (AdFormat.Banner, "u/banner"), (AdFormat.Banner, "u/banner"),
        (AdFormat.Interstitial, "u/i1"), (AdFormat.Interstitial, "u/i2"),
        (AdFormat.Rewarded, "u/rv"), (AdFormat.RewardedInterstitial, "u/ri"),
    ];

    [Fact]
    public void At_start_every_placement_is_requested_in_order()
    {
        using var f = new AdsFixture();
        Assert.Equal(EveryPlacement, f.Net.LoadLog);
        Assert.True(f.Ads.isAdInitialized);
        Assert.Contains(f.Debug.Lines, l => l.Contains("Ads initialized"));
    }

    [Fact]
    public void With_ads_removed_only_the_rewarded_placements_and_the_app_open_ad_are_requested()
    {
        // The fixture stores the unlock before it runs its first frames, so the manager already
        // sees ads as removed when it makes its requests. The three banners and two interstitials
        // drop out, leaving three of the eight entries.
        using var f = new AdsFixture(adsUnlock: 1);
        Assert.Equal([(AdFormat.AppOpen, "u/open"), (AdFormat.Rewarded, "u/rv"), (AdFormat.RewardedInterstitial, "u/ri")], f.Net.LoadLog);
    }

    [Fact]
    public void Test_mode_swaps_every_unit_for_its_test_id_and_both_interstitials_share_one()
    {
        using var f = new AdsFixture(testMode: true);
        Assert.Equal(
            [(AdFormat.AppOpen, "t/open"), (AdFormat.Banner, "t/banner"), (AdFormat.Banner, "t/banner"), (AdFormat.Banner, "t/banner"),
             (AdFormat.Interstitial, "t/i"), (AdFormat.Interstitial, "t/i"), (AdFormat.Rewarded, "t/rv"), (AdFormat.RewardedInterstitial, "t/ri")],
            f.Net.LoadLog);
    }

    [Fact]
    public void Banners_stay_hidden_until_shown_and_show_once_at_their_places()
    {
        using var f = new AdsFixture();
        f.LoadAll();
        Assert.Empty(f.Net.Presentation.Banners);
        f.Ads.ShowSmallBannerTop();
        // The repeated call is deliberate: the list below must still hold a single Top banner.
        f.Ads.ShowSmallBannerTop();
        f.Ads.ShowSmallBannerTR();
        f.Ads.ShowLargeBannerBR();
        Assert.Equal(
            [new BannerView("u/banner", AdPosition.Top, AdSize.Banner, false),
             new BannerView("u/banner", AdPosition.TopRight, AdSize.Banner, false),
             new BannerView("u/banner", AdPosition.BottomRight, AdSize.MediumRectangle, false)],
            f.Net.Presentation.Banners);
        f.Ads.HideSmallBannerTop();
        f.Ads.HideLargeBannerBR();
        Assert.Equal([AdPosition.TopRight], f.Net.Presentation.Banners.Select(b => b.Position));
    }

    [Fact]
    public void After_ads_are_removed_only_the_top_right_banner_still_hides()
    {
        using var f = new AdsFixture();
        f.LoadAll();
        f.Ads.ShowSmallBannerTop();
        f.Ads.ShowSmallBannerTR();
        f.Ads.ShowLargeBannerBR();
        // Ads are removed while all three banners are up, so the hides below run under the new
        // setting. The Top and BottomRight hides then leave their banners standing, and only
        // TopRight goes.
        f.Profile.SetInt("ADSUNLOCK", 1);
        f.Ads.HideSmallBannerTop();
        f.Ads.HideSmallBannerTR();
        f.Ads.HideLargeBannerBR();
        Assert.Equal([AdPosition.Top, AdPosition.BottomRight], f.Net.Presentation.Banners.Select(b => b.Position));
        // With ads removed these two calls must add nothing: the banner count stays at the 2 left
        // above and no interstitial shows.
        f.Ads.ShowSmallBannerTR();
        f.Ads.ShowInterstitial();
        Assert.Equal(2, f.Net.Presentation.Banners.Count);
        Assert.Equal(0, f.Net.ShownCount(AdFormat.Interstitial));
    }

    [Fact]
    public void A_banner_shown_before_it_loaded_shows_nothing_and_is_not_requested_twice()
    {
        using var f = new AdsFixture();
        // No load has been answered yet. The count of 3 is the start's own requests, so showing an
        // unloaded banner must not add a fourth.
        f.Ads.ShowSmallBannerTop();
        f.Ads.ShowLargeBannerBR();
        Assert.False(f.Ads.smallBannerShownTop);
        Assert.Equal(3, f.Net.LoadLog.Count(l => l.Format == AdFormat.Banner));
    }

    [Fact]
    public void An_offline_start_followed_by_the_network_starts_advertising_on_the_first_call_and_shows_nothing()
    {
        using var f = new AdsFixture(online: false);
        // A call made offline must neither start advertising nor request anything.
        f.Ads.ShowInterstitial();
        Assert.Empty(f.Net.LoadLog);
        Assert.False(f.Ads.isAdInitialized);

        f.Host.Reachability.IsReachable = true;
        // This call only starts advertising and sends the requests. Its banner is not kept for
        // later, so the test has to ask again once the loads are answered.
        f.Ads.ShowSmallBannerTop();
        Assert.True(f.Ads.isAdInitialized);
        Assert.Equal(EveryPlacement, f.Net.LoadLog);
        Assert.False(f.Ads.smallBannerShownTop);

        f.LoadAll();
        f.Ads.ShowSmallBannerTop();
        f.Ads.ShowInterstitial();
        Assert.True(f.Ads.smallBannerShownTop);
        Assert.Equal(1, f.Net.ShownCount(AdFormat.Interstitial));
    }

    [Fact]
    public void An_interstitial_is_not_retried_until_one_closes_then_a_new_one_is_requested()
    {
        using var f = new AdsFixture();
        f.Net.FailLoad(AdFormat.Interstitial);
        f.Frames();
        f.Ads.ShowInterstitial();
        // Still the two requests made at start: neither the failure nor the failed show asks for
        // another.
        Assert.Equal(2, f.Net.LoadLog.Count(l => l.Format == AdFormat.Interstitial));

        using var g = new AdsFixture();
        g.LoadAll();
        g.Ads.ShowInterstitial();
        g.Net.CloseAd();
        Assert.Equal(2, g.Net.LoadLog.Count(l => l.Format == AdFormat.Interstitial)); // not yet: the notice waits for the frame
        g.Frames();
        // Only u/i1, the one that was shown and closed, is requested again; u/i2 is not.
        Assert.Equal([(AdFormat.Interstitial, "u/i1"), (AdFormat.Interstitial, "u/i2"), (AdFormat.Interstitial, "u/i1")],
            g.Net.LoadLog.Where(l => l.Format == AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Next_shows_the_second_interstitial_only_on_even_levels_above_two(int level, bool shown)
    {
        // Set by the scene builder, which runs before the fixture's constructor returns.
        LevelExits exits = null!;
        using var f = new AdsFixture(build: s =>
        {
            var rig = s.CreateObject("DrivingRig").AddComponent<DrivingRig>();
            var play = PlayModules.AddTo(s.CreateObject("Hud"));
            play.Connect(rig);
            exits = play.Exits;
        });
        f.LoadAll();
        // The level is read from the profile when NextAds runs, so it can be set after the scene
        // is built. Level 4 is even and above 2 and shows u/i2; level 2 is even but too low, and
        // level 5 is odd. The large banner must come up for all six levels.
        f.Profile.SetInt("LevelLoaded", level);
        exits.NextAds();
        Assert.Equal(shown ? 1 : 0, f.Net.ShownCount(AdFormat.Interstitial));
        Assert.Equal(shown ? "u/i2" : null, f.Net.Presentation.FullScreen?.UnitId);
        Assert.True(f.Ads.largeBannerShown);
    }

    [Fact]
    public void Returning_to_the_foreground_shows_a_loaded_app_open_ad_and_a_new_one_loads_after_it()
    {
        // Ads are removed here on purpose: the app-open ad is one of the placements that are still
        // requested and shown.
        using var f = new AdsFixture(adsUnlock: 1);
        f.LoadAll();
        Assert.True(f.Ads.IsAdAvailable);
        // Going to the background alone must show nothing, even with an ad loaded.
        f.Net.NotifyAppState(AppState.Background);
        f.Frames();
        Assert.Equal(0, f.Net.ShownCount(AdFormat.AppOpen));

        f.Host.Reachability.IsReachable = false; // neither removed ads nor the network hold it back
        f.Net.NotifyAppState(AppState.Foreground);
        f.Frames(2); // the show, then the presented notice
        Assert.Equal(AdFormat.AppOpen, f.Net.Presentation.FullScreen?.Format);
        Assert.True(f.Ads.isShowingAd);
        // A second foreground notice while the ad is still up must not show another, so the count
        // stays at 1.
        f.Net.NotifyAppState(AppState.Foreground);
        f.Frames();
        Assert.Equal(1, f.Net.ShownCount(AdFormat.AppOpen));

        f.Net.CloseAd();
        f.Frames();
        Assert.False(f.Ads.isShowingAd);
        // False because the next ad has only been requested and its load is not answered; the log
        // then holds the start's request and this one.
        Assert.False(f.Ads.IsAdAvailable);
        Assert.Equal(2, f.Net.LoadLog.Count(l => l.Format == AdFormat.AppOpen));
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_a_later_copy_destroys_itself()
    {
        using var f = new AdsFixture();
        var first = f.Ads;
        // Scene 1 builds its own AdsManager. After two frames only the first may be left, both in
        // the scene services and among the root objects.
        f.Engine.Scenes.Load(1);
        f.Frames(2);
        Assert.Same(first, f.Engine.SceneServices.Find<AdsManager>());
        Assert.False(first.IsDestroyed);
        Assert.Single(f.Host.Scene.Roots, r => r.GetComponent<AdsManager>() is not null);
    }
}
