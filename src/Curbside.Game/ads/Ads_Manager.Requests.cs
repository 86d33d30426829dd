/*
 * Carries one pending request, held in videoCondition, from the tap that asks for an ad to the
 * payout. ShowRewardedVideoAd tries the ad sources in order and falls back to a warning plus fresh
 * ad requests. GetReward hands the pending value to Pay, a switch that either calls a controller
 * that is still alive or writes to the player's profile directly. Because the request is a single
 * field, a second one set before the payout replaces the first, and a failure, a skip or closing
 * the no-ad panel empties it. Exceptions raised while showing, warning or paying are swallowed
 * here and do not reach the caller.
 */
using Curbside.Engine.Core;

namespace Curbside.Game;

// The rewarded-video protocol: a feature sets videoCondition and calls ShowRewardedVideoAd; when the
// viewer earns the reward, GetReward (0.2 real seconds later) pays the request pending at that moment.
public partial class Ads_Manager
{
    /// <summary>
    /// The pattern is false for null and also for a menu already destroyed, since the static field
    /// can still point at one after its scene is gone.
    /// </summary>
    static bool MenuPresent => Main.instance is { IsDestroyed: false };

    /// <summary>Shows a rewarded video for the pending request, else the held rewarded interstitial, else the no-video warning.</summary>
    public void ShowRewardedVideoAd()
    {
        try
        {
            if (!CheckInitialization()) return; // just started: the request stays pending
            // A rewarded ad that exists but has not finished loading falls through to the next
            // branch, just as a null one does.
            if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
            else if (rewardedInterstitialAd is { } held) ShowHeldRewardedInterstitial(held);
            else
            {
                // The warning catches its own exceptions, so the two ad requests below go out even
                // when no panel could be opened.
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
            // The menu wins if both controllers exist; with neither, the null-conditional call
            // does nothing.
            if (MenuPresent) Main.instance!.showAdWarning();
            else GuiManager.instance?.NoAD_Warning();
        }
        catch (Exception) { }
    }

    /// <summary>
    /// Drops the request unpaid: a GetReward that arrives afterwards finds none and reaches the
    /// default case of Pay.
    /// </summary>
    public void GetReward_Failed() => videoCondition = VideoCondition.none;

    public void RewardedVideoSkip() => videoCondition = VideoCondition.none;

    public void Remove_No_Ad_Panel_arcade()
    {
        try
        {
            // Cleared before the panel is touched, so the request is gone even if hiding the panel
            // throws.
            videoCondition = VideoCondition.none;
            GuiManager.instance?.noNetPanel?.SetActive(false);
        }
        catch (Exception) { }
    }

    /// <summary>Pays the request pending now, then clears it whatever it was.</summary>
    public void GetReward()
    {
        // The catch sits around Pay alone so that the clearing below still runs. With colorAd
        // pending and the menu gone, Live throws, nothing is paid and the request still becomes
        // none.
        try { Pay(videoCondition); } catch (Exception) { }
        // Clearing comes after the payout, so a request that a controller sets during Pay is wiped
        // as well.
        videoCondition = VideoCondition.none;
    }

    /// <summary>A controller that is gone (its scene left) makes the reward fail, which drops it.</summary>
    static T Live<T>(T? controller) where T : Component =>
        controller is { IsDestroyed: false } ? controller : throw new InvalidOperationException($"No live {typeof(T).Name} for the reward.");

    /// <summary>
    /// A new VideoCondition value needs its own case here; without one it lands in default and the
    /// viewer is silently paid nothing.
    /// </summary>
    void Pay(VideoCondition request)
    {
        var profile = Engine.Profile;
        switch (request)
        {
            case VideoCondition.double_coin_GP: Live(GuiManager.instance).rewardCoins_double(); break;
            case VideoCondition.show_ad_arcade:
                // Play resumes first, so a missing panel throws only after Resume_arcade has run.
                Live(GuiManager.instance).Resume_arcade();
                Live(GuiManager.instance).WatchVideo_BuyCOin_Panel!.SetActive(false);
                break;
            case VideoCondition.double_coin_Bonus: Live(GuiManager.instance).rewardCoins_doubleBonus(); break;
            case VideoCondition.bonus_Restart: Live(GuiManager.instance).Restart(); break;
            case VideoCondition.Skip_b: Live(GuiManager.instance).next_Level(); break;
            case VideoCondition.watch_video_bool: Live(Main.instance).rewardCoins(250); break;
            case VideoCondition.colorAd: Live(Main.instance).rewardColorAd(); break;
            case VideoCondition.rimAd: Live(Main.instance).rewardRimAd(); break;
            case VideoCondition.decalAd: Live(Main.instance).rewardDecalAd(); break;
            case VideoCondition.flagAd: Live(Main.instance).rewardFlagAd(); break;
            case VideoCondition.iscoinads: Live(Main.instance).givingAdCoinsReward(); break;
            case VideoCondition.isStarAd: Live(Main.instance).givingAdStarReward(); break;
            case VideoCondition.isUnlockModeAds: Live(Main.instance).unlockingModesByAds(); break;
            case VideoCondition.isUnlockCarAds: Live(Main.instance).unlockingCarsByAds(); break;
            case VideoCondition.isDoublecoin: Live(Main.instance).rewardCoins_double(); break;
            case VideoCondition.bonus_ad_bool: Live(Main.instance).rewardBonusLevel(); break;
            case VideoCondition.chestBoxAd: break; // no feature asks with it
            case VideoCondition.dailyrewarAd: Live(DailyReward.instance).giveSecondDayreward(); break;
            case VideoCondition.tripleyourCoin: Live(Achievements.instance).tripleYourReward(); break;
            case VideoCondition.isRespawnadsMiss: Live(DailyMissionScript.instance).respawn(); break;
            case VideoCondition.watchAdDailyMissionB: Live(dailyMissionMain.instance).rewarddailymission(); break;
            // Needs no live controller, so it pays whichever scene is open.
            case VideoCondition.quitcar: profile.SetInt("Player1", 1); break;
            // The amount key is read at payout time, not when the video was asked for.
            case VideoCondition.timereward: Live(TimeReward.instance).claimingReward(profile.GetInt("timevalue")); break;
            case VideoCondition.RespawnLevelFailed_ad_bool: Live(DailyMissionScript.instance).respawnlevel(); break;
            case VideoCondition.specialofferoncomplete:
                new Wallet(profile).AddStars(10);
                new Wallet(profile).AddCoins(500);
                break;
            case VideoCondition.nextbtncomplete: Live(DailyMissionScript.instance).nextdailymission(); break;
            case VideoCondition.RewardDecalAndColor:
                // Decal 4 goes to each of cars 0 to 4, but the rim differs per car (0, 2, 3, 4,
                // 9), so these keys don't follow one loop index. Paying twice leaves the same
                // values.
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
            case VideoCondition.double_coin_GP_A: Live(GuiManager.instance).rewardCoins_double_Arcade(); break;
            case VideoCondition.Get_500_Coins: Live(Main.instance).Get_Coins(); break;
            case VideoCondition.Get_10_Stars: Live(Main.instance).Get_Stars(); break;
            case VideoCondition.skip_Level:
                // A missing level panel or component throws here, and GetReward then drops the
                // request.
                Live(Main.instance).levelPanel!.GetComponent<ManageLevel_Level_Selection>()!.Skip_Levels();
                break;
            case VideoCondition.random_color: Live(Main.instance).unlock_random_color(); break;
            case VideoCondition.random_decal: Live(Main.instance).unlock_random_Decal(); break;
            case VideoCondition.random_flag: Live(Main.instance).unlock_random_flag(); break;
            case VideoCondition.random_rim: Live(Main.instance).unlock_random_Rim(); break;
            case VideoCondition.watchVideosToRemoveAds: Live(Main.instance).OnWatchVideosToRemoveAds(); break;
            default: break; // none, and anything outside the table, pays nothing
        }
    }
}
