using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.UI;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;

namespace Curbside.Game.Level.Failure;

/// <summary>
/// Which of the vehicle's collisions count as hits and what each does: the hit bonus, the flash, the fatal second
/// hit of a level, a mission's hits and an arcade crash. On every vehicle; the one that starts is the scene's.
/// </summary>
public sealed class VehicleHits : Component
{
    public const float HitGrace = 1f;

    /// <summary>Red left on the screen after the fatal hit's flash, until the failure panels open.</summary>
    public const float CrashTint = 0.22f;

    /// <summary>The vehicle's engine sound, and its crash sound.</summary>
    public SceneObject? EngineAudio;
    public SceneObject? CrashSound;

    /// <summary>Driving controls hidden at the fatal hit.</summary>
    [UiRef("Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Gear", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel")] public List<SceneObject> DrivingControls = [];

    /// <summary>[0] the hit flash image (with a UI animation), [1] the hit sound object.</summary>
    [UiRef("HitFlash", "HitSound")] public List<SceneObject> Flash = [];

    /// <summary>Hit counter in normal levels, and in arcade and daily missions.</summary>
    [UiRef("LivesBox/Value")] public UiText? HitsText;
    [UiRef("LivesBoxArcade/Value")] public UiText? ModeHitsText;

    /// <summary>Hits count only while this is true.</summary>
    public bool CountsHits = true;

    /// <summary>Hits counted; the second in a level is fatal.</summary>
    public int Hits;

    /// <summary>The coins the level pays on top of its reward: 100, 50 after the first hit.</summary>
    public int HitBonus = 100;

    /// <summary>The daily mission played, 0 in other play.</summary>
    public int Mission;

    long parkedFrame = -1;
    SceneObject? parkedSpot;

    protected override void OnStarted()
    {
        CountsHits = true;
        Engine.SceneServices.Provide(this);
        Hits = 0;
        CrossScene.Of(Engine).Parked = false;
        HitBonus = 100;
        try
        {
            var profile = Engine.Profile;
            profile.SetInt("Bonus", 100);
            profile.SetInt("livesCounter", 0);
            Mission = profile.GetInt("MissionLoaded");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw(this);

    // No catch of its own: the engine logs what escapes a notice.
    protected override void OnCollisionEntered(Collision collision) => Contact(collision.OtherTag, collision);

    /// <summary>A contact with something tagged <paramref name="otherTag"/>; <paramref name="collision"/> says what and where, when known.</summary>
    public void Contact(string otherTag, Collision? collision = null)
    {
        if (!CountsHits || otherTag is "NoFail" or "Container") return;
        var profile = Engine.Profile;
        if (profile.GetInt("Arcade_Mode") == 1) ArcadeHit();
        else if (profile.GetInt("MissionLoaded") > 0) MissionHit();
        else LevelHit(collision);
    }

    /// <summary>The car has just reached the spot: a fatal hit in this same frame takes it back.</summary>
    public void Parked(SceneObject spot)
    {
        parkedFrame = Time.FrameCount;
        parkedSpot = spot;
    }

    void LevelHit(Collision? collision)
    {
        // Asked before the hit's own effects, which would read as the level being over.
        Owner.GetComponent<CollisionReplay>()?.HitCounted(collision?.Other, collision?.Point);
        CountHit();
        CountsHits = false;
        this.Service<ANALYTICS>()?.levelFailAnalytics();
        if (Hits == 1)
        {
            this.Service<LevelSounds>()?.PlayHit();
            HitBonus = 50;
        }
        Engine.Profile.SetInt("Bonus", HitBonus);
        if (Hits != 2)
        {
            Schedule(nameof(CountAgain), HitGrace);
            return;
        }

        UnparkIfJustParked();
        ShowCrash();
        this.Service<LevelSounds>()?.PlayHit();
        this.Service<DrivingHud>()?.HideForFailure();
        var failure = this.Need<LevelFailure>();
        failure.Freeze?.SetActive(true);
        if (Owner.GetComponent<PhysicsBody>() is { } body) body.IsKinematic = true;
        foreach (var o in DrivingControls) o.SetActive(false);
        EngineAudio?.SetActive(false);
        CrashSound?.SetActive(true);
        failure.Declare();
    }

    /// <summary>
    /// The fatal hit: its flash stays on the screen as a red tint through the freeze, and the camera draws
    /// back to show the car and what it hit, until the failure sequence (or a respawn) takes over.
    /// </summary>
    void ShowCrash()
    {
        Cancel(nameof(HideFlash));
        Schedule(nameof(HoldCrashTint), 0.7f);
        this.Service<DrivingRig>()?.Cam?.GetComponent<FollowCameraViews>()?.ShowCrash();
    }

    void HoldCrashTint()
    {
        try
        {
            if (Flash.Count == 0 || !Flash[0].ActiveSelf || this.Service<LevelFailure>()?.Freeze is not { ActiveInHierarchy: true }) return;
            if (Flash[0].GetComponent<UiImage>() is { } flash) flash.Colour = flash.Colour with { A = CrashTint };
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The fatal hit came in the frame the car reached the spot (the bumper touched a neighbour on the way in):
    /// the hit decides, so the spot is given back and the level fails.
    /// </summary>
    void UnparkIfJustParked()
    {
        if (!CrossScene.Of(Engine).Parked || parkedFrame != Time.FrameCount) return;
        CrossScene.Of(Engine).Parked = false;
        if (parkedSpot is { IsDestroyed: false, Children.Count: > 0 } spot) spot.Children[0].SetActive(true);
    }

    void MissionHit()
    {
        CountHit();
        CountsHits = false;
        if (Mission is not (5 or 7 or 11)) return;
        var mission = this.Service<DailyMissionScript>();
        if (mission is { respawnedOnce: true })
        {
            this.Need<LevelFailure>().Declare();
            this.Service<ANALYTICS>()?.gAnalytics("FailMissionLevel" + Mission);
        }
        else
        {
            LevelPanels.Show(mission?.respawnPanel);
        }
    }

    void ArcadeHit()
    {
        if (Hits == 0) Hits = 1;
        if (ModeHitsText is not null) ModeHitsText.Text = Hits.ToString(CultureInfo.InvariantCulture);
        ShowFlash();
        Schedule(nameof(HideFlash), 1f);
        Schedule(nameof(OfferContinue), 0.6f);
        CrashSound?.SetActive(true);
        EngineAudio?.SetActive(false);
        Schedule(nameof(StopCounting), 0.01f);
    }

    void OfferContinue()
    {
        try { this.Service<ArcadeFlow>()?.OfferContinue(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void CountHit()
    {
        Hits += 1;
        Engine.Profile.SetInt("livesCounter", Hits);
        ShowFlash();
        Schedule(nameof(HideFlash), 2f);
        if (HitsText is not null) HitsText.Text = Hits.ToString(CultureInfo.InvariantCulture);
    }

    void ShowFlash()
    {
        foreach (var o in Flash) o.SetActive(true);
        if (Flash.Count > 0) Flash[0].GetComponent<Animation>()?.Play();
    }

    /// <summary>The hit flash and its sound go.</summary>
    public void HideFlash()
    {
        try
        {
            foreach (var o in Flash) o.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void CountAgain()
    {
        try { CountsHits = true; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void StopCounting()
    {
        try { CountsHits = false; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Arcade continue: hits count again after 1.5 s.</summary>
    public void ResumeAfterContinue()
    {
        Schedule(nameof(CountAgain), 1.5f);
        if (Hits == 1)
        {
            Hits = 0;
            if (ModeHitsText is not null) ModeHitsText.Text = Hits.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Respawn in a normal level or a daily mission: one hit forgiven, hits count again after 1.5 s.</summary>
    public void ForgiveOneHit()
    {
        Schedule(nameof(CountAgain), 1.5f);
        // A failure a mover caused took no hit, so there is none to forgive.
        if (Hits > 0) Hits -= 1;
        if (ModeHitsText is not null) ModeHitsText.Text = Hits.ToString(CultureInfo.InvariantCulture);
    }
}
