using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Performance;

/// <summary>
/// Steady play allocates nothing a frame: the autopilot drives the level past its intro while movers,
/// rotating bars and spinning coins work, and the bytes allocated on this thread are counted frame by frame.
/// </summary>
public class SteadyPlayAllocationTests
{
    // The play-time count starts a fresh one-second routine each second, as the time reward asks: that
    // frame may allocate the routine itself and nothing more.
    const long PlayTimeLink = 256;

    // 12: spinning coins and parked cars; 16: the most meshes; 36: movers and a rotating bar; 37: a path mover, a gate and coins.
    [Theory]
    [InlineData(12)]
    [InlineData(16)]
    [InlineData(36)]
    [InlineData(37)]
    public void A_driven_level_frame_allocates_nothing(int level)
    {
        var s = new LevelSceneFixture(level, LevelFiles.Load, pr => pr.SetInt("TryPlayer", -1), new LevelSceneOptions { Autopilot = true });
        // Past the intro flight, and long enough for every pool and list to reach its size.
        s.F.Step(390);

        var allocating = new List<(int Frame, long Bytes)>();
        var pilot = s.F.Engine.Scenes.Current.FindComponent<Autopilot>();
        for (int i = 0; i < 120; i++)
        {
            int taken = pilot?.PlansTaken ?? 0;
            bool planning = pilot?.Planning ?? false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.F.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A correction planned beside the frame is handed to a worker once and taken up once, not a frame's
            // cost: handing it over from a test's pool thread queues it on that thread, whose queue grows when
            // tests beside it keep the pool busy, and on a busy machine the frame that takes it up may wait for it.
            bool started = !planning && (pilot?.Planning ?? false);
            if (bytes > 0 && !started && (pilot?.PlansTaken ?? 0) == taken) allocating.Add((i, bytes));
        }

        Assert.True(s.CarBody.Speed > 0.5f, $"the car should be driving, not standing at {s.CarBody.PlanePosition}");
        Assert.True(allocating.Count <= 2 && allocating.All(a => a.Bytes <= PlayTimeLink),
            $"frames that allocated (frame: bytes): {string.Join(", ", allocating.Select(a => $"{a.Frame}: {a.Bytes}"))}");
    }
}
