using Curbside.Engine.Audio;

namespace Curbside.Desktop.Audio;

/// <summary>
/// A sound device that mixes what it is asked to play in software and writes the mix to a 16-bit mono WAV file,
/// so what the game sounds like can be checked on a machine with no sound device. Time moves only when the
/// host calls <see cref="Render"/> with the frame's length.
/// </summary>
public sealed class SoundRecorder : ISoundDevice, IDisposable
{
    public const int SampleRate = 44100;

    sealed class Channel
    {
        public required AudioClip Clip;
        public bool Loop;
        public float Volume, Pitch;
        public double Position; // in the clip's own samples
        public bool Paused, Done;
    }

    readonly WavWriter writer;
    readonly Dictionary<int, Channel> channels = [];
    int nextHandle;
    double owed; // output samples due but not yet whole
    float[] mix = new float[2048];

    public SoundRecorder(string path) => writer = new WavWriter(path, SampleRate);

    /// <summary>Seconds written so far.</summary>
    public double Seconds => (double)writer.SamplesWritten / SampleRate;

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        int handle = nextHandle++;
        channels[handle] = new Channel { Clip = clip, Loop = loop, Volume = volume, Pitch = pitch };
        return handle;
    }

    public void SetLevel(int handle, float volume, float pitch)
    {
        if (!channels.TryGetValue(handle, out var c)) return;
        c.Volume = volume;
        c.Pitch = pitch;
    }

    public void SetPaused(int handle, bool paused)
    {
        if (channels.TryGetValue(handle, out var c)) c.Paused = paused;
    }

    public void Stop(int handle) => channels.Remove(handle);

    public void Pump(int handle) { }

    /// <summary>Mixes and writes <paramref name="seconds"/> of what is playing now.</summary>
    public void Render(double seconds)
    {
        owed += seconds * SampleRate;
        int count = (int)owed;
        owed -= count;
        if (count <= 0) return;
        if (mix.Length < count) mix = new float[Math.Max(count, mix.Length * 2)];
        Array.Clear(mix, 0, count);
        foreach (var c in channels.Values)
            if (!c.Paused && !c.Done) Add(c, count);
        writer.Write(mix.AsSpan(0, count));
    }

    void Add(Channel c, int count)
    {
        var samples = c.Clip.Samples;
        if (samples.Length == 0) { c.Done = true; return; }
        double step = c.Pitch * c.Clip.SampleRate / SampleRate;
        float gain = c.Volume / short.MaxValue;
        for (int i = 0; i < count; i++)
        {
            if (c.Position >= samples.Length)
            {
                if (!c.Loop) { c.Done = true; return; }
                c.Position -= samples.Length;
            }
            mix[i] += samples[(int)c.Position] * gain;
            c.Position += step;
        }
    }

    public void Dispose() => writer.Dispose();
}

/// <summary>A 16-bit mono PCM WAV file written as it goes; the sizes in its header are set when it is closed.</summary>
public sealed class WavWriter : IDisposable
{
    readonly FileStream file;
    readonly BinaryWriter output;
    readonly byte[] buffer = new byte[8192];

    public WavWriter(string path, int sampleRate)
    {
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        output = new BinaryWriter(file);
        output.Write("RIFF"u8);
        output.Write(0); // filled in on close
        output.Write("WAVEfmt "u8);
        output.Write(16);
        output.Write((short)1); // PCM
        output.Write((short)1); // mono
        output.Write(sampleRate);
        output.Write(sampleRate * 2);
        output.Write((short)2);
        output.Write((short)16);
        output.Write("data"u8);
        output.Write(0); // filled in on close
    }

    public long SamplesWritten { get; private set; }

    public void Write(ReadOnlySpan<float> samples)
    {
        while (samples.Length > 0)
        {
            int n = Math.Min(samples.Length, buffer.Length / 2);
            for (int i = 0; i < n; i++)
            {
                short s = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
                buffer[2 * i] = (byte)s;
                buffer[2 * i + 1] = (byte)(s >> 8);
            }
            output.Write(buffer, 0, 2 * n);
            SamplesWritten += n;
            samples = samples[n..];
        }
    }

    public void Dispose()
    {
        long data = SamplesWritten * 2;
        output.Seek(4, SeekOrigin.Begin);
        output.Write((int)(36 + data));
        output.Seek(40, SeekOrigin.Begin);
        output.Write((int)data);
        output.Dispose();
    }
}
