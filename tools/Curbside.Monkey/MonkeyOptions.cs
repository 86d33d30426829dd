namespace Curbside.Monkey;

/// <summary>What a monkey run does: how many events, from which seed, starting where, and what it does between visits.</summary>
public sealed record MonkeyOptions
{
    public int Events { get; init; } = 10_000;
    public int Seed { get; init; } = 1;

    /// <summary>
    /// Where the run starts: one of <see cref="Starts"/>, or "all" to visit each in turn, one visit after another.
    /// </summary>
    public string Start { get; init; } = "menu";

    /// <summary>Game seconds in one layer, with nothing that moves it on, before the monkey tries every way out of it.</summary>
    public double DeadEndSeconds { get; init; } = 30;

    /// <summary>Events in one visit on average; then the game is quit and started again on the same profile. 0 never restarts.</summary>
    public int EventsPerVisit { get; init; } = 2_000;

    /// <summary>Game seconds at the start of a visit in which the monkey stays where it was sent (no menu, back or quit buttons).</summary>
    public double StaySeconds { get; init; } = 90;

    /// <summary>Share of events that move the local clock (hours or days on, now and then back).</summary>
    public double ClockMoveShare { get; init; } = 0.002;

    /// <summary>
    /// Damage a copy of a settings or content file now and then between visits. The game's files are copied to a
    /// temporary folder and the process reads them there, so this is for a process of its own (the tool), not a test host.
    /// </summary>
    public bool DamageFiles { get; init; }

    /// <summary>
    /// Edits to the copied content before the game first starts, by path ("content/settings/ads.json"): a player's
    /// own changes to the files the game ships. Makes the copy as <see cref="DamageFiles"/> does.
    /// </summary>
    public IReadOnlyDictionary<string, Func<string, string>>? EditedFiles { get; init; }

    /// <summary>Note a failure and play on from a restart, up to <see cref="MostFailures"/>; else the run stops at the first.</summary>
    public bool KeepGoing { get; init; }

    public int MostFailures { get; init; } = 50;

    /// <summary>From this event on, each event is written to standard error with the balances (to follow a seed to its failure).</summary>
    public int? TraceFrom { get; init; }

    public static readonly string[] Starts = ["splash", "menu", "garage", "store", "sandbox", "level:1", "level:2", "level:23", "level:41", "level:50",
        "level:61", "level:100", "level:136", "level:150", "arcade", "bonus", "mission:1", "mission:2", "mission:3", "mission:4", "mission:5", "mission:6", "mission:7"];
}
