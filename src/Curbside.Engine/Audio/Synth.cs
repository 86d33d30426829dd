namespace Curbside.Engine.Audio;

/// <summary>Small additive synthesiser for the game's sounds: tones, noise and envelopes mixed into a float buffer.</summary>
internal sealed class Synth
{
    public const int Rate = 22050;

    readonly float[] buffer;
    // Fixed seed: the same sounds on every start.
    readonly Random random = new(7);

    public Synth(float seconds) => buffer = new float[(int)Math.Round(seconds * Rate)];

    public float Seconds => (float)buffer.Length / Rate;

    /// <summary>A tone gliding from <paramref name="hz"/> to <paramref name="toHz"/> with a quick attack and exponential decay.</summary>
    public Synth Tone(float start, float length, float hz, float volume, float? toHz = null, float decay = 6f, Wave wave = Wave.Sine, float attack = 0.005f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = (float)i / Rate;
            float f = toHz is { } end ? hz + (end - hz) * (t / length) : hz;
            phase += f / Rate;
            float env = Math.Min(1f, t / attack) * MathF.Exp(-decay * t);
            // Fade the last 5 ms so a note never ends in a click.
            env *= Math.Min(1f, (length - t) / 0.005f);
            buffer[s0 + i] += volume * env * Shape(wave, phase);
        }
        return this;
    }

    /// <summary>White noise, optionally smoothed (a higher <paramref name="smooth"/> is a duller thud).</summary>
    public Synth Noise(float start, float length, float volume, float decay = 10f, float smooth = 0f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float last = 0;
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = (float)i / Rate;
            float x = (float)(random.NextDouble() * 2 - 1);
            last = last * smooth + x * (1 - smooth);
            float env = MathF.Exp(-decay * t) * Math.Min(1f, (length - t) / 0.005f);
            buffer[s0 + i] += volume * env * last;
        }
        return this;
    }

    /// <summary>A steady tone whose whole cycles fill the buffer, so it loops without a seam.</summary>
    public Synth LoopTone(float hz, float volume, Wave wave = Wave.Sine, float wobbleHz = 0f, float wobble = 0f)
    {
        double cycles = Math.Round(hz * Seconds);
        double f = cycles / Seconds;
        double wobbleCycles = Math.Round(wobbleHz * Seconds);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            float am = 1f - wobble * (0.5f + 0.5f * MathF.Sin((float)(2 * Math.PI * wobbleCycles * t / Seconds)));
            buffer[i] += volume * am * Shape(wave, f * t);
        }
        return this;
    }

    public AudioClip ToClip(string name)
    {
        float peak = 0;
        foreach (var x in buffer) peak = Math.Max(peak, Math.Abs(x));
        float gain = peak > 0.95f ? 0.95f / peak : 1f;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) pcm[i] = (short)Math.Clamp(buffer[i] * gain * short.MaxValue, short.MinValue, short.MaxValue);
        return new AudioClip(name, pcm, Rate);
    }

    static float Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            Wave.Saw => (float)(2 * p - 1) * 0.7f,
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            _ => MathF.Sin((float)(2 * Math.PI * p)),
        };
    }
}

internal enum Wave { Sine, Square, Saw, Triangle }
