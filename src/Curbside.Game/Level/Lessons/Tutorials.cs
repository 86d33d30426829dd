using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>
/// The lessons built into the first levels: gas (level 1), brake (level 2), steering (level 3) and the
/// reverse gear (level 23). The level template says which lesson it runs; the hints are HUD widgets.
/// Lesson handlers have no catch of their own: their callers (HUD handlers, trigger handlers, the engine's
/// delayed-call loop) log what escapes.
/// </summary>
public partial class Tutorials : Component
{

    public bool controlDemo;
    public bool reverseDemo;
    public bool brakeDemo;

    /// <summary>The lesson's hints: the hand, callout and ring of a pedal lesson; the reversing lesson's gear hand and callout, pedal callout, back-up and forward callouts.</summary>
    public List<SceneObject> controlDemoActivator = [];

    /// <summary>HUD controls hidden while a lesson runs; each carries an image.</summary>
    public List<SceneObject> controlDemoDeactivator = [];

    /// <summary>Hints shown by lesson triggers: the trigger's hint, the steering lesson's drive-ahead hint, the brake follow-up and its pulsing ring.</summary>
    public List<SceneObject> activatorOnEvent = [];

    /// <summary>The reverse-gear button (a button and an image).</summary>
    public SceneObject? reverse;

    public SceneObject? gearArrow;
    public SceneObject? redemo;
    public SceneObject? gasdemo;

    public int currentLevel;

    // The hints by what they are, in the places the lesson's two lists hold them.
    SceneObject BrakeRing => controlDemoActivator[2];
    SceneObject GearHand => controlDemoActivator[0];
    SceneObject GearCallout => controlDemoActivator[1];
    SceneObject PedalCallout => controlDemoActivator[2];
    SceneObject BackUpCallout => controlDemoActivator[3];
    SceneObject ForwardCallout => controlDemoActivator[4];
    /// <summary>The trigger's own hint: "brake now", or the steering callout.</summary>
    SceneObject TriggerHint => activatorOnEvent[0];
    SceneObject SteerAheadHint => activatorOnEvent[1];
    SceneObject BrakeFollowUp => activatorOnEvent[2];
    SceneObject BrakePulse => activatorOnEvent[3];

