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
}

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
        return item;
    }
}

/// <summary>Where the eye is and what it sees.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView);
