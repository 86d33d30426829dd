using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A whole level played by the executable, judged by what it leaves on disk.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LevelRunTests(Display display) : IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_completes_a_level_and_the_profile_and_event_log_show_it()
    {
        string profile = game.PathOf("run/profile.db");
        // Long enough for the intro, the drive, the bar and the 4 s completion delay.
        string script = game.Script("level.txt", "seconds 75", "quit");

        var run = game.Run("--headless", "--level", "10", "--autopilot", "--script", script, "--profile", profile, "--seed", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ReadProfile(profile);
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed10"));
        Assert.Equal("3", values.GetValueOrDefault("LevelStar10"));
        Assert.Equal("500", values.GetValueOrDefault("Coins"));

        var events = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(profile)!, "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => e.TryGetProperty("event", out var name) ? name.GetString() : e.ToString())
            .ToList();
        Assert.Contains("LevelStart10", events);
        Assert.Contains("LevelComplete10", events);
        Assert.True(events.IndexOf("LevelStart10") < events.IndexOf("LevelComplete10"), string.Join(", ", events));
    }

    static Dictionary<string, string> ReadProfile(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM profile";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (reader.Read()) values[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)!;
        return values;
    }
}
