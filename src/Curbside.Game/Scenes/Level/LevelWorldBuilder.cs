using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Device;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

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

    /// <summary>
    /// The lot's ground and what lies round it, chosen by the level's mode. The surroundings of levels 1 to 60 sit
    /// in the environment the HUD shows only for them; the later modes bring their own beside it.
    /// </summary>
    public void BuildEnvironment(LevelSceneParts parts)
    {
        var env = scene.CreateObject("Environment");
        parts.Environment = env;
        var size = GroundSize;
        var surroundings = LotSurroundings.For(layout?.Level ?? 1, looks);
        var around = surroundings.InLevelEnvironment ? env : scene.CreateObject(surroundings.Name);
        surroundings.Build(around, size);
        LowMemoryDressing(around);
        surroundings.BuildHorizon(scene, scene.Engine.Rendering.Settings.FogEnd);

        parts.GroundMaterials = LevelLooks.GroundMaterials(size);
        int index = layout is null ? 0 : Math.Clamp(layout.Ground.Material, 0, parts.GroundMaterials.Count - 1);
        var ground = scene.CreateObject("Ground");
        ground.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(size.X, size.Y), surroundings.Ground(size) ?? parts.GroundMaterials[index]);
        parts.Ground = ground;
    }

    /// <summary>Surroundings a level can do without: built off, and switched on by the low-memory check only
    /// on machines with more than 2 GB.</summary>
    static readonly string[] OptionalDressing = ["Lamps", "RoadCars", "Ship", "Ramp"];

    void LowMemoryDressing(SceneObject around)
    {
        var dressing = new List<SceneObject>();
        foreach (var child in around.Children)
            if (Array.IndexOf(OptionalDressing, child.Name) >= 0) dressing.Add(child);
        foreach (var d in dressing) d.SetActive(false);
        scene.CreateObject("LowMemoryCheck").AddComponent(new LowMemoryDevice { Obj = dressing });
    }

    /// <summary>The layout as one object, inactive until the level set-up shows it.</summary>
    public SceneObject BuildLayout(LevelSceneParts parts)
    {
        var lay = layout!;
        var root = scene.CreateObject($"Level{lay.Level:000}");
        root.SetActive(false);
        if (lay.Ground.Fenced) Fence(root, lay.Ground.Size);
        Spot(root, lay.Spot, parts);

        BuildProps(root, lay.Props, parts);

        if (lay.Lesson != LessonKind.None)
        {
            parts.Lesson = root.AddComponent(new LevelLesson
            {
                DrivingLesson = lay.Lesson == LessonKind.Gas,
                BrakeLesson = lay.Lesson == LessonKind.Brake,
                ReversingLesson = lay.Lesson == LessonKind.Reversing,
            });
        }

        var start = scene.CreateObject($"StartPose{lay.Level:000}");
        Place(start, lay.Start.Position, lay.Start.Yaw);
        parts.StartPose = start;
        return root;
    }

    /// <summary>Every prop of the list under <paramref name="root"/>, named by its kind and place in the list.</summary>
    public void BuildProps(SceneObject root, IEnumerable<LevelProp> props, LevelSceneParts parts)
    {
        int n = 0;
        foreach (var prop in props)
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
                case TimedGateProp g: TimedGate(root, name, g); break;
                case CoinProp c: Coin(root, name, c); break;
                case LessonTriggerProp t: LessonTrigger(root, name, t); break;
            }
        }
    }

    // Shared helpers.

    internal static void Place(SceneObject o, Vector2 at, float yaw, float height = 0f)
    {
        o.Transform.Position = new Vector3(at.X, height, at.Y);
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
    }

    internal static SceneObject Piece(SceneObject parent, string name, Vector2 at, float yaw, float height = 0f)
    {
        var o = parent.CreateChild(name);
        Place(o, at, yaw, height);
        return o;
    }

    internal static MeshRenderer Draw(SceneObject o, MeshId mesh, params Material[] materials) =>
        o.AddComponent(new MeshRenderer()).With(mesh, materials);

    internal static SceneObject Flat(SceneObject parent, string name, MeshId mesh, Vector3 at, float yaw, Material material)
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
