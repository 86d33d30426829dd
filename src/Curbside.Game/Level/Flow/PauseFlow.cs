/*
 * Freezes play while the pause panel is up and sets it going again afterwards. Connected fetches
 * the modules that Pause and Resume drive between them: the car, the camera, the play-time counter
 * and the bonus mode. Pause stops each of these in turn and Resume restarts them. Nothing is
 * remembered from before the pause, so Resume writes fixed values. Advertising calls sit in try
 * blocks of their own, so an exception there leaves the play state as already set.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Keys;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Modes;

namespace Curbside.Game.Level.Flow;

/// <summary>The pause panel: what stops while it is up (the car, the camera, the counts of the modes) and what starts again after.</summary>
public sealed class PauseFlow : PlayModule<PauseFlow>
{
    LevelSetup levelSetup = null!;
    PanelEntrances panelEntrances = null!;
    DrivingRig drivingRig = null!;
    PlayTimeCounter playTimeCounter = null!;
    BonusFlow bonusFlow = null!;

    protected override void Connected()
    {
        levelSetup = Need<LevelSetup>();
        panelEntrances = Need<PanelEntrances>();
        drivingRig = Need<DrivingRig>();
        playTimeCounter = Need<PlayTimeCounter>();
        bonusFlow = Need<BonusFlow>();
    }

    [UiRef("PausePanel")] public SceneObject? Panel;
    [UiRef("PausePanel/Coins/Value")] public UiText? CoinsText;

    /// <summary>The in-level ad-card rotation, and the pause panel's cards.</summary>
    [UiRef("AdCards")] public CustomAds? AdCards;
    [UiRef("PausePanel/PauseAds/Racing", "PausePanel/PauseAds/Bus", "PausePanel/PauseAds/Rate", "PausePanel/PauseAds/Coach")] public List<SceneObject> Cards = [];

    public void Pause()
    {
        try
        {
            var setup = levelSetup;
            panelEntrances.Pause();
            LevelPanels.Show(Panel);
            if (drivingRig.Camera() is { } camera) camera.Enabled = false;
            playTimeCounter.Stop();
            if (CoinsText is not null) CoinsText.Text = Engine.Profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            if (setup.Vehicle is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
            // A kinematic body no longer answers to forces, so the car holds its place until
            // Resume clears the flag.
            if (setup.Player is not null) setup.Player.IsKinematic = true;
            if (Engine.Profile.GetInt("MissionLoaded") > 0) Optional<DailyMissionScript>()?.stopco();
            if (Engine.Profile.GetInt("Bonus_level") == 1) bonusFlow.Paused();
            AdCards?.callAds(Cards);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            this.Service<AdsManager>()?.HideSmallBannerTR();
            // The panel's banners and interstitial follow 0.1 s later through PanelAds, which is
            // scheduled by name and must keep a signature without parameters.
            Schedule(nameof(PanelAds), 0.1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void PanelAds()
    {
        try { this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Resume()
    {
        try
        {
            var setup = levelSetup;
            // Pause leaves the time scale alone, but WindowFocus sets it to 0 when focus is lost,
            // so play restarts from a known 1.
            Time.TimeScale = 1f;
            LevelPanels.Hide(Panel);
            // The pattern needs both a mission script and its non-null DailyMission_Cou; otherwise
            // no mission timer is shown.
            if (Optional<DailyMissionScript>() is { DailyMission_Cou: not null } mission) mission.Timershow();
            bonusFlow.Resumed();
            if (drivingRig.Camera() is { } camera) camera.Enabled = true;
            playTimeCounter.Start();
            // A fixed level, not the one Pause replaced with 0; a different running volume has to
            // be changed here too.
            if (setup.Vehicle is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
            if (setup.Player is not null) setup.Player.IsKinematic = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

}
