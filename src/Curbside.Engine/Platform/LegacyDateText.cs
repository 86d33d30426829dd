using System.Globalization;

namespace Curbside.Engine.Platform;

/// <summary>
/// Reads a stored local date-time: the culture-free round-trip form this build writes, or the general date-time
/// text ("G") of the culture an older build ran under, which may differ from today's.
/// </summary>
/// <remarks>
/// Older text is read exactly, pattern by pattern, in the current culture and a set of common ones. When the
/// readings disagree (05/01/2027 is 5 January in Britain and 1 May in the invariant form), a reading more than a
/// day ahead of now, or a century behind it, is dropped, for the game only stores times it has seen; then the current culture's reading wins,
/// as the likeliest writer. What is still ambiguous, or fits no culture, reads as absent.
/// </remarks>
public static class LegacyDateText
{
    /// <summary>How far ahead of now a stored time may be and still be a reading of it.</summary>
    public static readonly TimeSpan AheadAllowed = TimeSpan.FromDays(1);

    /// <summary>
    /// How far behind now a reading may be when another reading fits too: the calendars differ by centuries
    /// (2570 in the Buddhist era is 2027), players' saves by years.
    /// </summary>
    public static readonly TimeSpan BehindAllowed = TimeSpan.FromDays(100 * 365);

    // The cultures an older build most likely ran under, beyond the current one.
    private static readonly string[] Common =
    [
        "en-US", "en-GB", "de-DE", "fr-FR", "tr-TR", "th-TH", "ar-SA", "es-ES", "it-IT", "pt-BR", "ru-RU", "nl-NL",
        "pl-PL", "sv-SE", "ja-JP", "zh-CN", "ko-KR", "hi-IN", "he-IL", "fa-IR",
    ];

    private static readonly Lazy<CultureInfo[]> Cultures = new(() =>
    {
        var list = new List<CultureInfo>();
        foreach (var name in Common)
        {
            try { list.Add(CultureInfo.GetCultureInfo(name)); }
            catch (CultureNotFoundException) { } // a system without that culture's data
        }

        list.Add(CultureInfo.InvariantCulture);
        return [.. list];
    });

    /// <summary>Reads <paramref name="text"/>; false when it is no date-time, or when the culture that wrote it cannot be told.</summary>
    /// <param name="now">The local time now: an older text is never read as a time well after it.</param>
    /// <param name="current">The culture the game runs under now.</param>
    public static bool TryRead(string text, DateTime now, CultureInfo current, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 100) return false;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value))
        {
            value = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : DateTime.SpecifyKind(value, DateTimeKind.Local);
            return true;
        }

        var plain = Plain(text);
        DateTime? currentReading = ReadIn(current, plain);
        var readings = new HashSet<DateTime>();
        if (currentReading is { } c) readings.Add(c);
        foreach (var culture in Cultures.Value)
        {
            if (culture.Name != current.Name && ReadIn(culture, plain) is { } r) readings.Add(r);
        }

        var plausible = readings.Where(r => r <= now + AheadAllowed && r >= now - BehindAllowed).ToHashSet();
        if (plausible.Count == 0) plausible = readings;
        if (plausible.Count == 1)
        {
            value = plausible.First();
            return true;
        }

        if (currentReading is { } mine && plausible.Contains(mine))
        {
            value = mine;
            return true;
        }

        return false;
    }

    /// <summary>The general date-time text of <paramref name="culture"/>, read exactly; null when it is not one.</summary>
    private static DateTime? ReadIn(CultureInfo culture, string plain)
    {
        foreach (var pattern in culture.DateTimeFormat.GetAllDateTimePatterns('G'))
        {
            if (DateTime.TryParseExact(plain, Plain(pattern), culture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces, out var read))
            {
                return DateTime.SpecifyKind(read, DateTimeKind.Local);
            }
        }

        return null;
    }

    // Spaces and direction marks differ between versions of the culture data: compare without them.
    private static string Plain(string text)
    {
        Span<char> buffer = stackalloc char[text.Length];
        int n = 0;
        foreach (var ch in text)
        {
            if (ch is '\u200E' or '\u200F' or '\u061C') continue;
            buffer[n++] = ch is '\u202F' or '\u00A0' ? ' ' : ch;
        }

        return new string(buffer[..n]);
    }
}
