namespace Curbside.Engine.Audio;

/// <summary>A named sound: 16-bit mono PCM samples at <see cref="SampleRate"/>. Clips are immutable and shared.</summary>
public sealed class AudioClip
{
    readonly short[] samples;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
        SampleRate = sampleRate;
    }

    /// <summary>A silent clip of a given length, for tests and placeholders.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 22050) =>
        new(name, new short[(int)Math.Round(seconds * sampleRate)], sampleRate);

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<short> Samples => samples;
    public int SampleCount => samples.Length;

    public float Duration => (float)samples.Length / SampleRate;

    /// <summary>The clip as a RIFF/WAVE file in memory, for players that load sounds from bytes.</summary>
    public byte[] ToWav()
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);          // PCM
        w.Write((short)1);          // mono
        w.Write(SampleRate);
        w.Write(SampleRate * 2);    // bytes per second
        w.Write((short)2);          // block align
        w.Write((short)16);         // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples) w.Write(s);
        return bytes;
    }

    public override string ToString() => $"AudioClip '{Name}' ({Duration:0.###} s)";
}
