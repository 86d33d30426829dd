using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

// The props that stand still: parked cars, walls, barriers, kerbs, cones and containers.
sealed partial class LevelWorldBuilder
{
    /// <summary>The generated body drawn for a parked-car style: saloon, hatchback, estate, van.</summary>
    internal static int BodyOf(int style) => style switch { 1 => 1, 2 => 0, 3 => 2, 4 => 3, _ => 1 };

    const float BayLineWidth = 0.12f;

    /// <summary>How far around a toppling cone its volume reaches: 0.5 m is a step at 90 km/h.</summary>
    internal const float ConeTriggerReach = 0.5f;

    void ParkedCar(SceneObject root, string name, ParkedCarProp c)
    {
        var footprint = CarStyles.Footprint(c.Style);
        var car = Piece(root, name, c.Position, c.Yaw);
        var centre = DrawBody(car, c.Style, footprint, looks.Paint(c.Color));
        Solid(car, footprint);
        CentreCollider(car, centre);
        // The bay lines either side, so a row of cars reads as a car park; neighbours share a line.
        float half = footprint.X / 2 + 0.45f, length = footprint.Y + 1.1f;
        foreach (float side in new[] { -half, half })
        {
            var at = Local(c.Position, c.Yaw, new Vector2(side, 0));
            if (bayLines.Any(l => Vector2.DistanceSquared(l, at) < 0.5f * 0.5f)) continue;
            bayLines.Add(at);
            Flat(root, name + "Line" + (side < 0 ? "R" : "L"), MeshId.Plane(BayLineWidth, length), new Vector3(at.X, 0.01f, at.Y), c.Yaw, looks.Line);
        }
    }

    readonly List<Vector2> bayLines = [];

    /// <summary>
    /// Draws a car body of <paramref name="style"/> stretched to <paramref name="footprint"/> (the size the level and
    /// the planner use), so the bumpers are where the car is hit. Returns where the drawn body's centre sits.
    /// </summary>
    Vector2 DrawBody(SceneObject o, int style, Vector2 footprint, Material paint)
    {
        var (min, max) = ParkedBodyBounds[BodyOf(style)];
        var drawn = max - min;
        var scale = new Vector2(footprint.X / drawn.X, footprint.Y / drawn.Y);
        Draw(o, new MeshId("parked" + BodyOf(style), new Vector3(scale.X, 1, scale.Y)), CarSlots(style, paint));
        return (min + max) / 2 * scale;
    }

    static void CentreCollider(SceneObject o, Vector2 centre)
    {
        if (o.GetComponent<Curbside.Engine.Physics.BoxCollider>() is { } box) box.Offset = centre;
    }

    /// <summary>
    /// Ground-plane bounds (x across, z along; mirrors and bumpers included) of the generated parked bodies 0 to 3
    /// at their own size. A test compares every prop's collider with the mesh drawn for it, so these follow the art.
    /// </summary>
    static readonly (Vector2 Min, Vector2 Max)[] ParkedBodyBounds =
    [
        (new(-1.01f, -1.96f), new(1.01f, 2.03f)),
        (new(-1.04f, -2.40f), new(1.04f, 2.41f)),
        (new(-1.09f, -2.53f), new(1.09f, 2.40f)),
        (new(-1.11f, -2.78f), new(1.11f, 2.70f)),
    ];

    /// <summary>Depth of the generated barrier section and width of the generated cone's base, in metres.</summary>
    const float BarrierDepth = 0.6f, ConeBase = 0.42f;

    internal Material[] CarSlots(int style, Material paint)
    {
        int body = BodyOf(style);
        var slots = new Material[3];
        slots[VehiclePaint.Slot(body)] = paint;
        slots[1 - VehiclePaint.Slot(body)] = looks.Trim;
        slots[2] = looks.Glass;
        return slots;
    }

    void Wall(SceneObject root, string name, WallProp w)
    {
        var wall = Piece(root, name, w.Position, w.Yaw);
        Draw(wall, new MeshId("wall", new Vector3(w.Size.X, w.Height, w.Size.Y)), looks.Concrete);
        Solid(wall, w.Size);
        wall.AddComponent<SightBlocker>();
    }

    /// <summary>Containers stacked on each other, one collider for the block; each tier a shade apart.</summary>
    void Stack(SceneObject root, string name, StackProp st)
    {
        var block = Piece(root, name, st.Position, st.Yaw);
        Solid(block, st.Size);
        block.AddComponent<SightBlocker>();
        var paint = looks.Paint(st.Color);
        for (int t = 0; t < st.Tiers; t++)
        {
            var tier = block.CreateChild("Tier" + t);
            tier.Transform.LocalPosition = new Vector3(0, t * ContainerHeight, 0);
            // Upper tiers sit a little askew, as stacked boxes do.
            tier.Transform.LocalEulerAngles = new Vector3(0, t % 2 == 0 ? 0 : 0.8f, 0);
            var tint = t == 0 ? paint : looks.Paint(StackTints[(t + (int)MathF.Abs(st.Position.X + st.Position.Y)) % StackTints.Length]);
            Draw(tier, new MeshId("container", new Vector3(st.Size.X / 2.44f, 1f, st.Size.Y / 6.06f)), tint, looks.Trim);
        }
    }

