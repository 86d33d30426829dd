using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Animations;

/// <summary>A property a track can drive: how to find it on an object and how to blend two values.</summary>
public sealed class AnimatedProperty<T>
{
    readonly Func<SceneObject, Action<T>> bind;

    public AnimatedProperty(string name, Func<SceneObject, Action<T>> bind, Func<T, T, float, T> lerp)
    {
        Name = name;
        this.bind = bind;
        Lerp = lerp;
    }

    public string Name { get; }
    public Func<T, T, float, T> Lerp { get; }

    /// <summary>A setter for the property on <paramref name="target"/>; fails naming the object when it lacks the component.</summary>
    public Action<T> Bind(SceneObject target) => bind(target);

    public override string ToString() => Name;
}

/// <summary>The properties clips animate: transforms of the object or a child, and widget properties.</summary>
public static class AnimatedProperties
{
    static readonly Func<float, float, float, float> LerpF = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector2, Vector2, float, Vector2> LerpV2 = Vector2.Lerp;
    static readonly Func<Vector3, Vector3, float, Vector3> LerpV3 = Vector3.Lerp;
    static readonly Func<Colour, Colour, float, Colour> LerpC = Colour.Lerp;

    public static readonly AnimatedProperty<Vector3> LocalPosition = new("local position", o => v => o.Transform.LocalPosition = v, LerpV3);

    /// <summary>Euler degrees, blended per angle so a turn of 360° over a clip spins once.</summary>
    public static readonly AnimatedProperty<Vector3> LocalEulerAngles = new("local rotation", o => v => o.Transform.LocalEulerAngles = v, LerpV3);

    public static readonly AnimatedProperty<Vector3> LocalScale = new("local scale", o => v => o.Transform.LocalScale = v, LerpV3);

    /// <summary>Stepped: the object is active from a key with true until a key with false.</summary>
    public static readonly AnimatedProperty<bool> Active = new("active", o => v => o.SetActive(v), static (a, b, t) => t >= 1f ? b : a);

    public static readonly AnimatedProperty<Colour> ImageColour = new("image colour", o => { var g = Need<UiImage>(o, "image colour"); return v => g.Colour = v; }, LerpC);
    public static readonly AnimatedProperty<float> ImageAlpha = new("image alpha", o => { var g = Need<UiImage>(o, "image alpha"); return v => g.Colour = g.Colour.WithAlpha(v); }, LerpF);
    public static readonly AnimatedProperty<float> ImageFill = new("image fill", o => { var g = Need<UiImage>(o, "image fill"); return v => g.FillAmount = v; }, LerpF);
    public static readonly AnimatedProperty<Colour> TextColour = new("text colour", o => { var g = Need<UiText>(o, "text colour"); return v => g.Colour = v; }, LerpC);
    public static readonly AnimatedProperty<Vector2> RectPosition = new("rect position", o => { var r = Need<UiRect>(o, "rect position"); return v => r.AnchoredPosition = v; }, LerpV2);
    public static readonly AnimatedProperty<Vector2> RectScale = new("rect scale", o => { var r = Need<UiRect>(o, "rect scale"); return v => r.Scale = v; }, LerpV2);
    public static readonly AnimatedProperty<float> RectRotation = new("rect rotation", o => { var r = Need<UiRect>(o, "rect rotation"); return v => r.Rotation = v; }, LerpF);
    public static readonly AnimatedProperty<float> GroupAlpha = new("group alpha", o => { var g = o.GetComponent<UiGroup>() ?? o.AddComponent<UiGroup>(); return v => g.Alpha = v; }, LerpF);

    static T Need<T>(SceneObject o, string what) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"'{o.Path}' has no {typeof(T).Name} to animate its {what}.");
}
