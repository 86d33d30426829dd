/*
 * Builds a 10,000-object scene on a hand-driven clock, loads and steps it, then adds the pending
 * calls and routines before handing a one-frame step to BenchResult.Measure. Warm-up and samples
 * advance the same engine, so the timed frames continue from wherever warm-up stopped.
 */
using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Bench;

/// <summary>One frame of the loop with 10,000 objects, 1,000 pending delayed calls and 200 routines.</summary>
static class FrameLoopBench
{
    sealed class Spinner : Component
    {
        float angle;
        protected internal override void OnFrame() => angle += Time.DeltaTime;
        public void Tick() { }
        public IEnumerator Loop()
        {
            // Alternates a next-frame wait with a timed one; 0.05 s spans about three 1/60 s
            // frames.
            while (true)
            {
                yield return null;
                yield return Wait.Seconds(0.05f);
            }
        }
    }

    public static IEnumerable<BenchResult> Run()
    {
        var clock = new ManualClock();
        var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog() }, clock);
        var spinners = new List<Spinner>();
        engine.Scenes.Register(0, "Bench", scene =>
        {
            for (int i = 0; i < 10_000; i++)
                spinners.Add(scene.CreateObject("o" + i).AddComponent<Spinner>());
        });
        // The scene callback fills spinners, so loading must precede the indexing below.
        engine.Scenes.Load(0);
        Step(engine, clock, 2);
        // Calls far in the future stay pending; the scheduler scans them every frame.
        for (int i = 0; i < 1000; i++) spinners[i].Schedule(nameof(Spinner.Tick), 1000f + i);
        for (int i = 0; i < 200; i++) spinners[i].StartRoutine(spinners[i].Loop());
        // With no time Budget set, only allocation can fail this result: any average above zero
        // bytes does.
        yield return BenchResult.Measure("frame loop (10k objects)", 600, () => Step(engine, clock, 1),
            "1,000 pending calls, 200 routines") with
        { AllocationBudget = 0 };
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
