/*
 * Exercises the key-binding page through a running menu, from the click on a slot to the stored
 * binding. Clicking a slot puts MenuKeyBindings into a waiting state, exposed as Waiting; the next
 * accepted key or pad button fills the slot, and a cancel key or the timeout ends the wait
 * unchanged. Assertions compare three views of the same change: the page's labels, Waiting, and
 * the bindings read back from the profile. While the page waits, keys belong to it and not to the
 * menu, and much of the testing is about that border.
 */
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Menu;

/// <summary>The settings' KEYS page, played with the mouse, the keyboard and a pad.</summary>
public sealed class KeysPageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own host and
    /// profile, and rebinding in one cannot reach another.
    /// </summary>
    readonly MenuHost m = new(Curbside.Game.Tests.Rewards.RewardsHost.GiftTaken);

    /// <summary>
    /// Leaves the settings open on the keys tab, with one frame run so the page is ready; the tests
    /// all start from here.
    /// </summary>
    public KeysPageTests()
    {
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab4");
        m.Host.RunFrames(1);
    }

    public void Dispose() => m.Dispose();

    MenuKeyBindings Page => m.Widget("settingPanel/Page4").GetComponent<MenuKeyBindings>()!;

    /// <summary>
    /// Builds the label's path from the enum name, so Gas with Key0 reads Rows/GasRow/Key0/Label.
    /// Renaming an action or a row breaks the lookup.
    /// </summary>
    string Slot(DriveAction action, string slot) => m.Text($"settingPanel/Page4/Rows/{action}Row/{slot}/Label");

    void Tap(Key key)
    {
        m.Host.Engine.Input.Tap(key);
        m.Host.RunFrames(1);
    }

    /// <summary>
    /// Read from the profile on each use, so it shows what was saved and not what the page holds in
    /// memory.
    /// </summary>
    DriveBindings Stored => ControlSettings.Bindings(m.Host.Profile);

    [Fact]
    public void The_page_shows_every_action_with_its_keys_and_pad_buttons()
    {
        Assert.Equal("W", Slot(DriveAction.Gas, "Key0"));
        Assert.Equal("↑", Slot(DriveAction.Gas, "Key1"));
        Assert.Equal("RT · A · D-pad ↑", Slot(DriveAction.Gas, "Pad"));
        Assert.Equal("Space", Slot(DriveAction.Handbrake, "Key0"));
        Assert.Equal("—", Slot(DriveAction.Handbrake, "Key1"));
        Assert.Equal("Esc", Slot(DriveAction.Pause, "Key0"));
        Assert.Equal("Start", Slot(DriveAction.Pause, "Pad"));
        Assert.Contains("moves here", m.Text("settingPanel/Page4/Note"));
        Assert.Contains("always work the menus", m.Text("settingPanel/Page4/Fixed"));
    }

    [Fact]
    public void A_pressed_slot_waits_for_a_key_and_the_next_key_becomes_the_binding()
    {
        m.ClickMenu("settingPanel/Page4/Rows/GasRow/Key0");
        Assert.Equal((DriveAction.Gas, 0), Page.Waiting);
        Assert.Equal("press a key…", Slot(DriveAction.Gas, "Key0"));
        Assert.Contains("Press a key for GAS", m.Text("settingPanel/Page4/Note"));

        Tap(Key.I);
        Assert.Null(Page.Waiting);
        Assert.Equal("I", Slot(DriveAction.Gas, "Key0"));
        // The stored text has the keys before the bar and the pad buttons after it. Only the first
        // key changed from W to I; the second key and the pad list are written along with it.
        Assert.Equal("I,Up|PadRT,PadA,PadUp", m.Host.Profile.GetString("Bind.Gas"));
        Assert.True(m.Shown("settingPanel"));
    }

    [Fact]
    public void A_key_another_action_had_moves_and_the_note_says_from_where()
    {
        m.ClickMenu("settingPanel/Page4/Rows/HandbrakeRow/Key1");
        Tap(Key.S);
        Assert.Equal([Key.Space, Key.S], Stored.Keys(DriveAction.Handbrake));
        // S was Brake's first key. Its slot is left as None and Down stays second, so the
        // remaining key does not slide into the free place.
        Assert.Equal([Key.None, Key.Down], Stored.Keys(DriveAction.Brake));
        Assert.Equal("—", Slot(DriveAction.Brake, "Key0"));
        Assert.Equal("S moved from BRAKE to HANDBRAKE.", m.Text("settingPanel/Page4/Note"));
    }

    [Fact]
    public void Esc_cancels_the_wait_without_closing_the_settings_and_Enter_is_refused()
    {
        m.ClickMenu("settingPanel/Page4/Rows/GearRow/Key0");
        Tap(Key.Enter);
        // A refused key does not end the wait; the player can still press another one or cancel.
        Assert.NotNull(Page.Waiting);
        Assert.Contains("kept for the menus", m.Text("settingPanel/Page4/Note"));

        Tap(Key.Escape);
        Assert.Null(Page.Waiting);
        // Extra frames give the menu a chance to react late to the same Esc, which would close the
        // settings.
        m.Host.RunFrames(2);
        Assert.True(m.Shown("settingPanel"), "the Esc that ended the wait closes nothing");
        Assert.Equal("R", Slot(DriveAction.Gear, "Key0"));
        // A cancelled wait writes nothing, so the action still has no entry of its own in the
        // profile.
        Assert.False(m.Host.Profile.HasKey("Bind.Gear"));

        Tap(Key.Escape); // now Esc is the menu's again
        Assert.False(m.Shown("settingPanel"));
    }

    [Fact]
    public void A_rebound_pause_can_have_Esc_back_because_its_own_slots_take_Esc_and_Backspace_cancels_there()
    {
        // Pause has to lose Esc first; the second half then puts it back in the other slot. In
        // Pause's slots Esc counts as a binding, so Backspace takes over as the cancel key.
        m.ClickMenu("settingPanel/Page4/Rows/PauseRow/Key0");
        Tap(Key.P);
        Assert.Equal(Key.P, Stored.Keys(DriveAction.Pause)[0]);

        m.ClickMenu("settingPanel/Page4/Rows/PauseRow/Key1");
        Assert.Contains("Backspace cancels", m.Text("settingPanel/Page4/Note"));
        Tap(Key.Backspace);
        Assert.Null(Page.Waiting);
        Assert.True(m.Shown("settingPanel"));

        m.ClickMenu("settingPanel/Page4/Rows/PauseRow/Key1");
        Tap(Key.Escape);
        Assert.Null(Page.Waiting);
        Assert.Equal([Key.P, Key.Escape], Stored.Keys(DriveAction.Pause));
        m.Host.RunFrames(2);
        Assert.True(m.Shown("settingPanel"), "the Esc that filled the slot closes nothing");
    }

    [Fact]
    public void The_keyboard_alone_reaches_a_slot_and_the_Enter_that_opens_the_wait_does_not_fill_it()
    {
        // Selection starts one row above Pause, so a single Down must reach it without the mouse.
        m.Host.Engine.Ui.Selected = m.Widget("settingPanel/Page4/Rows/CameraRow/Key0").GetComponent<UiButton>();
        Tap(Key.Down); // the navigation moves to the row below
        Assert.Equal("PauseRow", m.Host.Engine.Ui.Selected!.Owner.Parent!.Name);
        Tap(Key.Enter);
        // The Enter that pressed the slot is not also read as the captured key, or the wait would
        // have met a refused key at once.
        Assert.Equal((DriveAction.Pause, 0), Page.Waiting);
        Tap(Key.Down); // the arrows are keys like any other while it waits
        Assert.Null(Page.Waiting);
        // Down replaces Esc in Pause's first slot and is taken from Brake's second, which becomes
        // None while S stays.
        Assert.Equal([Key.Down, Key.None], Stored.Keys(DriveAction.Pause));
        Assert.Equal([Key.S, Key.None], Stored.Keys(DriveAction.Brake));
        // The same Down must not also move the selection off the row.
        Assert.Equal("PauseRow", m.Host.Engine.Ui.Selected!.Owner.Parent!.Name);
    }

    [Fact]
    public void A_pad_slot_takes_the_next_pad_button_and_ignores_keys()
    {
        m.ClickMenu("settingPanel/Page4/Rows/CameraRow/Pad");
        // A key on the keyboard neither fills a pad slot nor ends its wait.
        Tap(Key.C);
        Assert.NotNull(Page.Waiting);
        Tap(Key.PadA); // also the menus' press: here it is the new button
        Assert.Null(Page.Waiting);
        Assert.Equal([Key.PadA], Stored.Pads(DriveAction.Camera));
        // PadA leaves Gas for Camera, and the pad list closes up: RT, A, Up becomes RT, Up, with
        // no None left behind as in the key slots.
        Assert.Equal([Key.PadRT, Key.PadUp], Stored.Pads(DriveAction.Gas));
        Assert.Equal("A", Slot(DriveAction.Camera, "Pad"));
        Assert.True(m.Shown("settingPanel"));
    }

    [Fact]
    public void The_wait_ends_by_itself_after_a_few_seconds()
    {
        m.ClickMenu("settingPanel/Page4/Rows/GasRow/Pad");
        // Half a second past the limit, so the check does not depend on the exact frame in which
        // the wait expires.
        m.Host.RunSeconds(MenuKeyBindings.CaptureSeconds + 0.5);
        Assert.Null(Page.Waiting);
        Assert.Equal("RT · A · D-pad ↑", Slot(DriveAction.Gas, "Pad"));
    }

    [Fact]
    public void The_steering_steps_and_reset_bring_everything_back()
    {
        m.ClickMenu("settingPanel/Page4/Steering/Sensitivity/Up");
        m.ClickMenu("settingPanel/Page4/Steering/Centring/Down");
        m.ClickMenu("settingPanel/Page4/Steering/Centring/Down");
        m.ClickMenu("settingPanel/Page4/Steering/Centring/Down");
        // One step up takes the sensitivity from 100 to 125 %; three steps down bring the centring
        // from 100 to 50 %.
        Assert.Equal("125 %", m.Text("settingPanel/Page4/Steering/Sensitivity/Value"));
        Assert.Equal("50 %", m.Text("settingPanel/Page4/Steering/Centring/Value"));
        Assert.Equal(125, m.Host.Profile.GetInt("SteerSensitivity"));
        m.ClickMenu("settingPanel/Page4/Rows/GasRow/Key0");
        Tap(Key.I);

        m.ClickMenu("settingPanel/Page4/Reset");
        // Reset has to undo the rebound Gas key as well as both steering values; the bindings and
        // the centring are checked in the profile, the sensitivity on the page.
        Assert.True(Stored.SameAs(DriveBindings.Defaults));
        Assert.Equal("W", Slot(DriveAction.Gas, "Key0"));
        Assert.Equal("100 %", m.Text("settingPanel/Page4/Steering/Sensitivity/Value"));
        Assert.Equal(100, ControlSettings.CentringPercent(m.Host.Profile));
    }
}
