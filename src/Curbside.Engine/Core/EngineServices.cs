using Curbside.Engine.Ads;
using Curbside.Engine.Analytics;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Core;

/// <summary>The platform services a game runs against; the desktop and the headless host fill them differently.</summary>
public sealed record EngineServices
{
    public required IProfileStore Profile { get; init; }
    public ILog Log { get; init; } = new ConsoleLog();
    public ILocalClock LocalClock { get; init; } = new SystemLocalClock();
    public IReachability Reachability { get; init; } = new FixedReachability(true);
    public IDeviceInfo Device { get; init; } = new SystemDeviceInfo();
    public IBrowser Browser { get; init; } = new RecordingBrowser();
    public IAnalyticsSink Analytics { get; init; } = new MemoryAnalyticsSink();

    /// <summary>The ad network. The default answers nothing until told (tests); hosts pass a simulated network and pump it each frame.</summary>
    public IAdNetwork Ads { get; init; } = new ScriptedAdNetwork(onWorker: false);

    /// <summary>The language this run asks for (a culture name such as "de"); null takes the player's choice.</summary>
    public string? Language { get; init; }

    /// <summary>The system's own language (a culture name), the default until the player chooses one.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Seed of the game's random numbers; the same seed gives the same run.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Folder beside the profile where the event log and debug log go; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }
}
