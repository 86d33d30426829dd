using Curbside.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Curbside.KillSoak;

/// <summary>The committed values of a profile file, and the rules a profile left by a killed game must keep.</summary>
public sealed class ProfileCheck
{
    readonly Dictionary<string, object> values;

    ProfileCheck(Dictionary<string, object> values) => this.values = values;

    public int Count => values.Count;

    /// <summary>What the file holds now, read as another program would (a running game may be writing it).</summary>
    public static ProfileCheck Snapshot(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path)) return new ProfileCheck(values);
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            using var q = db.CreateCommand();
            q.CommandText = "SELECT key, value FROM profile";
            using var r = q.ExecuteReader();
            while (r.Read()) values[r.GetString(0)] = r.GetValue(1);
        }
        catch (SqliteException) { } // not created yet, or mid-creation: nothing committed to hold
        return new ProfileCheck(values);
    }

    /// <summary>The keys whose values differ from <paramref name="earlier"/>'s (new keys included).</summary>
    public IEnumerable<string> ChangedSince(ProfileCheck earlier) =>
        values.Where(kv => !earlier.values.TryGetValue(kv.Key, out var was) || !Equals(was, kv.Value)).Select(kv => kv.Key);

    int Int(string key) => values.TryGetValue(key, out var v) && v is long l ? (int)l : 0;

    /// <summary>
    /// Keys that never go back in play: the levels done and their best stars, the highest level done, owned
    /// vehicles and unlocked paints, rims, decals and flags, and the achievement counters that only count up.
    /// Balances are spent in the garage and the store, and "LevelPlayedMode" + m points at the level a mode is
    /// on, which the level screen moves back as well as on; those are only required to survive.
    /// </summary>
    public static bool OnlyGrows(string key) =>
        key is "LevelPlayed" or "passionate" or "unluckyday" or "ProDriver" or "carking" or "ADSUNLOCK" or "notfirsttime"
        || Numbered(key, "LevelPlayed") || Numbered(key, "LevelStar") || Numbered(key, "Player") || Unlock(key);

    static readonly System.Text.RegularExpressions.Regex UnlockKey =
        new(@"^Car\d+(Color|Rim|Decal|Flag)\d+$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    static bool Unlock(string key) => UnlockKey.IsMatch(key);

    /// <summary><paramref name="key"/> is <paramref name="prefix"/> followed by digits only ("LevelPlayed12", not "LevelPlayedMode1").</summary>
    static bool Numbered(string key, string prefix) =>
        key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && key.AsSpan(prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>
    /// Opens the profile the way the next run will, checks its integrity and its rules, and compares it with
    /// <paramref name="before"/> (read just before the kill). Returns the broken rules, empty when all hold.
    /// </summary>
    public static List<string> AfterKill(string path, ProfileCheck before)
    {
        var broken = new List<string>();
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            db.Open();
            using var check = db.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") broken.Add($"integrity check says '{result}'");
        }

        var opened = ProfileStoreOpener.Open(path);
        opened.Store.Dispose();
        if (opened.WasDamaged) broken.Add("the profile was set aside as damaged: " + opened.Message);
        if (opened.UnreadableRows.Count > 0) broken.Add("unreadable rows: " + opened.UnreadableMessage);

        var after = Snapshot(path);
        foreach (var (key, value) in before.values)
        {
            if (!after.values.TryGetValue(key, out var now)) broken.Add($"{key} was committed ({value}) and is gone");
            else if (OnlyGrows(key) && value is long was && now is long l && l < was) broken.Add($"{key} went back from {was} to {l}");
        }
        broken.AddRange(after.Consistency());
        return broken;
    }

    /// <summary>
    /// A level with stars is marked done (both are written by the one payout). A done level may have no stars:
    /// skipping and buying a mode mark levels done too. Balances are never below zero.
    /// </summary>
    IEnumerable<string> Consistency()
    {
        for (int level = 1; level <= 165; level++)
        {
            int stars = Int("LevelStar" + level);
            if (stars > 0 && Int("LevelPlayed" + level) != 1) yield return $"level {level} has {stars} stars but is not marked done";
        }
        foreach (var key in new[] { "Coins", "TotalStars" })
            if (Int(key) < 0) yield return $"{key} is {Int(key)}";
    }
}
