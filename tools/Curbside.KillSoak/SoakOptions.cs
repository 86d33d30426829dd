namespace Curbside.KillSoak;

/// <summary>How a soak runs.</summary>
public sealed record SoakOptions
{
    public int Kills { get; init; } = 100;
    public int Seed { get; init; } = 1;

    /// <summary>The game's curbside.dll; by default the one built beside this tool.</summary>
    public string Game { get; init; } = Path.Combine(AppContext.BaseDirectory, "curbside.dll");

    /// <summary>Where the profile and scripts live; a temporary folder by default.</summary>
    public string? Folder { get; init; }

    /// <summary>Share of runs in a window (real-time frames, needs DISPLAY); the rest run headless and fast.</summary>
    public double WindowedShare { get; init; }

    /// <summary>A fresh profile after this many kills, so runs also start from nothing.</summary>
    public int FreshProfileEvery { get; init; } = 25;

    /// <summary>Longest wait for a run to reach the moment chosen for its kill.</summary>
    public TimeSpan MarkTimeout { get; init; } = TimeSpan.FromSeconds(60);
}
