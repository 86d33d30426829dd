using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Editor;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Scenes.Editor;

// The mouse: click to select or place, drag to move, box-select, pan or look round; the wheel zooms.
public sealed partial class LevelEditor
{
    void Pointer(InputState input)
    {
        if (input.Pointer is not { } at) return;
        bool overUi = Engine.Ui.RaycastAt(at) is not null;
        if (input.Wheel != 0 && !overUi) View.Zoom(MathF.Pow(0.85f, input.Wheel));

        var ground = View.GroundAt(at, Canvas.ReferenceSize);
        if (input.PointerPressed && !overUi)
        {
            if (ground is { } g) { Cursor = Clamp(g); marksDirty = true; }
            drag = Begin(at, ground);
            return;
        }
        if (drag is null) return;
        if (input.PointerDown)
        {
            var moved = at - drag.StartCanvas;
            switch (drag.Kind)
            {
                case DragKind.Pan:
                    // The ground follows the pointer: right on screen is −X.
                    float m = View.MetresPerUnit(Canvas.ReferenceSize);
                    var want = new Vector2(moved.X, moved.Y) * m;
                    View.Focus += want - drag.Moved;
                    drag = drag with { Moved = want };
                    break;
                case DragKind.Orbit:
                    View.Orbit(-(moved.X - drag.Moved.X) * 0.25f, (moved.Y - drag.Moved.Y) * 0.15f);
                    drag = drag with { Moved = moved };
                    break;
                case DragKind.Box when ground is { } g:
                    box = (drag.StartGround, g);
                    marksDirty = true;
                    break;
                case DragKind.Move when ground is { } g && moved.Length() > UiSystem.DragThreshold:
                    // Each frame moves from where the last one left the selection, so undo takes the drag in steps.
                    if (Document.Anchor is not { } anchor) break;
                    var before = Document.PositionOf(anchor);
                    if (Document.MoveSelection(g - drag.StartGround - drag.Moved, Free).Done)
                        drag = drag with { Moved = drag.Moved + Document.PositionOf(anchor) - before };
                    break;
            }
            return;
        }
        // Let go.
        var ended = drag;
        drag = null;
        Document.EndGesture();
        if (ended.Kind == DragKind.Box && box is { } b)
        {
            if (Vector2.Distance(b.A, b.B) > 0.5f) Document.Select(Document.ItemsIn(b.A, b.B), add: Free);
            box = null;
            marksDirty = true;
            Say(new UiPhrase("{0} selected.", Document.Selection.Count));
        }
    }

    Drag? Begin(Vector2 canvas, Vector2? ground)
    {
        if (View.Kind == EditorViewKind.Free && Tool is EditorTool.Select or EditorTool.Pan)
        {
            // In the 3D view a drag looks round; a click still picks what is under it.
            if (Tool == EditorTool.Select && ground is { } p && Document.ItemAt(p) is { } hit) Document.Select([hit], add: Free);
            return new Drag(canvas, ground ?? Vector2.Zero, DragKind.Orbit, Vector2.Zero);
        }
        if (Tool == EditorTool.Pan) return new Drag(canvas, ground ?? Vector2.Zero, DragKind.Pan, Vector2.Zero);
        if (ground is not { } g) return null;
        if (Tool == EditorTool.Move && Document.Selection.Count > 0)
        {
            // The move tool carries the selection from wherever the drag starts.
            Document.BeginGesture();
            return new Drag(canvas, g, DragKind.Move, Vector2.Zero);
        }
        if (Tool is EditorTool.Place or EditorTool.Path)
        {
            ActAt(g, additive: Free);
            return null;
        }
        if (Document.ItemAt(g) is { } item)
        {
            if (!Document.Selection.Contains(item)) Document.Select([item], add: Free);
            // The whole drag is one step to undo.
            Document.BeginGesture();
            return new Drag(canvas, g, DragKind.Move, Vector2.Zero);
        }
        if (!Free) Document.ClearSelection();
        return new Drag(canvas, g, DragKind.Box, Vector2.Zero);
    }

    /// <summary>What a click (or Enter at the cursor) does with the tool in hand.</summary>
    void ActAt(Vector2 at, bool additive)
    {
        switch (Tool)
        {
            case EditorTool.Place:
                Report(Document.Place(Item, at, 0, Free));
                break;
            case EditorTool.Path:
                Report(Document.AddPathPoint(at, Free));
                break;
            case EditorTool.Select:
                if (Document.ItemAt(at) is { } hit) Document.Select([hit], add: additive);
                else if (!additive) Document.ClearSelection();
                Say(Document.Selection.Count == 0 ? "Nothing selected." : new UiPhrase("{0} selected: drag it, or Ctrl+arrows (MOVE, 5) carry it; Q and E turn it.", Document.Selection.Count));
                break;
        }
        marksDirty = true;
    }
}
