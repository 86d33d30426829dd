/*
 * Paints small scene pictures back to front with filled rectangles, so whatever is drawn later
 * covers what lies beneath. Build picks a scene by id; the scene gets a new picture from Sky, adds
 * its backdrop, then calls Lot, which covers everything from row 88 down. Roof alone goes on after
 * Lot, because its light is blended over the finished deck. Nothing is kept between calls.
 */
namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// The mode cards' pictures of their worlds, drawn in code at 256×144: "mode.park" (trees round a lot),
/// "mode.town" (blocks of windows over a street), "mode.harbour" (stacked containers under a crane by the
/// water) and "mode.roof" (a car park roof at night among lit towers).
/// </summary>
public static class ModeArt
{
    const int W = 256, H = 144;

    /// <summary>
    /// Ids match exactly, case included; an unknown one gives null, and each match is drawn afresh.
    /// </summary>
    public static Pixels? Build(string id) => id switch
    {
        "mode.park" => Park(),
        "mode.town" => Town(),
        "mode.harbour" => Harbour(),
        "mode.roof" => Roof(),
        _ => null,
    };

    static Pixels Park()
    {
        var p = Sky(0x5b8fd8, 0xd2e4f2, 70);
        p.Rect(0, 70, W, 20, Rgba.Hex(0x5d9a45));
        for (int i = 0; i < 7; i++) Tree(p, 14 + i * 38, 78, 11 + i % 3 * 2);
        Lot(p, 0x55575c);
        return p;
    }

    static Pixels Town()
    {
        var p = Sky(0x3f78d0, 0xdce8f4, 80);
        int[] heights = [52, 66, 44, 72, 58, 48, 64];
        for (int i = 0; i < heights.Length; i++)
        {
            // Every block ends at row 86 whatever its height, and the 37-pixel step leaves 3
            // pixels of sky between blocks.
            int x = i * 37 - 4, top = 86 - heights[i];
            p.Rect(x, top, 34, heights[i], Rgba.Hex(i % 2 == 0 ? 0xd8cfc0u : 0xc4b8a8u));
            for (int wy = top + 5; wy < 80; wy += 10)
                for (int wx = x + 4; wx < x + 30; wx += 9) p.Rect(wx, wy, 5, 6, Rgba.Hex(0x5c7892));
        }
        Lot(p, 0xc98f6e);
        return p;
    }

    static Pixels Harbour()
    {
        var p = Sky(0x6f8fb8, 0xe8dccb, 74);
        p.Rect(0, 74, W, 12, Rgba.Hex(0x2f6f95));
        uint[] boxes = [0xc0392b, 0x2e86c1, 0xd4ac0d, 0x8e44ad, 0x27ae60, 0xd35400];
        // Six boxes to a row, the second row 12 pixels higher. Stepping the palette by 5 gives 0,
        // 5, 4, 3, 2, 1 and then repeats, so both boxes of a column share a colour.
        for (int i = 0; i < 12; i++) p.Rect(118 + i % 6 * 22, 58 - i / 6 * 12, 21, 11, Rgba.Hex(boxes[(i * 5) % 6]));
        // A quay crane: legs, boom and a hook line.
        var red = Rgba.Hex(0xd24a2a);
        p.Rect(40, 20, 5, 66, red); p.Rect(72, 20, 5, 66, red);
        p.Rect(20, 18, 96, 5, red); p.Rect(92, 23, 2, 28, Rgba.Hex(0x30343a));
        Lot(p, 0x9a9488);
        return p;
    }

    static Pixels Roof()
    {
        var p = Sky(0x05070f, 0x1b2340, 84);
        int[] heights = [60, 78, 50, 84, 66, 56];
        for (int i = 0; i < heights.Length; i++)
        {
            // The window test below depends on position alone, so the same ones stay dark in every
            // picture: at (14, 34), 98 + 102 = 200 divides by 5 and is skipped.
            int x = i * 44 - 6, top = 88 - heights[i];
            p.Rect(x, top, 38, heights[i], Rgba.Hex(0x262a3a));
            for (int wy = top + 6; wy < 84; wy += 9)
                for (int wx = x + 4; wx < x + 34; wx += 8)
                    if ((wx * 7 + wy * 3) % 5 != 0) p.Rect(wx, wy, 4, 5, Rgba.Hex(0xffd27a));
        }
        Lot(p, 0x3a3e4a);
        // Lamp pools on the deck.
        foreach (int cx in new[] { 60, 190 })
            for (int y = 96; y < H; y++)
                for (int x = cx - 40; x < cx + 40; x++)
                {
                    // An ellipse 40 wide and 22 high in half-axes: the blend is 0.45 at its centre
                    // (row 118) and falls to 0 at the rim, where the clamp stops it going
                    // negative.
                    float dx = (x - cx) / 40f, dy = (y - 118) / 22f;
                    float a = Math.Clamp(1 - (dx * dx + dy * dy), 0, 1) * 0.45f;
                    var c = p.Get(Math.Clamp(x, 0, W - 1), y);
                    p.Set(x, y, new Rgba(Mix(c.R, 255, a), Mix(c.G, 214, a), Mix(c.B, 140, a)));
                }
        return p;
    }

    /// <summary>A vertical gradient down to the horizon at <paramref name="horizon"/>.</summary>
    static Pixels Sky(uint top, uint low, int horizon)
    {
        var p = new Pixels(W, H);
        Rgba a = Rgba.Hex(top), b = Rgba.Hex(low);
        for (int y = 0; y < H; y++)
        {
            // Reaches 1 at the horizon and stays there, so rows below it take the low colour. The
            // horizon must be above 0, or row 0 divides zero by zero.
            float t = Math.Clamp(y / (float)horizon, 0, 1);
            p.Rect(0, y, W, 1, new Rgba(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t)));
        }
        return p;
    }

    /// <summary>The lot in front: its surface, bay lines in perspective and a red car parked in one bay.</summary>
    static void Lot(Pixels p, uint surface)
    {
        p.Rect(0, 88, W, H - 88, Rgba.Hex(surface));
        var line = new Rgba(240, 240, 232);
        for (int i = 0; i <= 6; i++)
            for (int y = 92; y < H; y++)
            {
                float t = (y - 92) / (float)(H - 92);
                int x = (int)(128 + (i - 3) * (30 + 40 * t));
                p.Rect(x, y, 2, 1, line);
            }
        p.Rect(0, 92, W, 2, line);
        // Drawn after the bay lines so that the car hides them.
        var car = Rgba.Hex(0xd63428);
        p.Rect(146, 112, 40, 14, car);
        p.Rect(153, 104, 26, 9, car);
        p.Rect(156, 106, 20, 6, Rgba.Hex(0x28384c));
        p.Rect(150, 124, 8, 6, Rgba.Hex(0x141414));
        p.Rect(174, 124, 8, 6, Rgba.Hex(0x141414));
    }

    static void Tree(Pixels p, int cx, int baseY, int half)
    {
        p.Rect(cx - 1, baseY - 4, 3, 6, Rgba.Hex(0x6b4a2f));
        for (int y = 0; y < half * 2; y++)
        {
            // Truncation keeps the half-width below half: for 11 it runs from 0 at the tip to 10
            // in the bottom row, 21 pixels across.
            int w = (int)(half * (y / (float)(half * 2)));
            p.Rect(cx - w, baseY - 4 - half * 2 + y, w * 2 + 1, 1, Rgba.Hex(0x3f8f3a));
        }
    }

    /// <summary>
    /// The difference is taken as int, so it may be negative; t must be 0 to 1 to keep the result
    /// within a byte.
    /// </summary>
    static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
