using System.Numerics;
using Curbside.Engine.Input;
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
        var (place, _) = follow.Framing();
        Assert.True(Vector3.Distance(place, s.Parts.DrivingCamera.Transform.Position) < 0.5f, "it lands where the follow camera frames the car");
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
        s.F.StepSeconds(ModeIntroFlight.Seconds + 0.5);
        Assert.False(flight.Fly("camAnimation 9"));
        Assert.True(follow.Enabled);
    }
}
