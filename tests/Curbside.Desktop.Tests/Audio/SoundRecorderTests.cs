/*
 * Plays clips through a recorder into a temporary WAV file and compares the samples read back with
 * values worked out by hand. Each test hands its play steps to Record, which returns the file's
 * samples once the recorder is disposed. The clips are ramps, so a sample's value shows which clip
 * position it came from.
 */
using Curbside.Desktop.Audio;
using Curbside.Engine.Audio;

namespace Curbside.Desktop.Tests.Audio;

public sealed class SoundRecorderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Sample i is i * 100, which fits a short only up to i = 327; a longer ramp would wrap.
    /// </summary>
    static AudioClip Ramp(int length, int rate = SoundRecorder.SampleRate) =>
        new("ramp", Enumerable.Range(0, length).Select(i => (short)(i * 100)).ToArray(), rate);

    short[] Record(Action<SoundRecorder> play)
    {
        string path = Path.Combine(folder, Guid.NewGuid() + ".wav");
        using (var recorder = new SoundRecorder(path)) play(recorder);
        var bytes = File.ReadAllBytes(path);
        // The data size at byte 40 leaves out the 44-byte header; the RIFF size at byte 4 leaves
        // out the first 8 bytes.
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        var samples = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, samples, 0, bytes.Length - 44);
        return samples;
    }

    [Fact]
    public void A_one_shot_is_written_at_its_volume_and_then_silence()
    {
        var samples = Record(r =>
        {
            r.Start(Ramp(10), loop: false, volume: 0.5f, pitch: 1f);
            r.Render(20.0 / SoundRecorder.SampleRate);
        });

        Assert.Equal(20, samples.Length);
        Assert.Equal([0, 50, 100, 150], samples[..4]);
        Assert.All(samples[10..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_loop_wraps_a_raised_pitch_runs_faster_and_a_stop_silences()
    {
        var samples = Record(r =>
        {
            int loop = r.Start(Ramp(4), loop: true, volume: 1f, pitch: 1f);
            r.Start(Ramp(8), loop: false, volume: 1f, pitch: 2f);
            // Sounds playing together add up: sample 3 is 300 from the loop plus 600 from the
            // faster clip.
            r.Render(8.0 / SoundRecorder.SampleRate);
            r.Stop(loop);
            r.Render(4.0 / SoundRecorder.SampleRate);
        });

        // The loop 0,100,200,300 twice; the other clip takes every second sample, so it is over after four;
        // once the loop stops, silence.
        Assert.Equal([0, 300, 600, 900, 0, 100, 200, 300], samples[..8]);
        Assert.All(samples[8..], s => Assert.Equal(0, s));
    }
}
