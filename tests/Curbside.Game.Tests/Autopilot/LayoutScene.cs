/*
 * Turns a level layout into a small physics scene that autopilot tests can drive in and inspect.
 * The constructor registers a scene callback, loads it and runs one frame, then hands the created
 * car and spot out through its fields. Build adds the fence and the props, choosing a collider
 * shape and tag by the kind of prop. The small components below it move props, open gates and
 * record what the car touches; they recognise the car by its "Player" tag.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Device;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Autopilots;

/// <summary>
/// A bare scene built from a layout by hand: the player's car at the start pose, every solid prop as a collider,
/// the fence, movers replaying their tracks, gates that open from their trigger, and the spot as a trigger.
/// </summary>
sealed class LayoutScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LevelLayout Layout;
    public readonly SceneObject Car = null!;
    public readonly VehicleController Controller = null!;
    public readonly PhysicsBody Body = null!;
    /// <summary>
    /// The same list is handed to the HitLog on the car, so a test sees collisions here as they
    /// happen.
    /// </summary>
    public readonly List<string> Hits = [];
    public readonly SpotWatch Spot = null!;

    public LayoutScene(LevelLayout layout, int vehicle = 0)
    {
        Layout = layout;
        // Locals carry the objects out of the scene callback, since readonly fields cannot be set
        // inside a lambda.
        SceneObject car = null!;
        SpotWatch spot = null!;
        Host = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Drive", s =>
            {
                Build(s, layout);
                spot = Static(s, "Spot", layout.Spot.Position, layout.Spot.Yaw).AddComponent<SpotWatch>();
                var trigger = spot.Owner.AddComponent<BoxCollider>();
                trigger.Size = layout.Spot.Size;
                trigger.IsTrigger = true;

                var spec = VehicleSpec.For(vehicle);
                car = s.CreateObject("Car");
                // GateOpener and SpotWatch react to this tag alone; without it gates would stay
                // shut and the spot would never count as entered.
                car.Tag = "Player";
                var body = car.AddComponent<PhysicsBody>();
                car.AddComponent<BoxCollider>().Size = new Vector2(spec.Width, spec.Length);
                car.AddComponent<VehicleController>().Spec = spec;
                car.AddComponent(new HitLog(Hits));
                body.SetPose(At(layout.Start.Position), layout.Start.Yaw);
            });
            e.Scenes.Load(0);
        });
        // The callback has to have run before the fields below are filled, as car and spot are
        // null until then.
        Host.RunFrames(1);
        Car = car;
        Spot = spot;
        Body = car.GetComponent<PhysicsBody>()!;
        Controller = car.GetComponent<VehicleController>()!;
    }

    /// <summary>The car's footprint where it stands.</summary>
    public OrientedBox CarBox => OrientedBox.FromDegrees(Body.PlanePosition, Body.Yaw, Controller.Spec is var s ? new Vector2(s.Width, s.Length) : default);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The layout's plane y becomes the world's z, with the height at zero.
    /// </summary>
    static Vector3 At(Vector2 p) => new(p.X, 0, p.Y);

    static SceneObject Static(Scene s, string name, Vector2 position, float yaw)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = At(position);
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
        return o;
    }

    static void Box(Scene s, string name, string tag, Vector2 position, float yaw, Vector2 size)
    {
        var o = Static(s, name, position, yaw);
        o.Tag = tag;
        o.AddComponent<BoxCollider>().Size = size;
    }

    static void Build(Scene s, LevelLayout layout)
    {
        var g = layout.Ground.Size;
        if (layout.Ground.Fenced)
        {
            // Each fence is 1 m thick and centred half a metre outside the ground, so its inner
            // face lies on the edge. Ground 40 wide and 60 deep puts FenceN at y 30.5 with a width
            // of 42; the extra 2 m close the corners.
            Box(s, "FenceN", "Wall", new(0, g.Y / 2 + 0.5f), 0, new(g.X + 2, 1));
            Box(s, "FenceS", "Wall", new(0, -g.Y / 2 - 0.5f), 0, new(g.X + 2, 1));
            Box(s, "FenceE", "Wall", new(g.X / 2 + 0.5f, 0), 0, new(1, g.Y + 2));
            Box(s, "FenceW", "Wall", new(-g.X / 2 - 0.5f, 0), 0, new(1, g.Y + 2));
        }
        int n = 0;
        foreach (var prop in layout.Props)
        {
            // The running number keeps the props' names apart, for example "WallProp3", which the
            // gate case needs to find its own boom by name.
            string name = $"{prop.GetType().Name}{n++}";
            switch (prop)
            {
                case ParkedCarProp c: Box(s, name, "Car", c.Position, c.Yaw, CarStyles.Footprint(c.Style)); break;
                case WallProp w: Box(s, name, "Wall", w.Position, w.Yaw, w.Size); break;
                case BarrierProp b: Box(s, name, "Wall", b.Position, b.Yaw, b.Size); break;
                // The tag ends up in the hit log, where tests tell permitted touches such as
                // "/NoFail" and "/Container" from the rest.
                case KerbProp k: Box(s, name, "NoFail", k.Position, k.Yaw, k.Size); break;
                case ContainerProp ct:
                    // A container becomes several boxes, so the car can drive in between its
                    // walls; they share one name and one yaw.
                    foreach (var (centre, size) in LevelObstacles.ContainerWalls(ct)) Box(s, name, "Container", centre, ct.Yaw, size);
                    break;
                case ConeProp cone:
                    var o = Static(s, name, cone.Position, 0);
                    o.Tag = "Cone";
                    o.AddComponent<CircleCollider>().Radius = LevelObstacles.ConeRadius;
                    break;
                case MoverProp m: Moving(s, name, RecordedTrack.ForMover(m, 0, 120)); break;
                case WayPointMoverProp wp: Moving(s, name, RecordedTrack.ForWayPoints(wp, 0, 120, out _)); break;
                case RotatorProp r: Moving(s, name, new SpinningTrack(r, 0)); break;
                case GateProp gate:
                    // The boom has to be built first, because the opener below looks up its
                    // collider by name.
                    Box(s, name, "Wall", gate.Position, gate.Yaw, gate.Size);
                    var t = Static(s, name + "Trigger", gate.Trigger.Position, gate.Trigger.Yaw);
                    var tc = t.AddComponent<BoxCollider>();
                    tc.Size = gate.Trigger.Size;
                    tc.IsTrigger = true;
                    t.AddComponent(new GateOpener(s.Require(name).GetComponent<BoxCollider>()!, gate.OpenTime));
                    break;
            }
        }
    }

    /// <summary>
    /// Places the prop at its track's pose for time zero and leaves the rest to TrackReplay. The
    /// body is kinematic, so it goes where SetPose puts it and the car cannot push it away.
    /// </summary>
    static void Moving(Scene s, string name, PropTrack track)
    {
        var o = s.CreateObject(name);
        o.Tag = "Wall";
        var (p, yaw) = track.PoseAt(0);
        o.Transform.Position = At(p);
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
        o.AddComponent<PhysicsBody>().IsKinematic = true;
        o.AddComponent<BoxCollider>().Size = track.Size;
        o.AddComponent(new TrackReplay(track));
    }
}

/// <summary>Puts a moving prop where its track says, frame by frame, as the game's props move.</summary>
sealed class TrackReplay(PropTrack track) : Component
{
    int frame;

    protected override void OnFrame()
    {
        // Counted up before it is used: the build already set the pose for time zero, so the first
        // call asks for the pose one frame later.
        frame++;
        var (p, yaw) = track.PoseAt(frame / PropTrack.FrameRate);
        Owner.GetComponent<PhysicsBody>()!.SetPose(new Vector3(p.X, 0, p.Y), yaw);
    }
}

/// <summary>Takes the boom away a while after the player drives into the trigger.</summary>
sealed class GateOpener(BoxCollider boom, float openTime) : Component
{
    protected override void OnTriggerEntered(SceneObject other)
    {
        // While an opening is pending, a second entry does not schedule another, so driving in and
        // out does not put the opening off.
        if (other.Tag == "Player" && !IsScheduled(nameof(Open))) Schedule(nameof(Open), openTime);
    }

    /// <summary>
    /// Switches off just the collider; the object stays in the scene under its name.
    /// </summary>
    void Open() => boom.Enabled = false;
}

/// <summary>Whether the player's car is in the spot's trigger.</summary>
sealed class SpotWatch : Component
{
    /// <summary>
    /// Follows the trigger's enter and exit events, so it does not by itself prove that the whole
    /// car is within the bay.
    /// </summary>
    public bool Inside { get; private set; }
    /// <summary>
    /// Goes up with each entry and is not lowered on exit, so a car that leaves and returns counts
    /// twice.
    /// </summary>
    public int Entries { get; private set; }

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Inside = true;
        Entries++;
    }

    protected override void OnTriggerExited(SceneObject other)
    {
        if (other.Tag == "Player") Inside = false;
    }
}

/// <summary>Every collision the car has, as "name/tag".</summary>
sealed class HitLog(List<string> hits) : Component
{
    protected override void OnCollisionEntered(Collision collision) => hits.Add($"{collision.Other.Name}/{collision.OtherTag}");
}
