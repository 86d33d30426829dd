using System.Globalization;
using Curbside.Engine.Core;

namespace Curbside.Engine.Platform;

/// <summary>The local date and time, and its text in the current culture's general form.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>A local clock that can be put at a date-time or moved on without running frames (tests, scripts, a player's own date).</summary>
public interface ISettableLocalClock : ILocalClock
{
    void Set(DateTime local);
    void Advance(TimeSpan by);
}

/// <summary>
/// Local date-times as the profile keeps them: written in one culture-free round-trip form
/// (2027-01-05T20:01:00.0000000+01:00); read back from that form, or from the general date-time text of
/// whatever culture an older build wrote them in.
/// </summary>
public static class LocalClockText
{
    /// <summary>The culture-free round-trip form ("o"), the same in every culture and calendar.</summary>
    public static string Format(DateTime value) => DateTime.SpecifyKind(value, DateTimeKind.Local).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads <paramref name="text"/> as <see cref="LegacyDateText.TryRead"/> does, against the system's clock and the current culture.</summary>
    public static bool TryParse(string text, out DateTime value) => LegacyDateText.TryRead(text, DateTime.Now, CultureInfo.CurrentCulture, out value);

    /// <summary>The form a command line or a script gives a local date-time in: 2026-12-24T09:30:00.</summary>
    public const string CommandForm = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The earliest and latest local date-times a command may put the clock at: far enough from the calendar's ends that the clock can run on and be moved on.</summary>
    public static readonly DateTime Earliest = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local), Latest = new(9000, 12, 31, 23, 59, 59, DateTimeKind.Local);

    /// <summary>Reads <see cref="CommandForm"/>; false for other text or a date outside <see cref="Earliest"/>…<see cref="Latest"/>.</summary>
    public static bool TryParseCommand(string text, out DateTime value)
    {
        bool ok = DateTime.TryParseExact(text, CommandForm, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value);
        if (ok) value = DateTime.SpecifyKind(value, DateTimeKind.Local);
        return ok && value >= Earliest && value <= Latest;
    }
}

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock set by hand; tests move it across days.</summary>
public sealed class ManualLocalClock(DateTime start) : ISettableLocalClock
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);
    public void Advance(TimeSpan by) => Now += by;
    public void Set(DateTime local) => Now = DateTime.SpecifyKind(local, DateTimeKind.Local);
}

/// <summary>
/// The executable's local clock: the system's time, or a given start that runs on with the frame clock;
/// either way a script may set it or move it on, and it keeps running from there.
/// </summary>
public sealed class RunningLocalClock : ISettableLocalClock
{
    readonly IFrameClock frames;
    readonly Func<DateTime> system;
    readonly DateTime? start;
    readonly double startSeconds;
    TimeSpan shift;

    /// <param name="start">The local date-time at start; null follows the system's clock.</param>
    public RunningLocalClock(IFrameClock frames, DateTime? start = null, Func<DateTime>? system = null)
    {
        this.frames = frames;
        this.system = system ?? (() => DateTime.Now);
        this.start = start is { } s ? DateTime.SpecifyKind(s, DateTimeKind.Local) : null;
        startSeconds = frames.Seconds;
    }

    DateTime Unshifted => start is { } s ? s.AddSeconds(frames.Seconds - startSeconds) : system();

    public DateTime Now => DateTime.SpecifyKind(Unshifted + shift, DateTimeKind.Local);

    public void Set(DateTime local) => shift = DateTime.SpecifyKind(local, DateTimeKind.Local) - Unshifted;

    public void Advance(TimeSpan by) => shift += by;
}
