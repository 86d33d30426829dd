using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Level;

/// <summary>What the player sees of a crash, a cone brushed, and the camera at a wall, in the built scene.</summary>
public sealed class PlayFeedbackTests
{
    [Fact]
    public void The_fatal_hit_shows_at_once_and_stays_shown_until_the_failure_panels()
    {
        using var s = new RespawnScene();
        s.Hit();
        s.Hits.Contact("Wall");
        s.Host.RunFrames(1);

        Assert.True(s.Hud("HitFlash").ActiveSelf);
        Assert.True(s.Hud("LivesBox").ActiveSelf, "the hit counter stays up");
        Assert.Equal("2", s.Hud("LivesBox/Value").GetComponent<UiText>()!.Text);
        var camera = s.Parts.DrivingCamera!.GetComponent<FollowCamera>()!;
        Assert.Equal(FollowCamera.Presets[^1], camera.Current); // drawn back to show the crash

        s.Host.RunSeconds(2.5);
        Assert.True(s.Hud("HitFlash").ActiveSelf, "still showing two seconds on");
        Assert.Equal(VehicleHits.CrashTint, s.Hud("HitFlash").GetComponent<UiImage>()!.Colour.A, 3);

        s.Host.RunSeconds(0.7);
        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
        Assert.False(s.Hud("HitFlash").ActiveSelf);
        Assert.False(s.Hud("LivesBox").ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]     // straight through it
    [InlineData(0.6f)]   // a corner through it
    [InlineData(1.0f)]   // the side across it
    [InlineData(1.15f)]  // a brush of the door
    public void Driving_into_a_toppling_cone_at_speed_counts_no_hit(float offset)
    {
        using var s = new RespawnScene(); // the test lot: a lone cone at (4, -4) with open tarmac before it
        var volume = s.Host.Scene.AllObjects().First(o => o.Tag == "Play_Cone_Anim");
        var cone = volume.Children[1];
        var at = new Vector2(cone.Transform.Position.X, cone.Transform.Position.Z);
        s.Body.SetPose(new Vector3(at.X + offset, 0, at.Y - 8.2f), 0f);
        s.Body.Velocity = Vector2.Zero;
        s.Host.RunFrames(2);

        s.Hold(Key.W, 1.9); // about 7 m/s at the cone: further in one physics step than the old 5 cm margin
        s.Host.RunSeconds(0.2);

        Assert.True(s.Body.PlanePosition.Y + s.Car.Spec.Length / 2 > at.Y + 0.5f, $"the car went through the cone ({s.Body.PlanePosition.Y - at.Y:0.00})");
        Assert.Equal(0, s.Host.Profile.GetInt("livesCounter"));
        Assert.False(cone.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void At_level_23s_start_the_wall_never_pulls_the_reverse_camera_onto_the_roof()
    {
        using var s = new RespawnScene(level: 23, layouts: LevelFiles.Load);
        s.Hold(Key.S, 0.6);
        Assert.True(s.Car.Reverse);
        s.Host.RunSeconds(1.5);

        var rig = s.Parts.DrivingCamera!.Transform.Position;
        var car = s.Parts.Vehicle.Transform.Position;
        float across = new Vector2(rig.X - car.X, rig.Z - car.Z).Length();
        Assert.True(across >= s.Car.Spec.Length / 2, $"camera {across:0.00} m from the car's middle");
        // The car's near end is in the picture: it lies below the camera's view axis by less than half the field.
        var forward = s.Parts.DrivingCamera.Transform.Forward;
        var toNear = Vector3.Normalize(car + Vector3.Normalize(new Vector3(rig.X - car.X, 0, rig.Z - car.Z)) * (s.Car.Spec.Length / 2) - rig);
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, toNear), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < LevelCameras.FieldOfView / 2, $"the car's near end is {off:0}° off the view axis");
    }
}
