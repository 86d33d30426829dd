namespace Curbside.Desktop.Tests.Shell;

/// <summary>The on-screen pedals and arrows in the real executable, driven by a script's pointer and keys.</summary>
public sealed class OnScreenControlsRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_opens_without_them_a_mouse_press_on_the_gas_brings_them_up_and_a_key_puts_them_away()
    {
        string script = game.Script("controls.txt",
            "seconds 2", "click HUD/SkipIntro", "frames 2", "buttons", "position Vehicles/Vehicle0",
            "pointer 1770 880", "mouse down", "seconds 1", "mouse up", "frames 2", "buttons", "position Vehicles/Vehicle0",
            "hold Up 0.3", "frames 2", "buttons", "position Vehicles/Vehicle0", "quit");

        var run = game.Run("--headless", "--level", "7", "--seed", "1", "--profile", game.PathOf("p.db"), "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // One list per "buttons" line, each ended by the car's position.
        var lists = run.Output.Split("position Vehicles/Vehicle0");
        Assert.Equal(4, lists.Length);
        Assert.Contains("button HUD/Controls/Pause", lists[0]);
        Assert.DoesNotContain("button HUD/Controls/Gas", lists[0]);
        Assert.Contains("button HUD/Controls/Gas", lists[1]);
        Assert.DoesNotContain("button HUD/Controls/Gas", lists[2]);
    }
}
