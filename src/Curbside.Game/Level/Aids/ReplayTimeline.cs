using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// How a collision replay runs through its recording: from 1.5 s before the hit to 0.5 s after, at full speed
/// until half a second before the hit and then in slow motion through it, holding the last picture a moment.
/// Times are seconds; recorded times are relative to the hit (negative before it).
/// </summary>
public static class ReplayTimeline
{
    public const float Before = 1.5f, After = 0.5f;

    /// <summary>Slow motion starts this long before the hit.</summary>
    public const float SlowFrom = 0.5f;

    /// <summary>Slow enough to see which corner touched; the whole replay stays under four seconds.</summary>
    public const float SlowRate = 0.4f;

    /// <summary>The last picture stays up this long before the replay closes.</summary>
    public const float Hold = 0.3f;

    const float FullSpeedPart = Before - SlowFrom;

    /// <summary>When, after the replay starts, it shows the hit itself.</summary>
    public const float HitShownAt = FullSpeedPart + SlowFrom / SlowRate;

    /// <summary>How long a replay lasts, start to close, if nothing cuts it short.</summary>
    public const float Length = FullSpeedPart + (SlowFrom + After) / SlowRate + Hold;

    /// <summary>The recorded moment shown <paramref name="elapsed"/> seconds into the replay.</summary>
    public static float RecordedAt(float elapsed)
    {
        if (elapsed <= 0) return -Before;
        if (elapsed <= FullSpeedPart) return -Before + elapsed;
        return MathF.Min(After, -SlowFrom + (elapsed - FullSpeedPart) * SlowRate);
    }
}
