using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Menu.Settings;

namespace Curbside.Game.Menu.Loading;

/// <summary>The menu's interstitials: each behind a short loading screen, some swapping the small top banner for the large one while it shows.</summary>
public sealed class InterstitialsModule : MenuModule
{
    SettingsModule settings = null!;

    protected override void Connected() => settings = Need<SettingsModule>();

    /// <summary>Between panels once the first level's lesson is done: a second of loading screen, then the ad.</summary>
    public void ShowBetweenPanels()
    {
        try
        {
            if (Engine.Profile.GetInt("GamePlay_Tutorial") != 1) return;
            ShowLayer(Menu.Loading);
            Schedule(nameof(ShowInterstitial), 1f);
            Schedule(nameof(HideLoading), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowInterstitial()
    {
        try { Ads?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideLoading()
    {
        try
        {
            HideLayer(Menu.Loading);
            Ads?.HideLargeBannerBR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The first interstitial at once, with the large banner in place of the small one until the loading screen goes.</summary>
    public void ShowWithBannerSwap()
    {
        try
        {
            ShowLayer(Menu.Loading);
            Schedule(nameof(ShowFirstWithBanner), 0.2f);
            Schedule(nameof(HideLoadingAndSwapBack), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>As <see cref="ShowWithBannerSwap"/>, the second interstitial a second in.</summary>
    public void ShowSecondWithBannerSwap()
    {
        try
        {
            ShowLayer(Menu.Loading);
            Schedule(nameof(ShowSecondWithBanner), 1f);
            Schedule(nameof(HideLoadingAndSwapBack), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowFirstWithBanner() => InterstitialWithBannerSwap(second: false);

    public void ShowSecondWithBanner() => InterstitialWithBannerSwap(second: true);

    void InterstitialWithBannerSwap(bool second)
    {
        try
        {
            if (Ads is not { } ads) return;
            if (second) ads.ShowInterstitial2();
            else ads.ShowInterstitial();
            ads.ShowLargeBannerBR();
            ads.HideSmallBannerTop();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The loading screen goes and the small top banner comes back, unless settings keep the large one.</summary>
    public void HideLoadingAndSwapBack()
    {
        try
        {
            HideLayer(Menu.Loading);
            if (Ads is not { } ads) return;
            ads.HideSmallBannerTR();
            if (settings.IsOpen) return;
            ads.ShowSmallBannerTop();
            ads.HideLargeBannerBR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
