namespace Curbside.Engine.Platform;

/// <summary>
/// Appends lines to a log file. Opening it rotates the files of earlier runs (debug.log becomes debug.1.log
/// and so on) so that the newest <c>keep</c> files remain, this run's included.
/// </summary>
/// <remarks>Each line is one appending write, so a line another process adds (a second game that could not start) lands whole.</remarks>
public sealed class FileLog : ILog, IDisposable
{
    readonly AppendOnlyFile file;
    readonly Func<DateTime> now;
    int lostLines;

    public FileLog(string folder, string baseName = "debug", int keep = 5, Func<DateTime>? now = null)
    {
        if (keep < 1) throw new ArgumentOutOfRangeException(nameof(keep), keep, "Keep at least one log file.");
        this.now = now ?? (() => DateTime.Now);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, baseName + ".log");
        bool rotated;
        try
        {
            Rotate(folder, baseName, keep);
            rotated = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no renames (read-only): this run's lines go on the end of the last one's file.
            rotated = false;
        }

        if (rotated) File.WriteAllBytes(FilePath, []);
        file = AppendOnlyFile.Open(FilePath);
    }

    public string FilePath { get; }

    /// <summary>The path of the n-th older file (0 is the current one).</summary>
    public static string PathOf(string folder, string baseName, int n) =>
        Path.Combine(folder, n == 0 ? baseName + ".log" : $"{baseName}.{n}.log");

    /// <summary>
    /// Adds one line to the current log in <paramref name="folder"/> without rotating it: for a run that stops
    /// before it has a log of its own, so the last run's log (maybe still being written) keeps its lines.
    /// </summary>
    /// <returns>False when the line could not be written.</returns>
    public static bool AppendLine(string folder, string level, string message, string baseName = "debug")
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var file = AppendOnlyFile.Open(PathOf(folder, baseName, 0));
            file.AppendLine(Format(DateTime.Now, level, message));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static void Rotate(string folder, string baseName, int keep)
    {
        // Oldest first, so each move lands on a free name.
        string oldest = PathOf(folder, baseName, keep - 1);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = keep - 2; n >= 0; n--)
        {
            string from = PathOf(folder, baseName, n);
            if (File.Exists(from)) File.Move(from, PathOf(folder, baseName, n + 1), overwrite: true);
        }
    }

    public void Info(string message) => Write("info", message);
    public void Warning(string message) => Write("warn", message);
    public void Error(string message, Exception? error = null) =>
        Write("error", error is null ? message : message + Environment.NewLine + error);

    // ISO 8601 on the Gregorian calendar, whatever the user's culture and calendar.
    static string Format(DateTime time, string level, string message) =>
        $"{time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)} [{level}] {message}";

    void Write(string level, string message)
    {
        try
        {
            string line = Format(now(), level, message);
            // The disk may take lines again later; say how many were lost when it does.
            if (lostLines > 0) line = Format(now(), "warn", $"{lostLines} log lines were lost while the disk could not take them.") + "\n" + line;
            file.AppendLine(line);
            lostLines = 0;
        }
        catch (IOException) { Interlocked.Increment(ref lostLines); } // a full disk must not stop the game
        catch (ObjectDisposedException) { }
    }

    public void Dispose() => file.Dispose();
}
