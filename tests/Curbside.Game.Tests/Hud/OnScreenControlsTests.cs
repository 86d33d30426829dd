/*
 * Covers when the pedals, arrows and handbrake are drawn. The first tests call
 * OnScreenControlsSetting directly for the rule and the stored value, and one steps the settings
 * button in the menu. The rest drive a RespawnScene with pointer and keys and read Shown and
 * Source from HudOnScreenControls. Centre finds where a widget lies and Press holds or releases
 * the pointer there for a frame, so each press needs a matching release before the next input.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Level;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Hud;

/// <summary>The on-screen pedals, arrows and handbrake: drawn by the player's choice and by what drives.</summary>
public sealed class OnScreenControlsTests
{
    /// <summary>
    /// Auto draws them for the mouse alone; Always and Never ignore the source.
    /// </summary>
    [Theory]
    [InlineData(OnScreenControls.Auto, DriveSource.None, false)]
    [InlineData(OnScreenControls.Auto, DriveSource.Mouse, true)]
    [InlineData(OnScreenControls.Auto, DriveSource.Keyboard, false)]
    [InlineData(OnScreenControls.Auto, DriveSource.Gamepad, false)]
    [InlineData(OnScreenControls.Always, DriveSource.None, true)]
    [InlineData(OnScreenControls.Always, DriveSource.Mouse, true)]
    [InlineData(OnScreenControls.Always, DriveSource.Keyboard, true)]
    [InlineData(OnScreenControls.Always, DriveSource.Gamepad, true)]
    [InlineData(OnScreenControls.Never, DriveSource.None, false)]
    [InlineData(OnScreenControls.Never, DriveSource.Mouse, false)]
    [InlineData(OnScreenControls.Never, DriveSource.Keyboard, false)]
    [InlineData(OnScreenControls.Never, DriveSource.Gamepad, false)]
    public void What_drove_last_and_the_choice_decide_whether_the_controls_are_drawn(OnScreenControls choice, DriveSource source, bool shown) =>
        Assert.Equal(shown, OnScreenControlsSetting.Shown(choice, source));

    /// <summary>
    /// Auto with the keyboard is false in the table above, so only the lesson flag turns it to
    /// true. Never still wins over a lesson.
    /// </summary>
    [Theory]
    [InlineData(OnScreenControls.Auto, true)]
    [InlineData(OnScreenControls.Never, false)]
    public void A_lesson_keeps_them_up_on_auto_because_its_hints_point_at_them(OnScreenControls choice, bool shown) =>
        Assert.Equal(shown, OnScreenControlsSetting.Shown(choice, DriveSource.Keyboard, lesson: true));

    /// <summary>
    /// Matching is case-sensitive, so "ALWAYS" falls back to auto just like an unknown word.
    /// </summary>
    [Theory]
    [InlineData(null, OnScreenControls.Auto)]
    [InlineData("always", OnScreenControls.Always)]
    [InlineData("never", OnScreenControls.Never)]
    [InlineData("auto", OnScreenControls.Auto)]
    [InlineData("ALWAYS", OnScreenControls.Auto)]
    [InlineData("sometimes", OnScreenControls.Auto)]
    public void The_choice_reads_back_and_anything_else_is_auto(string? stored, OnScreenControls expected)
    {
        var profile = new MemoryProfileStore();
        // A null case leaves the key out of the profile altogether, which is how a player who
        // never chose is read.
        if (stored is not null) profile.SetString(OnScreenControlsSetting.Key, stored);
        Assert.Equal(expected, OnScreenControlsSetting.Get(profile));
    }

    [Fact]
    public void The_settings_button_steps_round_the_choices_and_keeps_each_in_the_profile()
    {
        using var m = new MenuHost(Curbside.Game.Tests.Rewards.RewardsHost.GiftTaken);
        m.ClickMenu("TopBar/setting");
        m.Host.RunFrames(1);
        const string button = "settingPanel/Page0/GraphicsRow/OnScreenControls";
        Assert.Equal("AUTO", m.Text(button + "/Label"));
        // Starting from AUTO, three clicks go once round and end where they began. The label is
        // upper case but the stored word is lower case, the only form that reads back.
        foreach (var (label, stored) in new[] { ("ALWAYS", "always"), ("NEVER", "never"), ("AUTO", "auto") })
        {
            m.ClickMenu(button);
            m.Host.RunFrames(1);
            Assert.Equal(label, m.Text(button + "/Label"));
            Assert.Equal(stored, m.Host.Profile.GetString(OnScreenControlsSetting.Key));
        }
    }

    /// <summary>
    /// Looked up at each call because the gear moves when the controls show or hide; keep the
    /// result when the old place is needed.
    /// </summary>
    static Vector2 Centre(RespawnScene s, string path) => s.Hud(path).GetComponent<UiRect>()!.CanvasRect.Center;

    static HudOnScreenControls Controls(RespawnScene s) => s.Host.Find<HudOnScreenControls>(LevelHud.CanvasName);

    /// <summary>
    /// Runs one frame so the change is seen. With down true the pointer stays held until a later
    /// call releases it.
    /// </summary>
    static void Press(RespawnScene s, Vector2 at, bool down)
    {
        s.Host.Engine.Input.SetPointer(at, down);
        s.Host.RunFrames(1);
    }

    [Fact]
    public void In_play_they_are_hidden_until_the_mouse_drives_with_them_and_a_driving_key_puts_them_away()
    {
        using var s = new RespawnScene();
        var gas = s.Hud("Controls/Gas").GetComponent<UiButton>()!;
        Assert.False(Controls(s).Shown);
        Assert.False(gas.IsInteractable);
        // Click refuses a button that is not interactable, so the test has to use the raw pointer
        // to press there.
        Assert.Throws<InvalidOperationException>(() => s.Click("Controls/Gas"));
        var start = s.Body.PlanePosition;

        // A press where the gas pedal sits brings the controls up and drives at once.
        Press(s, Centre(s, "Controls/Gas"), true);
        s.Host.RunSeconds(1);
        Assert.True(Controls(s).Shown);
        Assert.Equal(DriveSource.Mouse, Controls(s).Source);
        Assert.True(gas.IsInteractable);
        Assert.True(Vector2.Distance(start, s.Body.PlanePosition) > 0.5f, "the held press drove the car");
        Press(s, Centre(s, "Controls/Gas"), false);

        // The reverse key counts as driving too, and it changes the source as well as the
        // visibility.
        s.Hold(Key.S, 0.2);
        Assert.False(Controls(s).Shown);
        Assert.Equal(DriveSource.Keyboard, Controls(s).Source);
    }

    [Theory]
    [InlineData(Key.PadRT)]
    [InlineData(Key.PadB)]
    public void A_pad_button_that_drives_puts_them_away_too(Key pad)
    {
        using var s = new RespawnScene();
        Press(s, Centre(s, "Controls/Brake"), true);
        Press(s, Centre(s, "Controls/Brake"), false);
        // Confirms the mouse has brought them up first; otherwise the pad would have nothing to
        // put away.
        Assert.True(Controls(s).Shown);
        s.Hold(pad, 0.1);
        Assert.False(Controls(s).Shown);
        Assert.Equal(DriveSource.Gamepad, Controls(s).Source);
    }

    [Fact]
    public void A_click_on_the_gear_letter_shifts_the_gear_and_brings_them_up_too()
    {
        using var s = new RespawnScene();
        // Taken once, while the gear is docked, so that press and release hit the same point.
        var at = Centre(s, "Controls/Gear");
        Press(s, at, true);
        // The gear changes place when the controls appear. Showing them during the press would
        // move the lever from under the pointer before the release, and the click would be lost.
        Assert.False(Controls(s).Shown, "not while the press is on the lever");
        Press(s, at, false);
        Assert.True(s.Car.Reverse, "the click shifted into reverse");
        Assert.True(Controls(s).Shown);
    }

    [Fact]
    public void A_press_on_empty_road_or_on_the_pause_button_does_not_bring_them_up()
    {
        using var s = new RespawnScene();
        Press(s, new Vector2(960, 700), true);
        Press(s, new Vector2(960, 700), false);
        Assert.False(Controls(s).Shown);
        // Opens the pause panel, which then lies over the gas pedal for the next press.
        s.Click("Controls/Pause");
        s.Host.RunFrames(1);
        // Under the pause panel the press lands on the panel, never on the controls beneath it.
        Press(s, Centre(s, "Controls/Gas"), true);
        Press(s, Centre(s, "Controls/Gas"), false);
        Assert.False(Controls(s).Shown);
    }

    [Fact]
    public void On_never_a_press_where_the_gas_sits_neither_shows_them_nor_drives()
    {
        using var s = new RespawnScene(profile: p => p.SetString(OnScreenControlsSetting.Key, "never"));
        var start = s.Body.PlanePosition;
        Press(s, Centre(s, "Controls/Gas"), true);
        // Holds for the same second as the test where the press does drive, so the two distances
        // can be compared: under 0.05 here, over 0.5 there.
        s.Host.RunSeconds(1);
        Assert.False(Controls(s).Shown);
        Assert.Equal(0f, s.Car.Throttle);
        Assert.True(Vector2.Distance(start, s.Body.PlanePosition) < 0.05f);
    }

    [Fact]
    public void On_always_they_stay_up_while_the_keyboard_drives()
    {
        using var s = new RespawnScene(profile: p => p.SetString(OnScreenControlsSetting.Key, "always"));
        // Holds before any input has been given, as this choice needs no drive source.
        Assert.True(Controls(s).Shown);
        s.Hold(Key.W, 0.3);
        Assert.True(Controls(s).Shown);
        // Staying drawn is not enough: the pedal must also still take presses after the keyboard
        // has driven.
        Assert.True(s.Hud("Controls/Gas").GetComponent<UiButton>()!.IsInteractable);
    }

    [Fact]
    public void The_gear_letter_comes_back_to_its_place_by_the_pedals_when_they_show()
    {
        using var s = new RespawnScene();
        // Must be read before the first press, while the gear still stands in its docked place.
        var docked = Centre(s, "Controls/Gear");
        Press(s, Centre(s, "Controls/Gas"), true);
        Press(s, Centre(s, "Controls/Gas"), false);
        var home = Centre(s, "Controls/Gear");
        // Y grows downwards on the canvas, so a home more than 200 less than docked lies that much
        // higher up.
        Assert.True(home.Y < docked.Y - 200, $"gear at {home}, docked at {docked}");
        s.Hold(Key.W, 0.1);
        // The keyboard hides the controls again and the gear must return to exactly the same
        // point, with no drift.
        Assert.Equal(docked, Centre(s, "Controls/Gear"));
    }
}
