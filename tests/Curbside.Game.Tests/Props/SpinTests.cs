/*
 * Checks two components that turn their object at a steady rate of game time: Rotate by 100
 * degrees of yaw a second, CameraRotator by 10 degrees a second about the object's own up axis.
 * Both tests set the time scale before adding the component, step a number of frames, and compare
 * the orientation with rate times scaled time.
 */
using System.Numerics;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Tests.Props;

public class SpinTests
{
    [Theory]
    [InlineData(0f, 0f, 60, 1 / 60.0, 1f, 100f)]
    [InlineData(20f, 0f, 30, 1 / 30.0, 1f, 120f)]
    [InlineData(300f, 0f, 60, 1 / 60.0, 1f, 40f)]   // wraps past 360
    [InlineData(0f, 15f, 90, 1 / 60.0, 1f, 150f)]   // a tilted prop keeps its tilt
    [InlineData(0f, 0f, 60, 1 / 60.0, 0.5f, 50f)]   // game time, not real time
    [InlineData(10f, 0f, 60, 1 / 60.0, 0f, 10f)]    // frozen clock, no spin
    public void Rotate_turns_100_degrees_a_second_of_game_time(float startYaw, float pitch, int frames, double dt, float timeScale, float expectedYaw)
    {
        var f = new PlayFixture();
        f.Engine.Time.TimeScale = timeScale;
        var o = f.Object("Windmill");
        o.Transform.EulerAngles = new(pitch, startYaw, 0);
        o.AddComponent<Rotate>();

        // The expected yaw is the start plus 100 times frames times dt times the time scale: 300 +
        // 100 gives 400, which reads as 40.
        f.Step(frames, dt);

        Angles.Near(expectedYaw, o.Transform.EulerAngles.Y, 0.1f);
        Angles.Near(pitch, o.Transform.EulerAngles.X, 0.1f);
    }

    [Theory]
    [InlineData(60, 1f, 10f)]
    [InlineData(180, 1f, 30f)]
    [InlineData(60, 0f, 0f)]
    public void cameraRotater_turns_10_degrees_a_second_about_its_own_up(int frames, float timeScale, float expectedDegrees)
    {
        var f = new PlayFixture();
        f.Engine.Time.TimeScale = timeScale;
        var o = f.Object("ShowcaseCam");
        o.Transform.EulerAngles = new(30, 0, 0); // looking down: its own up is not the world's
        var up = o.Transform.Up;
        var forward = o.Transform.Forward;
        o.AddComponent<CameraRotator>();

        f.Step(frames);

        Assert.True(Vector3.Distance(up, o.Transform.Up) < 1e-4f, "turns about its own up axis");
        // Forward is perpendicular to the turning axis, so the angle between old and new forward
        // is the whole turn. The clamp keeps a dot product rounded past 1 from making Acos return
        // NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(forward, o.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(expectedDegrees, turned, 1);
    }
}
