using Curbside.Engine.Core;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of each special mode at its busiest: the arcade district with the autopilot on the
/// circuit, the bonus yard with its countdown running, and mission 7 with its two rival cars.
/// </summary>
static class ModeFrameBench
{
    public static BenchResult Arcade() => Measure("arcade", LevelScene.StartArcade);

    public static BenchResult Bonus() => Measure("bonus level", LevelScene.StartBonus);

    public static BenchResult Mission() => Measure("mission 7", e => LevelScene.StartMission(e, 7));

    static BenchResult Measure(string name, Action<GameEngine> start)
    {
        var run = new EngineRun();
        LevelScene.Register(run.Engine, options: new LevelSceneOptions { Autopilot = true });
        start(run.Engine);
        // Past the start and the bonus level's 7 s wait, with the car under way.
        run.Step(600);
        int drawn = run.Engine.Rendering.Renderers.Count(r => r.IsDrawn);
        return BenchResult.Measure($"gameplay frame ({name})", 30, 300, () => run.Step(), $"{drawn} drawn meshes");
    }
}
