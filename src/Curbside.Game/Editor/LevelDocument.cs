using System.Numerics;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Editor;

/// <summary>
/// The level being edited: the layout, what is selected, and every step kept for undo and redo. Each step makes
/// a new layout (layouts are immutable), so undo is exact and a step that fails a check changes nothing.
/// </summary>
public sealed class LevelDocument
{
    /// <summary>Steps kept for undo; older ones are let go.</summary>
    public const int UndoDepth = 200;

    readonly LinkedList<Snapshot> undo = new();
    readonly Stack<Snapshot> redo = new();
    HashSet<EditorItem> selection = [];
    int serial;

    sealed record Snapshot(LevelLayout Layout, HashSet<EditorItem> Selection, string What);

    public LevelDocument(LevelLayout layout)
    {
        Layout = layout;
        serial = layout.Props.Count;
    }

    /// <summary>A fresh level: a start, a bay ahead of it and nothing else, in <paramref name="surrounding"/>.</summary>
    public static LevelDocument New(string name, Surrounding surrounding = Surrounding.Park) => new(Blank(name, surrounding));

    public static LevelLayout Blank(string name, Surrounding surrounding)
    {
        var ground = new Vector2(40, 60);
        var start = new StartPose { Position = new(0, -20), Yaw = 0 };
        var spot = new ParkingSpot { Position = new(0, 18), Yaw = 0 };
        int level = Surroundings.LevelNumber(surrounding);
        return new LevelLayout
        {
            Level = level,
            Name = name,
            Ground = new LevelGround { Material = Surroundings.GroundMaterial(surrounding), Size = ground },
            Start = start,
            Spot = spot,
            Props = [],
            Intro = IntroFlights.For(level, start, spot, ground),
        };
    }

    public LevelLayout Layout { get; private set; }

    /// <summary>Grows by one with every change (undo and redo included); a proof of an older version is stale.</summary>
    public int Version { get; private set; }

    public IReadOnlySet<EditorItem> Selection => selection;

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public string? UndoWhat => undo.Last?.Value.What;
    public string? RedoWhat => redo.TryPeek(out var s) ? s.What : null;

    public Surrounding Surrounding => Surroundings.Of(Layout.Level);

    public event Action? Changed;

    // --- selection (not a step: it is not undone on its own)

    public void Select(IEnumerable<EditorItem> items, bool add = false)
    {
        var next = add ? [.. selection] : new HashSet<EditorItem>();
        foreach (var i in items) if (Exists(i)) next.Add(i);
        selection = next;
        Changed?.Invoke();
    }

    public void ClearSelection() => Select([]);

    /// <summary>The top-most item under a point: props last placed first, then the bay, then the start.</summary>
    public EditorItem? ItemAt(Vector2 p)
    {
        var props = Layout.Props;
        for (int i = props.Count - 1; i >= 0; i--)
            if (PropGeometry.Covers(props[i], p, 0.2f)) return EditorItem.Prop(i);
        if (PropGeometry.Covers(Layout.Spot.Position, Layout.Spot.Yaw, Layout.Spot.Size, p)) return EditorItem.Bay;
        if (PropGeometry.Covers(Layout.Start.Position, Layout.Start.Yaw, CarStyles.PlayerFootprint, p)) return EditorItem.Start;
        return null;
    }

