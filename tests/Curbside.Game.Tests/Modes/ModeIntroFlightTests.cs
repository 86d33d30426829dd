/*
 * Follows the camera flight that opens arcade and bonus play, from its start high over the car to
 * the hand-over to the follow camera. The flight and the follow camera sit on the same rig and
 * take turns: the follow camera is disabled while the flight runs and enabled when it ends, is cut
 * short by gas or is skipped for reduced motion. The tests step the scene to a chosen point in the
 * flight and compare the rig's position with the car and with the follow camera's framing.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Modes;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Modes;

public class ModeIntroFlightTests
{
    static (ModeIntroFlight Flight, FollowCamera Follow) Parts(ModeScene s)
    {
        var rig = s.Parts.DrivingCamera!;
        return (rig.GetComponent<ModeIntroFlight>()!, rig.GetComponent<FollowCamera>()!);
    }

    [Theory]
    [InlineData(PlayKind.Arcade)]
    [InlineData(PlayKind.BonusLevel)]
    public void The_camera_swoops_from_high_over_the_car_and_hands_over_to_the_follow_camera_before_the_hud_comes_up(PlayKind kind)
    {
        var s = new ModeScene(kind);
        var (flight, follow) = Parts(s);
        s.F.StepSeconds(0.3);
        Assert.True(flight.Flying);
        Assert.False(follow.Enabled);
        float carHeight = s.Parts.Vehicle.Transform.Position.Y;
        Assert.True(s.Parts.DrivingCamera!.Transform.Position.Y > carHeight + 15f, "the flight starts high over the yard");

        s.F.StepSeconds(ModeIntroFlight.Seconds);
        Assert.False(flight.Flying);
        Assert.True(follow.Enabled);
        s.F.StepSeconds(1); // the follow camera glides down from where the flight came to rest
        var (place, _) = follow.Framing();
        Assert.True(Vector3.Distance(place, s.Parts.DrivingCamera.Transform.Position) < 0.5f, "it lands where the follow camera frames the car");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_flight_keeps_well_above_the_car_comes_to_rest_above_and_behind_it_and_hands_over_without_a_jump(int side)
    {
        var s = new ModeScene(PlayKind.Arcade);
        var (flight, follow) = Parts(s);
        // The opening flight must be over first, so that the replayed clip starts from a settled
        // camera and is the only thing moving it.
        s.F.StepSeconds(ModeIntroFlight.Seconds + 1.5); // the scene's own flight over, the camera behind the car
        Assert.True(flight.Fly(ModeIntroFlight.Clips[side]));
        var rig = s.Parts.DrivingCamera!.Transform;
        var car = s.Parts.Vehicle.Transform;
        var ahead = Vector3.Normalize(car.Forward with { Y = 0 });
        var last = rig.Position;
        float biggestStep = 0f;
        // The loop runs a second and a half past the flight, so the follow camera's take-over is
        // measured as well.
        for (int frame = 0; frame < (int)((ModeIntroFlight.Seconds + 1.5f) * 60); frame++)
        {
            s.F.Step();
            var at = rig.Position;
            var flat = (at - car.Position) with { Y = 0 };
            // Only points within 6 m of the car on the ground plane are checked; there the camera
            // must be more than 3 m above it, while farther out it may fly lower.
            if (flight.Flying && flat.Length() < 6f) Assert.True(at.Y > car.Position.Y + 3f, $"frame {frame}: {at} skims the car");
            // The hand-over: the flight's last half second and the follow camera's first second.
            if (frame > ModeIntroFlight.Seconds * 60 - 30) biggestStep = MathF.Max(biggestStep, Vector3.Distance(at, last));
            // Updated on every frame, measured or not, so the first measured step also spans a
            // single frame.
            last = at;
            // Two frames before the end the flight still holds the camera, so this tests its
            // resting place and not the follow camera's.
            if (frame == (int)(ModeIntroFlight.Seconds * 60) - 2)
            {
                Assert.True(Vector3.Dot(flat, ahead) < 0f, "it comes to rest behind the car");
                Assert.True(at.Y > follow.Framing().Position.Y + 1f, "and above the follow camera's place");
            }
        }
        Assert.False(flight.Flying);
        // At 60 frames a second 0.6 m a frame is 36 m/s, which leaves room for a fast glide but
        // not for a cut between two places.
        Assert.True(biggestStep < 0.6f, $"a jump of {biggestStep} m in one frame");
    }

    [Fact]
    public void Gas_ends_the_flight_at_once()
    {
        var s = new ModeScene(PlayKind.Arcade);
        var (flight, follow) = Parts(s);
        s.F.StepSeconds(0.5);
        Assert.True(flight.Flying);

        s.F.Engine.Input.Tap(Key.W);
        s.F.Step(2);
        Assert.False(flight.Flying);
        Assert.True(follow.Enabled);
    }

    [Fact]
    public void With_reduced_motion_there_is_no_flight()
    {
        // The setting is written before the scene is built, because the flight would otherwise
        // start with it.
        var s = new ModeScene(PlayKind.Arcade, profile: p => p.SetInt(ReducedMotion.Key, 1));
        var (flight, follow) = Parts(s);
        s.F.StepSeconds(0.3);
        Assert.False(flight.Flying);
        Assert.True(follow.Enabled);
    }

    [Fact]
    public void A_flight_name_it_does_not_know_leaves_the_follow_camera_alone()
    {
        var s = new ModeScene(PlayKind.Arcade);
        var (flight, follow) = Parts(s);
        // The opening flight has to finish first, or the follow camera would be disabled whatever
        // the unknown name did.
        s.F.StepSeconds(ModeIntroFlight.Seconds + 0.5);
        Assert.False(flight.Fly("camAnimation 9"));
        Assert.True(follow.Enabled);
    }
}
