namespace Curbside.Desktop.Tests.Shell;

/// <summary>Waits for a file written by another process, woken by the file system's change notices rather than a timer.</summary>
public static class FileSignal
{
    public static void WaitUntil(string path, Func<bool> done, TimeSpan limit, string failure)
    {
        using var changed = new AutoResetEvent(false);
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path))
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Created += (_, _) => changed.Set();
        watcher.Changed += (_, _) => changed.Set();
        watcher.Renamed += (_, _) => changed.Set();
        watcher.EnableRaisingEvents = true;
        var until = DateTime.UtcNow + limit;
        // Checked once the watcher listens, so a write before it is not missed.
        while (!done())
        {
            var left = until - DateTime.UtcNow;
            Assert.True(left > TimeSpan.Zero && changed.WaitOne(left) | done(), failure);
        }
    }
}
