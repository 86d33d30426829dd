using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Cameras;

/// <summary>The celebration circle round the parked car keeps out of every box, over the whole catalogue.</summary>
public sealed class CelebrationOrbitTests
{
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelModes.TotalLevels));

    /// <summary>
    /// Where the camera may stand behind a car parked in the bay, facing either way: the first view's place, the
    /// same pulled in close by something behind the car (the follow camera rises as it closes in), and the
    /// reversing view ahead of it.
    /// </summary>
    static IEnumerable<(Vector3 Car, Vector3 Start)> Starts(LevelLayout layout)
    {
        var car = new Vector3(layout.Spot.Position.X, 0, layout.Spot.Position.Y);
        var view = FollowCamera.Presets[0];
        var (distance, _) = FollowCamera.Aim(view.Distance, view.Height, view.Pitch, 4.4f, 58f);
        foreach (float yaw in new[] { layout.Spot.Yaw, layout.Spot.Yaw + 180f })
        {
            var back = -PlaneMath.Forward(yaw);
            foreach (var (d, h) in new[] { (distance, view.Height), (2.55f, view.Height + (distance - 2.55f) * 0.5f), (FollowCamera.ReverseView.Distance, FollowCamera.ReverseView.Height) })
                yield return (car, car + new Vector3(back.X * d, h, back.Y * d));
        }
    }

    /// <summary>The first place on the flight, after it left wherever the follow camera stood, that lies in a box; null when none.</summary>
    static Vector3? FirstHit(Vector3 car, Vector3 start, IReadOnlyList<CameraBox> boxes, Func<Vector3, Vector3> step, float seconds)
    {
        var p = start;
        bool left = !CameraBox.AnyContains(boxes, p);
        for (float t = 0; t < seconds; t += 1f / 30f)
        {
            p = step(p);
            bool inside = CameraBox.AnyContains(boxes, p);
            if (inside && left) return p;
            if (!inside) left = true;
        }
        return null;
    }

    // A whole turn at the widest radius, at a metre a second, and a little more.
    const float FullTurn = 2 * MathF.PI * 9f + 5f;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_celebration_circles_clear_of_every_box(int level)
    {
        var layout = Shipped.Value.Get(level);
        var boxes = CameraObstacles.Of(layout);
        foreach (var (car, start) in Starts(layout))
        {
            var circle = CelebrationOrbit.Choose(car, start, boxes);
            Assert.True(CelebrationOrbit.CircleClear(car, circle.Radius, circle.Height, boxes), $"level {level}: circle {circle}");
            var hit = FirstHit(car, start, boxes, p => CelebrationOrbit.Step(car, p, circle, 1f / 30f), FullTurn);
            Assert.True(hit is null, $"level {level}: the flight round the car from {start} on {circle} enters a box at {hit}");
        }
    }

    [Fact]
    public void Beside_a_tall_stack_the_circle_flies_over_it_or_wide_of_it()
    {
        var car = Vector3.Zero;
        CameraBox[] stack = [new(new Vector2(3.5f, 0), 0, new Vector2(2.44f, 6f), 5.2f)];
        var start = new Vector3(0, 2, -5.5f);
        var circle = CelebrationOrbit.Choose(car, start, stack);
        Assert.True(CelebrationOrbit.CircleClear(car, circle.Radius, circle.Height, stack));
        Assert.False(CelebrationOrbit.CircleClear(car, 5.5f, 4.5f, stack), "the old circle went through the stack");
        Assert.Null(FirstHit(car, start, stack, p => CelebrationOrbit.Step(car, p, circle, 1f / 30f), FullTurn));
    }

    [Fact]
    public void With_nothing_near_it_keeps_the_radius_it_starts_at_and_the_usual_height()
    {
        var circle = CelebrationOrbit.Choose(Vector3.Zero, new Vector3(0, 2, -5.5f), []);
        Assert.Equal(5.5f, circle.Radius, 0.01f);
        Assert.Equal(CelebrationOrbit.BaseHeight, circle.Height);
    }
}
