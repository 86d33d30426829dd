/*
 * Renders two kinds of PNG: a chart of level scores, and a plan view of one lot with its planned
 * drive. Each public drawing method creates a raster surface, defines local functions that turn
 * data into pixels, paints from back to front and ends in Save. The plan view hands its mapping
 * function to the shape helpers, so these take positions and box sizes in world units, while
 * circle radii and stroke widths are already in pixels. Paint order decides what stays visible,
 * since later shapes cover earlier ones.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Profile;
using SkiaSharp;

namespace Curbside.LevelTool;

/// <summary>The designer's pictures: the difficulty curve of the catalogue, and one level from above with its planned drive.</summary>
static class Pictures
{
    /// <summary>
    /// Indexed by mode number minus one. The band loop runs from 1 to 4 and the series colour is
    /// clamped to the same range, so a further mode needs a new entry here and both of those limits
    /// raised.
    /// </summary>
    static readonly SKColor[] ModeColours = [new(0x3f, 0x8a, 0x3a), new(0x2e, 0x86, 0xc1), new(0xc0, 0x5a, 0x1f), new(0x6c, 0x3f, 0xa8)];

    static SKTypeface Face() =>
        SKTypeface.FromFile("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf") ?? SKTypeface.Default;

    /// <summary>Each level's score, mode by mode, with the mode's trend drawn through it.</summary>
    public static void DifficultyPlot(IReadOnlyList<LevelMeasures> measures, string file)
    {
        const int W = 1800, H = 700, left = 70, right = 30, top = 60, bottom = 70;
        using var surface = SKSurface.Create(new SKImageInfo(W, H));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        using var font = new SKFont(Face(), 15);
        using var title = new SKFont(Face(), 22);
        using var ink = new SKPaint { Color = new SKColor(40, 40, 48), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(225, 225, 230), StrokeWidth = 1 };

        // Max throws on an empty list, so at least one measure is required.
        int last = Math.Max(1, measures.Max(m => m.Level));
        // Rounded up so that the top of the chart falls on a whole-score grid line: a highest
        // score of 7.3 gives an axis up to 8.
        float max = MathF.Ceiling(measures.Max(m => m.Score));
        // Level 1 lands on the left margin and the last level on the right one: with 165 levels,
        // 164 / 164 * 1700 + 70 = 1770. The inner Max keeps a chart of level 1 alone from dividing
        // by zero.
        float X(float level) => left + (level - 1) / Math.Max(1, last - 1) * (W - left - right);
        // Pixels grow downwards, so the score is subtracted from the base line: 0 sits at 630 and
        // the axis maximum at 60.
        float Y(float score) => H - bottom - score / max * (H - top - bottom);

        for (int m = 1; m <= 4; m++)
        {
            // The half step puts a band's edges midway between two levels, so no dot is centred on
            // a border.
            float x0 = X(LevelModes.Base(m) + 0.5f), x1 = X(LevelModes.Limit(m) + 0.5f);
            using var band = new SKPaint { Color = ModeColours[m - 1].WithAlpha(22) };
            c.DrawRect(x0, top, x1 - x0, H - top - bottom, band);
            c.DrawText($"mode {m}", (x0 + x1) / 2, top + 20, SKTextAlign.Center, font, ink);
        }
        for (int s = 0; s <= (int)max; s++)
        {
            c.DrawLine(left, Y(s), W - right, Y(s), grid);
            c.DrawText(s.ToString(System.Globalization.CultureInfo.InvariantCulture), left - 10, Y(s) + 5, SKTextAlign.Right, font, ink);
        }
        for (int level = 10; level <= last; level += 10)
            c.DrawText(level.ToString(System.Globalization.CultureInfo.InvariantCulture), X(level), H - bottom + 22, SKTextAlign.Center, font, ink);
        c.DrawText("level", (W + left) / 2f, H - 20, SKTextAlign.Center, font, ink);
        c.DrawText("Difficulty by level: path length, gear changes, tightest gap, movers and gates to time, driving time", left, 34, SKTextAlign.Left, title, ink);

        foreach (var mode in measures.GroupBy(m => LevelModes.ModeOf(m.Level)))
        {
            // A mode number outside 1 to 4 borrows the nearest mode's colour instead of
            // overrunning the table.
            var colour = ModeColours[Math.Clamp(mode.Key, 1, 4) - 1];
            var points = mode.OrderBy(m => m.Level).ToList();
            using var line = new SKPaint { Color = colour.WithAlpha(150), StrokeWidth = 2, IsStroke = true, IsAntialias = true };
            using var dot = new SKPaint { Color = colour, IsAntialias = true };
            using var trend = new SKPaint { Color = colour, StrokeWidth = 4, IsStroke = true, IsAntialias = true };
            using (var path = new SKPath())
            {
                path.MoveTo(X(points[0].Level), Y(points[0].Score));
                foreach (var p in points.Skip(1)) path.LineTo(X(p.Level), Y(p.Score));
                c.DrawPath(path, line);
            }
            foreach (var p in points) c.DrawCircle(X(p.Level), Y(p.Score), 4, dot);
            // Both axes are linear, so joining the fitted values at the first and last level draws
            // the whole trend. It comes after the dots and lies over them.
            var (a, b) = Trend(points);
            c.DrawLine(X(points[0].Level), Y(a + b * points[0].Level), X(points[^1].Level), Y(a + b * points[^1].Level), trend);
        }
        Save(surface, file);
    }

    /// <summary>Least-squares line through the scores: intercept and slope per level.</summary>
    public static (float A, float B) Trend(IReadOnlyList<LevelMeasures> points)
    {
        float n = points.Count, mx = points.Average(p => (float)p.Level), my = points.Average(p => p.Score);
        // For levels 1, 2, 3 scoring 2, 3, 7 the means are 2 and 4, sxy is 2 + 0 + 3 = 5 and sxx
        // is 2. The slope is then 2.5 and the intercept 4 - 2.5 * 2 = -1.
        float sxy = points.Sum(p => (p.Level - mx) * (p.Score - my)), sxx = points.Sum(p => (p.Level - mx) * (p.Level - mx));
        // With a single level there is no spread to divide by, so the trend is flat at the mean
        // score.
        float b = sxx == 0 ? 0 : sxy / sxx;
        _ = n;
        return (my - b * mx, b);
    }

    /// <summary>The lot from above, north up: fence, props, the bay, the start, movers' runs, and the planned drive.</summary>
    public static void TopDown(LevelLayout layout, PlannedPath? path, string file)
    {
        const float scale = 14f, margin = 40f;
        var g = layout.Ground.Size;
        // The extra 60 pixels split into 40 above the lot for the title and 20 below it, which
        // with the bottom margin leaves 60 for the two caption lines.
        int w = (int)(g.X * scale + 2 * margin), h = (int)(g.Y * scale + 2 * margin + 60);
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        c.Clear(new SKColor(238, 240, 236));
        // World origin is the middle of the lot and Y points up, hence the flipped sign. On a 40
        // by 30 lot, (0, 0) maps to (320, 290) and the corner (-20, 15) to (40, 80), the fence's
        // top left.
        SKPoint P(Vector2 p) => new(margin + (p.X + g.X / 2) * scale, 40 + margin + (g.Y / 2 - p.Y) * scale);
        using var font = new SKFont(Face(), 16);
        using var ink = new SKPaint { Color = new SKColor(30, 30, 36), IsAntialias = true };
        c.DrawText($"Level {layout.Level}: {layout.Name}", margin, 30, SKTextAlign.Left, font, ink);

        using (var lot = new SKPaint { Color = new SKColor(200, 202, 206) })
            c.DrawRect(margin, 40 + margin, g.X * scale, g.Y * scale, lot);
        using (var fence = new SKPaint { Color = new SKColor(90, 90, 96), IsStroke = true, StrokeWidth = 4 })
            c.DrawRect(margin, 40 + margin, g.X * scale, g.Y * scale, fence);

        // Props are painted in list order, and a type without a case here is left out of the
        // picture silently.
        foreach (var prop in layout.Props)
        {
            switch (prop)
            {
                case ParkedCarProp car: Box(c, P, car.Position, car.Yaw, CarStyles.Footprint(car.Style), Hex(car.Color)); break;
                case WallProp wall: Box(c, P, wall.Position, wall.Yaw, wall.Size, new SKColor(120, 118, 112)); break;
                case StackProp st: Box(c, P, st.Position, st.Yaw, st.Size, Hex(st.Color)); break;
                case BarrierProp b: Box(c, P, b.Position, b.Yaw, b.Size, new SKColor(230, 90, 40)); break;
                case KerbProp k: Box(c, P, k.Position, k.Yaw, k.Size, new SKColor(250, 250, 250)); break;
                // P converts positions only, so a radius has to be scaled here.
                case ConeProp cone: Disc(c, P, cone.Position, LevelObstacles.ConeRadius * scale, new SKColor(255, 110, 20)); break;
                case CoinProp coin: Disc(c, P, coin.Position, 0.45f * scale, new SKColor(245, 195, 30)); break;
                case ContainerProp ct:
                    foreach (var (centre, size) in LevelObstacles.ContainerWalls(ct)) Box(c, P, centre, ct.Yaw, size, Hex(ct.Color));
                    break;
                case RotatorProp r:
                    Box(c, P, r.Position, r.Yaw, r.Size, Hex(r.Color));
                    // Half the Y size as radius makes the circle meet the middle of the box's two
                    // Y ends.
                    Ring(c, P(r.Position), r.Size.Y / 2 * scale, Hex(r.Color).WithAlpha(120));
                    break;
                case GateProp gate:
                    Box(c, P, gate.Position, gate.Yaw, gate.Size, new SKColor(220, 40, 40));
                    Box(c, P, gate.Trigger.Position, gate.Trigger.Yaw, gate.Trigger.Size, new SKColor(220, 40, 40, 50));
                    break;
                case TimedGateProp tg: Box(c, P, tg.Position, tg.Yaw, tg.Size, new SKColor(250, 190, 20)); break;
                case MoverProp m:
                    // The run closes on the first point, not on the starting position: from A with
                    // points B and C it draws A-B, B-C, C-B. At least one point is required.
                    Run(c, P, [m.Position, .. m.Points, m.Points[0]], Hex(m.Color));
                    Box(c, P, m.Position, m.Yaw, m.Size, Hex(m.Color));
                    break;
                case WayPointMoverProp wp:
                    // Unlike the run above, this one stays open and ends at the last point.
                    Run(c, P, [wp.Position, .. wp.Points], Hex(wp.Color));
                    Box(c, P, wp.Position, wp.Yaw, wp.Size, Hex(wp.Color));
                    break;
                case LessonTriggerProp t: Box(c, P, t.Position, t.Yaw, t.Size, new SKColor(40, 160, 220, 50)); break;
            }
        }

        var spot = layout.Spot;
        using (var bay = new SKPaint { Color = new SKColor(250, 204, 40), IsStroke = true, StrokeWidth = 3, IsAntialias = true })
            Outline(c, P, spot.Position, spot.Yaw, spot.Size, bay);
        Box(c, P, layout.Start.Position, layout.Start.Yaw, CarStyles.PlayerFootprint, new SKColor(40, 40, 200, 90));

        if (path is not null)
        {
            using var forward = new SKPaint { Color = new SKColor(20, 150, 60), StrokeWidth = 3, IsStroke = true, IsAntialias = true };
            using var reverse = new SKPaint { Color = new SKColor(230, 110, 0), StrokeWidth = 3, IsStroke = true, IsAntialias = true };
            // Each segment takes the gear of the sample it arrives at, so the first piece after a
            // change already has the new colour. A gear of zero or less is drawn as reverse.
            for (int i = 1; i < path.Samples.Count; i++)
            {
                var a = path.Samples[i - 1];
                var b = path.Samples[i];
                c.DrawLine(P(a.Position), P(b.Position), b.Gear > 0 ? forward : reverse);
            }
            var end = path.End;
            Box(c, P, end.Position, end.Yaw, CarStyles.PlayerFootprint, new SKColor(20, 150, 60, 110));
            c.DrawText($"{path.Length:0} m, {path.Cusps} gear changes, parked at {path.ParkTime:0} s", margin, h - 34, SKTextAlign.Left, font, ink);
            c.DrawText("green forward, orange reverse", margin, h - 12, SKTextAlign.Left, font, ink);
        }
        Save(surface, file);
    }

    /// <summary>
    /// An unreadable colour string becomes grey, so one bad prop does not stop the drawing.
    /// </summary>
    static SKColor Hex(string hex) => SKColor.TryParse(hex, out var c) ? c : SKColors.Gray;

    static SKPoint[] Corners(Func<Vector2, SKPoint> P, Vector2 at, float yaw, Vector2 size) =>
        [.. LevelValidatorCorners(at, yaw, size).Select(P)];

    /// <summary>
    /// Corners are turned in world space and mapped to pixels afterwards, so yaw needs no
    /// correction for the flipped Y axis.
    /// </summary>
    static IEnumerable<Vector2> LevelValidatorCorners(Vector2 centre, float yawDegrees, Vector2 size)
    {
        var b = OrientedBox.FromDegrees(centre, yawDegrees, size);
        for (int i = 0; i < 4; i++) yield return b.Corner(i);
    }

    static void Box(SKCanvas c, Func<Vector2, SKPoint> P, Vector2 at, float yaw, Vector2 size, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        using var path = new SKPath();
        path.AddPoly(Corners(P, at, yaw, size));
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The paint belongs to the caller, which disposes it; only the path is released here.
    /// </summary>
    static void Outline(SKCanvas c, Func<Vector2, SKPoint> P, Vector2 at, float yaw, Vector2 size, SKPaint paint)
    {
        using var path = new SKPath();
        path.AddPoly(Corners(P, at, yaw, size));
        c.DrawPath(path, paint);
    }

    static void Disc(SKCanvas c, Func<Vector2, SKPoint> P, Vector2 at, float radius, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawCircle(P(at), radius, paint);
    }

    /// <summary>
    /// Takes a centre already mapped to pixels, unlike Disc, which maps it itself.
    /// </summary>
    static void Ring(SKCanvas c, SKPoint at, float radius, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsStroke = true, StrokeWidth = 1.5f, IsAntialias = true };
        c.DrawCircle(at, radius, paint);
    }

    static void Run(SKCanvas c, Func<Vector2, SKPoint> P, Vector2[] points, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour.WithAlpha(160), StrokeWidth = 2, IsStroke = true, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([8, 6], 0) };
        // Segments are drawn one by one, so the dashes start afresh at each point. Fewer than two
        // points draw nothing.
        for (int i = 1; i < points.Length; i++) c.DrawLine(P(points[i - 1]), P(points[i]), paint);
    }

    static void Save(SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects. File.Create then replaces any earlier picture of that name.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
