using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>
/// The lessons built into the first levels: gas (level 1), brake (level 2), steering (level 3) and the
/// ReverseButton gear (level 23). The level template says which lesson it runs; the hints are HUD widgets.
/// Lesson handlers have no catch of their own: their callers (HUD handlers, trigger handlers, the engine's
/// delayed-call loop) log what escapes.
/// </summary>
public partial class LevelLesson : Component
{

    public bool DrivingLesson;
    public bool ReversingLesson;
    public bool BrakeLesson;

    /// <summary>The lesson's hints: the hand, callout and ring of a pedal lesson; the reversing lesson's gear hand and callout, pedal callout, back-up and forward callouts.</summary>
    public List<SceneObject> OpeningHints = [];

    /// <summary>HUD controls hidden while a lesson runs; each carries an image.</summary>
    public List<SceneObject> HiddenControls = [];

    /// <summary>Hints shown by lesson triggers: the trigger's hint, the steering lesson's drive-ahead hint, the brake follow-up and its pulsing ring.</summary>
    public List<SceneObject> TriggerHints = [];

    /// <summary>The ReverseButton-gear button (a button and an image).</summary>
    public SceneObject? ReverseButton;

    public SceneObject? GearArrow;
    public SceneObject? ReverseBanner;
    public SceneObject? GasHint;

    public int CurrentLevel;

    // The hints by what they are, in the places the lesson's two lists hold them.
    SceneObject BrakeRing => OpeningHints[2];
    SceneObject GearHand => OpeningHints[0];
    SceneObject GearCallout => OpeningHints[1];
    SceneObject PedalCallout => OpeningHints[2];
    SceneObject BackUpCallout => OpeningHints[3];
    SceneObject ForwardCallout => OpeningHints[4];
    /// <summary>The trigger's own hint: "brake now", or the steering callout.</summary>
    SceneObject TriggerHint => TriggerHints[0];
    SceneObject SteerAheadHint => TriggerHints[1];
    SceneObject BrakeFollowUp => TriggerHints[2];
    SceneObject BrakePulse => TriggerHints[3];

