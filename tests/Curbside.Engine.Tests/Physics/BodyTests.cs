/*
 * Checks how PhysicsBody moves, turns, freezes and leaves the world, and how its pose passes to
 * and from the object's transform. Each test builds a PhysicsScene, steps it by frames and
 * compares the result with hand-worked numbers; 60 frames make one second. Tests that set a
 * velocity step once first, so the body is in the world by then. Pusher supplies steady forces,
 * and RunScenario boils a whole run down to one hash so that two runs can be compared.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>Pushes its body every fixed step and turns it if asked.</summary>
    sealed class Pusher : Component
    {
        public Vector2 Force;
        public float Torque;
        protected internal override void OnFixedStep()
        {
            // The body is looked up on each step and must exist on the same object, or this
            // throws.
            var b = Owner.GetComponent<PhysicsBody>()!;
            // Force is given in the body's own frame, so (0, 8000) pushes along the nose whatever
            // the yaw.
            b.AddForce(PlaneMath.Rotate(Force, b.Yaw));
            b.AddTorque(Torque);
        }
    }

    [Fact]
    public void A_car_driven_into_a_wall_stops_at_the_wall()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1), tag: "Wall");
        var car = s.Car("car", Vector3.Zero);
        car.AddComponent<Pusher>().Force = new Vector2(0, 8000);
        s.Steps(300);

        var body = PhysicsScene.Body(car);
        // Wall face at 9.5, car half length 2.25.
        Assert.InRange(car.Transform.Position.Z, 7.1f, 7.3f);
        Assert.True(body.Speed < 0.2f, $"speed {body.Speed}");
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_come_back_dynamic()
    {
        var s = new PhysicsScene();
        var car = s.Car("car", Vector3.Zero, kinematic: true);
        car.AddComponent<Pusher>().Force = new Vector2(0, 8000);
        s.Steps(60);
        Assert.Equal(Vector3.Zero, car.Transform.Position);

        // The Pusher has been running all along, so clearing the flag is enough to set the car
        // moving: 8000 / 1200 is about 6.7 m/s², or some 3.3 m in a second before any drag.
        PhysicsScene.Body(car).IsKinematic = false;
        s.Steps(60);
        Assert.True(car.Transform.Position.Z > 1f);

        // Freezing a moving car must also drop its velocity to zero, not just hold its place.
        PhysicsScene.Body(car).IsKinematic = true;
        var frozenAt = car.Transform.Position;
        s.Steps(60);
        Assert.Equal(frozenAt, car.Transform.Position);
        Assert.Equal(Vector2.Zero, PhysicsScene.Body(car).Velocity);
    }

    [Fact]
    public void A_kinematic_car_inside_a_trigger_stays_inside_until_it_is_moved_out()
    {
        var s = new PhysicsScene();
        s.Box("spot", new Vector3(0, 0, 10), new Vector2(4, 6), trigger: true, tag: "ParkingPoint");
        var car = s.Car("car", new Vector3(0, 0, 10));
        s.Steps(2);
        // Two notices are one entry, heard once by the spot and once by the car.
        Assert.Equal(2, s.Heard.Count);

        var body = PhysicsScene.Body(car);
        // Switching the body to kinematic, back and again must not look like leaving and
        // re-entering, so the count stays at 2 until SetPose carries the car 20 m away.
        body.IsKinematic = true;
        s.Steps(60);
        body.IsKinematic = false;
        s.Steps(5);
        body.IsKinematic = true;
        s.Steps(60);
        Assert.Equal(2, s.Heard.Count);

        body.SetPose(new Vector3(0, 0, 30), 0f);
        s.Steps(2);
        Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint", "spot exit car/Player", "car exit spot/ParkingPoint"], s.Heard);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void Forward_motion_follows_the_yaw_and_is_written_back(float yaw, float dx, float dz)
    {
        var s = new PhysicsScene();
        var car = s.Car("car", new Vector3(0, 0.7f, 0), yaw);
        s.Steps(1);
        var body = PhysicsScene.Body(car);
        // Plane vectors hold world X and Z, so yaw 0 is (0, 1) and yaw 90 is (1, 0).
        Assert.InRange(Vector2.Distance(body.Forward, new Vector2(dx, dz)), 0f, 1e-4f);
        body.Velocity = body.Forward * 6f;
        s.Steps(60);

        // 6 m/s for one second gives 6 m along the heading. The height of 0.7 is compared exactly,
        // because motion in the plane must leave Y untouched.
        var p = car.Transform.Position;
        Assert.InRange(p.X, dx * 6f - 0.05f, dx * 6f + 0.05f);
        Assert.InRange(p.Z, dz * 6f - 0.05f, dz * 6f + 0.05f);
        Assert.Equal(0.7f, p.Y);
        Assert.InRange(Vector3.Distance(car.Transform.Forward, new Vector3(dx, 0, dz)), 0f, 1e-3f);
    }

    [Fact]
    public void Positive_angular_velocity_turns_forward_toward_plus_x()
    {
        var s = new PhysicsScene();
        var car = s.Car("car", Vector3.Zero);
        s.Steps(1);
        var body = PhysicsScene.Body(car);
        // With drag at zero the spin stays at 45 degrees a second, so one second turns the car by
        // 45 degrees. Its forward X is then sin 45, about 0.71, which clears the 0.6 limit below.
        body.AngularDrag = 0f;
        body.AngularVelocity = 45f;
        s.Steps(60);
        Assert.InRange(body.Yaw, 44f, 46f);
        Assert.InRange(car.Transform.EulerAngles.Y, 44f, 46f);
        Assert.True(car.Transform.Forward.X > 0.6f);
    }

    [Fact]
    public void Drag_slows_the_body_and_a_moved_transform_teleports_it()
    {
        var s = new PhysicsScene();
        var car = s.Car("car", Vector3.Zero);
        s.Steps(1);
        var body = PhysicsScene.Body(car);
        // A drag of 5 over 0.02 s takes 10% a step, and 10 × 0.9^50 is about 0.05.
        body.Drag = 5f;
        body.Velocity = new Vector2(0, 10);
        s.Steps(60);
        // 50 steps of 0.02 s at 10% loss each.
        Assert.InRange(body.Speed, 0.04f, 0.07f);

        // Writing the transform from outside overrides the body's own position on the next step;
        // world X and Z become PlanePosition X and Y.
        car.Transform.Position = new Vector3(20, 0, 20);
        s.Steps(1);
        Assert.InRange(Vector2.Distance(body.PlanePosition, new Vector2(20, 20)), 0f, 0.01f);
    }

    /// <summary>
    /// Drives a car with constant force and torque among two walls and a loose crate for 400
    /// frames, and folds both objects' poses into a hash after each frame. A difference at any
    /// moment therefore counts, not only one in the final pose.
    /// </summary>
    static ulong RunScenario(float torque)
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector3(0, 0, 12), new Vector2(20, 1), tag: "Wall");
        s.Box("side", new Vector3(6, 0, 4), new Vector2(1, 20), tag: "Wall", yaw: 20f);
        var crate = s.F.Scene.CreateObject("crate");
        crate.Transform.Position = new Vector3(1, 0, 6);
        crate.AddComponent<PhysicsBody>().Mass = 200f;
        crate.AddComponent<CircleCollider>().Radius = 0.6f;
        var car = s.Car("car", Vector3.Zero, 10f);
        var p = car.AddComponent<Pusher>();
        p.Force = new Vector2(0, 9000);
        p.Torque = torque;
        ulong hash = 1469598103934665603UL;
        for (int i = 0; i < 400; i++)
        {
            s.Steps(1);
            foreach (var o in new[] { car, crate })
            {
                var t = o.Transform;
                foreach (float v in new[] { t.Position.X, t.Position.Z, t.Rotation.Y, t.Rotation.W })
                    hash = (hash ^ BitConverter.SingleToUInt32Bits(v)) * 1099511628211UL;
            }
        }
        return hash;
    }

    [Fact]
    public void The_same_inputs_give_the_same_poses()
    {
        Assert.Equal(RunScenario(500f), RunScenario(500f));
        // A slightly different torque must change the hash, which shows that the equality above is
        // not met by a hash blind to motion.
        Assert.NotEqual(RunScenario(500f), RunScenario(520f));
    }

    [Fact]
    public void A_destroyed_object_leaves_no_body_and_reactivation_restores_it()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1));
        var car = s.Car("car", Vector3.Zero);
        s.Steps(1);
        // The wall has a collider but no PhysicsBody, so there is one body and two colliders.
        Assert.Equal(1, s.World.BodyCount);
        Assert.Equal(2, s.World.ColliderCount);

        // Deactivating the car takes out both its body and its box, leaving the wall's collider
        // alone; reactivating must bring both back at the same place.
        car.SetActive(false);
        s.Steps(1);
        Assert.Equal(0, s.World.BodyCount);
        Assert.Equal(1, s.World.ColliderCount);
        Assert.False(PhysicsScene.Body(car).IsInWorld);

        car.SetActive(true);
        s.Steps(1);
        Assert.Equal(1, s.World.BodyCount);
        Assert.Equal(2, s.World.ColliderCount);
        Assert.True(car.GetComponent<BoxCollider>()!.IsInWorld);
        Assert.Equal(1, s.World.OverlapPoint(Vector3.Zero, []));

        var wall = s.F.Scene.Find("wall")!;
        wall.Destroy();
        car.Destroy();
        s.Steps(1);
        Assert.Equal(0, s.World.BodyCount);
        Assert.Equal(0, s.World.ColliderCount);
        // The ray runs up the line where the car and the wall stood, so a leftover shape of either
        // would be hit.
        Assert.False(s.World.RayCast(new Vector3(0, 0, -5), Vector3.UnitZ, 50f, out _));
    }

    [Fact]
    public void Colliders_on_children_join_the_parent_body_and_mass_follows()
    {
        var s = new PhysicsScene();
        var car = s.F.Scene.CreateObject("car");
        var body = car.AddComponent<PhysicsBody>();
        body.Mass = 1000f;
        // The parent has no collider of its own; the two child boxes sit 1.5 m ahead of and behind
        // it.
        var front = car.CreateChild("front");
        front.Transform.LocalPosition = new Vector3(0, 0, 1.5f);
        front.AddComponent<BoxCollider>().Size = new Vector2(2, 1);
        var rear = car.CreateChild("rear");
        rear.Transform.LocalPosition = new Vector3(0, 0, -1.5f);
        rear.AddComponent<BoxCollider>().Size = new Vector2(2, 1);
        s.Steps(1);

        Assert.Equal(1, s.World.BodyCount);
        Assert.Same(body, front.GetComponent<BoxCollider>()!.AttachedBody);
        // The mass set on the body holds for the whole, however many boxes make it up.
        Assert.InRange(body.Body!.Mass, 999f, 1001f);
        body.Velocity = new Vector2(3, 0);
        s.Steps(60);
        Assert.InRange(front.Transform.Position.X, 2.9f, 3.1f);
        // After a second at 3 m/s the rear box must have travelled too: its centre is now at x =
        // 3, z = -1.5.
        Assert.Equal(1, s.World.OverlapPoint(new Vector3(3, 0, -1.5f), []));
    }
}
