/*
 * Answers small buttons of the level and plays its one-shot sounds and panel entrances. Handlers
 * that reach a service, a scene object or an audio source catch and log their own exceptions, and
 * a service that is absent is passed over. The two tween restarts have no catch, so an exception
 * there reaches the caller; Garage_Tutorial, for one, runs inside the try block of Completed.
 */
using Curbside.Engine.Animations;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Small button handlers, panel tweens and sounds of the level controller.
public partial class GameManager
{
    /// <summary>Skip-intro button: ends the camera flight and shows the level's buttons.</summary>
    public void skip()
    {
        try
        {
            // The flight is stopped first, so if that throws, the buttons stay as they were.
            this.Service<IntroCameraFlight>()?.stopCam();
            uibtns?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void skipr_function()
    {
        try
        {
            this.Service<AdsManager>()?.ShowLoadingBanners();
            // The loading banners are asked for at once and the interstitial 0.1 s later, through
            // Delay_Interstitial.
            Schedule(nameof(Delay_Interstitial), 0.1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Interstitial()
    {
        try { this.Service<AdsManager>()?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void callAd()
    {
        try
        {
            this.Service<AdsManager>()?.HideSmallBannerTop();
            this.Service<AdsManager>()?.ShowInterstitial();
            this.Service<AdsManager>()?.ShowSmallBannerTR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Opens a page address in the system browser.</summary>
    public void Game_Ads(string address)
    {
        try { Engine.Services.Browser.Open(address); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Anim_restart_Pause() => RestartTweens(pause_animation);

    public void Anim_restart_Complete() => RestartTweens(Complete_animation);

    static void RestartTweens(List<Curbside.Engine.Core.SceneObject> objects)
    {
        // Objects without a UiTween are skipped, so a list may mix animated and still pieces.
        foreach (var o in objects)
            if (o.GetComponent<UiTween>() is { } tween) tween.Restart();
    }

    public void PlayComplete_sound()
    {
        try
        {
            // The music drops to 0.3 even when there is no completion clip, and nothing here
            // raises it again.
            if (BGSound is not null) BGSound.Volume = 0.3f;
            if (compe_taliyan_sound is not null) OwnSource().PlayOneShot(compe_taliyan_sound, 1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PlayHit_sound()
    {
        try { if (hit_sound is not null) OwnSource().PlayOneShot(hit_sound, 1f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PlayFailed_sound()
    {
        try { if (Fail_sound is not null) OwnSource().PlayOneShot(Fail_sound, 1f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
