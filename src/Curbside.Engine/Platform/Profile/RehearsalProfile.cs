namespace Curbside.Engine.Platform;

/// <summary>
/// The profile as the game sees it, with a rehearsal mode: while rehearsing, writes land in memory on top of the
/// real values (reads see them), and <see cref="EndRehearsal"/> throws them all away, so a run the game plays to
/// show the player how it is done can never change a saved value. Outside a rehearsal it passes everything on.
/// </summary>
public sealed class RehearsalProfile(IProfileStore inner) : IProfileStore
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, byte[]?> ghosts = new(StringComparer.Ordinal);

    public IProfileStore Inner { get; } = inner;

    public bool IsRehearsing { get; private set; }

    Func<string, bool>? keep;

    /// <summary>Starts rehearsing; writes to the keys <paramref name="keepKeys"/> says yes to still reach the store.</summary>
    public void BeginRehearsal(Func<string, bool>? keepKeys = null)
    {
        IsRehearsing = true;
        keep = keepKeys;
    }

    bool Passes(string key) => !IsRehearsing || keep?.Invoke(key) == true;

    /// <summary>Ends the rehearsal; nothing written during it is kept.</summary>
    public void EndRehearsal()
    {
        IsRehearsing = false;
        keep = null;
        ints.Clear();
        strings.Clear();
        ghosts.Clear();
    }

    public int GetInt(string key) => IsRehearsing && ints.TryGetValue(key, out int v) ? v : Inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        if (Passes(key)) { ints.Remove(key); Inner.SetInt(key, value); return; }
        ints[key] = value;
        strings.Remove(key);
    }

    public string GetString(string key) => IsRehearsing && strings.TryGetValue(key, out var v) ? v : Inner.GetString(key);

    public void SetString(string key, string value)
    {
        if (Passes(key)) { strings.Remove(key); Inner.SetString(key, value); return; }
        strings[key] = value;
        ints.Remove(key);
    }

    public bool HasKey(string key) => IsRehearsing && (ints.ContainsKey(key) || strings.ContainsKey(key)) || Inner.HasKey(key);

    /// <summary>The inner store's ghosts; while rehearsing, writes and removals stay in memory on top of them.</summary>
    public IGhostStore Ghosts => ghostView ??= new RehearsalGhosts(this);

    RehearsalGhosts? ghostView;

    sealed class RehearsalGhosts(RehearsalProfile profile) : IGhostStore
    {
        public byte[]? Read(string key) =>
            profile.IsRehearsing && profile.ghosts.TryGetValue(key, out var data) ? (byte[]?)data?.Clone() : profile.Inner.Ghosts.Read(key);

        public void Write(string key, byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            if (profile.Passes(key)) { profile.ghosts.Remove(key); profile.Inner.Ghosts.Write(key, data); return; }
            profile.ghosts[key] = (byte[])data.Clone();
        }

        public void Remove(string key)
        {
            if (profile.Passes(key)) { profile.ghosts.Remove(key); profile.Inner.Ghosts.Remove(key); return; }
            profile.ghosts[key] = null;
        }
    }

    public void Commit() => Inner.Commit();

    public IDisposable HoldCommits() => Inner.HoldCommits();

    public void Dispose() => Inner.Dispose();
}
