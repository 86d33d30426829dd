/*
 * Builds the editor's canvas from five UiNode trees and wires their buttons. Build turns each
 * description into objects on the canvas, passing the one UiOperations component to all of them.
 * Tool, Wide and Small make the buttons that call a LevelEditor method by its name; a palette tile
 * instead calls its own PaletteTile, which hands its item to the editors in the scene. Texts whose
 * content changes, such as the level's name or the proof, start empty here.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Scenes.Editor;

/// <summary>
/// The editor's screen: the palette down the left, the tools down the right, the level's name and the limits along
/// the top, the proof and what to do with the level along the bottom. The middle stays clear for the level.
/// </summary>
static class EditorPanels
{
    /// <summary>
    /// Both side panels use this width: a 220 wide button plus 15 of padding on each side makes
    /// 250. Changing it means changing the tile and button widths as well.
    /// </summary>
    public const float SideWidth = 250;
    static readonly Colour Panel = new(0.05f, 0.07f, 0.11f, 0.82f);

    public static SceneObject Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("EditorUi").Owner;
        var operations = canvas.AddComponent<UiOperations>();
        foreach (var node in new[] { Top(), Palette(), Tools(), Bottom(), Confirm() })
            node.Build(canvas, operations);
        return canvas;
    }

    /// <summary>
    /// Anchors run from 0 at the top or left to 1 at the bottom or right, so offsets from a right
    /// or bottom edge are negative. The buttons are placed by their right edges with gaps of 14:
    /// Surrounding ends at -16 and is 190 wide, so Rename ends at -220, and Ground at -424.
    /// Widening one means moving those to its left. Status ends at 784, 12 short of Ground's left
    /// edge at 796.
    /// </summary>
    static UiNode Top() =>
        new UiNode("Top").Anchor(new Vector2(0.5f, 0), new Vector2(0, 16)).Size(1380, 96).Image(Panel)
            .Add(
                new UiNode("Name").Anchor(new Vector2(0, 0.5f), new Vector2(24, -14), new Vector2(0, 0.5f)).Size(900, 50)
                    .Text("", 40, HudStyle.Text, TextAlignment.Left, bold: true, autoSize: true),
                new UiNode("Status").Anchor(new Vector2(0, 0.5f), new Vector2(24, 26), new Vector2(0, 0.5f)).Size(760, 34)
                    .Text("", 26, HudStyle.Muted, TextAlignment.Left, autoSize: true),
                Small("Ground", "GROUND", HudStyle.Leave, nameof(LevelEditor.NextGroundSize), 160).Anchor(new Vector2(1, 0.5f), new Vector2(-424, 0), new Vector2(1, 0.5f)),
                Small("Rename", "RENAME", HudStyle.Stay, nameof(LevelEditor.Rename)).Anchor(new Vector2(1, 0.5f), new Vector2(-220, 0), new Vector2(1, 0.5f)),
                Small("Surrounding", "PARK", HudStyle.Leave, nameof(LevelEditor.NextSurrounding)).Anchor(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(1, 0.5f)));

    static UiNode Palette()
    {
        // Each tile gets its own PaletteTile carrying its item, and CallsOwn binds the button to
        // that component rather than to the editor. This is why one Pick method serves the whole
        // palette. The query is lazy: the tiles are made when it is walked, not on this line.
        var tiles = PropPalette.All.Select(item =>
            new UiNode(item.ToString()).Size(220, 58).Button(HudStyle.Well)
                .With(o => o.AddComponent(new PaletteTile { Item = item }))
                .CallsOwn<PaletteTile>(nameof(PaletteTile.Pick))
                .Add(new UiNode("Label").Fill(6).Text(PropPalette.Title(item), 28, HudStyle.Text, bold: true, autoSize: true)));
        // The column does not grow with the palette. Padding and title take 68 of the 880, and a
        // tile with its gap takes 66, so twelve tiles fit (860) and a thirteenth would not (926).
        return new UiNode("Palette").Anchor(new Vector2(0, 0.5f), new Vector2(16, -20), new Vector2(0, 0.5f)).Size(SideWidth, 880).Image(Panel)
            .Column(8, new Padding(15, 14, 15, 14), LayoutAlign.Start)
            .Add(new UiNode("Title").Size(220, 40).Text("PLACE", 30, HudStyle.Accent, bold: true))
            .Add(tiles);
    }

    /// <summary>
    /// The title, thirteen buttons of 50, their gaps of 6 and the padding come to 792 of the 880.
    /// One more button still fits at 848; two would need 904.
    /// </summary>
    static UiNode Tools() =>
        new UiNode("Tools").Anchor(new Vector2(1, 0.5f), new Vector2(-16, -20), new Vector2(1, 0.5f)).Size(SideWidth, 880).Image(Panel)
            .Column(6, new Padding(15, 12, 15, 12), LayoutAlign.Start)
            .Add(
                new UiNode("Title").Size(220, 40).Text("TOOLS", 30, HudStyle.Accent, bold: true, autoSize: true),
                Tool("Select", "SELECT", nameof(LevelEditor.UseSelect)),
                Tool("Place", "PLACE", nameof(LevelEditor.UsePlace)),
                Tool("Path", "PATH", nameof(LevelEditor.UsePath)),
                Tool("Pan", "PAN", nameof(LevelEditor.UsePan)),
                Tool("Move", "MOVE", nameof(LevelEditor.UseMove)),
                Wide("RotateLeft", "TURN LEFT", HudStyle.Leave, nameof(LevelEditor.RotateLeft)),
                Wide("RotateRight", "TURN RIGHT", HudStyle.Leave, nameof(LevelEditor.RotateRight)),
                Wide("Duplicate", "DUPLICATE", HudStyle.Leave, nameof(LevelEditor.Duplicate)),
                Wide("Delete", "DELETE", HudStyle.Danger, nameof(LevelEditor.Delete)),
                Wide("Undo", "UNDO", HudStyle.Leave, nameof(LevelEditor.Undo)),
                Wide("Redo", "REDO", HudStyle.Leave, nameof(LevelEditor.Redo)),
                Wide("ReverseBay", "REVERSE BAY", HudStyle.Leave, nameof(LevelEditor.ToggleReverseBay)),
                Wide("View", "3D VIEW", HudStyle.Stay, nameof(LevelEditor.ToggleView)));

    /// <summary>
    /// The three rows fill the bar without overlapping: Proof covers 14 to 54 from the top, Message
    /// 54 to 84, and Actions 84 to 140, leaving 10 below. A taller row needs a taller bar. In the
    /// Actions row the widths add up to 1120 and the seven gaps to 70, so 150 of its 1340 are free.
    /// </summary>
    static UiNode Bottom() =>
        new UiNode("Bottom").Anchor(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(0.5f, 1)).Size(1380, 150).Image(Panel)
            .Add(
                new UiNode("Proof").Anchor(new Vector2(0, 0), new Vector2(24, 14), Vector2.Zero).Size(1330, 40)
                    .Text("", 30, HudStyle.Text, TextAlignment.Left, bold: true, autoSize: true),
                new UiNode("Message").Anchor(new Vector2(0, 0), new Vector2(24, 54), Vector2.Zero).Size(1330, 30)
                    .Text("", 24, HudStyle.Muted, TextAlignment.Left, autoSize: true),
                new UiNode("Actions").Anchor(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(0.5f, 1)).Size(1340, 56)
                    .Row(10)
                    .Add(
                        Small("PreviousVehicle", "◀", HudStyle.Leave, nameof(LevelEditor.PreviousVehicle), 60),
                        new UiNode("Vehicle").Size(200, 56).Text("", 28, HudStyle.Text, bold: true, autoSize: true),
                        Small("NextVehicle", "▶", HudStyle.Leave, nameof(LevelEditor.NextVehicle), 60),
                        Small("TestDrive", "TEST DRIVE", HudStyle.Go, nameof(LevelEditor.TestDrive), 190),
                        Small("ShowMe", "SHOW ME", HudStyle.Stay, nameof(LevelEditor.ShowMe), 150),
                        Small("Save", "SAVE DRAFT", HudStyle.Stay, nameof(LevelEditor.Save), 180),
                        Small("Publish", "PUBLISH", HudStyle.Accent, nameof(LevelEditor.Publish), 160),
                        Small("Back", "BACK", HudStyle.Leave, nameof(LevelEditor.Back), 120)));

    /// <summary>A question over the editor (leaving with unsaved changes), answered yes or no.</summary>
    static UiNode Confirm() =>
        new UiNode("Confirm").Fill().Image(HudStyle.Dim).Hidden()
            .Add(new UiNode("Card").Anchor(new Vector2(0.5f, 0.5f)).Size(900, 320).Image(HudStyle.CardFill)
                .Add(
                    new UiNode("Question").Anchor(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0.5f, 0)).Size(820, 140)
                        .Text("", 36, HudStyle.Text, TextAlignment.Center, bold: true),
                    Small("Yes", "LEAVE", HudStyle.Danger, nameof(LevelEditor.ConfirmYes), 240).Anchor(new Vector2(0.5f, 1), new Vector2(-140, -40), new Vector2(0.5f, 1)),
                    Small("No", "STAY", HudStyle.Go, nameof(LevelEditor.ConfirmNo), 240).Anchor(new Vector2(0.5f, 1), new Vector2(140, -40), new Vector2(0.5f, 1))));

    /// <summary>
    /// The mode buttons share the Well colour, which sets them apart from the one-shot actions
    /// below them in the column.
    /// </summary>
    static UiNode Tool(string name, string label, string method) => Wide(name, label, HudStyle.Well, method);

    /// <summary>
    /// The method name is looked up on LevelEditor, so callers pass nameof, which makes the
    /// compiler catch a renamed method. The label is inset by 6.
    /// </summary>
    static UiNode Wide(string name, string label, Colour colour, string method) =>
        new UiNode(name).Size(220, 50).Button(colour).Calls<LevelEditor>(method)
            .Add(new UiNode("Label").Fill(6).Text(label, 26, colour == HudStyle.Accent ? HudStyle.Ink : HudStyle.Text, bold: true, autoSize: true));

    /// <summary>
    /// The label turns to Ink on the Accent colour, which only Publish uses here; the other buttons
    /// keep the normal text colour. The default width of 190 suits the top bar, and the bottom row
    /// passes its own widths.
    /// </summary>
    static UiNode Small(string name, string label, Colour colour, string method, float width = 190) =>
        new UiNode(name).Size(width, 56).Button(colour).Calls<LevelEditor>(method)
            .Add(new UiNode("Label").Fill(6).Text(label, 26, colour == HudStyle.Accent ? HudStyle.Ink : HudStyle.Text, bold: true, autoSize: true));
}

/// <summary>One tile of the palette: picks its item for the place tool.</summary>
public sealed class PaletteTile : Component
{
    /// <summary>
    /// Set by Palette while the tile is being built, before its button can be pressed.
    /// </summary>
    public PaletteItem Item { get; set; }

    /// <summary>
    /// With no LevelEditor found in the scene, the press does nothing.
    /// </summary>
    public void Pick()
    {
        foreach (var editor in Owner.Scene.FindComponents<LevelEditor>()) editor.Choose(Item);
    }
}
