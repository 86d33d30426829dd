namespace Curbside.Engine.Platform;

/// <summary>A profile store that lives in memory only; for tests and tools.</summary>
/// <remarks>
/// It keeps the same semantics as the file store and remembers what was committed, so a test can
/// check that a value was made durable and can start "the next run" with <see cref="Reopen"/>.
/// A key holds the kind of its latest write; reading it as the other kind gives 0 or empty.
/// </remarks>
public sealed class MemoryProfileStore : IProfileStore
{
    private readonly ProfileValues values = new();
    private readonly Dictionary<string, ProfileValue> committed = new(StringComparer.Ordinal);
    private bool disposed;

    /// <summary>Number of calls to <see cref="Commit"/>, including the one made by <see cref="Dispose"/>.</summary>
    public int CommitCount { get; private set; }

    /// <summary>Number of commits that had changes to write.</summary>
    public int WrittenCommitCount { get; private set; }

    /// <summary>Number of keys changed since the last commit.</summary>
    public int PendingCount => values.PendingCount;

    public int GetInt(string key)
    {
        ThrowIfDisposed();
        return values.GetInt(key);
    }

    public void SetInt(string key, int value)
    {
        ThrowIfDisposed();
        values.Set(key, ProfileValue.Of(value));
    }

    public string GetString(string key)
    {
        ThrowIfDisposed();
        return values.GetString(key);
    }

    public void SetString(string key, string value)
    {
        ThrowIfDisposed();
        values.Set(key, ProfileValue.Of(value ?? string.Empty));
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return values.HasKey(key);
    }

    public void Commit()
    {
        ThrowIfDisposed();
        CommitCount++;
        if (values.PendingCount == 0)
        {
            return;
        }

        foreach (var (key, value) in values.PendingChanges())
        {
            committed[key] = value;
        }

        values.ClearPending();
        WrittenCommitCount++;
    }

    /// <summary>A new store holding only what this one has committed, as the next run of the game would find it.</summary>
    public MemoryProfileStore Reopen()
    {
        var next = new MemoryProfileStore();
        foreach (var (key, value) in committed)
        {
            next.values.Load(key, value);
            next.committed[key] = value;
        }

        return next;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        Commit();
        disposed = true;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
