using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>The profile store kept in a SQLite file; open one with <see cref="ProfileStoreOpener"/>.</summary>
/// <remarks>
/// Reads are served from memory. Writes are visible at once and wait for <see cref="Commit"/>, which
/// writes them in one transaction, so a crash keeps either the whole frame's changes or none of them.
/// A key holds the kind of its latest write; reading it as the other kind gives 0 or empty.
/// A commit that fails keeps its changes pending for the next one, which opens the file afresh (so a profile
/// that was read-only takes writes as soon as it can). A file deleted while the game runs is written again,
/// whole, from the values the game holds; so is a file another program wrote over, its bytes first set aside.
/// </remarks>
public sealed class SqliteProfileStore : ProfileStoreBase
{
    private readonly ProfileLock profileLock;
    private readonly ILocalClock clock;
    private SqliteConnection connection;
    private FileIdentity? lastSeen;

    // Read-only handle on the file for looking at its header: held while a connection is open, for closing any
    // handle on the file drops the locks SQLite holds on it in this process.
    private Microsoft.Win32.SafeHandles.SafeFileHandle? watch;
    private SqliteCommand upsert = null!;
    private SqliteParameter keyParameter = null!;
    private SqliteParameter kindParameter = null!;
    private SqliteParameter valueParameter = null!;

    internal SqliteProfileStore(string path, SqliteConnection connection, ProfileValues values, ProfileLock profileLock, GhostRows? ghosts = null, ILocalClock? clock = null, bool prepared = true)
        : base(values, ghosts)
    {
        Path = path;
        this.connection = connection;
        this.profileLock = profileLock;
        this.clock = clock ?? new SystemLocalClock();
        if (prepared) PrepareUpsert();
        else upsert = connection.CreateCommand();
        NoteFileState();
    }

    /// <summary>A store over values read from a file that takes no writes yet: every commit tries to open it afresh.</summary>
    internal static SqliteProfileStore Unwritable(string path, ProfileValues values, ProfileLock profileLock, GhostRows ghosts, ILocalClock clock, ProfileStoreException failure)
    {
        var store = new SqliteProfileStore(path, ProfileDatabase.Connect(path), values, profileLock, ghosts, clock, prepared: false);
        store.LastFailure = failure;
        return store;
    }

    /// <summary>The full path of the profile file.</summary>
    public string Path { get; }

    /// <summary>Lines for the log about what the store did on its own (a deleted file written again).</summary>
    public event Action<string>? Noted;

    /// <summary>
    /// Raised when another program wrote over the file while the game ran: what it found was set aside under the
    /// given path and the game's own values were written back.
    /// </summary>
    public event Action<string>? Restored;

    /// <summary>Why the last commit failed, or null when it succeeded.</summary>
    public ProfileStoreException? LastFailure { get; private set; }

    /// <summary>Writes every change since the last commit in one transaction; does nothing when nothing changed (in the game or in the file) or commits are held.</summary>
    /// <exception cref="ProfileStoreException">The write failed; the changes stay pending for the next commit.</exception>
    public override void Commit()
    {
        ThrowIfDisposed();
        // A file written over is mended at once, changes or not, so the game can say so while it runs.
        if (CommitsHeld || (!HasPending && !ChangedOutside()))
        {
            return;
        }

        try
        {
            if (!File.Exists(Path) || ChangedOutside())
            {
                WriteAgain();
                Values.ClearPending();
                GhostRows.ClearPending();
                LastFailure = null;
                return;
            }

            // The last commit failed: open afresh, for a connection opened on a read-only file stays read-only.
            if (LastFailure is not null) Reconnect();
            WritePending();
            NoteFileState();
        }
        catch (SqliteException ex)
        {
            LastFailure = new ProfileStoreException(Path, $"The profile at {Path} could not be saved: {SqliteFailure.Describe(ex, Path)}.", ex, reason: SqliteFailure.Reason(ex, Path));
            throw LastFailure;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LastFailure = new ProfileStoreException(Path, $"The profile at {Path} could not be saved: {ex.Message.TrimEnd('.')}.", ex, reason: "its folder cannot be reached");
            throw LastFailure;
        }
        finally
        {
            upsert.Transaction = null;
        }

        Values.ClearPending();
        GhostRows.ClearPending();
        LastFailure = null;
    }

    private void WritePending() =>
        Write(Values.PendingChanges(), GhostRows.PendingCount > 0 ? GhostRows.PendingChanges() : null);

    /// <summary>Upserts <paramref name="values"/> and writes <paramref name="ghosts"/> in one transaction.</summary>
    private void Write(List<KeyValuePair<string, ProfileValue>> values, IEnumerable<KeyValuePair<string, byte[]?>>? ghosts)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (var (key, value) in values)
        {
            keyParameter.Value = key;
            if (value.Kind == ProfileValueKind.Int)
            {
                kindParameter.Value = ProfileDatabase.IntKind;
                valueParameter.Value = (long)value.Int;
            }
            else
            {
                kindParameter.Value = ProfileDatabase.StringKind;
                valueParameter.Value = value.Text;
            }

            upsert.ExecuteNonQuery();
        }

