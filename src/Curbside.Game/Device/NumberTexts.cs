using System.Globalization;

namespace Curbside.Game.Device;

/// <summary>
/// The texts a countdown or a distance shows, each made once: a clock that changes its text every second (or
/// a sensor every tenth of a metre) would otherwise make a new string each time.
/// </summary>
public static class NumberTexts
{
    // Minutes and seconds up to an hour and a half covers every countdown the game runs; longer ones are made as asked.
    const int ClockSeconds = 90 * 60;
    static readonly string?[] Clocks = new string?[ClockSeconds];
    static readonly string?[] Metres = new string?[100];

    /// <summary>"MM:SS" for a count of seconds (0 and up).</summary>
    public static string MinutesSeconds(int seconds)
    {
        if (seconds < 0 || seconds >= ClockSeconds) return Clock(seconds);
        return Clocks[seconds] ??= Clock(seconds);
    }

    static string Clock(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>"0.0 m": a distance rounded to a tenth of a metre.</summary>
    public static string TenthsOfMetre(float metres)
    {
        int tenths = (int)MathF.Round(metres * 10f);
        if (tenths < 0 || tenths >= Metres.Length) return Metre(metres);
        return Metres[tenths] ??= Metre(tenths / 10f);
    }

    static string Metre(float metres) => metres.ToString("0.0 m", CultureInfo.InvariantCulture);
}
