/*
 * Turns the frame's key and gamepad state into edits, tool changes and cursor moves. OnFrame calls
 * TypeName while a name is being typed and otherwise, with no question open, Keys. Directions go
 * through Steps, which paces held keys for both the cursor and MoveByKeys and must run at most
 * once a frame, since each call adds the frame's time to the held field. Edits go to the Document,
 * whose answer is shown through Report or Say. The Cursor and the open box are shared with the
 * pointer code, and marksDirty has them drawn again.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Scenes.Editor;

// The keyboard and the gamepad: a cursor on the ground does what the pointer does.
public sealed partial class LevelEditor
{
    /// <summary>How far one press of an arrow moves the cursor or the selection, in metres (a held key repeats).</summary>
    public const float CursorStep = 0.5f;

    const float RepeatDelay = 0.35f, RepeatEvery = 0.06f;
    /// <summary>
    /// Seconds a direction has been down; 0 means that the next one counts as a fresh press.
    /// </summary>
    float held;

    void Keys(InputState input)
    {
        bool ctrl = input.IsDown(Key.LeftCtrl) || input.IsDown(Key.RightCtrl);
        if (ctrl && (Tool == EditorTool.Move || Document.Selection.Count > 0) && MoveByKeys(input)) return;
        if (ctrl)
        {
            if (input.WasPressed(Key.Z)) { if (Free) Redo(); else Undo(); }
            else if (input.WasPressed(Key.Y)) Redo();
            else if (input.WasPressed(Key.D)) Duplicate();
            else if (input.WasPressed(Key.S)) Save();
            else if (input.WasPressed(Key.A)) { Document.Select(Document.ItemsIn(new Vector2(-1e4f), new Vector2(1e4f))); Say("Everything selected."); }
            // Plain keys are not read while Ctrl is down, so Ctrl+E does not also turn the
            // selection.
            return;
        }

        if (input.WasPressed(Key.Escape) || input.WasPressed(Key.PadB))
        {
            // Escape undoes one layer per press: first the open box, then the selection, and only
            // then does it leave the editor, where Back asks first if there are unsaved changes.
            if (box is not null) { box = null; marksDirty = true; }
            else if (Document.Selection.Count > 0) Document.ClearSelection();
            else Back();
            return;
        }
        if (input.WasPressed(Key.Delete) || input.WasPressed(Key.Backspace) || input.WasPressed(Key.PadRStick))
        {
            // With the path tool in hand, the key takes back the path's last point rather than the mover.
            if (Tool == EditorTool.Path) Report(Document.RemovePathPoint());
            else Delete();
        }
        if (input.WasPressed(Key.PadLStick)) Duplicate();
        if (input.WasPressed(Key.PadBack)) { if (input.IsDown(Key.PadLB)) Redo(); else Undo(); }
        if (input.WasPressed(Key.PadStart)) Save();
        // A boom gate's timing: ; and ' shorten and lengthen its period, with Shift how long it stays up.
        if (input.WasPressed(Key.Semicolon)) RetimeGate(Free ? 0 : -1, Free ? -0.5f : 0);
        if (input.WasPressed(Key.Apostrophe)) RetimeGate(Free ? 0 : 1, Free ? 0.5f : 0);
        if (input.WasPressed(Key.Comma)) Report(Document.ResizeSelection(Free ? new System.Numerics.Vector2(-0.25f, 0) : new System.Numerics.Vector2(0, -1f)));
        if (input.WasPressed(Key.Period)) Report(Document.ResizeSelection(Free ? new System.Numerics.Vector2(0.25f, 0) : new System.Numerics.Vector2(0, 1f)));
        if (input.WasPressed(Key.Q) || input.WasPressed(Key.PadLT)) Report(Document.RotateSelection(Free ? -1 : -EditorSnap.Degrees, Free));
        if (input.WasPressed(Key.E) || input.WasPressed(Key.PadRT)) Report(Document.RotateSelection(Free ? 1 : EditorSnap.Degrees, Free));
        if (input.WasPressed(Key.R)) Report(Document.RotateSelection(90));
        if (input.WasPressed(Key.V) || input.WasPressed(Key.PadY)) ToggleView();
        if (input.WasPressed(Key.N)) Rename();
        if (input.WasPressed(Key.P)) Publish();
        if (input.WasPressed(Key.T)) TestDrive();
        if (input.WasPressed(Key.G)) ShowMe();
        if (input.WasPressed(Key.B)) BoxAtCursor();
        if (input.WasPressed(Key.Tab)) CycleSelection(Free ? -1 : 1);
        // Adding Count - 1 before the remainder steps back without going negative, so the first
        // item leads to the last. The item's enum value serves as its index, so PropPalette.All
        // must keep the enum's order.
        if (input.WasPressed(Key.LeftBracket) || input.WasPressed(Key.PadLB)) Choose(PropPalette.All[((int)Item + PropPalette.All.Count - 1) % PropPalette.All.Count]);
        if (input.WasPressed(Key.RightBracket) || input.WasPressed(Key.PadRB)) Choose(PropPalette.All[((int)Item + 1) % PropPalette.All.Count]);
        if (input.WasPressed(Key.Digit1)) UseSelect();
        if (input.WasPressed(Key.Digit2)) UsePlace();
        if (input.WasPressed(Key.Digit3)) UsePath();
        if (input.WasPressed(Key.Digit4)) UsePan();
        if (input.WasPressed(Key.Digit5)) UseMove();
        // The 5 is the number of EditorTool members: from Move (4) it wraps to Select (0). A new
        // tool has to raise it, or this button never reaches it.
        if (input.WasPressed(Key.PadX)) SetTool((EditorTool)(((int)Tool + 1) % 5));
        // 0.8 and 1.25 are inverses (0.8 × 1.25 = 1), so a step in and a step out cancel.
        if (input.WasPressed(Key.Equal) || input.WasPressed(Key.PageUp)) View.Zoom(0.8f);
        if (input.WasPressed(Key.Minus) || input.WasPressed(Key.PageDown)) View.Zoom(1.25f);
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.PadA)) ActAt(Cursor, additive: Free);

        // With the move tool the arrows need no Ctrl, and they never move the cursor by itself.
        if (Tool == EditorTool.Move)
        {
            MoveByKeys(input);
            return;
        }
        var step = Steps(input);
        if (step == Vector2.Zero) return;
        if (View.Kind == EditorViewKind.Free)
        {
            View.Orbit(-step.X * 4f, step.Y * 2f);
            return;
        }
        // Screen right is −X in this world; up the screen is +Z.
        var ground = new Vector2(-step.X, step.Y) * (Free ? EditorSnap.Grid : CursorStep);
        // Slides the view and leaves the cursor where it is, at four times the step: 2 m a press
        // instead of 0.5 m.
        if (input.IsDown(Key.LeftAlt) || input.IsDown(Key.RightAlt) || Tool == EditorTool.Pan)
        {
            View.Focus += ground * 4f;
            return;
        }
        Cursor = Clamp(Cursor + ground);
        marksDirty = true;
        // The first corner stays fixed while the second follows the cursor, until BoxAtCursor
        // closes the box.
        if (box is { } b) box = (b.A, Cursor);
        Follow();
    }

    /// <summary>The arrows carry the selection a grid step at a time (Shift: a few centimetres), the cursor with it.</summary>
    bool MoveByKeys(InputState input)
    {
        // False means no step was due this frame, which lets Keys go on to the Ctrl shortcuts.
        var step = Steps(input);
        if (step == Vector2.Zero) return false;
        if (Document.Selection.Count == 0) { Say("Select something to move first (Tab, or B for a box)."); return true; }
        // Screen right is −X in this world; up the screen is +Z.
        var by = new Vector2(-step.X, step.Y) * (Free ? 0.05f : CursorStep);
        var r = Document.MoveSelection(by, Free);
        // The cursor is read back from the anchor rather than moved by the same amount, so it
        // stands where the document really put the selection. A successful move says nothing.
        if (r.Done && Document.Anchor is { } anchor) { Cursor = Document.PositionOf(anchor); Follow(); }
        else Report(r);
        return true;
    }

    /// <summary>Arrows, WASD, the d-pad or the stick: one step when pressed, then repeated while held.</summary>
    Vector2 Steps(InputState input)
    {
        // Opposite keys add up to zero and count as no direction.
        var dir = Vector2.Zero;
        if (input.IsDown(Key.Left) || input.IsDown(Key.A) || input.IsDown(Key.PadLeft)) dir.X -= 1;
        if (input.IsDown(Key.Right) || input.IsDown(Key.D) || input.IsDown(Key.PadRight)) dir.X += 1;
        if (input.IsDown(Key.Up) || input.IsDown(Key.W) || input.IsDown(Key.PadUp)) dir.Y += 1;
        if (input.IsDown(Key.Down) || input.IsDown(Key.S) || input.IsDown(Key.PadDown)) dir.Y -= 1;
        // Past 0.6 of its travel (0.36 is 0.6 squared) the stick replaces the keys. Each axis is
        // rounded to a whole step: (0.7, 0.2) becomes (1, 0).
        if (input.Stick.LengthSquared() > 0.36f) dir = new Vector2(MathF.Round(input.Stick.X), MathF.Round(-input.Stick.Y));
        if (dir == Vector2.Zero) { held = 0; return dir; }
        bool first = held == 0;
        held += Time.UnscaledDeltaTime;
        if (first) return dir;
        if (held < RepeatDelay) return Vector2.Zero;
        // Repeat at a steady pace while the key stays down.
        float before = held - Time.UnscaledDeltaTime;
        // Counts the repeat intervals completed before and after this frame. From 0.40 s to 0.42 s
        // the count goes from 0 to 1, so a step is due. A frame longer than several intervals
        // still gives one step.
        int a = (int)((before - RepeatDelay) / RepeatEvery), b = (int)((held - RepeatDelay) / RepeatEvery);
        // The second test gives the first repeat in the very frame that passes the delay, when
        // both counts may still be 0.
        return b > a || before < RepeatDelay ? dir : Vector2.Zero;
    }

    /// <summary>
    /// Both arguments are changes in seconds, not new values; 0 leaves that timing alone.
    /// </summary>
    void RetimeGate(float period, float openFor)
    {
        if (Document.Selection.Count == 1 && Document.Selection.First() is { IsProp: true } one
            && Document.Layout.Props[one.Index] is Content.TimedGateProp gate)
        {
            var r = Document.SetGateTiming(gate.Period + period, gate.OpenFor + openFor);
            Say(r.Done ? new UiPhrase("Boom gate: opens every {0:0.#} s, up for {1:0.#} s.", gate.Period + period, gate.OpenFor + openFor) : r.Said);
        }
        else Say("Select one boom gate to change its timing.");
    }

    void BoxAtCursor()
    {
        // The first press opens a box with both corners at the cursor, and the second selects what
        // lies in it, adding to the selection if Shift is down. Escape or a change of tool drops
        // it.
        if (box is { } b)
        {
            Document.Select(Document.ItemsIn(b.A, b.B), add: Free);
            box = null;
            Say(new UiPhrase("{0} selected.", Document.Selection.Count));
        }
        else
        {
            box = (Cursor, Cursor);
            Say("Move the cursor to the box's other corner and press B again.");
        }
        marksDirty = true;
    }

    void CycleSelection(int by)
    {
        // The range reaches far beyond the largest ground size, so it takes in the whole lot.
        var all = Document.ItemsIn(new Vector2(-1e4f), new Vector2(1e4f));
        if (all.Count == 0) return;
        // With nothing or several items selected this is -1, so a step forward lands on the first
        // item.
        int at = Document.Selection.Count == 1 ? all.ToList().IndexOf(Document.Selection.First()) : -1;
        // C# keeps the sign in a remainder, hence the second one: of 5 items, from 0 back by 1
        // gives -1, then 4.
        var next = all[((at + by) % all.Count + all.Count) % all.Count];
        Document.Select([next]);
        Cursor = Document.PositionOf(next);
        Follow();
    }

    void TypeName(InputState input)
    {
        string text = Typing!;
        if (input.WasPressed(Key.Escape)) { Typing = null; Say("Name unchanged."); return; }
        if (input.WasPressed(Key.Enter))
        {
            // Typing ends even if the document refuses the name; Report then shows its answer.
            Typing = null;
            Report(Document.SetName(text));
            return;
        }
        if (input.WasPressed(Key.Backspace) && text.Length > 0) text = text[..^1];
        // Keys pressed in the same frame are added in the table's order, and the length is checked
        // before each one.
        foreach (var (key, c) in Letters)
            if (input.WasPressed(key) && text.Length < EditorLimits.MaxNameLength) text += c;
        // With no key pressed this is the same string object, which lets ScreenChanged, comparing
        // by reference, leave the screen alone.
        Typing = text;
    }

    /// <summary>
    /// Enum.Parse needs Key members named A to Z and Digit0 to Digit9; renaming one would make this
    /// type's static initialisation throw.
    /// </summary>
    static readonly (Key Key, char Char)[] Letters =
    [
        .. Enumerable.Range(0, 26).Select(i => (Enum.Parse<Key>(((char)('A' + i)).ToString()), (char)('A' + i))),
        .. Enumerable.Range(0, 10).Select(i => (Enum.Parse<Key>("Digit" + i), (char)('0' + i))),
        (Key.Space, ' '), (Key.Minus, '-'), (Key.Period, '.'), (Key.Comma, ','),
    ];

    /// <summary>
    /// Holds a point on the lot, which is centred on the origin: 60 x 80 m allows X from -30 to 30
    /// and Y from -40 to 40.
    /// </summary>
    Vector2 Clamp(Vector2 p)
    {
        var half = Document.Layout.Ground.Size / 2;
        return Vector2.Clamp(p, -half, half);
    }

    /// <summary>Keeps the cursor in view: the top view slides when it nears the middle area's edge.</summary>
    void Follow()
    {
        if (View.Kind != EditorViewKind.TopDown) { View.Focus = Cursor; return; }
        // Degrees × π / 360 is half the field of view in radians, so height times its tangent is
        // half the ground seen from top to bottom; 0.6 of that may be used before the view slides.
        float reach = View.Height * MathF.Tan(EditorView.FieldOfView * MathF.PI / 360f) * 0.6f;
        var d = Cursor - View.Focus;
        // Each call closes half the gap: a cursor 12 m off leaves the focus 6 m behind.
        if (MathF.Abs(d.X) > reach * EditorView.Aspect * 0.7f || MathF.Abs(d.Y) > reach) View.Focus = Vector2.Lerp(View.Focus, Cursor, 0.5f);
    }
}
