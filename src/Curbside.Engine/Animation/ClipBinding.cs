/*
 * Joins a shared clip to one object so that playing it needs no further lookup. The constructor
 * turns each event name into compiled calls on the object's components, while the tracks become
 * setters only when EnsureTracks first runs. After that, Sample poses the object by running every
 * setter at one time, and FireEvent runs the calls of one event by its index.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Curbside.Engine.Core;

namespace Curbside.Engine.Animations;

/// <summary>A clip bound to one object: its events resolved to methods of the object's components, its tracks to setters.</summary>
internal sealed class ClipBinding
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Methods = new();

    readonly SceneObject root;
    /// <summary>
    /// The outer index matches Clip.Events as it stood at construction, so a clip needs all its
    /// events before it is bound.
    /// </summary>
    readonly (Component Target, Action<Component> Call, string Name)[][] eventCalls;
    Action<float>[]? samplers;

    /// <summary>Resolves every event now; an event no component can take fails, naming the object, its component types and the method.</summary>
    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        this.root = root;
        eventCalls = new (Component, Action<Component>, string)[clip.Events.Count][];
        for (int i = 0; i < clip.Events.Count; i++)
        {
            string name = clip.Events[i].MethodName;
            var calls = new List<(Component, Action<Component>, string)>();
            foreach (var c in root.Components)
                if (Resolve(c.GetType(), name) is { } call) calls.Add((c, call, name));
            if (calls.Count == 0)
            {
                string types = string.Join(", ", root.Components.Select(c => c.GetType().FullName));
                throw new MissingMethodException(
                    $"Clip '{clip.Name}' on '{root.Path}' has an event '{name}', but none of its components ({types}) has a parameterless method '{name}'.");
            }
            eventCalls[i] = calls.ToArray();
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Binds the tracks on first use, so the animated children may be built after the clip is added.</summary>
    public void EnsureTracks()
    {
        if (samplers is not null) return;
        samplers = Clip.Tracks.Select(t => t.Bind(root, Clip.Name)).ToArray();
    }

    public void Sample(float time)
    {
        EnsureTracks();
        foreach (var s in samplers!) s(time);
    }

    public void FireEvent(int index, GameEngine engine)
    {
        foreach (var (target, call, name) in eventCalls[index])
        {
            // An earlier call of this same event may have destroyed this component.
            if (target.IsDestroyed) continue;
            // A handler that throws is reported and the loop goes on, so the remaining components
            // still get the event.
            try { call(target); }
            catch (Exception e) { engine.ReportError(target, "animation event " + name, e is TargetInvocationException { InnerException: { } inner } ? inner : e); }
        }
    }

    static Action<Component>? Resolve(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
        {
            var (t, n) = key;
            MethodInfo? method = null;
            // Climbs from the concrete type to its bases, since a lookup on the derived type alone
            // would not return a private method declared in a base. The nearest declaration wins.
            for (var ty = t; ty is not null && method is null; ty = ty.BaseType)
                method = ty.GetMethod(n, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    binder: null, types: Type.EmptyTypes, modifiers: null);
            // The miss is cached too, so later bindings skip the search.
            if (method is null) return null;
            var p = Expression.Parameter(typeof(Component), "c");
            return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(p, t), method), p).Compile();
        });
}
