/*
 * Tests the table that maps drive actions to keys and pad buttons, first alone and then through a
 * car. WithKey and WithPad return a changed table and leave the one they are called on as it was,
 * so each test can start from DriveBindings.Defaults. The car tests give the controller a table
 * where the defaults won't do, set keys on the engine's input, step the scene and read the
 * controller.
 */
using Curbside.Engine.Input;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

/// <summary>The binding table: the defaults as the game always had them, the moving rule, and a car driven by its table.</summary>
public sealed class DriveBindingsTests
{
    /// <summary>
    /// An action has two key slots, with Key.None in an empty one, while its pad list holds only
    /// real buttons and varies in length. Order matters in both comparisons.
    /// </summary>
    [Theory]
    [InlineData(DriveAction.Gas, new[] { Key.W, Key.Up }, new[] { Key.PadRT, Key.PadA, Key.PadUp })]
    [InlineData(DriveAction.Brake, new[] { Key.S, Key.Down }, new[] { Key.PadLT, Key.PadX, Key.PadDown })]
    [InlineData(DriveAction.SteerLeft, new[] { Key.A, Key.Left }, new[] { Key.PadLeft })]
    [InlineData(DriveAction.SteerRight, new[] { Key.D, Key.Right }, new[] { Key.PadRight })]
    [InlineData(DriveAction.Handbrake, new[] { Key.Space, Key.None }, new[] { Key.PadB })]
    [InlineData(DriveAction.Gear, new[] { Key.R, Key.None }, new[] { Key.PadY })]
    [InlineData(DriveAction.Camera, new[] { Key.C, Key.None }, new[] { Key.PadRB })]
    [InlineData(DriveAction.Pause, new[] { Key.Escape, Key.None }, new[] { Key.PadStart })]
    public void The_defaults_are_the_keys_and_buttons_the_game_always_had(DriveAction action, Key[] keys, Key[] pads)
    {
        Assert.Equal(keys, DriveBindings.Defaults.Keys(action));
        Assert.Equal(pads, DriveBindings.Defaults.Pads(action));
    }

    [Fact]
    public void A_key_bound_to_one_action_leaves_the_action_that_had_it()
    {
        // S moves from the brake's slot 0 to the gas's slot 0. It pushes out W, which then has no
        // owner, and leaves Key.None behind, so Down keeps its own slot.
        var table = DriveBindings.Defaults.WithKey(DriveAction.Gas, 0, Key.S);
        Assert.Equal([Key.S, Key.Up], table.Keys(DriveAction.Gas));
        Assert.Equal([Key.None, Key.Down], table.Keys(DriveAction.Brake));
        Assert.Equal(DriveAction.Gas, table.Owner(Key.S));
        Assert.Null(table.Owner(Key.W));
        // The old table is untouched.
        Assert.Equal(DriveAction.Brake, DriveBindings.Defaults.Owner(Key.S));

        // Moving a key into the action's other slot empties the first.
        var swapped = table.WithKey(DriveAction.Gas, 1, Key.S);
        Assert.Equal([Key.None, Key.S], swapped.Keys(DriveAction.Gas));
    }

    [Fact]
    public void A_pad_button_becomes_the_actions_only_button_and_leaves_the_others()
    {
        // A key replaces one slot, but a pad button replaces the whole list. The gas list loses
        // PadA and closes up, from RT, A, Up to RT, Up, with no empty entry.
        var table = DriveBindings.Defaults.WithPad(DriveAction.Handbrake, Key.PadA);
        Assert.Equal([Key.PadA], table.Pads(DriveAction.Handbrake));
        Assert.Equal([Key.PadRT, Key.PadUp], table.Pads(DriveAction.Gas));
        // Keys and pad buttons share the Key type, so the compiler cannot tell them apart; the
        // table refuses the wrong kind when it runs.
        Assert.Throws<ArgumentException>(() => table.WithPad(DriveAction.Gas, Key.W));
        Assert.Throws<ArgumentException>(() => table.WithKey(DriveAction.Gas, 0, Key.PadA));
    }

