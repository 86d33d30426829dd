namespace Curbside.Engine.Platform;

/// <summary>Values quoted in log lines and messages, cut so a huge hand-edited value cannot flood them.</summary>
public static class LogText
{
    /// <summary>Characters of a quoted value kept; enough to recognise it.</summary>
    public const int Kept = 80;

    /// <summary><paramref name="value"/> as is when short, else its start and how long it was.</summary>
    public static string Cut(string? value, int kept = Kept)
    {
        if (value is null) return "";
        if (value.Length <= kept) return value;
        return $"{value[..kept]}… ({value.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} characters)";
    }
}
