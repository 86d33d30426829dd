/*
 * Checks the path of a rewarded video from request to payment. A test sets videoCondition, shows a
 * video, and lets the scripted network report it as earned, closed or failed; after 0.2 real
 * seconds the manager pays whatever request is pending and resets it to None. Results are read
 * from the profile keys, the load log and the presentation. The cases also cover the rewarded
 * interstitial as a fallback, asking offline or without a manager, and notices that arrive on
 * another thread.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Videos;

namespace Curbside.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    /// <summary>A started manager with every placement loaded, in a scene with a menu or gameplay controller.</summary>
    static AdsFixture Ready(bool menu = true, Action<Scene>? build = null)
    {
        var f = new AdsFixture(build: s =>
        {
            if (menu)
            {
                var videos = s.CreateObject("Menu").AddComponent<VideoRequestsModule>();
                videos.NoVideoNotice = s.CreateObject("AdWarning");
                // Starts hidden; otherwise the notice would already be up before a video was
                // missing.
                videos.NoVideoNotice.SetActive(false);
            }
            build?.Invoke(s);
        });
        // A video shows only once its load is answered, so this must precede any Ask.
        f.LoadAll();
        return f;
    }

    /// <summary>
    /// Sets the request before showing, since the manager pays from videoCondition. It goes
    /// straight to the manager and so skips the network check made by RewardedVideo.Ask.
    /// </summary>
    static void Ask(AdsFixture f, VideoCondition request)
    {
        f.Ads.videoCondition = request;
        f.Ads.ShowRewardedVideoAd();
    }

    /// <summary>Earned notice, then the 0.2 real seconds of the reward routine.</summary>
    static void WatchToEnd(AdsFixture f)
    {
        f.Net.WatchToEnd();
        // 0.25 s is 15 frames at 60 a second, a margin of three over the 12 frames the reward
        // needs.
        f.Host.RunSeconds(0.25);
    }

    [Theory]
    [InlineData(true, true, VideoAsk.Asked, 1)]
    [InlineData(false, true, VideoAsk.Offline, 0)]
    // The manager itself shows nothing offline; the offer only skips the no-internet notice.
    [InlineData(false, false, VideoAsk.Asked, 0)]
    public void Asking_checks_the_network_unless_the_offer_goes_without_and_leaves_the_request_only_when_asked(bool online, bool needsNetwork, VideoAsk expected, int videos)
    {
        using var f = new AdsFixture(online: online, build: s => s.CreateObject("Asker").AddComponent<Asker>());
        // Offline nothing has been requested, so there is nothing to answer and no video can show.
        f.LoadAll();
        var asker = f.Host.FindComponent<Asker>()!;

        Assert.Equal(expected, RewardedVideo.Ask(asker, VideoCondition.QuitCar, needsNetwork));

        // Only Asked leaves the request behind. In the third row that holds although no video
        // shows: the offer skipped the check and the manager had nothing to present.
        Assert.Equal(expected == VideoAsk.Asked ? VideoCondition.QuitCar : VideoCondition.None, f.Ads.videoCondition);
        Assert.Equal(videos, f.Net.ShownCount(AdFormat.Rewarded));
    }

    [Fact]
    public void Without_an_ad_manager_asking_says_so_and_shows_nothing()
    {
        using var f = new AdsFixture(build: s => s.CreateObject("Asker").AddComponent<Asker>());
        var asker = f.Host.FindComponent<Asker>()!;
        f.Ads.Owner.Destroy();
        // Lets the destruction finish, so the lookup inside Ask no longer finds the manager.
        f.Frames();

        Assert.Equal(VideoAsk.NoAdManager, RewardedVideo.Ask(asker, VideoCondition.QuitCar));
        Assert.Equal(0, f.Net.ShownCount(AdFormat.Rewarded));
    }

    [Fact]
    public void Asking_twice_rewards_only_the_second_request()
    {
        using var f = Ready();
        Ask(f, VideoCondition.QuitCar);
        f.Net.CloseAd(); // closed early: nothing paid, the request stays
        f.Frames();
        Assert.Equal(VideoCondition.QuitCar, f.Ads.videoCondition);
        // Closing the first video requested another one, which must be loaded before the second
        // Ask can show it.
        f.LoadAll();

        Ask(f, VideoCondition.SpecialOfferOnComplete);
        WatchToEnd(f);
        // Player1 is what QuitCar pays, so 0 shows that the first request was replaced and not
        // added to. The 500 coins and 10 stars belong to the second.
        Assert.Equal(0, f.Profile.GetInt("Player1"));
        Assert.Equal(500, f.Profile.GetInt("Coins"));
        Assert.Equal(10, f.Profile.GetInt("TotalStars"));
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
        Assert.Equal(2, f.Net.ShownCount(AdFormat.Rewarded));
    }

    [Fact]
    public void A_video_watched_while_nothing_is_pending_pays_nothing()
    {
        using var f = Ready();
        // The video still shows with no request set, which the count of 1 confirms; only the
        // payment is missing.
        Ask(f, VideoCondition.None);
        WatchToEnd(f);
        Assert.Equal(1, f.Net.ShownCount(AdFormat.Rewarded));
        Assert.Equal(0, f.Profile.GetInt("Coins"));
        Assert.Equal(0, f.Profile.GetInt("Player1"));
    }

    [Fact]
    public void With_no_video_loaded_the_held_rewarded_interstitial_shows_and_pays_the_same()
    {
        var f = new AdsFixture();
        using var _ = f;
        // Only the rewarded video fails, while the rewarded interstitial is loaded and held.
        // Asking for a video must then fall back to it and pay through the same routine.
        f.Net.FailLoad(AdFormat.Rewarded);
        f.Net.CompleteLoad(AdFormat.RewardedInterstitial);
        f.Frames();
        Ask(f, VideoCondition.QuitCar);
        Assert.Equal(AdFormat.RewardedInterstitial, f.Net.Presentation.FullScreen?.Format);
        WatchToEnd(f);
        Assert.Equal(1, f.Profile.GetInt("Player1"));
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
        // The reward and the dismissal each ask for the next rewarded interstitial.
        Assert.Equal(3, f.Net.LoadLog.Count(l => l.Format == AdFormat.RewardedInterstitial));
    }

    [Theory]
    [InlineData(VideoCondition.ChestBox)]
    [InlineData((VideoCondition)37)]
    [InlineData((VideoCondition)(-1))]
    public void Values_that_pay_nothing_are_cleared_all_the_same(VideoCondition request)
    {
        using var f = Ready();
        f.Ads.videoCondition = request;
        // Called directly, so neither a video nor the 0.2 s wait is involved. Raw numbers, even a
        // negative one, must pass through without an exception and still be cleared.
        f.Ads.GetReward();
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
        Assert.Equal(0, f.Profile.GetInt("Coins"));
    }

    /// <summary>
    /// Each row checks one profile key, so a request that writes several keys, such as
    /// RewardDecalAndColor, has a row for each. The last row expects 0 because the scene has no
    /// screen to take the doubled coins, yet the request is still cleared.
    /// </summary>
    [Theory]
    [InlineData(VideoCondition.QuitCar, "Player1", 1)]
    [InlineData(VideoCondition.SpecialOfferOnComplete, "Coins", 500)]
    [InlineData(VideoCondition.RewardDecalAndColor, "Car4Rim9", 1)]
    [InlineData(VideoCondition.RewardDecalAndColor, "Car2Decal4", 1)]
    [InlineData(VideoCondition.DoubleLevelCoins, "Coins", 0)] // its screen is gone: dropped
    public void The_dispatch_pays_what_its_row_writes(VideoCondition request, string key, int value)
    {
        using var f = Ready(menu: false);
        f.Ads.videoCondition = request;
        f.Ads.GetReward();
        Assert.Equal(value, f.Profile.GetInt(key));
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
    }

    [Fact]
    public void The_reward_comes_two_tenths_of_a_real_second_after_the_earned_notice_even_while_paused()
    {
        using var f = Ready();
        Ask(f, VideoCondition.QuitCar);
        // With game time stopped, a wait on scaled time would never end, so the payment below
        // proves that real time is used.
        f.Engine.Time.TimeScale = 0;
        f.Net.Earn();
        f.Frames(11); // the notice is heard before the first frame's time step; 0.2 s is 12 frames
        Assert.Equal(0, f.Profile.GetInt("Player1"));
        f.Frames(1);
        Assert.Equal(1, f.Profile.GetInt("Player1"));
    }

    [Fact]
    public void The_request_pending_when_the_reward_runs_is_the_one_paid()
    {
        using var f = Ready();
        Ask(f, VideoCondition.QuitCar);
        f.Net.Earn();
        // One frame lets the manager hear the earned notice and begin its wait. The request is
        // then changed during that wait, so the payment must read it at the end, not at the start.
        f.Frames();
        f.Ads.videoCondition = VideoCondition.SpecialOfferOnComplete;
        f.Host.RunSeconds(0.25);
        Assert.Equal(0, f.Profile.GetInt("Player1"));
        Assert.Equal(500, f.Profile.GetInt("Coins"));
    }

    [Fact]
    public void A_video_that_fails_to_show_clears_the_request_and_allows_a_new_load()
    {
        using var f = Ready();
        // Must be set before Ask, because it decides how the next show ends.
        f.Net.Presentation.NextOutcome = AdOutcome.Fail;
        Ask(f, VideoCondition.QuitCar);
        f.Frames();
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
        // True means a new rewarded video may be requested. Compare the test below, where closing
        // has already sent that request and the flag is false.
        Assert.True(f.Ads.reqRewardedAdVideo);
    }

    [Fact]
    public void Closing_a_video_requests_the_next_one()
    {
        using var f = Ready();
        Ask(f, VideoCondition.QuitCar);
        f.Net.CloseAd();
        f.Frames();
        Assert.Equal(2, f.Net.LoadLog.Count(l => l.Format == AdFormat.Rewarded));
        Assert.False(f.Ads.reqRewardedAdVideo);
    }

    /// <summary>
    /// Both rows have no video of either kind. In the menu the notice appears and QuitCar stays
    /// pending; in gameplay the panel appears and the request goes back to None.
    /// </summary>
    [Theory]
    [InlineData(true, VideoCondition.QuitCar)]
    [InlineData(false, VideoCondition.None)]
    public void Without_any_video_the_menu_warning_keeps_the_request_and_the_gameplay_panel_drops_it(bool menu, VideoCondition left)
    {
        // Stays null in the menu case, so the check below picks the notice or the panel by the
        // menu flag.
        PlayVideos? videos = null;
        using var f = new AdsFixture(build: s =>
        {
            if (menu)
            {
                var requests = s.CreateObject("Menu").AddComponent<VideoRequestsModule>();
                requests.NoVideoNotice = s.CreateObject("AdWarning");
                requests.NoVideoNotice.SetActive(false);
            }
            else
            {
                var rig = s.CreateObject("DrivingRig").AddComponent<DrivingRig>();
                var play = PlayModules.AddTo(s.CreateObject("Hud"));
                play.Connect(rig);
                videos = play.Videos;
                videos.NoVideoPanel = s.CreateObject("NoAd");
                videos.NoVideoPanel.SetActive(false);
            }
        });
        f.Net.FailLoad(AdFormat.Rewarded);
        f.Net.FailLoad(AdFormat.RewardedInterstitial);
        f.Frames();
        Ask(f, VideoCondition.QuitCar);
        Assert.Equal(left, f.Ads.videoCondition);
        Assert.True(menu ? f.Engine.SceneServices.Find<VideoRequestsModule>()!.NoVideoNotice.ActiveSelf : videos!.NoVideoPanel!.ActiveSelf);
        Assert.Equal(0, f.Net.ShownCount(AdFormat.Rewarded) + f.Net.ShownCount(AdFormat.RewardedInterstitial));
        // One request from the start and one more made after it failed.
        Assert.Equal(2, f.Net.LoadLog.Count(l => l.Format == AdFormat.RewardedInterstitial));
    }

    [Fact]
    public void A_request_made_before_advertising_started_starts_it_and_stays_pending()
    {
        // Built directly and not through Ready, because the loads must still be unanswered when
        // the request is made.
        using var f = new AdsFixture(online: false);
        f.Host.Reachability.IsReachable = true;
        // This call only starts advertising, so no video shows, but the request must not be lost
        // on the way.
        Ask(f, VideoCondition.QuitCar);
        Assert.True(f.Ads.isAdInitialized);
        Assert.Equal(VideoCondition.QuitCar, f.Ads.videoCondition);
        Assert.Null(f.Net.Presentation.FullScreen);
    }

    [Theory]
    [InlineData(nameof(AdsManager.GetReward_Failed))]
    [InlineData(nameof(AdsManager.RewardedVideoSkip))]
    [InlineData(nameof(AdsManager.Remove_No_Ad_Panel_arcade))]
    public void Clearing_operations_drop_the_request(string operation)
    {
        using var f = Ready(menu: false);
        f.Ads.videoCondition = VideoCondition.SkipByVideo;
        // Attribute arguments must be constants, so the rows carry method names, which are turned
        // into delegates here. The default arm is Remove_No_Ad_Panel_arcade; a new row needs an
        // arm of its own or it will test that method instead.
        Action clear = operation switch
        {
            nameof(AdsManager.GetReward_Failed) => f.Ads.GetReward_Failed,
            nameof(AdsManager.RewardedVideoSkip) => f.Ads.RewardedVideoSkip,
            _ => f.Ads.Remove_No_Ad_Panel_arcade,
        };
        clear();
        Assert.Equal(VideoCondition.None, f.Ads.videoCondition);
    }

    [Fact]
    public void A_notice_from_the_network_thread_waits_for_the_frame_loop_before_anything_changes()
    {
        SceneObject panel = null!;
        // Made outside the scene builder so that the test can read it later. The arcade reward
        // closes the panel, which calls the probe's OnDisabled on whichever thread pays the
        // reward.
        var probe = new ThreadProbe();
        using var f = Ready(menu: false, build: s =>
        {
            var rig = s.CreateObject("DrivingRig").AddComponent<DrivingRig>();
            var play = PlayModules.AddTo(s.CreateObject("Hud"));
            play.Connect(rig);
            var arcade = play.Arcade;
            panel = s.CreateObject("WatchVideo_BuyCOin_Panel");
            panel.AddComponent(probe);
            arcade.ContinuePanel = panel;
        });
        // The test's own thread runs the frames, so its id is the one the reward must run on.
        int frameThread = Environment.CurrentManagedThreadId;
        Ask(f, VideoCondition.ArcadeContinue);
        // Calls the network directly and not the helper of the same name, which would also run the
        // frames and hide the moment when the notice is only queued.
        f.Net.WatchToEnd();
        Assert.NotEqual(frameThread, f.Net.NoticeThreadId);
        Assert.True(f.Engine.MainThread.Count > 0); // heard, not yet acted on
        Assert.Equal(VideoCondition.ArcadeContinue, f.Ads.videoCondition);
        Assert.True(panel.ActiveSelf);

        f.Host.RunSeconds(0.25);
        Assert.False(panel.ActiveSelf);
        // Exactly one entry: the panel was closed once, and on the frame thread, though the notice
        // came from another.
        Assert.Equal([frameThread], probe.Threads);
    }

    sealed class ThreadProbe : Component
    {
        public readonly List<int> Threads = [];
        protected override void OnDisabled() => Threads.Add(Environment.CurrentManagedThreadId);
    }
}

/// <summary>A component with no rules of its own, to ask from.</summary>
sealed class Asker : Component;