    /// <summary>The brake lesson's trigger hints are all there (the steering lesson has only two).</summary>
    bool HasBrakeFollowUp => activatorOnEvent.Count > 3;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        Engine.SceneServices.Provide(this);
        currentLevel = Engine.Profile.GetInt("LevelLoaded");
        if (controlDemo) Schedule(nameof(callControlDemo), 0.1f);
        if (reverseDemo) Schedule(nameof(callReverseDemo), 0.1f);
        if (brakeDemo) Schedule(nameof(callBrakeDemo), 0.1f);
    }

    // Driving lesson (level 1).

    public void callControlDemo()
    {
        foreach (var o in controlDemoActivator) o.SetActive(true);
        foreach (var o in controlDemoDeactivator) HideWithImage(o);
    }

    public void gasClicked()
    {
        if (currentLevel != 1) return;
        foreach (var o in controlDemoActivator) o.SetActive(false);
    }

    // Brake lesson (level 2).

    public void callBrakeDemo()
    {
        foreach (var o in controlDemoActivator) o.SetActive(true);
        foreach (var o in controlDemoDeactivator) o.SetActive(false);
    }

    public void breakBtn()
    {
        if (currentLevel != 2) return;
        BrakeRing.SetActive(false);
        foreach (var o in controlDemoActivator) o.SetActive(false);
    }

    /// <summary>The brake was used, by the pedal or a key: the brake lesson's steps for it.</summary>
    public void brakeApplied()
    {
        if (!brakeDemo) return;
        breakBtn();
        if (HasBrakeFollowUp && TriggerHint.ActiveSelf) disableBrakeDemo();
    }

    public void enableBrakeDemo() => TriggerHint.SetActive(true);

    public void disableBrakeDemo()
    {
        if (currentLevel != 2) return;
        TriggerHint.SetActive(false);
        LessonWidgets.PlayAnimation(BrakePulse);
        Schedule(nameof(enableBrakeDemoSub), 1.7f);
    }

    public void enableBrakeDemoSub()
    {
        BrakeFollowUp.SetActive(true);
        Schedule(nameof(disableBrakeDemoSub), 1.7f);
    }

    public void disableBrakeDemoSub() => BrakeFollowUp.SetActive(false);

    // Steering lesson (level 3).

    public void enableDirectionDemo()
    {
        TriggerHint.SetActive(true);
        Schedule(nameof(disableDirectionDemo), 3f);
    }

    public void disableDirectionDemo() => SteerAheadHint.SetActive(false);

    // Reversing lesson (level 23).

    public void callReverseDemo()
    {
        GearHand.SetActive(true);
        GearCallout.SetActive(true);
        PedalCallout.SetActive(false);
        foreach (var o in controlDemoDeactivator) HideWithImage(o);
    }

    /// <summary>The skip of the lesson's opening hint: start the lesson now instead of after the delay.</summary>
    public void reversOnSkip()
    {
        Cancel(nameof(callReverseDemo));
        callReverseDemo();
    }

    /// <param name="gear">The reverse-gear object that was pressed.</param>
    public void gearClicked(SceneObject gear)
    {
        LessonWidgets.SetImageEnabled(gear, true);
        LessonWidgets.SetInteractable(gear, false);
        GearHand.SetActive(false);
        GearCallout.SetActive(false);
        PedalCallout.SetActive(true);
        foreach (var o in activatorOnEvent)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
    }

    /// <summary>The vehicle reached the end of the reversing path: the driving controls come back.</summary>
    public void disableReverseDemo()
    {
        GearHand.SetActive(false);
        GearCallout.SetActive(false);
        PedalCallout.SetActive(false);
        foreach (var o in controlDemoDeactivator)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
        if (reverse is not null) LessonWidgets.SetInteractable(reverse, true);
    }

    public void callForwardDemo()
    {
        BackUpCallout.SetActive(false);
        ForwardCallout.SetActive(true);
        redemo?.SetActive(false);
        gearArrow?.SetActive(true);
    }

    public void redemoClicked()
    {
        redemo?.SetActive(false);
        gearArrow?.SetActive(false);
        gasdemo?.SetActive(true);
    }

    /// <summary>The drive-forward volume at the end of the reversing lesson: the gas hint has done its job.</summary>
    public void forwardGasReached() => gasdemo?.SetActive(false);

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
        if (currentLevel == 3 && !brakeDemo && activatorOnEvent.Count > 0 && TriggerHint.ActiveSelf)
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
        foreach (var o in controlDemoActivator) yield return o;
        foreach (var o in activatorOnEvent) yield return o;
        if (redemo is not null) yield return redemo;
        if (gearArrow is not null) yield return gearArrow;
        if (gasdemo is not null) yield return gasdemo;
    }

    /// <summary>Every hint of this lesson off, and nothing pending that would bring one back.</summary>
    public void EndLessons()
    {
        foreach (var o in controlDemoActivator) o.SetActive(false);
        foreach (var o in activatorOnEvent) o.SetActive(false);
        redemo?.SetActive(false);
        gearArrow?.SetActive(false);
        gasdemo?.SetActive(false);
        Cancel(nameof(enableBrakeDemoSub));
        Cancel(nameof(callControlDemo));
        Cancel(nameof(callBrakeDemo));
        Cancel(nameof(callReverseDemo));
        this.Service<LessonCues>()?.DirectionHand?.SetActive(false);
    }

    static void HideWithImage(SceneObject o)
    {
        o.SetActive(false);
        LessonWidgets.SetImageEnabled(o, false);
    }
}
