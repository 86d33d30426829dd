using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;

namespace Curbside.Game.Level.Completion;

/// <summary>
/// The panels a completed level shows, in turn: the garage tutorial after level 2, the panel before completion
/// after odd levels from 3, and the completion panel; with the banners and the interstitial that come with them.
/// </summary>
public sealed class CompletionSequence : PlayModule<CompletionSequence>
{
    LevelSounds levelSounds = null!;
    PanelEntrances panelEntrances = null!;

    protected override void Connected()
    {
        levelSounds = Need<LevelSounds>();
        panelEntrances = Need<PanelEntrances>();
    }

    [UiRef("CompletePanel")] public SceneObject? CompletePanel;
    [UiRef("BeforeCompletePanel")] public SceneObject? BeforeCompletePanel;
    [UiRef("GarageTutorialPanel")] public SceneObject? GarageTutorialPanel;

    /// <summary>The garage tutorial after level 2, the panel before completion after odd levels from 3, else the completion panel.</summary>
    public void Open()
    {
        var profile = Engine.Profile;
        int level = profile.GetInt("LevelLoaded");
        if (level == 2 && profile.GetInt("Garage_Tutorial") != 5 && profile.GetInt("Player") == 0)
        {
            levelSounds.PlayChestOpen();
            profile.SetInt("Garage_Tutorial", 4);
            CrossScene.Of(Engine).GarageTutorialStarted = true;
            this.Service<AdsManager>()?.HideLargeBannerBR();
            this.Service<AdsManager>()?.ShowSmallBannerTop();
            LevelPanels.Show(GarageTutorialPanel);
        }
        else if (level >= 3 && level % 2 == 1)
        {
            panelEntrances.LevelEnd();
            LevelPanels.Show(BeforeCompletePanel);
        }
        else
        {
            LevelPanels.Hide(BeforeCompletePanel);
            panelEntrances.LevelEnd();
            LevelPanels.Show(CompletePanel);
        }
    }

    void PanelAds()
    {
        try
        {
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            var profile = Engine.Profile;
            bool levelTwo = profile.GetInt("LevelLoaded") == 2;
            if (levelTwo && profile.GetInt("Garage_Tutorial") == 4)
            {
                // The garage tutorial has just opened: no interstitial over it.
                ads.HideSmallBanners();
            }
            else
            {
                ads.HideSmallBannerTop();
                ads.ShowInterstitial();
                ads.ShowLargeBannerBR();
            }
            if (levelTwo) ads.ShowSmallBannerTR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The interstitial and banners, 0.2 s after the panels open.</summary>
    public void ScheduleAds() => Schedule(nameof(PanelAds), 0.2f);

    /// <summary>Button on the panel shown before completion.</summary>
    public void CloseBeforeComplete()
    {
        try
        {
            LevelPanels.Hide(BeforeCompletePanel);
            LevelPanels.Show(CompletePanel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Button on the garage-tutorial panel: on to the completion panel.</summary>
    public void CloseGarageTutorial()
    {
        try
        {
            this.Service<AdsManager>()?.HideSmallBanners();
            LevelPanels.Show(CompletePanel);
            LevelPanels.Hide(GarageTutorialPanel);
            Engine.Profile.SetInt("Garage_Tutorial", 5);
            Schedule(nameof(TutorialBanners), 0.1f);
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void TutorialBanners()
    {
        try { this.Service<AdsManager>()?.ShowPanelBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
