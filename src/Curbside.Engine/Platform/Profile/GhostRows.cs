namespace Curbside.Engine.Platform;

/// <summary>The ghost blobs a store holds in memory, and the keys written or removed since the last commit.</summary>
internal sealed class GhostRows : IGhostStore
{
    private readonly Dictionary<string, byte[]> rows = new(StringComparer.Ordinal);
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);

    public int PendingCount => pending.Count;

    public byte[]? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return rows.TryGetValue(key, out var data) ? (byte[])data.Clone() : null;
    }

    public void Write(string key, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(data);
        rows[key] = (byte[])data.Clone();
        pending.Add(key);
    }

    public void Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (rows.Remove(key)) pending.Add(key);
    }

    /// <summary>Puts a blob read from storage; it is not pending.</summary>
    public void Load(string key, byte[] data) => rows[key] = data;

    /// <summary>Each pending key with its blob, or null for a removal.</summary>
    private readonly List<KeyValuePair<string, byte[]?>> changes = [];

    /// <summary>The rows not yet committed (null: deleted); the same list each time, so read it before asking again.</summary>
    public List<KeyValuePair<string, byte[]?>> PendingChanges()
    {
        changes.Clear();
        foreach (var key in pending) changes.Add(new(key, rows.GetValueOrDefault(key)));
        return changes;
    }

    public void ClearPending() => pending.Clear();

    public IEnumerable<KeyValuePair<string, byte[]>> All() => rows;
}
