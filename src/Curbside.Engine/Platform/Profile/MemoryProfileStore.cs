namespace Curbside.Engine.Platform;

/// <summary>A profile store that lives in memory only; for tests and tools.</summary>
/// <remarks>
/// It keeps the same semantics as the file store and remembers what was committed, so a test can
/// check that a value was made durable and can start "the next run" with <see cref="Reopen"/>.
/// A key holds the kind of its latest write; reading it as the other kind gives 0 or empty.
/// </remarks>
public sealed class MemoryProfileStore : ProfileStoreBase
{
    private readonly Dictionary<string, ProfileValue> committed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> committedGhosts = new(StringComparer.Ordinal);

    public MemoryProfileStore()
        : base(new ProfileValues())
    {
    }

    /// <summary>Number of calls to <see cref="Commit"/>, including the one made by <see cref="Dispose"/>.</summary>
    public int CommitCount { get; private set; }

    /// <summary>Number of commits that had changes to write.</summary>
    public int WrittenCommitCount { get; private set; }

    /// <summary>
    /// While set, every commit that has changes fails with this reason, as a full or read-only disk would;
    /// the changes stay pending. Tests use it to play a disk that cannot be written.
    /// </summary>
    public string? FailCommitsWith { get; set; }

    public override void Commit()
    {
        ThrowIfDisposed();
        CommitCount++;
        if (!HasPending || CommitsHeld)
        {
            return;
        }

        if (FailCommitsWith is { } reason)
        {
            throw new ProfileStoreException("memory", $"The profile could not be saved: {reason}.", reason: reason);
        }

        foreach (var (key, value) in Values.PendingChanges())
        {
            committed[key] = value;
        }

        if (GhostRows.PendingCount > 0)
            foreach (var (key, data) in GhostRows.PendingChanges())
            {
                if (data is null) committedGhosts.Remove(key);
                else committedGhosts[key] = data;
            }

        Values.ClearPending();
        GhostRows.ClearPending();
        WrittenCommitCount++;
    }

    /// <summary>A new store holding only what this one has committed, as the next run of the game would find it.</summary>
    public MemoryProfileStore Reopen()
    {
        var next = new MemoryProfileStore();
        foreach (var (key, value) in committed)
        {
            next.Values.Load(key, value);
            next.committed[key] = value;
        }

        foreach (var (key, data) in committedGhosts)
        {
            next.GhostRows.Load(key, data);
            next.committedGhosts[key] = data;
        }

        return next;
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        try
        {
            Commit();
        }
        catch (ProfileStoreException)
        {
            // As the file store: closing never throws; what could not be saved is lost with the process.
        }

        IsDisposed = true;
    }
}
