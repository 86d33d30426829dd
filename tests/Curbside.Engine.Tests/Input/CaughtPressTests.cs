/*
 * Checks how InputState hides key and pointer presses from the game while CatchPresses is on. Raw
 * input goes in through SetKey, Tap and SetPointer, and BeginFrame turns it into the state that
 * the asserts read, so the order is input, BeginFrame, assert. A press made while catching is on
 * stays hidden through its release, even if catching ends in between.
 */
using System.Numerics;
using Curbside.Engine.Input;

namespace Curbside.Engine.Tests.Input;

public class CaughtPressTests
{
    /// <summary>
    /// One frame passes with catching already on, so whatever a test sends next counts as a new
    /// press.
    /// </summary>
    static InputState Catching()
    {
        var input = new InputState { CatchPresses = true };
        input.BeginFrame();
        return input;
    }

    [Fact]
    public void A_caught_key_is_hidden_from_press_to_release_and_the_next_press_is_the_games()
    {
        var input = Catching();
        input.SetKey(Key.W, true);
        input.BeginFrame();
        Assert.True(input.Caught);
        Assert.False(input.WasPressed(Key.W));
        Assert.False(input.IsDown(Key.W));

        // The catcher lets go; the key stays hidden while held, and its release too.
        input.CatchPresses = false;
        input.BeginFrame();
        Assert.False(input.Caught);
        Assert.False(input.IsDown(Key.W));
        input.SetKey(Key.W, false);
        input.BeginFrame();
        Assert.False(input.WasReleased(Key.W));

        // The release ended the hiding, so a second press of the same key gets through.
        input.SetKey(Key.W, true);
        input.BeginFrame();
        Assert.True(input.WasPressed(Key.W));
        Assert.True(input.IsDown(Key.W));
    }

    [Fact]
    public void A_key_held_before_the_catching_began_is_not_caught_and_keeps_working()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        input.BeginFrame();
        // W is already down from an earlier frame, so there is no new press to catch.
        input.CatchPresses = true;
        input.BeginFrame();
        Assert.False(input.Caught);
        Assert.True(input.IsDown(Key.W));
    }

    [Fact]
    public void A_tap_inside_one_frame_is_caught_whole()
    {
        var input = Catching();
        // Press and release both fall between two BeginFrame calls, and neither may leak out.
        input.Tap(Key.Escape);
        input.BeginFrame();
        Assert.True(input.Caught);
        Assert.False(input.WasPressed(Key.Escape));
        Assert.False(input.WasReleased(Key.Escape));
        input.CatchPresses = false;
        input.Tap(Key.Escape);
        input.BeginFrame();
        Assert.True(input.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_caught_click_hides_the_pointer_button_until_it_is_let_go_but_not_where_the_pointer_is()
    {
        var input = Catching();
        var at = new Vector2(300, 400);
        input.SetPointer(at, true);
        input.BeginFrame();
        Assert.True(input.Caught);
        Assert.False(input.PointerPressed);
        Assert.False(input.PointerDown);
        Assert.Equal(at, input.Pointer);

        input.CatchPresses = false;
        input.SetPointer(at, false);
        input.BeginFrame();
        Assert.False(input.PointerReleased);

        input.SetPointer(at, true);
        input.BeginFrame();
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerDown);
    }
}
