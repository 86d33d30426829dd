using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>Triangles for one material slot, flat shaded, with vertex colours that tint the slot's material.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<Rgba> Colors { get; } = [];

    public int TriangleCount => Positions.Count / 3;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color, Vector2 ua = default, Vector2 ub = default, Vector2 uc = default)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() < 1e-12f ? WorldAxes.Up : Vector3.Normalize(n);
        Add(a, n, ua, color);
        Add(b, n, ub, color);
        Add(c, n, uc, color);
    }

    internal void Add(Vector3 p, Vector3 n, Vector2 uv, Rgba c)
    {
        Positions.Add(p);
        Normals.Add(n);
        Uvs.Add(uv);
        Colors.Add(c);
    }

    public void Append(MeshData other)
    {
        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Uvs.AddRange(other.Uvs);
        Colors.AddRange(other.Colors);
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

/// <summary>What a lamp slot lights: head lamps glow at night, tail lamps at night and brighter under the brake, reversing lamps in reverse.</summary>
public enum LampKind { None, Head, Tail, Reversing }

/// <summary>A colour of 8-bit channels.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);

    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}

/// <summary>A generated model: the triangles of each material slot, slot by slot.</summary>
public sealed class ModelData
{
    public ModelData(int slots)
    {
        Slots = new MeshData[slots];
        for (int i = 0; i < slots; i++) Slots[i] = new MeshData();
    }

    public MeshData[] Slots { get; }

    /// <summary>How strongly each slot reflects the sun (0 matte to 1 glossy).</summary>
    public float[] Gloss => gloss ??= new float[Slots.Length];
    float[]? gloss;

    /// <summary>Which slots are lamps, and of what kind; empty when none are.</summary>
    public LampKind[] Lamps { get; set; } = [];

    /// <summary>Footprint half-extents on the ground, for the contact shadow.</summary>
    public Vector2 ShadowHalfSize { get; set; }

    public int TriangleCount => Slots.Sum(s => s.TriangleCount);

    /// <summary>Stretches every slot (a prop sized by its id); normals follow the stretch.</summary>
    public void Scale(Vector3 by)
    {
        var inverse = new Vector3(1 / by.X, 1 / by.Y, 1 / by.Z);
        foreach (var s in Slots)
            for (int i = 0; i < s.Positions.Count; i++)
            {
                s.Positions[i] *= by;
                s.Normals[i] = Vector3.Normalize(s.Normals[i] * inverse);
            }
        ShadowHalfSize *= new Vector2(by.X, by.Z);
    }
}
