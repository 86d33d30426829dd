using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Scenes.Editor;

public enum EditorTool
{
    Select,
    Place,
    Path,
    Pan,
    /// <summary>The arrows, the d-pad and the stick carry the selection (the mouse drags it anywhere).</summary>
    Move,
}

/// <summary>
/// The level editor's screen: mouse first, with the keyboard and a gamepad reaching every tool through a cursor on
/// the ground. Every change goes through the document (so it can be undone) and starts the proof of the new version
/// in the background; the frame only reads the proof's latest answer.
/// </summary>
public sealed partial class LevelEditor : Component
{
    public required LevelDocument Document { get; init; }
    public required LevelProof Proof { get; init; }
    public CustomLevelLibrary? Library { get; init; }

    /// <summary>The file name of the level in the library, once saved.</summary>
    public string? Slug { get; set; }

    public EditorView View { get; } = new();
    public EditorTool Tool { get; private set; } = EditorTool.Select;
    public PaletteItem Item { get; private set; } = PaletteItem.ParkedCar;
    public Vector2 Cursor { get; private set; }
    public int Vehicle { get; private set; }
    public UiPhrase Message { get; private set; } = UiPhrase.Empty;

    /// <summary>The version last saved or published; the document is unsaved while it differs.</summary>
    public int SavedVersion { get; private set; }

    // Undoing back to what was saved is saved again: the level is compared, once per change.
    string? savedText;
    int comparedVersion = -1;
    bool unsaved;

    public bool Unsaved
    {
        get
        {
            if (Document.Version == SavedVersion) return false;
            if (comparedVersion != Document.Version)
            {
                comparedVersion = Document.Version;
                unsaved = savedText is null || Content.LevelJson.Serialize(Document.Layout) != savedText;
            }
            return unsaved;
        }
    }

    void MarkSaved()
    {
        SavedVersion = Document.Version;
        savedText = Content.LevelJson.Serialize(Document.Layout);
        comparedVersion = -1;
    }

    /// <summary>The name being typed, while renaming.</summary>
    public string? Typing { get; private set; }

    internal EditorPreview? Preview { get; set; }
    internal SceneObject? Ui { get; set; }
    internal Camera? Lens { get; set; }

    /// <summary>Where the editor goes back to (the menu's list of levels); tests leave it unset.</summary>
    public Action? Leave { get; set; }

    /// <summary>Starts a test drive of the level as it stands; tests leave it unset.</summary>
    public Action<LevelEditor, bool>? Drive { get; set; }

    int shownVersion = -1;
    ProofState? shownProof;
    int shownVehicle = -1;
    bool marksDirty = true;
    (Vector2 A, Vector2 B)? box;
    Drag? drag;
    bool leaving;

    sealed record Drag(Vector2 StartCanvas, Vector2 StartGround, DragKind Kind, Vector2 Moved);
    enum DragKind { Move, Box, Pan, Orbit }

    EditorSession? session;
    bool restored;

    /// <summary>Takes up the view, tool and cursor the editor had before a test drive.</summary>
    internal void Restore(EditorSession from)
    {
        session = from;
        if (from.View is not { } view) return;
        View.Kind = view.Kind;
        View.Focus = view.Focus;
        View.Height = view.Height;
        View.Bearing = view.Bearing;
        View.Pitch = view.Pitch;
        Tool = from.Tool;
        Item = from.Item;
        Cursor = from.Cursor ?? Cursor;
        Vehicle = from.Vehicle;
        SavedVersion = from.SavedVersion;
        savedText = from.SavedText;
        restored = true;
    }

    /// <summary>Keeps the view, tool and cursor for the return from a test drive.</summary>
    internal void Keep()
    {
        if (session is null) return;
        session.View = View;
        session.Tool = Tool;
        session.Item = Item;
        session.Cursor = Cursor;
        session.Vehicle = Vehicle;
        session.SavedVersion = SavedVersion;
        session.SavedText = savedText;
        session.Slug = Slug;
    }

    protected override void OnStarted()
    {
        Document.Changed += () => marksDirty = true;
        if (restored) return;
        View.Frame(Document.Layout.Ground.Size);
        // Between the start and the bay, where the first props usually go.
        Cursor = EditorSnap.Point((Document.Layout.Start.Position + Document.Layout.Spot.Position) / 2);
        MarkSaved();
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (Typing is not null) TypeName(input);
        else if (!ConfirmOpen) { Keys(input); Pointer(input); }

        if (Document.Version != shownVersion)
        {
            shownVersion = Document.Version;
            Preview?.Show(Document.Layout);
            Proof.Prove(Document.Layout, Document.Version);
            marksDirty = true;
        }
        var proof = Proof.State;
        if (!ReferenceEquals(proof, shownProof) || shownVehicle != Vehicle)
        {
            shownProof = proof;
            shownVehicle = Vehicle;
            Preview?.Proof(proof.Version == Document.Version && proof.For(Vehicle) is { } v && (v.Proved || proof.Finished || v.Failure is not null) ? v : null);
        }
        if (marksDirty)
        {
            marksDirty = false;
            Preview?.Mark(Document, Cursor, box, Tool != EditorTool.Pan);
        }
        PlaceCamera();
        Refresh();
    }

    // --- operations (buttons)

    public void UseSelect() => SetTool(EditorTool.Select);
    public void UsePlace() => SetTool(EditorTool.Place);
    public void UsePath() => SetTool(EditorTool.Path);
    public void UsePan() => SetTool(EditorTool.Pan);
    public void UseMove() => SetTool(EditorTool.Move);

