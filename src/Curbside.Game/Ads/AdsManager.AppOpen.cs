/*
 * Keeps one app-open ad in reserve and shows it on request or when the app comes to the
 * foreground. LoadAd creates the ad, and its Loaded callback puts it in adAppOpen, which
 * ShowAdIfAvailable then shows. Closing or failing to show empties that field and loads the next
 * ad, and isShowingAd stops a second show while one is up.
 */
using Curbside.Engine.Ads;

namespace Curbside.Game.Ads;

// The app-open ad: shown on the menu's first opening and whenever the app returns to the foreground.
public partial class AdsManager
{
    IFullScreenAd? appOpenWired;

    public bool IsAdAvailable => adAppOpen is not null;

    public void LoadAd()
    {
        try
        {
            // While consent is pending nothing is requested; OnFrame starts advertising once the
            // answer is in.
            if (HoldForConsent()) return;
            var ad = Network.CreateFullScreen(AdFormat.AppOpen, appOpnId, AdOrientation.LandscapeLeft);
            ad.Loaded += OnMain(() => adAppOpen = ad);
            ad.Load(CreateAdRequest());
        }
        catch (Exception) { }
    }

    public void ShowAppOpenAd() => ShowAdIfAvailable();

    /// <summary>Neither removed ads nor the reachability test hold this one back.</summary>
    public void ShowAdIfAvailable()
    {
        try
        {
            if (!IsAdAvailable || isShowingAd) return;
            var ad = adAppOpen!;
            // The same ad can be asked to show more than once, so its handlers are attached only
            // on the first attempt. Attached twice, one close would load two ads.
            if (appOpenWired != ad)
            {
                appOpenWired = ad;
                ad.Closed += OnMain(HandleAdDidDismissFullScreenContent);
                ad.FailedToShow += OnMain<AdError>(_ => HandleAdFailedToPresentFullScreenContent());
                ad.Presented += OnMain(HandleAdDidPresentFullScreenContent);
            }
            ad.Show();
        }
        catch (Exception) { }
    }

    public void OnAppStateChanged(AppState state)
    {
        try
        {
            if (state == AppState.Foreground) ShowAdIfAvailable();
        }
        catch (Exception) { }
    }

    public void HandleAdDidPresentFullScreenContent() => isShowingAd = true;

    public void HandleAdDidDismissFullScreenContent()
    {
        try
        {
            adAppOpen = null;
            isShowingAd = false;
            LoadAd();
        }
        catch (Exception) { }
    }

    public void HandleAdFailedToPresentFullScreenContent()
    {
        try
        {
            adAppOpen = null;
            LoadAd();
        }
        catch (Exception) { }
    }
}
