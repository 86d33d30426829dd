using Curbside.Engine.Ads;
using Curbside.Engine.Analytics;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;

namespace Curbside.Game.Boot;

/// <summary>How the host runs the game: where the profile lives, whether a player is there to close ads.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The profile file; events.jsonl and the debug logs go in its folder. Null keeps them in memory.</summary>
    public string? ProfilePath { get; init; }

    /// <summary>True in a window: the player closes full-screen ads. Headless they end by themselves.</summary>
    public bool Interactive { get; init; }

    public bool Offline { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The advertising settings; null reads the settings file shipped with the game.</summary>
    public AdSettings? Settings { get; init; }
}

/// <summary>The settings files as read: the ads, the store links, and the links' fields that fell back to the shipped values.</summary>
public sealed record ShippedSettings(AdSettings? Ads, StoreLinks Links, IReadOnlyList<string> LinkWarnings);

/// <summary>
/// What a running game adds to the engine: the house-ad network set up from the settings file and pumped
/// every frame, the event log and the debug log beside the profile, and the kept object that carries the
/// ad manager from before the first scene.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    GameRuntime(RuntimeOptions options, AdSettings? settings)
    {
        Settings = settings;
        DataFolder = options.ProfilePath is { } p ? Path.GetDirectoryName(Path.GetFullPath(p)) : null;
        var networkOptions = settings?.ToNetworkOptions(options.Interactive, options.Offline, options.Seed)
            ?? new SimulatedAdOptions { Interactive = options.Interactive, Offline = options.Offline, Seed = options.Seed };
        // The ad layer keeps the player's consent answer itself, beside the profile but outside it.
        if (DataFolder is not null) networkOptions = networkOptions with { ConsentFile = Path.Combine(DataFolder, ConsentFileName) };
        Ads = new SimulatedAdNetwork(networkOptions);
        if (settings is not null)
            foreach (var id in settings.TestIds()) Ads.TestUnitIds.Add(id);
        if (DataFolder is not null) Analytics = JsonlAnalyticsSink.InFolder(DataFolder);
    }

    /// <summary>Reads the settings (a bad settings file throws <see cref="InvalidDataException"/> naming it).</summary>
    public static GameRuntime Create(RuntimeOptions options) => Create(options, ReadSettings(options.Settings));

    /// <summary>A runtime on settings already read (<see cref="ReadSettings"/>, which can run beside other work).</summary>
    public static GameRuntime Create(RuntimeOptions options, ShippedSettings settings)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        return new GameRuntime(options, settings.Ads) { Links = settings.Links, settingsWarnings = settings.LinkWarnings };
    }

    /// <summary>Reads the settings files beside the program; touches nothing else, so it may run on any thread.</summary>
    /// <param name="ads">Advertising settings given by the caller; null reads the file.</param>
    public static ShippedSettings ReadSettings(AdSettings? ads = null)
    {
        var linkWarnings = new List<string>();
        var links = StoreLinks.LoadDefault(linkWarnings);
        return new ShippedSettings(ads ?? AdSettings.LoadDefault(), links, linkWarnings);
    }

    /// <summary>The ad layer's record of the consent answer, in the data folder.</summary>
    public const string ConsentFileName = "ad-consent.json";

    public AdSettings? Settings { get; }

    // Fields of the settings files that fell back to the shipped values, said once the log is up.
    IReadOnlyList<string> settingsWarnings = [];
    /// <summary>The store pages of content/settings/links.json, offered to the game it attaches to.</summary>
    public StoreLinks Links { get; init; } = StoreLinks.Shipped;
    public SimulatedAdNetwork Ads { get; }
    public JsonlAnalyticsSink? Analytics { get; }
    public string? DataFolder { get; }

    /// <summary>
    /// The engine's services with this runtime's ad network, event sink and data folder, and the profile behind a
    /// rehearsal layer (a run the game plays for the player to watch writes nothing).
    /// </summary>
    public EngineServices Apply(EngineServices services) => services with
    {
        Profile = services.Profile as RehearsalProfile ?? new RehearsalProfile(services.Profile),
        Ads = Ads,
        Analytics = Analytics is null ? services.Analytics : Analytics,
        DataFolder = DataFolder ?? services.DataFolder,
    };

    GameEngine? attached;

    /// <summary>Hooks the runtime into <paramref name="engine"/>; call before the first scene is asked for.</summary>
    public AdsManager Attach(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Ads.AttachTo(engine);
        attached = engine;
        engine.SceneServices.Provide(Links);
        DebugLog.Install(engine);
        Balances.MendNegative(engine.Profile, engine.Log);
        NoticeBoard.WatchSaving(engine);
        SoundLevels.Apply(engine.Profile, engine.Audio);
        if (Analytics?.Problem is { } eventsProblem) engine.Log.Warning(eventsProblem);
        if (Analytics is not null) Analytics.ProblemFound += engine.Log.Warning;
        if (Settings is null) engine.Log.Warning($"No {AdSettings.RelativePath} found; house ads run with empty unit ids.");
        foreach (var line in settingsWarnings.Concat(Settings?.Warnings ?? [])) engine.Log.Warning(line);
        return AdsBoot.Create(engine, Settings);
    }

    /// <summary>How the next full-screen ad ends (the script's "ad earn|close|fail").</summary>
    public void SetNextAdOutcome(AdOutcome outcome) => Ads.NextOutcome = outcome;

    /// <summary>The script's "offline on|off" reaches the ad network too: its loads fail while offline.</summary>
    public void SetOffline(bool offline) => Ads.Offline = offline;

    public void Dispose()
    {
        Ads.Dispose();
        Analytics?.Dispose();
        if (attached is not null) DebugLog.Close(attached);
    }
}
