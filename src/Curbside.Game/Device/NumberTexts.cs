namespace Curbside.Game.Device;

/// <summary>
/// The texts a countdown shows, each made once: a clock that changes its text every second would otherwise make
/// a new string each time.
/// </summary>
public static class NumberTexts
{
    // Minutes and seconds up to an hour and a half covers every countdown the game runs; longer ones are made as asked.
    const int ClockSeconds = 90 * 60;
    static readonly string?[] Clocks = new string?[ClockSeconds];

    /// <summary>"MM:SS" for a count of seconds (0 and up).</summary>
    public static string MinutesSeconds(int seconds)
    {
        if (seconds < 0 || seconds >= ClockSeconds) return Clock(seconds);
        return Clocks[seconds] ??= Clock(seconds);
    }

    static string Clock(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";
}
