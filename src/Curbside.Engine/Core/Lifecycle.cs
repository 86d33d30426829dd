using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine.Core;

/// <summary>
/// Tracks every live component: which still need their creation, enable and start notices, and which
/// take part in the frame, late and fixed steps (only types that override those notices).
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Override checks use reflection, so the result is kept per type and shared by all instances
    /// of this class.
    /// </summary>
    static readonly ConcurrentDictionary<Type, StepMask> Masks = new();

    readonly GameEngine engine;
    /// <summary>
    /// Holds the same components as pendingSet: the list gives the order of notices and the set
    /// keeps out duplicates, so both must change together.
    /// </summary>
    readonly List<Component> pending = [];
    readonly HashSet<Component> pendingSet = [];
    readonly List<Component> frameSteppers = [];
    readonly List<Component> lateSteppers = [];
    readonly List<Component> fixedSteppers = [];
    readonly List<Component> all = [];
    /// <summary>
    /// Reused by RunPendingNotices, which must not be called again from inside a notice: the inner
    /// call would clear the list being enumerated.
    /// </summary>
    readonly List<Component> scratch = [];
    bool dirty;

    internal Lifecycle(GameEngine engine) => this.engine = engine;

    /// <summary>Components alive in any scene, in creation order.</summary>
    public IReadOnlyList<Component> All => all;

    internal void ComponentAdded(Component c)
    {
        all.Add(c);
        var mask = Masks.GetOrAdd(c.GetType(), ComputeMask);
        if (mask.HasFlag(StepMask.Frame)) frameSteppers.Add(c);
        if (mask.HasFlag(StepMask.Late)) lateSteppers.Add(c);
        if (mask.HasFlag(StepMask.Fixed)) fixedSteppers.Add(c);
        AddPending(c);
    }

    /// <summary>Step 5 of the frame: creation and enable notices, then start notices.</summary>
    /// <remarks>
    /// Components on inactive objects, or disabled ones, drop out here; activation or enabling brings them back.
    /// </remarks>
    internal void RunPendingNotices()
    {
        // Notices may create more components; keep going until nothing new appears.
        for (int guard = 0; guard < 16 && pending.Count > 0; guard++)
        {
            scratch.Clear();
            scratch.AddRange(pending);
            // Emptied before any notice runs, so a component that a notice enables or activates
            // can queue again for the next pass.
            pending.Clear();
            pendingSet.Clear();
            foreach (var c in scratch)
            {
                if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) continue;
                if (c.State == ComponentState.Attached)
                {
                    // State advances before the call, and Run catches exceptions, so a notice that
                    // throws is reported once and not repeated.
                    c.State = ComponentState.Created;
                    Run(c, nameof(Component.OnCreated), static x => x.OnCreated());
                    if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) continue;
                }
                // A disabled component still gets OnCreated, then leaves the queue until
                // EnabledChanged adds it again.
                if (!c.Enabled) continue;
                if (!c.IsEnabledNoticed)
                {
                    c.IsEnabledNoticed = true;
                    Run(c, nameof(Component.OnEnabled), static x => x.OnEnabled());
                    // OnEnabled may have switched the component off; OnStarted then waits until it
                    // is active and enabled again.
                    if (!c.IsActiveAndEnabled) continue;
                }
                if (c.State == ComponentState.Created)
                {
                    c.State = ComponentState.Started;
                    Run(c, nameof(Component.OnStarted), static x => x.OnStarted());
                }
            }
        }
    }

    void AddPending(Component c)
    {
        if (pendingSet.Add(c)) pending.Add(c);
    }

    internal void EnabledChanged(Component c)
    {
        // Enabled already holds the new value here. A component disabled while still Attached is
        // queued too, because it is still owed OnCreated.
        if (c.Enabled || c.State == ComponentState.Attached || !c.Owner.ActiveInHierarchy)
        {
            AddPending(c);
            return;
        }
        if (c.IsEnabledNoticed)
        {
            c.IsEnabledNoticed = false;
            Run(c, nameof(Component.OnDisabled), static x => x.OnDisabled());
        }
    }

    internal void HierarchyActivationChanged(SceneObject root, bool active)
    {
        if (active)
        {
            PendUnder(root);
        }
        else
        {
            DisableUnder(root);
            engine.Scheduler.StopRoutinesOfInactive();
        }
    }

    // A panel shown or hidden in play walks its tree: nothing here may allocate once the scratch lists exist.
    void PendUnder(SceneObject o)
    {
        // Queuing runs no game code, so the lists cannot change under the walk.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) AddPending(components[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) PendUnder(children[i]);
    }

    void DisableUnder(SceneObject o)
    {
        // The disable notices are game code that may add or remove components and children: walk copies, as
        // taken when each object is reached.
        var components = RentScratch<Component>(componentScratch);
        components.AddRange(o.Components);
        foreach (var c in components)
            if (c.IsEnabledNoticed && !c.IsDestroyed)
            {
                c.IsEnabledNoticed = false;
                Run(c, nameof(Component.OnDisabled), static x => x.OnDisabled());
            }
        ReturnScratch(componentScratch, components);
        var children = RentScratch<SceneObject>(childScratch);
        children.AddRange(o.Children);
        foreach (var ch in children) DisableUnder(ch);
        ReturnScratch(childScratch, children);
    }

    readonly Stack<List<Component>> componentScratch = new();
    readonly Stack<List<SceneObject>> childScratch = new();

    static List<T> RentScratch<T>(Stack<List<T>> pool) => pool.TryPop(out var list) ? list : [];

    static void ReturnScratch<T>(Stack<List<T>> pool, List<T> list)
    {
        list.Clear();
        pool.Push(list);
    }

    internal void Destroy(SceneObject root)
    {
        if (root.IsDestroyed) return;
        var doomed = new List<SceneObject>();
        Collect(root, doomed);
        foreach (var o in doomed)
            foreach (var c in o.Components.ToArray())
                DestroyComponent(c, disableFirst: true);
        root.DetachFromParent();
        // Objects are marked only after every component in the subtree has had its notices.
        foreach (var o in doomed) o.MarkDestroyed();
        dirty = true;

        static void Collect(SceneObject o, List<SceneObject> list)
        {
            list.Add(o);
            foreach (var ch in o.Children) Collect(ch, list);
        }
    }

    /// <summary>Removes one component from its object.</summary>
    public void DestroyComponent(Component c) => DestroyComponent(c, disableFirst: true);

    void DestroyComponent(Component c, bool disableFirst)
    {
        if (c.IsDestroyed) return;
        if (disableFirst && c.IsEnabledNoticed)
        {
            c.IsEnabledNoticed = false;
            Run(c, nameof(Component.OnDisabled), static x => x.OnDisabled());
        }
        // Read after OnDisabled on purpose: if that notice destroyed this same component, State is
        // already Destroyed, so OnDestroyed does not run twice. A component still Attached never
        // got OnCreated and gets no OnDestroyed either.
        bool created = c.State is ComponentState.Created or ComponentState.Started;
        c.State = ComponentState.Destroyed;
        if (created) Run(c, nameof(Component.OnDestroyed), static x => x.OnDestroyed());
        engine.Scheduler.DropOwner(c);
        c.Owner.RemoveComponent(c);
        dirty = true;
    }

    internal void StepFrame() => Step(frameSteppers, nameof(Component.OnFrame), static c => c.OnFrame(), skipIdle: true);

    internal void StepLate() => Step(lateSteppers, nameof(Component.OnLateFrame), static c => c.OnLateFrame());
    internal void StepFixed() => Step(fixedSteppers, nameof(Component.OnFixedStep), static c => c.OnFixedStep());

    void Step(List<Component> list, string name, Action<Component> notice, bool skipIdle = false)
    {
        // Components added during the step join next frame; count is read once.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            // Enabled or active components that have not had their start notice are passed over
            // too, so OnStarted comes before any step.
            if ((skipIdle && c.FrameStepIdle) || c.State != ComponentState.Started || !c.Enabled || !c.Owner.ActiveInHierarchy) continue;
            try { notice(c); }
            catch (Exception e) { engine.ReportError(c, name, e); }
        }
    }

    /// <summary>Calls a notice on every started, active component of a type that overrides it.</summary>
    internal void Broadcast(string name, Action<Component> notice)
    {
        // Works on a copy because a notice may add components, which would break enumeration of
        // the live list.
        foreach (var c in all.ToArray())
        {
            if (c.State != ComponentState.Started || !c.IsActiveAndEnabled) continue;
            Run(c, name, notice);
        }
    }

    internal void Run(Component c, string name, Action<Component> notice)
    {
        try { notice(c); }
        catch (Exception e) { engine.ReportError(c, name, e); }
    }

    /// <summary>Drops destroyed components from the step lists.</summary>
    internal void Sweep()
    {
        if (!dirty) return;
        dirty = false;
        all.RemoveAll(static c => c.IsDestroyed);
        frameSteppers.RemoveAll(static c => c.IsDestroyed);
        lateSteppers.RemoveAll(static c => c.IsDestroyed);
        fixedSteppers.RemoveAll(static c => c.IsDestroyed);
        pending.RemoveAll(static c => c.IsDestroyed);
        pendingSet.RemoveWhere(static c => c.IsDestroyed);
    }

    [Flags]
    enum StepMask { None = 0, Frame = 1, Late = 2, Fixed = 4 }

    static StepMask ComputeMask(Type t)
    {
        var m = StepMask.None;
        if (Overrides(t, nameof(Component.OnFrame))) m |= StepMask.Frame;
        if (Overrides(t, nameof(Component.OnLateFrame))) m |= StepMask.Late;
        if (Overrides(t, nameof(Component.OnFixedStep))) m |= StepMask.Fixed;
        return m;
    }

    /// <summary>
    /// Reflection returns the most derived version, so a declaring type other than Component means
    /// the type or one of its bases overrides the notice. The empty parameter list picks the
    /// overload without arguments.
    /// </summary>
    static bool Overrides(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