        if (ghosts is not null) ProfileDatabase.WriteGhosts(connection, transaction, ghosts);
        transaction.Commit();
    }

    /// <summary>
    /// The file went away under the game, or another program wrote over it: make a new one at the same path holding
    /// everything the game has, the bytes found there first kept aside.
    /// </summary>
    private void WriteAgain()
    {
        string? kept = File.Exists(Path) ? KeepOverwritten() : null;
        // The old connection still writes into the deleted (or overwritten) file; let it go.
        upsert.Dispose();
        try { connection.Dispose(); }
        catch (SqliteException) { } // closing may checkpoint into bytes that are no longer a database
        CloseWatch();
        if (kept is not null)
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(Path + suffix);
        }

        if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        connection = ProfileDatabase.Connect(Path);
        PrepareUpsert(open: true);
        Write([.. Values.All()], GhostRows.All().Select(g => new KeyValuePair<string, byte[]?>(g.Key, g.Value)));
        NoteFileState();
        try { profileLock.LockIdentity(); }
        catch (ProfileStoreException) { } // the game already holds the path; the new file only lacks its second lock
        if (kept is null)
        {
            Noted?.Invoke($"The profile file at {Path} was missing; it has been written again from the game's current values.");
            return;
        }

        Noted?.Invoke($"The profile file at {Path} was written over by another program while the game ran; what was there is kept as {kept}, and the game's own values have been written back.");
        Restored?.Invoke(kept);
    }

    /// <summary>Copies the bytes another program left at the path to a dated name beside it; returns that name.</summary>
    private string KeepOverwritten()
    {
        var kept = ProfileStoreOpener.FreeName($"{Path}.corrupt-{clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}");
        File.Copy(Path, kept);
        return kept;
    }

    /// <summary>True when the file's bytes changed since the game last wrote it: another program wrote over it or put another file there.</summary>
    private bool ChangedOutside()
    {
        if (lastSeen is not { } seen || !FileIdentity.TryOf(Path, out var now) || now.IsUnchangedSince(seen)) return false;
        // Another SQLite connection (a tool reading the profile) may fold the log into the file: still a database.
        if (now.IsSameFile(seen) && HasDatabaseHeader(now.Size))
        {
            lastSeen = now;
            return false;
        }

        return true;
    }

    /// <summary>True when the file starts as a SQLite database whose pages fill it exactly.</summary>
    private bool HasDatabaseHeader(long size)
    {
        if (watch is null) return true; // nothing to look through: trust the file
        Span<byte> header = stackalloc byte[18];
        try
        {
            if (RandomAccess.Read(watch, header, 0) < header.Length || !header[..16].SequenceEqual("SQLite format 3\0"u8)) return false;
        }
        catch (IOException)
        {
            return false;
        }

        int pageSize = header[16] << 8 | header[17];
        if (pageSize == 1) pageSize = 65536;
        return pageSize >= 512 && size % pageSize == 0;
    }

    /// <summary>Remembers the file as the game's own writes (checkpoints included) left it.</summary>
    private void NoteFileState()
    {
        lastSeen = FileIdentity.TryOf(Path, out var now) ? now : null;
        if (watch is null && lastSeen is not null)
        {
            try { watch = File.OpenHandle(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private void CloseWatch()
    {
        watch?.Dispose();
        watch = null;
    }

    /// <summary>A new connection, the side files made writable first when the profile is.</summary>
    private void Reconnect()
    {
        upsert.Dispose();
        connection.Dispose();
        CloseWatch();
        SideFiles.Repair(Path);
        connection = ProfileDatabase.Connect(Path);
        PrepareUpsert(open: true);
        NoteFileState();
    }

    private void PrepareUpsert(bool open = false)
    {
        if (open)
        {
            connection.Open();
            ProfileDatabase.Prepare(connection);
        }

        upsert = connection.CreateCommand();
        upsert.CommandText = ProfileDatabase.UpsertSql;
        // No declared type: each value binds by its own type, so ints land as INTEGER and strings as TEXT.
        keyParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        kindParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
        valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        keyParameter.Value = string.Empty;
        kindParameter.Value = ProfileDatabase.IntKind;
        valueParameter.Value = 0L;
        upsert.Prepare();
    }

    /// <summary>Commits what is pending and closes the file. Never throws: what cannot be saved is in <see cref="LastFailure"/>.</summary>
    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        try
        {
            // A file deleted while nothing changed is still written again before the game goes.
            if (!CommitsHeld && !HasPending && (!File.Exists(Path) || ChangedOutside()))
            {
                WriteAgain();
            }

            Commit();
        }
        catch (Exception ex) when (ex is ProfileStoreException or SqliteException or IOException or UnauthorizedAccessException)
        {
            LastFailure = ex as ProfileStoreException ?? new ProfileStoreException(Path, $"The profile at {Path} could not be saved: {ex.Message.TrimEnd('.')}.", ex);
        }
        finally
        {
            IsDisposed = true;
            upsert.Dispose();
            connection.Dispose();
            CloseWatch();
            profileLock.Dispose();
        }
    }
}
