using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Level.Arcade;

/// <summary>An arcade run in the HUD: its start, the continue offer after a crash or a dry tank (a video or 500 coins), and giving up.</summary>
public sealed class ArcadeFlow : PlayModule<ArcadeFlow>
{
    ModeRun modeRun = null!;
    LevelSetup levelSetup = null!;
    DrivingRig drivingRig = null!;
    LevelFailure levelFailure = null!;
    LevelStart levelStart = null!;
    PlayVideos playVideos = null!;
    PlayTimeCounter playTimeCounter = null!;

    protected override void Connected()
    {
        modeRun = Need<ModeRun>();
        levelSetup = Need<LevelSetup>();
        drivingRig = Need<DrivingRig>();
        levelFailure = Need<LevelFailure>();
        levelStart = Need<LevelStart>();
        playVideos = Need<PlayVideos>();
        playTimeCounter = Need<PlayTimeCounter>();
    }

    public const int ContinueCoins = 500;

    /// <summary>The circuit's starts; one is picked at random for each run.</summary>
    public List<SceneObject> Starts = [];
    public int StartIndex;

    public SceneObject? World;
    public SceneObject? Ground;
    public Material? GroundMaterial;

    /// <summary>The worn look of the second ground of the six the runs take in turn.</summary>
    public SceneObject? DamagedGround;

    [UiRef("ArcadeContinuePanel", Optional = true)] public SceneObject? ContinuePanel;
    [UiRef("ArcadeFailPanel", Optional = true)] public SceneObject? FailPanel;
    [UiRef("ArcadeNoVideoPanel", Optional = true)] public SceneObject? NoVideoPanel;
    [UiRef("NotEnoughCoins", Optional = true)] public SceneObject? NotEnoughCoins;
    [UiRef("ArcadeFailPanel/Coins/Value", Optional = true)] public UiText? FailCoinsText;

    [UiRef("AdCards")] public CustomAds? AdCards;

    /// <summary>The run stopped because the tank ran dry: a continue fills it.</summary>
    public bool FuelShort;

    /// <summary>The run's start: a random start, the balances, the intro and the next of the six grounds.</summary>
    public void SetUp()
    {
        var profile = Engine.Profile;
        var run = modeRun;
        if (Starts.Count > 0)
        {
            StartIndex = Engine.RandomRange(0, Starts.Count);
            levelSetup.Place(Starts[StartIndex]);
        }
        run.Fly(StartIndex);
        run.ShowCoins(profile.GetInt("Coins"));
        run.ShowStars(profile.GetInt("TotalStars"));
        World?.SetActive(true);
        run.Begin();

        var kept = CrossScene.Of(Engine);
        if (kept.ArcadeRuns < 6)
        {
            kept.ArcadeRuns++;
            DressGround();
            DamagedGround?.SetActive(kept.ArcadeRuns == 2);
        }
        else
        {
            kept.ArcadeRuns = 1;
            DressGround();
        }
    }

    void DressGround()
    {
        if (GroundMaterial is { } material) Ground?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
    }

    /// <summary>The run stops (a crash or a dry tank): the continue offer over it, the car held and silent.</summary>
    public void OfferContinue()
    {
        try
        {
            LevelPanels.Show(ContinuePanel);
            var hits = Optional<VehicleHits>();
            hits?.EngineAudio?.SetActive(true);
            var rig = drivingRig;
            if (rig.PlayerBody() is { } body) body.IsKinematic = true;
            hits?.CountsHits = false;
            levelFailure.Declared = false;
            levelStart.LivesBox?.SetActive(false);
            if (rig.Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.HideSmallBannerTR(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Continue for a video; without network the arcade's no-video panel opens.</summary>
    public void ContinueByVideo() => playVideos.Ask(VideoCondition.ArcadeContinue, offline: NoVideoPanel);

    /// <summary>Reward of the continue video: the run goes on, with a full tank if it ran dry.</summary>
    public void ContinueAfterVideo()
    {
        try
        {
            Time.TimeScale = 1f;
            LevelPanels.Hide(ContinuePanel);
            LevelPanels.Hide(FailPanel);
            if (levelSetup.Player is { } player) player.IsKinematic = false;
            levelFailure.Freeze?.SetActive(false);
            GoOn();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Continue for 500 coins; with fewer, a notice for two seconds and nothing else.</summary>
    public void ContinueForCoins()
    {
        try
        {
            var wallet = new Wallet(Engine.Profile);
            if (!wallet.SpendCoins(ContinueCoins))
            {
                NotEnoughCoins?.SetActive(true);
                Schedule(nameof(HideNotEnoughCoins), 2f);
                return;
            }
            modeRun.ShowCoins(wallet.Coins);
            Time.TimeScale = 1f;
            LevelPanels.Hide(ContinuePanel);
            if (levelSetup.Player is { } player) player.IsKinematic = false;
            GoOn();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void GoOn()
    {
        Optional<VehicleHits>()?.ResumeAfterContinue();
        if (FuelShort) Optional<ArcadeMode>()?.reFillFuelOnRespawn();
        if (levelSetup.Vehicle is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
        AdCards?.stopAds();
    }

    public void CloseNoVideo()
    {
        try
        {
            LevelPanels.Hide(NoVideoPanel);
            playVideos.DropRequest();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void HideNotEnoughCoins()
    {
        try { NotEnoughCoins?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Giving up the continue offer: the arcade failure panel with the coins, then its ads.</summary>
    public void GiveUp()
    {
        try
        {
            LevelPanels.Show(FailPanel);
            playTimeCounter.Stop();
            var profile = Engine.Profile;
            profile.SetInt("unluckyday", profile.GetInt("unluckyday") + 1);
            if (FailCoinsText is not null) FailCoinsText.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            CrossScene.Of(Engine).ArcadeFailedOnce = false;
            LevelPanels.Hide(ContinuePanel);
            if (NotEnoughCoins is { ActiveSelf: true } notice) notice.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            this.Service<ANALYTICS>()?.arcadeFailed();
            Schedule(nameof(FailAds), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void FailAds()
    {
        try
        {
            this.Service<AdsManager>()?.ShowLargeBannerBR();
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskToDoubleCoins() => playVideos.Ask(VideoCondition.DoubleLevelCoinsAlt);

    /// <summary>Reward of the failure panel's video: the whole coin balance doubles.</summary>
    public void DoubleCoins()
    {
        try
        {
            var wallet = new Wallet(Engine.Profile);
            int shown = int.TryParse(FailCoinsText?.Text, CultureInfo.InvariantCulture, out int n) ? n : wallet.Coins;
            int doubled = wallet.DoubleCoins();
            if (FailCoinsText is not null) FailCoinsText.Text = Math.Min(2L * shown, int.MaxValue).ToString(CultureInfo.InvariantCulture);
            modeRun.ShowCoins(doubled);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Another arcade run.</summary>
    public void PlayAgain()
    {
        try
        {
            AdCards?.stopAds();
            Engine.Scenes.Load(LevelScene.Name);
            Engine.Profile.SetInt("Arcade_Mode", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