    const float ContainerHeight = 2.59f;
    static readonly string[] StackTints = ["#b5462f", "#2e6f9e", "#3d8b4f", "#c9a227", "#7a4b8c", "#d0d3d6"];

    /// <summary>A run of 2 m barrier sections along the longer side, with one collider for the whole run.</summary>
    void Barrier(SceneObject root, string name, BarrierProp b)
    {
        var run = Piece(root, name, b.Position, b.Yaw);
        Solid(run, b.Size);
        bool alongZ = b.Size.Y > b.Size.X;
        float length = MathF.Max(b.Size.X, b.Size.Y), depth = MathF.Min(b.Size.X, b.Size.Y);
        int sections = Math.Max(1, (int)MathF.Round(length / 2f));
        float each = length / sections;
        for (int i = 0; i < sections; i++)
        {
            float offset = -length / 2 + each * (i + 0.5f);
            var section = run.CreateChild("Section" + i);
            section.Transform.LocalPosition = alongZ ? new Vector3(0, 0, offset) : new Vector3(offset, 0, 0);
            section.Transform.LocalEulerAngles = new Vector3(0, alongZ ? 90 : 0, 0);
            Draw(section, new MeshId("barrier", new Vector3(each / 2f, 1, depth / BarrierDepth)), looks.Plain);
        }
    }

    /// <summary>A kerb the car may brush without it counting ("NoFail"), in stones of up to 4 m.</summary>
    void Kerb(SceneObject root, string name, KerbProp k)
    {
        var kerb = Piece(root, name, k.Position, k.Yaw);
        Solid(kerb, k.Size, "NoFail");
        bool alongZ = k.Size.Y >= k.Size.X;
        float length = MathF.Max(k.Size.X, k.Size.Y), width = MathF.Min(k.Size.X, k.Size.Y);
        int stones = Math.Max(1, (int)MathF.Ceiling(length / 4f));
        float each = length / stones;
        for (int i = 0; i < stones; i++)
        {
            float offset = -length / 2 + each * (i + 0.5f);
            var stone = kerb.CreateChild("Stone" + i);
            stone.Transform.LocalPosition = alongZ ? new Vector3(0, 0, offset) : new Vector3(offset, 0, 0);
            stone.Transform.LocalEulerAngles = new Vector3(0, alongZ ? 0 : 90, 0);
            Draw(stone, new MeshId("kerb", new Vector3(width / 0.3f, 1, each / 2f)), looks.Plain);
        }
    }

    /// <summary>
    /// A cone: the volume (tagged "Play_Cone_Anim") holds an empty first child and the cone itself second, whose
    /// topple clip switches its own collider off as it falls.
    /// </summary>
    void Cone(SceneObject root, string name, ConeProp c)
    {
        var volume = Piece(root, name, c.Position, c.Yaw);
        volume.CreateChild("Base");
        var cone = volume.CreateChild("Cone");
        Draw(cone, MeshId.Cone, looks.Plain);
        Solid(cone, new Vector2(ConeBase, ConeBase));
        if (!c.Topples) return;

        // The volume reaches further than a car travels in one physics step, so the cone starts to fall (and
        // its collider goes) before the bumper can touch it.
        Trigger(volume, new Vector2(ConeBase + 2 * ConeTriggerReach, ConeBase + 2 * ConeTriggerReach), "Play_Cone_Anim");
        cone.AddComponent<AnimatedCone>();
        var clip = new AnimationClip("Cone_Topple")
            .EulerAngles("", (0f, Vector3.Zero), (0.35f, new Vector3(88f, 0, 0)), (0.45f, new Vector3(80f, 0, 0)), (0.55f, new Vector3(86f, 0, 0)))
            .Position("", (0f, Vector3.Zero), (0.35f, new Vector3(0, 0.18f, 0.35f)), (0.55f, new Vector3(0, 0.18f, 0.4f)))
            .Event(0f, nameof(AnimatedCone.DisableCollider));
        cone.AddComponent<Animation>().AddClip(clip);
    }

    /// <summary>
    /// A container to drive into: its shell on the root (which the see-through swap changes), side walls and
    /// the inner volume tagged "Container" so touching them never counts.
    /// </summary>
    void Container(SceneObject root, string name, ContainerProp c, LevelSceneParts parts)
    {
        var paint = looks.Paint(c.Color);
        parts.ContainerMaterial ??= paint;
        parts.ContainerSeeThrough ??= looks.SeeThrough;
        var box = Piece(root, name, c.Position, c.Yaw);
        Draw(box, new MeshId("containerShell", new Vector3(c.Size.X, 2.6f, c.Size.Y), c.ClosedBack ? 1 : 0), paint);
        int w = 0;
        foreach (var (centre, size) in LevelObstacles.ContainerWalls(c))
        {
            var wall = Piece(box, "Wall" + w++, Vector2.Zero, 0);
            wall.Transform.Position = new Vector3(centre.X, 0, centre.Y);
            wall.Transform.Rotation = box.Transform.Rotation;
            Solid(wall, size, "Container");
        }
        var inside = box.CreateChild("Inside");
        float wall2 = LevelValidator.ContainerWall * 2;
        Trigger(inside, new Vector2(c.Size.X - wall2, c.Size.Y - wall2), "Container");
    }
}
