using System.Numerics;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;
using Raylib_cs;
using Material = Curbside.Engine.Rendering.Material;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Merges props that stand still into one mesh per material and patch of ground, so a level of a thousand
/// walls, cones and parked cars costs a few draws instead of a thousand. Any renderer qualifies once it has
/// not moved for a while (a level's props from the moment it loads); one that moves, changes its mesh or
/// materials, turns see-through or goes away is taken out again and drawn on its own.
/// </summary>
public sealed class StaticBatches(LampLooks lamps) : IDisposable
{
    // Frames a renderer stays unmoved before it joins a batch: long enough that a mover pausing at the end
    // of its path does not join and leave over and over.
    const int StillFrames = 90;
    // Props joining batches in one frame at most: a level of thousands merges over a few frames, not in one
    // long one; the rest keep their place in the queue and are drawn on their own meanwhile.
    const int MergesPerFrame = 500;
    // Patches small enough to cull well (a crowded lot leaves far fewer triangles in view than with 24 m
    // patches) and to rebuild quickly when one prop leaves, large enough to keep the draws few.
    const float PatchSize = 16f;

    // A far patch keeps only its stand-ins in memory, its whole mesh built when it comes near and freed once it is
    // this much farther again (so a car driving along the edge does not build and free it over and over).
    const float KeepNear = 12f;
    // Whole meshes built a frame for patches coming near; meanwhile they show their stand-ins.
    const int NearBuildsPerFrame = 6;

    sealed class Track(StaticBatches owner)
    {
        public readonly StaticBatches Owner = owner;
        public int Version;
        public long StillSince;
        public long Seen;
        public bool Queued;
        public Batch?[]? Batches;
        public MeshId Mesh;
        public Material[] Materials = [];
        public bool CastsShadows;
    }

    readonly record struct BatchKey(Material Material, float Gloss, int X, int Z);

    sealed class Batch(BatchKey key)
    {
        public readonly BatchKey Key = key;
        public readonly List<(MeshRenderer Renderer, GpuModel Model, Matrix4x4 World, int Slot)> Members = [];
        public readonly List<ShadowCaster> Shadows = [];
        public readonly List<(Mesh Mesh, Matrix4x4 World)> Parts = [];
        public GpuModel? Model;
        public GpuModel? FarModel;
        public bool Dirty;
        public Vector3 Min, Max;

        public float Gap(Vector3 eye) => Vector3.Distance((Min + Max) / 2, eye) - Vector3.Distance(Min, Max) / 2;
    }

    readonly Dictionary<MeshRenderer, Track> tracks = [];
    readonly Dictionary<BatchKey, Batch> batches = [];
    readonly List<Batch> all = [];
    readonly List<(MeshRenderer Renderer, GpuModel Model)> candidates = [];
    readonly List<MeshRenderer> stale = [];
    readonly Dictionary<(GpuModel, int), MeshData> standIns = [];
    long frame;
    Vector3 eye;
    // Candidates are merged patch by patch, so each batch is built once rather than once for every slice of the
    // queue that touches it: a crowded lot's thousands of props otherwise rebuilt every patch several times over,
    // and the memory that churned stayed with the process.
    bool unsorted;
    long[] candidateKeys = [];
    (MeshRenderer, GpuModel)[] sortScratch = [];

    /// <summary>Patches wholly farther than this (metres) are drawn with stand-ins: at that range a prop is a few pixels tall.</summary>
    public float FarDistance { get; set; } = 45f;

    public int BatchCount => all.Count;
    public int MergedCount => tracks.Values.Count(t => t.Batches is not null);

    /// <summary>Starts a frame: props found still last frame join their batches now, before anything is drawn.</summary>
    public void BeginFrame()
    {
        frame++;
        if (unsorted) SortCandidates();
        int merges = Math.Min(candidates.Count, MergesPerFrame);
        for (int i = 0; i < merges; i++)
        {
            var (r, model) = candidates[i];
            if (Find(r) is { } t && t.Queued) Merge(r, model, t);
        }
        candidates.RemoveRange(0, merges);
        RebuildDirty();
    }

