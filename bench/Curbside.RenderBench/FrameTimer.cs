using System.Diagnostics;

namespace Curbside.RenderBench;

/// <summary>Times whole frames (draw through the buffer swap) and sums them up as frames per second; frames may be timed in separate blocks.</summary>
public sealed class FrameTimer(int capacity)
{
    readonly double[] times = new double[capacity];
    readonly Stopwatch frame = new();
    double totalMs;
    int count;

    public void Begin() => frame.Restart();

    public void End()
    {
        double ms = frame.Elapsed.TotalMilliseconds;
        times[count++] = ms;
        totalMs += ms;
    }

    public Summary Summarise()
    {
        var sorted = times[..count];
        Array.Sort(sorted);
        return new Summary(count / (totalMs / 1000), sorted[count / 2], sorted[(int)(count * 0.95)], sorted[^1]);
    }

    public readonly record struct Summary(double Fps, double MedianMs, double P95Ms, double MaxMs)
    {
        public override string ToString() =>
            $"{Fps,7:F1} fps  frame median {MedianMs,6:F2} ms  p95 {P95Ms,6:F2} ms  max {MaxMs,6:F2} ms";
    }
}
