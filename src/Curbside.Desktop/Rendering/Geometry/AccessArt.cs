namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// The colour-blind look's textures, which say by shape what the usual look says by colour. White (and
/// dark) on clear, so the material or widget colour tints them. Ids: "marking.spot.frame" (a bay waiting:
/// bold frame, corner brackets, chevrons in and a "P"), "marking.spot.parked" (a bay taken: diagonal stripes
/// and a tick), "ui.hatch" (diagonal stripes for a bar's fill), "ui.hazard.frame" (a striped band round the
/// screen's edge) and "ui.warning" (a triangle with a dark rim).
/// </summary>
public static class AccessArt
{
    static readonly Rgba Clear = new(255, 255, 255, 0);
    static readonly Rgba White = new(255, 255, 255);

    public static Pixels? Build(string id) => id switch
    {
        "marking.spot.frame" => SpotFrame(),
        "marking.spot.parked" => SpotParked(),
        "ui.hatch" => Hatch(),
        "ui.hazard.frame" => HazardFrame(),
        "ui.warning" => Warning(),
        _ => null,
    };

    // A bay as the usual marking lays it: 128 × 256, the way in at the bottom (v = 1).
    const int W = 128, H = 256;

    static Pixels SpotFrame()
    {
        var p = new Pixels(W, H);
        p.Fill(Clear);
        Frame(p);
        // Brackets at the four corners, thicker than the frame, so the bay's outline reads from afar.
        const int Across = 40, Along = 60, T = 26;
        foreach (var (x, y) in new[] { (0, 0), (W - Across, 0), (0, H - T), (W - Across, H - T) }) p.Rect(x, y, Across, T, White);
        foreach (var (x, y) in new[] { (0, 0), (W - T, 0), (0, H - Along), (W - T, H - Along) }) p.Rect(x, y, T, Along, White);
        // The letter P, in blocks, as the usual bay has it.
        int x0 = 42, y0 = 52, t = 12;
        p.Rect(x0, y0, t, 90, White);
        p.Rect(x0, y0, 40, t, White);
        p.Rect(x0, y0 + 40, 40, t, White);
        p.Rect(x0 + 40, y0 + 6, t, 40, White);
        // Two chevrons by the way in, pointing into the bay.
        Chevron(p, 172);
        Chevron(p, 206);
        return p;
    }

    static void Frame(Pixels p)
    {
        const int F = 14;
        p.Rect(0, 0, F, H, White);
        p.Rect(W - F, 0, F, H, White);
        p.Rect(0, 0, W, F, White);
    }

    /// <summary>A chevron 12 px thick whose point is at <paramref name="tipY"/>, pointing up.</summary>
    static void Chevron(Pixels p, int tipY)
    {
        for (int y = tipY; y < tipY + 40; y++)
            for (int x = 24; x < W - 24; x++)
            {
                float reach = MathF.Abs(x - W / 2f) * 0.7f;
                float d = y - tipY - reach;
                if (d >= 0 && d < 12) p.Set(x, y, White);
            }
    }

    static Pixels SpotParked()
    {
        var p = new Pixels(W, H);
        p.Fill(Clear);
        var stripe = new Rgba(255, 255, 255, 150);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if ((x + y) % 32 < 14) p.Set(x, y, stripe);
        Frame(p);
        p.Rect(0, H - 12, W, 12, White);
        // A tick in the middle on a clear patch, so it stands out of the stripes.
        Tick(p, W / 2, H / 2, clearRim: true);
        return p;
    }

    /// <summary>A bold tick centred on (<paramref name="cx"/>, <paramref name="cy"/>), about 90 px wide.</summary>
    static void Tick(Pixels p, int cx, int cy, bool clearRim)
    {
        for (int pass = clearRim ? 0 : 1; pass < 2; pass++)
        {
            float half = pass == 0 ? 16 : 9;
            var c = pass == 0 ? Clear : White;
            for (int y = cy - 60; y < cy + 60; y++)
                for (int x = cx - 60; x < cx + 60; x++)
                {
                    // Short stroke down-right from (-38, 0) to (-10, 28), long stroke up-right to (40, -30).
                    float dx = x - cx, dy = y - cy;
                    if (Segment(dx, dy, -38, 0, -10, 28) <= half || Segment(dx, dy, -10, 28, 40, -30) <= half) p.Set(x, y, c);
                }
        }
    }

    static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax, vy = by - ay;
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy), 0, 1);
        float qx = ax + vx * t - px, qy = ay + vy * t - py;
        return MathF.Sqrt(qx * qx + qy * qy);
    }

    // Wide and short like the bars it fills; the stripes lean the same way as the spot's.
    static Pixels Hatch()
    {
        const int HW = 384, HH = 32;
        var p = new Pixels(HW, HH);
        var between = new Rgba(255, 255, 255, 120);
        for (int y = 0; y < HH; y++)
            for (int x = 0; x < HW; x++)
                p.Set(x, y, (x + y) % 24 < 12 ? White : between);
        return p;
    }

    // The screen's shape (16:9), stretched over it: a band of stripes, light and dark, round a clear middle.
    static Pixels HazardFrame()
    {
        // A band of 6 of the 270 rows: 24 points of the 1080, clear of the HUD's top row.
        const int FW = 480, FH = 270, Band = 6;
        var p = new Pixels(FW, FH);
        var dark = new Rgba(24, 24, 28, 230);
        for (int y = 0; y < FH; y++)
            for (int x = 0; x < FW; x++)
            {
                int edge = Math.Min(Math.Min(x, FW - 1 - x), Math.Min(y, FH - 1 - y));
                if (edge >= Band) { p.Set(x, y, Clear); continue; }
                p.Set(x, y, (x + y) % 12 < 6 ? White : dark);
            }
        return p;
    }

    static Pixels Warning()
    {
        const int S = 128, Rim = 9;
        var p = new Pixels(S, S);
        var rim = new Rgba(24, 24, 28);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Upright triangle: apex at the top middle, base along the bottom.
                float fy = (y + 0.5f) / S, half = fy * 0.5f;
                float dx = MathF.Abs((x + 0.5f) / S - 0.5f);
                bool inside = dx <= half && fy >= 0.04f;
                if (!inside) { p.Set(x, y, Clear); continue; }
                // Distance to the nearest side, in pixels (the slanted sides lean by the half-width's slope).
                float toSide = (half - dx) * S * 0.894f, toBase = (1 - fy) * S, toTop = (fy - 0.04f) * S;
                p.Set(x, y, Math.Min(toSide, Math.Min(toBase, toTop)) < Rim ? rim : White);
            }
        return p;
    }
}
