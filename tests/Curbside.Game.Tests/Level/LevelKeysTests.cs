/*
 * Plays the built level with key presses alone and checks what follows: the car's position, the
 * open panels, the focused button, the camera view and the gear widget. Each test opens its own
 * RespawnScene, disposed when the test ends, sends keys with Tap or Hold and then reads the scene.
 * The intro is left running only where skipIntro: false is passed. Focus settles a frame after a
 * panel opens or closes, so a test that has just changed the panels runs one more frame before it
 * reads LevelKeys.Focused.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

/// <summary>The level played with the keyboard alone, in the built scene.</summary>
public sealed class LevelKeysTests
{
    /// <summary>
    /// Reads the body again on each call, so a position kept before a key is held can be compared
    /// with one read after it.
    /// </summary>
    static Vector2 At(RespawnScene s) => s.Body.PlanePosition;

    [Fact]
    public void Up_held_through_the_intro_moves_the_car_by_nothing_and_drives_it_once_the_intro_is_skipped()
    {
        using var s = new RespawnScene(skipIntro: false);
        Assert.True(CrossScene.Of(s.Host.Engine).IntroFlying);
        var start = At(s);

        s.Hold(Key.Up, 1.0);
        Assert.True(Vector2.Distance(start, At(s)) < 0.01f, $"moved {Vector2.Distance(start, At(s))} m in the intro");

        s.Tap(Key.Enter); // skips the flight
        Assert.False(CrossScene.Of(s.Host.Engine).IntroFlying);
        // The same key is held for the same second as before the tap, so the end of the intro is
        // the one difference. Start still holds the first position: under 0.01 m in the intro
        // against over 1 m now.
        s.Hold(Key.Up, 1.0);
        Assert.True(Vector2.Distance(start, At(s)) > 1f);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void Space_or_Esc_also_ends_the_intro(Key key)
    {
        using var s = new RespawnScene(skipIntro: false);
        s.Tap(key);
        Assert.False(CrossScene.Of(s.Host.Engine).IntroFlying);
        // One press must do one thing. The controls are up and the pause panel is closed, so Esc
        // ended the intro without also pausing the level.
        Assert.True(s.Hud("Controls").ActiveSelf);
        Assert.False(s.Hud("PausePanel").ActiveSelf);
    }

    [Fact]
    public void Esc_pauses_and_Esc_again_resumes()
    {
        using var s = new RespawnScene();
        s.Tap(Key.Escape);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        // An open panel alone would not prove that play stopped. A kinematic body is not moved by
        // forces, so the car stands still until the second Esc clears the flag.
        Assert.True(s.Body.IsKinematic);

        s.Tap(Key.Escape);
        Assert.False(s.Hud("PausePanel").ActiveSelf);
        Assert.False(s.Body.IsKinematic);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_the_arrows_move_the_focus()
    {
        using var s = new RespawnScene();
        s.Tap(Key.Escape);
        s.Host.RunFrames(1); // the panel opened after the keys were read; the focus comes the frame after
        var keys = s.Host.FindComponent<LevelKeys>()!;
        Assert.Equal("Resume", keys.Focused!.Owner.Name);
        Assert.Same(keys.Focused, s.Host.Engine.Ui.Selected);

        s.Tap(Key.Right);
        Assert.Equal("Restart", keys.Focused!.Owner.Name);
        // Left brings the focus back from Restart to Resume. If it did nothing, Enter would press
        // Restart.
        s.Tap(Key.Left);
        s.Tap(Key.Enter);
        Assert.False(s.Hud("PausePanel").ActiveSelf); // Resume pressed
        s.Host.RunFrames(1);
        Assert.Null(keys.Focused); // no panel, nothing for Enter to press
    }

    [Fact]
    public void A_completed_level_asks_for_a_rating_which_takes_the_keys_until_answered_and_then_hands_them_to_the_completion_panel()
    {
        using var s = new RespawnScene();
        var keys = s.Host.FindComponent<LevelKeys>()!;
        CrossScene.Of(s.Host.Engine).Parked = true;
        // The bar is full on the 41st parked frame, so 45 frames fill it with four to spare.
        s.Host.RunFrames(45);
        var prompt = s.Host.Find("RateUs/rateUsPanel");
        Assert.True(prompt.ActiveSelf, "the prompt opens when the bar fills");

        // Waits past the delay that runs from the full bar, so the prompt and the completion panel
        // are open together and the focus tells which of them owns the keys.
        s.Host.RunSeconds(LevelCompletion.CompletedDelay + 0.5);
        Assert.True(s.Hud("CompletePanel").ActiveSelf);
        Assert.Equal("No", keys.Focused!.Owner.Name);

        s.Tap(Key.Escape);
        Assert.False(prompt.ActiveSelf);
        Assert.True(s.Hud("CompletePanel").ActiveSelf, "Esc answers the prompt, not the panel under it");
        s.Host.RunFrames(1);
        Assert.Equal("Next", keys.Focused!.Owner.Name);
        // No page was opened in the browser, so Esc counted as declining to rate.
        Assert.Empty(s.Host.Browser.Opened);
    }

    [Fact]
    public void The_celebration_circles_the_parked_car_at_a_steady_distance_rising_over_its_neighbours()
    {
        using var s = new RespawnScene();
        CrossScene.Of(s.Host.Engine).Parked = true;
        s.Host.RunFrames(45);
        var cam = s.Host.Engine.SceneServices.Find<DrivingRig>()!.Cam!.Transform;
        var car = s.Parts.Vehicle.Transform.Position;
        // Leaves the height out, so the camera's climb does not count as a change of its distance
        // from the car.
        static float Flat(System.Numerics.Vector3 v) => new Vector2(v.X, v.Z).Length();
        float radius = Flat(cam.Position - car);
        var start = cam.Position;
        // Looks at each of the 180 frames of the 3 s, because a jump towards the car in the middle
        // would not show in the end position.
        for (int i = 0; i < 3 * 60; i++)
        {
            s.Host.RunFrames(1);
            Assert.InRange(Flat(cam.Position - car), radius - 0.1f, radius + 0.1f);
        }
        Assert.True(cam.Position.Y >= car.Y + 4f, $"the orbit rose to {cam.Position.Y - car.Y} m over the car");
        // A camera that only climbed would pass the checks above. The distance over the ground
        // between its first and last place shows that it also travelled sideways.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(cam.Position.X, cam.Position.Z)) > 1.5f, "and went round");
    }

    [Fact]
    public void C_changes_the_camera_view_and_wraps_after_the_third()
    {
        using var s = new RespawnScene();
        var views = s.Parts.DrivingCamera!.GetComponent<FollowCameraViews>()!;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The index is read after each tap, so the list shows the order of the views as well
            // as the wrap from 2 back to 0.
            s.Tap(Key.C);
            seen.Add(views.ViewIndex);
        }
        Assert.Equal([1, 2, 0], seen);
    }

    [Theory]
    // The gas lesson, the brake lesson, the steering lesson and a level without one.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Every_level_shows_the_gear_and_it_follows_the_brake_held_at_rest(int level)
    {
        using var s = new RespawnScene(level: level, layouts: LevelFiles.Load);
        s.Host.RunSeconds(1);
        // ActiveInHierarchy is false when a parent is switched off, so this also catches a gear
        // widget hidden along with its container.
        Assert.True(s.Hud("Controls/Gear").ActiveInHierarchy, "the gear is in view");
        Assert.True(s.Hud("Controls/Gear/Forward").ActiveSelf);

        s.Hold(Key.S, 1.0);
        Assert.True(s.Car.Reverse);
        Assert.True(s.Hud("Controls/Gear/Reverse").ActiveInHierarchy, "R shows when the car shifts");
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.Down)]
    public void Holding_back_at_a_standstill_engages_reverse_as_the_gear_lever_does_and_forward_at_rest_returns_to_drive(Key back)
    {
        using var s = new RespawnScene();
        var start = At(s);
        s.Hold(back, 1.0);
        Assert.True(s.Car.Reverse);
        Assert.True(s.Hud("Controls/Gear/Reverse").ActiveSelf, "the gear widget shows R");
        // The car starts out facing along rising Y, so backing up lowers it. The one second of
        // holding covers both the shift into reverse and more than 0.3 m of travel.
        Assert.True(At(s).Y < start.Y - 0.3f, "and still holding it backs the car up");

        s.Host.RunSeconds(2); // coasts to rest
        // Picks the forward key of the same pair, W for S and Up for Down, so each row tries one
        // set of keys through both shifts.
        s.Hold(back == Key.S ? Key.W : Key.Up, 0.35);
        Assert.False(s.Car.Reverse);
    }

    [Fact]
    public void Back_pressed_while_rolling_forward_brakes_first_and_does_not_change_gear()
    {
        using var s = new RespawnScene();
        s.Hold(Key.W, 1.0);
        // A tenth of a second is too short to stop a car that has gathered speed for a full
        // second, so it is still rolling when the gear is read.
        s.Hold(Key.S, 0.1);
        Assert.False(s.Car.Reverse);
    }
}
