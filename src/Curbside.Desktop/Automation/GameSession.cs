using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Automation;

/// <summary>
/// One run of the game: the opened profile, the engine with its scenes registered and the first one
/// requested, and the script if one was given. Shared by the window and the headless loop.
/// </summary>
public sealed class GameSession : IDisposable
{
    GameSession(GameEngine engine, IProfileStore profile, IReadOnlyList<ScriptCommand>? script, string scriptName)
    {
        Engine = engine;
        Profile = profile;
        Script = script;
        ScriptName = scriptName;
    }

    public GameEngine Engine { get; }
    public IProfileStore Profile { get; }
    public IReadOnlyList<ScriptCommand>? Script { get; }
    public string ScriptName { get; }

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

        var services = new EngineServices
        {
            Profile = opened.Store,
            Log = log,
            Reachability = new SystemReachability { ForcedOffline = options.Offline },
            Seed = options.Seed ?? Environment.TickCount,
            DataFolder = Path.GetDirectoryName(opened.Store.Path),
        };
        var engine = new GameEngine(services, clock);
        try
        {
            SceneSetup.Register(engine, options);
        }
        catch (Exception e)
        {
            errors.WriteLine("curbside: cannot set up the scenes: " + e.Message);
            opened.Store.Dispose();
            exitCode = ExitCodes.StartFailed;
            return null;
        }
        return new GameSession(engine, opened.Store, script, scriptName);
    }

    public void Dispose() => Profile.Dispose();
}

/// <summary>Process exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int ScriptFailed = 1;
    public const int Usage = 2;
    public const int StartFailed = 3;
}
