using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Cameras;

/// <summary>The top-down view climbs to keep the bay in the picture with the car.</summary>
public sealed class TopDownReachTests
{
    const float Fov = 58f, CarLength = 4.4f;
    static readonly Vector2 Bay = new(2.8f, 5.4f);

    static bool Shows(float height, Vector3 car, float carYaw, Vector2 bay, float bayYaw, bool carOnly = false)
    {
        Span<Vector3> points = stackalloc Vector3[12];
        int n = CameraView.Corners(points, new Vector2(car.X, car.Z), carYaw, new Vector2(2f, CarLength), 1.5f);
        if (!carOnly) n += CameraView.Corners(points[n..], bay, bayYaw, Bay);
        return TopDownReach.Frame(car, carYaw, CarLength, height, Fov).Shows(points[..n], TopDownReach.EdgeMargin);
    }

    [Theory]
    // Ahead and to the side, each beyond what the view shows from its own height.
    [InlineData(0f, 18f, 0f)]
    [InlineData(-7f, 16f, 90f)]
    [InlineData(6f, 20f, 180f)]
    public void A_bay_a_little_way_off_comes_into_the_picture_as_the_view_climbs(float side, float ahead, float bayYaw)
    {
        var bay = new Vector2(side, ahead);
        Assert.False(Shows(TopDownReach.View.Height, Vector3.Zero, 0, bay, bayYaw), "out of the view at its own height");
        float h = TopDownReach.HeightFor(Vector3.Zero, 0, CarLength, bay, bayYaw, Bay, Fov);
        Assert.InRange(h, TopDownReach.View.Height + 0.5f, TopDownReach.MaxHeight);
        Assert.True(Shows(h, Vector3.Zero, 0, bay, bayYaw));
    }

    [Theory]
    [InlineData(0f, 8f)]   // already in the picture
    [InlineData(0f, 60f)]  // too far: left to the bay marker
    [InlineData(0f, -12f)] // behind the car
    public void A_bay_in_view_already_or_out_of_reach_leaves_the_view_at_its_own_height(float side, float ahead)
    {
        Assert.Equal(TopDownReach.View.Height, TopDownReach.HeightFor(Vector3.Zero, 0, CarLength, new Vector2(side, ahead), 0, Bay, Fov));
    }

    [Fact]
    public void The_view_follows_the_car_round_a_turn()
    {
        // The car heading east with the bay 16 m east and a little north: it climbs just as it would heading north.
        var car = new Vector3(5, 0, -3);
        float h = TopDownReach.HeightFor(car, 90, CarLength, new Vector2(21, -1), 90, Bay, Fov);
        Assert.True(h > TopDownReach.View.Height);
        Assert.True(Shows(h, car, 90, new Vector2(21, -1), 90));
    }

    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelModes.TotalLevels));

    [Theory]
    [MemberData(nameof(Levels))]
    public void At_every_levels_start_the_view_shows_the_whole_car(int level)
    {
        var l = Shipped.Value.Get(level);
        var car = new Vector3(l.Start.Position.X, 0, l.Start.Position.Y);
        float h = TopDownReach.HeightFor(car, l.Start.Yaw, CarLength, l.Spot.Position, l.Spot.Yaw, l.Spot.Size, Fov);
        Assert.True(Shows(h, car, l.Start.Yaw, l.Spot.Position, l.Spot.Yaw, carOnly: true), $"level {level} at {h} m");
    }
}
