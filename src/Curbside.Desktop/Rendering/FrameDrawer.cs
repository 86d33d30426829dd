using Curbside.Desktop.Rendering.Quality;
using Curbside.Desktop.Ui;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine into the letterbox: the scene (collected, lit, shadowed) and then the UI.
/// The window and the render bench share it, so the bench times what players see.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    public FrameDrawer(ILog log)
    {
        Textures = new GpuTextureCache(log.Warning);
        Models = new GpuModelCache(log.Warning);
        Renderer = new SceneRenderer(Textures, log.Warning);
        Collector = new SceneCollector(Models, Textures);
        Ui = new UiRenderer(Textures, log);
    }

    public GpuTextureCache Textures { get; }
    public GpuModelCache Models { get; }
    public SceneRenderer Renderer { get; }
    public SceneCollector Collector { get; }
    public UiRenderer Ui { get; }
    public RenderList List { get; } = new();
    public InsetPainter Inset { get; } = new();
    public SceneTarget Target { get; } = new();

    /// <summary>How much the scene spends on looks; set before each frame.</summary>
    public GraphicsPreset Preset { get; set; } = GraphicsPreset.Low;

    /// <summary>True when the last frame drew a 3D view (not panels alone).</summary>
    public bool DrewScene => List.Count > 0;

    /// <summary>The view of the last frame drawn.</summary>
    public CameraView View { get; private set; }

    /// <summary>Draws between the caller's BeginDrawing and EndDrawing.</summary>
    public void Draw(GameEngine engine, Letterbox area)
    {
        var rect = new Rectangle(area.X, area.Y, area.Width, area.Height);
        var effects = GraphicsEffects.For(Preset);
        Collector.StandInDistance = effects.StandInDistance;
        View = Collector.Collect(engine, List);
        Renderer.Lighting = Collector.Lighting;
        Renderer.SkyTop = Collector.SkyTop;
        Renderer.SkyHorizon = Collector.SkyHorizon;
        if (engine.Rendering.ActiveCamera is { } cam) Renderer.Clip = (cam.Near, cam.Far);
        Renderer.Effects = effects;
        Textures.Filter = Preset == GraphicsPreset.Low ? TextureFilter.Bilinear : TextureFilter.Trilinear;
        if (List.Count > 0) Renderer.Prepare(List, View, rect.Width / rect.Height);
        if (List.Count > 0 && Target.Begin(rect, effects, out var into, out int height))
        {
            Renderer.Draw(List, View, into, height);
            Target.End(rect, effects);
        }
        else Renderer.Draw(List, View, rect);
        Inset.Draw(Renderer, List, engine.Rendering.Inset, area);
        Ui.Draw(engine, area);
        // A step down (Auto having timed a richer preset) frees that preset's textures and programs: give them back.
        if (Preset < drawn) NativeHeap.Trim();
        drawn = Preset;
    }

    GraphicsPreset drawn;

    public void Dispose()
    {
        Ui.Dispose();
        Inset.Dispose();
        Target.Dispose();
        Collector.Dispose();
        Renderer.Dispose();
        Models.Dispose();
        Textures.Dispose();
    }
}
