namespace Curbside.Desktop.Rendering.Quality;

/// <summary>
/// Picks at start the richest preset that holds 60 fps. It times a second of frames at Medium once the 3D view
/// has been drawn a little while: a median slower than 60 fps settles on Low, one that holds tries High, which
/// stays if three frames in four hold too and otherwise gives way to Medium again. Then it settles and never changes again in the
/// run. High is only ever tried on a machine that held Medium, so a slow machine never pays for High's larger
/// shadow map and scene texture, not even for the second it is timed.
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

    /// <summary>The preset to draw now: the one being timed, then the one picked.</summary>
    public GraphicsPreset Preset { get; private set; } = GraphicsPreset.Medium;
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
        // High must hold three frames in four, not just half: it is the pick a busier moment would drag below 60.
        int judged = Preset == GraphicsPreset.High ? TimedFrames * 3 / 4 : TimedFrames / 2;
        bool holds = times[judged] <= HoldsSeconds;
        timed = 0;
        if (Preset == GraphicsPreset.Medium && holds)
        {
            Preset = GraphicsPreset.High;
            // The new preset's first frames pay for its changes.
            skipped = SettleFrames / 2;
            return;
        }
        if (!holds) Preset--;
        Settled = true;
    }
}
