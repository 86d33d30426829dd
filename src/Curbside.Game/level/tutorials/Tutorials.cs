using Curbside.Engine.Core;
using Curbside.Game.Boot;

namespace Curbside.Game;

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

    /// <summary>The lesson's hints; the reversing lesson uses [0] and [1] first, [2] at the gear, [3] and [4] at the reversing spot.</summary>
    public List<SceneObject> controlDemoActivator = [];

    /// <summary>HUD controls hidden while a lesson runs; each carries an image.</summary>
    public List<SceneObject> controlDemoDeactivator = [];

    /// <summary>Hints shown by lesson triggers: [0] the trigger's hint, [1] the steering hint, [2] and [3] the brake follow-up and its animated object.</summary>
    public List<SceneObject> activatorOnEvent = [];

    /// <summary>The reverse-gear button (a button and an image).</summary>
    public SceneObject? reverse;

    public SceneObject? gearArrow;
    public SceneObject? redemo;
    public SceneObject? gasdemo;

    public int currentLevel;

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
        controlDemoActivator[2].SetActive(false);
        foreach (var o in controlDemoActivator) o.SetActive(false);
    }

    /// <summary>The brake was used, by the pedal or a key: the brake lesson's steps for it.</summary>
    public void brakeApplied()
    {
        if (!brakeDemo) return;
        breakBtn();
        if (activatorOnEvent.Count > 3 && activatorOnEvent[0].ActiveSelf) disableBrakeDemo();
    }

    public void enableBrakeDemo() => activatorOnEvent[0].SetActive(true);

    public void disableBrakeDemo()
    {
        if (currentLevel != 2) return;
        activatorOnEvent[0].SetActive(false);
        LessonWidgets.PlayAnimation(activatorOnEvent[3]);
        Schedule(nameof(enableBrakeDemoSub), 1.7f);
    }

    public void enableBrakeDemoSub()
    {
        activatorOnEvent[2].SetActive(true);
        Schedule(nameof(disableBrakeDemoSub), 1.7f);
    }

    public void disableBrakeDemoSub() => activatorOnEvent[2].SetActive(false);

    // Steering lesson (level 3).

    public void enableDirectionDemo()
    {
        activatorOnEvent[0].SetActive(true);
        Schedule(nameof(disableDirectionDemo), 3f);
    }

    public void disableDirectionDemo() => activatorOnEvent[1].SetActive(false);

    // Reversing lesson (level 23).

    public void callReverseDemo()
    {
        controlDemoActivator[0].SetActive(true);
        controlDemoActivator[1].SetActive(true);
        controlDemoActivator[2].SetActive(false);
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
        controlDemoActivator[0].SetActive(false);
        controlDemoActivator[1].SetActive(false);
        controlDemoActivator[2].SetActive(true);
        foreach (var o in activatorOnEvent)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
    }

    /// <summary>The vehicle reached the end of the reversing path: the driving controls come back.</summary>
    public void disableReverseDemo()
    {
        controlDemoActivator[0].SetActive(false);
        controlDemoActivator[1].SetActive(false);
        controlDemoActivator[2].SetActive(false);
        foreach (var o in controlDemoDeactivator)
        {
            o.SetActive(true);
            LessonWidgets.SetImageEnabled(o, true);
        }
        if (reverse is not null) LessonWidgets.SetInteractable(reverse, true);
    }

    public void callForwardDemo()
    {
        controlDemoActivator[3].SetActive(false);
        controlDemoActivator[4].SetActive(true);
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
        if (CrossScene.Of(Engine).Parked || this.Service<GameManager>() is { once: false })
        {
            ended = true;
            EndLessons();
            return;
        }
        HideWhileFailed(DriveRules.LevelIsOver(Engine));
        if (currentLevel == 3 && !brakeDemo && activatorOnEvent.Count > 0 && activatorOnEvent[0].ActiveSelf)
        {
            var car = this.Service<GameManager>()?.Player?.GetComponent<Curbside.Vehicles.VehicleController>();
            steered = car is not null && MathF.Abs(car.WheelAngle) > 10f ? steered + Time.DeltaTime : 0f;
            if (steered >= SteeringDone) activatorOnEvent[0].SetActive(false);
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
        this.Service<GuiManager>()?.direction_hand?.SetActive(false);
    }

    static void HideWithImage(SceneObject o)
    {
        o.SetActive(false);
        LessonWidgets.SetImageEnabled(o, false);
    }
}
