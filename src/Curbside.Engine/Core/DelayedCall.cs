namespace Curbside.Engine.Core;

/// <summary>A pending call of a component's method by name; cancel it through the handle or by name.</summary>
public sealed class DelayedCall : ScheduledItem
{
    internal DelayedCall(Component owner, string name, Action<Component> invoke, float interval)
        : base(owner) { MethodName = name; Invoke = invoke; Interval = interval; }

    public string MethodName { get; }
    internal Action<Component> Invoke { get; }
    internal float Interval { get; }

    public void Cancel() => IsFinished = true;
}

/// <summary>Common state of delayed calls and routines waiting in the scheduler.</summary>
public abstract class ScheduledItem
{
    private protected ScheduledItem(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }
    internal WaitKind Kind;
    internal double Due;
    internal long Sequence;
    internal bool InList;
}

internal enum WaitKind { Scaled, Real, NextFrame }
