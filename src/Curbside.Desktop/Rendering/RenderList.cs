using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>How one material slot of an item is drawn this frame.</summary>
public struct SurfaceLook
{
    public Color Color;
    public Texture2D? Texture;
    public Vector2 Offset;
    public Vector2 Tiling;
    public Vector3 Emission;

    /// <summary>Texture repeats per metre of world position; 0 uses the mesh's own coordinates.</summary>
    public float WorldUv;
}

/// <summary>One model to draw: where, and how each of its slots looks.</summary>
public sealed class RenderItem
{
    public GpuModel Model = null!;
    public Matrix4x4 World;
    public SurfaceLook[] Slots = new SurfaceLook[4];
    public int SlotCount;
    public bool Transparent;
    public bool CastsShadow;

    /// <summary>A sphere round the item in the world, for culling to the view.</summary>
    public Vector3 Centre;
    public float Radius;

    /// <summary>Set by the renderer each frame: false when the item lies wholly outside the view.</summary>
    public bool InView = true;

    /// <summary>Where the inset view draws this item instead, when it draws it elsewhere (a replay's recorded pose).</summary>
    public Matrix4x4 InsetWorld;
    public bool HasInsetWorld;

    /// <summary>For a batch of still props merged into one mesh: their contact shadows, drawn as if each stood alone.</summary>
    public IReadOnlyList<ShadowCaster>? Shadows;

    /// <summary>For a merged batch: the parts it stands for, each mesh where it stands, for drawing them one by one.</summary>
    public IReadOnlyList<(Mesh Mesh, Matrix4x4 World)>? Members;
}

/// <summary>Where a contact shadow lies: the caster's world matrix and its footprint's half extents.</summary>
public readonly record struct ShadowCaster(Matrix4x4 World, Vector2 HalfSize, float Bottom = 0);

/// <summary>The frame's items, reused frame after frame so drawing allocates nothing once warmed up.</summary>
public sealed class RenderList
{
    readonly List<RenderItem> items = [];
    int count;

    public int Count => count;
    public RenderItem this[int i] => items[i];

    public void Clear() => count = 0;

    public RenderItem Add(GpuModel model, in Matrix4x4 world, int slots)
    {
        if (count == items.Count) items.Add(new RenderItem());
        var item = items[count++];
        item.Model = model;
        item.World = world;
        if (item.Slots.Length < slots) item.Slots = new SurfaceLook[slots];
        item.SlotCount = slots;
        item.Transparent = false;
        item.CastsShadow = model.ShadowHalfSize != Vector2.Zero;
        item.Centre = Vector3.Transform(model.Centre, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        item.Radius = model.Radius * scale;
        item.InView = true;
        item.Shadows = null;
        item.Members = null;
        item.HasInsetWorld = false;
        return item;
    }
}

/// <summary>Where the eye is and what it sees.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView);