    /// <summary>True when <paramref name="r"/> is drawn by a batch this frame; a merged prop that changed is taken out here.</summary>
    public bool IsMerged(MeshRenderer r)
    {
        if (Find(r) is not { } t || t.Batches is null) return false;
        if (Unchanged(r, t))
        {
            t.Seen = frame;
            return true;
        }
        Evict(r, t);
        t.StillSince = frame;
        t.Version = r.Transform.Version;
        return false;
    }

    /// <summary>Keeps <paramref name="r"/> out of the batches this frame and the next ones it is held: something draws it elsewhere too.</summary>
    public void Hold(MeshRenderer r)
    {
        if (Find(r) is not { } t) return;
        Evict(r, t);
        t.Queued = false;
        t.StillSince = frame;
    }

    /// <summary>Notes a renderer drawn on its own; once it has stood still long enough it is queued to join a batch.</summary>
    public void Observe(MeshRenderer r, GpuModel model, bool transparent)
    {
        int version = r.Transform.Version;
        if (Find(r) is not { } t)
        {
            tracks[r] = t = new Track(this) { Version = version, StillSince = frame };
            r.DrawState = t;
        }
        else if (t.Version != version || t.Seen < frame - 1)
        {
            t.Version = version;
            t.StillSince = frame;
        }
        t.Seen = frame;
        if (t.Queued || transparent || model.Data is null || r.Materials.Count == 0 || frame - t.StillSince < StillFrames) return;
        t.Queued = true;
        candidates.Add((r, model));
        unsorted = true;
    }

