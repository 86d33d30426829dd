namespace Curbside.Desktop.Rendering.Quality;

/// <summary>
/// Picks at start the richest preset that holds 60 fps: it begins at High and, once the 3D view has been drawn
/// a little while, times a second of frames; a median slower than 60 fps steps one preset down and times again,
/// until one holds or Low is reached. Then it settles and never changes again in the run.
/// </summary>
public sealed class AutoQualityPicker
{
    // Frames of 3D first left alone: shaders compile and meshes upload in them.
    public const int SettleFrames = 45;
    public const int TimedFrames = 60;
    // A 60 fps cap gives 16.7 ms periods; a little over that still holds it.
    const double HoldsSeconds = 1.0 / 60 * 1.08;

    readonly double[] times = new double[TimedFrames];
    int skipped, timed;

    public GraphicsPreset Preset { get; private set; } = GraphicsPreset.High;
    public bool Settled { get; private set; }

    /// <summary>Notes one frame's period; <paramref name="drewScene"/> is false for frames of panels alone, which say nothing about the 3D cost.</summary>
    public void Observe(double frameSeconds, bool drewScene)
    {
        if (Settled || !drewScene) return;
        if (skipped < SettleFrames)
        {
            skipped++;
            return;
        }
        times[timed++] = frameSeconds;
        if (timed < TimedFrames) return;
        Array.Sort(times);
        double median = times[TimedFrames / 2];
        timed = 0;
        if (median <= HoldsSeconds || Preset == GraphicsPreset.Low)
        {
            Settled = true;
            return;
        }
        Preset--;
        // The new preset's first frames pay for its changes.
        skipped = SettleFrames / 2;
    }
}
