/*
 * Describes the two cards in the middle of the menu as trees of UiNode. PlayCard stacks a drawing,
 * the level number, a progress bar and the button that calls LevelChooser.Play; LevelGrid fills a
 * grid with one LevelTile per level. Both only set starting values and node names. HudStyle.Card
 * is given a title but no node name, so each card is renamed at the end.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The two cards under the top bar: PLAY with the next level on the left, the level grid on the right.
public static partial class MenuScene
{
    const int Columns = 8;
    const float TileGap = 16;

    static UiNode PlayCard() =>
        HudStyle.Card(new Vector2(500, 820), "NEXT LEVEL", Accent, new Vector2(-630, 70), 14,
                ParkedCar(),
                Label("Caption", "LEVEL", 300, 44, 36, Muted, bold: true),
                Label("Number", "1", 300, 110, 110, bold: true),
                new UiNode("Progress").Size(400, 26).Image(Well, raycast: false)
                    .Add(new UiNode("Fill").Fill(5).Image(Go, raycast: false).With(o =>
                    {
                        // The bar grows from the left edge as FillAmount goes from 0 to 1, so it
                        // starts out empty.
                        var fill = o.GetComponent<UiImage>()!;
                        fill.FillMethod = FillMethod.Horizontal;
                        fill.FillOrigin = FillOrigin.Left;
                        fill.FillAmount = 0f;
                    })),
                Label("Count", "0 of 40 parked", 400, 40, 30, Muted),
                Button("Play", "PLAY", Go, 420, 120, 76).Calls<LevelChooser>(nameof(LevelChooser.Play)))
            .Renamed("PlayCard");

    /// <summary>A bay seen from above with a car parked in it, under the level's yellow pin.</summary>
    static UiNode ParkedCar()
    {
        var paint = new Colour(0.92f, 0.94f, 0.97f, 0.85f);
        var glass = Colour.FromBytes(40, 58, 84);
        var car = new UiNode("Car").Centre(200, 128).Size(104, 160);
        // The wheels' centres lie on the car's side edges, x 0 and 104, so half of each 18-wide
        // wheel sticks out. They are added before the shell, which then covers their inner halves.
        foreach (var (x, y) in new[] { (0f, 36f), (104f, 36f), (0f, 124f), (104f, 124f) })
            car.Add(Piece($"Wheel{x}_{y}", x, y, 18, 34, Ink));
        car.Add(new UiNode("Shell").Fill().Image(Danger, raycast: false),
                Piece("Windscreen", 52, 50, 80, 28, glass),
                Piece("Roof", 52, 86, 80, 44, Colour.FromBytes(234, 92, 80)),
                Piece("RearWindow", 52, 124, 80, 24, glass));
        // Piece positions are centres: the side lines at 110 and 290, each 10 wide, run to 105 and
        // 295, which is just what the 190-wide back line spans around 200.
        return new UiNode("Bay").Size(400, 230).Image(Well, raycast: false).Add(
            Piece("Line110", 110, 120, 10, 180, paint),
            Piece("Line290", 290, 120, 10, 180, paint),
            Piece("Back", 200, 34, 190, 10, paint),
            car,
            Piece("Pin", 346, 52, 56, 56, Accent, "ui.disc").Add(new UiNode("P").Fill().Text("P", 40, Ink, bold: true)));
    }

    static UiNode LevelGrid()
    {
        // Eight tiles have seven gaps between them, so the width is eight tile widths plus 112.
        var grid = new UiNode("Grid").Size(LevelTile.Size.X * Columns + TileGap * (Columns - 1), 600)
            .Grid(Columns, LevelTile.Size, TileGap, TileGap).Fit();
        for (int level = LevelLocks.First; level <= LevelLocks.Last; level++) grid.Add(LevelTile.Describe(level));
        return HudStyle.Card(new Vector2(1240, 820), "CHOOSE A LEVEL", Stay, new Vector2(280, 70), 0, grid).Renamed("Levels");
    }
}
