/*
 * Turns a finished rewarded video into the thing the player asked for. The features share one
 * field, videoCondition, so only one request can be pending and a later one replaces it.
 * ShowRewardedVideoAd picks what to show, GetReward hands the pending value to Pay, and Pay calls
 * the matching feature or writes the profile directly. The failure, skip and panel-closing methods
 * clear the request without paying.
 */
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Store;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu.Garage;

namespace Curbside.Game.Ads;

// The rewarded-video protocol: a feature sets videoCondition and calls ShowRewardedVideoAd; when the
// viewer earns the reward, GetReward (0.2 real seconds later) pays the request pending at that moment.
public partial class AdsManager
{
    /// <summary>
    /// The presence of the menu's video request module is the test for being on the menu rather
    /// than in play.
    /// </summary>
    bool MenuPresent => this.Service<VideoRequestsModule>() is not null;

    /// <summary>Shows a rewarded video for the pending request, else the held rewarded interstitial, else the no-video warning.</summary>
    public void ShowRewardedVideoAd()
    {
        try
        {
            if (!CheckInitialization()) return; // just started: the request stays pending
            // AdsUnlock is not tested here, unlike for banners and interstitials, so a player who
            // removed ads can still reach a rewarded video.
            if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
            else if (rewardedInterstitialAd is { } held) ShowHeldRewardedInterstitial(held);
            else
            {
                // The warning comes first and catches its own exceptions, so both loads are still
                // requested if it fails. They serve a later attempt; this call shows no ad.
                checkNo_AdWarnign();
                RequestReward();
                RequestRewardedInterstitial();
            }
        }
        catch (Exception) { }
    }

    /// <summary>The menu's warning keeps the request; the gameplay panel clears it.</summary>
    public void checkNo_AdWarnign()
    {
        try
        {
            if (MenuPresent) this.Service<VideoRequestsModule>()!.ShowNoVideo();
            else this.Service<PlayVideos>()?.ShowNoVideo();
        }
        catch (Exception) { }
    }

    public void GetReward_Failed() => videoCondition = VideoCondition.None;

    public void RewardedVideoSkip() => videoCondition = VideoCondition.None;

    public void Remove_No_Ad_Panel_arcade()
    {
        try
        {
            videoCondition = VideoCondition.None;
            this.Service<PlayVideos>()?.NoNetworkPanel?.SetActive(false);
        }
        catch (Exception) { }
    }

    /// <summary>Pays the request pending now, then clears it whatever it was.</summary>
    public void GetReward()
    {
        // A failed payment is swallowed so the clearing below still runs; otherwise the stale
        // request could be paid by the next video. Because clearing comes last, a request set
        // during the payment is wiped too.
        try { Pay(videoCondition); } catch (Exception) { }
        videoCondition = VideoCondition.None;
    }

    /// <summary>A controller that is gone (its scene left) makes the reward fail, which drops it.</summary>
    static T Live<T>(T? controller) where T : Component =>
        controller is { IsDestroyed: false } ? controller : throw new InvalidOperationException($"No live {typeof(T).Name} for the reward.");

