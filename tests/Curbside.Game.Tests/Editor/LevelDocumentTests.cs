/*
 * Checks the editing rules of LevelDocument, the model behind the level editor, without any scene.
 * Edits go through the document, which snaps them, checks them against the level format and
 * records each accepted one as a step to undo. A refused edit returns a message and leaves layout,
 * version and history as they were. Most edits act on the current selection, and placing a prop
 * selects it, which is why some tests edit straight after placing. Saving is covered by writing
 * shipped levels back and comparing the text.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Editor;

public sealed class LevelDocumentTests
{
    /// <summary>
    /// Positions go to the nearest quarter metre: 1.13 is 4.52 quarters, so 5 of them, 1.25. Yaw
    /// goes to the nearest five degrees and then into one turn: -183 becomes -185, which reads as
    /// 175. Free placing keeps the numbers as given.
    /// </summary>
    [Theory]
    [InlineData(1.13f, 2.61f, 7f, false, 1.25f, 2.5f, 5f)]
    [InlineData(-0.12f, 0.12f, 182.4f, false, 0f, 0f, 180f)]
    [InlineData(0.4f, -0.4f, -183f, false, 0.5f, -0.5f, 175f)]
    [InlineData(1.13f, 2.61f, 7f, true, 1.13f, 2.61f, 7f)]
    public void A_placed_prop_snaps_to_the_grid_and_to_five_degrees_unless_placed_freely(float x, float z, float yaw, bool free, float ex, float ez, float eyaw)
    {
        var doc = LevelDocument.New("Snap");
        Assert.True(doc.Place(PaletteItem.Barrier, new Vector2(x, z), yaw, free).Done);
        var prop = doc.Layout.Props[^1];
        Assert.Equal(ex, prop.Position.X, 3);
        Assert.Equal(ez, prop.Position.Y, 3);
        Assert.Equal(eyaw, prop.Yaw, 3);
        Assert.Equal([EditorItem.Prop(0)], doc.Selection);
    }

    [Fact]
    public void Moving_a_mover_and_a_gate_carries_their_path_and_trigger_and_undo_puts_everything_back()
    {
        var doc = LevelDocument.New("Carry");
        EditorLevels.Placed(doc, PaletteItem.Mover, new Vector2(-10, 0));
        EditorLevels.Placed(doc, PaletteItem.Gate, new Vector2(8, 0));
        // Held across the edits and still read after them, so an edit must put a new layout in
        // place and not alter this one.
        var before = doc.Layout;
        doc.Select([EditorItem.Prop(0), EditorItem.Prop(1)]);

        Assert.True(doc.MoveSelection(new Vector2(1.1f, -2.05f)).Done);

        var mover = (MoverProp)doc.Layout.Props[0];
        var gate = (GateProp)doc.Layout.Props[1];
        var delta = mover.Position - before.Props[0].Position;
        // The move itself is snapped: 1.1 becomes 1.0 and -2.05 becomes -2.0. The path points and
        // the trigger must shift by that snapped amount and not by the one asked for.
        Assert.Equal(new Vector2(1f, -2f), delta);
        Assert.Equal(((MoverProp)before.Props[0]).Points.Select(p => p + delta), mover.Points);
        Assert.Equal(((GateProp)before.Props[1]).Trigger.Position + delta, gate.Trigger.Position);

        // One undo takes back the move of both props, since the selection moves as a single step.
        Assert.True(doc.Undo());
        Assert.Equal(LevelJson.Serialize(before), LevelJson.Serialize(doc.Layout));
        Assert.True(doc.Redo());
        Assert.Equal(delta, doc.Layout.Props[0].Position - before.Props[0].Position);
    }

    [Fact]
    public void Every_step_is_undone_in_turn_back_to_the_empty_level()
    {
        var doc = LevelDocument.New("Steps");
        string empty = LevelJson.Serialize(doc.Layout);
        EditorLevels.Placed(doc, PaletteItem.ParkedCar, new Vector2(5, 5));
        doc.Select([EditorItem.Prop(0)]);
        doc.RotateSelection(90);
        doc.DuplicateSelection();
        doc.DeleteSelection();
        doc.SetName("Renamed");
        doc.SetSurrounding(Surrounding.NightRoof);
        int steps = 0;
        while (doc.Undo()) steps++;
        // Place, rotate, duplicate, delete, rename and change of surrounding make six. Selecting
        // is not a step, or the count would be seven.
        Assert.Equal(6, steps);
        Assert.Equal(empty, LevelJson.Serialize(doc.Layout));
        Assert.False(doc.CanUndo);
        Assert.True(doc.CanRedo);
    }

    [Fact]
    public void A_step_the_level_format_refuses_is_refused_with_its_reason_and_changes_nothing()
    {
        var doc = LevelDocument.New("Edge");
        EditorLevels.Placed(doc, PaletteItem.Cone, new Vector2(19, 0));
        doc.Select([EditorItem.Prop(0)]);
        int version = doc.Version;

        // The cone would land at x = 24, outside the ground. A move is refused whole, not cut
        // short at the edge.
        var r = doc.MoveSelection(new Vector2(5, 0));

        Assert.False(r.Done);
        Assert.Equal("The cone's position is outside the ground.", r.Message);
        Assert.Equal(version, doc.Version);
        Assert.Equal(19f, doc.Layout.Props[0].Position.X);
        // The newest step to undo is still the placing, so the refused move left no empty step in
        // the history.
        Assert.Equal("place cone", doc.UndoWhat);
    }

    /// <summary>
    /// Deleting or duplicating would leave the level with no start or bay, or with two, so both are
    /// refused. Moving is allowed: from -20 and 18, two metres up give -18 and 20.
    /// </summary>
    [Fact]
    public void The_start_and_the_bay_stay_one_each()
    {
        var doc = LevelDocument.New("One each");
        doc.Select([EditorItem.Start, EditorItem.Bay]);
        Assert.False(doc.DeleteSelection().Done);
        Assert.False(doc.DuplicateSelection().Done);
        Assert.True(doc.MoveSelection(new Vector2(0, 2)).Done);
        Assert.Equal(new Vector2(0, -18), doc.Layout.Start.Position);
        Assert.Equal(new Vector2(0, 20), doc.Layout.Spot.Position);
    }

    [Fact]
    public void The_props_limit_is_said_as_it_nears_and_placing_past_it_is_refused()
    {
        // Builds the nearly full level directly, without hundreds of steps. Coins stand in rows of
        // 50, five metres apart: number 73 is column 23 of row 1, at (-25, -135). The ground is
        // enlarged to hold them, and the rows end well short of the two coins placed below.
        var layout = LevelDocument.Blank("Full", Surrounding.Park) with
        {
            Ground = new LevelGround { Material = 0, Size = new(300, 300) },
            Props = [.. Enumerable.Range(0, EditorLimits.MaxProps - 1).Select(i => (LevelProp)new CoinProp { Position = new(-140 + i % 50 * 5, -140 + i / 50 * 5) })],
        };
        var doc = new LevelDocument(layout);
        Assert.Contains($"{EditorLimits.MaxProps - 1} of {EditorLimits.MaxProps} props", EditorLimits.Warnings(doc.Layout));

        Assert.True(doc.Place(PaletteItem.Coin, new Vector2(100, 100)).Done);
        var refused = doc.Place(PaletteItem.Coin, new Vector2(101, 100));

        Assert.False(refused.Done);
        Assert.Contains("at most 500 props", refused.Message);
        Assert.Equal(EditorLimits.MaxProps, doc.Layout.Props.Count);
        // An empty level gives no warning, so the count is mentioned only once it matters.
        Assert.Empty(EditorLimits.Warnings(LevelDocument.Blank("Empty", Surrounding.Park)));
    }

    [Fact]
    public void A_box_selects_what_stands_in_it_and_a_click_finds_the_top_prop()
    {
        var doc = EditorLevels.FirstLevel();
        // The cars stand at x = -6, -3 and 3, in the order they were placed. The box ends at x =
        // -1, so it takes the first two and leaves out the third and the bay's centre at x = 0.
        var inBox = doc.ItemsIn(new Vector2(-7, 15), new Vector2(-1, 21));
        Assert.Equal([EditorItem.Prop(0), EditorItem.Prop(1)], inBox);
        Assert.Equal(EditorItem.Bay, doc.ItemAt(doc.Layout.Spot.Position));
        // Half a metre across and one metre along from the third car's centre: a click needs to
        // fall on the prop, not on its exact position.
        Assert.Equal(EditorItem.Prop(2), doc.ItemAt(new Vector2(3.5f, 19f)));
        Assert.Null(doc.ItemAt(new Vector2(15, -25)));
    }

    /// <summary>
    /// Reading, opening and writing must keep field order, number format and spacing as they are in
    /// the shipped files; a change to the writer that alters any of these fails here. Shipped
    /// levels carry no ghost.
    /// </summary>
    [Fact]
    public void Every_shipped_level_opened_and_saved_again_is_byte_identical()
    {
        var folder = LevelCatalogue.FindFolder()!;
        foreach (var path in Directory.EnumerateFiles(folder, "level-*.json"))
        {
            var (layout, ghost) = CustomLevelFiles.ReadFile(path);
            var doc = new LevelDocument(layout);
            Assert.Null(ghost);
            Assert.Equal(File.ReadAllText(path), CustomLevelFiles.Write(doc.Layout));
        }
    }

    /// <summary>
    /// Width and length are changes to the size, not the new size. The refusals are a wall shrunk
    /// too far, a wall longer than the ground, and a prop that has no size to set.
    /// </summary>
    [Theory]
    [InlineData(PaletteItem.Wall, 0f, 2f, true, "")]
    [InlineData(PaletteItem.Wall, 0f, -7.95f, false, "It cannot be made any smaller.")]
    [InlineData(PaletteItem.Wall, 0f, 90f, false, "The wall's size must be at most 60 m (the ground's size).")]
    [InlineData(PaletteItem.Cone, 0f, 1f, false, "Select the bay, a wall, kerb, barrier, container, crate or gate to resize it.")]
    public void Resizing_stays_within_the_format_and_says_why_not(PaletteItem item, float width, float length, bool done, string why)
    {
        var doc = LevelDocument.New("Sizes");
        EditorLevels.Placed(doc, item, new System.Numerics.Vector2(5, 0));
        doc.Select([EditorItem.Prop(0)]);
        var before = PropGeometry.Footprint(doc.Layout.Props[0]);
        var r = doc.ResizeSelection(new System.Numerics.Vector2(width, length));
        Assert.Equal(done, r.Done);
        if (!done) Assert.Equal(why, r.Message);
        // A refused resize must leave the footprint as it was, not at the nearest size allowed.
        Assert.Equal(done ? before + new System.Numerics.Vector2(width, length) : before, PropGeometry.Footprint(doc.Layout.Props[0]));
    }

    [Fact]
    public void A_drag_is_one_step_to_undo()
    {
        var doc = LevelDocument.New("Drag");
        EditorLevels.Placed(doc, PaletteItem.Barrier, new System.Numerics.Vector2(0, 0));
        // Moves between BeginGesture and EndGesture are merged. Five moves of 0.5 add up to 2.5,
        // and a single undo returns to 0 with the placing next in line.
        doc.BeginGesture();
        for (int i = 0; i < 5; i++) doc.MoveSelection(new System.Numerics.Vector2(0.5f, 0));
        doc.EndGesture();
        Assert.Equal(2.5f, doc.Layout.Props[0].Position.X);
        Assert.True(doc.Undo());
        Assert.Equal(0f, doc.Layout.Props[0].Position.X);
        Assert.Equal("place barrier", doc.UndoWhat);
    }

    [Fact]
    public void A_path_grows_to_its_limit_and_shrinks_to_one_point()
    {
        var doc = LevelDocument.New("Path");
        EditorLevels.Placed(doc, PaletteItem.Mover, new System.Numerics.Vector2(0, 0));
        // A new mover already counts two path points, so the loop starts at 2 and stops when the
        // limit is reached. The next point is the first to be refused.
        for (int i = 2; i < EditorLimits.MaxPathPoints; i++) Assert.True(doc.AddPathPoint(new System.Numerics.Vector2(-10 + i * 0.25f, 5)).Done);
        var full = doc.AddPathPoint(new System.Numerics.Vector2(10, 5));
        Assert.False(full.Done);
        Assert.Equal($"A path holds at most {EditorLimits.MaxPathPoints} points.", full.Message);
        // The warning numbers props from one, so Props[0] is called prop 1.
        Assert.Contains($"prop 1: {EditorLimits.MaxPathPoints} of {EditorLimits.MaxPathPoints} path points", EditorLimits.Warnings(doc.Layout));
        var mover = (MoverProp)doc.Layout.Props[0];
        // Points and Yaws are parallel lists, so adding a point must add a yaw as well.
        Assert.Equal(mover.Points.Count, mover.Yaws.Count);
        // Removes points until the document refuses. The loop ends because the last point cannot
        // be taken away.
        while (doc.RemovePathPoint().Done) { }
        Assert.Single(PropGeometry.PathOf(doc.Layout.Props[0]));
    }

    /// <summary>
    /// Two rules bound openFor. Open for 4 s of a 4 s period leaves the arm no time to come down;
    /// 0.5 s fails because part of openFor goes on raising the arm, leaving less than half a second
    /// fully up.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, true, "")]
    [InlineData(4f, 4f, false, "The boom gate's openFor must leave time for the arm to come down within the period.")]
    [InlineData(8f, 0.5f, false, "The boom gate's openFor must leave the arm up for at least half a second.")]
    public void A_boom_gates_timing_changes_within_the_formats_rules(float period, float openFor, bool done, string why)
    {
        var doc = LevelDocument.New("Timing");
        EditorLevels.Placed(doc, PaletteItem.TimedGate, new System.Numerics.Vector2(0, 5));
        doc.Select([EditorItem.Prop(0)]);
        var r = doc.SetGateTiming(period, openFor);
        Assert.Equal(done, r.Done);
        if (!done) Assert.Equal(why, r.Message);
        var gate = (TimedGateProp)doc.Layout.Props[0];
        // A refused timing leaves the 8 s period that a newly placed gate has.
        Assert.Equal(done ? period : 8f, gate.Period);
    }
}
