/*
 * Takes the player out of a level by showing the loading panel, settling profile values and
 * adverts, and then loading either the Main scene or the gameplay slot. Next, skip and restart
 * load after a delay, by a scheduled method or a routine; the garage exit also waits, while the
 * menu and chest exits load at once. The level to play travels in the profile and flags for the
 * next scene in CrossScene, so both are written before the load begins.
 */
using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Keys;

namespace Curbside.Game.Level.Flow;

/// <summary>Every way out of a level: next, skip, restart, the menu, the garage and the chest, each under the loading cover.</summary>
public sealed class LevelExits : PlayModule<LevelExits>
{
    PlayVideos playVideos = null!;
    LevelSetup levelSetup = null!;

    protected override void Connected()
    {
        playVideos = Need<PlayVideos>();
        levelSetup = Need<LevelSetup>();
    }

    public const float ReloadDelay = 3f;
    public const float NextDelay = 5f;

    [UiRef("LoadingPanel")] public SceneObject? LoadingPanel;
    [UiRef("AdCards")] public CustomAds? AdCards;

    /// <summary>
    /// Decided in Next and read by LoadNext 5 s later, so the choice holds whatever happens to
    /// LevelLoaded in between.
    /// </summary>
    bool nextToMenu;

    /// <summary>Completion panel: the next level, or the menu at the end of a mode.</summary>
    public void Next()
    {
        try
        {
            int loaded = Engine.Profile.GetInt("LevelLoaded");
            // Levels 40, 60 and the one equal to TotalLevels lead to the menu; any other leads on
            // to gameplay.
            nextToMenu = loaded == 40 || loaded == 60 || loaded == CrossScene.Of(Engine).TotalLevels;
            LevelPanels.Show(LoadingPanel);
            if (!nextToMenu)
            {
                LevelProgress.LoadNext(Engine);
                AdCards?.stopAds();
                this.Service<AdsManager>()?.HideLargeBannerBR();
                CrossScene.Of(Engine).ModeCompleted = false;
            }
            else
            {
                LoadingAds();
                CrossScene.Of(Engine).ModeCompleted = true;
            }
            Schedule(nameof(NextAds), 0.1f);
            Schedule(nameof(LoadNext), NextDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The second interstitial on even levels above 2, then the panel's banners.
    internal void NextAds()
    {
        try
        {
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            int level = Engine.Profile.GetInt("LevelLoaded");
            // LevelLoaded is read when this runs: 2 and 5 give no interstitial, 4 and 6 do.
            if (level > 2 && level % 2 == 0) ads.ShowInterstitial2();
            ads.ShowPanelBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void LoadNext()
    {
        try
        {
            if (nextToMenu) Engine.Scenes.Load("Main");
            else Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Skip the level for a rewarded video.</summary>
    public void SkipByVideo() => playVideos.Ask(VideoCondition.SkipByVideo);

    /// <summary>The skip's reward: the level counts as done, and the next one loads.</summary>
    public void SkipLevel()
    {
        try
        {
            var profile = Engine.Profile;
            int loaded = profile.GetInt("LevelLoaded");
            // The key carries the level number, so skipping level 7 sets LevelPlayed7 to 1.
            profile.SetInt("LevelPlayed" + loaded, 1);
            LevelProgress.Raise(Engine, loaded);
            LevelPanels.Show(LoadingPanel);
            // The level just skipped is recorded first; moving on to the next one waits for
            // LoadSkipped.
            Schedule(nameof(LoadSkipped), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void LoadSkipped()
    {
        try
        {
            LevelProgress.LoadNext(Engine);
            Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The pause panel's restart, with an interstitial.</summary>
    public void Restart()
    {
        try
        {
            BeginReload();
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The failure panel's restart, which has had its interstitial.</summary>
    public void RestartAfterFailure()
    {
        try { BeginReload(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Shared by both restarts. LevelLoaded is not touched, so the gameplay scene comes back with
    /// the same level.
    /// </summary>
    void BeginReload()
    {
        AdCards?.stopAds();
        LevelPanels.Show(LoadingPanel);
        Engine.Profile.SetInt("GiftNo", 0);
        if (CrossScene.Of(Engine).SoundOnInLevel)
        {
            // The failure sequence turned the engine's volume down to 0; it is raised to 0.4 again
            // if sound is on in the level.
            if (levelSetup.Vehicle is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
            if (Engine.Profile.GetInt("Arcade_Mode") == 1 && Optional<VehicleHits>() is { } hits) hits.CountsHits = true;
        }
        StartRoutine(Reload());
        this.Service<AdsManager>()?.ShowLargeBannerBR();
    }

    /// <summary>
    /// The wait keeps the loading panel up for 3 s before the background load starts.
    /// </summary>
    IEnumerator Reload()
    {
        yield return Wait.Seconds(ReloadDelay);
        Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
    }

    public void ToMenu()
    {
        try
        {
            LevelPanels.Show(LoadingPanel);
            AdCards?.stopAds();
            // Called before the scene load, which still goes ahead if the adverts throw, because
            // LoadingAds catches for itself.
            LoadingAds();
            Engine.Scenes.Load("Main");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Back to the menu, which opens the garage.</summary>
    public void ToGarage()
    {
        try
        {
            var profile = Engine.Profile;
            // A nonzero MissionLoaded means a daily mission is being left; otherwise the flag
            // keeps its value.
            if (profile.GetInt("MissionLoaded") != 0) CrossScene.Of(Engine).FromDailyMission = true;
            profile.SetInt("garagebtnclick", 1);
            LevelPanels.Show(LoadingPanel);
            AdCards?.stopAds();
            LoadingAds();
            // Unlike ToMenu, the menu loads 4 s later, with the loading panel and adverts up
            // meanwhile.
            StartRoutine(MenuAfter(4f));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    IEnumerator MenuAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Engine.Scenes.Load("Main");
    }

    /// <summary>The chest button: back to the menu, where the garage tutorial goes on.</summary>
    public void OpenChest()
    {
        try
        {
            // At tutorial step 4 FromGameplay is left as it is; at any other step it is set for
            // the menu.
            if (Engine.Profile.GetInt("Garage_Tutorial") != 4) CrossScene.Of(Engine).FromGameplay = true;
            LevelPanels.Show(LoadingPanel);
            Engine.Scenes.Load("Main");
            this.Service<AdsManager>()?.ShowLoadingBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void LoadingAds()
    {
        try { this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
