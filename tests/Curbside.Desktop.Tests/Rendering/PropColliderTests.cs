/*
 * Opens levels 1 to 40 one after another and compares each solid box collider that is not on a
 * vehicle with the ground-plane extent of what is drawn for it. DrawnExtent walks the object's
 * tree and gathers mesh corners in the owner's frame, taking mesh sizes from Bounds, which
 * remembers them in a dictionary shared by the whole run. Mismatches are collected and reported
 * together at the end.
 */
using System.Numerics;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>What a player sees is what the car hits: every prop's collider against the mesh drawn for it.</summary>
public class PropColliderTests
{
    /// <summary>How far a collider's edge may sit inside or outside its drawn mesh.</summary>
    const float Tolerance = 0.05f;

    [Fact]
    public void Every_props_collider_matches_its_drawn_mesh_in_every_level()
    {
        var failures = new List<string>();
        var models = new Dictionary<MeshId, (Vector3 Min, Vector3 Max)?>();
        for (int level = 1; level <= 40; level++)
        {
            var scene = OpenLevel(level);
            foreach (var o in scene.AllObjects())
            {
                // Triggers are left out because they do not stop a car, and vehicles because this
                // check is about props.
                if (o.GetComponent<BoxCollider>() is not { IsTrigger: false } box || IsVehicle(o)) continue;
                if (DrawnExtent(o, models) is not { } drawn) continue; // shapes with nothing drawn of their own (container walls)
                var half = box.Size / 2;
                var min = box.Offset - half;
                var max = box.Offset + half;
                // The worst of the four edge differences. Y here is the ground plane's second
                // axis, the world's Z. An edge at 0.50 drawn at 0.58 is 8 cm off and fails.
                float worst = MathF.Max(
                    MathF.Max(MathF.Abs(min.X - drawn.Min.X), MathF.Abs(max.X - drawn.Max.X)),
                    MathF.Max(MathF.Abs(min.Y - drawn.Min.Y), MathF.Abs(max.Y - drawn.Max.Y)));
                if (worst > Tolerance)
                    failures.Add($"level {level} '{o.Path}': collider {min}..{max}, drawn {drawn.Min}..{drawn.Max} ({worst * 100:0} cm off)");
            }
        }
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Distinct().Take(30)));
    }

    /// <summary>
    /// Makes a fresh engine for each level, so nothing carries over from the one before, and runs
    /// one frame before handing the scene back.
    /// </summary>
    static Scene OpenLevel(int level)
    {
        var profile = new MemoryProfileStore();
        profile.SetInt("LevelLoaded", level);
        var engine = new GameEngine(new EngineServices { Profile = profile, Log = new MemoryLog() }, new ManualClock());
        LevelScene.Register(engine);
        engine.Scenes.Load(LevelScene.Slot);
        engine.RunFrame();
        return engine.Scenes.Current;
    }

    static bool IsVehicle(SceneObject o)
    {
        // Starts at the object itself and climbs to the root, so a part deep inside a vehicle
        // counts as vehicle too.
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p.Tag == "Player" || p.GetComponent<Curbside.Vehicles.VehicleController>() is not null) return true;
        return false;
    }

    /// <summary>The ground-plane bounds, in <paramref name="owner"/>'s own frame, of the meshes drawn on it and on children without a collider of their own.</summary>
    static (Vector2 Min, Vector2 Max)? DrawnExtent(SceneObject owner, Dictionary<MeshId, (Vector3 Min, Vector3 Max)?> models)
    {
        Vector2? min = null, max = null;
        void Visit(SceneObject o)
        {
            // A child with a collider of its own answers for its own mesh, so it is left out along
            // with everything below it.
            if (o != owner && o.GetComponent<Collider>() is not null) return;
            if (o.GetComponent<MeshRenderer>() is { Visible: true } r && Bounds(r.Mesh, models) is { } b)
            {
                for (int i = 0; i < 8; i++)
                {
                    // The bits of i choose the corner: 5 is binary 101, so max X, min Y, max Z.
                    // All eight are needed because a turned child can put any of them at the edge.
                    var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                    // Goes through world space into the owner's frame, the one the collider's
                    // offset and size are given in.
                    var local = owner.Transform.InverseTransformPoint(o.Transform.TransformPoint(corner));
                    var flat = new Vector2(local.X, local.Z);
                    min = min is { } m ? Vector2.Min(m, flat) : flat;
                    max = max is { } n ? Vector2.Max(n, flat) : flat;
                }
            }
            foreach (var c in o.Children) Visit(c);
        }
        Visit(owner);
        // Null means that nothing visible was found, and the caller then skips the object.
        return min is { } a && max is { } z ? (a, z) : null;
    }

    static (Vector3 Min, Vector3 Max)? Bounds(MeshId id, Dictionary<MeshId, (Vector3 Min, Vector3 Max)?> models)
    {
        // A stored null counts as known, so a mesh without a model or geometry is not built again.
        if (models.TryGetValue(id, out var known)) return known;
        var model = MeshCatalog.Build(id);
        (Vector3, Vector3)? bounds = null;
        if (model is not null)
        {
            // Slots are joined first so that the bounds cover the whole model.
            var all = new MeshData();
            foreach (var s in model.Slots) all.Append(s);
            if (all.Positions.Count > 0) bounds = all.Bounds();
        }
        models[id] = bounds;
        return bounds;
    }
}
