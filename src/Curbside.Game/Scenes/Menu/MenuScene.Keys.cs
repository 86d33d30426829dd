/*
 * Builds the page that shows the bindings of the driving actions and the steering feel. KeysPage
 * adds one KeyRow per action, and each row makes three BindingSlot buttons that carry their own
 * action and slot number. A press on a slot goes to the KeySlotButton on that same button, while
 * RESET and the steering steps name methods of the MenuKeyBindings placed on the page.
 */
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Vehicles;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The settings' KEYS tab: what each driving action is bound to, and how the steering feels.
public static partial class MenuScene
{
    /// <summary>Height of every settings page; the KEYS page's eight rows set it.</summary>
    const float SettingsPageHeight = 520;

    /// <summary>
    /// A row adds up to exactly the page's 920: 230 + 180 + 180 + 300 and three gaps of 10.
    /// Widening one column means narrowing another.
    /// </summary>
    const float KeyNameWidth = 230, KeySlotWidth = 180, PadSlotWidth = 300, KeyRowHeight = 42;

    static UiNode KeysPage()
    {
        // Sized for eight actions: 8 × 42 + 7 × 3 = 357. A ninth would need 402, which the page
        // cannot spare.
        var rows = new UiNode("Rows").Size(920, 8 * KeyRowHeight + 7 * 3).Column(3);
        foreach (var action in DriveBindings.Actions) rows.Add(KeyRow(action));
        // The five children take 26 + 357 + 64 + 30 + 26 = 503, and four gaps of 4 bring that to
        // 519 of the page's 520.
        return new UiNode("Page4").Size(920, SettingsPageHeight).Column(4).Hidden().With(o => o.AddComponent<MenuKeyBindings>()).Add(
            new UiNode("Heads").Size(920, 26).Row(10).Add(
                Label("Action", "", KeyNameWidth, 26, 24, Muted),
                Label("Keys", "KEYBOARD", 2 * KeySlotWidth + 10, 26, 24, Muted, bold: true),
                Label("Pad", "GAMEPAD", PadSlotWidth, 26, 24, Muted, bold: true)),
            rows,
            new UiNode("Steering").Size(920, 64).Row(12).Add(
                FeelSetting("Sensitivity", "STEERING", nameof(MenuKeyBindings.SensitivityDown), nameof(MenuKeyBindings.SensitivityUp)),
                FeelSetting("Centring", "CENTRING", nameof(MenuKeyBindings.CentringDown), nameof(MenuKeyBindings.CentringUp)),
                Button("Reset", "RESET", Leave, 150, 56, 28).CallsOwn<MenuKeyBindings>(nameof(MenuKeyBindings.ResetAll))),
            Label("Note", MenuKeyBindings.IdleNote, 920, 30, 26, Muted),
            Label("Fixed", "Arrows, Enter, Esc and the pad's d-pad, A and B always work the menus.", 920, 26, 22, Muted));
    }

    /// <summary>One action: its name, its two keyboard slots and its pad button.</summary>
    static UiNode KeyRow(DriveAction action) =>
        new UiNode(action + "Row").Size(920, KeyRowHeight).Row(10).Add(
            Label("Name", ControlSettings.Describe(action).ToUpperInvariant(), KeyNameWidth, KeyRowHeight, 30, Text, TextAlignment.Left, bold: true),
            BindingSlot(action, 0, KeySlotWidth), BindingSlot(action, 1, KeySlotWidth), BindingSlot(action, MenuKeyBindings.PadSlot, PadSlotWidth));

    /// <summary>
    /// Slots 0 and 1 are named Key0 and Key1, and PadSlot is named Pad. These names repeat in every
    /// row, so Action and Slot are what tell one button from another.
    /// </summary>
    static UiNode BindingSlot(DriveAction action, int slot, float width) =>
        Button(slot == MenuKeyBindings.PadSlot ? "Pad" : "Key" + slot, "—", Well, width, KeyRowHeight, 28)
            .With(o => o.AddComponent(new KeySlotButton { Action = action, Slot = slot }))
            .CallsOwn<KeySlotButton>(nameof(KeySlotButton.Capture));

    /// <summary>A steering setting: its name, a minus, the value, a plus.</summary>
    static UiNode FeelSetting(string name, string title, string down, string up) =>
        new UiNode(name).Size(366, 64).Row(6).Add(
            Label("Title", title, 136, 56, 26, Muted, TextAlignment.Left, bold: true),
            // The minus is drawn: the font has no minus sign.
            new UiNode("Down").Size(56, 56).Button(Stay).CallsOwn<MenuKeyBindings>(down)
                .Add(new UiNode("Bar").Anchor(new System.Numerics.Vector2(0.5f, 0.5f)).Size(22, 5).Image(Text, raycast: false)),
            Label("Value", "100 %", 100, 56, 30, Text, bold: true),
            Button("Up", "+", Stay, 56, 56, 36).CallsOwn<MenuKeyBindings>(up));
}
