/*
 * Checks the follow camera at two levels: FollowCameraTests steps a whole VehicleScene and reads
 * where the camera ends up, while FollowCameraAimTests passes plain numbers to the static Aim
 * calculation. Where a scene test needs an exact position, it sets Smoothing to 0 and steps once,
 * so the camera lands on its target instead of easing towards it. Distance is measured behind the
 * car, so a negative one puts the camera ahead; pitch is in degrees below the horizon. Unless a
 * test moves it, the car starts at the origin facing +Z.
 */
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public class FollowCameraTests
{
    [Theory]
    [InlineData(0, 0, 5f, 2f, 17f)]
    [InlineData(1, 1, 2f, 12f, 65f)]
    [InlineData(2, 2, 6f, 4f, 30f)]
    [InlineData(3, 0, 5f, 2f, 17f)]
    [InlineData(4, 1, 2f, 12f, 65f)]
    public void Presses_cycle_the_three_views_and_wrap_after_the_third(int presses, int index, float distance, float height, float pitch)
    {
        var s = new VehicleScene();
        // The index counts presses modulo three: 4 presses end at index 1, and 0 presses leave the
        // starting view.
        for (int i = 0; i < presses; i++) s.Camera.NextView();
        Assert.Equal(index, s.Camera.ViewIndex);
        Assert.Equal(new CameraPreset(distance, height, pitch), s.Camera.Current);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_view_puts_the_camera_behind_and_above_looking_down_the_heading(float yaw)
    {
        var s = new VehicleScene();
        s.Body.SetPose(new Vector3(3, 0, -2), yaw);
        s.Camera.NextView();
        s.Camera.NextView(); // 6 behind, 4 up, 30 down
        s.Camera.Smoothing = 0f;
        s.Step(1);

        // The heading is a ground-plane vector whose Y holds world Z. At yaw 0 it is (0, 1), which
        // makes the expected position (3, 4, −8).
        var heading = PlaneMath.Forward(yaw);
        var expected = new Vector3(3, 0, -2) - new Vector3(heading.X, 0, heading.Y) * 6f + new Vector3(0, 4, 0);
        Assert.InRange(Vector3.Distance(s.Camera.Transform.Position, expected), 0f, 1e-3f);
        var look = s.Camera.Transform.Forward;
        // A unit vector pitched 30° down has Y = −sin 30° = −0.5. The next check flattens the same
        // vector to compare its direction alone with the heading.
        Assert.InRange(look.Y, -MathF.Sin(30f * MathF.PI / 180f) - 1e-3f, -MathF.Sin(30f * MathF.PI / 180f) + 1e-3f);
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(look.X, look.Z)), heading) > 0.999f);
    }

    [Fact]
    public void The_reverse_view_sits_ahead_and_looks_back_until_the_view_is_reapplied()
    {
        var s = new VehicleScene();
        s.Camera.NextView();
        s.Camera.LookBack();
        s.Camera.Smoothing = 0f;
        s.Step(1);

        Assert.Equal(new CameraPreset(-4.5f, 5.5f, 24f), s.Camera.Current);
        // Looking back leaves the index alone, which is what lets ReapplyView return to preset 1
        // below.
        Assert.Equal(1, s.Camera.ViewIndex);
        Assert.InRange(Vector3.Distance(s.Camera.Transform.Position, new Vector3(0, 5.5f, 4.5f)), 0f, 1e-3f);
        var look = s.Camera.Transform.Forward;
        // It looks back over the car, tilted down as far as the whole car needs (the preset's 24° crops its bonnet).
        var (_, pitch) = FollowCamera.Aim(-4.5f, 5.5f, 24f, s.Controller.Spec.Length, s.Camera.FieldOfView);
        Assert.InRange(pitch, 24f, 60f);
        // The cosine of the pitch is the horizontal part of a unit look vector, so this demands
        // that nearly all of it points to −Z.
        Assert.True(look.Z < -0.99f * MathF.Cos(pitch * MathF.PI / 180f), $"looks back over the car: {look}");
        Assert.True(look.Y < 0f);

        s.Camera.ReapplyView();
        Assert.Equal(FollowCamera.Presets[1], s.Camera.Current);
    }

    [Fact]
    public void The_camera_eases_after_a_moving_car_and_a_disabled_camera_stays_put()
    {
        var s = new VehicleScene();
        s.Step(1);
        var start = s.Camera.Transform.Position;
        s.Controller.Throttle = 1f;
        s.Seconds(2);
        var (framed, _) = s.Camera.Framing();
        var gap = Vector3.Distance(s.Camera.Transform.Position, framed);
        // The lower bound shows that the camera really lags behind a moving car; the upper one
        // that it keeps up.
        Assert.InRange(gap, 0.01f, 2f);
        Assert.True(s.Camera.Transform.Position.Z > start.Z + 3f);

        // The throttle is still full, so the car drives on for the next second while the camera
        // must not move at all.
        s.Camera.Enabled = false;
        var held = s.Camera.Transform.Position;
        s.Seconds(1);
        Assert.Equal(held, s.Camera.Transform.Position);
    }

    [Theory]
    [InlineData("Wall", -3.15f, 2.925f)] // 0.35 m short of the wall's face at z = −3.5, risen by half the 1.85 m it gave up
    [InlineData("Kerb", -5f, 2f)]        // low things are looked over: the full five metres
    public void A_wall_behind_the_car_pulls_the_camera_in_front_of_it(string tag, float expectedZ, float expectedHeight)
    {
        var s = new VehicleScene();
        var wall = s.Wall("behind", new Vector3(0, 0, -4f), new Vector2(10, 1));
        wall.Tag = tag;
        // Both cases use the same box; only the tag this predicate tests differs, so the predicate
        // alone decides whether the camera is pulled in.
        s.Camera.Obstructs = c => c.Owner.Tag == "Wall";
        s.Camera.Smoothing = 0f;
        s.Step(1);

        Assert.Equal(expectedZ, s.Camera.Transform.Position.Z, 3);
        Assert.Equal(expectedHeight, s.Camera.Transform.Position.Y, 3);
    }
}