    [Fact]
    public void An_action_is_released_only_once_none_of_its_keys_is_held()
    {
        var s = new VehicleScene();
        var input = s.Engine.Input;
        var table = DriveBindings.Defaults;
        input.SetKey(Key.Space, true);
        input.SetKey(Key.PadB, true);
        // Each change of input is followed by one step, so that the press and release checks see
        // it as that step's change.
        s.Step(1);
        Assert.True(table.WasPressed(input, DriveAction.Handbrake));
        input.SetKey(Key.Space, false);
        s.Step(1);
        // Space has gone up but B is still down, so the action as a whole has not been released.
        Assert.False(table.WasReleased(input, DriveAction.Handbrake));
        Assert.True(table.IsDown(input, DriveAction.Handbrake));
        Assert.True(s.Controller.Handbrake, "B still holds the handbrake");
        input.SetKey(Key.PadB, false);
        s.Step(1);
        Assert.True(table.WasReleased(input, DriveAction.Handbrake));
        Assert.False(s.Controller.Handbrake);
    }

    [Fact]
    public void Gas_bound_to_I_drives_the_car_on_I_and_W_no_longer_does()
    {
        var s = new VehicleScene();
        s.Controller.Bindings = DriveBindings.Defaults.WithKey(DriveAction.Gas, 0, Key.I);
        s.Engine.Input.SetKey(Key.W, true);
        s.Seconds(1);
        // Exactly 0: a full second on W must not move the car at all.
        Assert.Equal(0f, s.Controller.ForwardSpeed);
        // W goes up first, so any speed from here on comes from I.
        s.Engine.Input.SetKey(Key.W, false);
        s.Engine.Input.SetKey(Key.I, true);
        s.Seconds(1);
        Assert.True(s.Controller.ForwardSpeed > 1f, $"I drives: {s.Controller.ForwardSpeed} m/s");
    }

    [Theory]
    [InlineData(DriveAction.Handbrake, Key.PadLB)]
    [InlineData(DriveAction.Gear, Key.PadBack)]
    public void A_remapped_pad_button_works_and_its_old_button_does_not(DriveAction action, Key button)
    {
        var s = new VehicleScene();
        s.Controller.Bindings = DriveBindings.Defaults.WithPad(action, button);
        var old = DriveBindings.Defaults.Pads(action)[0];
        s.Engine.Input.Tap(old);
        s.Step(2);
        Assert.False(action == DriveAction.Handbrake ? s.Controller.Handbrake : s.Controller.Reverse);

        // The handbrake lasts only while its button is down, so it is held; reverse stays on after
        // the press, so a tap is enough.
        if (action == DriveAction.Handbrake) s.Engine.Input.SetKey(button, true); else s.Engine.Input.Tap(button);
        s.Step(2);
        Assert.True(action == DriveAction.Handbrake ? s.Controller.Handbrake : s.Controller.Reverse);
    }

    [Fact]
    public void The_brake_key_held_at_rest_shifts_into_reverse_whatever_it_is_bound_to()
    {
        var s = new VehicleScene();
        s.Controller.Bindings = DriveBindings.Defaults.WithKey(DriveAction.Brake, 0, Key.K);
        // K has taken the brake's slot 0 from S, so the same half second at rest must do nothing
        // with S and shift with K.
        s.Engine.Input.SetKey(Key.S, true);
        s.Seconds(0.5);
        Assert.False(s.Controller.Reverse);
        s.Engine.Input.SetKey(Key.S, false);
        s.Engine.Input.SetKey(Key.K, true);
        s.Seconds(0.5);
        Assert.True(s.Controller.Reverse);
    }

    [Fact]
    public void The_gas_key_at_rest_in_reverse_drives_forward_at_once()
    {
        var s = new VehicleScene();
        // Set directly, so the test does not depend on the brake key to get into reverse.
        s.Controller.Reverse = true;
        s.Step(2);
        var start = s.Controller.Owner.GetComponent<Curbside.Engine.Physics.PhysicsBody>()!.PlanePosition;

        s.Engine.Input.SetKey(Key.W, true);
        s.Step(2);
        // Two steps after the key goes down the shift is already made, with the key still held.
        Assert.False(s.Controller.Reverse);
        s.Seconds(0.5);
        s.Engine.Input.SetKey(Key.W, false);

        Assert.True(s.Controller.ForwardSpeed > 0.3f, $"forward at {s.Controller.ForwardSpeed} m/s half a second in");
        // NotEqual proves movement but not direction; the positive forward speed above covers
        // that.
        Assert.NotEqual(start, s.Controller.Owner.GetComponent<Curbside.Engine.Physics.PhysicsBody>()!.PlanePosition);
    }
}