    /// <summary>Everything whose centre lies in the box between two corners.</summary>
    public IReadOnlyList<EditorItem> ItemsIn(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        bool In(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
        var found = new List<EditorItem>();
        if (In(Layout.Start.Position)) found.Add(EditorItem.Start);
        if (In(Layout.Spot.Position)) found.Add(EditorItem.Bay);
        for (int i = 0; i < Layout.Props.Count; i++)
            if (In(Layout.Props[i].Position)) found.Add(EditorItem.Prop(i));
        return found;
    }

    public Vector2 PositionOf(EditorItem item) => item.Kind switch
    {
        EditorItemKind.Start => Layout.Start.Position,
        EditorItemKind.Bay => Layout.Spot.Position,
        _ => Layout.Props[item.Index].Position,
    };

    public float YawOf(EditorItem item) => item.Kind switch
    {
        EditorItemKind.Start => Layout.Start.Yaw,
        EditorItemKind.Bay => Layout.Spot.Yaw,
        _ => Layout.Props[item.Index].Yaw,
    };

    bool Exists(EditorItem i) => !i.IsProp || (i.Index >= 0 && i.Index < Layout.Props.Count);

    // --- steps

    /// <summary>Places a new prop of <paramref name="item"/> at <paramref name="at"/> and selects it.</summary>
    public EditResult Place(PaletteItem item, Vector2 at, float yaw = 0f, bool free = false)
    {
        if (Layout.Props.Count >= EditorLimits.MaxProps)
            return EditResult.No(new UiPhrase("A level holds at most {0} props.", EditorLimits.MaxProps));
        if (!free) { at = EditorSnap.Point(at); yaw = EditorSnap.Angle(yaw); }
        var prop = PropPalette.Make(item, at, PropGeometry.Yaw(yaw), serial++);
        var props = Layout.Props.Append(prop).ToArray();
        return Commit($"place {PropPalette.Title(item).ToLowerInvariant()}", Layout with { Props = props }, [EditorItem.Prop(props.Length - 1)],
            new UiPhrase("place {0}", (UiPhrase)PropPalette.Title(item)));
    }

    /// <summary>Moves the selection by <paramref name="delta"/>; snapped, its first item lands on the grid.</summary>
    public EditResult MoveSelection(Vector2 delta, bool free = false)
    {
        if (selection.Count == 0) return EditResult.No("Nothing is selected.");
        if (!free)
        {
            var anchor = PositionOf(Ordered()[0]);
            delta = EditorSnap.Point(anchor + delta) - anchor;
        }
        if (delta == Vector2.Zero) return EditResult.No("");
        var next = Layout;
        var props = Layout.Props.ToArray();
        foreach (var i in selection)
        {
            switch (i.Kind)
            {
                case EditorItemKind.Start: next = next with { Start = next.Start with { Position = next.Start.Position + delta } }; break;
                case EditorItemKind.Bay: next = next with { Spot = next.Spot with { Position = next.Spot.Position + delta } }; break;
                default: props[i.Index] = PropGeometry.Moved(props[i.Index], delta); break;
            }
        }
        return Commit("move", MovesStartOrBay() ? WithIntro(next with { Props = props }) : next with { Props = props }, selection);
    }

    /// <summary>Turns the selection by <paramref name="degrees"/> about its centre (one item about its own).</summary>
    public EditResult RotateSelection(float degrees, bool free = false)
    {
        if (selection.Count == 0) return EditResult.No("Nothing is selected.");
        if (!free) degrees = EditorSnap.Angle(degrees);
        if (degrees == 0) return EditResult.No("");
        var items = Ordered();
        var pivot = items.Aggregate(Vector2.Zero, (s, i) => s + PositionOf(i)) / items.Count;
        if (items.Count == 1) pivot = PositionOf(items[0]);
        Vector2 Spin(Vector2 q) => pivot + PropGeometry.Rotate(q - pivot, degrees);
        var next = Layout;
        var props = Layout.Props.ToArray();
        foreach (var i in items)
        {
            switch (i.Kind)
            {
                case EditorItemKind.Start:
                    next = next with { Start = new StartPose { Position = Spin(next.Start.Position), Yaw = PropGeometry.Yaw(next.Start.Yaw + degrees) } };
                    break;
                case EditorItemKind.Bay:
                    next = next with { Spot = next.Spot with { Position = Spin(next.Spot.Position), Yaw = PropGeometry.Yaw(next.Spot.Yaw + degrees) } };
                    break;
                default:
                    props[i.Index] = PropGeometry.Turned(props[i.Index], degrees, pivot);
                    break;
            }
        }
        return Commit("rotate", MovesStartOrBay() ? WithIntro(next with { Props = props }) : next with { Props = props }, selection);
    }

    /// <summary>Copies the selected props beside themselves and selects the copies; the start and bay stay one each.</summary>
    public EditResult DuplicateSelection(Vector2? offset = null)
    {
        var picked = Ordered().Where(i => i.IsProp).ToList();
        if (picked.Count == 0) return EditResult.No(selection.Count == 0 ? "Nothing is selected." : "The start and the bay are one each.");
        if (Layout.Props.Count + picked.Count > EditorLimits.MaxProps)
            return EditResult.No(new UiPhrase("A level holds at most {0} props: {1} more fit.", EditorLimits.MaxProps, EditorLimits.MaxProps - Layout.Props.Count));
        var by = offset ?? new Vector2(2f, 0f);
        var props = Layout.Props.ToList();
        var copies = new List<EditorItem>();
        foreach (var i in picked)
        {
            props.Add(PropGeometry.Moved(Layout.Props[i.Index], by));
            copies.Add(EditorItem.Prop(props.Count - 1));
        }
        return Commit("duplicate", Layout with { Props = [.. props] }, copies);
    }

    /// <summary>Removes the selected props; the start and the bay cannot be removed.</summary>
    public EditResult DeleteSelection()
    {
        var gone = selection.Where(i => i.IsProp).Select(i => i.Index).ToHashSet();
        if (gone.Count == 0) return EditResult.No(selection.Count == 0 ? "Nothing is selected." : "A level needs its start and its bay.");
        var props = Layout.Props.Where((_, i) => !gone.Contains(i)).ToArray();
        return Commit(gone.Count == 1 ? "delete" : $"delete {gone.Count}", Layout with { Props = props }, [],
            gone.Count == 1 ? "delete" : new UiPhrase("delete {0}", gone.Count));
    }

    public EditResult SetName(string name)
    {
        name = name.Trim();
        if (name.Length == 0) return EditResult.No("A level needs a name.");
        if (name.Length > EditorLimits.MaxNameLength) return EditResult.No(new UiPhrase("A name has at most {0} letters.", EditorLimits.MaxNameLength));
        return name == Layout.Name ? EditResult.No("") : Commit("rename", Layout with { Name = name }, selection);
    }

    public EditResult SetSurrounding(Surrounding s)
    {
        if (s == Surrounding) return EditResult.No("");
        int level = Surroundings.LevelNumber(s);
        var next = Layout with { Level = level, Ground = Layout.Ground with { Material = Surroundings.GroundMaterial(s) } };
        return Commit("surrounding", WithIntro(next), selection);
    }

    public EditResult SetGroundMaterial(int material)
    {
        if (material is < 0 or >= LevelValidator.GroundMaterials) return EditResult.No(new UiPhrase("Grounds run from 0 to {0}.", LevelValidator.GroundMaterials - 1));
        return material == Layout.Ground.Material ? EditResult.No("") : Commit("ground", Layout with { Ground = Layout.Ground with { Material = material } }, selection);
    }

    public EditResult SetGroundSize(Vector2 size)
    {
        if (size.X < EditorLimits.MinGround || size.Y < EditorLimits.MinGround || size.X > EditorLimits.MaxGround || size.Y > EditorLimits.MaxGround)
            return EditResult.No(new UiPhrase("The ground is from {0:0} to {1:0} m each way.", EditorLimits.MinGround, EditorLimits.MaxGround));
        return Commit("ground size", WithIntro(Layout with { Ground = Layout.Ground with { Size = size } }), selection);
    }

    /// <summary>Turns the bay between a drive-in and a reverse bay.</summary>
    public EditResult ToggleReverseBay() =>
        Commit(Layout.Spot.Reverse ? "drive-in bay" : "reverse bay", Layout with { Spot = Layout.Spot with { Reverse = !Layout.Spot.Reverse } }, selection);

    /// <summary>Adds a point to the selected mover's path, after its last.</summary>
    public EditResult AddPathPoint(Vector2 at, bool free = false)
    {
        if (SingleProp() is not { } i || PropGeometry.PathOf(Layout.Props[i]).Count == 0) return EditResult.No("Select one mover to give it a path.");
        var points = PropGeometry.PathOf(Layout.Props[i]);
        if (points.Count >= EditorLimits.MaxPathPoints) return EditResult.No(new UiPhrase("A path holds at most {0} points.", EditorLimits.MaxPathPoints));
        if (!free) at = EditorSnap.Point(at);
        return ReplaceProp(i, PropGeometry.WithPath(Layout.Props[i], [.. points, at]), "add path point");
    }

    /// <summary>Removes the last point of the selected mover's path (it keeps at least one).</summary>
    public EditResult RemovePathPoint()
    {
        if (SingleProp() is not { } i || PropGeometry.PathOf(Layout.Props[i]).Count == 0) return EditResult.No("Select one mover first.");
        var points = PropGeometry.PathOf(Layout.Props[i]);
        if (points.Count <= 1) return EditResult.No("A path needs at least one point.");
        return ReplaceProp(i, PropGeometry.WithPath(Layout.Props[i], [.. points.Take(points.Count - 1)]), "remove path point");
    }

    /// <summary>
    /// Grows or shrinks the selected props that have a size (walls, kerbs, barriers, containers, gates) by
    /// <paramref name="by"/> (width, length); a size the format refuses is refused with its reason.
    /// </summary>
    public EditResult ResizeSelection(Vector2 by)
    {
        var props = Layout.Props.ToArray();
        int changed = 0;
        var next = Layout;
        if (selection.Contains(EditorItem.Bay))
        {
            // The bay grows and shrinks too; the format keeps it larger than the car.
            next = next with { Spot = next.Spot with { Size = next.Spot.Size + by } };
            changed++;
        }
        foreach (var i in selection.Where(i => i.IsProp))
        {
            var p = props[i.Index];
            LevelProp? resized = p switch
            {
                WallProp w => w with { Size = w.Size + by },
                KerbProp k => k with { Size = k.Size + by },
                BarrierProp b => b with { Size = b.Size + by },
                ContainerProp c => c with { Size = c.Size + by },
                StackProp st => st with { Size = st.Size + by },
                GateProp g => g with { Size = g.Size + new Vector2(by.Y, by.X), Trigger = g.Trigger with { Size = g.Trigger.Size + new Vector2(by.Y, 0) } },
                TimedGateProp tg => tg with { Size = tg.Size + new Vector2(by.Y, by.X) },
                _ => null,
            };
            if (resized is null) continue;
            var size = PropGeometry.Footprint(resized);
            if (size.X < 0.1f || size.Y < 0.1f) return EditResult.No("It cannot be made any smaller.");
            props[i.Index] = resized;
            changed++;
        }
        if (changed == 0) return EditResult.No("Select the bay, a wall, kerb, barrier, container, crate or gate to resize it.");
        return Commit("resize", next with { Props = props }, selection);
    }

    /// <summary>Changes the selected timed boom gate's timing.</summary>
    public EditResult SetGateTiming(float period, float openFor)
    {
        if (SingleProp() is not { } i || Layout.Props[i] is not TimedGateProp g) return EditResult.No("Select one boom gate first.");
        return ReplaceProp(i, g with { Period = period, OpenFor = openFor }, "gate timing");
    }

    EditResult ReplaceProp(int index, LevelProp prop, string what)
    {
        var props = Layout.Props.ToArray();
        props[index] = prop;
        return Commit(what, Layout with { Props = props }, selection);
    }

    /// <summary>The item a snapped move puts on the grid: the start, else the bay, else the first selected prop.</summary>
    public EditorItem? Anchor => selection.Count == 0 ? null : Ordered()[0];

    bool gestureOpen, gestureTaken;

    /// <summary>Steps until <see cref="EndGesture"/> undo as one (a drag moves the selection a little every frame).</summary>
    public void BeginGesture()
    {
        gestureOpen = true;
        gestureTaken = false;
    }

    public void EndGesture() => gestureOpen = false;

    bool MovesStartOrBay() => selection.Any(i => !i.IsProp);

    int? SingleProp() => selection.Count == 1 && selection.First() is { IsProp: true } only ? only.Index : null;

    List<EditorItem> Ordered() =>
        [.. selection.OrderBy(i => i.Kind == EditorItemKind.Prop ? 2 : (int)i.Kind).ThenBy(i => i.Index)];

    // --- undo and redo

    public bool Undo()
    {
        if (undo.Last is not { } last) return false;
        undo.RemoveLast();
        redo.Push(new Snapshot(Layout, selection, last.Value.What));
        Restore(last.Value);
        return true;
    }

    public bool Redo()
    {
        if (!redo.TryPop(out var next)) return false;
        undo.AddLast(new Snapshot(Layout, selection, next.What));
        Restore(next);
        return true;
    }

    void Restore(Snapshot s)
    {
        Layout = s.Layout;
        selection = [.. s.Selection];
        Version++;
        Changed?.Invoke();
    }

    /// <summary>
    /// Takes a step: the new layout must pass the level file's own checks, so the editor never holds a level that
    /// cannot be saved; a refused step says the check's reason.
    /// </summary>
    EditResult Commit(string what, LevelLayout next, IEnumerable<EditorItem> select, UiPhrase? said = null)
    {
        if (CheckProblem(next) is { } problem) return EditResult.No(problem);
        if (!gestureOpen || !gestureTaken)
        {
            undo.AddLast(new Snapshot(Layout, selection, what));
            if (undo.Count > UndoDepth) undo.RemoveFirst();
            gestureTaken = gestureOpen;
        }
        redo.Clear();
        Layout = next;
        selection = [.. select.Where(i => !i.IsProp || i.Index < next.Props.Count)];
        Version++;
        Changed?.Invoke();
        return EditResult.Ok(said ?? what);
    }

    /// <summary>Why a layout would be refused by the level loader, in the player's words, or null.</summary>
    public static string? CheckProblem(LevelLayout layout)
    {
        try
        {
            LevelValidator.Check("draft", layout);
            return null;
        }
        catch (LevelFormatException e)
        {
            return Describe(layout, e);
        }
    }

    static string Describe(LevelLayout layout, LevelFormatException e)
    {
        // "props[3].position" reads better as the prop's own name.
        var m = System.Text.RegularExpressions.Regex.Match(e.Field, @"^props\[(\d+)\](.*)$");
        if (m.Success && int.TryParse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out int i) && i < layout.Props.Count)
        {
            string name = PropPalette.ItemOf(layout.Props[i]) is { } item ? PropPalette.Title(item).ToLowerInvariant() : "prop";
            string field = m.Groups[2].Value.TrimStart('.');
            return field.Length == 0 ? $"The {name} {e.Reason}." : $"The {name}'s {field} {e.Reason}.";
        }
        return e.Field.Length == 0 ? $"The level {e.Reason}." : $"The {e.Field} {e.Reason}.";
    }

    /// <summary>The intro flight follows the start and the bay (a level read from a file keeps its own until they move).</summary>
    static LevelLayout WithIntro(LevelLayout l) => l with { Intro = IntroFlights.For(l.Level, l.Start, l.Spot, l.Ground.Size) };
}