public class FollowCameraAimTests
{
    public static TheoryData<float, float, float> Views() => new()
    {
        { 5f, 2f, 17f },
        { 1f, 5.5f, 60f },   // nearly over the car: it draws back until the rear bumper is in frame
        { 2f, 12f, 65f },    // the top-down view
        { 6f, 4f, 30f },
        { -4.5f, 5.5f, 24f }, // reversing: ahead of the car, looking back over it
        { -2.6f, 7.5f, 24f }, // reversing, pulled in and raised by a wall
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_keeps_the_whole_car_and_the_road_beyond_it_in_frame(float distance, float height, float pitch)
    {
        const float length = 4.4f, fov = 58f;
        var (d, p) = FollowCamera.Aim(distance, height, pitch, length, fov);

        // Drawing back must not carry the camera across the car: a reversing view stays negative.
        Assert.Equal(MathF.Sign(distance), MathF.Sign(d));
        Assert.True(MathF.Abs(d) >= MathF.Abs(distance) - 1e-4f, "the camera only ever draws back");
        float across = MathF.Abs(d);
        // At height 2, a bumper 5 − 2.2 = 2.8 m ahead lies about 35.5° down. Atan2 also copes with
        // a point behind the camera: height 5.5 and 1 − 2.2 = −1.2 m give about 102°, beyond
        // straight down.
        float Below(float ahead) => MathF.Atan2(height, ahead) * 180f / MathF.PI; // degrees below the horizon
        float nearEnd = Below(across - length / 2), farRoad = Below(across + length / 2 + FollowCamera.RoadAhead);
        const float e = 0.01f;
        // The picture spans half the field of view either side of the pitch, so a point is in
        // frame when its angle lies within p ± 29°.
        Assert.InRange(nearEnd, p - fov / 2 - e, p + fov / 2 + e);
        Assert.InRange(farRoad, p - fov / 2 - e, p + fov / 2 + e);
        Assert.True(p < 90f);
    }

    [Fact]
    public void The_top_down_view_shows_the_ground_well_ahead_of_the_car_and_the_car_small_in_it()
    {
        const float length = 4.4f, fov = 58f;
        var v = FollowCamera.Presets[1];
        var (d, p) = FollowCamera.Aim(v.Distance, v.Height, v.Pitch, length, fov);
        // The top edge of the picture meets the ground at height / tan(angle) from the camera.
        // Were the preset's 65° and 2 m kept, that is 36°, so 12 / tan 36° − 2 gives about 14.5 m
        // ahead of the car's middle.
        float topEdge = (p - fov / 2) * MathF.PI / 180f;
        float seenAhead = v.Height / MathF.Tan(topEdge) - d;
        Assert.True(seenAhead >= 12f, $"the ground is seen {seenAhead} m ahead");
        Assert.True(v.Height >= 10f, "high enough that the car does not fill the picture");
    }

    [Fact]
    public void A_view_that_already_frames_the_car_keeps_its_own_pitch_and_place() =>
        Assert.Equal((6f, 30f), FollowCamera.Aim(6f, 4f, 30f, 4.4f, 58f));
}
