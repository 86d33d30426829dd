using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Desktop.Rendering.Quality;
using Curbside.Desktop.Ui;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>
/// The game's last frame drawn again by bare Raylib-cs: the same sky behind the opaque models, the same
/// models the game found in view (culled alike) with each merged batch drawn as the one mesh the game draws,
/// every part with its own texture, colour and gloss through the same lit shader at the same preset's filtering
/// (opaque first, then the transparent ones without depth writes), the same contact shadows as one mesh, and
/// the same UI as pictures, text and plain panels with the game's smooth corners, each widget a layer of its own. No engine, no scene walk, no sorting, no state caching:
/// the figure the game's frame is held against.
/// </summary>
sealed class RawPass : IDisposable
{
    readonly record struct Draw(Mesh Mesh, Matrix4x4 Transform, Color Color, Texture2D Texture, float Gloss, SurfaceLook Look);
    readonly record struct Panel(Rectangle Area, Color Color, Texture2D? Texture, float Corner);
    readonly record struct Label(string Text, Vector2 At, float Size, Color Color, bool Bold);

    readonly List<Draw> opaque = [];
    readonly List<Draw> transparent = [];
    readonly List<Panel> panels = [];
    readonly List<Label> labels = [];
    readonly List<UiGraphic> graphics = [];
    readonly LitShader plain = new(), shadowed = new(sunShadows: true);
    LitShader shader;
    Lighting lighting;
    readonly GpuTextureCache textures;
    readonly FontSet fonts;
    readonly Texture2D white, shadowTexture, panelCorners;
    Material material;
    Mesh shadows;
    bool hasShadows;
    Camera3D camera;
    Letterbox area;
    SceneRenderer renderer = null!;
    SceneTarget target = null!;
    GraphicsEffects effects;
    RenderList list = null!;
    CameraView view;

    public RawPass(GpuTextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        white = textures.Get("white")!.Value;
        shadowTexture = textures.Get("shadow")!.Value;
        panelCorners = textures.Get("ui.panel")!.Value;
        material = Raylib.LoadMaterialDefault();
        shader = plain;
        material.Shader = shader.Shader;
    }

    /// <summary>
    /// A merged batch counts once per member: a batch of 3 props, a model with 2 parts and the
    /// shadow mesh make 3 + 2 + 1 = 6.
    /// </summary>
    public int DrawCount => opaque.Count + transparent.Count + (hasShadows ? 1 : 0);
    public int UiCount => panels.Count + labels.Count;

    /// <summary>Takes the game's last frame: its models, shadows, light, view, sky and UI.</summary>
    public void Take(GameFrame game)
    {
        var list = game.List;
        opaque.Clear();
        transparent.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // What the game left out of view, bare Raylib-cs leaves out too.
            if (!item.InView) continue;
            for (int s = 0; s < item.Model.Parts.Length; s++)
                if (item.Model.Parts[s] is { } mesh)
                {
                    var look = item.Slots[Math.Min(s, item.SlotCount - 1)];
                    (item.Transparent ? transparent : opaque).Add(new Draw(mesh, Matrix4x4.Transpose(item.World), look.Color, look.Texture ?? white, item.Model.Gloss[s], look));
                }
        }
        if (hasShadows) Raylib.UnloadMesh(shadows);
        var corners = game.Renderer.ShadowCorners(list);
        hasShadows = corners.Length > 0;
        if (hasShadows) shadows = ShadowMesh(corners);

