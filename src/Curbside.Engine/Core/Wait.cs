using System.Collections.Concurrent;

namespace Curbside.Engine.Core;

/// <summary>What a timed routine yields to say how long it pauses.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume next frame. Yielding null means the same.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    // Waits hold nothing but their length, so one of each length serves every routine: a routine that waits
    // a second each second allocates nothing. Past this many lengths (a length worked out each time) they are made afresh.
    const int MostLengths = 256;
    // Sized for them all at once: a growing table would copy every entry, a burst of allocation in some frame.
    static readonly ConcurrentDictionary<float, ScaledWait> Scaled = new(concurrencyLevel: 1, capacity: 2 * MostLengths);
    static readonly ConcurrentDictionary<float, RealWait> Real = new(concurrencyLevel: 1, capacity: 2 * MostLengths);

    /// <summary>Resume after this many seconds of scaled time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) =>
        Scaled.TryGetValue(seconds, out var w) ? w
        : Scaled.Count < MostLengths ? Scaled.GetOrAdd(seconds, static s => new ScaledWait(s)) : new ScaledWait(seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) =>
        Real.TryGetValue(seconds, out var w) ? w
        : Real.Count < MostLengths ? Real.GetOrAdd(seconds, static s => new RealWait(s)) : new RealWait(seconds);

    internal sealed class NextFrameWait : Wait { }
    internal sealed class ScaledWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class RealWait(float seconds) : Wait { public readonly float Duration = seconds; }
}
