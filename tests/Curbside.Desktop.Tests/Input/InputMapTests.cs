/*
 * Checks the tables and functions that turn Raylib's keys, pad buttons, triggers and stick into
 * engine input. For the pad, Held lets GamepadMap.MarkHeld fill an array of marks and Keys turns
 * the marks back into a list of engine keys, so a test can compare exactly what is held. The
 * keyboard tests read KeyboardMap directly.
 */
using Curbside.Desktop.Input;
using Curbside.Engine.Input;
using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Tests.Input;

/// <summary>The window's keys and pad buttons as raw engine keys: one for one, with nothing decided about what they do.</summary>
public class InputMapTests
{
    /// <summary>
    /// Both triggers default to -1, their rest position, so a test about buttons sees no trigger
    /// pulled.
    /// </summary>
    static bool[] Held(GamepadButton[] down, float leftTrigger = -1f, float rightTrigger = -1f)
    {
        // One slot per engine key, indexed by the key's number; Keys casts the index back to a
        // Key.
        var marks = new bool[Enum.GetValues<Key>().Length];
        GamepadMap.MarkHeld(marks, b => down.Contains(b), leftTrigger, rightTrigger);
        return marks;
    }

    /// <summary>
    /// Lists the marked keys in ascending order of their number, so an extra mark shows up as an
    /// extra key.
    /// </summary>
    static List<Key> Keys(bool[] marks) => [.. Enumerable.Range(0, marks.Length).Where(i => marks[i]).Select(i => (Key)i)];

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.PadA)]
    [InlineData(GamepadButton.RightFaceRight, Key.PadB)]
    [InlineData(GamepadButton.RightFaceLeft, Key.PadX)]
    [InlineData(GamepadButton.RightFaceUp, Key.PadY)]
    [InlineData(GamepadButton.RightTrigger1, Key.PadRB)]
    [InlineData(GamepadButton.LeftTrigger2, Key.PadLT)]
    [InlineData(GamepadButton.MiddleRight, Key.PadStart)]
    [InlineData(GamepadButton.MiddleLeft, Key.PadBack)]
    [InlineData(GamepadButton.LeftFaceUp, Key.PadUp)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.PadLeft)]
    [InlineData(GamepadButton.RightThumb, Key.PadRStick)]
    public void A_pad_button_is_its_own_pad_key_and_nothing_else(GamepadButton button, Key pad) =>
        Assert.Equal([pad], Keys(Held([button])));

    /// <summary>
    /// Three checks together give the one-to-one rule: no target is a keyboard key, no target
    /// appears twice, and the sorted targets equal the sorted list of all pad keys.
    /// </summary>
    [Fact]
    public void Every_pad_key_has_exactly_one_button_and_no_button_writes_a_keyboard_key()
    {
        var pads = GamepadMap.Buttons.Select(b => b.Pad).ToList();
        Assert.All(pads, p => Assert.True(KeyNames.IsPad(p), $"{p} is a keyboard key"));
        Assert.Equal(pads.Count, pads.Distinct().Count());
        Assert.Equal(Enum.GetValues<Key>().Where(KeyNames.IsPad).Order(), pads.Order());
    }

    /// <summary>
    /// The axis runs from -1 at rest to 1 when fully pulled, so 0 is the halfway point. A value of
    /// 0.3 counts as held and 0 does not.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, new Key[0])]
    [InlineData(0.3f, -1f, new[] { Key.PadLT })]
    [InlineData(-1f, 1f, new[] { Key.PadRT })]
    [InlineData(0f, 0f, new Key[0])] // half way is not yet pulled
    public void Analogue_triggers_count_once_pulled_past_their_rest(float left, float right, Key[] held) =>
        Assert.Equal(held, Keys(Held([], left, right)));

    /// <summary>
    /// A small push such as (0.1, 0.05) gives zero. Beyond the dead zone the value is kept and not
    /// rescaled, so 0.5 stays 0.5, and only y changes sign: -0.8 becomes 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -0.8f, 0f, 0.8f)] // the pad's y grows towards the player
    public void The_stick_loses_its_dead_zone_and_points_away_from_the_player(float x, float y, float ex, float ey) =>
        Assert.Equal(new System.Numerics.Vector2(ex, ey), GamepadMap.Stick(x, y));

    [Fact]
    public void Every_keyboard_key_the_game_knows_has_a_window_key()
    {
        var mapped = KeyboardMap.Keys.Select(k => k.Game).ToHashSet();
        // None stands for no key and pad keys belong to GamepadMap, so both are left out before
        // looking for gaps.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !KeyNames.IsPad(k) && !mapped.Contains(k)).ToList();
        Assert.Empty(missing);
        // Each window key stands for one engine key; only Enter has two window keys.
        Assert.Equal(KeyboardMap.Keys.Length, KeyboardMap.Keys.Select(k => k.Physical).Distinct().Count());
        // Grouping by engine key finds those reached from more than one window key; a second such
        // key would make the list longer and fail.
        Assert.Equal([Key.Enter], KeyboardMap.Keys.GroupBy(k => k.Game).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>
    /// A window key outside the map, such as F1, reads as None and does not throw.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.I, Key.I)]
    [InlineData(KeyboardKey.Seven, Key.Digit7)]
    [InlineData(KeyboardKey.Kp3, Key.Keypad3)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.RightControl, Key.RightCtrl)]
    [InlineData(KeyboardKey.F1, Key.None)]
    public void A_window_key_code_reads_as_its_engine_key(KeyboardKey physical, Key key) =>
        Assert.Equal(key, KeyboardMap.Of((int)physical));
}
