using System.Numerics;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>A generated model on the GPU: one mesh per material slot (absent when the slot is empty).</summary>
public sealed class GpuModel : IDisposable
{
    GpuModel(Mesh?[] parts, float[] gloss, Vector2 shadow, int triangles, ModelData? data, Vector3 centre, float radius, float bottom = 0)
    {
        Bottom = bottom;
        Lamps = data?.Lamps ?? [];
        Parts = parts;
        Gloss = gloss;
        ShadowHalfSize = shadow;
        TriangleCount = triangles;
        Data = data;
        Centre = centre;
        Radius = radius;
    }

    public Mesh?[] Parts { get; }
    public float[] Gloss { get; }
    public Vector2 ShadowHalfSize { get; }
    public int TriangleCount { get; }

    /// <summary>The triangles on the processor's side, for merging still copies into one mesh; null for merged models.</summary>
    public ModelData? Data { get; }

    /// <summary>A sphere round every slot in the model's own space, for culling to the view.</summary>
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>The lowest point of the model in its own space: its contact shadow lies there (or at its origin, if lower).</summary>
    public float Bottom { get; }

    /// <summary>Which slots are lamps; empty when none are.</summary>
    public LampKind[] Lamps { get; }

    public LampKind LampOf(int slot) => slot < Lamps.Length ? Lamps[slot] : LampKind.None;

    public static GpuModel Upload(ModelData data)
    {
        var parts = new Mesh?[data.Slots.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int s = 0; s < parts.Length; s++)
        {
            var d = data.Slots[s];
            if (d.Positions.Count == 0) continue;
            parts[s] = UploadMesh(d);
            var (lo, hi) = d.Bounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        if (min.X > max.X) min = max = Vector3.Zero;
        var centre = (min + max) / 2;
        return new GpuModel(parts, (float[])data.Gloss.Clone(), data.ShadowHalfSize, data.TriangleCount, data, centre, Vector3.Distance(min, max) / 2, min.Y);
    }

    /// <summary>A model of one already uploaded part, its bounds given in world space.</summary>
    public static GpuModel Merged(Mesh mesh, float gloss, int triangles, Vector3 min, Vector3 max) =>
        new([mesh], [gloss], Vector2.Zero, triangles, null, (min + max) / 2, Vector3.Distance(min, max) / 2);

    /// <summary>A mesh of unindexed triangles with room for positions, normals, texture coordinates and, if asked, colours.</summary>
    public static Mesh NewMesh(int vertices, bool colours = true)
    {
        var mesh = new Mesh(vertices, vertices / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (colours) mesh.AllocColors();
        return mesh;
    }

    /// <summary>
    /// Uploads a mesh that never changes and frees its copy on this side: drawing reads only the GPU's, and a
    /// lot of merged props would otherwise hold every vertex twice.
    /// </summary>
    public static unsafe void UploadStatic(ref Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    public static Mesh UploadMesh(MeshData d)
    {
        int n = d.Positions.Count;
        var mesh = NewMesh(n);
        var v = mesh.VerticesAs<Vector3>();
        var nn = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var c = mesh.ColorsAs<Color>();
        for (int i = 0; i < n; i++)
        {
            v[i] = d.Positions[i];
            nn[i] = d.Normals[i];
            uv[i] = d.Uvs[i];
            var col = d.Colors[i];
            c[i] = new Color(col.R, col.G, col.B, col.A);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var p in Parts)
            if (p is { } m) Raylib.UnloadMesh(m);
    }
}

/// <summary>Generated models by mesh id, built on first use and kept for the run.</summary>
public sealed class GpuModelCache : IDisposable
{
    readonly Dictionary<MeshId, GpuModel?> models = [];
    readonly Action<string> warn;

    public GpuModelCache(Action<string> warn) => this.warn = warn;

    /// <summary>The model for <paramref name="id"/>, or null (warned once) when no generator knows it.</summary>
    public GpuModel? Get(MeshId id)
    {
        if (models.TryGetValue(id, out var m)) return m;
        var data = MeshCatalog.Build(id);
        if (data is null) warn($"No mesh is generated for '{id}'; objects using it are not drawn.");
        m = data is null ? null : GpuModel.Upload(data);
        models[id] = m;
        return m;
    }

    public void Dispose()
    {
        foreach (var m in models.Values) m?.Dispose();
        models.Clear();
    }
}
