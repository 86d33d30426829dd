/*
 * Plays the game through scripted headless runs and judges each by its exit code, its printed
 * lines and what it left in the profile. Tests that need a setting go through ProfileWith, which
 * makes the profile with one short run and writes the setting before the test's own run opens the
 * same file. The ghost test also depends on two runs in order: the first records a drive, the
 * second plays it back. GhostBytes reads the stored drive's size from the database, and Positions
 * turns printed position lines into points.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The driving aids, switched on in the profile and played through the real executable.</summary>
public sealed class AidRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a GameProcess is not shared
    /// between cases, while the Display fixture serves the whole class.
    /// </summary>
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    /// <summary>A profile the game has made once, so a setting can be put in it as the settings page would.</summary>
    string ProfileWith(string name, string key, int value)
    {
        string profile = game.PathOf(name + "/profile.db");
        // The suffix keeps this script apart from the test's own: motion-make.txt beside
        // motion.txt.
        var first = game.Run("--headless", "--level", "1", "--script", game.Script(name + "-make.txt", "frames 3", "quit"), "--profile", profile);
        Assert.True(first.ExitCode == 0, first.ToString());
        // Written only after the making run has ended with exit 0, so the profile exists and that
        // run can no longer overwrite the value.
        ProfileFile.SetInt(profile, key, value);
        return profile;
    }

    [Fact]
    public void With_reduced_motion_there_is_no_intro_flight_so_gas_drives_at_once()
    {
        string profile = ProfileWith("motion", "ReducedMotion", 1);
        // No line here skips an intro: the gas goes down after three frames, so the car has to
        // answer from the start.
        string script = game.Script("motion.txt", "frames 3", "position Vehicles/Vehicle0", "hold Up 2", "position Vehicles/Vehicle0", "quit");

        var run = game.Run("--headless", "--level", "6", "--script", script, "--profile", profile, "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The one group captures the third number, z, so the two position lines give z before and
        // after the gas. Travel counts in either direction along z, but a move along x alone would
        // fail.
        var z = Regex.Matches(run.Output, @"position Vehicles/Vehicle0 \S+ \S+ (\S+)").Select(m => float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(2, z.Count);
        Assert.True(MathF.Abs(z[1] - z[0]) > 1f, $"gas in the first two seconds moves the car: {z[0]} → {z[1]}");
    }

    [Fact]
    public void Show_me_from_the_pause_panel_parks_the_car_then_hands_back_having_paid_and_recorded_nothing()
    {
        string profile = game.PathOf("showme/profile.db");
        string script = game.Script("showme.txt",
            "seconds 2", "click HUD/SkipIntro", "seconds 1",
            "ad close", "click HUD/Controls/Pause", "seconds 1", // the pause panel's interstitial closes as it shows
            "click HUD/PausePanel/ShowMe", "seconds 6", "click HUD/SkipIntro",
            "seconds 45",
            "click HUD/ShowMeDone/TryIt",   // fails the script unless the demo drive reached its end card
            "seconds 3", "quit");

        var run = game.Run("--headless", "--level", "3", "--script", script, "--profile", profile, "--seed", "4");

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        // The profile is new to this run, so a missing key means the run wrote none. Coins may be
        // missing or "0", and the default lets both pass.
        Assert.False(values.ContainsKey("LevelPlayed3"), "a demo drive is not a played level");
        Assert.False(values.ContainsKey("LevelStar3"));
        Assert.Equal("0", values.GetValueOrDefault("Coins", "0"));
        Assert.DoesNotContain("LevelComplete3", EventLog.Read(profile));
    }

    [Fact]
    public void With_stop_it_yourself_on_the_autopilot_still_parks_because_it_stops_in_the_bay()
    {
        string profile = ProfileWith("stop", "StopItYourself", 1);
        string script = game.Script("stop.txt", "seconds 60", "quit");

        var run = game.Run("--headless", "--level", "4", "--autopilot", "--script", script, "--profile", profile, "--seed", "2");

        Assert.True(run.ExitCode == 0, run.ToString());
        // A drive not finished within the script's 60 seconds leaves no key; the lookup then gives
        // null, which fails against "1".
        Assert.Equal("1", ProfileFile.Read(profile).GetValueOrDefault("LevelPlayed4"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_crash_the_replay_takes_the_first_Esc_unless_it_is_switched_off(bool off)
    {
        string name = off ? "replay-off" : "replay-on";
        // The setting is a negative one: 1 switches the replay off, and the other case writes 0
        // explicitly.
        string profile = ProfileWith(name, "CollisionReplayOff", off ? 1 : 0);
        // Level 5: gas from the start runs into the first parked car about four seconds later.
        string script = game.Script(name + ".txt",
            "seconds 2", "click HUD/SkipIntro", "seconds 0.5",
            "press W", "seconds 5", "release W",
            "press Esc", "release Esc", "ad close", "seconds 1",
            "buttons", "quit");

        var run = game.Run("--headless", "--level", "5", "--script", script, "--profile", profile, "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        if (off) Assert.Contains("button HUD/PausePanel/", run.Output);
        else Assert.DoesNotContain("button HUD/PausePanel/", run.Output);
        // Checked in both cases, because it shows that the buttons were listed with the level's
        // HUD up. Without it, an empty list would satisfy the DoesNotContain above.
        Assert.Contains("button HUD/Controls/Pause", run.Output);
    }

    [Fact]
    public void An_autopilot_drive_leaves_a_small_ghost_that_drives_away_from_the_start_on_the_next_run()
    {
        string profile = game.PathOf("ghost/profile.db");
        var first = game.Run("--headless", "--level", "2", "--autopilot", "--script", game.Script("ghost-record.txt", "seconds 60", "quit"), "--profile", profile, "--seed", "5");
        Assert.True(first.ExitCode == 0, first.ToString());
        // Measured before the second run, so the size is that of the first drive alone.
        int size = GhostBytes(profile, "level/1/2");
        // The lower bound also catches a drive that was not stored, for which GhostBytes gives 0.
        Assert.InRange(size, 200, 5000);

        string script = game.Script("ghost-watch.txt",
            "seconds 2", "click HUD/SkipIntro", "seconds 0.2",
            "position Ghosts/GhostCar", "seconds 6", "position Ghosts/GhostCar", "position Vehicles/Vehicle0", "quit");
        var second = game.Run("--headless", "--level", "2", "--script", script, "--profile", profile, "--seed", "5");

        Assert.True(second.ExitCode == 0, second.ToString());
        var ghost = Positions(second.Output, "Ghosts/GhostCar");
        var car = Positions(second.Output, "Vehicles/Vehicle0");
        Assert.Equal(2, ghost.Count);
        Assert.True(System.Numerics.Vector3.Distance(ghost[0], ghost[1]) > 2f, $"the ghost drives: {ghost[0]} → {ghost[1]}");
        // Both positions come from the script's last moment: ghost[1] is the second ghost line and
        // car[0] the only car line, printed straight after it.
        Assert.True(System.Numerics.Vector3.Distance(ghost[1], car[0]) > 2f, "the player's car, left alone, stayed behind");
    }

    /// <summary>
    /// Opens the profile read-only, so a missing file is an error and not a new empty database.
    /// Without pooling, the file is closed on return and the next run finds it free. No row for the
    /// key counts as 0 bytes.
    /// </summary>
    static int GhostBytes(string profile, string key)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={profile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT length(data) FROM ghosts WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToInt32(command.ExecuteScalar() ?? 0, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Points come in printed order, and a path that was not printed gives an empty list. The space
    /// after the escaped path stops Vehicle0 from matching Vehicle01.
    /// </summary>
    static List<System.Numerics.Vector3> Positions(string output, string path) =>
        [.. Regex.Matches(output, "position " + Regex.Escape(path) + @" (\S+) (\S+) (\S+)").Select(m => new System.Numerics.Vector3(
            float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
            float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)))];
}
