namespace Curbside.Desktop.Tests.Shell;

/// <summary>Arcade, the bonus level and a daily mission played by the executable, judged by the profile and the event log.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ModeRunTests(Display display) : IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_parks_in_at_least_three_spots_of_an_arcade_run()
    {
        var (values, events) = Play("arcade", ["--arcade", "--autopilot"], "seconds 110");

        Assert.True(int.Parse(values.GetValueOrDefault("ArcadeScore", "0")) >= 3, string.Join(", ", values));
        Assert.True(int.Parse(values.GetValueOrDefault("ProDriver", "0")) >= 3);
        Assert.Equal("1", values.GetValueOrDefault("ArcadeFirstSession"));
        Assert.Contains("ArcadeStart", events);
        Assert.DoesNotContain(events, e => e.StartsWith("LevelStart", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bonus_run_counts_down_and_closes_the_level_for_three_hours()
    {
        var (values, _) = Play("bonus", ["--bonus"], "seconds 95");

        Assert.Equal("0", values.GetValueOrDefault("BonusReady"));
        Assert.Equal("1", values.GetValueOrDefault("BonusLevelPlayCount"));
        Assert.Equal("0", values.GetValueOrDefault("BounsTimer12"));
        Assert.True(values.ContainsKey("sysString"));
    }

    [Fact]
    public void The_autopilot_completes_mission_1_and_the_board_moves_on_with_the_reward_paid()
    {
        var (values, events) = Play("mission", ["--mission", "1", "--autopilot"], "seconds 150");

        Assert.Equal("1", values.GetValueOrDefault("LastMission"));
        Assert.Equal("1", values.GetValueOrDefault("LastTakenMission"));
        Assert.Equal("500", values.GetValueOrDefault("Coins"));
        Assert.Contains("StartMissionLevel1", events);
        Assert.Contains("CompleteMissionLevel1", events);
    }

    (Dictionary<string, string> Values, List<string> Events) Play(string name, string[] args, string wait)
    {
        string profile = game.PathOf(name + "/profile.db");
        string script = game.Script(name + ".txt", wait, "quit");
        var run = game.Run([.. args, "--headless", "--script", script, "--profile", profile, "--seed", "3"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (ProfileFile.Read(profile), EventLog.Read(profile));
    }
}