    /// <summary>The brake lesson's trigger hints are all there (the steering lesson has only two).</summary>
    bool HasBrakeFollowUp => TriggerHints.Count > 3;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        Engine.SceneServices.Provide(this);
        CurrentLevel = Engine.Profile.GetInt("LevelLoaded");
        if (DrivingLesson) Schedule(nameof(StartDrivingLesson), 0.1f);
        if (ReversingLesson) Schedule(nameof(StartReversingLesson), 0.1f);
        if (BrakeLesson) Schedule(nameof(StartBrakeLesson), 0.1f);
    }

    // Driving lesson (level 1).

    public void StartDrivingLesson()
    {
        foreach (var o in OpeningHints) o.SetActive(true);
        foreach (var o in HiddenControls) HideWithImage(o);
    }

    public void GasPressed()
    {
        if (CurrentLevel != 1) return;
        foreach (var o in OpeningHints) o.SetActive(false);
    }

    // Brake lesson (level 2).

    public void StartBrakeLesson()
    {
        foreach (var o in OpeningHints) o.SetActive(true);
        foreach (var o in HiddenControls) o.SetActive(false);
    }

    public void BrakePressed()
    {
        if (CurrentLevel != 2) return;
        BrakeRing.SetActive(false);
        foreach (var o in OpeningHints) o.SetActive(false);
    }

    /// <summary>The brake was used, by the pedal or a key: the brake lesson's steps for it.</summary>
    public void BrakeApplied()
    {
        if (!BrakeLesson) return;
        BrakePressed();
        if (HasBrakeFollowUp && TriggerHint.ActiveSelf) BrakeHintFollowed();
    }

    public void ShowBrakeHint() => TriggerHint.SetActive(true);

    public void BrakeHintFollowed()
    {
        if (CurrentLevel != 2) return;
        TriggerHint.SetActive(false);
        LessonWidgets.PlayAnimation(BrakePulse);
        Schedule(nameof(ShowBrakeFollowUp), 1.7f);
    }

    public void ShowBrakeFollowUp()
    {
        BrakeFollowUp.SetActive(true);
        Schedule(nameof(HideBrakeFollowUp), 1.7f);
    }

    public void HideBrakeFollowUp() => BrakeFollowUp.SetActive(false);

    // Steering lesson (level 3).

    public void ShowSteeringHint()
    {
        TriggerHint.SetActive(true);
        Schedule(nameof(HideSteerAheadHint), 3f);
    }

    public void HideSteerAheadHint() => SteerAheadHint.SetActive(false);

    // Reversing lesson (level 23).

    public void StartReversingLesson()
    {
        GearHand.SetActive(true);
        GearCallout.SetActive(true);
        PedalCallout.SetActive(false);
        foreach (var o in HiddenControls) HideWithImage(o);
    }

    /// <summary>The skip of the lesson's opening hint: start the lesson now instead of after the delay.</summary>
    public void StartReversingNow()
    {
        Cancel(nameof(StartReversingLesson));
        StartReversingLesson();
    }

    /// <param name="gear">The ReverseButton-gear object that was pressed.</param>
    public void ReverseGearPressed(SceneObject gear)
    {
        LessonWidgets.SetImageEnabled(gear, true);
        LessonWidgets.SetInteractable(gear, false);
        GearHand.SetActive(false);
        GearCallout.SetActive(false);
        PedalCallout.SetActive(true);
        foreach (var o in TriggerHints)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
    }

    /// <summary>The vehicle reached the end of the reversing path: the driving controls come back.</summary>
    public void ReversingDone()
    {
        GearHand.SetActive(false);
        GearCallout.SetActive(false);
        PedalCallout.SetActive(false);
        foreach (var o in HiddenControls)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
        if (ReverseButton is not null) LessonWidgets.SetInteractable(ReverseButton, true);
    }

    public void ShowForwardHint()
    {
        BackUpCallout.SetActive(false);
        ForwardCallout.SetActive(true);
        ReverseBanner?.SetActive(false);
        GearArrow?.SetActive(true);
    }

    public void BackInDrive()
    {
        ReverseBanner?.SetActive(false);
        GearArrow?.SetActive(false);
        GasHint?.SetActive(true);
    }

    /// <summary>The drive-forward volume at the end of the reversing lesson: the gas hint has done its job.</summary>
    public void ForwardGasReached() => GasHint?.SetActive(false);

    bool ended;
    float steered;

    /// <summary>Seconds of steering after which the steering callout has been followed.</summary>
    public const float SteeringDone = 0.6f;

    // Once the car is in the spot no hint has anything left to ask; the steering callout goes once the
    // player has steered for a moment, by whichever control.
    protected override void OnFrame()
    {
        if (ended) return;
        if (CrossScene.Of(Engine).Parked || this.Service<LevelCompletion>() is { IsWon: true })
        {
            ended = true;
            EndLessons();
            return;
        }
        HideWhileFailed(DriveRules.LevelIsOver(Engine));
        if (CurrentLevel == 3 && !BrakeLesson && TriggerHints.Count > 0 && TriggerHint.ActiveSelf)
        {
            var car = this.Service<DrivingRig>()?.Player?.GetComponent<Curbside.Vehicles.VehicleController>();
            steered = car is not null && MathF.Abs(car.WheelAngle) > 10f ? steered + Time.DeltaTime : 0f;
            if (steered >= SteeringDone) TriggerHint.SetActive(false);
        }
    }

    readonly List<SceneObject> hiddenForFailure = [];
    bool hintsHidden;

    // From the fatal hit until a respawn the controls are gone, so hints pointing at them go too; a respawn
    // brings back the ones that were showing.
    void HideWhileFailed(bool failed)
    {
        if (failed == hintsHidden) return;
        hintsHidden = failed;
        if (failed)
        {
            foreach (var o in Hints())
                if (o.ActiveSelf) { hiddenForFailure.Add(o); o.SetActive(false); }
            return;
        }
        foreach (var o in hiddenForFailure) o.SetActive(true);
        hiddenForFailure.Clear();
    }

    IEnumerable<SceneObject> Hints()
    {
        foreach (var o in OpeningHints) yield return o;
        foreach (var o in TriggerHints) yield return o;
        if (ReverseBanner is not null) yield return ReverseBanner;
        if (GearArrow is not null) yield return GearArrow;
        if (GasHint is not null) yield return GasHint;
    }

    /// <summary>Every hint of this lesson off, and nothing pending that would bring one back.</summary>
    public void EndLessons()
    {
        foreach (var o in OpeningHints) o.SetActive(false);
        foreach (var o in TriggerHints) o.SetActive(false);
        ReverseBanner?.SetActive(false);
        GearArrow?.SetActive(false);
        GasHint?.SetActive(false);
        Cancel(nameof(ShowBrakeFollowUp));
        Cancel(nameof(StartDrivingLesson));
        Cancel(nameof(StartBrakeLesson));
        Cancel(nameof(StartReversingLesson));
        this.Service<LessonCues>()?.DirectionHand?.SetActive(false);
    }

    static void HideWithImage(SceneObject o)
    {
        o.SetActive(false);
        LessonWidgets.SetImageEnabled(o, false);
    }
}
