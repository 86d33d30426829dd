namespace Curbside.Monkey;

/// <summary>What a monkey run does: how many events, from which seed, starting where.</summary>
public sealed record MonkeyOptions
{
    public int Events { get; init; } = 10_000;
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Where the run starts: "splash", "menu", "sandbox", "level:N", "arcade", "bonus" or "mission:N" (the run goes
    /// wherever the presses lead from there).
    /// </summary>
    public string Start { get; init; } = "menu";

    /// <summary>Game seconds with no button to press before the scene counts as a dead end.</summary>
    public double DeadEndSeconds { get; init; } = 30;

    public static readonly string[] Starts = ["splash", "menu", "sandbox", "level:1", "level:2", "level:3", "level:23", "level:31", "level:50", "level:100", "level:150",
        "arcade", "bonus", "mission:1", "mission:3", "mission:7"];
}
