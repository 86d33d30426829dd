using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Override the notices you need; the engine calls them on the
/// main thread in the order the frame loop sets out (see <see cref="GameEngine.RunFrame"/>).
/// </summary>
public abstract class Component
{
    bool enabled = true;
    SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => Owner.Transform;
    public GameEngine Engine => Owner.Engine;
    public GameTime Time => Engine.Time;

    public ComponentState State
    {
        get => state;
        internal set
        {
            if (state == value) return;
            state = value;
            // A destroyed component drops out of lookups, so a layout may now see another set.
            if (value == ComponentState.Destroyed) TouchLayout();
        }
    }

    ComponentState state = ComponentState.Detached;

    /// <summary>Tells the layouts of this component's engine that an input of theirs may have changed.</summary>
    internal void TouchLayout()
    {
        if (owner is not null) owner.Scene.Engine.UiLayoutVersion++;
    }

    /// <summary>Sets a layout input, telling the layouts only when it really changed.</summary>
    internal void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        TouchLayout();
    }
    public bool IsDestroyed => State == ComponentState.Destroyed;

    /// <summary>A disabled component gets no frame steps; its delayed calls still run.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            TouchLayout();
            if (owner is not null && !IsDestroyed) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { ActiveInHierarchy: true } && !IsDestroyed;

    /// <summary>
    /// Set while there is nothing for the frame step to do (an animation with no clip playing), so the loop
    /// passes over the component without calling it; clear it again when there is.
    /// </summary>
    protected internal bool FrameStepIdle { get; set; }

    internal bool WantsEnableNotice;
    internal bool IsEnabledNoticed;

    internal void Attach(SceneObject o)
    {
        owner = o;
        State = ComponentState.Attached;
    }

    // Notices. Creation runs once, the first time the object is active; start runs before the first frame step.
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnCollisionEntered(Collision collision) { }
    protected internal virtual void OnTriggerEntered(SceneObject other) { }
    protected internal virtual void OnTriggerExited(SceneObject other) { }
    protected internal virtual void OnFocusChanged(bool focused) { }
    protected internal virtual void OnQuitting() { }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public DelayedCall Schedule(string methodName, float delay) => Engine.Scheduler.ScheduleCall(this, methodName, delay, 0f);

    /// <summary>Like <see cref="Schedule"/>, then again every <paramref name="interval"/> scaled seconds until cancelled.</summary>
    public DelayedCall ScheduleRepeating(string methodName, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        return Engine.Scheduler.ScheduleCall(this, methodName, delay, interval);
    }

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on this component.</summary>
    public void Cancel(string methodName) => Engine.Scheduler.CancelCalls(this, methodName);

    /// <summary>Cancels every pending delayed call on this component.</summary>
    public void CancelAll() => Engine.Scheduler.CancelCalls(this, null);

    public bool IsScheduled(string methodName) => Engine.Scheduler.HasCall(this, methodName);

    /// <summary>Starts a timed routine; it runs until its first wait now. It stops when this object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Engine.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => Engine.Scheduler.StopRoutines(this);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";
}

public enum ComponentState { Detached, Attached, Created, Started, Destroyed }

/// <summary>
/// What a collision entry notice carries: the other object, its tag, how hard the contact was, and where the
/// shapes first touched (on the ground, height 0).
/// </summary>
public readonly record struct Collision(SceneObject Other, float RelativeSpeed, System.Numerics.Vector3 Point = default)
{
    public string OtherTag => Other.Tag;
}
