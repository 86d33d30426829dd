namespace Curbside.Engine.Core;

/// <summary>A named object in a scene: a transform, a tag, an active flag, children and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;
    // Active here and in every parent; kept up to date by SetActive and SetParent, since every step reads it.
    bool activeInParents;
    string tag = "Untagged";

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        activeInParents = parent?.ActiveForChildren ?? true;
        if (parent is null) scene.AddRoot(this);
        else parent.children.Add(this);
        TouchLayout();
    }

    void TouchLayout() => Scene.Engine.UiLayoutVersion++;

    public string Name { get; set; }

    /// <summary>A label that collision rules and look-ups test; "Untagged" by default.</summary>
    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; changes when it is carried across a scene load.</summary>
    public Scene Scene { get; internal set; }

    public GameEngine Engine => Scene.Engine;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active here and in every parent.</summary>
    public bool ActiveInHierarchy => activeSelf && activeInParents && !IsDestroyed;

    bool ActiveForChildren => activeSelf && activeInParents;

    void RefreshActiveInParents()
    {
        bool now = Parent?.ActiveForChildren ?? true;
        if (now == activeInParents) return;
        activeInParents = now;
        foreach (var c in children) c.RefreshActiveInParents();
    }

    /// <summary>Path from the scene root, e.g. "Canvas/PausePanel/Resume".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;

    /// <summary>Creates a child object.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        TouchLayout();
        foreach (var c in children) c.RefreshActiveInParents();
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Scene.Engine.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Path}' under its own child '{parent!.Path}'.");
        bool wasActive = ActiveInHierarchy;
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        if (Parent is null) Scene.RemoveRoot(this); else Parent.children.Remove(this);
        Parent = parent;
        if (parent is null) Scene.AddRoot(this); else parent.children.Add(this);
        TouchLayout();
        RefreshActiveInParents();
        Transform.ParentChanged();
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Scene.Engine.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    /// <summary>Adds a component; its creation notice runs now if the object is active, else on first activation.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Path}'.");
        if (component.State != ComponentState.Detached) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Path}'.");
        component.Attach(this);
        components.Add(component);
        TouchLayout();
        Scene.Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public ComponentsOf<T> GetComponents<T>() where T : class => new(components);

    /// <summary>First match on this object or the nearest parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>First match on this object or its children, depth first; inactive children only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } t) return t;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            list.AddRange(o.GetComponents<T>());
            foreach (var c in o.children) Collect(c, list, includeInactive);
        }
    }

    /// <summary>A descendant by relative path ("Panel/Button"), active or not; null when missing.</summary>
    public SceneObject? Find(string relativePath)
    {
        var o = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in o.children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>Like <see cref="Find"/>, failing with the missing path.</summary>
    public SceneObject Require(string relativePath) =>
        Find(relativePath) ?? throw new InvalidOperationException($"'{Path}' has no child '{relativePath}'.");

    public T Require<T>(string relativePath) where T : class =>
        Require(relativePath).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{Path}/{relativePath}' has no {typeof(T).Name}.");

    /// <summary>Destroys this object, its children and their components at the end of the frame step.</summary>
    public void Destroy() => Scene.Engine.Lifecycle.Destroy(this);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        TouchLayout();
    }

    internal void DetachFromParent()
    {
        if (Parent is null) Scene.RemoveRoot(this);
        else Parent.children.Remove(this);
        TouchLayout();
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        TouchLayout();
    }
}
