/*
 * Checks a boom gate that opens and closes on a repeating timer, at three levels. The first tests
 * ask the TimedGateProp itself for its state and arm angle at given times. The next ones run
 * ParkingPlanner on a small lot that the gate divides, and compare the times in the planned path
 * with the schedule. The last builds the same lot as a scene and checks that the blocking body and
 * the arm follow that schedule as the clock advances.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Props;

/// <summary>A boom gate on a timer: its schedule, the planner passing it only while it is up, and the scene keeping to the same clock.</summary>
public class TimedGateTests
{
    /// <summary>
    /// A cycle starts at 3 s: the arm rises until 4 s, stays up until 12.5 s (3 + 9.5), is down
    /// again by 13.5 s, and the next cycle starts at 15 s.
    /// </summary>
    static readonly TimedGateProp Gate = new() { Position = new Vector2(0, 2), Size = new Vector2(6, 0.3f), Period = 12, OpenFor = 9.5f, Phase = 3, OpenTime = 1 };

    [Theory]
    [InlineData(0f, false, 0f)]      // before its first cycle
    [InlineData(3.5f, false, 41f)]   // half way up
    [InlineData(4f, true, 82f)]      // all the way up
    [InlineData(12.5f, true, 82f)]   // still up at the end of its time open
    [InlineData(13f, false, 41f)]    // half way down
    [InlineData(14.9f, false, 0f)]   // down until the next cycle
    [InlineData(16.2f, true, 82f)]   // up again in the next cycle
    public void The_arm_follows_its_schedule(float time, bool up, float angle)
    {
        Assert.Equal(up, Gate.IsUp(time));
        Assert.Equal(angle, Gate.ArmAngle(time), 0.5f);
    }

    [Fact]
    public void Staying_up_throughout_means_within_one_cycle()
    {
        Assert.True(Gate.UpThroughout(5, 12));
        // Both ends fall in an open time, as 17 s is 5 s into the schedule one period later, but
        // the arm is down from 13.5 s to 15 s.
        Assert.False(Gate.UpThroughout(12, 17), "down in between");
        Assert.False(Gate.UpThroughout(2, 5));
    }

    /// <summary>
    /// The walls cover x from -10 to -3 and from 3 to 10, and the 6-unit gate fills the gap between
    /// them. Start and spot lie on opposite sides, so a drive has to pass under the arm.
    /// </summary>
    static LevelLayout Lot(TimedGateProp gate) => new()
    {
        Level = 7,
        Name = "Timed gate",
        Ground = new LevelGround { Material = 1, Size = new Vector2(20, 40) },
        Start = new StartPose { Position = new Vector2(0, -14), Yaw = 0 },
        Spot = new ParkingSpot { Position = new Vector2(0, 14), Yaw = 0, Size = new Vector2(3.2f, 6f) },
        Props =
        [
            new WallProp { Position = new Vector2(-6.5f, 2), Size = new Vector2(7, 0.4f) },
            new WallProp { Position = new Vector2(6.5f, 2), Size = new Vector2(7, 0.4f) },
            gate,
        ],
        Intro =
        [
            new CameraKeyframe { Position = new Vector3(0, 10, 20), LookAt = new Vector3(0, 0, 14), Time = 0 },
            new CameraKeyframe { Position = new Vector3(0, 3, -20), LookAt = new Vector3(0, 0.8f, -10), Time = 2f },
        ],
    };

    [Fact]
    public void The_planned_drive_is_under_the_arm_only_while_it_stays_up_with_time_to_spare()
    {
        var layout = Lot(Gate);
        var settings = new PlannerSettings();
        var result = ParkingPlanner.Plan(layout, settings);
        Assert.True(result.Found, result.Reason);
        // Keeps the samples where a 2 by 4.4 vehicle box overlaps the gate's box, taken with the
        // planner's own clearance.
        var under = result.Path!.Samples
            .Where(s => OrientedBox.FromDegrees(s.Position, s.Yaw, new Vector2(2, 4.4f)).Overlaps(OrientedBox.FromDegrees(Gate.Position, 0, Gate.Size, settings.Clearance)))
            .ToList();
        // Without a sample under the gate the next check would have no first and last time to work
        // from.
        Assert.NotEmpty(under);
        Assert.True(Gate.UpThroughout(under[0].Time - settings.TimedGateSlack, under[^1].Time + settings.TimedGateSlack),
            $"under the arm from {under[0].Time:0.0} s to {under[^1].Time:0.0} s");
    }

    [Fact]
    public void A_gate_up_too_briefly_to_drive_under_leaves_no_plan()
    {
        // Here the arm is fully up from 4 s to 6 s, two seconds in every eight, before any slack
        // is taken off. The cap on expansions bounds a search that is expected to fail.
        var result = ParkingPlanner.Plan(Lot(Gate with { Period = 8, OpenFor = 3, OpenTime = 1 }), new PlannerSettings { MaxExpansions = 40_000 });
        Assert.False(result.Found);
    }

    [Fact]
    public void In_the_scene_the_block_stands_while_the_arm_is_not_up_on_the_same_clock()
    {
        var s = new LevelSceneFixture(7, _ => Lot(Gate));
        var gate = s.F.Scene.FindComponent<TimedGate>(includeInactive: true)!;
        Assert.NotNull(gate.Block);
        // At 2 s the first cycle has not begun, so the arm is down and the block stands.
        s.F.StepSeconds(2);
        Assert.True(gate.Block!.Enabled);
        s.F.StepSeconds(2.5);   // 4.5 s: up
        Assert.False(gate.Block.Enabled);
        Assert.Equal(TimedGateProp.UpAngle, gate.Arm!.LocalEulerAngles.Z, 1f);
        s.F.StepSeconds(8.5);   // 13 s: coming down
        Assert.True(gate.Block.Enabled);
        // The arm is in motion at this moment, so the check asks for an angle clear of both end
        // positions and not for an exact one.
        Assert.InRange(gate.Arm.LocalEulerAngles.Z, 1f, TimedGateProp.UpAngle - 1f);
    }
}
