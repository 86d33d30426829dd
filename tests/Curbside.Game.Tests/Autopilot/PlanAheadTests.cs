using Curbside.Game.Level.Autopilot;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Modes;

namespace Curbside.Game.Tests.Autopilots;

/// <summary>
/// In the middle of play the autopilot plans on another thread while the car waits on its brake, and takes the
/// plan up a fixed number of steps later: the frames meanwhile do not plan, and a run drives the same every time.
/// </summary>
public class PlanAheadTests
{
    // A plan of a leg allocates tens of kilobytes where it is worked out; a frame that only waits allocates none of it.
    const long FrameWithoutPlanning = 2048;

    [Fact]
    public void An_arcade_leg_is_planned_off_the_frame_and_driven_after_its_lead()
    {
        var s = new ModeScene(PlayKind.Arcade, options: new LevelSceneOptions { Autopilot = true });
        var arcade = s.Parts.Vehicle.GetComponent<ArcadeAutopilot>()!;
        for (int i = 0; i < 600 && arcade.Current is not { Planning: true }; i++) s.F.Step();
        var pilot = arcade.Current!;
        Assert.True(pilot.Planning, "the first leg should be waiting for its plan");

        int frames = 0;
        while (pilot.Planning && frames < 100)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.F.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame that takes the plan up may finish it itself when every worker thread is busy (as in a test run).
            if (pilot.Planning) Assert.True(bytes < FrameWithoutPlanning, $"frame {frames} of the wait allocated {bytes} B");
            Assert.True(pilot.Planning || pilot.Follower is not null, $"the plan was taken up without a path ({pilot.Plan?.Reason})");
            frames++;
        }
        // Taken up on the lead's last fixed step, whatever frame that falls in; the leg's clock started at the request.
        Assert.InRange(pilot.LevelTime, Autopilot.PlanLeadSteps * 0.02f - 1e-4f, (Autopilot.PlanLeadSteps + 8) * 0.02f);
        Assert.True(frames > 1, "the car waited for its plan over several frames");
        Assert.NotNull(pilot.Follower);
    }

    [Fact]
    public void Two_arcade_runs_on_the_autopilot_drive_alike()
    {
        (System.Numerics.Vector2, float, int) Run()
        {
            var s = new ModeScene(PlayKind.Arcade, options: new LevelSceneOptions { Autopilot = true });
            s.F.Step(1800);
            return (s.CarBody.PlanePosition, s.CarBody.Yaw, s.Rules.countText);
        }

        var first = Run();
        Assert.True(first.Item3 >= 1, "the autopilot should have parked a spot");
        Assert.Equal(first, Run());
    }
}
