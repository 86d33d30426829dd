/*
 * Shows the editor's state on the panels under Ui and puts the camera where View says. OnFrame
 * calls PlaceCamera and then Refresh on each frame, after input and the preview. Refresh writes
 * only when ScreenChanged finds a difference from the shown fields, and reaches the panels by path
 * through Text and Tint. Ask and CloseConfirm show and hide the leave question; while it is open,
 * ConfirmOpen keeps OnFrame from reading keys and pointer for the editor.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Level.Props;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Scenes.Editor;

// What the editor's screen says, and where its camera stands.
public sealed partial class LevelEditor
{
    static readonly Colour Picked = Colour.FromBytes(255, 204, 0);
    static readonly Colour Idle = Colour.FromBytes(34, 45, 64);

    // Found once: a path lookup a frame would allocate.
    SceneObject? confirm;
    bool ConfirmOpen => (confirm ??= Ui?.Find("Confirm")) is { ActiveSelf: true };

    void Ask(string question)
    {
        if (Ui?.Find("Confirm") is not { } confirm) return;
        Text("Confirm/Card/Question", question);
        confirm.SetActive(true);
    }

    void CloseConfirm() => Ui?.Find("Confirm")?.SetActive(false);

    void PlaceCamera()
    {
        if (Lens is null) return;
        var (position, target, up) = View.Pose();
        Lens.Transform.Position = position;
        Lens.Transform.LookAt(target, up);
        Lens.FieldOfView = EditorView.FieldOfView;
    }

    // What the screen last showed; the texts are written again only when one of these changed, so an idle editor
    // builds no strings a frame.
    int shownScreenVersion = -1, shownScreenVehicle = -1;
    /// <summary>
    /// Kept apart from OnFrame's shownProof and shownVersion, which pace the preview: with shared
    /// fields, whichever check ran first would hide the change from the other.
    /// </summary>
    ProofState? shownScreenProof;
    Vector2 shownCursor;
    EditorTool shownTool;
    PaletteItem shownItem;
    UiPhrase? shownMessage;
    string? shownTyping;
    EditorViewKind shownView;

    /// <summary>
    /// Stores the new state as it answers true, so a second call in the same frame gives false.
    /// Whatever Refresh shows must be compared here or come with something that is: saving leaves
    /// the version alone, and it is Save's new message that gets the unsaved dot cleared. Vehicle
    /// is never -1, so the first call is true.
    /// </summary>
    bool ScreenChanged()
    {
        var proof = Proof.State;
        if (shownScreenVersion == Document.Version && ReferenceEquals(shownScreenProof, proof) && shownCursor == Cursor && shownTool == Tool
            && shownItem == Item && shownScreenVehicle == Vehicle && ReferenceEquals(shownMessage, Message) && ReferenceEquals(shownTyping, Typing)
            && shownView == View.Kind) return false;
        (shownScreenVersion, shownScreenProof, shownCursor, shownTool, shownItem, shownScreenVehicle, shownMessage, shownTyping, shownView) =
            (Document.Version, proof, Cursor, Tool, Item, Vehicle, Message, Typing, View.Kind);
        return true;
    }

    void Refresh()
    {
        // Ui is tested first, so the state is not noted as shown while there is no screen.
        if (Ui is null || !ScreenChanged()) return;
        var l = Document.Layout;
        // The level's name is the player's own: only the frame around it is translated.
        Text("Top/Name", Typing is { } t ? new UiPhrase("NAME: {0}_", t) : new UiPhrase(Unsaved ? "{0}  •" : "{0}", l.Name));
        var warnings = EditorLimits.Said(l);
        var where = new UiPhrase("{0} · {1:0} x {2:0} m · {3} props · cursor {4:0.0}, {5:0.0} · {6}",
            (UiPhrase)Surroundings.Title(Document.Surrounding), l.Ground.Size.X, l.Ground.Size.Y, l.Props.Count, Cursor.X, Cursor.Y, ToolTitle());
        // Warnings about limits take the place of the usual status line.
        Text("Top/Status", warnings.Count > 0 ? new UiPhrase("LIMITS: {0}", UiPhrase.Join(" · ", warnings)) : where);
        Text("Top/Surrounding/Label", Surroundings.Title(Document.Surrounding));
        var proof = Proof.State;
        // An answer for an earlier version says nothing about the level as it stands, so it is not
        // shown.
        Text("Bottom/Proof", proof.Version == Document.Version ? LevelProof.Said(proof) : "Proving…");
        Text("Bottom/Message", Message);
        Text("Bottom/Actions/Vehicle", EditorPreview.VehicleName(Vehicle).ToUpperInvariant());
        Text("Tools/View/Label", View.Kind == EditorViewKind.TopDown ? "3D VIEW" : "TOP VIEW");
        // Names what a press changes to, not what the bay is now, as the view button does.
        Text("Tools/ReverseBay/Label", l.Spot.Reverse ? "DRIVE-IN BAY" : "REVERSE BAY");
        // The chosen item is lit only with the place tool in hand, though Item is remembered under
        // the others. The panel's objects must carry the enum members' names.
        foreach (var item in PropPalette.All)
            Tint($"Palette/{item}", Tool == EditorTool.Place && Item == item);
        Tint("Tools/Select", Tool == EditorTool.Select);
        Tint("Tools/Place", Tool == EditorTool.Place);
        Tint("Tools/Path", Tool == EditorTool.Path);
        Tint("Tools/Pan", Tool == EditorTool.Pan);
        Tint("Tools/Move", Tool == EditorTool.Move);
        // Publish checks the proof again itself, since the P key reaches it without this button.
        if (Ui.Find("Bottom/Actions/Publish")?.GetComponent<UiButton>() is { } publish)
            publish.Interactable = proof.Version == Document.Version && proof.ProvedForDefault;
    }

    UiPhrase ToolTitle() => Tool switch
    {
        EditorTool.Place => new UiPhrase("placing {0}", (UiPhrase)PropPalette.Title(Item)),
        EditorTool.Path => "adding path points",
        EditorTool.Pan => "panning",
        EditorTool.Move => "moving the selection",
        _ => "selecting",
    };

    void Text(string path, UiPhrase text)
    {
        // A path that finds nothing is passed over silently, so renaming a panel object leaves its
        // text unwritten without an error.
        if (Ui?.Find(path)?.GetComponent<UiText>() is { } t) t.SetPhrase(text);
    }

    void Tint(string path, bool on)
    {
        if (Ui?.Find(path)?.GetComponent<UiImage>() is { } image) image.Colour = on ? Picked : Idle;
        if (Ui?.Find(path + "/Label")?.GetComponent<UiText>() is { } label) label.Colour = on ? Hud.HudStyle.Ink : Hud.HudStyle.Text;
    }
}
