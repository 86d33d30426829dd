namespace Curbside.Engine.Rendering;

/// <summary>
/// What the desktop draws: the enabled renderers, cameras and sun, kept up to date by their enable and
/// disable notices so drawing needs no walk over the scene.
/// </summary>
public sealed class RenderWorld
{
    readonly List<MeshRenderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<SunLight> suns = [];
    long nextSequence;

    public RenderSettings Settings { get; } = new();

    /// <summary>The small second view (a replay), drawn while visible.</summary>
    public InsetView Inset { get; } = new();

    /// <summary>Enabled renderers on active objects; check <see cref="MeshRenderer.Visible"/> before drawing.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The enabled camera with the highest depth; among equals the one enabled last.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.Sequence > best.Sequence)) best = c;
            return best;
        }
    }

    /// <summary>The latest enabled sun, or null.</summary>
    public SunLight? Sun => suns.Count > 0 ? suns[^1] : null;

    /// <summary>How dark the scene is, 0 by day to 1 at night (a weak moon for a sun): lamps light up by it.</summary>
    public float Darkness => Sun is { } sun ? Math.Clamp((0.85f - sun.Intensity) / 0.3f, 0f, 1f) : 0f;

    internal void Add(MeshRenderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void Add(Camera c)
    {
        if (cameras.Contains(c)) return;
        c.Sequence = nextSequence++;
        cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(SunLight s) { if (!suns.Contains(s)) suns.Add(s); }
    internal void Remove(SunLight s) => suns.Remove(s);
}
