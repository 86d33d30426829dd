namespace Curbside.Desktop.Tests.Audio;

/// <summary>Finds where a tone of one pitch sounds in a 16-bit mono WAV file, in short windows (Goertzel filter).</summary>
static class ToneDetector
{
    /// <summary>The runs of the file (start, length, in seconds) where <paramref name="hz"/> is louder than <paramref name="level"/> (0..1).</summary>
    public static List<(double Start, double Length)> Runs(string wavPath, double hz, double level, double from = 0)
    {
        var (samples, rate) = Read(wavPath);
        const int window = 220;
        double coeff = 2 * Math.Cos(2 * Math.PI * hz / rate);
        var runs = new List<(double, double)>();
        double? start = null, last = null;
        for (int s = (int)(from * rate); s + window <= samples.Length; s += window)
        {
            double q1 = 0, q2 = 0;
            for (int i = s; i < s + window; i++)
            {
                double q0 = coeff * q1 - q2 + samples[i] / 32768.0;
                q2 = q1;
                q1 = q0;
            }
            // A sine of amplitude A reads about A / 2 here, so a level of 0.02 needs roughly 0.04
            // of full scale. Max keeps a rounding error below zero from becoming NaN.
            double amplitude = Math.Sqrt(Math.Max(0, q1 * q1 + q2 * q2 - coeff * q1 * q2)) / window;
            double t = (double)s / rate;
            if (amplitude > level)
            {
                start ??= t;
                last = t;
            }
            else if (start is { } a && t - last!.Value > 0.03)
            {
                // Length spans the starts of the first and last loud windows, so a lone one gives
                // 0.
                runs.Add((a, last.Value - a));
                start = last = null;
            }
        }
        if (start is { } open) runs.Add((open, last!.Value - open));
        return runs;
    }

    /// <summary>Every sample of a 16-bit mono WAV file the game wrote.</summary>
    public static short[] Samples(string wavPath) => Read(wavPath).Samples;

    static (short[] Samples, int Rate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        int rate = BitConverter.ToInt32(bytes, 24);
        int dataLength = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataLength);
        var samples = new short[dataLength / 2];
        Buffer.BlockCopy(bytes, 44, samples, 0, dataLength);
        return (samples, rate);
    }
}
