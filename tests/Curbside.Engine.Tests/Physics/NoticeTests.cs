/*
 * Checks the notices that physics sends to components: who hears a trigger entry, a trigger exit
 * or a collision, in what order and with what data. The Probe on each object writes what it hears
 * into the scene's shared Heard list, and the tests compare that list with the expected lines.
 * Handlers hooked into a Probe also freeze, disable or destroy objects in the middle of delivery,
 * after which the world must still be consistent and F.Errors empty.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

public class NoticeTests
{
    /// <summary>
    /// Sets up a car heading at 5 m/s for a spot that spans z = 8 to 12. With a half length of 2.25
    /// the car's nose enters at z = 5.75, after about 1.15 s, and its tail leaves at z = 14.25,
    /// after about 2.85 s. A kinematic car gets no velocity here, as Advance moves it.
    /// </summary>
    static (PhysicsScene S, SceneObject Car, SceneObject Spot) DriveThroughSpot(bool kinematic)
    {
        var s = new PhysicsScene();
        var spot = s.Box("spot", new Vector3(0, 0, 10), new Vector2(4, 4), trigger: true, tag: "ParkingPoint");
        var car = s.Car("car", new Vector3(0, 0.5f, 0), kinematic: kinematic);
        s.Steps(1);
        if (!kinematic) PhysicsScene.Body(car).Velocity = new Vector2(0, 5);
        return (s, car, spot);
    }

    static void Advance(PhysicsScene s, SceneObject car, bool kinematic, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // A kinematic body is moved by game code through its transform.
            if (kinematic) car.Transform.Position += new Vector3(0, 0, 5f / 60f);
            s.Steps(1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_entry_and_exit_reach_both_objects_with_the_other_tag(bool kinematic)
    {
        var (s, car, _) = DriveThroughSpot(kinematic);
        // After one second the car is at z = 5, its nose at 7.25 and still short of the spot.
        Advance(s, car, kinematic, 60);
        Assert.Empty(s.Heard);

        // By two seconds it is at z = 10, in the middle of the spot, so the entry has been sent
        // and the exit has not.
        Advance(s, car, kinematic, 60);
        Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint"], s.Heard);

        // At four seconds it is near z = 20, well past the spot.
        Advance(s, car, kinematic, 120);
        Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint", "spot exit car/Player", "car exit spot/ParkingPoint"], s.Heard);
        Assert.Empty(s.F.Errors);
    }

    [Theory]
    // Head on: the bumper meets the wall's face in the middle.
    [InlineData(0f, 0f)]
    // Driving in off-centre: the touch is in front of the car, not at the wall's middle.
    [InlineData(3f, 3f)]
    // A car's corner into the end of a short wall: the touch is at the wall's end.
    [InlineData(-5.5f, -4.5f)]
    public void Collision_entry_says_where_the_shapes_touched(float carX, float pointX)
    {
        var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1), tag: "Wall");
        var car = s.Car("car", new Vector3(carX, 0, 0));
        s.Steps(1);
        PhysicsScene.Body(car).Velocity = new Vector2(0, 5);
        s.Steps(120);

        var point = car.GetComponent<Probe>()!.LastHitPoint;
        // The wall's near face is at z = 9.5; across, the touch lies somewhere on the car's bumper.
        Assert.InRange(point.Z, 9.3f, 9.7f);
        // The slack is the car's half width of 1 m plus 0.1. For the car at x = 3 that allows 1.9
        // to 4.1, which leaves out the wall's middle at 0.
        Assert.InRange(point.X, pointX - 1.1f, pointX + 1.1f);
        Assert.Equal(0f, point.Y);
        // Both sides must be told the same point.
        Assert.Equal(point, wall.GetComponent<Probe>()!.LastHitPoint);
    }

    [Fact]
    public void Collision_entry_reaches_both_objects_once_with_the_closing_speed()
    {
        var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1), tag: "Wall");
        var car = s.Car("car", Vector3.Zero);
        s.Steps(1);
        PhysicsScene.Body(car).Velocity = new Vector2(0, 5);
        s.Steps(120);

        // Sorted, because which side hears first is not part of this check. Two lines in all mean
        // that resting against the wall afterwards sends no further entry.
        Assert.Equal(["car hit wall/Wall", "wall hit car/Player"], s.Heard.Order());
        // The speed is the one from before the impact, about 5, not what is left after the wall
        // has stopped the car.
        Assert.InRange(car.GetComponent<Probe>()!.LastHitSpeed, 4.5f, 5.5f);
        Assert.Equal(car.GetComponent<Probe>()!.LastHitSpeed, wall.GetComponent<Probe>()!.LastHitSpeed);
    }

    /// <summary>
    /// What the car's handler does at the moment it hears that it entered the spot.
    /// </summary>
    public enum Reaction { MakeKinematic, DestroyCar, DestroySpot, DisableCarCollider, DisableSpotCollider }

    [Theory]
    [InlineData(Reaction.MakeKinematic)]
    [InlineData(Reaction.DestroyCar)]
    [InlineData(Reaction.DestroySpot)]
    [InlineData(Reaction.DisableCarCollider)]
    [InlineData(Reaction.DisableSpotCollider)]
    public void A_trigger_handler_may_change_the_world(Reaction reaction)
    {
        var (s, car, spot) = DriveThroughSpot(kinematic: false);
        // The spot hears the entry before the car does, and Probe notes the line before it calls
        // OnEnter, so both entry lines are in the list whatever the handler does.
        car.GetComponent<Probe>()!.OnEnter = (_, _) =>
        {
            switch (reaction)
            {
                case Reaction.MakeKinematic: PhysicsScene.Body(car).IsKinematic = true; break;
                case Reaction.DestroyCar: car.Destroy(); break;
                case Reaction.DestroySpot: spot.Destroy(); break;
                case Reaction.DisableCarCollider: car.GetComponent<BoxCollider>()!.Enabled = false; break;
                case Reaction.DisableSpotCollider: spot.GetComponent<BoxCollider>()!.Enabled = false; break;
            }
        };
        s.Steps(240);

        Assert.Empty(s.F.Errors);
        // Probe adds this line if the world is locked during a notice, when bodies and shapes
        // could not be changed.
        Assert.DoesNotContain("LOCKED", s.Heard);
        Assert.Equal(2, s.Heard.Count(h => h.Contains(" enter ")));
        switch (reaction)
        {
            case Reaction.MakeKinematic:
                // Frozen just inside the spot: it stays there and never seems to leave.
                Assert.InRange(car.Transform.Position.Z, 5.5f, 6.5f);
                Assert.Equal(Vector2.Zero, PhysicsScene.Body(car).Velocity);
                Assert.DoesNotContain(s.Heard, h => h.Contains(" exit "));
                break;
            case Reaction.DestroyCar:
                // A destroyed car hears nothing more, but the spot is still told that it left.
                Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint", "spot exit car/Player"], s.Heard);
                break;
            case Reaction.DestroySpot:
                Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint", "car exit spot/ParkingPoint"], s.Heard);
                break;
            // Disabling a collider leaves both objects alive, so both hear the exit.
            default:
                Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint", "spot exit car/Player", "car exit spot/ParkingPoint"], s.Heard);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collision_handler_may_freeze_the_car_or_destroy_the_wall(bool destroyWall)
    {
        var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1), tag: "Wall");
        var car = s.Car("car", Vector3.Zero);
        // The handler runs during the impact notice and either takes away the wall or freezes the
        // body that has just hit it.
        car.GetComponent<Probe>()!.OnHit = (_, _) =>
        {
            if (destroyWall) wall.Destroy();
            else PhysicsScene.Body(car).IsKinematic = true;
        };
        s.Steps(1);
        PhysicsScene.Body(car).Velocity = new Vector2(0, 5);
        s.Steps(180);

        Assert.Empty(s.F.Errors);
        Assert.DoesNotContain("LOCKED", s.Heard);
        if (destroyWall)
        {
            // Only the car's own box is left.
            Assert.Equal(1, s.World.ColliderCount);
            // The impact has used up the first velocity, so the car gets a new one: from about z =
            // 7.25, two seconds at 5 m/s reach about 17.
            PhysicsScene.Body(car).Velocity = new Vector2(0, 5);
            s.Steps(120);
            Assert.True(car.Transform.Position.Z > 12f, "the car drives on where the wall was");
        }
        else
        {
            // The wall's face at 9.5 less the half length of 2.25 puts the frozen car at about
            // 7.25.
            Assert.InRange(car.Transform.Position.Z, 7f, 7.3f);
            Assert.True(PhysicsScene.Body(car).IsKinematic);
        }
    }

    /// <summary>
    /// The ways a shape can vanish from an overlap without moving away.
    /// </summary>
    public enum Removal { DisableCarCollider, DeactivateCar, DestroyCar, DisableSpotCollider, DeactivateSpot }

    [Theory]
    [InlineData(Removal.DisableCarCollider, "spot exit car/Player|car exit spot/ParkingPoint")]
    [InlineData(Removal.DeactivateCar, "spot exit car/Player")]
    [InlineData(Removal.DestroyCar, "spot exit car/Player")]
    [InlineData(Removal.DisableSpotCollider, "spot exit car/Player|car exit spot/ParkingPoint")]
    [InlineData(Removal.DeactivateSpot, "car exit spot/ParkingPoint")]
    public void Taking_a_shape_out_of_a_trigger_sends_the_exit(Removal removal, string expected)
    {
        var s = new PhysicsScene();
        var spot = s.Box("spot", new Vector3(0, 0, 0), new Vector2(6, 8), trigger: true, tag: "ParkingPoint");
        var car = s.Car("car", Vector3.Zero);
        s.Steps(3);
        Assert.Equal(["spot enter car/Player", "car enter spot/ParkingPoint"], s.Heard);
        // Dropping the entry lines leaves just the exits to compare.
        s.Heard.Clear();

        switch (removal)
        {
            case Removal.DisableCarCollider: car.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DeactivateCar: car.SetActive(false); break;
            case Removal.DestroyCar: car.Destroy(); break;
            case Removal.DisableSpotCollider: spot.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DeactivateSpot: spot.SetActive(false); break;
        }
        s.Steps(3);

        // An object that is deactivated or destroyed does not hear its own exit, while one that
        // merely lost its collider does; the bar in the expected text separates the lines.
        Assert.Equal(expected.Split('|'), s.Heard);
        Assert.Empty(s.F.Errors);
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_delivery_to_the_others()
    {
        var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector2(6, 8), trigger: true, tag: "ParkingPoint");
        // Box has already added one Probe, so the spot now holds Probe, Thrower, Probe. The second
        // "spot enter" line shows that delivery went on past the exception.
        spot.AddComponent<Thrower>();
        spot.AddComponent(new Probe(s));
        s.Car("car", Vector3.Zero);
        s.Steps(3);

        Assert.Equal(["spot enter car/Player", "spot enter car/Player", "car enter spot/ParkingPoint"], s.Heard);
        var error = Assert.Single(s.F.Errors);
        Assert.Equal("boom", error.Message);
        // The log must name the component and the method that threw, so that the faulty handler
        // can be found.
        Assert.Contains(s.F.Log.Lines, l => l.Contains("Thrower.OnTriggerEntered"));
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_hear_nothing()
    {
        var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector2(6, 8), trigger: true, tag: "ParkingPoint");
        // The spot's collider stays enabled, so the overlap still happens and the car hears it;
        // only the disabled Probe is passed over.
        spot.GetComponent<Probe>()!.Enabled = false;
        s.Car("car", Vector3.Zero);
        s.Steps(3);
        Assert.Equal(["car enter spot/ParkingPoint"], s.Heard);
    }

    sealed class Thrower : Component
    {
        protected internal override void OnTriggerEntered(SceneObject other) => throw new InvalidOperationException("boom");
    }
}
