using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The two cards under the top bar: PLAY with the next level on the left, the level grid on the right.
public static partial class MenuScene
{
    const int Columns = 8;
    const float TileGap = 16;

    static (UiText Number, UiText Count, UiImage Bar) BuildPlayCard(SceneObject canvas, Action play)
    {
        var size = new Vector2(500, 820);
        var body = Card(canvas, "PlayCard", size, "NEXT LEVEL", Accent, new Vector2(330, 610)).Find("Body")!;
        float mid = (size.X - 8) / 2;

        ParkedCar(body, new Vector2(mid, 262));
        Label(body, "Caption", "LEVEL", new Vector2(mid, 420), new Vector2(300, 44), 36, Muted, bold: true);
        var number = Label(body, "Number", "1", new Vector2(mid, 492), new Vector2(300, 110), 110, bold: true);

        var track = At(body, "Progress", new Vector2(mid, 584), new Vector2(400, 26));
        track.AddImage(Well).RaycastTarget = false;
        var fill = track.Owner.CreateStretched("Fill", 5).AddImage(Go);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var count = Label(body, "Count", "0 of 40 parked", new Vector2(mid, 626), new Vector2(400, 40), 30, Muted);

        Button(body, "Play", "PLAY", Go, new Vector2(mid, 730), new Vector2(420, 120), play, fontSize: 76);
        return (number, count, fill);
    }

    /// <summary>A bay seen from above with a car parked in it, under the level's yellow pin.</summary>
    static void ParkedCar(SceneObject parent, Vector2 centre)
    {
        var lot = At(parent, "Bay", centre, new Vector2(400, 230));
        lot.AddImage(Well).RaycastTarget = false;
        var paint = new Colour(0.92f, 0.94f, 0.97f, 0.85f);
        foreach (float x in new[] { 110f, 290f })
            At(lot.Owner, "Line" + x, new Vector2(x, 120), new Vector2(10, 180)).AddImage(paint).RaycastTarget = false;
        At(lot.Owner, "Back", new Vector2(200, 34), new Vector2(190, 10)).AddImage(paint).RaycastTarget = false;

        var car = At(lot.Owner, "Car", new Vector2(200, 128), new Vector2(104, 160));
        foreach (var (x, y) in new[] { (0f, 36f), (104f, 36f), (0f, 124f), (104f, 124f) })
            At(car.Owner, $"Wheel{x}_{y}", new Vector2(x, y), new Vector2(18, 34)).AddImage(Ink).RaycastTarget = false;
        var shell = car.Owner.CreateStretched("Shell");
        shell.AddImage(Danger).RaycastTarget = false;
        var glass = Colour.FromBytes(40, 58, 84);
        At(car.Owner, "Windscreen", new Vector2(52, 50), new Vector2(80, 28)).AddImage(glass).RaycastTarget = false;
        At(car.Owner, "Roof", new Vector2(52, 86), new Vector2(80, 44)).AddImage(Colour.FromBytes(234, 92, 80)).RaycastTarget = false;
        At(car.Owner, "RearWindow", new Vector2(52, 124), new Vector2(80, 24)).AddImage(glass).RaycastTarget = false;

        var pin = At(lot.Owner, "Pin", new Vector2(346, 52), new Vector2(56, 56));
        pin.AddImage(Accent, "ui.disc").RaycastTarget = false;
        Label(pin.Owner, "P", "P", new Vector2(28, 28), new Vector2(56, 56), 40, Ink, bold: true).RaycastTarget = false;
    }

    static List<LevelTile> BuildGrid(SceneObject canvas, Action<int> open)
    {
        var size = new Vector2(1240, 820);
        var body = Card(canvas, "Levels", size, "CHOOSE A LEVEL", Stay, new Vector2(1240, 610)).Find("Body")!;
        float width = size.X - 8;
        var grid = body.CreateRect("Grid", new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(width, size.Y - 8 - 104));

        var step = LevelTile.Size + new Vector2(TileGap, TileGap);
        int rows = (LevelLocks.Last - LevelLocks.First) / Columns + 1;
        var span = new Vector2(Columns * step.X - TileGap, rows * step.Y - TileGap);
        var origin = (grid.Size - span) / 2 + LevelTile.Size / 2;

        var tiles = new List<LevelTile>();
        for (int level = LevelLocks.First; level <= LevelLocks.Last; level++)
        {
            int i = level - LevelLocks.First;
            var centre = origin + new Vector2(i % Columns * step.X, i / Columns * step.Y);
            int n = level;
            tiles.Add(LevelTile.Build(grid.Owner, level, centre, () => open(n)));
        }
        return tiles;
    }
}
