using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Vehicles;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Menu.Settings;

/// <summary>
/// The settings' KEYS page: shows each action's keys and pad button, waits for a new one when a slot is pressed,
/// and keeps the steering feel. A key taken by another action moves: the other action loses it, and the note
/// under the rows says so. Esc (or the pad's Select button) stops the wait, Enter is kept for the menus, and the
/// wait ends by itself after a few seconds. While it waits the menu's own keys stand still.
/// </summary>
public sealed class MenuKeyBindings : Component
{
    /// <summary>The slot number of an action's pad button.</summary>
    public const int PadSlot = 2;

    /// <summary>Seconds of real time a wait for a key lasts.</summary>
    public const float CaptureSeconds = 6f;

    public const string IdleNote = "Press a slot, then the new key. A key another action had moves here.";

    static readonly Key LastKey = Enum.GetValues<Key>().Max();

    DriveBindings bindings = DriveBindings.Defaults;
    (DriveAction Action, int Slot)? waiting;
    long waitFrom;
    long heldUntil = -1;
    double waitEnds;
    UiPhrase note = IdleNote;

    /// <summary>The action and slot waiting for a key, or null.</summary>
    public (DriveAction Action, int Slot)? Waiting => waiting;

    /// <summary>The line under the rows: what the page is waiting for, or what the last change did.</summary>
    public string Note => note.ToString();

    /// <summary>True while a key is awaited, and through the frame the wait ended, so the key that ended it does nothing else.</summary>
    public bool HoldsKeys => waiting is not null || Time.FrameCount <= heldUntil;

    protected override void OnEnabled()
    {
        try
        {
            bindings = ControlSettings.Bindings(Engine.Profile, Engine.Log);
            note = IdleNote;
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDisabled()
    {
        waiting = null;
        heldUntil = -1;
    }

    /// <summary>Waits for the next key (or pad button, for <see cref="PadSlot"/>) for <paramref name="action"/>.</summary>
    public void Begin(DriveAction action, int slot)
    {
        try
        {
            waiting = (action, slot);
            // The press that opened the wait (Enter, A, Space) must not also fill it.
            waitFrom = Time.FrameCount + 1;
            waitEnds = Time.RealTime + CaptureSeconds;
            note = slot == PadSlot
                ? new UiPhrase("Press a pad button for {0}…  (Select or Esc cancels)", Name(action))
                : EscBinds(action, slot)
                    ? new UiPhrase("Press a key for {0}…  (Backspace cancels)", Name(action))
                    : new UiPhrase("Press a key for {0}…  (Esc cancels)", Name(action));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        if (waiting is not { } w || Time.FrameCount < waitFrom) return;
        try
        {
            var input = Engine.Input;
            // Pause's own key slots take Esc as a key, so a rebound pause can have Esc back; Backspace cancels there.
            bool escBinds = EscBinds(w.Action, w.Slot);
            if ((!escBinds && input.WasPressed(Key.Escape)) || (escBinds && input.WasPressed(Key.Backspace)) || input.WasPressed(Key.PadBack))
            {
                End("Nothing changed.");
                return;
            }
            if (Time.RealTime > waitEnds) { End("No key came; nothing changed."); return; }
            bool pad = w.Slot == PadSlot;
            for (var k = Key.None + 1; k <= LastKey; k++)
            {
                if (!input.WasPressed(k) || KeyNames.IsPad(k) != pad) continue;
                if (k is Key.Enter or Key.F11 or Key.F12)
                {
                    note = new UiPhrase("{0} is kept for the menus and the window; pick another key.", KeyNames.Label(k));
                    Show();
                    return;
                }
                Bind(w.Action, w.Slot, k);
                return;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static bool EscBinds(DriveAction action, int slot) => action == DriveAction.Pause && slot != PadSlot;

    void Bind(DriveAction action, int slot, Key key)
    {
        var before = bindings.Owner(key);
        bindings = slot == PadSlot ? bindings.WithPad(action, key) : bindings.WithKey(action, slot, key);
        ControlSettings.Save(Engine.Profile, bindings);
        End(before is { } other && other != action
            ? new UiPhrase("{0} moved from {1} to {2}.", KeyNames.Label(key), Name(other), Name(action))
            : new UiPhrase("{0} is now {1}.", Name(action), KeyNames.Label(key)));
    }

    void End(UiPhrase said)
    {
        waiting = null;
        heldUntil = Time.FrameCount;
        note = said;
        Show();
    }

    public void SensitivityDown() => StepFeel("SteerSensitivity", ControlSettings.SensitivityPercent, -1);
    public void SensitivityUp() => StepFeel("SteerSensitivity", ControlSettings.SensitivityPercent, 1);
    public void CentringDown() => StepFeel("SelfCentring", ControlSettings.CentringPercent, -1);
    public void CentringUp() => StepFeel("SelfCentring", ControlSettings.CentringPercent, 1);

    void StepFeel(string key, Func<Engine.Platform.IProfileStore, int> read, int by)
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetInt(key, ControlSettings.StepFeel(read(profile), by));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Every key, pad button and the steering feel back to the defaults.</summary>
    public void ResetAll()
    {
        try
        {
            bindings = DriveBindings.Defaults;
            var profile = Engine.Profile;
            ControlSettings.Save(profile, bindings);
            profile.SetInt("SteerSensitivity", ControlSettings.FeelDefault);
            profile.SetInt("SelfCentring", ControlSettings.FeelDefault);
            waiting = null;
            note = "Keys, pad buttons and steering are back to their defaults.";
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The action as its row is labelled, translated with the line around it.
    static UiPhrase Name(DriveAction action) => ControlSettings.Describe(action).ToUpperInvariant();

    void Show()
    {
        foreach (var slot in Owner.GetComponentsInChildren<KeySlotButton>())
        {
            bool isWaiting = waiting is { } w && w.Action == slot.Action && w.Slot == slot.Slot;
            string label = isWaiting ? (slot.Slot == PadSlot ? "press a button…" : "press a key…")
                : slot.Slot == PadSlot ? ControlSettings.Label(bindings.Pads(slot.Action))
                : KeyNames.Label(bindings.Keys(slot.Action)[slot.Slot]);
            Paint(slot.Owner, label, isWaiting);
        }
        var profile = Engine.Profile;
        SetText("Steering/Sensitivity/Value", ControlSettings.PercentText(ControlSettings.SensitivityPercent(profile)));
        SetText("Steering/Centring/Value", ControlSettings.PercentText(ControlSettings.CentringPercent(profile)));
        if (Owner.Find("Note")?.GetComponent<UiText>() is { } line)
        {
            line.SetPhrase(note);
            line.Colour = waiting is not null ? Accent : Muted;
        }
    }

    static void Paint(SceneObject button, string label, bool waiting)
    {
        if (button.GetComponent<UiImage>() is { } face) face.Colour = waiting ? Accent : Well;
        if (button.GetComponentInChildren<UiText>() is { } text)
        {
            text.Text = label;
            text.Colour = waiting ? Ink : Text;
        }
    }

    void SetText(string path, string value, Colour? colour = null)
    {
        if (Owner.Find(path)?.GetComponent<UiText>() is not { } text) return;
        text.Text = value;
        if (colour is { } c) text.Colour = c;
    }
}
