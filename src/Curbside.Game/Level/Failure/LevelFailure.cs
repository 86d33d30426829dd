using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.PlayTime;

namespace Curbside.Game.Level.Failure;

/// <summary>A failure declared (the fatal hit, a mover, a mission's last hit) and, 3 s later, what follows: the respawn offer or the failure panel.</summary>
public sealed class LevelFailure : PlayModule<LevelFailure>
{
    ArcadeFlow arcadeFlow = null!;
    LevelCompletion levelCompletion = null!;
    RespawnOffer respawnOffer = null!;
    DrivingHud drivingHud = null!;
    DrivingRig drivingRig = null!;
    PlayTimeCounter playTimeCounter = null!;

    protected override void Connected()
    {
        arcadeFlow = Need<ArcadeFlow>();
        levelCompletion = Need<LevelCompletion>();
        respawnOffer = Need<RespawnOffer>();
        drivingHud = Need<DrivingHud>();
        drivingRig = Need<DrivingRig>();
        playTimeCounter = Need<PlayTimeCounter>();
    }

    public const float FailedDelay = 3f;

    /// <summary>The failure panel, opened by the respawn offer's flow.</summary>
    [UiRef("FailPanel")] public SceneObject? FailPanel;

    /// <summary>Shown while the vehicle must not be driven (intro flight, fatal hit until the failure sequence).</summary>
    [UiRef("FailDummy")] public SceneObject? Freeze;

    /// <summary>The in-level ad-card rotation, and the failure panel's cards.</summary>
    [UiRef("AdCards")] public CustomAds? AdCards;
    [UiRef("FailPanel/FailAds/Racing", "FailPanel/FailAds/Bus", "FailPanel/FailAds/Rate", "FailPanel/FailAds/Coach")] public List<SceneObject> FailCards = [];

    /// <summary>A failure has been declared and not yet handled.</summary>
    public bool Declared;

    /// <summary>The declared failure is handled once; a respawn re-arms it.</summary>
    public bool Armed = true;

    /// <summary>Declares the failure; its sequence starts on the next frame step.</summary>
    public void Declare() => Declared = true;

    protected override void OnFrame()
    {
        try
        {
            if (!Declared || !Armed) return;
            int arcade = Engine.Profile.GetInt("Arcade_Mode");
            if (arcade == 0)
            {
                Schedule(nameof(Fail), FailedDelay);
                this.Service<ANALYTICS>()?.levelFailAnalytics();
            }
            else if (arcade == 1)
            {
                Schedule(nameof(OfferContinue), 0.6f);
                Declared = false;
            }
            Armed = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void OfferContinue()
    {
        try { arcadeFlow?.OfferContinue(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The failure sequence: the respawn offer or the failure panel.</summary>
    public void Fail()
    {
        // A parked vehicle has won: a mover arriving now, or during the completion, no longer fails the level.
        if (CrossScene.Of(Engine).Parked || levelCompletion is { IsWon: true }) return;
        var hits = Optional<VehicleHits>();
        try
        {
            Declared = false;
            Freeze?.SetActive(false);
            hits?.HideFlash();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            respawnOffer?.Offer();
            drivingHud?.HideHitCounter();
            var rig = drivingRig;
            if (rig?.Camera() is { } camera) camera.Enabled = false;
            playTimeCounter?.Stop();
            var profile = Engine.Profile;
            profile.SetInt("unluckyday", profile.GetInt("unluckyday") + 1);
            hits?.EngineAudio?.SetActive(true);
            if (rig?.Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { AdCards?.callAds(FailCards); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
