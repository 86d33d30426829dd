namespace Curbside.Engine.Platform;

/// <summary>The files SQLite keeps beside the profile while it is open (its write-ahead log and shared index).</summary>
internal static class SideFiles
{
    private static readonly string[] Suffixes = ["-wal", "-shm"];

    /// <summary>
    /// A run on a read-only profile leaves its side files read-only too, and SQLite cannot write through them once
    /// the profile takes writes again: give them the profile's own mode. Call it with no connection open on the file.
    /// </summary>
    public static void Repair(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        if (!File.Exists(path) || !TakesWrites(path)) return;
        foreach (var suffix in Suffixes)
        {
            var side = path + suffix;
            if (!File.Exists(side) || TakesWrites(side)) continue;
            try
            {
                File.SetUnixFileMode(side, File.GetUnixFileMode(path) | UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Another user's index: it holds nothing the log does not, so SQLite may make it again.
                if (suffix == "-shm") TryDelete(side);
            }
        }
    }

    private static bool TakesWrites(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
