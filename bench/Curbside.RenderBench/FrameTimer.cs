using System.Diagnostics;
using Curbside.Bench;

namespace Curbside.RenderBench;

/// <summary>Times whole frames (draw through the buffer swap) and sums them up as frames per second; frames may be timed in separate blocks.</summary>
public sealed class FrameTimer(int capacity)
{
    readonly double[] times = new double[capacity];
    readonly Stopwatch frame = new();
    readonly Process self = Process.GetCurrentProcess();
    double totalMs;
    double cpuMs;
    long allocated;
    TimeSpan cpuAtStart;
    int count;

    /// <summary>Starts a block of frames whose processor time (every thread, the software rasteriser's too) is counted.</summary>
    public void BeginBlock()
    {
        self.Refresh();
        cpuAtStart = self.TotalProcessorTime;
    }

    public void EndBlock()
    {
        self.Refresh();
        cpuMs += (self.TotalProcessorTime - cpuAtStart).TotalMilliseconds;
    }

    public void Time(Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame.Restart();
        body();
        double ms = frame.Elapsed.TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        times[count++] = ms;
        totalMs += ms;
    }

    public Summary Summarise()
    {
        var sorted = times[..count];
        Array.Sort(sorted);
        return new Summary(count / (totalMs / 1000), sorted[count / 2], sorted[(int)(count * 0.95)], sorted[^1], cpuMs / count, (double)allocated / count);
    }

    public BenchResult ToResult(string name) =>
        BenchResult.FromTimes(name, times[..count], Summarise().ToString().Trim()) with { AllocatedBytes = (double)allocated / count };

    /// <summary>Processor time per frame is steadier than frame rate on a shared machine.</summary>
    public readonly record struct Summary(double Fps, double MedianMs, double P95Ms, double MaxMs, double CpuMsPerFrame, double BytesPerFrame)
    {
        public override string ToString() =>
            $"{Fps,7:F1} fps  frame median {MedianMs,6:F2} ms  p95 {P95Ms,6:F2} ms  max {MaxMs,6:F2} ms  cpu {CpuMsPerFrame,6:F2} ms/frame  {BytesPerFrame,6:F0} B/frame";
    }
}
