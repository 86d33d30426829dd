using Curbside.Engine.Core;

namespace Curbside.Engine.Animations;

public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>Keys on one property of the animated object or of a child (by relative path; "" is the object itself).</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>A sampler for this track under <paramref name="root"/>; fails naming the clip and path when the target is missing.</summary>
    internal abstract Action<float> Bind(SceneObject root, string clipName);
}

public sealed class AnimationTrack<T> : AnimationTrack
{
    readonly Keyframe<T>[] keys;

    public AnimationTrack(string path, AnimatedProperty<T> property, IEnumerable<Keyframe<T>> keys) : base(path)
    {
        Property = property;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException($"A {property.Name} track for '{path}' needs at least one key.", nameof(keys));
    }

    public AnimatedProperty<T> Property { get; }
    public IReadOnlyList<Keyframe<T>> Keys => keys;
    public override float EndTime => keys[^1].Time;

    /// <summary>Linear between the keys either side; held flat before the first and after the last.</summary>
    public T Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : Property.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    internal override Action<float> Bind(SceneObject root, string clipName)
    {
        var target = Path.Length == 0 ? root : root.Find(Path)
            ?? throw new InvalidOperationException($"Clip '{clipName}' animates '{root.Path}/{Path}', which does not exist.");
        var set = Property.Bind(target);
        return t => set(Evaluate(t));
    }
}
