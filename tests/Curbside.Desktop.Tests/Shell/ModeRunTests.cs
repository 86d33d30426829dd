/*
 * Runs the arcade, the bonus level and mission 1 in two ways: started directly by a command-line
 * switch through Play, or reached by clicking through the menu. The arcade and bonus menu tests
 * need two runs on one profile: FirstVisit gets past the level-start boards and quits, then
 * FromMenu returns to the mode panel and clicks a card. The mission's menu test does it all in a
 * single first run. Results come from the profile and the event log, read after the process has
 * exited.
 */
using System.Globalization;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>Arcade, the bonus level and a daily mission played by the executable, judged by the profile and the event log.</summary>
public sealed class ModeRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_parks_in_at_least_three_spots_of_an_arcade_run()
    {
        var (values, events) = Play("arcade", ["--arcade", "--autopilot"], "seconds 110");

        // The "0" default turns a missing score into a failed comparison that lists the profile's
        // values, rather than a parse error.
        Assert.True(int.Parse(values.GetValueOrDefault("ArcadeScore", "0"), CultureInfo.InvariantCulture) >= 3, string.Join(", ", values));
        Assert.True(int.Parse(values.GetValueOrDefault("ProDriver", "0"), CultureInfo.InvariantCulture) >= 3);
        Assert.Equal("1", values.GetValueOrDefault("ArcadeFirstSession"));
        Assert.Contains("ArcadeStart", events);
        // The arcade must not pass through the ordinary level start, so any event beginning with
        // LevelStart, whatever its number, fails the test.
        Assert.DoesNotContain(events, e => e.StartsWith("LevelStart", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bonus_run_counts_down_and_closes_the_level_for_three_hours()
    {
        // There is no --autopilot here: nobody drives, and the run has to end by its countdown
        // within the 95 seconds.
        var (values, _) = Play("bonus", ["--bonus"], "seconds 95");

        Assert.Equal("0", values.GetValueOrDefault("BonusReady"));
        Assert.Equal("1", values.GetValueOrDefault("BonusLevelPlayCount"));
        Assert.Equal("0", values.GetValueOrDefault("BounsTimer12"));
        // Only the key's presence is checked, because its value is the time of entry and this run
        // sets no --clock.
        Assert.True(values.ContainsKey("sysString"));
    }

    [Fact]
    public void The_autopilot_completes_mission_1_and_the_board_moves_on_with_the_reward_paid()
    {
        var (values, events) = Play("mission", ["--mission", "1", "--autopilot"], "seconds 150");

        // The board starts at mission 1 and, with it done, stands at mission 2.
        Assert.Equal("2", values.GetValueOrDefault("LastMission"));
        Assert.Equal("1", values.GetValueOrDefault("LastTakenMission"));
        Assert.True(values.ContainsKey("sysStringMission"), "taking the mission starts the next wait");
        Assert.Equal("500", values.GetValueOrDefault("Coins"));
        Assert.Contains("StartMissionLevel1", events);
        Assert.Contains("CompleteMissionLevel1", events);
    }

    // From the menu as a player goes: the daily reward closed, the level-start boards gone through on the first
    // visit, PLAY, then the mode panel's card.
    static readonly string[] ToModePanel = ["seconds 3", MenuSteps.CloseGift, "seconds 0.5", .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Menu/Play", "seconds 1"];
    /// <summary>
    /// For a profile whose boards are already gone through. The gift still has to be closed,
    /// because the first visit closed it without taking it and it comes up again.
    /// </summary>
    static readonly string[] ToModePanelAgain = ["seconds 3", MenuSteps.CloseGift, "seconds 0.5", "click Menu/mainPanel/Menu/Play", "seconds 1"];

    [Fact]
    public void The_menus_arcade_card_starts_a_run_the_autopilot_parks_three_spots_of()
    {
        // The first run has exited by the time this returns, so the value set below is in place
        // before the second run starts and no game is running while it is written.
        string profile = FirstVisit("menu-arcade");
        // The arcade opens with the last level played.
        ProfileFile.SetInt(profile, "LevelPlayed165", 1);

        var (values, events) = FromMenu("menu-arcade", profile, ["--autopilot"], "click Menu/mode_panel/Specials/Select_Arcade_Mode", "seconds 120");

        Assert.True(int.Parse(values.GetValueOrDefault("ArcadeScore", "0"), CultureInfo.InvariantCulture) >= 3, string.Join(", ", values));
        Assert.Contains("ArcadeStart", events);
    }

    [Fact]
    public void The_menus_bonus_card_when_ready_plays_the_bonus_level_to_its_end_and_locks_it()
    {
        string profile = FirstVisit("menu-bonus");
        // Makes sure the level starts out ready; without this, the 0 checked at the end could have
        // been there before the card was clicked.
        Assert.Equal("1", ProfileFile.Read(profile).GetValueOrDefault("BonusReady"));

        var (values, _) = FromMenu("menu-bonus", profile, [], "click Menu/mode_panel/Specials/Select_Bonus_Level", "seconds 100");

        Assert.Equal("0", values.GetValueOrDefault("BonusReady"));
        Assert.Equal("1", values.GetValueOrDefault("BonusLevelPlayCount"));
    }

    [Fact]
    public void Mission_1_from_the_menus_board_is_driven_to_completion_and_the_board_moves_on()
    {
        // This skips FirstVisit, so the script itself has to click through the boards before the
        // missions button can be reached.
        string profile = game.PathOf("menu-mission/profile.db");
        string script = game.Script("menu-mission.txt", ["seconds 3", MenuSteps.CloseGift, "seconds 0.5", .. MenuSteps.PastTheBoards,
            "click Menu/mainPanel/RewardButtons/OpenMissions", "seconds 1", "click Menu/MissionBoard/Card/Body/Actions/Ready", "seconds 150", "quit"]);

        var run = game.Run("--autopilot", "--headless", "--skip-splash", "--script", script, "--profile", profile, "--seed", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        Assert.Equal("2", values.GetValueOrDefault("LastMission"));
        var events = EventLog.Read(profile);
        Assert.Contains("StartMissionLevel1", events);
        Assert.Contains("CompleteMissionLevel1", events);
    }

    /// <summary>A first run to the menu's mode panel, so the profile exists and the bonus level's first visit is recorded.</summary>
    string FirstVisit(string name)
    {
        string profile = game.PathOf(name + "/profile.db");
        // The -first suffix keeps this script apart from the one FromMenu writes under the same
        // name.
        var run = game.Run("--headless", "--skip-splash", "--script", game.Script(name + "-first.txt", [.. ToModePanel, "quit"]), "--profile", profile);
        Assert.True(run.ExitCode == 0, run.ToString());
        return profile;
    }

    (Dictionary<string, string> Values, List<string> Events) FromMenu(string name, string profile, string[] args, params string[] then)
    {
        // The profile has to be one FirstVisit returned, since these steps do not click through
        // the boards. The caller's lines run once the mode panel is open, and quit is added here,
        // so they must end with a wait long enough for the mode to finish.
        var run = game.Run([.. args, "--headless", "--skip-splash", "--script", game.Script(name + ".txt", [.. ToModePanelAgain, .. then, "quit"]), "--profile", profile, "--seed", "3"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (ProfileFile.Read(profile), EventLog.Read(profile));
    }

    (Dictionary<string, string> Values, List<string> Events) Play(string name, string[] args, string wait)
    {
        // The name picks both the profile's folder and the script file. The exact counts the
        // callers expect, such as 500 coins or one bonus play, hold only if the profile starts out
        // new.
        string profile = game.PathOf(name + "/profile.db");
        string script = game.Script(name + ".txt", wait, "quit");
        var run = game.Run([.. args, "--headless", "--script", script, "--profile", profile, "--seed", "3"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (ProfileFile.Read(profile), EventLog.Read(profile));
    }
}
