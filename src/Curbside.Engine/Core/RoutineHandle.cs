using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>A running timed routine. Stop it through here; <see cref="IsRunning"/> turns false when it ends.</summary>
public sealed class RoutineHandle : ScheduledItem
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal RoutineHandle(Component owner, IEnumerator body) : base(owner) => Frames.Push(body);

    public bool IsRunning => !IsFinished;

    public void Stop() => IsFinished = true;
}
