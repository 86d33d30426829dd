using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of the busiest gameplay level (most drawn meshes once its layout is shown),
/// with the autopilot driving so the physics, movers and camera all work.
/// </summary>
static class LevelFrameBench
{
    public static BenchResult Run()
    {
        int busiest = 0, most = -1;
        foreach (var layout in LevelCatalogue.Load().Levels)
        {
            var (engine, clock) = Open(layout.Level);
            Step(engine, clock, 30);
            int drawn = engine.Rendering.Renderers.Count(r => r.IsDrawn);
            if (drawn > most) (busiest, most) = (layout.Level, drawn);
        }

        var (e, c) = Open(busiest);
        // Past the intro flight, so the car is on its way.
        Step(e, c, 420);
        return BenchResult.Measure($"gameplay frame (level {busiest})", 120, 600, () => Step(e, c, 1),
            $"{most} drawn meshes, autopilot driving");
    }

    static (GameEngine, ManualClock) Open(int level)
    {
        var clock = new ManualClock();
        var profile = new MemoryProfileStore();
        var engine = new GameEngine(new EngineServices { Profile = profile, Log = new MemoryLog() }, clock);
        LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = true });
        LevelModes.SelectLevel(profile, level);
        profile.SetInt("TryPlayer", -1);
        engine.Scenes.Load(LevelScene.Slot);
        return (engine, clock);
    }

    static void Step(GameEngine engine, ManualClock clock, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1 / 60.0);
            engine.RunFrame();
        }
    }
}
