using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>The one directional light; it shines along its object's forward (+Z) axis.</summary>
public sealed class SunLight : Core.Component
{
    public Colour Colour { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>0 = no shadows, 1 = full-strength shadows.</summary>
    public float ShadowStrength { get; set; } = 0.6f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
