using System.Diagnostics;
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of the busiest gameplay level (the one whose frames cost the most when measured),
/// with the autopilot driving so the physics, movers and camera all work; beside a bare step of its world.
/// </summary>
static class LevelFrameBench
{
    // From the end of the intro flight, while the car drives to the spot (the parked car costs less).
    const int IntroFrames = 330;
    const int ProbeFrames = 300;

    public static IEnumerable<BenchResult> Run()
    {
        // Warm the code up on a throwaway run, so neither the choice of level nor the figure sees unoptimised code.
        var warm = Open(1);
        BenchResult.WarmUp(() => warm.Step(), BenchResult.DefaultWarmup);

        var (busiest, cost) = Busiest();
        var run = Open(busiest);
        run.Step(IntroFrames);
        var car = run.Engine.Scenes.Current.FindWithTag("Player")!.GetComponent<PhysicsBody>()!;
        var raw = new RawPhysicsStep(run.Engine.Physics).Measure($"raw step (level {busiest}'s world)", 300);
        var from = car.PlanePosition;
        var frame = BenchResult.Measure($"gameplay frame (level {busiest})", 300, () => run.Step(), warmup: TimeSpan.Zero);
        frame = frame with { Notes = $"busiest by measured cost ({cost * 1000:F1} us a frame), autopilot drove {Vector2.Distance(from, car.PlanePosition):0.0} m" };
        yield return raw;
        yield return frame.Against(raw) with { Budget = null };
        yield return frame with { Name = frame.Name + " budget", Budget = 0.25, Notes = "" };
    }

    /// <summary>The level whose frames, timed after its intro, cost the most on average.</summary>
    public static (int Level, double MsPerFrame) Busiest()
    {
        int busiest = 1;
        double most = -1;
        var sw = new Stopwatch();
        foreach (var layout in LevelCatalogue.Load().Levels)
        {
            var run = Open(layout.Level);
            run.Step(IntroFrames);
            sw.Restart();
            run.Step(ProbeFrames);
            double ms = sw.Elapsed.TotalMilliseconds / ProbeFrames;
            if (ms > most) (busiest, most) = (layout.Level, ms);
        }
        return (busiest, most);
    }

    public static EngineRun Open(int level)
    {
        var run = new EngineRun();
        LevelScene.Register(run.Engine, options: new LevelSceneOptions { Autopilot = true });
        LevelModes.SelectLevel(run.Profile, Curbside.Game.Boot.CrossScene.Of(run.Engine), level);
        run.Profile.SetInt("TryPlayer", -1);
        run.Engine.Scenes.Load(LevelScene.Slot);
        return run;
    }
}
