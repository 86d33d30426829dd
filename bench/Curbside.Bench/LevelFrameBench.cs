using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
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
        // From the end of the intro flight, while the car drives to the spot (the parked car costs less).
        Step(e, c, 330);
        var car = e.Scenes.Current.FindWithTag("Player")!.GetComponent<PhysicsBody>()!;
        var from = car.PlanePosition;
        var result = BenchResult.Measure($"gameplay frame (level {busiest})", 30, 300, () => Step(e, c, 1),
            $"{most} drawn meshes, autopilot driving");
        return result with { Notes = result.Notes + $" {Vector2.Distance(from, car.PlanePosition):0.0} m" };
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
