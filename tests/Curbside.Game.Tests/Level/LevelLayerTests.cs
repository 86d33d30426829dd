/*
 * Checks which layer of the HUD gets the keys and the pointer when panels lie over one another.
 * Tests open a panel with Esc, as a player does, or show it on the PanelStack that LevelKeys
 * holds, then press keys or ask the UI what can be reached. After a direct change to the stack
 * they run a frame or two before reading focus or reach.
 */
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>The HUD's layers: the keys and the pointer reach the panel on top, and play stops only under what covers it.</summary>
public sealed class LevelLayerTests
{
    static PanelStack Layers(RespawnScene s) => s.Host.FindComponent<LevelKeys>()!.Layers!;

    [Fact]
    public void Esc_on_a_notice_over_the_pause_panel_closes_the_notice_and_the_level_stays_paused()
    {
        using var s = new RespawnScene();
        s.Tap(Key.Escape);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        Layers(s).Show(s.Hud("NoInternetPanel"));

        s.Tap(Key.Escape);

        Assert.False(s.Hud("NoInternetPanel").ActiveSelf);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        Assert.True(s.Body.IsKinematic, "still paused");
        // The level clock is checked as well as the body, since closing the notice must set
        // neither going again.
        Assert.False(DriveRules.LevelClockRuns(s.Host.Engine));
    }

    [Theory]
    [InlineData("CompletePanel", "Next")]
    [InlineData("PausePanel", "Resume")]
    [InlineData("FailPanel", "Restart")]
    public void The_focus_starts_on_what_the_player_most_likely_wants(string panel, string focus)
    {
        using var s = new RespawnScene();
        Layers(s).Show(s.Hud(panel));
        s.Host.RunFrames(2);

        var keys = s.Host.FindComponent<LevelKeys>()!;
        Assert.Equal(focus, keys.Focused?.Owner.Name);
        Assert.Same(keys.Focused, s.Host.Engine.Ui.KeyFocus);
    }

    [Fact]
    public void Under_the_loading_cover_no_key_acts_and_no_focus_is_shown()
    {
        using var s = new RespawnScene();
        s.Tap(Key.Escape);
        Layers(s).Show(s.Hud("LoadingPanel"));
        s.Host.RunFrames(1);

        s.Tap(Key.Escape);
        // The pause panel lies under the cover, where Esc would resume and Enter would press
        // Resume. Either would close it, so its staying open answers for both keys.
        s.Tap(Key.Enter);

        Assert.True(s.Hud("PausePanel").ActiveSelf, "Esc under the cover resumed the level");
        Assert.Null(s.Host.Engine.Ui.KeyFocus);
    }

    [Fact]
    public void The_pointer_presses_only_the_panel_on_top()
    {
        using var s = new RespawnScene();
        s.Tap(Key.Escape);
        var pause = s.Hud("Controls/Pause").GetComponent<UiRect>()!.CanvasRect.Center;
        Layers(s).Hide(s.Hud("PausePanel"));
        s.Host.RunFrames(1);
        // Shows first that the button can be reached with no panel over it, so losing it below can
        // only come from the pause panel.
        Assert.True(s.Host.Engine.Ui.IsReachable(s.Hud("Controls/Pause")));

        s.Tap(Key.Escape);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        Assert.False(s.Host.Engine.Ui.IsReachable(s.Hud("Controls/Pause")), $"the HUD's pause button at {pause} is reachable under the pause panel");
        Assert.True(s.Host.Engine.Ui.IsReachable(s.Hud("PausePanel/Card/Body/Resume")));
    }
}
