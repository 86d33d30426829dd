namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// The keys that close a full-screen ad close only the ad: what it covered is still there, untouched. The parked
/// level is played headless, where the script's keys meet the same ad filter as in the window, in a second
/// rather than the half minute the drive takes at real pace; the pause panel's ad is closed in the window.
/// </summary>
public sealed class AdKeyRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Enter")]
    [InlineData("Esc")]
    public void A_key_that_closes_the_ad_after_a_parked_level_leaves_the_completion_panel_on_screen(string key)
    {
        string profile = game.PathOf("done/profile.db");
        string script = game.Script("close.txt",
            "seconds 34",                 // the autopilot parks, the bar fills, the interstitial waits with its close button up
            "press " + key, "frames 3",   // held over a few frames, as a finger does
            "release " + key, "frames 30",
            "buttons",
            "quit");

        var run = game.Run("--headless", "--level", "1", "--autopilot", "--script", script, "--profile", profile, "--seed", "2");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("button HUD/CompletePanel/Card/Body/Ways/Next", run.Output);
        var saved = ProfileFile.Read(profile);
        Assert.Equal("1", saved["LevelLoaded"]); // NEXT was not pressed under the ad
    }

    [Fact]
    public void Esc_on_the_pause_panels_interstitial_closes_the_ad_and_the_level_stays_paused()
    {
        string script = game.Script("pause.txt",
            "seconds 1",
            "press Esc", "release Esc",  // skips the intro flight
            "frames 2",
            "press Esc", "release Esc",  // pauses; the interstitial comes up over the pause panel
            "seconds 3",                 // its close button is up
            "press Esc", "frames 2", "release Esc", "frames 10",
            "buttons",
            "quit");

        var run = game.Run("--level", "6", "--script", script, "--profile", game.PathOf("pause/profile.db"), "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("button HUD/PausePanel/Card/Body/Resume", run.Output);
    }
}
