/*
 * Checks that the camera framing for the parking demonstration keeps the car and the bay in the
 * picture, clear of the strip at its foot. Shows is the common measure: it gathers corner points
 * and tests them against a framing. The tests apply it to what ShowMeFraming.Choose picks, first
 * for hand-made positions and then for every level.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Cameras;

/// <summary>While the game shows how to park, the whole car and the bay stay in the picture, above the show-me strip.</summary>
public sealed class ShowMeFramingTests
{
    /// <summary>
    /// Choose and Shows must work with the same lens and car length, or a framing would be judged
    /// for another picture than the one it was chosen for.
    /// </summary>
    const float Fov = 58f, CarLength = 4.4f;

    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelModes.TotalLevels));

    /// <summary>
    /// Without a bay only the car is tested, which is how the ordinary views are judged.
    /// </summary>
    static bool Shows(CameraPreset preset, Vector3 car, float yaw, Vector2? bay = null, float bayYaw = 0, Vector2? baySize = null)
    {
        Span<Vector3> points = stackalloc Vector3[12];
        int n = CameraView.Corners(points, new Vector2(car.X, car.Z), yaw, new Vector2(2f, CarLength), 1.5f);
        // Corners returns how many points it wrote, so the bay's go in after the car's and only
        // the filled part of the span is tested.
        if (bay is { } b) n += CameraView.Corners(points[n..], b, bayYaw, baySize ?? new Vector2(2.8f, 5.4f));
        return ShowMeFraming.Frame(car, yaw, CarLength, preset, Fov).Shows(points[..n], ShowMeFraming.EdgeMargin, ShowMeFraming.StripMargin);
    }

    [Theory]
    // The top-down view and the reversing view put the car's near end at the picture's foot, under the strip.
    [InlineData(1)]
    [InlineData(-1)]
    public void The_views_that_aim_the_car_at_the_pictures_foot_leave_it_under_the_strip_and_the_framing_does_not(int view)
    {
        // The reversing view is not one of the presets, so -1 stands for it in the rows.
        var preset = view < 0 ? FollowCamera.ReverseView : FollowCamera.Presets[view];
        var bay = new Vector2(3, 12);
        // The ordinary view has to fail first; otherwise the success below would not show that the
        // framing made a difference.
        Assert.False(Shows(preset, Vector3.Zero, 0), "the car under the strip");
        var framing = ShowMeFraming.Choose(Vector3.Zero, 0, CarLength, bay, 0, new Vector2(2.8f, 5.4f), Fov);
        Assert.True(Shows(framing, Vector3.Zero, 0, bay));
    }

    [Fact]
    public void A_bay_behind_the_car_is_framed_from_ahead_of_it_looking_back()
    {
        var bay = new Vector2(0, -9);
        var framing = ShowMeFraming.Choose(Vector3.Zero, 0, CarLength, bay, 0, new Vector2(2.8f, 5.4f), Fov);
        // A negative distance puts the camera ahead of the car, looking back over it to the bay at
        // -9.
        Assert.True(framing.Distance < 0, $"framed from {framing}");
        Assert.True(Shows(framing, Vector3.Zero, 0, bay));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void At_every_levels_start_and_in_its_bay_the_car_is_whole_above_the_strip_and_the_bay_with_it(int level)
    {
        var l = Shipped.Value.Get(level);
        // The car is tried at the start and in the bay facing both ways, as it may be parked nose
        // first or backed in.
        foreach (var (at, yaw) in new[] { (l.Start.Position, l.Start.Yaw), (l.Spot.Position, l.Spot.Yaw), (l.Spot.Position, l.Spot.Yaw + 180f) })
        {
            var car = new Vector3(at.X, 0, at.Y);
            var framing = ShowMeFraming.Choose(car, yaw, CarLength, l.Spot.Position, l.Spot.Yaw, l.Spot.Size, Fov);
            Assert.True(Shows(framing, car, yaw, l.Spot.Position, l.Spot.Yaw, l.Spot.Size), $"level {level}, car at {at} facing {yaw}: {framing}");
        }
    }
}
