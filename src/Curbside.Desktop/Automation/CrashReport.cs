using System.Globalization;
using System.Reflection;
using System.Text;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Automation;

/// <summary>
/// What the game does with an error nothing else caught: one clear sentence for the player, and a report beside
/// the logs with the stack, the build and the last lines of the debug log, for whoever looks into it.
/// </summary>
public static class CrashReport
{
    /// <summary>Lines of the debug log copied into the report.</summary>
    public const int LogLines = 40;

    /// <summary>Writes the report for <paramref name="error"/> and returns what to tell the player.</summary>
    /// <param name="profilePath">The profile's path; the report goes in its folder, beside debug.log.</param>
    public static string Write(Exception error, string profilePath, DateTime now)
    {
        string said = Describe(error);
        string? folder = Path.GetDirectoryName(profilePath);
        string? written = null;
        if (!string.IsNullOrEmpty(folder))
        {
            try
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.log");
                for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{n}.log");
                File.WriteAllText(path, Report(error, said, now, Path.Combine(folder, "debug.log")));
                written = path;
                FileLog.AppendLine(folder, "error", $"The game stopped: {said} The crash report is {path}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }

        return written is null
            ? $"The game stopped on an error it could not handle: {said} No crash report could be written beside the profile."
            : $"The game stopped on an error it could not handle: {said} A crash report is at {written}.";
    }

    /// <summary>The error in a sentence; a missing native library is named as such, for that is the player's to mend.</summary>
    public static string Describe(Exception error)
    {
        for (Exception? e = error; e is not null; e = e.InnerException)
        {
            if (e is DllNotFoundException missing)
                return $"a library the game needs could not be loaded: {LibraryOf(missing)}. Install the game again, whole.";
        }

        return $"{error.GetType().Name}: {LogText.Cut(error.Message, 300)}";
    }

    static string LibraryOf(DllNotFoundException missing)
    {
        var named = System.Text.RegularExpressions.Regex.Match(missing.Message, "shared library '([^']{1,100})'");
        string file = named.Success && !named.Groups[1].Value.Equals("raylib", StringComparison.OrdinalIgnoreCase) ? $" ('{named.Groups[1].Value}')" : "";
        return missing.Message.Contains("sqlite", StringComparison.OrdinalIgnoreCase) ? $"SQLite{file}, which keeps the profile"
            : missing.Message.Contains("raylib", StringComparison.OrdinalIgnoreCase) ? $"raylib{file}, which draws the window"
            : $"a native library{file}";
    }

    /// <summary>The build's own version, as its assembly carries it.</summary>
    public static string BuildVersion
    {
        get
        {
            var assembly = typeof(CrashReport).Assembly;
            return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "unknown";
        }
    }

    static string Report(Exception error, string said, DateTime now, string logPath)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Curbside crash report, {now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Build: {BuildVersion}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription} ({System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture})");
        text.AppendLine(CultureInfo.InvariantCulture, $"What happened: {said}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last lines of {logPath}:");
        foreach (var line in LastLines(logPath)) text.AppendLine(line);
        return text.ToString();
    }

    static IEnumerable<string> LastLines(string logPath)
    {
        try
        {
            using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // The tail is enough; a long log is not read whole.
            if (stream.Length > 64 * 1024) stream.Seek(-64 * 1024, SeekOrigin.End);
            var lines = new StreamReader(stream).ReadToEnd().Split('\n');
            return lines.TakeLast(LogLines + 1).Where(l => l.Length > 0).Select(l => LogText.Cut(l, 1000)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ["(no debug log)"];
        }
    }
}
