using System.Globalization;
using Curbside.Desktop.Tests.Shell;
using Curbside.Game.Level.Aids;

namespace Curbside.Desktop.Tests.Audio;

/// <summary>The parking sensors as heard: the executable writes its sound mix to a WAV file and the beeps are timed in it.</summary>
public sealed class ParkingSensorSoundTests(Display display) : IClassFixture<Display>, IDisposable
{
    const double SensorHz = 1760, Loud = 0.02;

    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    /// <summary>Drives the sandbox car at the row of parked cars for <paramref name="throttleSeconds"/>, lets it roll to a stop, and records.</summary>
    List<(double Start, double Length)> Beeps(double throttleSeconds)
    {
        string wav = game.PathOf($"sensors-{throttleSeconds}.wav");
        string script = game.Script($"sensors-{throttleSeconds}.txt", "seconds 1", $"hold W {throttleSeconds}", "seconds 7", "quit");
        var run = game.Run("--headless", "--sandbox", "--audio-out", wav, "--script", script, "--profile", game.PathOf("p.db"));
        Assert.True(run.ExitCode == 0, run.ToString());
        // From a while after the car has rolled to a stop: by then the distance holds still.
        return ToneDetector.Runs(wav, SensorHz, Loud, from: 1 + throttleSeconds + 3.2);
    }

    [Fact]
    public void Far_off_the_sensors_are_silent()
    {
        Assert.Empty(Beeps(2.0));
    }

    [Fact]
    public void Near_a_car_they_beep_at_a_steady_rate_inside_the_rule()
    {
        var beeps = Beeps(2.3);

        Assert.True(beeps.Count >= 4, $"beeps: {string.Join(", ", beeps)}");
        var gaps = beeps.Zip(beeps.Skip(1), (a, b) => b.Start - a.Start).ToList();
        // A standing car hears one distance, so one rate: every gap the same within a window of the detector.
        Assert.True(gaps.Max() - gaps.Min() < 0.03, $"gaps: {string.Join(", ", gaps.Select(g => g.ToString("0.000", CultureInfo.InvariantCulture)))}");
        Assert.InRange(gaps.Average(), ParkingSensors.QuickestInterval, ParkingSensors.SlowestInterval);
        // Each a short pip (the last may be cut off by the end of the recording).
        Assert.All(beeps.SkipLast(1), b => Assert.InRange(b.Length, 0.05, 0.2));
    }

    [Fact]
    public void All_but_touching_the_tone_is_unbroken()
    {
        var tone = Assert.Single(Beeps(2.6));
        Assert.True(tone.Length > 3, $"tone of {tone.Length:0.00} s");
    }
}
