using System.Numerics;
using Curbside.Desktop.Rendering.Quality;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws a render list into the letterboxed game area: a sky gradient, then opaque models with the lit
/// shader, then see-through ground markings, every contact shadow in one batched draw, and the see-through
/// things standing above the ground from far to near.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const int MaxShadows = 4096;
    // Ground planes and verges: they lie behind nearly everything else.
    const float HugeRadius = 40f;

    readonly Action<string> warn;
    LitShader? lit, shadowLit;
    SunShadowMap? sunShadows;
    SkyShader? cloudySky;
    Material material;
    readonly Texture2D white;
    readonly Texture2D shadowTexture;
    Mesh shadowMesh;
    readonly Vector3[] shadowVertices = new Vector3[MaxShadows * 6];
    int[] order = new int[256];
    long[] keys = new long[256];

    public SceneRenderer(GpuTextureCache textures, Action<string>? warn = null)
    {
        this.warn = warn ?? (_ => { });
        material = Raylib.LoadMaterialDefault();
        white = textures.Get("white")!.Value;
        shadowTexture = textures.Get("shadow")!.Value;
        shadowMesh = BuildShadowMesh();
        Lighting = Lighting.Default;
    }

    public Lighting Lighting { get; set; }

    /// <summary>The effects of the graphics preset the frame is drawn at.</summary>
    public GraphicsEffects Effects { get; set; } = GraphicsEffects.For(GraphicsPreset.Low);

    /// <summary>
    /// Compiled the first time anything is drawn in 3D: software GL takes tens of milliseconds over it, which a
    /// window that opens on a menu of panels need not wait for.
    /// </summary>
    LitShader Lit
    {
        get
        {
            // Two programs: the one that reads the sun's shadow map only on the presets that draw it.
            bool shadows = Effects.SunShadowMap > 0;
            var l = shadows ? shadowLit : lit;
            if (l is null)
            {
                l = new LitShader(shadows);
                if (!l.IsValid) warn("The lighting shader did not compile; models are drawn unlit.");
                if (shadows) shadowLit = l; else lit = l;
            }
            if (material.Shader.Id != l.Shader.Id) material.Shader = l.Shader;
            return l;
        }
    }

    public Color SkyTop { get; set; } = new(86, 140, 212, 255);
    public Color SkyHorizon { get; set; } = new(206, 220, 232, 255);

    /// <summary>Near and far clip distances of the view.</summary>
    public (double Near, double Far) Clip { get; set; } = (0.1, 1000);

    /// <summary>
    /// Draws the list from <paramref name="view"/> into <paramref name="area"/>, in pixels of the target: the window,
    /// or a render texture <paramref name="targetHeight"/> pixels tall.
    /// </summary>
    public void Draw(RenderList list, in CameraView view, Rectangle area, int targetHeight = 0)
    {
        if (list.Count == 0)
        {
            // Nothing in 3D (a menu of panels): the sky alone.
            Raylib.DrawRectangleGradientV((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, SkyTop, SkyHorizon);
            return;
        }

        if (!prepared) Prepare(list, view, area.Width / area.Height);
        prepared = false;

        BeginView(view, area, targetHeight);
        Lit.SetLighting(Lighting);
        Lit.SetView(view.Position);


        // Opaque models grouped by texture, so the software rasteriser switches state less often, and near to far
        // within a group, with the ground and other huge pieces last: whatever is hidden behind a nearer model
        // then fails the depth test before it is shaded.
        int opaque = 0;
        if (order.Length < list.Count)
        {
            order = new int[list.Count * 2];
            keys = new long[list.Count * 2];
        }
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Transparent || !item.InView) continue;
            uint texture = item.SlotCount > 0 && item.Slots[0].Texture is { } t ? t.Id : 0;
            long huge = item.Radius > HugeRadius ? 1L << 62 : 0;
            float gap = MathF.Max(0, Vector3.Distance(item.Centre, view.Position) - item.Radius);
            keys[opaque] = huge | (long)(texture & 0x3FFFFFFF) << 32 | (uint)BitConverter.SingleToInt32Bits(gap);
            order[opaque++] = i;
        }
        Array.Sort(keys, order, 0, opaque);
        for (int i = 0; i < opaque; i++) DrawItem(list[order[i]]);

        Rlgl.DisableDepthMask();
        DrawSky(view, area.Width / area.Height, (float)Clip.Far);
        int seeThrough = TransparentOrder.Fill(list, view.Position, keys, order, out int onGround);
        for (int i = 0; i < onGround; i++) DrawItem(list[order[i]]);
        // Shadows lie on the markings, and under whatever see-through thing stands above them.
        DrawShadows(list);
        for (int i = onGround; i < seeThrough; i++) DrawSeeThrough(list[order[i]]);
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    bool prepared;

    /// <summary>
    /// Culls the list to the view and draws the sun's shadow map, before the frame's view is drawn: the shadow
    /// pass draws into a texture of its own, which must not happen while the view itself goes into one.
    /// </summary>
    public void Prepare(RenderList list, in CameraView view, float aspect)
    {
        var (near, far) = Clip;
        // Culled first: the sun's pass and the view's draw the same list.
        float seen = Lighting.FogEnd > 0 ? MathF.Min((float)far, Lighting.FogEnd) : (float)far;
        var frustum = new ViewFrustum(view, aspect, (float)near, seen);
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // A metre to spare for the contact shadow reaching past the model.
            item.InView = frustum.MaySee(item.Centre, item.Radius + 1f);
        }
        PrepareSunShadows(list, view);
        prepared = true;
    }

    /// <summary>
    /// On the presets that have it, draws the sun's shadow map round what the camera looks at (the player's car)
    /// and hands it to the lit shader; otherwise turns sun shadows off. The bare pass of the render bench calls it too.
    /// </summary>
    public unsafe SunShadowMap? PrepareSunShadows(RenderList list, in CameraView view)
    {
        int size = Effects.SunShadowMap;
        if (size > 0 && Lighting.ShadowStrength > 0)
        {
            sunShadows ??= new SunShadowMap();
            if (sunShadows.IsValid)
            {
                sunShadows.Render(list, GroundFocus(view), Lighting.TowardsSun, size);
                Lit.SetSunShadows(SunShadowTaps, sunShadows.LightViewProjection, size);
                material.Maps[(int)LitShader.ShadowMapSlot].Texture = sunShadows.Texture;
                return sunShadows;
            }
        }
        Lit.SetSunShadows(0, Matrix4x4.Identity, 1);
        material.Maps[(int)LitShader.ShadowMapSlot].Texture = white;
        // A preset without the map (Auto having stepped down) gives its memory back, and the program that read it:
        // software GL keeps every compiled program's machine code.
        if (size == 0 && sunShadows is not null)
        {
            sunShadows.Dispose();
            sunShadows = null;
        }
        if (size == 0 && shadowLit is not null)
        {
            shadowLit.Dispose();
            shadowLit = null;
        }
        return null;
    }

    /// <summary>Taps a pixel reads from the sun's shadow map: four, softer, on the largest map.</summary>
    public int SunShadowTaps => Effects.SunShadowMap >= 2048 ? 4 : 1;

    /// <summary>Where the view's line meets the ground, a few metres to a few tens ahead: the car the camera follows.</summary>
    static Vector3 GroundFocus(in CameraView view)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        float along = forward.Y < -0.05f ? -view.Position.Y / forward.Y : 12f;
        var p = view.Position + forward * Math.Clamp(along, 3f, 18f);
        return new Vector3(p.X, 0, p.Z);
    }

    /// <summary>Starts 3D drawing from <paramref name="view"/> into <paramref name="area"/>; the caller ends it with EndMode3D.</summary>
    public void BeginView(in CameraView view, Rectangle area, int targetHeight = 0)
    {
        if (targetHeight <= 0) targetHeight = Raylib.GetScreenHeight();
        var camera = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        // BeginMode3D sizes the projection to the whole target; the view covers only its area.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var (near, far) = Clip;
        double top = near * Math.Tan(view.FieldOfView * 0.5 * Math.PI / 180);
        double right = top * area.Width / area.Height;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.Viewport((int)area.X, targetHeight - (int)(area.Y + area.Height), (int)area.Width, (int)area.Height);
    }

    /// <summary>
    /// The sky gradient on a wall just inside the far plane, after the opaque models, so software GL shades
    /// only the pixels nothing covers: drawn first, it filled every pixel of the frame once more. Straight
    /// across the view, it shades top to horizon exactly as the flat gradient did over the game area.
    /// </summary>
    public void DrawSky(in CameraView view, float aspect, float far)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        float d = far * 0.98f;
        float halfHeight = d * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f);
        float halfWidth = halfHeight * aspect * 1.05f;
        var centre = view.Position + forward * d;
        Vector3 At(float x, float y) => centre + right * (x * halfWidth) + up * (y * halfHeight);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // With clouds, a program works the sky out a pixel; without, rows of vertex colours by height above the
        // horizon do it for the price of the plain gradient.
        if (!Effects.SkyDetail && cloudySky is not null)
        {
            cloudySky.Dispose();
            cloudySky = null;
        }
        var shader = Effects.SkyDetail ? cloudySky ??= new SkyShader(clouds: true) : null;
        bool shaded = shader is { IsValid: true };
        if (shaded)
        {
            shader!.Set(view.Position, SkyTop, SkyHorizon, 1f, Raylib.GetTime());
            Raylib.BeginShaderMode(shader.Shader);
        }
        Rlgl.Begin(DrawMode.Quads);
        // A margin above and below in the end colours, so no row at the edge is left unpainted by rounding.
        const int Rows = 16;
        var eye = view.Position;
        Color Shade(float y) => SkyShader.ByHeight(Vector3.Normalize(At(0, y) - eye).Y, SkyTop, SkyHorizon);
        float top = 1.05f;
        for (int i = 1; i <= Rows; i++)
        {
            float bottom = 1.05f - 2.1f * i / Rows;
            Band(top, bottom, Shade(top), Shade(bottom));
            top = bottom;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (shaded) Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();

        void Band(float top, float bottom, Color from, Color to)
        {
            Vertex(At(-1, top), from);
            Vertex(At(-1, bottom), to);
            Vertex(At(1, bottom), to);
            Vertex(At(1, top), from);
        }

        static void Vertex(Vector3 p, Color c)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, 255);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    /// <summary>
    /// A standing see-through item as one clean layer: its depth first, then its colour where it is nearest, so
    /// its own far side and inner faces do not show through its near side (a ghost car reads as a car, not a
    /// tangle of edges). What lies behind it still shows through, and nearer items, drawn later, blend over it.
    /// </summary>
    void DrawSeeThrough(RenderItem item)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        DrawItem(item);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
        DrawItem(item);
    }

    unsafe void DrawItem(RenderItem item)
    {
        var model = item.Model;
        var transform = Matrix4x4.Transpose(item.World);
        for (int s = 0; s < model.Parts.Length; s++)
        {
            if (model.Parts[s] is not { } mesh) continue;
            ref readonly var look = ref item.Slots[Math.Min(s, item.SlotCount - 1)];
            material.Maps[(int)MaterialMapIndex.Albedo].Color = look.Color;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture ?? white;
            Lit.SetSurface(model.Gloss[s], look);
            Raylib.DrawMesh(mesh, material, transform);
        }
    }

    /// <summary>The contact shadows the last frame drew of <paramref name="list"/> (those in view) as triangles, six corners a shadow.</summary>
    public Vector3[] ShadowCorners(RenderList list) => shadowVertices[..(LayShadows(list, inViewOnly: true) * 6)];

    unsafe void DrawShadows(RenderList list)
    {
        int n = LayShadows(list, inViewOnly: true);
        if (n == 0) return;
        Raylib.UpdateMeshBuffer<Vector3>(shadowMesh, 0, shadowVertices.AsSpan(0, n * 6), 0);
        var mesh = shadowMesh;
        mesh.VertexCount = n * 6;
        mesh.TriangleCount = n * 2;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = shadowTexture;
        Lit.SetSurface(0, default(SurfaceLook), flat: true);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    /// <summary>Fills the shadow vertices for the list's casters; returns how many shadows.</summary>
    int LayShadows(RenderList list, bool inViewOnly)
    {
        var towardsSun = Vector3.Normalize(Lighting.TowardsSun);
        // Shadows lean away from the sun a little, more for taller things.
        var lean = new Vector2(-towardsSun.X, -towardsSun.Z) * 0.35f;
        int n = 0;
        for (int i = 0; i < list.Count && n < MaxShadows; i++)
        {
            var item = list[i];
            if (item.Transparent || (inViewOnly && !item.InView)) continue;
            if (item.CastsShadow) LayShadow(item.World, item.Model.ShadowHalfSize, item.Model.Bottom, lean, ref n);
            if (item.Shadows is { } casters)
                for (int c = 0; c < casters.Count && n < MaxShadows; c++) LayShadow(casters[c].World, casters[c].HalfSize, casters[c].Bottom, lean, ref n);
        }
        return n;
    }

    void LayShadow(in Matrix4x4 w, Vector2 halfSize, float bottom, Vector2 lean, ref int n)
    {
        // On the surface the caster stands on: its origin, or its lowest point when that is lower (a box centred
        // on its middle), so a car on the turntable or a cone on a roof keeps its shadow under it.
        float surface = MathF.Min(w.M42, w.M42 + bottom * w.M22);
        var centre = new Vector3(w.M41, surface + 0.02f, w.M43);
        var ax = new Vector3(w.M11, 0, w.M13) * halfSize.X * 1.15f;
        var az = new Vector3(w.M31, 0, w.M33) * halfSize.Y * 1.1f;
        float height = MathF.Max(new Vector3(w.M21, w.M22, w.M23).Length(), 0.5f);
        centre += new Vector3(lean.X, 0, lean.Y) * height;
        var a = centre - ax - az;
        var b = centre + ax - az;
        var c = centre + ax + az;
        var d = centre - ax + az;
        int o = n * 6;
        // Wound to face up whatever the handedness of the item's matrix.
        if (Vector3.Cross(b - a, c - a).Y > 0) (b, d) = (d, b);
        shadowVertices[o] = a; shadowVertices[o + 1] = c; shadowVertices[o + 2] = b;
        shadowVertices[o + 3] = a; shadowVertices[o + 4] = d; shadowVertices[o + 5] = c;
        n++;
    }

    Mesh BuildShadowMesh()
    {
        var mesh = GpuModel.NewMesh(MaxShadows * 6, colours: false);
        var uv = mesh.TexCoordsAs<Vector2>();
        var nn = mesh.NormalsAs<Vector3>();
        Vector2[] corners = [new(0, 0), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 1)];
        for (int i = 0; i < MaxShadows * 6; i++)
        {
            uv[i] = corners[i % 6];
            nn[i] = WorldAxes.Up;
        }
        Raylib.UploadMesh(ref mesh, dynamic: true);
        return mesh;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(shadowMesh);
        sunShadows?.Dispose();
        cloudySky?.Dispose();
        lit?.Dispose();
        shadowLit?.Dispose();
    }
}
