using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Builds the level's ground and surroundings, and the layout itself as one object: fence, spot, props,
/// movers, gates, coins and lesson triggers. Positions in the layout are ground-plane (x, z).
/// </summary>
sealed partial class LevelWorldBuilder(Scene scene, LevelLooks looks, LevelLayout? layout)
{
    /// <summary>Used when there is no layout to read the ground from.</summary>
    static readonly Vector2 DefaultGround = new(30, 60);

    const float FenceHeight = 1.1f;
    const float FenceThickness = 0.4f;

    Vector2 GroundSize => layout?.Ground.Size ?? DefaultGround;

    /// <summary>Grass, trees and lamps round the lot, and the lot's ground with its ten materials.</summary>
    public void BuildEnvironment(LevelSceneParts parts)
    {
        var env = scene.CreateObject("Environment");
        parts.Environment = env;
        var size = GroundSize;
        float reach = MathF.Max(size.X, size.Y) + 160f;
        // Rings round the lot rather than sheets under it, so no pixel is shaded twice.
        var verge = size + new Vector2(7f);
        Ring(env, "Grass", verge, new Vector2(reach), -0.02f, looks.Grass, 6f);
        Ring(env, "Verge", size, verge, -0.01f, looks.Verge, 2.5f);
        Trees(env, size);
        Lamps(env, size);

        parts.GroundMaterials = LevelLooks.GroundMaterials(size);
        int index = layout is null ? 0 : Math.Clamp(layout.Ground.Material, 0, parts.GroundMaterials.Count - 1);
        var ground = scene.CreateObject("Ground");
        ground.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(size.X, size.Y), parts.GroundMaterials[index]);
        parts.Ground = ground;
    }

    /// <summary>The layout as one object, inactive until the HUD controller shows it.</summary>
    public SceneObject BuildLayout(LevelSceneParts parts)
    {
        var lay = layout!;
        var root = scene.CreateObject($"Level{lay.Level:000}");
        root.SetActive(false);
        if (lay.Ground.Fenced) Fence(root, lay.Ground.Size);
        Spot(root, lay.Spot, parts);

        int n = 0;
        foreach (var prop in lay.Props)
        {
            string name = prop.GetType().Name.Replace("Prop", "", StringComparison.Ordinal) + n++;
            switch (prop)
            {
                case ParkedCarProp c: ParkedCar(root, name, c); break;
                case WallProp w: Wall(root, name, w); break;
                case BarrierProp b: Barrier(root, name, b); break;
                case StackProp st: Stack(root, name, st); break;
                case KerbProp k: Kerb(root, name, k); break;
                case ConeProp c: Cone(root, name, c); break;
                case ContainerProp c: Container(root, name, c, parts); break;
                case MoverProp m: Mover(root, name, m); break;
                case RotatorProp r: Rotator(root, name, r); break;
                case WayPointMoverProp w: WayPointMover(root, name, w); break;
                case GateProp g: Gate(root, name, g); break;
                case CoinProp c: Coin(root, name, c); break;
                case LessonTriggerProp t: LessonTrigger(root, name, t); break;
            }
        }

        if (lay.Lesson != LessonKind.None)
        {
            parts.Lesson = root.AddComponent(new Tutorials
            {
                controlDemo = lay.Lesson == LessonKind.Gas,
                brakeDemo = lay.Lesson == LessonKind.Brake,
                reverseDemo = lay.Lesson == LessonKind.Reversing,
            });
        }

        var start = scene.CreateObject($"StartPose{lay.Level:000}");
        Place(start, lay.Start.Position, lay.Start.Yaw);
        parts.StartPose = start;
        return root;
    }

    /// <summary>Four strips covering the frame between an inner and an outer rectangle, both centred.</summary>
    static void Ring(SceneObject parent, string name, Vector2 inner, Vector2 outer, float height, Material material, float metres)
    {
        // The material is the ring's own, tiled by the strips' scale; each strip keeps the texture's density.
        float band = (outer.Y - inner.Y) / 2, side = (outer.X - inner.X) / 2;
        (string Part, Vector3 At, Vector2 Size)[] strips =
        [
            ("S", new(0, height, -(inner.Y + band) / 2), new(outer.X, band)),
            ("N", new(0, height, (inner.Y + band) / 2), new(outer.X, band)),
            ("W", new(-(inner.X + side) / 2, height, 0), new(side, inner.Y)),
            ("E", new((inner.X + side) / 2, height, 0), new(side, inner.Y)),
        ];
        foreach (var (part, at, extent) in strips)
        {
            var strip = new Material(material, material.Name + part) { Tiling = extent / metres };
            Flat(parent, name + part, MeshId.Plane(extent.X, extent.Y), at, 0, strip);
        }
    }

    // Shared helpers.

    static void Place(SceneObject o, Vector2 at, float yaw, float height = 0f)
    {
        o.Transform.Position = new Vector3(at.X, height, at.Y);
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
    }

    static SceneObject Piece(SceneObject parent, string name, Vector2 at, float yaw, float height = 0f)
    {
        var o = parent.CreateChild(name);
        Place(o, at, yaw, height);
        return o;
    }

    static MeshRenderer Draw(SceneObject o, MeshId mesh, params Material[] materials) =>
        o.AddComponent(new MeshRenderer()).With(mesh, materials);

    static SceneObject Flat(SceneObject parent, string name, MeshId mesh, Vector3 at, float yaw, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = at;
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
        o.AddComponent(new MeshRenderer { CastsShadows = false }).With(mesh, material);
        return o;
    }

    static BoxCollider Solid(SceneObject o, Vector2 size, string tag = "Untagged")
    {
        o.Tag = tag;
        return o.AddComponent(new BoxCollider { Size = size });
    }

    static BoxCollider Trigger(SceneObject o, Vector2 size, string tag)
    {
        o.Tag = tag;
        return o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }

    /// <summary>The point <paramref name="local"/> of a frame at <paramref name="at"/> turned by <paramref name="yaw"/>.</summary>
    static Vector2 Local(Vector2 at, float yaw, Vector2 local) => at + PlaneMath.Rotate(local, yaw);
}
