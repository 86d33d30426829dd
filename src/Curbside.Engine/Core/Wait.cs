namespace Curbside.Engine.Core;

/// <summary>What a timed routine yields to say how long it pauses.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume next frame. Yielding null means the same.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this many seconds of scaled time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealWait(seconds);

    internal sealed class NextFrameWait : Wait { }
    internal sealed class ScaledWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class RealWait(float seconds) : Wait { public readonly float Duration = seconds; }
}
