using System.Globalization;
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// The newcomer's first level — three parked cars beside the bay and a line of cones across the way — and the
/// script lines that build it in the editor, by mouse or by keyboard.
/// </summary>
static class EditorLevels
{
    public static readonly Vector2[] Cars = [new(-6, 16), new(-3, 16), new(3, 16)];
    public static readonly Vector2[] Cones = [new(-6, 4), new(-3, 4), new(0, 4), new(3, 4)];

    /// <summary>A new level's lot, which its top view frames.</summary>
    public static readonly Vector2 NewGround = LevelDocument.Blank("x", Surrounding.Park).Ground.Size;

    /// <summary>The first level as the editor would save it, bay and start moved in by 2 and 4 m.</summary>
    public static LevelLayout FirstLevel(string name)
    {
        var doc = LevelDocument.New(name);
        doc.Select([EditorItem.Start]);
        Assert.True(doc.MoveSelection(new Vector2(0, 4)).Done);
        doc.Select([EditorItem.Bay]);
        Assert.True(doc.MoveSelection(new Vector2(0, -2)).Done);
        foreach (var at in Cars) Assert.True(doc.Place(PaletteItem.ParkedCar, at).Done);
        foreach (var at in Cones) Assert.True(doc.Place(PaletteItem.Cone, at).Done);
        return doc.Layout;
    }

    /// <summary>Writes a level as a published one of the library beside <paramref name="profile"/>; returns its path.</summary>
    public static string Publish(string profile, LevelLayout layout)
    {
        string folder = CustomLevelLibrary.In(Path.GetDirectoryName(profile)!).Folder;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, CustomLevelFiles.Slug(layout.Name) + CustomLevelFiles.Extension);
        File.WriteAllText(path, CustomLevelFiles.Write(layout));
        return path;
    }

    /// <summary>Where a point of a new level's ground shows in the editor's first top view, on the 1920×1080 canvas.</summary>
    public static string Canvas(Vector2 ground)
    {
        var view = new EditorView();
        view.Frame(NewGround);
        var size = new Vector2(1920, 1080);
        // Looking straight down the picking is linear: two probes give the whole map, which is turned round.
        var o = view.GroundAt(size / 2, size)!.Value;
        var dx = (view.GroundAt(size / 2 + Vector2.UnitX, size)!.Value - o).X;
        var dy = (view.GroundAt(size / 2 + new Vector2(0, 1), size)!.Value - o).Y;
        var c = size / 2 + new Vector2((ground.X - o.X) / dx, (ground.Y - o.Y) / dy);
        return string.Create(CultureInfo.InvariantCulture, $"{c.X:0.##} {c.Y:0.##}");
    }

    /// <summary>The first level by mouse alone: taps on the widgets and the ground, drags for the start and the bay.</summary>
    public static List<string> MouseLines(LevelLayout blank)
    {
        var lines = new List<string> { "tap EditorUi/Tools/Select" };
        lines.Add($"drag {Canvas(blank.Start.Position)} {Canvas(blank.Start.Position + new Vector2(0, 4))} 0.4");
        lines.Add($"drag {Canvas(blank.Spot.Position)} {Canvas(blank.Spot.Position + new Vector2(0, -2))} 0.4");
        lines.Add("tap EditorUi/Palette/ParkedCar");
        lines.AddRange(Cars.Select(c => "tap " + Canvas(c)));
        lines.Add("tap EditorUi/Palette/Cone");
        lines.AddRange(Cones.Select(c => "tap " + Canvas(c)));
        return lines;
    }

    /// <summary>
    /// The first level by keyboard alone, from the cursor's first place: the cursor walks to each point (screen right is
    /// −X, up is +Z) and Enter places there; the level is renamed by typing.
    /// </summary>
    public static List<string> KeyLines(Vector2 cursor, string name, int oldNameLength)
    {
        var lines = new List<string>();
        void Key(string key) => lines.AddRange(["press " + key, "frames 1", "release " + key, "frames 1"]);
        void WalkTo(Vector2 to)
        {
            var d = (to - cursor) / 0.5f;
            for (int i = 0; i < (int)MathF.Round(MathF.Abs(d.X)); i++) Key(d.X < 0 ? "Right" : "Left");
            for (int i = 0; i < (int)MathF.Round(MathF.Abs(d.Y)); i++) Key(d.Y > 0 ? "Up" : "Down");
            cursor = to;
        }
        // The place tool with the palette's first item, the parked car.
        Key("Digit2");
        // The keyboard leaves the bay where a new level has it, 2 m further up: the cars stand beside it there.
        foreach (var c in Cars) { WalkTo(c + new Vector2(0, 2)); Key("Enter"); }
        Key("RightBracket");
        foreach (var c in Cones.Reverse()) { WalkTo(c); Key("Enter"); }
        Key("N");
        for (int i = 0; i < oldNameLength; i++) Key("Backspace");
        foreach (char ch in name.ToUpperInvariant()) Key(ch == ' ' ? "Space" : ch.ToString());
        Key("Enter");
        return lines;
    }

    /// <summary>What a script's "texts" said a widget shows, the last time it said it.</summary>
    public static string? LastText(string output, string path)
    {
        string prefix = $"text {path} | ";
        return output.Split('\n').Select(l => l.TrimEnd('\r')).LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..];
    }

    /// <summary>Holds the level read back from its file to the first level's layout.</summary>
    public static void AssertFirstLevel(string path, bool startAndBayMoved)
    {
        var layout = CustomLevelFiles.ReadFile(path).Layout;
        var blank = LevelDocument.Blank("x", Surrounding.Park);
        Assert.Equal(blank.Start.Position + (startAndBayMoved ? new Vector2(0, 4) : Vector2.Zero), layout.Start.Position);
        Assert.Equal(blank.Spot.Position + (startAndBayMoved ? new Vector2(0, -2) : Vector2.Zero), layout.Spot.Position);
        Assert.Equal(Cars.Select(c => c + (startAndBayMoved ? Vector2.Zero : new Vector2(0, 2))), layout.Props.OfType<ParkedCarProp>().Select(p => p.Position));
        Assert.Equal(Cones.OrderBy(c => c.X), layout.Props.OfType<ConeProp>().Select(p => p.Position).OrderBy(c => c.X));
        Assert.Equal(7, layout.Props.Count);
    }
}
