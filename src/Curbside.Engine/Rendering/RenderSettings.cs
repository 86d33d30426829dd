namespace Curbside.Engine.Rendering;

/// <summary>Economical uses the small reflection maps and skips optional dressing; the game picks it by device memory.</summary>
public enum ReflectionMode { Full, Economical }

/// <summary>Scene-wide look: ambient light, sky, fog and the reflection quality.</summary>
public sealed class RenderSettings
{
    public Colour Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Colour SkyTop { get; set; } = new(0.36f, 0.58f, 0.86f);
    public Colour SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.94f);

    public bool Fog { get; set; }
    public Colour FogColour { get; set; } = new(0.78f, 0.86f, 0.94f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 250f;

    public ReflectionMode Reflections { get; set; } = ReflectionMode.Full;
}
