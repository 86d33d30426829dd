using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The level's keys, pressed by a script against the real executable.</summary>
public sealed class KeyScriptTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Up_in_the_intro_moves_nothing_Esc_pauses_and_resumes_and_S_at_rest_reverses()
    {
        string script = game.Script("keys.txt",
            "frames 3",
            "position Vehicles/Vehicle0",
            "hold Up 2",
            "position Vehicles/Vehicle0",     // still at the start: the intro flight was running
            "press Enter", "release Enter",   // skips it
            "frames 2",
            "press Esc", "release Esc",
            "ad close",
            "seconds 3",                       // the pause panel's interstitial comes and goes
            "buttons",
            "position DrivingCamera",          // between the two lists
            "press Esc", "release Esc",
            "frames 2",
            "buttons",
            "position DrivingCamera",
            "hold S 1.5",
            "position Vehicles/Vehicle0",
            "quit");

        var run = game.Run("--headless", "--level", "6", "--script", script, "--profile", game.PathOf("keys/profile.db"), "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        var z = Regex.Matches(run.Output, @"position Vehicles/Vehicle0 \S+ \S+ (\S+)").Select(m => float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(3, z.Count);
        Assert.Equal(z[0], z[1]);
        Assert.True(z[2] < z[0] - 0.3f, $"S at rest backs the car up: {z[0]} → {z[2]}");

        var lists = run.Output.Split("position DrivingCamera");
        Assert.Equal(3, lists.Length);
        Assert.Contains("button HUD/PausePanel/Card/Body/Resume", lists[0]); // Esc paused
        Assert.DoesNotContain("PausePanel", lists[1]);                      // Esc again resumed
    }

    [Fact]
    public void Double_coins_is_guarded_after_a_press_and_its_one_video_pays_once()
    {
        string profile = game.PathOf("double/profile.db");
        string script = game.Script("double.txt",
            "ad close",          // the interstitial after the completion
            "seconds 30",        // the autopilot parks, the bar fills, the completion panel opens
            "click RateUs/rateUsPanel/No", // the rating prompt over the panel: not now
            "ad earn",
            "click HUD/CompletePanel/Card/Body/DoubleCoins",
            "seconds 1",
            "buttons",           // a second at most after the press: the button is not there to press again
            "seconds 40",
            "quit");

        var run = game.Run("--headless", "--level", "1", "--autopilot", "--script", script, "--profile", profile, "--seed", "2");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("button HUD/CompletePanel/", run.Output); // the panel is up, its other buttons pressable
        Assert.DoesNotContain("DoubleCoins", run.Output);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={profile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM profile WHERE key = 'Coins'";
        Assert.Equal(500L + 1000L, Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture));
    }
}
