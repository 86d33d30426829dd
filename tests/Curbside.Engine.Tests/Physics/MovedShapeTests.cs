/*
 * Checks that changes made through transforms and collider properties reach the physics world on a
 * later step, for plain queries and for trigger notices. Each test lets the scene settle, makes
 * one kind of change, steps again and looks at where the shape is now found. Settling comes first
 * because a shape still waiting for its first placement would hide a missed update.
 */
using System.Numerics;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

/// <summary>Shapes catch up only when their transform or shape changed; each kind of change must still reach the world.</summary>
public class MovedShapeTests
{
    public static TheoryData<string> Changes => ["move the object", "move its parent", "resize", "reparent", "offset"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_prop_moved_by_game_code_is_found_where_it_went(string change)
    {
        var s = new PhysicsScene();
        var holder = s.F.Scene.CreateObject("holder");
        var other = s.F.Scene.CreateObject("other");
        other.Transform.Position = new Vector3(6, 0, 0);
        var wall = s.Box("wall", new Vector3(0, 0, 0), new Vector2(1, 1));
        // The holder stands at the origin, so the wall stays there and its local position is zero,
        // which the reparent case relies on.
        wall.SetParent(holder);
        s.Steps(3);
        var hits = new List<Collider>();
        Assert.Equal(1, s.World.OverlapPoint(Vector3.Zero, hits));

        var box = wall.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case "move the object": wall.Transform.Position = new Vector3(6, 0, 0); break;
            case "move its parent": holder.Transform.Position = new Vector3(6, 0, 0); break;
            // The first write repeats the size already set, so the real change comes last. A width
            // of 13 reaches 6.5 m each way and covers both x = 6 and the origin.
            case "resize": box.Size = new Vector2(1, 1); box.Offset = Vector2.Zero; box.Size = new Vector2(13, 1); break;
            // Without keeping the world pose, the zero local position lands on the new parent at x
            // = 6.
            case "reparent": wall.SetParent(other, keepWorldPose: false); break;
            default: box.Offset = new Vector2(6, 0); break;
        }
        s.Steps(1);

        Assert.Equal(1, s.World.OverlapPoint(new Vector3(6, 0, 0), hits));
        // The old place must be empty, except after the resize, which still covers it.
        Assert.Equal(change == "resize" ? 1 : 0, s.World.OverlapPoint(Vector3.Zero, hits));
    }

    [Fact]
    public void A_volume_moved_onto_a_parked_car_reports_the_entry()
    {
        var s = new PhysicsScene();
        s.Car("car", new Vector3(0, 0, 0), kinematic: true);
        var volume = s.Box("volume", new Vector3(20, 0, 0), new Vector2(3, 5), trigger: true);
        s.Steps(5);
        Assert.DoesNotContain(s.Heard, h => h.Contains(" enter "));
        // The car never moves here, so the entry has to come from the volume's own move.
        volume.Transform.Position = Vector3.Zero;
        s.Steps(2);
        Assert.Contains(s.Heard, h => h == "volume enter car/Player");
    }

    [Fact]
    public void A_sleeping_car_stays_inside_its_volume_until_the_volume_moves_off()
    {
        var s = new PhysicsScene();
        var car = s.Car("car", Vector3.Zero, kinematic: true);
        var volume = s.Box("volume", Vector3.Zero, new Vector2(3, 5), trigger: true);
        s.Steps(180);
        // Three seconds at rest put the body to sleep, and that alone must not send an exit.
        Assert.False(PhysicsScene.Body(car).Body!.Awake);
        Assert.Equal(["volume enter car/Player", "car enter volume/Untagged"], s.Heard);

        volume.Transform.Position = new Vector3(20, 0, 0);
        s.Steps(2);
        Assert.Contains("volume exit car/Player", s.Heard);
    }
}
