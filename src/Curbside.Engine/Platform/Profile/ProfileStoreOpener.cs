using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>Opens the profile file, setting a damaged one aside so the game can always start.</summary>
public static class ProfileStoreOpener
{
    // Companions first: a stale -wal left beside a new file would be replayed into it.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Opens (or creates) the profile at <paramref name="path"/>.</summary>
    /// <exception cref="ProfileStoreException">The file or its folder cannot be used.</exception>
    public static ProfileOpenResult Open(string path) => Open(path, new SystemLocalClock());

    /// <param name="path">The profile file; its folder is created when missing.</param>
    /// <param name="clock">Dates the name under which a damaged file is set aside.</param>
    /// <exception cref="ProfileStoreException">The file or its folder cannot be used.</exception>
    public static ProfileOpenResult Open(string path, ILocalClock clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clock);
        var fullPath = Path.GetFullPath(path);
        EnsureFolder(fullPath);
        if (Directory.Exists(fullPath))
        {
            throw new ProfileStoreException(fullPath, $"Cannot use the profile at {fullPath}: it is a folder, not a file.");
        }

        var store = ProfileDatabase.HasForeignHeader(fullPath) ? null : TryOpen(fullPath);
        if (store is not null)
        {
            return new ProfileOpenResult(store, keptPath: null);
        }

        var kept = SetAside(fullPath, clock.Now);
        store = TryOpen(fullPath)
            ?? throw new ProfileStoreException(fullPath, $"The profile at {fullPath} was damaged and kept as {kept}, but a new profile could not be started there.");
        return new ProfileOpenResult(store, kept);
    }

    /// <summary>The opened store, or null when the file is damaged.</summary>
    private static SqliteProfileStore? TryOpen(string path)
    {
        var connection = ProfileDatabase.Connect(path);
        try
        {
            connection.Open();
            if (!ProfileDatabase.IsIntact(connection))
            {
                connection.Dispose();
                return null;
            }

            ProfileDatabase.Prepare(connection);
            var values = LoadValues(path, connection);
            return new SqliteProfileStore(path, connection, values);
        }
        catch (SqliteException ex) when (SqliteFailure.IsDamage(ex))
        {
            connection.Dispose();
            return null;
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            throw new ProfileStoreException(path, $"Cannot open the profile at {path}: {SqliteFailure.Describe(ex)}.", ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static ProfileValues LoadValues(string path, SqliteConnection connection)
    {
        try
        {
            return ProfileDatabase.Load(connection);
        }
        catch (SqliteException ex) when (!SqliteFailure.IsDamage(ex))
        {
            // A sound database with some other "profile" table: not ours to replace.
            throw new ProfileStoreException(path, $"The file at {path} is a database but not a game profile ({ex.Message.TrimEnd('.')}).", ex);
        }
    }

    private static void EnsureFolder(string fullPath)
    {
        var folder = Path.GetDirectoryName(fullPath);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ProfileStoreException(fullPath, $"Cannot use the profile at {fullPath}: its folder {folder} cannot be created because {FolderBlocker(folder, ex)}.", ex);
        }
    }

    private static string FolderBlocker(string folder, Exception ex)
    {
        for (var dir = folder; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
            {
                return $"{dir} is a file, not a folder";
            }

            if (Directory.Exists(dir))
            {
                break;
            }
        }

        return ex is UnauthorizedAccessException ? "access was denied" : ex.Message.TrimEnd('.');
    }

    /// <summary>Moves a damaged file and its companions to a dated name beside it; returns that name.</summary>
    private static string SetAside(string path, DateTime localNow)
    {
        // A pooled handle elsewhere in the process would keep showing the old file after the move.
        SqliteConnection.ClearAllPools();
        var stem = $"{path}.corrupt-{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var kept = stem;
        for (var n = 2; File.Exists(kept) || CompanionSuffixes.Any(s => File.Exists(kept + s)); n++)
        {
            kept = $"{stem}-{n}";
        }

        try
        {
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, kept + suffix);
                }
            }

            File.Move(path, kept);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ProfileStoreException(path, $"The profile at {path} is damaged and could not be moved aside to {kept}: {ex.Message.TrimEnd('.')}.", ex);
        }

        return kept;
    }
}
