/*
 * Describes the menu's secondary panels and notices as trees of UiNode, which become scene objects
 * only when a node's Build runs. The garage has its own layout, while store and chest share one
 * card template and the notices a smaller one. The panels keep no state: each button names a
 * method of Main as its operation, so closing or leaving a panel is Main's work.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The garage, store, daily-mission and chest panels: the entry points of features that hang off the menu.
public static partial class MenuScene
{
    /// <summary>The garage: the car on the turntable, a card to the right to drive the picked level or go back.</summary>
    static UiNode GaragePanel() =>
        new UiNode("carPanel").Fill().Hidden().Add(
            Button(nameof(Main.back_Level_Selection), "◀  BACK", Leave, 260, 96, 40).Anchor(new Vector2(0, 0), new Vector2(60, 170), new Vector2(0, 0))
                .Calls<Main>(nameof(Main.back_Level_Selection)),
            new UiNode("Card").Anchor(new Vector2(1, 0.5f), new Vector2(-70, 50), new Vector2(1, 0.5f)).Size(620, 640).Image(CardEdge).Add(
                new UiNode("Body").Fill(4).Image(CardFill).Column(26, new Padding(30, HeaderHeight + 30, 30, 30), LayoutAlign.Start).Add(
                    new UiNode("Header").Anchor(new Vector2(0.5f, 0)).Size(612, HeaderHeight).Image(Stay)
                        .Add(new UiNode("Title").Fill(12).Text("GARAGE", 60, Text, bold: true, autoSize: true)),
                    Label("CarName", "YOUR CAR", 560, 70, 52, Accent, bold: true),
                    Label("Caption", "Paint, rims, decals and more cars\nare coming to the garage soon.", 560, 110, 34, Muted),
                    new UiNode("Space").Size(10, 10).Flex(),
                    Button("selectGarageFinal", "DRIVE  ▶", Go, 560, 140, 70).Calls<Main>(nameof(Main.selectGarageFinal)))));

    /// <summary>
    /// The button's node name is a literal but its operation comes from nameof, so renaming the
    /// method in Main leaves the node name behind.
    /// </summary>
    static UiNode StorePanel() =>
        ComingSoon("storePanel", "STORE", Stay, "Coin packs, star packs and an ad-free game\nare on their way.", "close_store", nameof(Main.close_store));

    /// <summary>What the level's chest leads to; the chest's reward panel is a later feature.</summary>
    static UiNode ChestPanel() =>
        ComingSoon("chestPanel", "YOUR CHEST", Accent, "Chests will hold coins, stars and parts.\nThis one is on its way to the garage.", "closeChestPanel", nameof(Main.closeChestPanel))
            .Add(new UiNode("blurpannelchest2").Fill().Image(Dim, raycast: false).Hidden(),
                 new UiNode("blurpannelchest3").Fill().Image(Dim, raycast: false).Hidden());

    /// <summary>
    /// Five of the parameters are plain strings, so swapped arguments still compile; button names
    /// the node, while operation must name a method of Main. The screen node itself is returned,
    /// which lets ChestPanel add its two hidden dim layers after the card, as siblings of it.
    /// </summary>
    static UiNode ComingSoon(string name, string title, Colour header, string caption, string button, string operation) =>
        Screen(name).Add(
            Card(new Vector2(960, 560), title, header, Vector2.Zero, 40,
                Label("Caption", caption, 880, 140, 40),
                Label("Soon", "COMING SOON", 880, 70, 52, Accent, bold: true),
                Button(button, "OK", Stay, 320, 100, 44).Calls<Main>(operation)));

    /// <summary>
    /// An iterator, so each enumeration describes the notices afresh.
    /// </summary>
    static IEnumerable<UiNode> Notices()
    {
        yield return Notice("noNetPanel", "NO INTERNET", "Videos need a connection.\nCheck your network and try again.", nameof(Main.closeNoNet));
        yield return Notice("adWarning", "NO VIDEO", "No video is ready right now.\nPlease try again in a moment.", nameof(Main.disableAdWarning));
    }

    /// <summary>
    /// Here operation is both the button's node name and the method it calls, so renaming that
    /// method in Main also changes the name by which the button is found, unlike in ComingSoon.
    /// </summary>
    static UiNode Notice(string name, string title, string text, string operation) =>
        Screen(name).Add(
            Card(new Vector2(760, 460), title, Leave, Vector2.Zero, 30,
                Label("Caption", text, 700, 120, 38),
                Button(operation, "OK", Stay, 300, 90, 44).Calls<Main>(operation)));
}
