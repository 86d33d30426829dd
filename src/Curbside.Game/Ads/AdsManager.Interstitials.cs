/*
 * Keeps two independent interstitials, each with its own field, unit id and close handler. A
 * request destroys the slot's previous ad, then creates and loads a new one; showing needs a
 * finished load, and closing makes the next. The ads must therefore be requested ahead of the
 * moment they are shown.
 */
using Curbside.Engine.Ads;
using Curbside.Game.Device;

namespace Curbside.Game.Ads;

// Two interstitials; a new one is requested each time one closes, and a failed load waits for that.
public partial class AdsManager
{
    IFullScreenAd MakeInterstitial(IFullScreenAd? previous, string unitId, Action closed)
    {
        // The slot's old ad is released before its field is overwritten, because afterwards no
        // reference here could destroy it.
        previous?.Destroy();
        var ad = Network.CreateFullScreen(AdFormat.Interstitial, unitId);
        ad.Closed += OnMain(closed);
        ad.Load(CreateAdRequest());
        return ad;
    }

    public void RequestInterstitial()
    {
        try { interstitial = MakeInterstitial(interstitial, interstitialID, HandleInterstitialClosed); }
        catch (Exception) { }
    }

    public void ShowInterstitial()
    {
        try
        {
            if (AdsUnlock != 0 || !IsInternetConnection() || !CheckInitialization()) return;
            // An ad still loading is skipped silently: no wait and no new request, so the caller
            // carries on without one.
            if (interstitial is { IsLoaded: true }) interstitial.Show();
        }
        catch (Exception) { }
    }

    public void HandleInterstitialClosed()
    {
        // Passes itself as the close handler again, so each replacement also renews itself when
        // closed.
        try { interstitial = MakeInterstitial(interstitial, interstitialID, HandleInterstitialClosed); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void RequestInterstitial2()
    {
        try { interstitial2 = MakeInterstitial(interstitial2, interstitialID2, HandleInterstitialClosed2); }
        catch (Exception) { }
    }

    public void ShowInterstitial2()
    {
        try
        {
            if (AdsUnlock != 0 || !IsInternetConnection() || !CheckInitialization()) return;
            if (interstitial2 is { IsLoaded: true }) interstitial2.Show();
        }
        catch (Exception) { }
    }

    public void HandleInterstitialClosed2()
    {
        try { interstitial2 = MakeInterstitial(interstitial2, interstitialID2, HandleInterstitialClosed2); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
