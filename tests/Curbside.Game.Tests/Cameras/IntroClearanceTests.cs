using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Cameras;

/// <summary>Intro flights keep out of everything solid, over the whole catalogue.</summary>
public sealed class IntroClearanceTests
{
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelModes.TotalLevels));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_intro_flight_starts_and_stays_outside_every_box(int level)
    {
        var layout = Shipped.Value.Get(level);
        var boxes = CameraObstacles.Of(layout);
        var path = LevelCameras.IntroPath(layout);
        Assert.True(IntroClearance.IsClear(path, boxes), $"level {level}: {string.Join(" → ", path.Select(k => k.Position))}");
        // Never moved up over a crane's boom to look down on it from close by.
        foreach (var boom in boxes.Where(b => b.Bottom > 0))
            Assert.DoesNotContain(path.Skip(1).SkipLast(1), k => new CameraBox(boom.Centre, boom.Yaw, boom.Size, boom.Top + 6f).Contains(k.Position) && k.Position.Y > boom.Top);
        // Still a flight that ends where the driving camera takes over.
        Assert.Equal(layout.Intro[^1].Position, path[^1].Position);
        Assert.Equal(layout.Intro[^1].Time, path[^1].Time);
    }

    [Fact]
    public void The_level_70_flight_as_written_opens_inside_the_quay_crane()
    {
        var layout = Shipped.Value.Get(70);
        Assert.True(CameraBox.AnyContains(CameraObstacles.Of(layout), layout.Intro[0].Position));
    }

    [Theory]
    // Just inside the right side: out through it. Low in the middle of a long box: out through the near long side.
    [InlineData(1.3f, 1f, 0f, 1.55f, 1f, 0f)]
    [InlineData(0.2f, 0.5f, 1f, 1.55f, 0.5f, 1f)]
    // Just under the top, nearer it than any side even at three times the cost: over it.
    [InlineData(0f, 2.9f, 0f, 0f, 3.05f, 0f)]
    // Half a metre under the top of a narrow box: out through a side rather than up to look down on it.
    [InlineData(0.2f, 2.5f, 0f, 1.55f, 2.5f, 0f)]
    public void A_point_in_a_box_leaves_it_the_shortest_way(float x, float y, float z, float ex, float ey, float ez)
    {
        var box = new CameraBox(Vector2.Zero, 0, new Vector2(2, 6), 2.5f);
        var to = box.Nearest(new Vector3(x, y, z));
        Assert.Equal(new Vector3(ex, ey, ez), to, new Vec3Tolerance(0.001f));
        Assert.False(box.Contains(to));
    }

    [Fact]
    public void A_leg_through_a_box_gets_a_keyframe_outside_it_and_keeps_its_ends()
    {
        var box = new CameraBox(Vector2.Zero, 30, new Vector2(2, 2), 3f);
        CameraKeyframe[] keys =
        [
            new() { Position = new(-10, 1, 0), LookAt = Vector3.Zero, Time = 0 },
            new() { Position = new(10, 1, 0), LookAt = Vector3.Zero, Time = 4 },
        ];
        Assert.False(IntroClearance.IsClear(keys, [box]));
        var path = IntroClearance.Clear(keys, [box]);
        Assert.True(IntroClearance.IsClear(path, [box]));
        Assert.Equal(keys[0].Position, path[0].Position);
        Assert.Equal(keys[^1].Position, path[^1].Position);
        Assert.True(path.Count > 2);
        Assert.True(path.Zip(path.Skip(1)).All(p => p.First.Time <= p.Second.Time), "times run forward");
    }
}

sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
