using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Animations;

public enum AnimationWrap { Once, Loop, PingPong }

/// <summary>A named event in a clip: at <see cref="Time"/> the parameterless method is called on the components of the animated object that have it.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);

/// <summary>
/// Keyframed tracks and timed events under one name. A clip is data and may be shared by many objects;
/// each animation component binds it to its own object. Times are scaled seconds.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<AnimationEvent> events = [];
    readonly float? length;

    /// <param name="length">Seconds; when omitted, the time of the last key or event.</param>
    public AnimationClip(string name, float? length = null, AnimationWrap wrap = AnimationWrap.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip cannot be shorter than zero.");
        Name = name;
        this.length = length;
        Wrap = wrap;
    }

    public string Name { get; }
    public AnimationWrap Wrap { get; }

    public float Length => length ?? Math.Max(tracks.Count == 0 ? 0 : tracks.Max(t => t.EndTime), events.Count == 0 ? 0 : events.Max(e => e.Time));

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Track<T>(string path, AnimatedProperty<T> property, params (float Time, T Value)[] keys)
    {
        tracks.Add(new AnimationTrack<T>(path, property, keys.Select(k => new Keyframe<T>(k.Time, k.Value))));
        return this;
    }

    public AnimationClip Position(string path, params (float, Vector3)[] keys) => Track(path, AnimatedProperties.LocalPosition, keys);
    public AnimationClip EulerAngles(string path, params (float, Vector3)[] keys) => Track(path, AnimatedProperties.LocalEulerAngles, keys);
    public AnimationClip Scale(string path, params (float, Vector3)[] keys) => Track(path, AnimatedProperties.LocalScale, keys);
    public AnimationClip Active(string path, params (float, bool)[] keys) => Track(path, AnimatedProperties.Active, keys);
    public AnimationClip ImageColour(string path, params (float, Colour)[] keys) => Track(path, AnimatedProperties.ImageColour, keys);
    public AnimationClip ImageAlpha(string path, params (float, float)[] keys) => Track(path, AnimatedProperties.ImageAlpha, keys);
    public AnimationClip ImageFill(string path, params (float, float)[] keys) => Track(path, AnimatedProperties.ImageFill, keys);
    public AnimationClip RectPosition(string path, params (float, Vector2)[] keys) => Track(path, AnimatedProperties.RectPosition, keys);
    public AnimationClip RectScale(string path, params (float, Vector2)[] keys) => Track(path, AnimatedProperties.RectScale, keys);
    public AnimationClip GroupAlpha(string path, params (float, float)[] keys) => Track(path, AnimatedProperties.GroupAlpha, keys);

    /// <summary>Calls <paramref name="methodName"/> at <paramref name="time"/> on the animated object's components.</summary>
    public AnimationClip Event(float time, string methodName)
    {
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("An event needs a method name.", nameof(methodName));
        var e = new AnimationEvent(time, methodName);
        int i = events.FindLastIndex(x => x.Time <= time);
        events.Insert(i + 1, e);
        return this;
    }

    public override string ToString() => $"Clip '{Name}' ({Length:0.###} s, {Wrap})";
}
