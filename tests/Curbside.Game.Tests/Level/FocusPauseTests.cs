/*
 * Takes the window focus away while driving and during the intro flight. While driving, the loss
 * opens the pause panel, which then needs the player's own key press to close; in the intro
 * nothing is paused. A frame is run after each loss, before the panel is checked.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>Leaving the window mid-level, in the built scene.</summary>
public sealed class FocusPauseTests
{
    [Fact]
    public void Losing_the_focus_while_driving_opens_the_pause_panel_and_it_stays_up_when_the_focus_returns()
    {
        using var s = new RespawnScene();
        s.Host.Engine.NotifyFocus(false);
        s.Host.RunFrames(1);
        Assert.True(s.Hud("PausePanel").ActiveSelf);

        s.Host.Engine.NotifyFocus(true);
        var before = s.Body.PlanePosition;
        // The gas key is held under the open panel to show that regained focus does not hand
        // control back.
        s.Hold(Key.Up, 1.0);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        Assert.True(Vector2.Distance(before, s.Body.PlanePosition) < 0.01f, "the car drove under the pause panel");

        s.Tap(Key.Escape);
        Assert.False(s.Hud("PausePanel").ActiveSelf);
        s.Hold(Key.Up, 1.0);
        Assert.True(Vector2.Distance(before, s.Body.PlanePosition) > 1f);
    }

    [Fact]
    public void Losing_the_focus_in_the_intro_pauses_nothing_and_the_flight_goes_on_after()
    {
        // The intro is kept here, since the scene otherwise starts with the car ready to drive.
        using var s = new RespawnScene(skipIntro: false);
        s.Host.Engine.NotifyFocus(false);
        s.Host.RunFrames(1);
        Assert.False(s.Hud("PausePanel").ActiveSelf);
        s.Host.Engine.NotifyFocus(true);
        Assert.True(CrossScene.Of(s.Host.Engine).IntroFlying);
    }
}