    public void Choose(PaletteItem item)
    {
        Item = item;
        SetTool(EditorTool.Place);
        Say(new UiPhrase("Placing: {0}. Click the ground, or move the cursor and press Enter.", (UiPhrase)PropPalette.Title(item)));
    }

    public void RotateLeft() => Report(Document.RotateSelection(-EditorSnap.Degrees * 3, Free));
    public void RotateRight() => Report(Document.RotateSelection(EditorSnap.Degrees * 3, Free));
    public void Duplicate() => Report(Document.DuplicateSelection());
    public void Delete() => Report(Document.DeleteSelection());
    public void Undo() => Say(Document.Undo() ? "Undone." : "Nothing to undo.");
    public void Redo() => Say(Document.Redo() ? "Redone." : "Nothing to redo.");
    public void ToggleReverseBay() => Report(Document.ToggleReverseBay());
    public void NextSurrounding() => Report(Document.SetSurrounding(Surroundings.All[((int)Document.Surrounding + 1) % Surroundings.All.Count]));

    /// <summary>The lot's sizes the GROUND button steps through, smallest to largest.</summary>
    public static readonly Vector2[] GroundSizes = [new(30, 50), new(40, 60), new(60, 80), new(80, 120), new(120, 160), new(200, 200)];

    public void NextGroundSize()
    {
        var now = Document.Layout.Ground.Size;
        int at = Array.FindIndex(GroundSizes, g => g.X * g.Y > now.X * now.Y + 1);
        var next = GroundSizes[at < 0 ? 0 : at];
        var r = Document.SetGroundSize(next);
        Report(r.Done ? EditResult.Ok(new UiPhrase("ground {0:0} x {1:0} m", next.X, next.Y)) : r);
        if (r.Done && View.Kind == EditorViewKind.TopDown) View.Frame(next);
    }

    public void ToggleView()
    {
        View.Kind = View.Kind == EditorViewKind.TopDown ? EditorViewKind.Free : EditorViewKind.TopDown;
        if (View.Kind == EditorViewKind.Free) { View.Focus = Cursor; View.Height = 28f; }
        else View.Frame(Document.Layout.Ground.Size);
        Say(View.Kind == EditorViewKind.Free ? "3D view: drag or the arrows look round, the wheel comes closer." : "Top view.");
    }

    public void NextVehicle() => Vehicle = (Vehicle + 1) % Curbside.Vehicles.VehicleSpec.All.Count;
    public void PreviousVehicle() => Vehicle = (Vehicle + Curbside.Vehicles.VehicleSpec.All.Count - 1) % Curbside.Vehicles.VehicleSpec.All.Count;

    public void Rename()
    {
        Typing = Document.Layout.Name.ToUpperInvariant();
        Say("Type the name; Enter keeps it, Esc leaves it as it was.");
    }

    public void Save()
    {
        if (Library is null) { Say("There is nowhere to save in this run."); return; }
        var entry = Library.SaveDraft(Document.Layout, Slug);
        Slug = entry.Slug;
        MarkSaved();
        Say(new UiPhrase("Saved as a draft: {0}.json.", entry.Slug));
    }

    public void Publish()
    {
        var proof = Proof.State;
        if (proof.Version != Document.Version || proof.Running) { Say("Wait for the proof to finish first."); return; }
        if (!proof.ProvedForDefault)
        {
            Say(new UiPhrase("Not published: the level must be proved for the {0} first. {1}", EditorPreview.VehicleName(0), proof.For(0)?.Failure?.Said ?? UiPhrase.Empty));
            return;
        }
        if (Library is null) { Say("There is nowhere to publish in this run."); return; }
        var entry = Library.Publish(Document.Layout, proof, Slug);
        Slug = entry.Slug;
        MarkSaved();
        Say(new UiPhrase("Published: \"{0}\" is playable from MY LEVELS.", entry.Name));
    }

    public void TestDrive() => StartDrive(showMe: false);
    public void ShowMe() => StartDrive(showMe: true);

    void StartDrive(bool showMe)
    {
        if (showMe && !(Proof.State.Version == Document.Version && Proof.State.For(Vehicle)?.Proved == true))
        {
            Say("Show me needs a proved drive for this vehicle.");
            return;
        }
        if (Drive is null) { Say("Test drives open from the game's menu."); return; }
        Keep();
        Drive(this, showMe);
    }

    public void Back()
    {
        if (Unsaved) { Ask("Leave the editor? The changes since the last save are lost."); return; }
        LeaveNow();
    }

    public void ConfirmYes()
    {
        CloseConfirm();
        LeaveNow();
    }

    public void ConfirmNo() => CloseConfirm();

    void LeaveNow()
    {
        if (leaving) return;
        leaving = true;
        Proof.Dispose();
        Leave?.Invoke();
    }

    // --- helpers

    bool Free => Engine.Input.IsDown(Key.LeftShift) || Engine.Input.IsDown(Key.RightShift);

    void SetTool(EditorTool tool)
    {
        Tool = tool;
        box = null;
        drag = null;
        marksDirty = true;
    }

    void Report(EditResult r)
    {
        if (r.Said.Format.Length > 0) Say(r.Done ? new UiPhrase(Capital(r.Said.Format) + ".", [.. r.Said.Args]) : r.Said);
    }

    void Say(UiPhrase message) => Message = message;

    /// <summary>Puts a line on the editor's message strip.</summary>
    public void Tell(UiPhrase message) => Say(message);

    static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
