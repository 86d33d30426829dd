using System.Diagnostics;

namespace Curbside.Bench;

public sealed record BenchResult(string Name, string Unit, double Median, double P95, double Min, double Max, string Notes = "")
{
    public override string ToString() =>
        $"{Name,-28} median {Median,9:F4} {Unit}  p95 {P95,9:F4}  min {Min,9:F4}  max {Max,9:F4}  {Notes}";

    /// <summary>Times <paramref name="body"/> once per sample, in milliseconds.</summary>
    public static BenchResult Measure(string name, int warmup, int samples, Action body, string notes = "")
    {
        for (int i = 0; i < warmup; i++) body();
        var times = new double[samples];
        var sw = new Stopwatch();
        for (int i = 0; i < samples; i++)
        {
            sw.Restart();
            body();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return new BenchResult(name, "ms", times[samples / 2], times[(int)(samples * 0.95)], times[0], times[^1], notes);
    }
}
