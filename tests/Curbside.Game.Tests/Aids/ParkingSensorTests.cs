/*
 * Checks the parking sensors at three levels: the rule that turns a distance into a beep interval,
 * the measuring and beeping in a running level, and the diagram on the HUD. The scene cases place
 * the car at a chosen gap from the back wall, using the wall's face and the car's half length,
 * then step long enough for the sensors and the HUD to follow.
 */
using System.Numerics;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

public class ParkingSensorRuleTests
{
    /// <summary>
    /// Between 0.3 m and 1.5 m the interval grows in a straight line from 0.12 s towards 0.8 s. At
    /// 0.9 m, halfway, that gives 0.12 + 0.34 = 0.46 s. The ends are cases of their own: 1.5 m is
    /// already silent and 0.3 m already steady.
    /// </summary>
    [Theory]
    [InlineData(2.0f, null)]
    [InlineData(1.5f, null)]
    [InlineData(1.49f, 0.7943f)]
    [InlineData(0.9f, 0.46f)]
    [InlineData(0.31f, 0.1257f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(float.PositiveInfinity, null)]
    public void The_beep_quickens_as_the_obstacle_closes_and_turns_steady_under_30_cm(float metres, float? interval)
    {
        var got = ParkingSensors.BeepInterval(metres);
        // Null means silence and 0 means a steady tone, so the two must not be confused.
        if (interval is null) Assert.Null(got);
        else Assert.Equal(interval.Value, got!.Value, 3);
    }
}

public class ParkingSensorSceneTests
{
    // The small test lot's back wall faces the start at z = 18.3; the hatchback's bumper is 2 m ahead of its centre.
    const float WallFace = 18.3f, HalfLength = 2.0f;

    static LevelSceneFixture Driving()
    {
        var s = new LevelSceneFixture(4);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return s;
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.2f, true)]
    public void Facing_a_wall_the_sensors_measure_it_and_beep_or_hold_the_tone(float gap, bool steady)
    {
        var s = Driving();
        var sensors = s.Parts.Vehicle.GetComponent<ParkingSensors>()!;
        s.Teleport(new Vector2(3.2f, WallFace - HalfLength - gap), 0f);
        s.F.StepSeconds(2);

        Assert.True(sensors.Active);
        Assert.InRange(sensors.FrontLeft, gap - 0.05f, gap + 0.05f);
        Assert.Equal(steady, sensors.Steady);
        if (!steady)
        {
            // Two seconds of beeps at the interval the rule gives for this gap.
            float every = ParkingSensors.BeepInterval(gap)!.Value;
            // A gap of 1.2 m gives 0.63 s between beeps, so about three in two seconds and a range
            // of 2 to 5. The slack covers where the first beep falls and small errors in the
            // measured gap.
            Assert.InRange(sensors.Beeps, (int)(2 / every) - 1, (int)(2 / every) + 2);
        }
    }

    [Fact]
    public void Switched_off_or_with_nothing_near_they_stay_quiet()
    {
        var s = Driving();
        var sensors = s.Parts.Vehicle.GetComponent<ParkingSensors>()!;
        s.Teleport(new Vector2(3.2f, 0f), 0f);
        s.F.StepSeconds(1);
        Assert.Equal(0, sensors.Beeps);
        Assert.Equal(float.PositiveInfinity, sensors.Nearest);

        // Set while the level is running, so the sensors must notice the change without a restart.
        s.F.Engine.Profile.SetInt(ParkingSensors.OffKey, 1);
        s.Teleport(new Vector2(3.2f, WallFace - HalfLength - 0.6f), 0f);
        s.F.StepSeconds(1);
        Assert.False(sensors.Active);
        // The count runs from the start of the level, so zero covers both the open ground and the
        // wall.
        Assert.Equal(0, sensors.Beeps);
    }

    [Fact]
    public void The_corner_diagram_shows_the_front_arcs_and_the_distance_and_goes_when_nothing_is_near()
    {
        var s = Driving();
        var diagram = s.F.Scene.Find(LevelHud.CanvasName + "/Controls/SensorDiagram")!;
        string corner = LevelHud.CanvasName + "/Controls/SensorDiagram/Car/";
        s.Teleport(new Vector2(3.2f, WallFace - HalfLength - 0.9f), 0f);
        s.F.StepSeconds(1);

        Assert.True(diagram.ActiveInHierarchy);
        Assert.True(s.F.Scene.Find(corner + "FrontLeft")!.ActiveSelf);
        Assert.False(s.F.Scene.Find(corner + "RearLeft")!.ActiveSelf);
        Assert.Equal("0.9 m", diagram.Find("Distance")!.GetComponent<Curbside.Engine.UI.UiText>()!.Text);

        // 0.15 m is well inside the steady tone's range, where the diagram gives a word in place
        // of a distance.
        s.Teleport(new Vector2(3.2f, WallFace - HalfLength - 0.15f), 0f);
        s.F.StepSeconds(1);
        Assert.Equal("STOP", diagram.Find("Distance")!.GetComponent<Curbside.Engine.UI.UiText>()!.Text);

        s.Teleport(new Vector2(3.2f, 0f), 0f);
        s.F.StepSeconds(1);
        Assert.False(diagram.ActiveSelf);
    }
}
