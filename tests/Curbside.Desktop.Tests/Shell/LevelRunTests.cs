/*
 * Plays whole levels in the real executable, headless and driven by a script, then judges each run
 * by the profile and event log read back once the process has ended. The tests share one shape:
 * choose a profile path, write a script that waits long enough and quits, run, check the exit
 * code, then compare stored values. Two of them let the autopilot drive; the third has no driver
 * and leaves its level through the pause panel.
 */
namespace Curbside.Desktop.Tests.Shell;

/// <summary>A whole level played by the executable, judged by what it leaves on disk.</summary>
public sealed class LevelRunTests(Display display) : IClassFixture<Display>, IDisposable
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

        // Checked before the profile is read, so a failed run reports its own output instead of a
        // missing key.
        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed10"));
        Assert.Equal("3", values.GetValueOrDefault("LevelStar10"));
        Assert.Equal("500", values.GetValueOrDefault("Coins"));

        var events = EventLog.Read(profile);
        Assert.Contains("LevelStart10", events);
        Assert.Contains("LevelComplete10", events);
        // IndexOf gives -1 for a missing event, which would pass as earlier than any other; the
        // two Contains checks above rule that out.
        Assert.True(events.IndexOf("LevelStart10") < events.IndexOf("LevelComplete10"), string.Join(", ", events));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(135)]
    [InlineData(165)]
    public void The_autopilot_wins_the_last_level_of_each_later_mode_with_three_stars(int level)
    {
        string profile = game.PathOf($"run{level}/profile.db");
        // The wait has to outlast the whole drive, since quit ends the game wherever it stands and
        // a late finish would leave no LevelPlayed entry.
        string script = game.Script($"level{level}.txt", "seconds 80", "quit");

        var run = game.Run("--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autopilot", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed" + level));
        Assert.Equal("3", values.GetValueOrDefault("LevelStar" + level));
    }

    [Fact]
    public void Skipping_level_40_from_the_pause_panel_opens_level_41_with_mode_1_done()
    {
        string profile = game.PathOf("skip/profile.db");
        // The first ad answer covers whatever full-screen ad the pause brings; the second is the skip's video.
        string script = game.Script("skip.txt", "seconds 8", "click HUD/Controls/Pause", "seconds 3", "ad earn",
            "click HUD/PausePanel/Card/Body/Skip", "seconds 5", "ad earn", "seconds 10", "quit");

        var run = game.Run("--headless", "--level", "40", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed40"));
        Assert.Equal("40", values.GetValueOrDefault("LevelPlayedMode1"));
        Assert.Equal("41", values.GetValueOrDefault("LevelLoaded"));
        // A missing key counts as zero, so this passes whether Coins was never written or was
        // written as 0.
        Assert.Equal("0", values.GetValueOrDefault("Coins", "0")); // a skip pays nothing
    }
}
