namespace Curbside.Engine.Core;

/// <summary>The clocks of the frame loop: scaled game time, real time and the frame counter.</summary>
public sealed class GameTime
{
    /// <summary>Real frame time is capped so a stall does not turn into one giant step.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Physics and fixed-step notices run at this interval of scaled time.</summary>
    public const float FixedDelta = 0.02f;

    float timeScale = 1f;

    /// <summary>Multiplier on game time; 0 freezes scaled waits, delayed calls and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (capped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames started since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
