using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench;

/// <summary>
/// The headless frame step of the busiest gameplay level, with the autopilot driving so the physics, movers and
/// camera all work, beside a bare step of its world doing the same. The busiest is counted, not timed: the most
/// moving bodies, then the most shapes, then the most drawn meshes, so every run picks the same level.
/// </summary>
static class LevelFrameBench
{
    // From the end of the intro flight, while the car drives to the spot (the parked car costs less).
    const int IntroFrames = 330;
    const int Frames = 300;

    /// <summary>What a level holds that a headless frame pays for, compared in this order.</summary>
    public readonly record struct Load(int MovingBodies, int Shapes, int DrawnMeshes) : IComparable<Load>
    {
        public int CompareTo(Load other) =>
            (MovingBodies, Shapes, DrawnMeshes).CompareTo((other.MovingBodies, other.Shapes, other.DrawnMeshes));

        public override string ToString() => $"{MovingBodies} moving bodies, {Shapes} shapes, {DrawnMeshes} drawn meshes";
    }

    public static IEnumerable<BenchResult> Run()
    {
        var (busiest, load) = Busiest();
        var (raw, frame) = SceneWindow.WithAnchor($"gameplay frame (level {busiest})", $"raw step (level {busiest}'s world)",
            () => Open(busiest), IntroFrames, Frames, run => $"busiest by count ({load})");
        yield return raw;
        yield return frame.Against(raw) with { Budget = null };
        yield return frame with { Name = frame.Name + " budget", Budget = 0.25, Notes = "" };
    }

    /// <summary>The level holding the most of what a frame pays for, counted where timing starts; the lowest number on a tie.</summary>
    public static (int Level, Load Load) Busiest(IEnumerable<int>? among = null)
    {
        int busiest = 0;
        Load most = default;
        foreach (int level in (among ?? LevelCatalogue.Load().Levels.Select(l => l.Level)).Order())
        {
            var load = LoadOf(Open(level));
            if (busiest == 0 || load.CompareTo(most) > 0) (busiest, most) = (level, load);
        }
        return (busiest, most);
    }

    public static Load LoadOf(EngineRun run)
    {
        run.Step(IntroFrames);
        var e = run.Engine;
        return new Load(e.Physics.BodyCount, e.Physics.ColliderCount, e.Rendering.Renderers.Count(r => r.IsDrawn));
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
