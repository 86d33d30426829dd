/*
 * Rebuilds the caller's render list from the engine's renderers once per Collect call. A renderer
 * that StaticBatches reports as merged gets no item of its own; every other drawn one with a model
 * does, its slots filled from LampLooks materials through Describe. The batches are closed after
 * the loop, once they have observed those items. Collect returns the view, but leaves light and
 * sky colours in properties, so read them after the call.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Raylib_cs;
using Material = Curbside.Engine.Rendering.Material;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Turns the engine's render world (enabled mesh renderers, the active camera, the sun and the scene's
/// settings) into this frame's render list, light and view.
/// </summary>
public sealed class SceneCollector : IDisposable
{
    readonly GpuModelCache models;
    readonly GpuTextureCache textures;

    public SceneCollector(GpuModelCache models, GpuTextureCache textures)
    {
        this.models = models;
        this.textures = textures;
        // Built here because a field initialiser cannot refer to another instance field; lamps
        // already exists when this body runs.
        batches = new StaticBatches(lamps);
    }

    readonly LampLooks lamps = new();
    readonly StaticBatches batches;
    static readonly CameraView NoCamera = new(new Vector3(0, 6, -12), Vector3.Zero, WorldAxes.Up, 55);

    /// <summary>Patches of still props wholly farther than this (metres) are drawn as their stand-ins.</summary>
    public float StandInDistance
    {
        get => batches.FarDistance;
        set => batches.FarDistance = value;
    }

    public Lighting Lighting { get; private set; } = Lighting.Default;
    public Color SkyTop { get; private set; }
    public Color SkyHorizon { get; private set; }

    public CameraView Collect(GameEngine engine, RenderList list)
    {
        var world = engine.Rendering;
        list.Clear();
        lamps.Update(world.Darkness);
        batches.BeginFrame();
        var renderers = world.Renderers;
        var inset = world.Inset;
        bool posing = inset.Visible && inset.PoseCount > 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawn) continue;
            var model = models.Get(r.Mesh);
            if (model is null) continue;
            // What the inset draws at another pose is drawn on its own, so the main view and the inset can differ.
            Matrix4x4 insetWorld = default;
            bool posed = posing && inset.TryPose(r.Transform, out insetWorld);
            // Hold must precede the IsMerged test: a renderer skipped there gets no item, and so
            // nothing to carry its inset matrix.
            if (posed) batches.Hold(r);
            if (batches.IsMerged(r)) continue;
            var item = list.Add(model, r.Transform.LocalToWorld, model.Parts.Length);
            // Add has already set this from the model's footprint, so a shadow needs both the
            // footprint and the renderer's consent.
            item.CastsShadow &= r.CastsShadows;
            item.HasInsetWorld = posed;
            item.InsetWorld = insetWorld;
            var mats = r.Materials;
            for (int s = 0; s < model.Parts.Length; s++)
            {
                // Slots are reused between frames, so each branch overwrites the whole look; a
                // field left out would keep an older item's value.
                ref var look = ref item.Slots[s];
                if (mats.Count == 0) { look = new SurfaceLook { Color = Color.White, Tiling = Vector2.One }; continue; }
                var m = lamps.SlotMaterial(mats, model, s);
                Describe(ref look, m, textures);
                // One see-through slot moves the whole item out of the opaque pass and costs it
                // its contact shadow.
                if (SeeThrough(m)) item.Transparent = true;
            }
            batches.Observe(r, model, item.Transparent);
        }
        batches.EndFrame(list, textures, world.ActiveCamera?.Transform.Position ?? NoCamera.Position);

        var settings = world.Settings;
        SkyTop = ToColor(settings.SkyTop);
        SkyHorizon = ToColor(settings.SkyHorizon);
        var ambient = new Vector3(settings.Ambient.R, settings.Ambient.G, settings.Ambient.B);
        var sun = world.Sun;
        var horizon = new Vector3(settings.SkyHorizon.R, settings.SkyHorizon.G, settings.SkyHorizon.B);
        var camera = world.ActiveCamera;
        float far = camera?.Far ?? 1000f;
        // With the scene's fog off, distance still fades to the horizon colour: a far plane of
        // 1000 gives 150 to 400, one of 300 gives 120 to 270. SceneRenderer also culls at FogEnd,
        // so these figures limit what is drawn.
        Lighting = new Lighting(
            sun is null ? Lighting.Default.TowardsSun : -sun.Direction,
            sun is null ? Lighting.Default.Sun : new Vector3(sun.Colour.R, sun.Colour.G, sun.Colour.B) * sun.Intensity,
            // The sky half of the ambient is a little bluer, the ground half a little warmer and darker.
            ambient * new Vector3(1.0f, 1.05f, 1.15f),
            ambient * new Vector3(0.7f, 0.62f, 0.55f),
            settings.Fog ? new Vector3(settings.FogColour.R, settings.FogColour.G, settings.FogColour.B) : horizon,
            settings.Fog ? settings.FogStart : MathF.Min(150f, far * 0.4f),
            settings.Fog ? settings.FogEnd : MathF.Min(400f, far * 0.9f),
            sun?.ShadowStrength ?? 0.6f);

        // Checked only now, so light and sky are up to date even without a camera.
        if (camera is null) return NoCamera;
        var t = camera.Transform;
        var eye = t.Position;
        return new CameraView(eye, eye + t.Forward, t.Up, camera.FieldOfView);
    }

    /// <summary>How a material's surface is drawn this frame.</summary>
    internal static void Describe(ref SurfaceLook look, Material m, GpuTextureCache textures)
    {
        var (cr, cg, cb, ca) = m.Colour.ToBytes();
        look.Color = new Color(cr, cg, cb, ca);
        look.Texture = m.Texture is { } id ? textures.Get(id) : null;
        look.Offset = m.TextureOffset;
        look.Tiling = m.Tiling;
        look.Emission = new Vector3(m.Emission.R, m.Emission.G, m.Emission.B);
        // Zero keeps the mesh's own texture coordinates.
        look.WorldUv = 0;
    }

    /// <summary>Drawn blended after the opaque surfaces.</summary>
    internal static bool SeeThrough(Material m) => m.Transparent || m.Colour.ToBytes().A < 255;

    /// <summary>
    /// The two caches came from the caller and are left alone.
    /// </summary>
    public void Dispose() => batches.Dispose();

    static Color ToColor(Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
