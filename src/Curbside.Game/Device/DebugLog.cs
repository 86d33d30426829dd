using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game.Device;

/// <summary>
/// The single entry to a game's debug log; every catch-all of the game writes its error here, naming the engine it
/// runs in. Each game (engine) has its own: where it writes, its debug.log file and its count of repeated errors.
/// </summary>
public static class DebugLog
{
    /// <summary>One game's log: until <see cref="Install"/> or <see cref="Use"/> it writes to the console.</summary>
    sealed class GameLog
    {
        public ILog Target = new ConsoleLog();
        public FileLog? File;
        public RepeatedErrors Repeated = new();
        public Action<Exception>? Caught;
    }

    static readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    static GameLog Of(GameEngine engine) => engine.SceneServices.Find<GameLog>() ?? engine.SceneServices.Provide(new GameLog());

    /// <summary>Raised for every error a catch-all of <paramref name="engine"/>'s game hands in, written or counted (testers watch it).</summary>
    public static void WatchCaught(GameEngine engine, Action<Exception> heard) => Of(engine).Caught += heard;

    public static void StopWatchingCaught(GameEngine engine, Action<Exception> heard) => Of(engine).Caught -= heard;

    /// <summary>Writes <paramref name="message"/> (usually a caught error) at information level, with nothing added.</summary>
    public static void Log(GameEngine engine, object? message)
    {
        try
        {
            var log = Of(engine);
            if (message is Exception caught) log.Caught?.Invoke(caught);
            // A catch-all in a frame step that fails every frame is written once, then counted.
            if (message is Exception error)
            {
                if (!log.Repeated.ShouldWrite(RepeatedErrors.KeyOf("", error), clock.Elapsed.TotalSeconds, out int repeats)) return;
                if (repeats > 0)
                {
                    log.Target.Info($"{error.GetType().Name}: {error.Message} (again, {repeats} more times in the last {RepeatedErrors.SummaryInterval:0} s)");
                    return;
                }
            }
            log.Target.Info(message?.ToString() ?? "null");
        }
        catch (Exception) { } // the log of last resort must not throw into a catch-all
    }

    /// <summary>Writes <paramref name="message"/> at error level (a failure the player may notice, such as the consent flow's).</summary>
    public static void LogError(GameEngine engine, object? message)
    {
        try { Of(engine).Target.Error(message?.ToString() ?? "null"); }
        catch (Exception) { }
    }

    /// <summary>
    /// Points the log at the engine: its log (the console on the desktop), plus a debug.log file in the data
    /// folder beside the profile when there is one, rotated so the last five runs' files are kept.
    /// </summary>
    public static void Install(GameEngine engine)
    {
        var log = Of(engine);
        Close(engine);
        if (engine.Services.DataFolder is { } folder)
        {
            try { log.File = new FileLog(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                engine.Log.Warning($"Cannot open the debug log in '{folder}': {e.Message}");
            }
        }
        log.Target = log.File is null ? engine.Log : new TeeLog(log.File, engine.Log);
        if (log.File is not null && engine.Log is TeeLog shared)
        {
            // The host's own lines (the profile, saving, the events file) reach debug.log too; its errors
            // come through ErrorRaised below, once per failing place.
            shared.Add(new WithoutErrors(log.File));
            log.Target = shared;
        }
        log.Repeated = new RepeatedErrors();
        // What the engine catches outside the game's own catch-alls goes in the file too (the engine has
        // already written it to its log), once per failing place and then counted; a closed file takes no more.
        if (log.File is { } file) engine.ErrorRaised += (c, where, e) => WriteEngineError(log, file, c, where, e);
    }

    static void WriteEngineError(GameLog log, FileLog file, Component? component, string where, Exception error)
    {
        try
        {
            if (!ReferenceEquals(log.File, file)) return; // a closed file
            string who = component is null ? where : $"{component.GetType().Name}.{where}";
            if (!log.Repeated.ShouldWrite(RepeatedErrors.KeyOf("engine|" + who, error), clock.Elapsed.TotalSeconds, out int repeats)) return;
            if (repeats > 0) file.Error($"Error in {who} again, {repeats} more times in the last {RepeatedErrors.SummaryInterval:0} s: {error.Message}");
            else file.Error($"Error in {who}: {error.Message}", error);
        }
        catch (Exception) { } // the log of last resort must not throw
    }

    /// <summary>Passes on information and warnings only.</summary>
    sealed class WithoutErrors(ILog inner) : ILog
    {
        public void Info(string message) => inner.Info(message);
        public void Warning(string message) => inner.Warning(message);
        public void Error(string message, Exception? error = null) { }
    }

    /// <summary>Sends <paramref name="engine"/>'s log somewhere else (tests).</summary>
    public static void Use(GameEngine engine, ILog target)
    {
        var log = Of(engine);
        log.Target = target;
        log.Repeated = new RepeatedErrors();
    }

    /// <summary>Closes the game's debug.log file (the game is ending); later lines go to the console.</summary>
    public static void Close(GameEngine engine)
    {
        var log = Of(engine);
        log.File?.Dispose();
        log.File = null;
        log.Target = new ConsoleLog();
        log.Repeated = new RepeatedErrors();
    }
}
