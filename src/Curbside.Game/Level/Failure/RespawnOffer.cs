/*
 * Chooses between the respawn panel and the failure panel when LevelFailure.Fail calls Offer.
 * While Respawns is 0 the respawn panel opens and RespawnOfferOpen is raised; Decline or
 * CloseAfterRespawn then ends the offer and lowers the flag. With another value, Offer goes
 * through Decline itself, so a second failure reaches the failure panel and its adverts by the
 * same path as a refusal.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;

namespace Curbside.Game.Level.Failure;

/// <summary>The respawn offer after a failure, once per level; declined, the failure panel.</summary>
public sealed class RespawnOffer : PlayModule<RespawnOffer>
{
    PanelEntrances panelEntrances = null!;
    LevelFailure levelFailure = null!;

    protected override void Connected()
    {
        panelEntrances = Need<PanelEntrances>();
        levelFailure = Need<LevelFailure>();
    }

    [UiRef("RespawnPanel")] public SceneObject? Panel;

    /// <summary>The failure sequence: the offer the first time, the failure panel after a respawn.</summary>
    public void Offer()
    {
        try
        {
            // Respawns is read here and not changed: opening or declining the offer does not use
            // it up.
            if (CrossScene.Of(Engine).Respawns != 0)
            {
                LevelPanels.Show(FailPanel());
                Decline();
                return;
            }
            CrossScene.Of(Engine).RespawnOfferOpen = true;
            LevelPanels.Hide(FailPanel());
            LevelPanels.Show(Panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Declines the respawn: the failure panel.</summary>
    public void Decline()
    {
        try
        {
            CrossScene.Of(Engine).RespawnOfferOpen = false;
            LevelPanels.Show(FailPanel());
            panelEntrances.LevelEnd();
            LevelPanels.Hide(Panel);
            Schedule(nameof(FailureAds), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the offer after a respawn.</summary>
    public void CloseAfterRespawn()
    {
        try
        {
            CrossScene.Of(Engine).RespawnOfferOpen = false;
            LevelPanels.Hide(Panel);
            panelEntrances.LevelEnd();
            this.Service<AdsManager>()?.ShowPanelBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Runs from the schedule, 0.2 s after Decline has returned, so Decline's catch no longer
    /// covers it and it needs its own.
    /// </summary>
    void FailureAds()
    {
        try { this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// LevelFailure holds the panel reference, so both modules act on the same object.
    /// </summary>
    SceneObject? FailPanel() => levelFailure?.FailPanel;
}
