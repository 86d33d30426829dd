using System.Globalization;

namespace Curbside.Engine.Platform;

/// <summary>The local date and time, and its text in the current culture's general form.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

public static class LocalClockText
{
    /// <summary>The culture's general date-time text ("G"), which <see cref="Parse"/> reads back.</summary>
    public static string Format(DateTime value) => value.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out value);

    public static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal);
}

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock set by hand; tests move it across days.</summary>
public sealed class ManualLocalClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);
    public void Advance(TimeSpan by) => Now += by;
}
