using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game;

/// <summary>The single entry to the debug log; every catch-all of the game writes its error here.</summary>
public static class DebugLoging
{
    static ILog target = new ConsoleLog();
    static FileLog? file;

    /// <summary>Writes <paramref name="message"/> (usually a caught error) at information level, with nothing added.</summary>
    public static void Log(object? message)
    {
        try { target.Info(message?.ToString() ?? "null"); }
        catch (Exception) { } // the log of last resort must not throw into a catch-all
    }

    /// <summary>
    /// Points the log at the engine: its log (the console on the desktop), plus a debug.log file in the data
    /// folder beside the profile when there is one, rotated so the last five runs' files are kept.
    /// </summary>
    public static void Install(GameEngine engine)
    {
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
    }

    /// <summary>Sends the log somewhere else (tests).</summary>
    public static void Use(ILog log) => target = log;

    internal static void Reset()
    {
        file?.Dispose();
        file = null;
        target = new ConsoleLog();
    }
}
