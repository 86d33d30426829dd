using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>A running timed routine. Stop it through here; <see cref="IsRunning"/> turns false when it ends.</summary>
public sealed class RoutineHandle : ScheduledItem
{
    // The routine running now; the ones it was started from wait below it. Most routines never nest, so
    // the stack is made only when one does.
    IEnumerator top;
    Stack<IEnumerator>? below;

    internal RoutineHandle(Component owner, IEnumerator body) : base(owner) => top = body;

    public bool IsRunning => !IsFinished;

    public void Stop() => IsFinished = true;

    /// <summary>The innermost routine, the one to step.</summary>
    internal IEnumerator Top => top;

    /// <summary>Runs <paramref name="nested"/> to its end before the current one goes on.</summary>
    internal void Push(IEnumerator nested)
    {
        (below ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    /// <summary>Drops the finished innermost routine; false when it was the outermost.</summary>
    internal bool Pop()
    {
        if (below is not { Count: > 0 }) return false;
        top = below.Pop();
        return true;
    }
}
