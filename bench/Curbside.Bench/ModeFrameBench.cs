using Curbside.Engine.Core;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of each special mode while it is busy: the arcade district with the autopilot on the
/// circuit, the bonus yard with its countdown running, and mission 7 with its two rival cars; always frames 600
/// to 900 of a fresh run (past the start and the bonus level's 7 s wait, with the car under way), beside a bare
/// step of the same world doing the same.
/// </summary>
static class ModeFrameBench
{
    const int From = 600;
    const int Frames = 300;

    public static IEnumerable<BenchResult> Arcade() => Measure("arcade", LevelScene.StartArcade);

    public static IEnumerable<BenchResult> Bonus() => Measure("bonus level", LevelScene.StartBonus);

    public static IEnumerable<BenchResult> Mission() => Measure("mission 7", e => LevelScene.StartMission(e, 7));

    public static EngineRun Open(Action<GameEngine> start)
    {
        var run = new EngineRun();
        LevelScene.Register(run.Engine, options: new LevelSceneOptions { Autopilot = true });
        start(run.Engine);
        return run;
    }

    static IEnumerable<BenchResult> Measure(string name, Action<GameEngine> start)
    {
        var (raw, frame) = SceneWindow.WithAnchor($"gameplay frame ({name})", $"raw step ({name}'s world)", () => Open(start), From, Frames,
            run => $"{run.Engine.Rendering.Renderers.Count(r => r.IsDrawn)} drawn meshes");
        yield return raw;
        yield return frame.Against(raw);
        yield return frame with { Name = frame.Name + " budget", Budget = 0.25, Notes = "" };
    }
}
