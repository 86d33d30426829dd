/*
 * Checks the intro camera's flight from a start point through a list of targets, up to the
 * hand-over to the driving camera. The tests start the flight through the rig, advance the
 * fixture's clock, and read the cross-scene flag, the active state of buttons and cover, and the
 * flight's leg and position. Arriving and EndFlight must leave the same state behind. Vec3Comparer
 * gives the position check its tolerance.
 */
using System.Numerics;
using Curbside.Game.Boot;
using Curbside.Game.Level.Cameras;

namespace Curbside.Game.Tests.Props;

public class IntroFlightTests
{
    /// <summary>
    /// Seen from Start, both legs are 10 units long, so at speed 10 the flight takes about one
    /// second a leg, two in all.
    /// </summary>
    static readonly List<Vector3> Path = [new(0, 10, 0), new(10, 10, 0)];
    static readonly Vector3 Start = new(0, 10, -10);

    [Fact]
    public void While_flying_the_level_buttons_wait_and_the_vehicle_is_covered()
    {
        var rig = new CameraRig();
        rig.Flight(Path, speed: 10f, Start);
        rig.F.Step(3);

        Assert.True(CrossScene.Of(rig.F.Engine).IntroFlying);
        Assert.False(rig.UiButtons.ActiveSelf);
        Assert.True(rig.SkipButton.ActiveSelf);
        Assert.True(rig.FailDummy.ActiveSelf);
        Assert.False(rig.Cam.ActiveSelf);
    }

    [Fact]
    public void Flies_through_the_targets_in_order_at_its_speed()
    {
        var rig = new CameraRig();
        var flight = rig.Flight(Path, speed: 10f, Start);

        rig.F.StepSeconds(0.5);
        Assert.Equal(0, flight.Leg);
        // Half a second at speed 10 covers 5 of the 10 units from z = -10. One frame is about 0.17
        // units, so the tolerance of 0.2 allows a frame's difference.
        Assert.Equal(new Vector3(0, 10, -5), flight.Transform.Position, new Vec3Comparer(0.2f));

        rig.F.StepSeconds(0.6);
        Assert.Equal(1, flight.Leg); // passed the first target, on to the second
        Assert.True(flight.Transform.Position.X > 0);
        Assert.True(CrossScene.Of(rig.F.Engine).IntroFlying);
    }

    public enum Ending { Arrives, Skipped, SkippedAtOnce }

    [Theory]
    [InlineData(Ending.Arrives)]
    [InlineData(Ending.Skipped)]
    [InlineData(Ending.SkippedAtOnce)]
    public void Arriving_or_skipping_hands_over_to_the_driving_camera_alike(Ending ending)
    {
        var rig = new CameraRig();
        var flight = rig.Flight(Path, speed: 10f, Start);

        switch (ending)
        {
            // Three seconds outlast the two-second flight; the skips below come during the first
            // leg, at 0.7 s or after one frame.
            case Ending.Arrives: rig.F.StepSeconds(3); break;
            case Ending.Skipped: rig.F.StepSeconds(0.7); Skip(rig); rig.F.Step(); break;
            case Ending.SkippedAtOnce: rig.F.Step(); Skip(rig); rig.F.Step(); break;
        }

        Assert.False(CrossScene.Of(rig.F.Engine).IntroFlying);
        Assert.False(flight.Owner.ActiveSelf);
        Assert.False(flight.Owner.GetComponent<Curbside.Engine.Rendering.Camera>()!.Enabled);
        Assert.True(rig.Cam.ActiveSelf);
        Assert.True(rig.UiButtons.ActiveSelf);
        Assert.False(rig.SkipButton.ActiveSelf);
        Assert.False(rig.FailDummy.ActiveSelf);
        // The finished flight can still be found in the scene services, although its object is now
        // inactive.
        Assert.Same(flight, rig.F.Engine.SceneServices.Find<IntroCameraFlight>());
    }

    // The skip button ends the flight through the flight's own stop.
    static void Skip(CameraRig rig) => rig.F.Engine.SceneServices.Find<IntroCameraFlight>()!.EndFlight();

    [Fact]
    public void Arrival_is_within_five_centimetres_of_the_last_target()
    {
        var rig = new CameraRig();
        var flight = rig.Flight(Path, speed: 10f, Start);
        rig.F.StepSeconds(3);
        Assert.True(Vector3.Distance(Path[^1], flight.Transform.Position) < IntroCameraFlight.ArrivalDistance);
    }
}

sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance has no matching hash, so a constant keeps vectors that compare
    /// equal from getting different codes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
