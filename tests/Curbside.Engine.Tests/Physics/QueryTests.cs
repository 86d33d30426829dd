/*
 * Checks the questions that game code can put to the physics world: ray casts, point and box
 * overlaps, and their filters. Each test places boxes, steps once so that they enter the world,
 * and compares the answers with distances worked out from the box sizes. Height plays no part in
 * what is hit, since the shapes lie in the XZ plane.
 */
using System.Numerics;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(1f, 0f, "east", 4.5f)]
    [InlineData(0f, 1f, "north", 7.5f)]
    [InlineData(-1f, 0f, "", 0f)]
    public void A_ray_finds_the_closest_solid_shape_and_passes_through_triggers(float dx, float dz, string expected, float distance)
    {
        var s = new PhysicsScene();
        s.Box("east", new Vector3(5, 0, 0), new Vector2(1, 4));
        s.Box("far east", new Vector3(9, 0, 0), new Vector2(1, 4));
        s.Box("volume", new Vector3(0, 0, 4), new Vector2(4, 1), trigger: true);
        s.Box("north", new Vector3(0, 0, 8), new Vector2(4, 1));
        s.Steps(1);

        // The east box is 1 m wide at x = 5, so its face is at 4.5; the north one is met at 7.5,
        // beyond the trigger at z = 4. The ray to the west meets nothing.
        bool hit = s.World.RayCast(new Vector3(0, 1, 0), new Vector3(dx, 0, dz), 20f, out var h);
        Assert.Equal(expected != "", hit);
        if (!hit) return;
        Assert.Equal(expected, h.Object.Name);
        Assert.InRange(h.Distance, distance - 0.02f, distance + 0.02f);
        Assert.InRange(Vector3.Distance(h.Normal, new Vector3(-dx, 0, -dz)), 0f, 1e-3f);
        // The hit point keeps the ray's own height, although the boxes stand at 0.
        Assert.Equal(1f, h.Point.Y);
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 4.5f)]
    [InlineData(4f, 1f, 0f, 3f)]
    [InlineData(1f, 1f, 90f, 3f)]
    public void The_object_scale_and_yaw_shape_the_box(float scaleX, float scaleZ, float yaw, float distance)
    {
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector3(5, 0, 0), new Vector2(1, 4), yaw: yaw);
        // Stretching X four times makes the 1 m side 4 m, so the face moves from 4.5 to 5 - 2 = 3.
        // A yaw of 90 turns the 4 m side along the ray and gives 3 as well.
        box.Transform.LocalScale = new Vector3(scaleX, 1, scaleZ);
        s.Steps(1);
        Assert.True(s.World.RayCast(Vector3.Zero, Vector3.UnitX, 20f, out var h));
        Assert.InRange(h.Distance, distance - 0.02f, distance + 0.02f);
    }

    [Fact]
    public void A_ray_can_skip_its_own_car()
    {
        var s = new PhysicsScene();
        var car = s.Car("car", Vector3.Zero);
        s.Box("wall", new Vector3(0, 0, 10), new Vector2(10, 1));
        s.Steps(1);
        var behind = new Vector3(0, 0, -5);
        Assert.True(s.World.RayCast(behind, Vector3.UnitZ, 20f, out var own));
        Assert.Equal("car", own.Object.Name);
        // The filter returns true for colliders to skip, here those belonging to the car.
        Assert.True(s.World.RayCast(behind, Vector3.UnitZ, 20f, out var h, c => PhysicsWorld.IsWithin(c.Owner, car)));
        Assert.Equal("wall", h.Object.Name);
    }

    [Theory]
    [InlineData(0f, 0f, false, "")]
    [InlineData(5f, 0f, false, "wall")]
    [InlineData(0f, 5f, false, "")]
    [InlineData(0f, 5f, true, "spot")]
    [InlineData(3.5f, 0f, false, "wall")]
    public void Overlap_queries_see_what_covers_a_place(float x, float z, bool triggers, string expected)
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector3(5, 0, 0), new Vector2(1, 4));
        s.Box("spot", new Vector3(0, 0, 5), new Vector2(3, 3), trigger: true);
        s.Steps(1);

        var found = new List<Collider>();
        s.World.OverlapPoint(new Vector3(x, 0, z), found, triggers);
        var point = string.Join(",", found.Select(c => c.Owner.Name));
        // Each query replaces the list's contents, so one list serves both. At x = 3.5 the box
        // reaches 4.75 and touches the wall's face at 4.5, while the bare point falls short.
        s.World.OverlapBox(new Vector3(x, 0, z), new Vector2(2.5f, 1f), 0f, found, triggers);
        var box = string.Join(",", found.Select(c => c.Owner.Name));

        Assert.Equal(expected, box);
        if (x != 3.5f) Assert.Equal(expected, point);
        else Assert.Equal("", point);
    }

    [Fact]
    public void Queries_see_shapes_moved_by_game_code_on_a_later_frame()
    {
        var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(5, 0, 0), new Vector2(1, 4));
        s.Steps(1);
        wall.Transform.Position = new Vector3(5, 0, 20);
        // Brings moved transforms into the world without running a step, so the queries below see
        // the new place.
        s.World.SyncTransforms();
        Assert.False(s.World.RayCast(Vector3.Zero, Vector3.UnitX, 20f, out _));
        Assert.Equal(1, s.World.OverlapPoint(new Vector3(5, 0, 20), []));
    }
}