    void SortCandidates()
    {
        unsorted = false;
        int n = candidates.Count;
        if (candidateKeys.Length < n)
        {
            candidateKeys = new long[n * 2];
            sortScratch = new (MeshRenderer, GpuModel)[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            var w = candidates[i].Renderer.Transform.LocalToWorld;
            candidateKeys[i] = (long)(int)MathF.Floor(w.M41 / PatchSize) << 32 | (uint)(int)MathF.Floor(w.M43 / PatchSize);
            sortScratch[i] = candidates[i];
        }
        Array.Sort(candidateKeys, sortScratch, 0, n);
        candidates.Clear();
        for (int i = 0; i < n; i++)
        {
            candidates.Add(sortScratch[i]);
            sortScratch[i] = default;
        }
    }

    /// <summary>
    /// Ends the collection: props no longer drawn leave their batches, and every batch goes on the list, the
    /// patches far from <paramref name="eye"/> as their stand-ins.
    /// </summary>
    public void EndFrame(RenderList list, GpuTextureCache textures, Vector3 eye)
    {
        foreach (var b in all)
            foreach (var m in b.Members)
                if (Find(m.Renderer) is { } t && t.Seen != frame) stale.Add(m.Renderer);
        if (stale.Count > 0)
        {
            foreach (var r in stale)
                if (tracks.Remove(r, out var t))
                {
                    Evict(r, t);
                    Forget(r);
                }
            stale.Clear();
        }
        this.eye = eye;
        RebuildDirty();
        // Renderers long gone (their scene unloaded) are forgotten.
        if (tracks.Count > 256 && frame % 600 == 0)
        {
            foreach (var (r, t) in tracks) if (t.Seen < frame - 1) stale.Add(r);
            foreach (var r in stale)
            {
                tracks.Remove(r);
                Forget(r);
            }
            stale.Clear();
        }

        int nearBuilds = 0;
        foreach (var b in all)
        {
            if (b.Members.Count == 0) continue;
            float gap = b.Gap(eye);
            bool far = b.FarModel is not null && gap > FarDistance;
            if (!far && b.Model is null && nearBuilds < NearBuildsPerFrame)
            {
                BuildNear(b);
                nearBuilds++;
            }
            else if (b.FarModel is not null && b.Model is not null && gap > FarDistance + KeepNear)
            {
                b.Model.Dispose();
                b.Model = null;
            }
            var model = !far && b.Model is not null ? b.Model : b.FarModel ?? b.Model;
            if (model is null) continue;
            var item = list.Add(model, Matrix4x4.Identity, 1);
            item.CastsShadow = false;
            item.Shadows = b.Shadows;
            item.Members = b.Parts;
            SceneCollector.Describe(ref item.Slots[0], b.Key.Material, textures);
        }
    }

    /// <summary>This batcher's state for <paramref name="r"/>, kept on the renderer itself.</summary>
    Track? Find(MeshRenderer r) => r.DrawState is Track t && t.Owner == this ? t : null;

    void Forget(MeshRenderer r)
    {
        if (Find(r) is not null) r.DrawState = null;
    }

    bool Unchanged(MeshRenderer r, Track t)
    {
        if (r.Transform.Version != t.Version || r.Mesh != t.Mesh || r.CastsShadows != t.CastsShadows) return false;
        var mats = r.Materials;
        if (mats.Count != t.Materials.Length) return false;
        for (int i = 0; i < mats.Count; i++)
            if (!ReferenceEquals(mats[i], t.Materials[i]) || SceneCollector.SeeThrough(mats[i])) return false;
        return true;
    }

    void Merge(MeshRenderer r, GpuModel model, Track t)
    {
        t.Queued = false;
        if (!r.IsDrawn || r.Transform.Version != t.Version) return;
        var world = r.Transform.LocalToWorld;
        var mats = r.Materials;
        t.Mesh = r.Mesh;
        t.CastsShadows = r.CastsShadows;
        t.Materials = [.. mats];
        t.Batches = new Batch?[model.Parts.Length];
        int x = (int)MathF.Floor(world.M41 / PatchSize), z = (int)MathF.Floor(world.M43 / PatchSize);
        for (int s = 0; s < model.Parts.Length; s++)
        {
            if (model.Parts[s] is not { } mesh) continue;
            var key = new BatchKey(lamps.SlotMaterial(mats, model, s), model.Gloss[s], x, z);
            if (!batches.TryGetValue(key, out var b))
            {
                batches[key] = b = new Batch(key);
                all.Add(b);
            }
            b.Members.Add((r, model, world, s));
            b.Dirty = true;
            t.Batches[s] = b;
        }
    }

    void Evict(MeshRenderer r, Track t)
    {
        if (t.Batches is null) return;
        foreach (var b in t.Batches)
        {
            if (b is null) continue;
            b.Dirty = true;
            for (int i = b.Members.Count - 1; i >= 0; i--)
                if (b.Members[i].Renderer == r) b.Members.RemoveAt(i);
        }
        t.Batches = null;
    }

    void RebuildDirty()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var b = all[i];
            if (!b.Dirty) continue;
            b.Dirty = false;
            b.Model?.Dispose();
            b.Model = null;
            b.FarModel?.Dispose();
            b.FarModel = null;
            b.Parts.Clear();
            b.Shadows.Clear();
            if (b.Members.Count == 0)
            {
                batches.Remove(b.Key);
                all.RemoveAt(i);
                continue;
            }
            Build(b);
        }
    }

    /// <summary>The batch's parts, shadows, bounds and stand-ins; its whole mesh too when it is near or has no stand-ins.</summary>
    void Build(Batch b)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (r, model, world, slot) in b.Members)
        {
            var (lo, hi) = model.Data!.Slots[slot].Bounds();
            for (int i = 0; i < 8; i++)
            {
                var p = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            b.Parts.Add((model.Parts[slot]!.Value, world));
        }
        (b.Min, b.Max) = (min, max);
        // Each prop's one contact shadow goes with its first part.
        foreach (var (r, model, world, slot) in b.Members)
            if (r.CastsShadows && model.ShadowHalfSize != Vector2.Zero && FirstPart(model) == slot)
                b.Shadows.Add(new ShadowCaster(world, model.ShadowHalfSize, model.Bottom));
        b.FarModel = BuildFar(b, min, max);
        if (b.FarModel is null || b.Gap(eye) <= FarDistance) BuildNear(b);
    }

    void BuildNear(Batch b)
    {
        int vertices = 0;
        foreach (var m in b.Members) vertices += m.Model.Data!.Slots[m.Slot].Positions.Count;
        var mesh = GpuModel.NewMesh(vertices);
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var c = mesh.ColorsAs<Color>();
        int o = 0;
        foreach (var (r, model, world, slot) in b.Members)
        {
            var d = model.Data!.Slots[slot];
            // Normals turn with the inverse transpose, so stretched props keep their shading.
            Matrix4x4.Invert(world, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < d.Positions.Count; i++, o++)
            {
                v[o] = Vector3.Transform(d.Positions[i], world);
                var nn = Vector3.TransformNormal(d.Normals[i], normals);
                n[o] = nn.LengthSquared() > 1e-12f ? Vector3.Normalize(nn) : nn;
                uv[o] = d.Uvs[i];
                var col = d.Colors[i];
                c[o] = new Color(col.R, col.G, col.B, col.A);
            }
        }
        GpuModel.UploadStatic(ref mesh);
        b.Model = GpuModel.Merged(mesh, b.Key.Gloss, vertices / 3, b.Min, b.Max);
    }

    /// <summary>The batch with each member's stand-in; null when they would save little.</summary>
    GpuModel? BuildFar(Batch b, Vector3 min, Vector3 max)
    {
        int full = 0, vertices = 0;
        foreach (var m in b.Members)
        {
            full += m.Model.Data!.Slots[m.Slot].Positions.Count;
            vertices += StandInOf(m.Model, m.Slot).Positions.Count;
        }
        if (vertices * 2 > full) return null;
        var mesh = GpuModel.NewMesh(vertices);
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var c = mesh.ColorsAs<Color>();
        int o = 0;
        foreach (var (_, model, world, slot) in b.Members)
        {
            var d = StandInOf(model, slot);
            // A slot kept whole keeps its texture; a stand-in takes the texture's middle.
            bool whole = ReferenceEquals(d, model.Data!.Slots[slot]);
            Matrix4x4.Invert(world, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < d.Positions.Count; i++, o++)
            {
                v[o] = Vector3.Transform(d.Positions[i], world);
                var nn = Vector3.TransformNormal(d.Normals[i], normals);
                n[o] = nn.LengthSquared() > 1e-12f ? Vector3.Normalize(nn) : nn;
                uv[o] = whole ? d.Uvs[i] : new Vector2(0.5f, 0.5f);
                var col = d.Colors[i];
                c[o] = new Color(col.R, col.G, col.B, col.A);
            }
        }
        GpuModel.UploadStatic(ref mesh);
        return GpuModel.Merged(mesh, b.Key.Gloss, vertices / 3, min, max);
    }

    MeshData StandInOf(GpuModel model, int slot)
    {
        if (!standIns.TryGetValue((model, slot), out var d)) standIns[(model, slot)] = d = StandIn.Of(model.Data!.Slots[slot]);
        return d;
    }

    static int FirstPart(GpuModel model)
    {
        for (int s = 0; s < model.Parts.Length; s++) if (model.Parts[s] is not null) return s;
        return -1;
    }

    public void Dispose()
    {
        foreach (var b in all)
        {
            b.Model?.Dispose();
            b.FarModel?.Dispose();
        }
        standIns.Clear();
        all.Clear();
        batches.Clear();
        foreach (var r in tracks.Keys) Forget(r);
        tracks.Clear();
    }
}
