using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// Times a fixed range of frames of a scene that plays the same way every time it is opened (a hand-driven
/// clock, a fixed seed): warm-up runs the same frames on throwaway copies of the scene for a wall-clock while,
/// then a fresh copy is stepped to the range's start and each frame of the range is one sample. The timed frames
/// are always the same moment of play, however long the warm-up took.
/// </summary>
static class SceneWindow
{
    /// <summary>Opens the scene and steps it to <paramref name="from"/>, then times <paramref name="frames"/> frames.</summary>
    public static BenchResult Measure(string name, Func<EngineRun> open, int from, int frames, Func<EngineRun, string>? notes = null)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            var warm = open();
            warm.Step(from + frames);
        } while (clock.Elapsed < BenchResult.DefaultWarmup);

        var run = open();
        run.Step(from);
        var times = new double[frames];
        var sw = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            run.Step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        string text = $"frames {from}-{from + frames}" + (notes is null ? "" : ", " + notes(run));
        return BenchResult.FromTimes(name, times, text) with { AllocatedBytes = (double)allocated / frames, AllocationBudget = 0 };
    }

    /// <summary>
    /// The scene's frames <paramref name="from"/> to <paramref name="from"/> + <paramref name="frames"/> beside a
    /// bare copy of its physics world taken at <paramref name="from"/> replaying what the game did to it then.
    /// </summary>
    public static (BenchResult Raw, BenchResult Frame) WithAnchor(string name, string rawName, Func<EngineRun> open, int from, int frames,
        Func<EngineRun, string>? notes = null)
    {
        var (raw, recording) = Anchor(open, from, frames);
        var rawResult = raw.Measure(rawName, recording);
        var frame = Measure(name, open, from, frames, notes);
        // Where a frame's bytes come from: Aether's own step allocates as shapes come near (its time-of-impact
        // work), which no game code can spare.
        frame = frame with { Notes = frame.Notes + $"; of the bytes, {(double)recording.BytesInSteps / frames:0.#} B a frame inside Aether's step" };
        return (rawResult, frame);
    }

    /// <summary>The bare copy at <paramref name="from"/> and what the game did over the range, from one opening of the scene.</summary>
    public static (RawPhysicsStep Raw, WorldRecording Recording) Anchor(Func<EngineRun> open, int from, int frames)
    {
        var run = open();
        run.Step(from);
        var raw = new RawPhysicsStep(run.Engine.Physics);
        return (raw, WorldRecording.Record(run, frames));
    }
}
