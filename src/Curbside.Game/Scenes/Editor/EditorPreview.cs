/*
 * Draws the edited level and its marks as four separate object trees: the world, the layout, the
 * selection and cursor marks, and the proof marks. Show, Mark and Proof each destroy their own
 * tree and build it anew, so nothing is updated in place. Show keeps the world when its key is
 * unchanged, since only the layout usually differs between steps. Show does not touch the marks,
 * so after a change that moves something, Mark and Proof have to be called again to match it.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Editor;

/// <summary>
/// The level as the editor shows it: the real ground, surroundings and props, built by the level's own builder and
/// held still (nothing moves, opens or topples), and over it the editor's marks: the start car, the selection, the
/// cursor, the planned drive and the place a failed proof points at.
/// </summary>
sealed class EditorPreview(Scene scene)
{
    /// <summary>
    /// These looks are static and shared by the marks that use them, so changing one at run time
    /// would recolour them all.
    /// </summary>
    static readonly Material SelectionLook = new("EditorSelection", new Colour(1f, 0.84f, 0.2f, 0.55f)) { Transparent = true, Emission = new Colour(0.5f, 0.4f, 0.05f) };
    static readonly Material CursorLook = new("EditorCursor", new Colour(0.2f, 0.9f, 1f, 0.8f)) { Transparent = true, Emission = new Colour(0.1f, 0.45f, 0.5f) };
    static readonly Material BoxLook = new("EditorBox", new Colour(0.3f, 0.7f, 1f, 0.25f)) { Transparent = true };
    static readonly Material PathLook = new("EditorPath", new Colour(0.25f, 0.95f, 0.4f)) { Emission = new Colour(0.1f, 0.5f, 0.15f) };
    static readonly Material ReversePathLook = new("EditorReversePath", new Colour(1f, 0.6f, 0.2f)) { Emission = new Colour(0.5f, 0.25f, 0.05f) };
    static readonly Material FailLook = new("EditorFail", new Colour(0.95f, 0.15f, 0.15f)) { Emission = new Colour(0.6f, 0.05f, 0.05f) };
    static readonly Material StartLook = new("EditorStart", new Colour(0.2f, 0.55f, 1f)) { Emission = new Colour(0.05f, 0.15f, 0.35f) };
    static readonly Material MoverPathLook = new("EditorMoverPath", new Colour(0.85f, 0.5f, 1f, 0.7f)) { Transparent = true };

    /// <summary>
    /// Each root is null until its first build, hence the null-conditional Destroy calls.
    /// </summary>
    SceneObject? world;
    SceneObject? layoutRoot;
    SceneObject? marks;
    SceneObject? proofMarks;
    (int Level, int Material, Vector2 Size) builtWorld = (-1, -1, default);

    /// <summary>Builds the level again (a step changed it).</summary>
    public void Show(LevelLayout layout)
    {
        // Only these three values decide whether the world is rebuilt; moving a prop leaves it
        // standing. The stored key starts at level -1, so the first call for a level numbered from
        // 0 builds it.
        var key = (layout.Level, layout.Ground.Material, layout.Ground.Size);
        if (key != builtWorld)
        {
            world?.Destroy();
            // Taken before building, so that the layout and mark roots already in the scene are
            // not swept into the world below.
            var before = scene.Roots.ToHashSet();
            LevelSky.Build(scene, layout);
            new LevelWorldBuilder(scene, new LevelLooks(), layout).BuildEnvironment(Parts(layout));
            // Sky, ground and surroundings are made at the scene's top; gather them under one root to replace them whole.
            world = scene.CreateObject("EditorWorld");
            // The new root was created after the snapshot, so it must be left out or it would
            // become its own parent. The list is copied first because SetParent takes objects out
            // of the scene's roots during the loop.
            foreach (var o in scene.Roots.Where(r => !before.Contains(r) && r != world).ToList()) o.SetParent(world);
            // Stored last, so if building throws, the next call with the same layout tries again.
            builtWorld = key;
        }

        layoutRoot?.Destroy();
        var p = Parts(layout);
        var b = new LevelWorldBuilder(scene, new LevelLooks(), layout);
        layoutRoot = b.BuildLayout(p);
        // BuildLayout's start pose is not wanted here; Mark draws the start from the document
        // instead.
        p.StartPose?.Destroy();
        // Components are switched off before the root is made active, so that none of them runs in
        // between.
        HoldStill(layoutRoot);
        layoutRoot.SetActive(true);
    }

    /// <summary>The marks that change with the selection and the cursor (cheap, made every change of either).</summary>
    public void Mark(LevelDocument doc, Vector2 cursor, (Vector2 A, Vector2 B)? box, bool showCursor)
    {
        marks?.Destroy();
        marks = scene.CreateObject("EditorMarks");
        var l = doc.Layout;

        var start = Flat(marks, "StartCar", l.Start.Position, l.Start.Yaw, 0.02f);
        start.AddComponent(new MeshRenderer()).With(new MeshId("parked1", Vector3.One), StartLook);
        // The arrow lies 3.4 units ahead of the car: at yaw 90 that is 3.4 along X.
        Flat(marks, "StartArrow", l.Start.Position + Along(l.Start.Yaw) * 3.4f, l.Start.Yaw, 0.05f)
            .AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Arrow, StartLook);

        foreach (var item in doc.Selection)
        {
            // Anything that is neither the start nor the bay is taken as a prop, so its Index must
            // still be valid in l.Props; a stale one throws.
            var (at, yaw, size) = item.Kind switch
            {
                EditorItemKind.Start => (l.Start.Position, l.Start.Yaw, CarStyles.PlayerFootprint),
                EditorItemKind.Bay => (l.Spot.Position, l.Spot.Yaw, l.Spot.Size),
                _ => (l.Props[item.Index].Position, l.Props[item.Index].Yaw, PropGeometry.Footprint(l.Props[item.Index])),
            };
            // The extra 0.5 leaves a rim of 0.25 on each side: a 2.5 by 5 bay gets a 3 by 5.5
            // mark.
            Flat(marks, "Selected", at, yaw, 0.06f).AddComponent(new MeshRenderer { CastsShadows = false })
                .With(new MeshId("decal", new Vector3(size.X + 0.5f, 1, size.Y + 0.5f)), SelectionLook);
            if (item.IsProp)
                foreach (var point in PropGeometry.PathOf(l.Props[item.Index]))
                    Flat(marks, "PathPoint", point, 0, 0.07f).AddComponent(new MeshRenderer { CastsShadows = false })
                        .With(new MeshId("decal", new Vector3(0.9f, 1, 0.9f)), MoverPathLook);
        }

        if (showCursor)
        {
            // Turned by 45 degrees, the square reads as a diamond, unlike the marks that follow an
            // item's yaw.
            Flat(marks, "Cursor", cursor, 45, 0.08f).AddComponent(new MeshRenderer { CastsShadows = false })
                .With(new MeshId("decal", new Vector3(1.6f, 1, 1.6f)), CursorLook);
            var post = marks.CreateChild("CursorPost");
            // Plan positions are 2D: their Y becomes the world's Z.
            post.Transform.Position = new Vector3(cursor.X, 0, cursor.Y);
            post.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Cylinder(0.12f, 2.4f), CursorLook);
        }
        if (box is var (a, bCorner))
        {
            var centre = (a + bCorner) / 2;
            // The corners may come in either order: (4, 1) and (1, 3) give centre (2.5, 2) and
            // size (3, 2). The minimum of 0.1 below keeps a box dragged straight along one axis
            // visible.
            var size = Vector2.Abs(bCorner - a);
            Flat(marks, "SelectBox", centre, 0, 0.09f).AddComponent(new MeshRenderer { CastsShadows = false })
                .With(new MeshId("decal", new Vector3(MathF.Max(size.X, 0.1f), 1, MathF.Max(size.Y, 0.1f))), BoxLook);
        }
    }

    /// <summary>The planned drive as a trail of dots (orange where it reverses), or the failure's marker.</summary>
    public void Proof(VehicleProof? proof)
    {
        proofMarks?.Destroy();
        proofMarks = scene.CreateObject("EditorProof");
        // A null proof leaves an empty root, which is how old dots are cleared.
        if (proof is null) return;
        if (proof.Path is { } path)
        {
            float next = 0;
            foreach (var s in path.Samples)
            {
                // Thins the samples to dots at least 0.6 apart, relying on Distance rising along
                // the path. Samples every 0.25 give dots at 0, 0.75 and 1.5.
                if (s.Distance < next) continue;
                next = s.Distance + 0.6f;
                Flat(proofMarks, "Dot", s.Position, s.Yaw, 0.04f).AddComponent(new MeshRenderer { CastsShadows = false })
                    .With(new MeshId("decal", new Vector3(0.35f, 1, 0.35f)), s.Gear > 0 ? PathLook : ReversePathLook);
            }
        }
        else if (proof.Failure?.Where is { } where)
        {
            // Reached only when there is no path and the failure names a place; a failure without
            // one draws nothing.
            Flat(proofMarks, "FailRing", where, 0, 0.1f).AddComponent(new MeshRenderer { CastsShadows = false })
                .With(new MeshId("decal", new Vector3(2.4f, 1, 2.4f)), FailLook);
            var post = proofMarks.CreateChild("FailPost");
            post.Transform.Position = new Vector3(where.X, 0, where.Y);
            post.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Cylinder(0.15f, 4f), FailLook);
        }
    }

    /// <summary>The parked-look preview of a path drawn for <paramref name="vehicle"/> index, or nothing.</summary>
    public static string VehicleName(int vehicle) => Curbside.Vehicles.VehicleSpec.All[vehicle].Name;

    /// <summary>
    /// Makes a new object on each call, so the parts filled in by one build do not carry over into
    /// another.
    /// </summary>
    static LevelSceneParts Parts(LevelLayout layout) =>
        new() { SetUp = new PlaySetUp(PlayKind.NormalLevel, layout.Level, 0), Level = layout.Level, Layout = layout };

    /// <summary>Only drawing stays on: no mover moves, no gate opens, no trigger or collider answers.</summary>
    static void HoldStill(SceneObject root)
    {
        // The objects stay active and only their components are disabled. A component that draws
        // but is not a MeshRenderer goes dark too.
        foreach (var c in root.Components)
            if (c is not MeshRenderer) c.Enabled = false;
        foreach (var child in root.Children) HoldStill(child);
    }

    /// <summary>
    /// Each kind of mark passes its own height, from 0.02 for the start car to 0.1 for the failure
    /// ring, so overlapping flat marks do not flicker in one plane. A new kind needs a height of
    /// its own.
    /// </summary>
    static SceneObject Flat(SceneObject parent, string name, Vector2 at, float yaw, float height)
    {
        var o = parent.CreateChild(name);
        LevelWorldBuilder.Place(o, at, yaw, height);
        return o;
    }

    /// <summary>
    /// Yaw is in degrees, with 0 pointing along plan Y (0, 1) and 90 along X (1, 0); hence sine for
    /// X and cosine for Y.
    /// </summary>
    static Vector2 Along(float yaw)
    {
        float a = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
