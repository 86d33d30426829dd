using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

// Props that move: looping movers, spinning bars, path movers and gates.
sealed partial class LevelWorldBuilder
{
    /// <summary>Game code moves these; a kinematic body lets the car bump into them where they are now.</summary>
    static void Moving(SceneObject o, Vector2 size)
    {
        o.AddComponent(new PhysicsBody { IsKinematic = true });
        o.AddComponent(new BoxCollider { Size = size });
    }

    void Mover(SceneObject root, string name, MoverProp m)
    {
        var mover = Piece(root, name, m.Position, m.Yaw);
        // A crate is a short ribbed container in the mover's colour.
        if (m.Style == 0) Draw(mover, new MeshId("container", new Vector3(m.Size.X / 2.44f, 1.3f / 2.59f, m.Size.Y / 6.06f)), looks.Paint(m.Color), looks.Trim);
        var centre = m.Style == 0 ? Vector2.Zero : DrawBody(mover, m.Style, m.Size, looks.Paint(m.Color));
        Moving(mover, m.Size);
        CentreCollider(mover, centre);
        mover.AddComponent(new Move
        {
            Points = [.. m.Points.Select(p => new Vector3(p.X, 0, p.Y))],
            Orientations = [.. m.Points.Select((_, i) => new Vector3(0, m.Yaws.Count > 0 ? m.Yaws[Math.Min(i, m.Yaws.Count - 1)] : m.Yaw, 0))],
            Accuracy = m.Accuracy,
        });
    }

    void Rotator(SceneObject root, string name, RotatorProp r)
    {
        // The post stays; the bar spins over it.
        Draw(Piece(root, name + "Post", r.Position, 0), MeshId.Cylinder(0.22f, 1.3f), looks.Dark);
        var bar = Piece(root, name, r.Position, r.Yaw);
        Draw(Box(bar, r.Size, 1.0f), MeshId.Box(new Vector3(r.Size.X, 0.35f, r.Size.Y)), looks.Paint(r.Color));
        Moving(bar, r.Size);
        bar.AddComponent<Rotate>();
    }

    void WayPointMover(SceneObject root, string name, WayPointMoverProp w)
    {
        float yaw = w.Points.Count > 0 && w.Points[0] != w.Position
            ? MathF.Atan2(w.Points[0].X - w.Position.X, w.Points[0].Y - w.Position.Y) * 180f / MathF.PI
            : w.Yaw;
        var mover = Piece(root, name, w.Position, yaw);
        var centre = DrawBody(mover, w.Style, w.Size, looks.Paint(w.Color));
        Moving(mover, w.Size);
        CentreCollider(mover, centre);
        mover.AddComponent(new WayPoints
        {
            Path = [.. w.Points.Select(p => new Vector3(p.X, 0, p.Y))],
            Speed = w.Speed,
        });
    }

    /// <summary>A child carrying a box mesh whose base sits on the ground.</summary>
    static SceneObject Box(SceneObject parent, Vector2 size, float height)
    {
        _ = size;
        var o = parent.CreateChild("Box");
        o.Transform.LocalPosition = new Vector3(0, height / 2, 0);
        return o;
    }

    /// <summary>
    /// A boom gate: posts, a striped arm that swings up when the car enters the trigger area (tagged
    /// "AnimatorController"; its parent plays the clip), and a block that stops the car until the arm is up.
    /// </summary>
    void Gate(SceneObject root, string name, GateProp g)
    {
        var (gate, _, blocker) = Boom(root, name, g.Position, g.Yaw, g.Size);
        gate.AddComponent(new GateBoom { Block = blocker });
        var clip = new AnimationClip("Gate_Open")
            .EulerAngles("Frame/Arm", (0f, Vector3.Zero), (g.OpenTime, new Vector3(0, 0, TimedGateProp.UpAngle)))
            .Event(g.OpenTime, nameof(GateBoom.opened));
        gate.AddComponent<Animation>().AddClip(clip);

        var area = gate.CreateChild("Trigger");
        area.Transform.Position = new Vector3(g.Trigger.Position.X, 0, g.Trigger.Position.Y);
        area.Transform.Rotation = PlaneMath.FromYaw(g.Trigger.Yaw);
        Trigger(area, g.Trigger.Size, "AnimatorController");
    }

    /// <summary>A boom gate on a timer: the same posts and arm, moved by the clock instead of a trigger.</summary>
    void TimedGate(SceneObject root, string name, TimedGateProp g)
    {
        var (gate, arm, blocker) = Boom(root, name, g.Position, g.Yaw, g.Size);
        // A yellow arm tells the player this one keeps its own time.
        arm.Find("Bar")?.GetComponent<MeshRenderer>()?.SetMaterial(0, looks.TimedBoom);
        gate.AddComponent(new TimedGate { Timing = g, Arm = arm.Transform, Block = blocker });
    }

    /// <summary>Posts, an arm lying across the lane (its child "Bar"), and a block that stops the car while the arm is down.</summary>
    (SceneObject Gate, SceneObject Arm, BoxCollider Block) Boom(SceneObject root, string name, Vector2 at, float yaw, Vector2 size)
    {
        var gate = Piece(root, name, at, yaw);
        bool alongX = size.X >= size.Y;
        float length = MathF.Max(size.X, size.Y);
        // The arm lies along the gate's local x; a gate drawn long in z is the same turned a quarter.
        var frame = gate.CreateChild("Frame");
        frame.Transform.LocalEulerAngles = new Vector3(0, alongX ? 0 : 90, 0);

        var post = frame.CreateChild("Post");
        post.Transform.LocalPosition = new Vector3(-length / 2 - 0.25f, 0.55f, 0);
        Draw(post, MeshId.Box(new Vector3(0.4f, 1.1f, 0.4f)), looks.Dark);
        var rest = frame.CreateChild("Rest");
        rest.Transform.LocalPosition = new Vector3(length / 2 + 0.1f, 0.45f, 0);
        Draw(rest, MeshId.Box(new Vector3(0.12f, 0.9f, 0.12f)), looks.Dark);

        var arm = frame.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(-length / 2, 0.95f, 0);
        var bar = arm.CreateChild("Bar");
        bar.Transform.LocalPosition = new Vector3(length / 2, 0, 0);
        Draw(bar, MeshId.Box(new Vector3(length, 0.12f, 0.12f)), looks.Boom);

        var block = gate.CreateChild("Block");
        return (gate, arm, Solid(block, size));
    }
}
