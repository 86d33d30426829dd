/*
 * Measures recordings made by the executable and compares their loudness as ratios. Record runs
 * the game twice on one profile, first to create it and then, with the volume levels written into
 * it, to record a WAV file. The tests compare those samples by RMS and peak, always against a
 * recording made at the untouched levels.
 */
using Curbside.Desktop.Tests.Shell;
using Curbside.Game.Profile;

namespace Curbside.Desktop.Tests.Audio;

/// <summary>The volume levels as heard: the same level, the same seed, recorded by the executable at different levels.</summary>
public sealed class VolumeLevelSoundTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    /// <summary>The recorded samples of four seconds of level 3 with the profile's levels set first.</summary>
    short[] Record(string name, params (string Key, int Value)[] levels)
    {
        string profile = game.PathOf(name + ".db"), wav = game.PathOf(name + ".wav");
        // This one-frame run creates the profile. The levels are written after it and before the
        // recording run, which reads them from the same file.
        var made = game.Run("--headless", "--frames", "1", "--profile", profile);
        Assert.True(made.ExitCode == 0, made.ToString());
        foreach (var (key, value) in levels) ProfileFile.SetInt(profile, key, value);
        string script = game.Script(name + ".txt", "seconds 4", "quit");
        var run = game.Run("--headless", "--level", "3", "--seed", "7", "--audio-out", wav, "--script", script, "--profile", profile);
        Assert.True(run.ExitCode == 0, run.ToString());
        return ToneDetector.Samples(wav);
    }

    /// <summary>
    /// In units of a 16-bit sample, where full scale is 32768. An empty recording throws, as
    /// Average has nothing to work on.
    /// </summary>
    static double Rms(short[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>
    /// The cast to int is needed: Math.Abs on the short -32768 throws, because +32768 does not fit
    /// a short.
    /// </summary>
    static double Peak(short[] samples) => samples.Max(s => Math.Abs((int)s));

    [Fact]
    public void Master_at_50_records_half_the_amplitude_of_master_at_100()
    {
        var full = Record("full");
        var half = Record("half", (SoundLevels.MasterKey, 50));

        Assert.Equal(full.Length, half.Length);
        Assert.True(Rms(full) > 100, $"the level is all but silent (rms {Rms(full):0})");
        Assert.True(Peak(full) < short.MaxValue, "the full mix clips, so halving it cannot be measured");
        // Half is 0.5, and the 0.03 either way leaves room for small differences between two runs.
        Assert.InRange(Rms(half) / Rms(full), 0.47, 0.53);
        Assert.InRange(Peak(half) / Peak(full), 0.47, 0.53);
    }

    [Fact]
    public void Music_at_0_leaves_only_the_effects_and_master_at_0_leaves_silence()
    {
        var full = Record("full");
        var noMusic = Record("nomusic", (SoundLevels.MusicKey, 0));
        var silent = Record("silent", (SoundLevels.MasterKey, 0));

        // The lower bound shows that effects are still heard, the upper one that at least a tenth
        // of the loudness went with the music.
        Assert.InRange(Rms(noMusic), 1, Rms(full) * 0.9);
        // A peak of 0 means that every single sample is 0, which is stricter than a low average.
        Assert.Equal(0, Peak(silent));
    }
}
