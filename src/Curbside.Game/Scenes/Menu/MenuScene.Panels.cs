/*
 * Builds simple one-button screens from two templates. ComingSoon wires its button to
 * StartUpModule and serves the chest panel, which then lays two hidden dim covers over the result;
 * Notice wires its button to VideoRequestsModule and serves the two video messages. The templates
 * differ in the module they call, so a new screen must use the one whose module owns its closing
 * method.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Menu;
using Curbside.Game.Menu.StartUp;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The chest panel and the notices: the entry points of features that hang off the menu (the garage and the store
// come from the garage's own descriptions).
public static partial class MenuScene
{
    /// <summary>What the level's chest leads to; the chest's reward panel is a later feature.</summary>
    static UiNode ChestPanel() =>
        ComingSoon("chestPanel", "YOUR CHEST", Accent, "Chests will hold coins, stars and parts.\nThis one is on its way to the garage.", "closeChestPanel", nameof(StartUpModule.CloseChest))
            .Add(new UiNode("blurpannelchest2").Fill().Image(Dim, raycast: false).Hidden(),
                 new UiNode("blurpannelchest3").Fill().Image(Dim, raycast: false).Hidden());

    /// <summary>
    /// The operation is a plain string, so the compiler does not check that it names a method of
    /// StartUpModule; callers pass nameof to keep it in step with renames.
    /// </summary>
    static UiNode ComingSoon(string name, string title, Colour header, string caption, string button, string operation) =>
        Screen(name).Add(
            Card(new Vector2(960, 560), title, header, Vector2.Zero, UiSpacing.Section,
                Label("Caption", caption, 880, 140, 40),
                Label("Soon", "COMING SOON", 880, 70, 52, Accent, bold: true),
                Button(button, "OK", Stay, 320, 100, 44).Calls<StartUpModule>(operation)));

    /// <summary>
    /// An iterator: each notice is built only when the caller reaches it, and enumerating twice
    /// would build a second set of nodes.
    /// </summary>
    static IEnumerable<UiNode> Notices()
    {
        yield return Notice("noNetPanel", "NO INTERNET", "Videos need a connection.\nCheck your network and try again.", "closeNoNet", nameof(VideoRequestsModule.CloseNoInternet));
        yield return Notice("adWarning", "NO VIDEO", "No video is ready right now.\nPlease try again in a moment.", "disableAdWarning", nameof(VideoRequestsModule.CloseNoVideo));
    }

    /// <summary>
    /// The operation must be a method of VideoRequestsModule.
    /// </summary>
    static UiNode Notice(string name, string title, string text, string button, string operation) =>
        Screen(name).Add(
            Card(new Vector2(760, 460), title, Leave, Vector2.Zero, UiSpacing.Group,
                Label("Caption", text, 700, 120, 38),
                Button(button, "OK", Stay, 300, 90, 44).Calls<VideoRequestsModule>(operation)));
}