    /// <summary>
    /// Finds the controller when the reward is paid, not when the video was asked for, so the scene
    /// present at that moment decides whether it succeeds. Nothing is rolled back if a case throws
    /// halfway.
    /// </summary>
    void Pay(VideoCondition request)
    {
        var profile = Engine.Profile;
        switch (request)
        {
            case VideoCondition.DoubleLevelCoins: Live(this.Service<CoinDoubling>()).Pay(); break;
            case VideoCondition.ArcadeContinue:
                // The run continues before the panel is hidden, so a missing panel throws only
                // after the continue has been given.
                Live(this.Service<ArcadeFlow>()).ContinueAfterVideo();
                Live(this.Service<ArcadeFlow>()).ContinuePanel!.SetActive(false);
                break;
            case VideoCondition.DoubleBonusCoins: Live(this.Service<BonusFlow>()).DoubleGifts(); break;
            case VideoCondition.BonusRestart: Live(this.Service<LevelExits>()).Restart(); break;
            case VideoCondition.SkipByVideo: Live(this.Service<LevelExits>()).SkipLevel(); break;
            case VideoCondition.WatchVideo: Live(this.Service<VideoOffersModule>()).PaySingleCoinVideo(); break;
            // Paint, rim, decal and flag share one payment method and differ only in the card
            // kind; the Random requests below do the same through PayFeatured.
            case VideoCondition.Color: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Paint); break;
            case VideoCondition.Rim: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Rim); break;
            case VideoCondition.Decal: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Decal); break;
            case VideoCondition.Flag: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Flag); break;
            case VideoCondition.Coins: Live(this.Service<VideoOffersModule>()).PayCoinVideo(); break;
            case VideoCondition.Stars: Live(this.Service<VideoOffersModule>()).PayStarVideo(); break;
            case VideoCondition.UnlockMode: Live(this.Service<ModeLocksModule>()).PayVideo(); break;
            case VideoCondition.UnlockCar: Live(this.Service<VehicleSalesModule>()).PayVideo(); break;
            case VideoCondition.DoubleCoins: Live(this.Service<VideoOffersModule>()).PayDoubleCoins(); break;
            case VideoCondition.BonusVideo: Live(this.Service<BonusOfferModule>()).PayVideo(); break;
            case VideoCondition.ChestBox: break; // no feature asks with it
            case VideoCondition.DailyReward: Live(this.Service<DailyReward>()).giveSecondDayreward(); break;
            case VideoCondition.TripleCoins: Live(this.Service<Achievements>()).tripleYourReward(); break;
            case VideoCondition.RespawnMission: Live(this.Service<DailyMissionScript>()).respawn(); break;
            case VideoCondition.DailyMissionVideo: Live(this.Service<DailyMissionBoard>()).rewarddailymission(); break;
            // Written straight to the profile with no live controller needed, so leaving the scene
            // does not lose this reward.
            case VideoCondition.QuitCar: profile.SetInt("Player1", 1); break;
            // The argument is read from the profile at payment, so "timevalue" must already be
            // stored and must not change while the video plays.
            case VideoCondition.TimeReward: Live(this.Service<TimeReward>()).claimingReward(profile.GetInt("timevalue")); break;
            case VideoCondition.RespawnLevelFailed: Live(this.Service<DailyMissionScript>()).respawnlevel(); break;
            case VideoCondition.SpecialOfferOnComplete:
                // Fixed amounts, 10 stars and 500 coins, go through Wallet to the profile, so this
                // too pays without a live controller.
                new Wallet(profile).AddStars(10);
                new Wallet(profile).AddCoins(500);
                break;
            case VideoCondition.NextButtonComplete: Live(this.Service<DailyMissionScript>()).nextdailymission(); break;
            case VideoCondition.RewardDecalAndColor:
                // Sets ten profile flags for cars 0 to 4: decal 4 for each car, then one rim each,
                // numbered 0, 2, 3, 4 and 9 in car order. The rim numbers follow no formula, so
                // keep them as a list.
                profile.SetInt("Car0Decal4", 1);
                profile.SetInt("Car1Decal4", 1);
                profile.SetInt("Car2Decal4", 1);
                profile.SetInt("Car3Decal4", 1);
                profile.SetInt("Car4Decal4", 1);
                profile.SetInt("Car0Rim0", 1);
                profile.SetInt("Car1Rim2", 1);
                profile.SetInt("Car2Rim3", 1);
                profile.SetInt("Car3Rim4", 1);
                profile.SetInt("Car4Rim9", 1);
                break;
            case VideoCondition.DoubleLevelCoinsAlt: Live(this.Service<ArcadeFlow>()).DoubleCoins(); break;
            case VideoCondition.Get500Coins: Live(this.Service<BalancesModule>()).PayShortCoinsVideo(); break;
            case VideoCondition.Get10Stars: Live(this.Service<BalancesModule>()).PayShortStarsVideo(); break;
            // Separate from SkipByVideo, which goes through LevelExits; this one skips on the
            // level list's page and fails if that module is not live.
            case VideoCondition.SkipLevel:
                Live(this.Service<LevelListModule>()).Page.SkipLevel();
                break;
            case VideoCondition.RandomColor: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Paint); break;
            case VideoCondition.RandomDecal: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Decal); break;
            case VideoCondition.RandomFlag: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Flag); break;
            case VideoCondition.RandomRim: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Rim); break;
            case VideoCondition.watchVideosToRemoveAds: Live(this.Service<RemoveAdsModule>()).PayVideo(); break;
            default: break; // none, and anything outside the table, pays nothing
        }
    }
}
