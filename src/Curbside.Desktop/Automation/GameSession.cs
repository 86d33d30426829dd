using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;

namespace Curbside.Desktop.Automation;

/// <summary>
/// One run of the game: the opened profile, the engine with its scenes registered and the first one
/// requested, and the script if one was given. Shared by the window and the headless loop.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly GameRuntime runtime;

    GameSession(GameEngine engine, IProfileStore profile, GameRuntime runtime, IReadOnlyList<ScriptCommand>? script, string scriptName)
    {
        Engine = engine;
        Profile = profile;
        this.runtime = runtime;
        Script = script;
        ScriptName = scriptName;
    }

    public GameEngine Engine { get; }
    public IProfileStore Profile { get; }
    public IReadOnlyList<ScriptCommand>? Script { get; }
    public string ScriptName { get; }

    /// <summary>What the window draws of the ads and where the player's close button goes.</summary>
    public IAdPresentation Ads => runtime.Ads.Presentation;

    /// <summary>Timings of the house ads (the window's countdowns follow them).</summary>
    public SimulatedAdOptions AdOptions => runtime.Ads.Options;

    /// <summary>The script's "ad earn|close|fail" for the next full-screen ad.</summary>
    public void SetNextAdOutcome(ScriptedAdOutcome outcome) => runtime.SetNextAdOutcome(outcome switch
    {
        ScriptedAdOutcome.Close => AdOutcome.Close,
        ScriptedAdOutcome.Fail => AdOutcome.Fail,
        _ => AdOutcome.Earn,
    });

    /// <summary>The script's "offline on|off", for the ad network.</summary>
    public void SetAdsOffline(bool offline) => runtime.SetOffline(offline);

    /// <summary>Opens everything the options name; null with an exit code and a printed reason when something is unusable.</summary>
    public static GameSession? Open(LaunchOptions options, IFrameClock clock, ILog log, TextWriter errors, out int exitCode)
    {
        exitCode = 0;
        IReadOnlyList<ScriptCommand>? script = null;
        string scriptName = "";
        if (options.ScriptPath is { } scriptPath)
        {
            scriptName = scriptPath;
            string text;
            try { text = File.ReadAllText(scriptPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"curbside: cannot read the script {scriptPath}: {e.Message}");
                exitCode = ExitCodes.ScriptFailed;
                return null;
            }
            script = ScriptParser.Parse(text, out var problems);
            if (problems.Count > 0)
            {
                foreach (var p in problems) errors.WriteLine(p.Format(scriptPath));
                exitCode = ExitCodes.ScriptFailed;
                return null;
            }
        }

        string profilePath = ProfilePaths.Resolve(options.ProfilePath);
        ProfileOpenResult opened;
        try { opened = ProfileStoreOpener.Open(profilePath); }
        catch (ProfileStoreException e)
        {
            errors.WriteLine("curbside: " + e.Message);
            exitCode = ExitCodes.StartFailed;
            return null;
        }
        if (opened.Message is { } damaged) log.Warning(damaged);

        int seed = options.Seed ?? Environment.TickCount;
        GameRuntime runtime;
        try
        {
            runtime = GameRuntime.Create(new RuntimeOptions
            {
                ProfilePath = opened.Store.Path,
                Interactive = !options.Headless,
                Offline = options.Offline,
                Seed = seed,
            });
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("curbside: cannot read the settings: " + e.Message);
            opened.Store.Dispose();
            exitCode = ExitCodes.StartFailed;
            return null;
        }

        var services = runtime.Apply(new EngineServices
        {
            Profile = opened.Store,
            Log = log,
            Reachability = new SystemReachability { ForcedOffline = options.Offline },
            Seed = seed,
            DataFolder = Path.GetDirectoryName(opened.Store.Path),
        });
        var engine = new GameEngine(services, clock);
        try
        {
            // Advertising comes up before the first scene, as the splash would bring it.
            runtime.Attach(engine);
            SceneSetup.Register(engine, options);
        }
        catch (Exception e)
        {
            errors.WriteLine("curbside: cannot set up the scenes: " + e.Message);
            runtime.Dispose();
            opened.Store.Dispose();
            exitCode = ExitCodes.StartFailed;
            return null;
        }
        return new GameSession(engine, opened.Store, runtime, script, scriptName);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Profile.Dispose();
    }
}

/// <summary>Process exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int ScriptFailed = 1;
    public const int Usage = 2;
    public const int StartFailed = 3;
}
