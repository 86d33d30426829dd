using Curbside.Engine.Core;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of each special mode at its busiest: the arcade district with the autopilot on the
/// circuit, the bonus yard with its countdown running, and mission 7 with its two rival cars.
/// </summary>
static class ModeFrameBench
{
    public static IEnumerable<BenchResult> Arcade() => Measure("arcade", LevelScene.StartArcade);

    public static IEnumerable<BenchResult> Bonus() => Measure("bonus level", LevelScene.StartBonus);

    public static IEnumerable<BenchResult> Mission() => Measure("mission 7", e => LevelScene.StartMission(e, 7));

    static IEnumerable<BenchResult> Measure(string name, Action<GameEngine> start)
    {
        var run = new EngineRun();
        LevelScene.Register(run.Engine, options: new LevelSceneOptions { Autopilot = true });
        start(run.Engine);
        // Past the start and the bonus level's 7 s wait, with the car under way.
        run.Step(600);
        int drawn = run.Engine.Rendering.Renderers.Count(r => r.IsDrawn);
        var frame = BenchResult.Measure($"gameplay frame ({name})", 300, () => run.Step(), $"{drawn} drawn meshes");
        yield return frame with { Budget = 0.25 };
    }
}
