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

    int Int(string key) => values.TryGetValue(key, out var v) && v is long l ? (int)l : 0;

    /// <summary>Keys that only grow while the game is played without spending (there is no shop yet).</summary>
    static bool OnlyGrows(string key) =>
        key is "LevelPlayed" or "TotalStars" or "Coins" or "passionate" ||
        key.StartsWith("LevelPlayed", StringComparison.Ordinal) || key.StartsWith("LevelStar", StringComparison.Ordinal);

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

    /// <summary>A level marked done by play carries its stars, and the star balance is the sum of the levels' best.</summary>
    IEnumerable<string> Consistency()
    {
        int starSum = 0, done = 0;
        for (int level = 1; level <= 165; level++)
        {
            int stars = Int("LevelStar" + level);
            starSum += stars;
            bool played = Int("LevelPlayed" + level) == 1;
            if (played) done++;
            if (played && stars == 0) yield return $"level {level} is marked done without its stars";
            if (!played && stars > 0) yield return $"level {level} has {stars} stars but is not marked done";
        }
        int total = Int("TotalStars") - (Int("NewUser") == 1 ? 100 : 0);
        if (total != starSum) yield return $"TotalStars is {Int("TotalStars")}, but the levels' stars add up to {starSum}";
        // Each level done paid at least 400 + a bonus of 50 once.
        if (Int("Coins") < 450 * done) yield return $"{done} levels are done but the balance is only {Int("Coins")} coins";
    }
}