        var view = game.View;
        this.view = view;
        renderer = game.Renderer;
        target = game.Drawer.Target;
        effects = GraphicsEffects.For(game.Drawer.Preset);
        this.list = list;
        lighting = game.Collector.Lighting;
        camera = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);
        area = game.Area;
        TakeUi(game.Engine);
    }

    void TakeUi(GameEngine engine)
    {
        panels.Clear();
        labels.Clear();
        engine.Ui.CollectDrawList(graphics);
        float s = area.Scale;
        foreach (var g in graphics)
        {
            var (r, gr, b, a) = g.DrawColour.ToBytes();
            if (a == 0) continue;
            var colour = new Color(r, gr, b, a);
            var m = g.Rect.LocalToCanvas;
            var size = g.Rect.LayoutSize;
            var tl = Vector2.Transform(Vector2.Zero, m) * s + new Vector2(area.X, area.Y);
            var br = Vector2.Transform(size, m) * s + new Vector2(area.X, area.Y);
            var rect = new Rectangle(Vector2.Min(tl, br), Vector2.Abs(br - tl));
            switch (g)
            {
                case UiImage image:
                    // Plain panels and buttons with the same smooth corners the game gives them, each on its own layer.
                    float w = rect.Width / s, h = rect.Height / s;
                    bool rounded = image.Picture is null && w < Letterbox.CanvasWidth * 0.95f && h < Letterbox.CanvasHeight * 0.95f && MathF.Min(w, h) >= 24;
                    float corner = rounded ? MathF.Min(18f, MathF.Min(w, h) * 0.25f) * s : 0;
                    panels.Add(new Panel(rect, colour, image.Picture is { } pic ? textures.Get(pic) : null, corner));
                    break;
                case UiText text when text.Text.Length > 0:
                    labels.Add(new Label(RichText.Strip(text.Text), rect.Position, text.FontSize * s, colour, text.Bold));
                    break;
            }
        }
        graphics.Clear();
    }

    public unsafe void Frame()
    {
        // The same program as the game's, with the sun's shadow map drawn by the same pass when the preset has one.
        shader = effects.SunShadowMap > 0 ? shadowed : plain;
        material.Shader = shader.Shader;
        shader.SetLighting(lighting);
        shader.SetView(view.Position);
        if (renderer.PrepareSunShadows(list, view) is { } map)
        {
            shader.SetSunShadows(renderer.SunShadowTaps, map.LightViewProjection, map.Size);
            material.Maps[(int)LitShader.ShadowMapSlot].Texture = map.Texture;
        }
        else
        {
            shader.SetSunShadows(0, Matrix4x4.Identity, 1);
            material.Maps[(int)LitShader.ShadowMapSlot].Texture = white;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Into the same texture and through the same upscale and edge pass as the game, when its preset has them.
        var screen = new Rectangle(area.X, area.Y, area.Width, area.Height);
        bool viaTexture = target.Begin(screen, effects, out var into, out _);
        Raylib.BeginMode3D(camera);
        foreach (var d in opaque) DrawPart(d);
        Rlgl.DisableDepthMask();
        // The same sky as the game's (by height, with clouds on the richer presets), behind what was drawn.
        renderer.DrawSky(view, into.Width / into.Height, (float)renderer.Clip.Far);
        foreach (var d in transparent) DrawPart(d);
        if (hasShadows)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = shadowTexture;
            shader.SetSurface(0, default(SurfaceLook), flat: true);
            Raylib.DrawMesh(shadows, material, Matrix4x4.Identity);
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        if (viaTexture) target.End(screen, effects);

        foreach (var p in panels)
        {
            if (p.Texture is { } t) Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), p.Area, Vector2.Zero, 0, p.Color);
            else if (p.Corner > 0) NineSlice.Draw(panelCorners, TextureArt.PanelCorner, p.Area, p.Corner, p.Color);
            else Raylib.DrawRectangleRec(p.Area, p.Color);
        }
        foreach (var l in labels)
            Raylib.DrawTextEx(l.Bold ? fonts.Bold : fonts.Regular, l.Text, l.At, l.Size, l.Size / 40f, l.Color);
        Raylib.EndDrawing();
    }

    unsafe void DrawPart(in Draw d)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
        shader.SetSurface(d.Gloss, d.Look);
        Raylib.DrawMesh(d.Mesh, material, d.Transform);
    }

    /// <summary>
    /// Builds an unindexed mesh in which three corners in a row make a triangle and six make one
    /// shadow quad.
    /// </summary>
    static Mesh ShadowMesh(Vector3[] corners)
    {
        var mesh = GpuModel.NewMesh(corners.Length, colours: false);
        var v = mesh.VerticesAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var n = mesh.NormalsAs<Vector3>();
        // Texture corners for the two triangles of a quad, in the order the corners arrive; a
        // change of that order must be made here too. Corner 7 takes entry 7 % 6 = 1, which is (1,
        // 1).
        Vector2[] quad = [new(0, 0), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 1)];
        for (int i = 0; i < corners.Length; i++)
        {
            v[i] = corners[i];
            uv[i] = quad[i % 6];
            n[i] = WorldAxes.Up;
        }
        // False asks for static buffers, which fits because Take replaces the whole mesh instead
        // of updating it.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        if (hasShadows) Raylib.UnloadMesh(shadows);
        plain.Dispose();
        shadowed.Dispose();
    }
}
