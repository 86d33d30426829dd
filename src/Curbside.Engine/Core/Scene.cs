/*
 * Holds the root objects of one scene and answers searches by path, tag and component type. Tag
 * and component searches run over AllObjects, a lazy depth-first walk, so they share its order and
 * its skipping of destroyed objects. SceneManager creates scenes, moves kept roots between them
 * and sets IsUnloaded, after which CreateObject refuses to work.
 */
namespace Curbside.Engine.Core;

/// <summary>A loaded scene: its root objects, by name and slot in the build list.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(GameEngine engine, string name, int slot)
    {
        Engine = engine;
        Name = name;
        Slot = slot;
    }

    public GameEngine Engine { get; }
    public string Name { get; }
    public int Slot { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsUnloaded { get; internal set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"Scene '{Name}' is unloaded; cannot create '{name}'.");
        // A child must share its parent's scene, or one tree would span two scenes.
        if (parent is not null && parent.Scene != this)
            throw new InvalidOperationException($"'{parent.Path}' belongs to scene '{parent.Scene.Name}', not '{Name}'.");
        return new SceneObject(this, name, parent);
    }

    /// <summary>An object by path from a root ("Canvas/PausePanel/Resume"), active or not; null when missing.</summary>
    public SceneObject? Find(string path)
    {
        // For "Canvas/PausePanel/Resume" the slash is at 6: "Canvas" picks the root and
        // "PausePanel/Resume" is left for that root's own Find.
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name != first || r.IsDestroyed) continue;
            if (slash < 0) return r;
            // Root names may repeat, so a root without the rest of the path does not end the
            // search; the next one with that name is tried.
            if (r.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"Scene '{Name}' has no object '{path}'.");

    /// <summary>Every active object with the tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    public SceneObject? FindWithTag(string tag)
    {
        // The walk is lazy, so it stops at the first match instead of visiting the whole scene.
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every object in the scene, depth first, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        // Pushed last to first so the stack pops them in list order: roots A and B, with A1 and A2
        // under A, come out as A, A1, A2, B.
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            // Skips the whole subtree, since the children are never pushed.
            if (o.IsDestroyed) continue;
            yield return o;
            // Runs only when the caller asks for the next object, so children it added to this one
            // meanwhile are included.
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    /// <summary>The first component of a type on any object of the scene (inactive ones only when asked).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            if (o.GetComponent<T>() is { } t) return t;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
            if (includeInactive || o.ActiveInHierarchy) list.AddRange(o.GetComponents<T>());
        return list;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal void AddRootInternal(SceneObject o) => roots.Add(o);
    internal void RemoveRootInternal(SceneObject o) => roots.Remove(o);
}
