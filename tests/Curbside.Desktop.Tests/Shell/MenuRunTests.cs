using System.Text.Json;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The game from a fresh profile as a player meets it: splash, menu, a level, the next one, back to the menu.</summary>
public sealed class MenuRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_a_fresh_profile_the_splash_leads_to_the_menu_and_a_played_level_shows_in_the_level_list()
    {
        string profile = game.PathOf("run/profile.db");
        string script = game.Script("menu.txt",
        [
            "ad close",     // the ad the splash ends on closes as it shows
            "seconds 10.5", // the splash
            MenuSteps.CloseGift, // the first day's gift opens over the menu, the level-start boards under it
            .. MenuSteps.PastTheBoards,
            "click Menu/mainPanel/Play",
            "click Menu/mode_panel/Mode1_btn",
            "click Menu/levelPanel/Slot1/Open",
            "click Menu/carPanel/selectGarageFinal",
            "seconds 60", // the loading screen, the intro, the drive and the completion delay
            "click RateUs/rateUsPanel/No", // the rating prompt over the completion panel: not now
            "click HUD/CompletePanel/Next",
            "seconds 8",
            "click HUD/SkipIntro",
            "seconds 0.5",
            "click HUD/Controls/Pause",
            "click HUD/PausePanel/Menu",
            "seconds 8",
            "click Menu/mainPanel/Play",
            "click Menu/mode_panel/Mode1_btn",
            "buttons",
            "quit",
        ]);

        var run = game.Run("--headless", "--autopilot", "--script", script, "--profile", profile, "--seed", "3");

        Assert.True(run.ExitCode == 0, run.ToString());
        // Level 1 is done and level 2 open; level 3 only offers its skip video.
        Assert.Contains("button Menu/levelPanel/Slots/Slot1/Open", run.Output);
        Assert.Contains("button Menu/levelPanel/Slots/Slot2/Open", run.Output);
        Assert.DoesNotContain("button Menu/levelPanel/Slots/Slot3/Open", run.Output);
        Assert.Contains("button Menu/levelPanel/Slots/Slot3/Locked/skip_Level_Ads", run.Output);

        var values = ProfileFile.Read(profile);
        Assert.Equal("1", values.GetValueOrDefault("NewUser"));
        Assert.Equal("1", values.GetValueOrDefault("LevelPlayed1"));
        Assert.Equal("3", values.GetValueOrDefault("LevelStar1"));
        Assert.Equal("2", values.GetValueOrDefault("LevelLoaded"));
        Assert.Equal("-1", values.GetValueOrDefault("TryPlayer"));

        var events = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(profile)!, "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString())
            .ToList();
        Assert.Equal(["Level number 1", "LevelStart1", "LevelComplete1", "LevelStart2"], events);
        // The ad layer kept the consent answer beside the profile, not in it.
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(profile)!, "ad-consent.json")));
        Assert.DoesNotContain(values.Keys, k => k.Contains("consent", StringComparison.OrdinalIgnoreCase));
    }
}
