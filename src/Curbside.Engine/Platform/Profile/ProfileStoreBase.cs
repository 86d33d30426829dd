namespace Curbside.Engine.Platform;

/// <summary>
/// What every profile store shares: values served from memory, writes visible at once and pending until
/// <see cref="Commit"/>, and no use after disposal. Stores differ only in how a commit is made durable.
/// </summary>
public abstract class ProfileStoreBase : IProfileStore
{
    private protected ProfileStoreBase(ProfileValues values, GhostRows? ghosts = null)
    {
        Values = values;
        GhostRows = ghosts ?? new GhostRows();
    }

    private protected ProfileValues Values { get; }

    private protected GhostRows GhostRows { get; }

    public IGhostStore Ghosts => GhostRows;

    /// <summary>True when a commit has anything to write: profile values or ghosts.</summary>
    private protected bool HasPending => Values.PendingCount > 0 || GhostRows.PendingCount > 0;

    /// <summary>Set once the store is closed; every later use throws.</summary>
    protected bool IsDisposed { get; set; }

    /// <summary>Number of keys changed since the last commit.</summary>
    public int PendingCount => Values.PendingCount;

    public int GetInt(string key)
    {
        ThrowIfDisposed();
        return Values.GetInt(key);
    }

    public void SetInt(string key, int value)
    {
        ThrowIfDisposed();
        Values.Set(key, ProfileValue.Of(value));
    }

    public string GetString(string key)
    {
        ThrowIfDisposed();
        return Values.GetString(key);
    }

    public void SetString(string key, string value)
    {
        ThrowIfDisposed();
        Values.Set(key, ProfileValue.Of(value ?? string.Empty));
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return Values.HasKey(key);
    }

    public abstract void Commit();

    /// <summary>True while a hold keeps commits from writing (see <see cref="HoldCommits"/>).</summary>
    public bool CommitsHeld => holds > 0;

    /// <summary>
    /// Keeps commits from writing until the returned handle is disposed, so writes made over several frames
    /// reach the file together or not at all. Reads see every write at once, as always.
    /// </summary>
    public IDisposable HoldCommits()
    {
        ThrowIfDisposed();
        holds++;
        return new Hold(this);
    }

    private int holds;

    private sealed class Hold(ProfileStoreBase store) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (released) return;
            released = true;
            store.holds--;
        }
    }

    public abstract void Dispose();

    protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);
}
