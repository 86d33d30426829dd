/*
 * Pauses and resumes play and leads out of the level to the next one, a reload or the menu. The
 * exits show the loading panel first, then load a scene at once or after a delay, through Schedule
 * or a routine. Which level the gameplay scene builds is decided by the profile key "LevelLoaded",
 * so going on means writing that key before the load, and restarting means leaving it alone. Ads
 * are shown or stopped along the way, and exceptions are logged so that a failed step does not
 * reach the caller.
 */
using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Vehicles;

namespace Curbside.Game.Level;

// Pause, resume and every way out of a level: next, skip, restart, menu, garage.
public partial class GuiManager
{
    public const float ReloadDelay = 3f;
    public const float NextDelay = 5f;

    /// <summary>
    /// Carries the choice made in Next over to Delay_Next, since Schedule is given only a method
    /// name and a delay.
    /// </summary>
    bool nextToMenu;

    public void Pause()
    {
        try
        {
            this.Service<GameManager>()?.Anim_restart_Pause();
            LevelPanels.Show(PausePanel);
            if (this.Service<GameManager>()?.CamCamera() is { } camera) camera.Enabled = false;
            // Ends the counting routine and saves the seconds; Resume starts a new routine that
            // goes on from the same timerGameplayTime.
            stopTimecouroutine();
            if (Total_Coins_Text_Pause is not null) Total_Coins_Text_Pause.Text = Engine.Profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
            // A kinematic body is not moved by forces, so the car holds still until Resume clears
            // the flag.
            if (player is not null) player.IsKinematic = true;
            if (Engine.Profile.GetInt("MissionLoaded") > 0) this.Service<DailyMissionScript>()?.stopco();
            if (Engine.Profile.GetInt("Bonus_level") == 1) PauseBonus();
            adsScript?.callAds(pauseAds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // A separate try, so the ad steps still run when something above has thrown.
        try
        {
            this.Service<AdsManager>()?.HideSmallBannerTR();
            Schedule(nameof(callAd), 0.1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Resume()
    {
        try
        {
            Time.TimeScale = 1f;
            LevelPanels.Hide(PausePanel);
            if (this.Service<DailyMissionScript>() is { DailyMission_Cou: not null } mission) mission.Timershow();
            ResumeBonusCountdown();
            BounesPausePanelBtn?.SetActive(false);
            if (this.Service<GameManager>()?.CamCamera() is { } camera) camera.Enabled = true;
            StartPlayTime();
            if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
            if (player is not null) player.IsKinematic = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            this.Service<AdsManager>()?.ShowPlayBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Completion panel: the next level, or the menu at the end of a mode.</summary>
    public void Next()
    {
        try
        {
            int loaded = Engine.Profile.GetInt("LevelLoaded");
            // Tested before next_Level_Assin, which overwrites "LevelLoaded". Level 40, 60 or
            // totalLevel leads to the menu; after level 12, with the mode's progress at 12, the
            // key becomes 13 and the gameplay scene loads again.
            nextToMenu = loaded == 40 || loaded == 60 || loaded == CrossScene.Of(Engine).totalLevel;
            if (!nextToMenu)
            {
                next_Level_Assin();
                LevelPanels.Show(loadingPanel);
                adsScript?.stopAds();
                this.Service<AdsManager>()?.HideLargeBannerBR();
                CrossScene.Of(Engine).isModeCompleted = false;
            }
            else
            {
                LevelPanels.Show(loadingPanel);
                callLoadingAd();
                CrossScene.Of(Engine).isModeCompleted = true;
            }
            Schedule(nameof(callAd_next), 0.1f);
            Schedule(nameof(Delay_Next), NextDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Runs NextDelay seconds after Next, which leaves the loading panel and any ad that time on
    /// screen.
    /// </summary>
    public void Delay_Next()
    {
        try
        {
            if (nextToMenu) Engine.Scenes.Load("Main");
            else Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Skip the level for a rewarded video.</summary>
    public void Skip_Function() => AskForVideo(VideoCondition.Skip_b);

    /// <summary>The skip's reward: the level counts as done, and the next one loads.</summary>
    public void next_Level()
    {
        try
        {
            var profile = Engine.Profile;
            int loaded = profile.GetInt("LevelLoaded");
            // Both records are written before SkipLevel runs, because next_Level_Assin takes the
            // mode's progress plus one. Skipping level 12 with progress raised to 12 therefore
            // loads 13; without the raise the skipped level could come up again.
            profile.SetInt("LevelPlayed" + loaded, 1);
            Get_Mode(loaded);
            LevelPanels.Show(loadingPanel);
            Schedule(nameof(SkipLevel), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void SkipLevel()
    {
        try
        {
            next_Level_Assin();
            Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Restart()
    {
        try
        {
            BeginReload();
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void FailRestart()
    {
        try { BeginReload(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Shared by both restarts, which supply the try. "LevelLoaded" is not touched, so the gameplay
    /// scene builds the same level again.
    /// </summary>
    void BeginReload()
    {
        adsScript?.stopAds();
        LevelPanels.Show(loadingPanel);
        Engine.Profile.SetInt("GiftNo", 0);
        // With sound off the engine volume stays as the pause left it, and the arcade fail
        // component is not switched on here either.
        if (CrossScene.Of(Engine).gui_sound)
        {
            if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
            if (Engine.Profile.GetInt("Arcade_Mode") == 1 && this.Service<LevelFail>() is { } fail) fail.failEnabled = true;
        }
        // Started before the ad calls, so an exception from them is logged while the reload still
        // goes ahead after ReloadDelay.
        StartRoutine(Reload());
        this.Service<AdsManager>()?.ShowLargeBannerBR();
    }

    IEnumerator Reload()
    {
        yield return Wait.Seconds(ReloadDelay);
        Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
    }

    public void OnMainMenu() => ToMenu();

    public void OnMainMenu_complete() => ToMenu();

    /// <summary>
    /// Loads the menu straight away, unlike OnGarage_complete, which waits four seconds.
    /// </summary>
    void ToMenu()
    {
        try
        {
            LevelPanels.Show(loadingPanel);
            adsScript?.stopAds();
            callLoadingAd();
            Engine.Scenes.Load("Main");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Back to the menu, which opens the garage.</summary>
    public void OnGarage_complete()
    {
        try
        {
            var profile = Engine.Profile;
            // Both flags are set before the menu loads, so they are in place when its scene
            // starts.
            if (profile.GetInt("MissionLoaded") != 0) CrossScene.Of(Engine).check_Daily_mission = true;
            profile.SetInt("garagebtnclick", 1);
            LevelPanels.Show(loadingPanel);
            adsScript?.stopAds();
            callLoadingAd();
            StartRoutine(MenuAfter(4f));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    IEnumerator MenuAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Engine.Scenes.Load("Main");
    }

    /// <summary>The chest button: back to the menu.</summary>
    public void Collect_ChestBox()
    {
        try
        {
            // From_GamePlay is only ever set to true here; with "Garage_Tutorial" at 4 it keeps
            // its earlier value.
            if (Engine.Profile.GetInt("Garage_Tutorial") != 4) CrossScene.Of(Engine).From_GamePlay = true;
            LevelPanels.Show(loadingPanel);
            Engine.Scenes.Load("Main");
            this.Service<AdsManager>()?.ShowLoadingBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Back_To_Main_135Lvl()
    {
        try
        {
            LevelPanels.Show(loadingPanel);
            callLoadingAd();
            Engine.Scenes.Load("Main");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Looks the controller up on each call and gives null until ShowVehicle has set player, so
    /// callers test the result.
    /// </summary>
    VehicleController? Vehicle() => player?.Owner.GetComponent<VehicleController>();
}
