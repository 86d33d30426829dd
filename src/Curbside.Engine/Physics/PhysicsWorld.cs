using System.Numerics;
using Curbside.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Engine.Physics;

/// <summary>
/// The ground-plane physics world (no gravity). Each fixed step it takes the poses of objects that game code
/// moved, steps the simulation, writes the moving bodies' poses back, and then delivers collision and trigger
/// notices, never from inside the simulation step, so a handler may change bodies or destroy objects freely.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Below these a pose change is float noise from reading a transform back, not a move.
    const float PoseEpsilon = 1e-5f;
    const float YawEpsilon = 1e-4f;
    const float DefaultFriction = 0.3f;

    readonly World world;
    // Every standalone shape is a fixture of this one static body: the solver pays per body, not per fixture
    // (330 walls as bodies cost ten times more per step than as fixtures of one).
    readonly Body ground;
    readonly List<PhysicsBody> bodies = [];
    readonly List<Collider> colliders = [];
    // Shapes whose transform or shape changed since they were last built; only these are looked at each step.
    readonly List<Collider> moved = [];
    long nextRegisterOrder;
    readonly List<Action> deferred = [];
    readonly List<(Collider A, Collider B, float Speed, Vector3 Point)> contacts = [];
    int nextColliderId = 1;
    bool topologyDirty;
    long lastRefreshFrame = -1;

    internal PhysicsWorld(GameEngine engine)
    {
        Engine = engine;
        world = new World(AVector2.Zero);
        // One thread only: the solver's worker threads would make the order of contacts vary.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.BeginContact = OnBeginContact;
        ground = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        pointQuery = PointQueryCallback;
        boxQuery = BoxQueryCallback;
        nearQuery = NearQueryCallback;
        triggerQuery = TriggerQueryCallback;
        rayCallback = RayCallback;
    }

    internal GameEngine Engine { get; }

    /// <summary>The simulation itself, for tests and diagnostics.</summary>
    internal World Simulation => world;

    /// <summary>Moving (dynamic or kinematic) bodies in the simulation.</summary>
    public int BodyCount
    {
        get
        {
            int n = 0;
            foreach (var pb in bodies) if (pb.Body is not null) n++;
            return n;
        }
    }

    /// <summary>Shapes taking part in the world.</summary>
    public int ColliderCount
    {
        get
        {
            int n = 0;
            foreach (var c in colliders) if (c.Fixture is not null) n++;
            return n;
        }
    }

    /// <summary>Steps the world by <paramref name="dt"/> and then delivers its collision and trigger notices.</summary>
    internal void Step(float dt)
    {
        Refresh(force: true);
        contacts.Clear();
        SimulationStepping?.Invoke();
        world.Step(dt);
        SimulationStepped?.Invoke();
        RunDeferred();
        WriteBack();
        QueueContacts();
        ScanTriggers();
        DeliverNotices();
    }

    /// <summary>Just before and after the simulation steps: where benches read what game code did to the bodies.</summary>
    internal Action? SimulationStepping, SimulationStepped;

    /// <summary>Takes every object's current pose into the world now; queries do this once per frame by themselves.</summary>
    public void SyncTransforms() => Refresh(force: true);

    void Refresh(bool force)
    {
        long frame = Engine.Time.FrameCount;
        if (!force && !topologyDirty && frame == lastRefreshFrame) return;
        lastRefreshFrame = frame;
        SyncBodies();
        SyncColliders();
        RunDeferred();
    }

    internal void RunOrDefer(Action change)
    {
        if (world.IsLocked) deferred.Add(change);
        else change();
    }

    internal bool IsLocked => world.IsLocked;

    void RunDeferred()
    {
        if (deferred.Count == 0) return;
        var list = deferred.ToArray();
        deferred.Clear();
        foreach (var change in list)
        {
            try { change(); }
            catch (Exception e) { Engine.ReportError(null, "physics change", e); }
        }
    }

    // ---- bodies ----

    internal void AddBody(PhysicsBody pb)
    {
        if (pb.Registered) return;
        pb.Registered = true;
        bodies.Add(pb);
        topologyDirty = true;
        RunOrDefer(() => CreateBody(pb));
    }

    void CreateBody(PhysicsBody pb)
    {
        if (!pb.Registered || pb.Body is not null) return;
        var pos = PlaneMath.Flatten(pb.Transform.Position);
        float yaw = PlaneMath.YawOf(pb.Transform.Rotation);
        var b = world.CreateBody(PlaneMath.ToPhysics(pos), PlaneMath.ToPhysicsAngle(yaw), BodyType.Dynamic);
        pb.Body = b;
        pb.ConfigureNew(b);
        b.SleepingAllowed = true;
        pb.LastTransformPos = pos;
        pb.LastTransformYaw = yaw;
        pb.LastBodyPos = b.Position;
        pb.LastBodyAngle = b.Rotation;
        ApplyMass(pb);
        topologyDirty = true;
    }

    internal void RemoveBody(PhysicsBody pb)
    {
        if (!pb.Registered) return;
        pb.Registered = false;
        bodies.Remove(pb);
        topologyDirty = true;
        RunOrDefer(() =>
        {
            if (pb.Body is not { } b) return;
            shapesChanged = true;
            foreach (var c in pb.Colliders)
            {
                c.Fixture = null;
                c.Attachment = null;
            }
            pb.Colliders.Clear();
            pb.Body = null;
            pb.ResetMotion();
            world.Remove(b);
        });
    }

    /// <summary>Spreads the body's mass over its solid shapes by area, so turning inertia matches the mass.</summary>
    internal void ApplyMass(PhysicsBody pb)
    {
        if (pb.Body is not { } b || b.BodyType != BodyType.Dynamic) return;
        float area = 0f;
        foreach (var c in pb.Colliders)
            if (!c.IsTrigger && c.Fixture is not null) area += c.Area(c.LastScale);
        if (area <= 0f)
        {
            b.Mass = pb.Mass;
            return;
        }
        float density = pb.Mass / area;
        foreach (var c in pb.Colliders)
            if (c.Fixture is { } f) f.Shape.Density = c.IsTrigger ? 0f : density;
        b.ResetMassData();
    }

    void SyncBodies()
    {
        foreach (var pb in bodies)
        {
            if (pb.Body is not { } b) continue;
            var pos = PlaneMath.Flatten(pb.Transform.Position);
            float yaw = PlaneMath.YawOf(pb.Transform.Rotation);
            if (Vector2.DistanceSquared(pos, pb.LastTransformPos) <= PoseEpsilon * PoseEpsilon
                && MathF.Abs(PlaneMath.DeltaAngle(yaw, pb.LastTransformYaw)) <= YawEpsilon) continue;
            // Game code moved the object: the body follows (a teleport for a dynamic body).
            b.SetTransform(PlaneMath.ToPhysics(pos), PlaneMath.ToPhysicsAngle(yaw));
            b.Awake = true;
            pb.LastTransformPos = pos;
            pb.LastTransformYaw = yaw;
            pb.LastBodyPos = b.Position;
            pb.LastBodyAngle = b.Rotation;
        }
    }

    void WriteBack()
    {
        foreach (var pb in bodies)
        {
            if (pb.Body is not { } b) continue;
            var p = b.Position;
            float a = b.Rotation;
            if (p == pb.LastBodyPos && a == pb.LastBodyAngle) continue;
            pb.LastBodyPos = p;
            pb.LastBodyAngle = a;
            var t = pb.Transform;
            t.Position = new Vector3(p.X, t.Position.Y, p.Y);
            t.Rotation = PlaneMath.FromYaw(PlaneMath.ToYawDegrees(a));
            // Read back what the transform holds, so the next sync sees no move of its own making.
            pb.LastTransformPos = PlaneMath.Flatten(t.Position);
            pb.LastTransformYaw = PlaneMath.YawOf(t.Rotation);
        }
    }

    // ---- colliders ----

    internal void AddCollider(Collider c)
    {
        if (c.Registered) return;
        if (c.Id == 0) c.Id = nextColliderId++;
        c.Registered = true;
        c.RegisterOrder = nextRegisterOrder++;
        colliders.Add(c);
        c.Transform.AddWatcher(c);
        topologyDirty = true;
    }

    internal void QueueSync(Collider c)
    {
        if (c.QueuedForSync || !c.Registered) return;
        c.QueuedForSync = true;
        moved.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        c.Transform.RemoveWatcher(c);
        RunOrDefer(() => Detach(c));
    }

    void Detach(Collider c)
    {
        if (c.Fixture is not null) shapesChanged = true;
        if (c.Standalone)
        {
            if (c.OwnBody is { } own) world.Remove(own);
            else if (c.Fixture is { } gf) ground.Remove(gf);
            c.OwnBody = null;
            c.Standalone = false;
        }
        else if (c.Attachment is { } pb)
        {
            if (c.Fixture is { } f && pb.Body is { } b) b.Remove(f);
            pb.Colliders.Remove(c);
            ApplyMass(pb);
        }
        c.Fixture = null;
        c.Attachment = null;
    }

    static PhysicsBody? FindOwner(Collider c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
            foreach (var pb in o.GetComponents<PhysicsBody>())
                if (pb.Registered && pb.Body is not null) return pb;
        return null;
    }

    void SyncColliders()
    {
        if (topologyDirty)
        {
            // Bodies came or went: every shape may belong elsewhere now.
            topologyDirty = false;
            ClearMoved();
            foreach (var c in colliders) Sync(c, FindOwner(c));
            return;
        }
        if (moved.Count == 0) return;
        // In the order the shapes joined, as a full pass would take them, so the simulation sees the same sequence.
        if (moved.Count > 1) moved.Sort(static (a, b) => a.RegisterOrder.CompareTo(b.RegisterOrder));
        foreach (var c in moved)
        {
            c.QueuedForSync = false;
            if (c.Registered) Sync(c, c.Fixture is null ? FindOwner(c) : c.Attachment);
        }
        moved.Clear();
    }

    void ClearMoved()
    {
        foreach (var c in moved) c.QueuedForSync = false;
        moved.Clear();
    }

    void Sync(Collider c, PhysicsBody? owner)
    {
        var s3 = c.Transform.LossyScale;
        var scale = new Vector2(s3.X, s3.Z);
        if (owner is not null) SyncAttached(c, owner, scale);
        else SyncStandalone(c, scale);
    }

    void SyncAttached(Collider c, PhysicsBody owner, Vector2 scale)
    {
        Vector2 centre;
        float yaw;
        if (c.Owner == owner.Owner)
        {
            centre = c.Offset * scale;
            yaw = 0f;
        }
        else
        {
            // A shape on a child: its place in the body's frame, from the two transforms.
            var bt = owner.Transform;
            float bodyYaw = PlaneMath.YawOf(bt.Rotation);
            var world = c.Transform.TransformPoint(new Vector3(c.Offset.X, 0f, c.Offset.Y));
            centre = PlaneMath.Rotate(PlaneMath.Flatten(world - bt.Position), -bodyYaw);
            yaw = PlaneMath.DeltaAngle(PlaneMath.YawOf(c.Transform.Rotation), bodyYaw);
        }
        bool same = c.Fixture is not null && c.Attachment == owner && !c.ShapeChanged && scale == c.LastScale
                    && Vector2.DistanceSquared(centre, c.LastLocalCentre) <= PoseEpsilon * PoseEpsilon
                    && MathF.Abs(PlaneMath.DeltaAngle(yaw, c.LastLocalYaw)) <= YawEpsilon;
        if (same) return;
        Detach(c);
        var f = c.BuildFixture(owner.Body!, centre, yaw, scale, 1f);
        Configure(c, f);
        c.Attachment = owner;
        owner.Colliders.Add(c);
        c.LastScale = scale;
        c.LastLocalCentre = centre;
        c.LastLocalYaw = yaw;
        ApplyMass(owner);
    }

    void SyncStandalone(Collider c, Vector2 scale)
    {
        var t = c.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        // Exact compare of what the transform holds: cheap, and a still prop never rebuilds.
        bool sameShape = c.Fixture is not null && c.Standalone && !c.ShapeChanged && scale == c.LastScale;
        if (sameShape && pos == c.LastWorldPos && rot == c.LastWorldRot) return;
        float yaw = PlaneMath.YawOf(rot);
        var centre = PlaneMath.Flatten(pos) + PlaneMath.Rotate(c.Offset * scale, yaw);
        if (sameShape)
        {
            // A shape that game code keeps moving (a spinning coin) gets a static body of its own on its
            // first move, so each later move only carries the body, with no shape rebuilt.
            if (c.OwnBody is null)
            {
                Detach(c);
                var own = world.CreateBody(PlaneMath.ToPhysics(centre), PlaneMath.ToPhysicsAngle(yaw), BodyType.Static);
                Configure(c, c.BuildFixture(own, Vector2.Zero, 0f, scale, 1f));
                c.OwnBody = own;
                c.Standalone = true;
            }
            else
            {
                c.OwnBody.SetTransform(PlaneMath.ToPhysics(centre), PlaneMath.ToPhysicsAngle(yaw));
                shapesChanged = true;
            }
            c.LastWorldPos = pos;
            c.LastWorldRot = rot;
            return;
        }
        Detach(c);
        // A density of 0 leaves the polygon's centroid uncomputed, which lets bodies tunnel through wide walls.
        var f = c.BuildFixture(ground, centre, yaw, scale, 1f);
        Configure(c, f);
        c.Standalone = true;
        c.LastScale = scale;
        c.LastWorldPos = pos;
        c.LastWorldRot = rot;
    }

    void Configure(Collider c, Fixture f)
    {
        shapesChanged = true;
        c.Proxy = new DistanceProxy(f.Shape, 0);
        f.Tag = c;
        f.Friction = DefaultFriction;
        f.IsSensor = c.IsTrigger;
        // Overlap of triggers is tracked here, not by the solver (which ignores kinematic-static pairs).
        if (c.IsTrigger) f.CollidesWith = Category.None;
        c.Fixture = f;
        c.ShapeChanged = false;
    }

    /// <summary>
    /// Whether two built shapes overlap, as Aether's own overlap test decides it, but from proxies made when
    /// the shapes were built: its own test copies both shapes' vertices into new lists on every call.
    /// </summary>
    static bool Overlaps(in DistanceProxy a, in ATransform xa, in DistanceProxy b, in ATransform xb)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xa, TransformB = xb, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon;
    }

    // ---- contacts ----

    /// <summary>Where the shapes touch, on the ground: the middle of the manifold's points (one or two).</summary>
    static Vector3 ContactPoint(Contact contact)
    {
        contact.GetWorldManifold(out _, out var points);
        int n = contact.Manifold.PointCount;
        if (n == 0) return Vector3.Zero;
        var sum = points[0];
        if (n > 1) sum += points[1];
        var mid = PlaneMath.ToPlane(sum) / n;
        return new Vector3(mid.X, 0, mid.Y);
    }

    bool OnBeginContact(Contact contact)
    {
        // Inside the simulation step: only note it down.
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b && !a.IsTrigger && !b.IsTrigger)
        {
            var rel = contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity;
            contacts.Add((a, b, rel.Length(), ContactPoint(contact)));
        }
        return true;
    }
}
