namespace Curbside.Engine.Core;

/// <summary>
/// Keeps a failure that repeats every frame from flooding the log: the first time a place fails it is
/// written in full; after that the same failure is only counted, and one line with the count is written
/// at most every <see cref="SummaryInterval"/> seconds while it goes on.
/// </summary>
public sealed class RepeatedErrors
{
    /// <summary>Seconds between the count lines of a failure that keeps repeating.</summary>
    public const double SummaryInterval = 15;

    sealed class Seen
    {
        public double LastWritten;
        public int Unwritten;
    }

    readonly Dictionary<string, Seen> seen = [];

    /// <summary>
    /// Whether the failure named by <paramref name="key"/> should be written now. When it should and it has
    /// repeated since it was last written, <paramref name="repeats"/> is how many times.
    /// </summary>
    public bool ShouldWrite(string key, double now, out int repeats)
    {
        repeats = 0;
        if (!seen.TryGetValue(key, out var s))
        {
            // A failure of many different places is still bounded: forget the oldest when the table is large.
            if (seen.Count >= 512) seen.Clear();
            seen[key] = new Seen { LastWritten = now };
            return true;
        }
        if (now - s.LastWritten < SummaryInterval)
        {
            s.Unwritten++;
            return false;
        }
        repeats = s.Unwritten;
        s.Unwritten = 0;
        s.LastWritten = now;
        return true;
    }

    /// <summary>A key for an error raised at one place: where it was caught, its type, message and the frame that threw.</summary>
    public static string KeyOf(string where, Exception error)
    {
        string? site = error.TargetSite is { } m ? m.DeclaringType?.FullName + "." + m.Name : null;
        return $"{where}|{error.GetType().FullName}|{error.Message}|{site}";
    }
}
