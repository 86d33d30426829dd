using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// Leaving the menu for a level through the held scene load, and the loading screens that carry interstitials.
public partial class Main
{
    /// <summary>The loading screen stays up at least this long before the gameplay scene takes over.</summary>
    public const float HeldLoadSeconds = 3f;

    /// <summary>The loading screen's interstitial is asked for this far into it.</summary>
    public const float LoadingAdDelay = 0.1f;


    /// <summary>loading screen up, the gameplay scene loading in the background with its activation held, released by "loadLevel".</summary>
    void StartHeldLoad()
    {
        ShowLayer(Loading);
        sync = Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        sync.AllowActivation = false;
        Schedule(nameof(loadLevel), HeldLoadSeconds);
    }

    public void selectGarageFinal()
    {
        try
        {
            Engine.Profile.SetInt("Player", carIndex);
            carPanel.SetActive(false);
            Level_sel_Cam?.SetActive(false);
            StartHeldLoad();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Schedule(nameof(loadingAd), LoadingAdDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Lets the held load of the gameplay scene finish.</summary>
    public void loadLevel()
    {
        try
        {
            if (sync is { } load) load.AllowActivation = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void loadingAd()
    {
        try
        {
            Ads?.ShowLoadingBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void LoadMainMenu()
    {
        try { Engine.Scenes.Load("Main"); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void intersitial_show()
    {
        try
        {
            if (Engine.Profile.GetInt("GamePlay_Tutorial") != 1) return;
            ShowLayer(Loading);
            Schedule(nameof(Delay_Ads_Show), 1f);
            Schedule(nameof(hide_loading), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Ads_Show()
    {
        try { Ads?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void hide_loading()
    {
        try
        {
            HideLayer(Loading);
            Ads?.HideLargeBannerBR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void intersitial_show_Withoutbaner()
    {
        try
        {
            ShowLayer(Loading);
            Schedule(nameof(Delay_Ads_Show2), 0.2f);
            Schedule(nameof(hide_loading2), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void intersitial_show_Withoutbaner2()
    {
        try
        {
            ShowLayer(Loading);
            Schedule(nameof(Delay_Ads_ShowID2), 1f);
            Schedule(nameof(hide_loading2), 2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Ads_Show2() => InterstitialWithBannerSwap(second: false);

    public void Delay_Ads_ShowID2() => InterstitialWithBannerSwap(second: true);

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

    /// <summary>
    /// The arcade and bonus entries: the held load, then the keys that tell the gameplay scene what to set up,
    /// then (guarded on its own) the loading screen's ad.
    /// </summary>
    void StartSpecialRun(Action<Curbside.Engine.Platform.IProfileStore> keys)
    {
        try
        {
            StartHeldLoad();
            keys(Engine.Profile);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Schedule(nameof(loadingAd), LoadingAdDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void hide_loading2()
    {
        try
        {
            HideLayer(Loading);
            if (Ads is not { } ads) return;
            ads.HideSmallBannerTR();
            if (Settings.IsOpen) return;
            ads.ShowSmallBannerTop();
            ads.HideLargeBannerBR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Show_intersition()
    {
        try { Ads?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowSmallBannerTop()
    {
        try { Ads?.ShowSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Hides the small top banner (despite the name).</summary>
    public void ShowSmallBannerLeft()
    {
        try { Ads?.HideSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
