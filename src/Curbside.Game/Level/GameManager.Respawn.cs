using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// The respawn offer after a failure, once per level.
public partial class GameManager
{
    /// <summary>HUD pieces that were on screen when the fatal hit hid them.</summary>
    readonly List<SceneObject> hudBeforeFailure = [];

    /// <summary>The fatal hit: the driving HUD goes, remembering what was showing.</summary>
    internal void HideHudForFailure()
    {
        hudBeforeFailure.Clear();
        foreach (var o in uiElements)
        {
            // The hit counter stays up, at its last hit, so the freeze before the failure says what happened.
            if (o == Lives_Box) continue;
            if (o.ActiveSelf) hudBeforeFailure.Add(o);
            ShowWithImage(o, false);
        }
    }

    /// <summary>The failure's panels open: the hit counter, left up through the freeze, goes with the rest.</summary>
    internal void HideHitCounterForPanels()
    {
        if (Lives_Box is not { ActiveSelf: true } box || !uiElements.Contains(box)) return;
        hudBeforeFailure.Add(box);
        ShowWithImage(box, false);
    }

    /// <summary>
    /// A respawn brings back the HUD as it was before the fatal hit, so a lesson's hidden controls and the
    /// first level's banner-for-box swap stay as they were.
    /// </summary>
    internal void RestoreHudAfterRespawn()
    {
        foreach (var o in hudBeforeFailure) ShowWithImage(o, true);
        hudBeforeFailure.Clear();
    }

    public void respwan_functions()
    {
        try
        {
            if (CrossScene.Of(Engine).respwantime != 0)
            {
                LevelPanels.Show(this.Service<LevelFail>()?.FailPanel);
                respwan_functions_close();
                return;
            }
            CrossScene.Of(Engine).respwa_fail = true;
            LevelPanels.Hide(this.Service<LevelFail>()?.FailPanel);
            LevelPanels.Show(Respwan_Panels);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Declines the respawn: the failure panel.</summary>
    public void respwan_functions_close()
    {
        try
        {
            CrossScene.Of(Engine).respwa_fail = false;
            LevelPanels.Show(this.Service<LevelFail>()?.FailPanel);
            Anim_restart_Complete();
            LevelPanels.Hide(Respwan_Panels);
            Schedule(nameof(Delay_Ads), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the offer after a respawn.</summary>
    public void respwan_functions_close2()
    {
        try
        {
            CrossScene.Of(Engine).respwa_fail = false;
            LevelPanels.Hide(Respwan_Panels);
            Anim_restart_Complete();
            this.Service<AdsManager>()?.ShowPanelBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Ads()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
