namespace Curbside.Engine.Platform;

/// <summary>
/// Appends lines to a log file. Opening it rotates the files of earlier runs (debug.log becomes debug.1.log
/// and so on) so that the newest <c>keep</c> files remain, this run's included.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    readonly object gate = new();
    readonly StreamWriter writer;
    readonly Func<DateTime> now;

    public FileLog(string folder, string baseName = "debug", int keep = 5, Func<DateTime>? now = null)
    {
        if (keep < 1) throw new ArgumentOutOfRangeException(nameof(keep), keep, "Keep at least one log file.");
        this.now = now ?? (() => DateTime.Now);
        Directory.CreateDirectory(folder);
        Rotate(folder, baseName, keep);
        FilePath = Path.Combine(folder, baseName + ".log");
        writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string FilePath { get; }

    /// <summary>The path of the n-th older file (0 is the current one).</summary>
    public static string PathOf(string folder, string baseName, int n) =>
        Path.Combine(folder, n == 0 ? baseName + ".log" : $"{baseName}.{n}.log");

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

    void Write(string level, string message)
    {
        lock (gate)
        {
            try { writer.WriteLine($"{now():yyyy-MM-ddTHH:mm:ss.fff} [{level}] {message}"); }
            catch (IOException) { } // a full disk must not stop the game
            catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
