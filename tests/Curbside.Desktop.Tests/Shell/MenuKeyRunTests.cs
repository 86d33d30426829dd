namespace Curbside.Desktop.Tests.Shell;

/// <summary>Esc on the menu's panels, pressed by a script against the real executable: it closes the layer on top and nothing else.</summary>
public sealed class MenuKeyRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    const string Mark = "position MainController";

    [Fact]
    public void Esc_closes_the_gift_the_store_the_settings_the_awards_and_the_rate_prompt_one_at_a_time()
    {
        // Each step lists what can be pressed with the layer open, then again after Esc.
        string[] Esc = ["buttons", "clock +0m", "press Esc", "frames 2", "release Esc", "frames 3", "buttons", Mark];
        string script = game.Script("esc.txt",
        [
            "frames 30",                          // the first day's gift is up over the menu, the level-start boards under it
            .. Esc,
            .. MenuSteps.PastTheBoards,
            "click Menu/mainPanel/Menu/OPEN_store", "frames 3", .. Esc,
            MenuSteps.CloseHint,                  // the daily hint that follows the boards, once the main panel is back on top
            "click Menu/TopBar/setting", "frames 3", .. Esc,
            "click Menu/mainPanel/RewardButtons/OpenAchievements", "frames 3", .. Esc,
            "click Menu/mainPanel/Menu/showRatePanel", "frames 3", .. Esc,
            .. Esc,                               // now the main panel is on top: Esc asks to quit
            "quit",
        ]);

        var run = game.Run("--headless", "--skip-splash", "--script", script, "--profile", game.PathOf("esc/profile.db"), "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        var lists = run.Output.Split(Mark);
        Assert.Equal(7, lists.Length);
        string[] opened = ["DailyRewardPanel", "storePanel", "settingPanel", "AchievementsPanel", "ratePanel"];
        for (int i = 0; i < 5; i++)
        {
            var (before, after) = (lists[i].Split("clock ")[0], lists[i].Split("clock ")[1]);
            Assert.Contains("button Menu/" + opened[i], before);
            Assert.Contains("button Menu/mainPanel/Menu/Play", after);
            Assert.DoesNotContain("quitPanel", after);
            Assert.DoesNotContain(opened[i], after);
        }
        Assert.Contains("button Menu/quitPanel/", lists[5]);
    }
}
