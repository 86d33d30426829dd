namespace Curbside.Engine.Platform;

/// <summary>The in-memory side shared by every profile store: current values and the keys not yet committed.</summary>
/// <remarks>
/// A key holds one kind at a time and the latest write decides it. Reading a key of the other kind
/// gives that kind's default (0 or empty), the same as a missing key, so a stray write of the wrong
/// kind can never turn into a made-up number or text.
/// </remarks>
internal sealed class ProfileValues
{
    private readonly Dictionary<string, ProfileValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);

    public int PendingCount => pending.Count;

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && v.Kind == ProfileValueKind.Int ? v.Int : 0;
    }

    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && v.Kind == ProfileValueKind.String ? v.Text : string.Empty;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void Set(string key, ProfileValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The menu rewrites the same flags at every start; an unchanged value need not reach the disk.
        if (values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }

        values[key] = value;
        pending.Add(key);
    }

    /// <summary>Puts a value read from storage; it is not pending.</summary>
    public void Load(string key, ProfileValue value) => values[key] = value;

    // One list for every commit: a key written each second then costs its commit nothing.
    private readonly List<KeyValuePair<string, ProfileValue>> changes = [];

    /// <summary>The keys not yet committed with their values; the same list each time, so read it before asking again.</summary>
    public List<KeyValuePair<string, ProfileValue>> PendingChanges()
    {
        changes.Clear();
        foreach (var key in pending)
        {
            changes.Add(new(key, values[key]));
        }

        return changes;
    }

    public void ClearPending() => pending.Clear();

    /// <summary>Every value held, committed or not.</summary>
    public IEnumerable<KeyValuePair<string, ProfileValue>> All() => values;
}
