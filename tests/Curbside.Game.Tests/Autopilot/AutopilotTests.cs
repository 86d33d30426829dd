/*
 * Lets the autopilot drive shipped levels in a LayoutScene, a bare scene without the game's HUD or
 * rules, and checks where the car ends up. A test builds the scene from a layout, attaches the
 * autopilot to the car and runs the host until it reports Parked or a time limit passes. Further
 * tests cover the wait for the intro, planning from another pose, planning again after a knock,
 * and what Release gives back.
 */
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Autopilot;

namespace Curbside.Game.Tests.Autopilots;

public class AutopilotTests
{
    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each case; the
    /// catalogue is loaded once and shared.
    /// </summary>
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(10, 0)]
    [InlineData(23, 0)]
    [InlineData(40, 0)]
    [InlineData(25, 2)]
    [InlineData(39, 0)]
    [InlineData(24, 3)]
    [InlineData(39, 3)]
    [InlineData(29, 4)]
    [InlineData(36, 1)]
    public void The_autopilot_parks_inside_the_spot_by_the_cars_own_controls(int level, int vehicle)
    {
        var layout = Shipped.Value.Get(level);
        using var scene = new LayoutScene(layout, vehicle);
        var pilot = Autopilot.Attach(scene.Car, layout);
        Assert.True(pilot.Plan!.Found, pilot.Plan.Reason);
        int parkedEvents = 0;
        pilot.ParkedInSpot += () => parkedEvents++;

        // The limit follows the plan: a path with a ParkTime of 20 s is given 45 s before the wait
        // fails.
        scene.Host.RunUntil(() => pilot.Parked, pilot.Plan.Path!.ParkTime + 25, $"the autopilot parking on level {level}");
        // The extra second would let a car that is still rolling leave the bay, or a second parked
        // event fire, before the checks.
        scene.Host.RunSeconds(1);

        // The bay and the car are compared as turned boxes, which is stricter than the spot's
        // trigger: the car's whole footprint has to lie within the bay.
        var bay = OrientedBox.FromDegrees(layout.Spot.Position, layout.Spot.Yaw, layout.Spot.Size);
        Assert.True(bay.Contains(scene.CarBox), $"level {level}: the car stands at {scene.Body.PlanePosition}, yaw {scene.Body.Yaw:0.0} after {pilot.Replans} new plans ({pilot.Plan.Reason})");
        Assert.InRange(MathF.Abs(RecordedTrack.DeltaAngle(scene.Body.Yaw, layout.Spot.Yaw)), 0f, 8f);
        Assert.True(scene.Spot.Inside);
        Assert.Equal(1, parkedEvents);
        Assert.True(scene.Controller.CurrentSpeed < 0.2f, "the car stands still once parked");
        // Kerbs and containers may be brushed; nothing else may be touched.
        Assert.DoesNotContain(scene.Hits, h => !h.EndsWith("/NoFail", StringComparison.Ordinal) && !h.EndsWith("/Container", StringComparison.Ordinal));
        if (layout.Spot.Reverse) Assert.True(scene.Controller.Reverse, "a reverse bay is entered backwards");
    }

    [Fact]
    public void The_car_stays_put_until_the_intro_flight_is_over()
    {
        var layout = Shipped.Value.Get(1);
        using var scene = new LayoutScene(layout);
        var pilot = Autopilot.Attach(scene.Car, layout);
        // Stops 0.1 s short of the end of the intro, where the car may have moved less than 1 cm.
        // The two seconds after that leave it about 1.9 s to pull away.
        scene.Host.RunSeconds(layout.IntroDuration - 0.1);
        Assert.True(System.Numerics.Vector2.Distance(scene.Body.PlanePosition, layout.Start.Position) < 0.01f);
        scene.Host.RunSeconds(2);
        Assert.True(scene.Controller.ForwardSpeed > 0.5f);
    }

    [Fact]
    public void Attaching_away_from_the_start_plans_from_where_the_car_stands()
    {
        var layout = Shipped.Value.Get(5);
        using var scene = new LayoutScene(layout);
        // The middle number is the height, so this is the point (-6, -10) on the ground plane,
        // which the first sample of the path must match to within 5 cm.
        scene.Body.SetPose(new System.Numerics.Vector3(-6, 0, -10), 30);
        scene.Host.RunFrames(1);
        var pilot = Autopilot.Attach(scene.Car, layout, levelTime: 30);
        Assert.True(pilot.Plan!.Found);
        Assert.True(System.Numerics.Vector2.Distance(pilot.Plan.Path!.Samples[0].Position, new(-6, -10)) < 0.05f);
        scene.Host.RunUntil(() => pilot.Parked, 60, "parking from the new pose");
        Assert.True(scene.Spot.Inside);
    }

    [Fact]
    public void A_car_knocked_off_its_path_is_planned_again_from_where_it_lands_and_still_parks()
    {
        var layout = Shipped.Value.Get(12);
        using var scene = new LayoutScene(layout);
        var pilot = Autopilot.Attach(scene.Car, layout);
        // Four seconds past the intro the car is under way, so the push below hits a drive in
        // progress and not a car still waiting.
        scene.Host.RunUntil(() => pilot.LevelTime > layout.IntroDuration + 4, 30, "driving off");
        var p = scene.Body.PlanePosition;
        // Moves the car 3 m along x and 1 m back along y and turns it by 40 degrees. That has to
        // cause exactly one new plan: none would mean the jump went unnoticed, more that the
        // second plan did not hold.
        scene.Body.SetPose(new System.Numerics.Vector3(p.X + 3, 0, p.Y - 1), scene.Body.Yaw + 40);
        scene.Host.RunUntil(() => pilot.Parked, 60, "parking after the knock");
        Assert.Equal(1, pilot.Replans);
        Assert.True(scene.Spot.Inside);
    }

    [Fact]
    public void The_players_steering_feel_leaves_the_autopilots_drive_exactly_as_it_was_and_comes_back_after()
    {
        // Runs one whole drive in a fresh scene and returns the final pose. The settings are put
        // in before Attach, so that Release has the player's values to restore and not the
        // defaults.
        var layout = Shipped.Value.Get(3);
        (System.Numerics.Vector2, float) Drive(float sensitivity, float centring)
        {
            using var scene = new LayoutScene(layout);
            scene.Controller.SteerSensitivity = sensitivity;
            scene.Controller.SelfCentring = centring;
            var pilot = Autopilot.Attach(scene.Car, layout);
            scene.Host.RunUntil(() => pilot.Parked, pilot.Plan!.Path!.ParkTime + 25, "the autopilot parking");
            var pose = (scene.Body.PlanePosition, scene.Body.Yaw);
            pilot.Release();
            Assert.Equal((sensitivity, centring), (scene.Controller.SteerSensitivity, scene.Controller.SelfCentring));
            return pose;
        }

        var standard = Drive(1f, 1f);
        // The poses are compared without a tolerance, so even a slight effect of the player's
        // settings on the drive shows. The two pairs move each setting both down and up.
        Assert.Equal(standard, Drive(0.5f, 1.5f));
        Assert.Equal(standard, Drive(1.5f, 0.5f));
    }

    [Fact]
    public void Releasing_hands_the_keyboard_back_and_a_car_without_a_controller_is_refused()
    {
        var layout = Shipped.Value.Get(1);
        using var scene = new LayoutScene(layout);
        var pilot = Autopilot.Attach(scene.Car, layout);
        Assert.False(scene.Controller.UseKeyboard);
        pilot.Release();
        Assert.True(scene.Controller.UseKeyboard);
        Assert.Equal(0f, scene.Controller.Throttle);

        // An object with no VehicleController gives the autopilot nothing to drive, and Attach
        // must throw instead of returning an idle pilot.
        var bare = scene.Host.Scene.CreateObject("Bare");
        Assert.Throws<InvalidOperationException>(() => Autopilot.Attach(bare, layout));
    }
}
