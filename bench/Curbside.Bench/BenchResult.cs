using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// One measured figure, in milliseconds, optionally beside the anchor it is judged against (measured in the
/// same run, so a busy machine slows both alike).
/// </summary>
public sealed record BenchResult(string Name, string Unit, double Median, double P95, double Min, double Max, string Notes = "")
{
    /// <summary>Long enough for tiered compilation to reach optimised code before anything is timed.</summary>
    public static readonly TimeSpan DefaultWarmup = TimeSpan.FromSeconds(1.5);

    public string? AnchorName { get; init; }
    public double? AnchorMedian { get; init; }

    /// <summary>How many anchors this figure costs; the budget is written against it.</summary>
    public double? Ratio => AnchorMedian is > 0 ? Median / AnchorMedian : null;

    public double? Budget { get; init; }

    /// <summary>Managed bytes allocated per timed call, on the timing thread.</summary>
    public double? AllocatedBytes { get; init; }

    /// <summary>Most bytes a timed call may allocate; null where allocation is not judged.</summary>
    public double? AllocationBudget { get; init; }

    bool TimeWithinBudget => Budget is not { } b || (Ratio is { } r ? r <= b : Median <= b);

    public bool WithinBudget => TimeWithinBudget
        && (AllocationBudget is not { } most || AllocatedBytes is not { } bytes || bytes <= most);

    public override string ToString()
    {
        string line = $"{Name,-34} median {Median,9:F4} {Unit}  p95 {P95,9:F4}  min {Min,9:F4}  max {Max,9:F4}  {Notes}";
        if (AllocatedBytes is { } bytes)
            line += $"  {bytes:0.#} B allocated a call" + (AllocationBudget is { } most && bytes > most ? $" (OVER {most:0} B)" : "");
        if (Ratio is { } r) line += $"\n{"",-34} = {r:F2} x {AnchorName} ({AnchorMedian:F4} {Unit})";
        if (Budget is { } b) line += TimeWithinBudget ? $"  within {b:0.##}{(Ratio is null ? " " + Unit : " x")}" : $"  OVER {b:0.##}{(Ratio is null ? " " + Unit : " x")}";
        return line;
    }

    public BenchResult Against(BenchResult anchor, double? budget = null) =>
        this with { AnchorName = anchor.Name, AnchorMedian = anchor.Median, Budget = budget };

    /// <summary>Runs <paramref name="body"/> for <paramref name="warmup"/> of wall time, then times it once per sample.</summary>
    public static BenchResult Measure(string name, int samples, Action body, string notes = "", TimeSpan? warmup = null)
    {
        WarmUp(body, warmup ?? DefaultWarmup);
        var times = new double[samples];
        var sw = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
        {
            sw.Restart();
            body();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return FromTimes(name, times, notes) with { AllocatedBytes = (double)allocated / samples };
    }

    public static void WarmUp(Action body, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration) body();
    }

    public static BenchResult FromTimes(string name, double[] times, string notes = "")
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        int n = sorted.Length;
        return new BenchResult(name, "ms", sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.95))], sorted[0], sorted[^1], notes);
    }
}
