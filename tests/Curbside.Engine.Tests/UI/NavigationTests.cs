/*
 * Drives UiNavigation with simulated keys, pad buttons and stick, then checks which button is
 * selected, which were clicked and whether Back ran. Grid builds the same five buttons for each
 * test, and Tap feeds one key and steps the engine once so that the key is handled. The first
 * direction key only makes a selection appear, on A in the plain grid, so most tests spend one
 * Down before the move or press they are about.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

/// <summary>Keys and a pad moving the selection between buttons and pressing the selected one.</summary>
public class NavigationTests
{
    // A 2 × 2 grid of buttons and one far to the right on the top row.
    static (UiFixture Ui, UiNavigation Nav, List<string> Backs) Grid()
    {
        // Far sits 30 units lower than A and B, so reaching it from B shows that a move to the
        // right does not need exact alignment. Settling comes last, so the buttons are laid out
        // before any key arrives.
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Button(canvas.Owner, "A", 100, 100);
        ui.Button(canvas.Owner, "B", 400, 100);
        ui.Button(canvas.Owner, "C", 100, 400);
        ui.Button(canvas.Owner, "D", 400, 400);
        ui.Button(canvas.Owner, "Far", 1500, 130);
        var backs = new List<string>();
        var nav = canvas.Owner.AddComponent<UiNavigation>();
        nav.Back = () => backs.Add("back");
        ui.Settle();
        return (ui, nav, backs);
    }

    /// <summary>
    /// One step per key keeps presses apart. A test that needs two keys in the same step queues
    /// them on the input directly.
    /// </summary>
    static void Tap(UiFixture ui, Key key)
    {
        ui.Engine.Input.Tap(key);
        ui.Core.Step();
    }

    static string? Selected(UiFixture ui) => ui.Engine.Ui.Selected?.Owner.Name;

    /// <summary>
    /// The longer sequences walk the grid: Down, Down, Right, Up shows A, then goes to C, D and B.
    /// No clicks may result, since moving the selection must not press anything.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, "A")]                       // the first key only shows the selection
    [InlineData(new[] { Key.Down, Key.Down }, "C")]
    [InlineData(new[] { Key.Down, Key.Right }, "B")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right }, "Far")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Right, Key.Up }, "B")]
    [InlineData(new[] { Key.Down, Key.Left }, "A")]             // nothing that way: it stays
    [InlineData(new[] { Key.PadDown, Key.PadDown, Key.PadRight, Key.PadUp }, "B")] // the d-pad is the arrows
    [InlineData(new[] { Key.Down, Key.W, Key.D, Key.S }, "A")]  // driving keys never move the selection
    public void Arrows_move_to_the_nearest_button_that_way(Key[] keys, string selected)
    {
        var (ui, _, _) = Grid();
        foreach (var k in keys) Tap(ui, k);
        Assert.Equal(selected, Selected(ui));
        Assert.Empty(ui.Clicks);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Enter_space_or_a_press_the_selected_button(Key press)
    {
        var (ui, _, _) = Grid();
        Tap(ui, Key.Down);
        Tap(ui, Key.Right);
        Tap(ui, press);
        Assert.Equal(["B"], ui.Clicks);
    }

    /// <summary>
    /// Both keys are queued before a single step. If Up were obeyed first, the selection would move
    /// from C to A and the click would land there.
    /// </summary>
    [Fact]
    public void A_pads_a_that_also_reads_as_up_presses_rather_than_moves()
    {
        var (ui, _, _) = Grid();
        Tap(ui, Key.Down);
        Tap(ui, Key.Down); // C
        ui.Engine.Input.Tap(Key.Up);
        ui.Engine.Input.Tap(Key.PadA);
        ui.Core.Step();
        Assert.Equal(["C"], ui.Clicks);
    }

    /// <summary>
    /// Nothing is selected beforehand, so going back must work without a selection and run the
    /// callback exactly once.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    [InlineData(Key.PadB)]
    [InlineData(Key.PadStart)]
    public void Esc_backspace_b_or_start_go_back(Key back)
    {
        var (ui, _, backs) = Grid();
        Tap(ui, back);
        Assert.Equal(["back"], backs);
    }

    [Fact]
    public void The_keys_reach_only_the_scope_and_wait_while_paused()
    {
        var (ui, nav, _) = Grid();
        var panel = ui.Scene.Require("Canvas").CreateRect("Panel", Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080)).Owner;
        ui.Button(panel, "Inside", 800, 800);
        // The scope is set before the first key, so Down selects Inside rather than A, which would
        // come first on the whole canvas.
        nav.Scope = () => panel;
        Tap(ui, Key.Down);
        Assert.Equal("Inside", Selected(ui));

        bool paused = true;
        // The callback is asked again as the flag changes, so clearing the local variable is
        // enough to resume. The single click at the end also shows that the Enter pressed during
        // the pause was dropped, not kept for later.
        nav.Paused = () => paused;
        Tap(ui, Key.Enter);
        Assert.Empty(ui.Clicks);
        paused = false;
        Tap(ui, Key.Enter);
        Assert.Equal(["Inside"], ui.Clicks);
    }

    [Fact]
    public void The_stick_steps_once_per_lean()
    {
        var (ui, _, _) = Grid();
        Tap(ui, Key.Down);
        ui.Engine.Input.Stick = new Vector2(1, 0);
        ui.Core.Step();
        ui.Core.Step(); // still leaning: no second step
        Assert.Equal("B", Selected(ui));
        // The stick has to return to the centre before another lean counts. Its Y axis points up,
        // opposite to canvas Y, so −1 moves down from B to D.
        ui.Engine.Input.Stick = Vector2.Zero;
        ui.Core.Step();
        ui.Engine.Input.Stick = new Vector2(0, -1); // down
        ui.Core.Step();
        Assert.Equal("D", Selected(ui));
    }
}
