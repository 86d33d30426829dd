/*
 * Runs delayed method calls and enumerator-based routines for components, each held as an item
 * with a clock, a due time and a sequence number. A call is queued when scheduled; a routine takes
 * its first step at once inside StartRoutine and is queued only when it yields a wait. RunDue
 * copies the due items to a second list, sorts them, then invokes the calls and steps each routine
 * to its next wait. Stopping or cancelling only sets IsFinished, and RunDue drops such items from
 * the main list when it ends.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine.Core;

/// <summary>
/// Delayed calls and timed routines. Each frame, after the frame step, everything that has come due runs
/// in order of due time, ties in order of scheduling. Work scheduled while this runs waits for the next frame.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Keyed by the owner's runtime type and the method name, and shared by all schedulers in the
    /// process. A failed lookup throws before anything is stored, so it is tried again next time.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Component>> MethodCache = new();

    readonly GameTime time;
    readonly Action<Component, string, Exception> report;
    readonly List<ScheduledItem> items = [];
    readonly List<ScheduledItem> due = [];
    long nextSequence;

    internal Scheduler(GameTime time, Action<Component, string, Exception> report)
    {
        this.time = time;
        this.report = report;
    }

    /// <summary>Pending delayed calls and running routines.</summary>
    public int PendingCount => items.Count(i => !i.IsFinished);

    internal DelayedCall ScheduleCall(Component owner, string methodName, float delay, float interval)
    {
        var invoke = Resolve(owner.GetType(), methodName);
        var call = new DelayedCall(owner, methodName, invoke, interval);
        // A negative delay counts as zero, which makes the call due at the next RunDue pass that
        // collects items.
        Enqueue(call, WaitKind.Scaled, time.Time + Math.Max(0f, delay));
        return call;
    }

    /// <summary>
    /// A null method name cancels every delayed call of the owner; its routines go on.
    /// </summary>
    internal void CancelCalls(Component owner, string? methodName)
    {
        foreach (var item in items)
            if (item is DelayedCall c && c.Owner == owner && (methodName is null || c.MethodName == methodName))
                c.IsFinished = true;
    }

    internal bool HasCall(Component owner, string methodName)
    {
        foreach (var item in items)
            if (item is DelayedCall { IsFinished: false } c && c.Owner == owner && c.MethodName == methodName)
                return true;
        return false;
    }

    internal RoutineHandle StartRoutine(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(owner, body);
        handle.Sequence = nextSequence++;
        // Runs the body up to its first wait before returning, so a body that never waits comes
        // back already finished and never enters the list.
        Advance(handle);
        return handle;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var item in items)
            if (item is RoutineHandle r && r.Owner == owner) r.IsFinished = true;
    }

    /// <summary>Routines stop when their object leaves the active hierarchy.</summary>
    internal void StopRoutinesOfInactive()
    {
        // Only routines are stopped here; delayed calls of an inactive object stay scheduled.
        foreach (var item in items)
            if (item is RoutineHandle { IsFinished: false } r && !r.Owner.Owner.ActiveInHierarchy)
                r.IsFinished = true;
    }

    internal void DropOwner(Component owner)
    {
        foreach (var item in items)
            if (item.Owner == owner) item.IsFinished = true;
    }

    /// <summary>Runs everything due now.</summary>
    internal void RunDue()
    {
        due.Clear();
        double scaledNow = time.Time, realNow = time.RealTime;
        sortScaledNow = scaledNow;
        sortRealNow = realNow;
        // No item runs during this pass, so the list cannot change under the loop. Whatever the
        // items add later goes to this list and not to the due one, and so waits for a later pass.
        foreach (var item in items)
        {
            if (item.IsFinished) continue;
            bool isDue = item.Kind switch
            {
                WaitKind.Scaled => item.Due <= scaledNow + 1e-9,
                WaitKind.Real => item.Due <= realNow + 1e-9,
                _ => item.Due < time.FrameCount,
            };
            if (isDue) due.Add(item);
        }
        if (due.Count == 0) { Compact(); return; }

        // Order by how long ago each became due, in its own clock; ties by scheduling order.
        due.Sort(byLateness ??= CompareLateness);

        foreach (var item in due)
        {
            // An item that ran earlier in this pass may have cancelled this one or destroyed its
            // owner.
            if (item.IsFinished || item.Owner.IsDestroyed) { item.IsFinished = true; continue; }
            if (item is DelayedCall call)
            {
                // Settled before the invoke, so the method can cancel its own repeat, and a
                // one-shot call no longer counts in HasCall while it runs. The next time is based
                // on the due time, not on now, so lateness does not add up: due at 1.0 with
                // interval 0.5 and run at 1.2, it is next due at 1.5. After a long frame it still
                // runs once per pass and catches up over the next ones.
                if (call.Interval > 0f) Requeue(call, call.Due + call.Interval);
                else call.IsFinished = true;
                try { call.Invoke(call.Owner); }
                catch (Exception e) { report(call.Owner, call.MethodName, e is TargetInvocationException { InnerException: { } inner } ? inner : e); }
            }
            else if (item is RoutineHandle routine)
            {
                Advance(routine);
            }
        }
        Compact();
    }

    // The sort's clocks live in fields so its comparer is made once, not once a frame.
    double sortScaledNow, sortRealNow;
    Comparison<ScheduledItem>? byLateness;

    int CompareLateness(ScheduledItem a, ScheduledItem b)
    {
        // The operands are swapped to put the latest first: 0.3 s overdue on the scaled clock runs
        // before 0.1 s overdue on the real one. The sequence number decides ties because List.Sort
        // does not keep equal items in order.
        int c = Lateness(b, sortScaledNow, sortRealNow).CompareTo(Lateness(a, sortScaledNow, sortRealNow));
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// A next-frame wait has no time of its own, so it counts as one unscaled frame overdue.
    /// </summary>
    double Lateness(ScheduledItem item, double scaledNow, double realNow) => item.Kind switch
    {
        WaitKind.Scaled => scaledNow - item.Due,
        WaitKind.Real => realNow - item.Due,
        _ => time.UnscaledDeltaTime,
    };

    void Advance(RoutineHandle routine)
    {
        while (!routine.IsFinished)
        {
            var top = routine.Top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested routine ends the whole handle; the outer routines are
                // not resumed.
                routine.IsFinished = true;
                report(routine.Owner, "routine " + top.GetType().Name, e);
                return;
            }
            if (!more)
            {
                // When a nested routine ends, the one that yielded it goes on in this same pass,
                // without losing a frame.
                if (!routine.Pop()) { routine.IsFinished = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.NextFrameWait:
                    // Due holds the current frame number and RunDue wants a greater one: a wait
                    // yielded in frame 7 resumes in frame 8 at the earliest.
                    Enqueue(routine, WaitKind.NextFrame, time.FrameCount);
                    return;
                case Wait.ScaledWait s:
                    Enqueue(routine, WaitKind.Scaled, time.Time + Math.Max(0f, s.Duration));
                    return;
                case Wait.RealWait r:
                    Enqueue(routine, WaitKind.Real, time.RealTime + Math.Max(0f, r.Duration));
                    return;
                case IEnumerator nested:
                    routine.Push(nested);
                    continue;
                case RoutineHandle other:
                    // Waiting for another routine: poll it each frame.
                    routine.Push(WaitFor(other));
                    continue;
                default:
                    routine.IsFinished = true;
                    report(routine.Owner, "routine", new InvalidOperationException(
                        $"A routine yielded {top.Current.GetType().Name}; yield a Wait, null, a nested routine or a RoutineHandle."));
                    return;
            }
        }
    }

    static IEnumerator WaitFor(RoutineHandle other)
    {
        while (other.IsRunning) yield return null;
    }

    void Enqueue(ScheduledItem item, WaitKind kind, double due)
    {
        item.Kind = kind;
        item.Due = due;
        item.Sequence = nextSequence++;
        // A routine stays in the list while it is stepped, so its next wait only updates the
        // fields and must not add it twice.
        if (!item.InList)
        {
            item.InList = true;
            items.Add(item);
        }
    }

    void Requeue(DelayedCall call, double due)
    {
        call.Due = due;
        call.Sequence = nextSequence++;
    }

    void Compact() => items.RemoveAll(static i => i.IsFinished);

    /// <summary>Finds the parameterless method once per type; an unknown name fails now, naming type and method.</summary>
    static Action<Component> Resolve(Type type, string methodName) =>
        MethodCache.GetOrAdd((type, methodName), static key =>
        {
            var (t, name) = key;
            MethodInfo? method = null;
            // Walks up one class at a time because GetMethod does not return private methods
            // inherited from a base class. The most derived match wins.
            for (var ty = t; ty is not null && method is null; ty = ty.BaseType)
                method = ty.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    binder: null, types: Type.EmptyTypes, modifiers: null);
            if (method is null)
                throw new MissingMethodException($"{t.FullName} has no parameterless method '{name}' to schedule.");
            // A delegate bound to the method itself: no expression tree to compile on the way to the first frame.
            if (method.ReturnType != typeof(void)) return c => method.Invoke(c, null);
            // Binds to the owner's runtime type, which a method declared on a base class also
            // accepts, so the cast in Open holds for each owner that reaches this cache entry.
            return (Action<Component>)OpenCall.MakeGenericMethod(t).Invoke(null, [method])!;
        });

    static readonly MethodInfo OpenCall = typeof(Scheduler).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
