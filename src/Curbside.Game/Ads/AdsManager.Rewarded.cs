using System.Collections;
using Curbside.Engine.Ads;
using Curbside.Engine.Core;

namespace Curbside.Game.Ads;

// The rewarded video and the rewarded interstitial that stands in for it.
public partial class AdsManager
{
    /// <summary>Real seconds between the earned notice and the reward, so it lands after the ad has gone.</summary>
    public const float RewardDelaySeconds = 0.2f;

    public void RequestReward()
    {
        try
        {
            if (!reqRewardedAdVideo) return;
            rewardedAd?.Destroy();
            var ad = Network.CreateFullScreen(AdFormat.Rewarded, rewardedID);
            ad.FailedToShow += OnMain<AdError>(_ => HandleRewardedAdFailedToShow());
            ad.Earned += OnMain<AdReward>(_ => HandleUserEarnedReward());
            ad.Closed += OnMain(HandleRewardedAdClosed);
            rewardedAd = ad;
            ad.Load(CreateAdRequest());
            // A failed load has no handler: the flag stays down until a close or a failure to show.
            reqRewardedAdVideo = false;
        }
        catch (Exception) { }
    }

    public void HandleUserEarnedReward()
    {
        try { StartRoutine(RewardRoutine()); } catch (Exception) { }
    }

    public void HandleRewardedAdClosed()
    {
        try
        {
            reqRewardedAdVideo = true;
            RequestReward();
        }
        catch (Exception) { }
    }

    public void HandleRewardedAdFailedToShow()
    {
        try
        {
            reqRewardedAdVideo = true;
            GetReward_Failed();
        }
        catch (Exception) { }
    }

    /// <summary>Shows a loaded rewarded video; no flow calls it (features go through <see cref="ShowRewardedVideoAd"/>).</summary>
    public void UserChoseToWatchAd()
    {
        try
        {
            if (IsInternetConnection() && CheckInitialization() && rewardedAd is { IsLoaded: true }) rewardedAd.Show();
        }
        catch (Exception) { }
    }

    public void RequestRewardedInterstitial()
    {
        try
        {
            var ad = Network.CreateFullScreen(AdFormat.RewardedInterstitial, rewardedIntId);
            ad.Loaded += OnMain(() => adLoadCallback(ad, null));
            ad.FailedToLoad += OnMain<AdError>(e => adLoadCallback(null, e));
            ad.Load(CreateAdRequest());
        }
        catch (Exception) { }
    }

    /// <summary>A failed load keeps the previous ad, if any.</summary>
    public void adLoadCallback(IFullScreenAd? ad, AdError? error)
    {
        try
        {
            if (error is not null || ad is null) return;
            rewardedInterstitialAd = ad;
            ad.FailedToShow += OnMain<AdError>(_ => HandleAdFailedToPresent());
            ad.Closed += OnMain(HandleAdDidDismiss);
        }
        catch (Exception) { }
    }

    public void HandleAdFailedToPresent()
    {
        try { GetReward_Failed(); } catch (Exception) { }
    }

    public void HandleAdDidDismiss()
    {
        try { RequestRewardedInterstitial(); } catch (Exception) { }
    }

    public void ShowRewardedInterstitialAd()
    {
        try
        {
            if (rewardedInterstitialAd is { } ad) ShowHeldRewardedInterstitial(ad);
        }
        catch (Exception) { }
    }

    void ShowHeldRewardedInterstitial(IFullScreenAd ad)
    {
        ad.Earned += OnMain<AdReward>(_ => userEarnedRewardCallback());
        ad.Show();
    }

    public void userEarnedRewardCallback()
    {
        try { StartRoutine(RewardRoutine()); } catch (Exception) { }
        try { RequestRewardedInterstitial(); } catch (Exception) { }
    }

    /// <summary>Real time, so a paused game (time scale 0) still gets its reward.</summary>
    IEnumerator RewardRoutine()
    {
        yield return Wait.RealSeconds(RewardDelaySeconds);
        try { GetReward(); } catch (Exception) { }
    }
}
