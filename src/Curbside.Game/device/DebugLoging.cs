using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game;

/// <summary>The single entry to the debug log; every catch-all of the game writes its error here.</summary>
public static class DebugLoging
{
    static ILog target = new ConsoleLog();
    static FileLog? file;

    /// <summary>Raised for every error a catch-all hands in, written or counted (testers watch it).</summary>
    public static event Action<Exception>? Caught;

    /// <summary>Writes <paramref name="message"/> (usually a caught error) at information level, with nothing added.</summary>
    public static void Log(object? message)
    {
        try
        {
            if (message is Exception caught) Caught?.Invoke(caught);
            // A catch-all in a frame step that fails every frame is written once, then counted.
            if (message is Exception error)
            {
                if (!repeated.ShouldWrite(RepeatedErrors.KeyOf("", error), clock.Elapsed.TotalSeconds, out int repeats)) return;
                if (repeats > 0)
                {
                    target.Info($"{error.GetType().Name}: {error.Message} (again, {repeats} more times in the last {RepeatedErrors.SummaryInterval:0} s)");
                    return;
                }
            }
            target.Info(message?.ToString() ?? "null");
        }
        catch (Exception) { } // the log of last resort must not throw into a catch-all
    }

    static RepeatedErrors repeated = new();
    static readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Writes <paramref name="message"/> at error level (a failure the player may notice, such as the consent flow's).</summary>
    public static void LogError(object? message)
    {
        try { target.Error(message?.ToString() ?? "null"); }
        catch (Exception) { }
    }

    /// <summary>
    /// Points the log at the engine: its log (the console on the desktop), plus a debug.log file in the data
    /// folder beside the profile when there is one, rotated so the last five runs' files are kept.
    /// </summary>
    public static void Install(GameEngine engine)
    {
        Unhook();
        file?.Dispose();
        file = null;
        if (engine.Services.DataFolder is { } folder)
        {
            try { file = new FileLog(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                engine.Log.Warning($"Cannot open the debug log in '{folder}': {e.Message}");
            }
        }
        target = file is null ? engine.Log : new TeeLog(file, engine.Log);
        if (file is not null && engine.Log is TeeLog shared)
        {
            // The host's own lines (the profile, saving, the events file) reach debug.log too; its errors
            // come through ErrorRaised below, once per failing place.
            shared.Add(new WithoutErrors(file));
            target = shared;
        }
        repeated = new RepeatedErrors();
        if (file is not null)
        {
            // What the engine catches outside the game's own catch-alls goes in the file too (the engine has
            // already written it to its log), once per failing place and then counted.
            hooked = engine;
            engine.ErrorRaised += WriteEngineError;
        }
    }

    static GameEngine? hooked;

    static void WriteEngineError(Component? component, string where, Exception error)
    {
        try
        {
            string who = component is null ? where : $"{component.GetType().Name}.{where}";
            if (file is not { } f || !repeated.ShouldWrite(RepeatedErrors.KeyOf("engine|" + who, error), clock.Elapsed.TotalSeconds, out int repeats)) return;
            if (repeats > 0) f.Error($"Error in {who} again, {repeats} more times in the last {RepeatedErrors.SummaryInterval:0} s: {error.Message}");
            else f.Error($"Error in {who}: {error.Message}", error);
        }
        catch (Exception) { } // the log of last resort must not throw
    }

    static void Unhook()
    {
        if (hooked is not null) hooked.ErrorRaised -= WriteEngineError;
        hooked = null;
    }

    /// <summary>Passes on information and warnings only.</summary>
    sealed class WithoutErrors(ILog inner) : ILog
    {
        public void Info(string message) => inner.Info(message);
        public void Warning(string message) => inner.Warning(message);
        public void Error(string message, Exception? error = null) { }
    }

    /// <summary>Sends the log somewhere else (tests).</summary>
    public static void Use(ILog log)
    {
        target = log;
        repeated = new RepeatedErrors();
    }

    internal static void Reset()
    {
        Caught = null;
        Unhook();
        repeated = new RepeatedErrors();
        file?.Dispose();
        file = null;
        target = new ConsoleLog();
    }
}
