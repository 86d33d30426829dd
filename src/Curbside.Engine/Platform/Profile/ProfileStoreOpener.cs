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
        EnsureFolder(Path.GetFullPath(path));
        // Every link to one file shares its lock, and a damaged file is set aside where it is, its link kept.
        var fullPath = RealPath.Of(path);
        EnsureFolder(fullPath);
        if (Directory.Exists(fullPath))
        {
            throw new ProfileStoreException(fullPath, $"Cannot use the profile at {fullPath}: it is a folder, not a file.");
        }

        var profileLock = ProfileLock.Acquire(fullPath);
        try
        {
            var opened = ProfileDatabase.HasForeignHeader(fullPath) ? null : TryOpen(fullPath, profileLock, clock);
            if (opened is not null)
            {
                return opened;
            }

            var kept = SetAside(fullPath, clock.Now);
            opened = TryOpen(fullPath, profileLock, clock)
                ?? throw new ProfileStoreException(fullPath, $"The profile at {fullPath} was damaged and kept as {kept}, but a new profile could not be started there.");
            return opened.WithKeptPath(kept);
        }
        catch (ProfileStoreException ex)
        {
            // A refused file is left as it was found, without even a lock file beside it.
            profileLock.Release(removeFile: ex.Problem == ProfileProblem.NotAProfile);
            throw;
        }
        catch
        {
            profileLock.Release(removeFile: false);
            throw;
        }
    }

    /// <summary>The opened store, or null when the file is damaged.</summary>
    private static ProfileOpenResult? TryOpen(string path, ProfileLock profileLock, ILocalClock clock)
    {
        SideFiles.Repair(path);
        var connection = ProfileDatabase.Connect(path);
        try
        {
            connection.Open();
            if (Read(connection, path, profileLock, clock) is not { } read)
            {
                connection.Dispose();
                return null;
            }

            ProfileDatabase.Prepare(connection);
            var store = new SqliteProfileStore(path, connection, read.Values, profileLock, read.Ghosts, clock);
            return new ProfileOpenResult(store, keptPath: null, read.Unreadable, read.CopyPath);
        }
        catch (SqliteException ex) when (SqliteFailure.IsDamage(ex))
        {
            connection.Dispose();
            return null;
        }
        catch (SqliteException ex) when (SqliteFailure.TakesNoWrites(ex) && File.Exists(path))
        {
            connection.Dispose();
            return TryOpenUnwritable(path, profileLock, clock, ex);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            throw new ProfileStoreException(path, $"Cannot open the profile at {path}: {SqliteFailure.Describe(ex, path)}.", ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A profile in a folder that takes no writes (read-only, a full disk) is read as it stands and played; the
    /// store saves once the folder takes writes again.
    /// </summary>
    private static ProfileOpenResult? TryOpenUnwritable(string path, ProfileLock profileLock, ILocalClock clock, SqliteException why)
    {
        using var connection = ProfileDatabase.ConnectUnchanging(path);
        try
        {
            connection.Open();
            if (Read(connection, path, profileLock, clock, copyUnreadable: false) is not { } read) return null;
            var failure = new ProfileStoreException(path, $"The profile at {path} could not be saved: {SqliteFailure.Describe(why, path)}.", why, reason: SqliteFailure.Reason(why, path));
            var store = SqliteProfileStore.Unwritable(path, read.Values, profileLock, read.Ghosts, clock, failure);
            return new ProfileOpenResult(store, keptPath: null, read.Unreadable, copyPath: null);
        }
        catch (SqliteException ex) when (SqliteFailure.IsDamage(ex))
        {
            return null;
        }
        catch (SqliteException ex)
        {
            throw new ProfileStoreException(path, $"Cannot open the profile at {path}: {SqliteFailure.Describe(ex, path)}.", ex);
        }
    }

    private sealed record ReadProfile(ProfileValues Values, GhostRows Ghosts, List<UnreadableRow> Unreadable, string? CopyPath);

    /// <summary>Everything the game reads from an open file; null when the file is damaged.</summary>
    private static ReadProfile? Read(SqliteConnection connection, string path, ProfileLock profileLock, ILocalClock clock, bool copyUnreadable = true)
    {
        if (!ProfileDatabase.IsIntact(connection)) return null;

        // A new file exists from here, and a file set aside is replaced by a new one: lock the one now there.
        profileLock.LockIdentity();

        // Checked before anything is written: another program's database is refused untouched.
        if (ProfileDatabase.ForeignContent(connection) is { } foreign)
        {
            throw new ProfileStoreException(
                path,
                $"The file at {path} is a database but not a game profile: {foreign}. It was left untouched; give the game another file.",
                problem: ProfileProblem.NotAProfile);
        }

        var unreadable = new List<UnreadableRow>();
        var values = ProfileDatabase.Load(connection, unreadable);
        var ghosts = ProfileDatabase.LoadGhosts(connection);
        // The original is copied before the game writes anything into it, once for the same unreadable rows.
        var copy = unreadable.Count > 0 && copyUnreadable ? EarlierCopy(path, unreadable) ?? KeepCopy(connection, path, clock.Now) : null;
        return new ReadProfile(values, ghosts, unreadable, copy);
    }

    /// <summary>A copy kept at an earlier start whose unreadable rows are these same ones, or null.</summary>
    private static string? EarlierCopy(string path, List<UnreadableRow> unreadable)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return null;
        var earlier = Directory.GetFiles(folder, Path.GetFileName(path) + ".unreadable-*")
            .Where(f => !CompanionSuffixes.Any(s => f.EndsWith(s, StringComparison.Ordinal)))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .Take(3);
        foreach (var candidate in earlier)
        {
            try
            {
                using var connection = ProfileDatabase.ConnectUnchanging(candidate);
                connection.Open();
                var theirs = new List<UnreadableRow>();
                ProfileDatabase.Load(connection, theirs);
                if (theirs.SequenceEqual(unreadable)) return candidate;
            }
            catch (SqliteException) { } // not a copy the game can read: make a new one
        }

        return null;
    }

    /// <summary>A copy of the whole database (the journal's changes included) beside it; returns its path.</summary>
    private static string KeepCopy(SqliteConnection connection, string path, DateTime localNow)
    {
        var copy = FreeName($"{path}.unreadable-{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        try
        {
            using var target = ProfileDatabase.Connect(copy);
            target.Open();
            connection.BackupDatabase(target);
        }
        catch (SqliteException ex)
        {
            throw new ProfileStoreException(path, $"The profile at {path} has rows the game cannot read, and a copy could not be kept at {copy} before playing on: {SqliteFailure.Describe(ex, path)}.", ex);
        }

        return copy;
    }

    internal static string FreeName(string stem)
    {
        var name = stem;
        for (var n = 2; File.Exists(name) || CompanionSuffixes.Any(s => File.Exists(name + s)); n++)
        {
            name = $"{stem}-{n}";
        }

        return name;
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
        var kept = FreeName($"{path}.corrupt-{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");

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
