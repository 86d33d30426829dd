using Curbside.Engine.Platform;

namespace Curbside.Desktop.Automation;

/// <summary>A run that cannot start says why on the console and in debug.log beside the profile.</summary>
public static class StartupFailure
{
    /// <summary>Writes "curbside: message" to <paramref name="errors"/> and appends it to the debug log of the profile's folder.</summary>
    /// <remarks>The line is appended without rotating the logs: the game that holds the profile may be writing them.</remarks>
    public static void Report(TextWriter errors, string profilePath, string message)
    {
        errors.WriteLine("curbside: " + message);
        if (Path.GetDirectoryName(profilePath) is { Length: > 0 } folder && Directory.Exists(folder))
            FileLog.AppendLine(folder, "error", "Start-up failed: " + message);
    }
}
