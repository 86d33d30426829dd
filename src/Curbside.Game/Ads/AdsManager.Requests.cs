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
    bool MenuPresent => this.Service<VideoRequestsModule>() is not null;

    /// <summary>Shows a rewarded video for the pending request, else the held rewarded interstitial, else the no-video warning.</summary>
    public void ShowRewardedVideoAd()
    {
        try
        {
            if (!CheckInitialization()) return; // just started: the request stays pending
            if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
            else if (rewardedInterstitialAd is { } held) ShowHeldRewardedInterstitial(held);
            else
            {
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

    public void GetReward_Failed() => videoCondition = VideoCondition.none;

    public void RewardedVideoSkip() => videoCondition = VideoCondition.none;

    public void Remove_No_Ad_Panel_arcade()
    {
        try
        {
            videoCondition = VideoCondition.none;
            this.Service<PlayVideos>()?.NoNetworkPanel?.SetActive(false);
        }
        catch (Exception) { }
    }

    /// <summary>Pays the request pending now, then clears it whatever it was.</summary>
    public void GetReward()
    {
        try { Pay(videoCondition); } catch (Exception) { }
        videoCondition = VideoCondition.none;
    }

    /// <summary>A controller that is gone (its scene left) makes the reward fail, which drops it.</summary>
    static T Live<T>(T? controller) where T : Component =>
        controller is { IsDestroyed: false } ? controller : throw new InvalidOperationException($"No live {typeof(T).Name} for the reward.");

    void Pay(VideoCondition request)
    {
        var profile = Engine.Profile;
        switch (request)
        {
            case VideoCondition.double_coin_GP: Live(this.Service<CoinDoubling>()).Pay(); break;
            case VideoCondition.show_ad_arcade:
                Live(this.Service<ArcadeFlow>()).ContinueAfterVideo();
                Live(this.Service<ArcadeFlow>()).ContinuePanel!.SetActive(false);
                break;
            case VideoCondition.double_coin_Bonus: Live(this.Service<BonusFlow>()).DoubleGifts(); break;
            case VideoCondition.bonus_Restart: Live(this.Service<LevelExits>()).Restart(); break;
            case VideoCondition.Skip_b: Live(this.Service<LevelExits>()).SkipLevel(); break;
            case VideoCondition.watch_video_bool: Live(this.Service<VideoOffersModule>()).PaySingleCoinVideo(); break;
            case VideoCondition.colorAd: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Paint); break;
            case VideoCondition.rimAd: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Rim); break;
            case VideoCondition.decalAd: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Decal); break;
            case VideoCondition.flagAd: Live(this.Service<CustomiseModule>()).PayVideo(CardKind.Flag); break;
            case VideoCondition.iscoinads: Live(this.Service<VideoOffersModule>()).PayCoinVideo(); break;
            case VideoCondition.isStarAd: Live(this.Service<VideoOffersModule>()).PayStarVideo(); break;
            case VideoCondition.isUnlockModeAds: Live(this.Service<ModeLocksModule>()).PayVideo(); break;
            case VideoCondition.isUnlockCarAds: Live(this.Service<VehicleSalesModule>()).PayVideo(); break;
            case VideoCondition.isDoublecoin: Live(this.Service<VideoOffersModule>()).PayDoubleCoins(); break;
            case VideoCondition.bonus_ad_bool: Live(this.Service<BonusOfferModule>()).PayVideo(); break;
            case VideoCondition.chestBoxAd: break; // no feature asks with it
            case VideoCondition.dailyrewarAd: Live(this.Service<DailyReward>()).giveSecondDayreward(); break;
            case VideoCondition.tripleyourCoin: Live(this.Service<Achievements>()).tripleYourReward(); break;
            case VideoCondition.isRespawnadsMiss: Live(this.Service<DailyMissionScript>()).respawn(); break;
            case VideoCondition.watchAdDailyMissionB: Live(this.Service<DailyMissionBoard>()).rewarddailymission(); break;
            case VideoCondition.quitcar: profile.SetInt("Player1", 1); break;
            case VideoCondition.timereward: Live(this.Service<TimeReward>()).claimingReward(profile.GetInt("timevalue")); break;
            case VideoCondition.RespawnLevelFailed_ad_bool: Live(this.Service<DailyMissionScript>()).respawnlevel(); break;
            case VideoCondition.specialofferoncomplete:
                new Wallet(profile).AddStars(10);
                new Wallet(profile).AddCoins(500);
                break;
            case VideoCondition.nextbtncomplete: Live(this.Service<DailyMissionScript>()).nextdailymission(); break;
            case VideoCondition.RewardDecalAndColor:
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
            case VideoCondition.double_coin_GP_A: Live(this.Service<ArcadeFlow>()).DoubleCoins(); break;
            case VideoCondition.Get_500_Coins: Live(this.Service<BalancesModule>()).PayShortCoinsVideo(); break;
            case VideoCondition.Get_10_Stars: Live(this.Service<BalancesModule>()).PayShortStarsVideo(); break;
            case VideoCondition.skip_Level:
                Live(this.Service<LevelListModule>()).Page.SkipLevel();
                break;
            case VideoCondition.random_color: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Paint); break;
            case VideoCondition.random_decal: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Decal); break;
            case VideoCondition.random_flag: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Flag); break;
            case VideoCondition.random_rim: Live(this.Service<CustomiseModule>()).PayFeatured(CardKind.Rim); break;
            case VideoCondition.watchVideosToRemoveAds: Live(this.Service<RemoveAdsModule>()).PayVideo(); break;
            default: break; // none, and anything outside the table, pays nothing
        }
    }
}
