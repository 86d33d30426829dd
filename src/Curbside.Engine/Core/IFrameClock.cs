namespace Curbside.Engine.Core;

/// <summary>Where the frame loop reads elapsed real time from.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since an arbitrary origin; only differences matter.</summary>
    double Seconds { get; }
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IFrameClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to; the headless host and tests use it.</summary>
public sealed class ManualClock : IFrameClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
