namespace Curbside.Engine.Core;

/// <summary>The build list and the current scene; swaps scenes at the frame boundary.</summary>
public sealed class SceneManager
{
    /// <summary>How long a background load pretends to work, in real seconds, so progress is visible.</summary>
    public const double BackgroundLoadSeconds = 0.5;

    readonly GameEngine engine;
    readonly Dictionary<int, (string Name, Action<Scene> Build)> buildList = [];
    readonly List<SceneObject> kept = [];
    readonly List<SceneLoad> backgroundLoads = [];
    (int Slot, string Name)? immediateRequest;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        // A placeholder in slot -1, so Current is not null before the first load.
        Current = new Scene(engine, "Empty", -1);
    }

    public Scene Current { get; private set; }

    /// <summary>Raised after a new scene has been built and made current.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Asked before a scene is swapped in: the slot to build instead (a level played from the editor goes back to
    /// the editor where the level would go to the menu). Null, or the same slot, builds what was asked.
    /// </summary>
    public Func<int, int>? Redirect { get; set; }

    public void Register(int slot, string name, Action<Scene> build)
    {
        if (buildList.ContainsKey(slot)) throw new InvalidOperationException($"Scene slot {slot} is already registered.");
        // Names must be unique as well as slots, because ResolveSlot returns the first match.
        if (buildList.Values.Any(v => v.Name == name)) throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        buildList[slot] = (name, build);
    }

    public IReadOnlyDictionary<int, string> BuildList => buildList.ToDictionary(kv => kv.Key, kv => kv.Value.Name);

    /// <summary>Replaces the current scene at the next frame boundary.</summary>
    public void Load(int slot) => immediateRequest = (slot, Resolve(slot));

    /// <summary>
    /// The name is resolved now, so an unknown one throws at the caller. A later request before the
    /// boundary replaces this one.
    /// </summary>
    public void Load(string name) => immediateRequest = (ResolveSlot(name), name);

    public SceneLoad LoadInBackground(int slot)
    {
        var load = new SceneLoad(slot, Resolve(slot), BackgroundLoadSeconds);
        backgroundLoads.Add(load);
        return load;
    }

    public SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(ResolveSlot(name), name, BackgroundLoadSeconds);
        backgroundLoads.Add(load);
        return load;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null) throw new InvalidOperationException($"Only root objects can be kept across scene loads; '{obj.Path}' has a parent.");
        // A second entry would put the same root into the next scene twice.
        if (!kept.Contains(obj)) kept.Add(obj);
    }

    public bool IsKept(SceneObject obj) => kept.Contains(obj);

    /// <summary>Step 4 of the frame: advance background loads and swap in the scene that is ready.</summary>
    internal void AdvanceLoads(double realDelta)
    {
        SceneLoad? activate = null;
        foreach (var load in backgroundLoads)
        {
            load.Elapsed += realDelta;
            // With 0.5 seconds of work, 0.25 elapsed gives 0.45; from 0.5 on it stays at 0.9 until
            // the swap.
            load.Progress = (float)Math.Min(0.9, 0.9 * load.Elapsed / load.WorkSeconds);
            // The earliest requested load that is ready wins; others stay listed for later calls.
            if (activate is null && load.WorkFinished && load.AllowActivation) activate = load;
        }
        if (immediateRequest is { } req)
        {
            // Cleared before Swap, so a Load call made while the scene is being built survives as
            // the request for the next call.
            immediateRequest = null;
            Swap(req.Slot, req.Name);
        }
        else if (activate is not null)
        {
            // Done after the loop, as the list cannot change while enumerated. IsDone is set only
            // after Swap returns, so whoever sees it true finds the scene built.
            backgroundLoads.Remove(activate);
            Swap(activate.Slot, activate.Name);
            activate.Progress = 1f;
            activate.IsDone = true;
        }
    }

    void Swap(int slot, string name)
    {
        if (Redirect?.Invoke(slot) is { } instead && instead != slot && buildList.TryGetValue(instead, out var other))
            (slot, name) = (instead, other.Name);
        var old = Current;
        kept.RemoveAll(o => o.IsDestroyed);
        foreach (var root in old.Roots.ToArray())
            if (!kept.Contains(root)) root.Destroy();
        old.IsUnloaded = true;

        var next = new Scene(engine, name, slot);
        foreach (var root in kept)
        {
            old.RemoveRootInternal(root);
            Move(root, next);
            next.AddRootInternal(root);
        }
        Current = next;
        buildList[slot].Build(next);
        SceneLoaded?.Invoke(next);

        static void Move(SceneObject o, Scene s)
        {
            o.Scene = s;
            foreach (var c in o.Children) Move(c, s);
        }
    }

    string Resolve(int slot) => buildList.TryGetValue(slot, out var e)
        ? e.Name
        : throw new ArgumentOutOfRangeException(nameof(slot), slot, $"No scene in slot {slot}; the build list has {string.Join(", ", buildList.Select(kv => $"{kv.Key} \"{kv.Value.Name}\""))}.");

    int ResolveSlot(string name)
    {
        foreach (var (slot, e) in buildList)
            if (e.Name == name) return slot;
        throw new ArgumentException($"No scene named '{name}' in the build list.", nameof(name));
    }
}
