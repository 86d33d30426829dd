using System.Globalization;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The reward panels driven through the executable, each run on its own --clock.</summary>
public sealed class RewardRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    RunResult Day(string clock, params string[] lines) =>
        game.Run("--headless", "--skip-splash", "--profile", game.PathOf("profile.db"), "--clock", clock,
            "--script", game.Script("day.txt", [.. lines, "frames 2", "quit"]));

    [Fact]
    public void Claims_on_days_1_and_2_leave_day_3_on_offer_and_the_profile_shows_what_was_paid()
    {
        var first = Day("2026-12-24T10:00:00", "frames 30", "click Menu/DailyRewardPanel/Day1/Claim");
        Assert.True(first.ExitCode == 0, first.ToString());
        // Day 2 on waits for the garage tutorial, which belongs to the garage.
        ProfileFile.SetInt(game.PathOf("profile.db"), "Garage_Tutorial", 5);

        var second = Day("2026-12-25T09:00:00", "frames 30", "buttons", "click Menu/DailyRewardPanel/Day2/Claim", "click Menu/DailyRewardPanel/Offer2/Button");
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Contains("Day2/Claim", second.Output);

        // Ten minutes before midnight, moved on into the third day by the script before the menu starts.
        var third = Day("2026-12-25T23:50:00", "clock +20m", "seconds 8", "buttons",
            "click Menu/DailyRewardPanel/Day3/Claim", "ad earn", "click Menu/DailyRewardPanel/Offer3/Button", "seconds 45");
        Assert.True(third.ExitCode == 0, third.ToString());
        var offered = third.Output.Split('\n').Where(l => l.StartsWith("button Menu/DailyRewardPanel", StringComparison.Ordinal)).ToList();
        Assert.Contains(offered, l => l.EndsWith("Day3/Claim", StringComparison.Ordinal));
        Assert.DoesNotContain(offered, l => l.Contains("Day2/Claim", StringComparison.Ordinal));

        var profile = ProfileFile.Read(game.PathOf("profile.db"));
        Assert.Equal("500", profile["Coins"]);
        // The first run's 100 stars, day 3's ten and ten more for its video.
        Assert.Equal("120", profile["TotalStars"]);
        Assert.Equal("1", profile["Car0Decal4"]);
        Assert.Equal("1", profile["CarAllDecalAll"]);
        Assert.Equal("4", profile["LastTaken"]);
        Assert.Equal("1", profile["DayRewardTaken"]);
        Assert.Equal("1", profile["onetime"]);
        var played = DateTime.FromBinary(long.Parse(profile["PlayDate"], CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2026, 12, 26), played.Date);
    }

    [Fact]
    public void The_mission_board_starts_mission_1_and_a_day_later_offers_mission_2_only_after_its_wait()
    {
        var start = Day("2026-12-24T21:15:00", ["frames 30", "click Menu/DailyRewardPanel/Day1/Claim", .. MenuSteps.PastTheBoards, "click Menu/RewardButtons/OpenMissions",
            "click Menu/MissionBoard/Ready", "seconds 4"]);
        Assert.True(start.ExitCode == 0, start.ToString());
        var profile = ProfileFile.Read(game.PathOf("profile.db"));
        Assert.Equal("1", profile["MissionLoaded"]);
        Assert.Equal("1", profile["LastTakenMission"]);
        Assert.True(DateTime.TryParse(profile["sysStringMission"], CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out var started));
        // Stored to the tick in the round-trip form: the clock has run on a little since it was set.
        Assert.StartsWith("2026-12-24T21:15:0", profile["sysStringMission"]);
        Assert.Equal(new DateTime(2026, 12, 24, 21, 15, 0), started, TimeSpan.FromSeconds(1));

        // As the mission's play leaves the board when mission 1 is completed.
        foreach (var (key, value) in new[] { ("LastMission", 2), ("isAdButton", 1), ("TimeComplete", 0), ("AdReward", 0) })
            ProfileFile.SetInt(game.PathOf("profile.db"), key, value);
        var nextMorning = Day("2026-12-25T08:00:00", "frames 30", "click Menu/RewardButtons/OpenMissions", "frames 2", "buttons");
        Assert.True(nextMorning.ExitCode == 0, nextMorning.ToString());
        Assert.Contains("Mission2/Play", nextMorning.Output);
        Assert.DoesNotContain("MissionBoard/Ready", nextMorning.Output);
        Assert.DoesNotContain("MissionBoard/Unlock", nextMorning.Output);
    }
}
