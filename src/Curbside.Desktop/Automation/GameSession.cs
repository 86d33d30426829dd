using System.Runtime.InteropServices;
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Desktop.Automation;

/// <summary>
/// One run of the game: the opened profile, the engine with its scenes registered and the first one
/// requested, and the script if one was given. Shared by the window and the headless loop.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly GameRuntime runtime;
    readonly PosixSignalRegistration? quitOnTerminate;

    GameSession(GameEngine engine, IProfileStore profile, GameRuntime runtime, IReadOnlyList<ScriptCommand>? script, string scriptName)
    {
        Engine = engine;
        Profile = profile;
        this.runtime = runtime;
        Script = script;
        ScriptName = scriptName;
        // A terminate request (a logout, a test harness) quits as the window's close does, saving the profile.
        quitOnTerminate = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            engine.MainThread.Post(engine.Quit);
        });
    }

    public GameEngine Engine { get; }
    public IProfileStore Profile { get; }
    public IReadOnlyList<ScriptCommand>? Script { get; }
    public string ScriptName { get; }

    /// <summary>What the window draws of the ads and where the player's close button goes.</summary>
    public IAdPresentation Ads => runtime.Ads.Presentation;

    /// <summary>What the ads on screen take of each frame's input; hosts run it after writing the input.</summary>
    public AdInputFilter AdInput => adInput ??= new AdInputFilter(Ads, AdOptions.InterstitialCloseSeconds);

    AdInputFilter? adInput;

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
    /// <param name="browser">Opens outbound links; null records them without opening anything (headless).</param>
    public static GameSession? Open(LaunchOptions options, IFrameClock clock, ILog log, TextWriter errors, out int exitCode, IBrowser? browser = null)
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

        // The settings files are read while the profile opens: neither needs the other.
        var reading = Task.Run(() => GameRuntime.ReadSettings());
        // debug.log joins the console once the game's data folder is known.
        log = new TeeLog(log);
        string profilePath = ProfilePaths.Resolve(options.ProfilePath);
        // The one "now" of the run: the profile's damage notes and every date the game keeps read it.
        var localClock = new RunningLocalClock(clock, options.Clock);
        ProfileOpenResult opened;
        try { opened = ProfileStoreOpener.Open(profilePath, localClock); }
        catch (ProfileStoreException e)
        {
            StartupFailure.Report(errors, profilePath, e.Message);
            exitCode = e.Problem == ProfileProblem.InUse ? ExitCodes.ProfileInUse : ExitCodes.StartFailed;
            return null;
        }
        opened.Store.Noted += log.Warning;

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
            }, reading.GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            StartupFailure.Report(errors, profilePath, "cannot read the settings: " + e.Message);
            opened.Store.Dispose();
            exitCode = ExitCodes.StartFailed;
            return null;
        }

        var services = runtime.Apply(new EngineServices
        {
            Profile = opened.Store,
            Log = log,
            LocalClock = localClock,
            Reachability = new SystemReachability { ForcedOffline = options.Offline },
            Seed = seed,
            DataFolder = Path.GetDirectoryName(opened.Store.Path),
            Browser = browser ?? new RecordingBrowser(log),
            Language = options.Language,
            SystemLanguage = Curbside.Game.Languages.GameLanguage.SystemLocale(),
        });
        var engine = new GameEngine(services, clock);
        try
        {
            // Advertising comes up before the first scene, as the splash would bring it.
            runtime.Attach(engine);
            // Said once debug.log has joined the log, so the file keeps them too.
            if (opened.Message is { } damaged) engine.Log.Warning(damaged);
            if (opened.UnreadableMessage is { } unreadable) engine.Log.Warning(unreadable);
            AnnounceProfileTrouble(engine, opened);
            opened.Store.Restored += kept => Curbside.Game.Device.NoticeBoard.Post(engine, new Curbside.Game.Device.Notice("Your profile was written over",
                $"Another program wrote over it while you played. Your progress is saved again; what it wrote is kept as {Path.GetFileName(kept)}."));
            SceneSetup.Register(engine, options);
        }
        catch (Exception e)
        {
            StartupFailure.Report(errors, profilePath, "cannot set up the scenes: " + e.Message);
            runtime.Dispose();
            opened.Store.Dispose();
            exitCode = ExitCodes.StartFailed;
            return null;
        }
        return new GameSession(engine, opened.Store, runtime, script, scriptName);
    }

    /// <summary>What was found wrong with the profile is told in the game too, not only in the log.</summary>
    static void AnnounceProfileTrouble(GameEngine engine, ProfileOpenResult opened)
    {
        if (opened.KeptPath is { } kept)
            Curbside.Game.Device.NoticeBoard.Post(engine, new Curbside.Game.Device.Notice("Your profile was damaged",
                $"It was set aside as {Path.GetFileName(kept)} and a new profile was started."));
        if (opened.UnreadableRows.Count > 0)
        {
            int n = opened.UnreadableRows.Count;
            Curbside.Game.Device.NoticeBoard.Post(engine, new Curbside.Game.Device.Notice("Some saved values could not be read",
                $"{n} {(n == 1 ? "value was" : "values were")} left as they are; a copy of the profile was kept as {Path.GetFileName(opened.CopyPath)}. The log names them."));
        }
    }

    public void Dispose()
    {
        // Closing never throws: a profile that cannot be saved was said in the log as the game quit.
        quitOnTerminate?.Dispose();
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
    public const int ProfileInUse = 4;
    public const int ScreenshotFailed = 5;
}
