namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>RGBA pixels, top row first.</summary>
public sealed class Pixels(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Data { get; } = new byte[width * height * 4];

    public void Set(int x, int y, Rgba c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 4;
        Data[i] = c.R; Data[i + 1] = c.G; Data[i + 2] = c.B; Data[i + 3] = c.A;
    }

    public Rgba Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgba(Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
    }

    public void Fill(Rgba c) => Rect(0, 0, Width, Height, c);

    public void Rect(int x0, int y0, int w, int h, Rgba c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++) Set(x, y, c);
    }
}

/// <summary>
/// Textures drawn in code. Ids: "white", "ui.ring", "ui.disc", "asphalt", "concrete", "grass", "paving", "shadow",
/// "marking.spot" (a parking bay), "marking.line", "arrow", "facade" and "facade.night" (a storey of two windows,
/// to be tiled), "water", "light.pool" (a soft round glow), "wall.panels" (upright cladding) and "door.roller" (a roller door's slats), "marking.dash" (half a dash, to be tiled), "decal0" to
/// "decal9", "flag0" to "flag9", "rim0" to "rim9" (each rim seen face on, <see cref="RimThumbnail"/>), and the lesson hints' "hint.hand" (a fingertip), "hint.ring" (a glow round a
/// control), "hint.panel" (a callout's rounded frame) and "hint.arrow" (an arrowhead). Hint art is white on clear,
/// so the widget's colour tints it. The colour-blind look's textures are in <see cref="AccessArt"/>.
/// </summary>
public static class TextureArt
{
    public static Pixels? Build(string id)
    {
        if (id.StartsWith(PanelRingPrefix, StringComparison.Ordinal)
            && int.TryParse(id.AsSpan(PanelRingPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int sixteenths)
            && sixteenths is > 0 and < 16)
            return RoundedCorners(sixteenths / 16f);
        switch (id)
        {
            case "white": { var p = new Pixels(4, 4); p.Fill(Rgba.White); return p; }
            case "asphalt": return Noise(256, 0x4a4b4f, 16, 7, speckle: 40);
            case "concrete": return Noise(128, 0xc9c4ba, 10, 11, speckle: 12, joints: true);
            case "grass": return Noise(128, 0x5d8f3f, 22, 13, speckle: 18);
            case "paving": return Paving();
            case "shadow": return Shadow();
            case "marking.spot": return Spot();
            case "marking.line": { var p = new Pixels(8, 8); p.Fill(new Rgba(245, 245, 240)); return p; }
            case "arrow": return Arrow();
            case "ui.ring": return Round(0.72f);
            case "ui.disc": return Round(0);
            case "ui.panel": return RoundedCorners();
            case "hint.hand": return Fingertip();
            case "hint.ring": return Glow();
            case "hint.panel": return RoundedFrame();
            case "hint.arrow": return ArrowHead();
            case "facade": return Facade(night: false);
            case "facade.night": return Facade(night: true);
            case "water": return Noise(128, 0x2f6f95, 18, 17, speckle: 30);
            case "light.pool": return Pool();
            case "wall.panels": return Ribs(64, vertical: true, 0xd8dce4, 16);
            case "door.roller": return Ribs(64, vertical: false, 0xe4e6ea, 8);
            case "marking.dash": { var p = new Pixels(8, 8); p.Fill(new Rgba(255, 255, 255, 0)); p.Rect(0, 0, 8, 4, new Rgba(245, 245, 240)); return p; }
        }
        if (AccessArt.Build(id) is { } access) return access;
        if (ModeArt.Build(id) is { } mode) return mode;
        if (Numbered(id, "decal") is { } d) return Decal(d);
        if (Numbered(id, "flag") is { } f) return Flag(f);
        if (Numbered(id, "rim") is { } r) return RimThumbnail.Build(r);
        return null;
    }

    static int? Numbered(string id, string prefix) =>
        id.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(id.AsSpan(prefix.Length), out int n) && n is >= 0 and < 10 ? n : null;

    static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177;
        return h ^ (h >> 16);
    }

    static Pixels Noise(int size, uint baseRgb, int amplitude, int seed, int speckle, bool joints = false)
    {
        var p = new Pixels(size, size);
        var b = Rgba.Hex(baseRgb);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Octaves that tile: soft blotches (smoothly blended, so no grid shows at a distance) and a fine grain.
                float blotch = Smooth(x, y, size / 4, size, seed) * 0.6f + Smooth(x, y, size / 16, size, seed + 5) * 0.4f;
                int coarse = (int)((blotch - 0.5f) * amplitude * 1.1f);
                int fine = (int)(Hash(x, y, seed + 1) % (uint)amplitude) - amplitude / 2;
                int v = coarse + fine * 2 / 3;
                if (Hash(x, y, seed + 2) % 100 < 3) v += (int)(Hash(x, y, seed + 3) % (uint)speckle) - speckle / 3;
                if (joints && (x % 64 == 0 || y % 64 == 0)) v -= 30;
                p.Set(x, y, new Rgba(Clamp(b.R + v), Clamp(b.G + v), Clamp(b.B + v)));
            }
        return p;
    }

    /// <summary>Value noise 0..1 over cells of <paramref name="cell"/> pixels, blended with smoothstep, wrapping at <paramref name="size"/>.</summary>
    static float Smooth(int x, int y, int cell, int size, int seed)
    {
        int cells = size / cell;
        float fx = (float)x / cell, fy = (float)y / cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float At(int cx, int cy) => Hash(cx % cells, cy % cells, seed) % 1024 / 1023f;
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    static Pixels Paving()
    {
        var p = new Pixels(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                int row = y / 32, col = (x + (row % 2) * 32) / 64;
                bool joint = y % 32 == 0 || (x + (row % 2) * 32) % 64 == 0;
                int v = (int)(Hash(col, row, 5) % 16) + (int)(Hash(x, y, 6) % 10) - 12;
                var c = joint ? new Rgba(120, 116, 108) : new Rgba(Clamp(186 + v), Clamp(176 + v), Clamp(160 + v));
                p.Set(x, y, c);
            }
        return p;
    }

    /// <summary>One storey, two bays wide: wall, and windows lit (at night, some of them) or glazed.</summary>
    static Pixels Facade(bool night)
    {
        const int S = 64;
        var p = new Pixels(S, S);
        p.Fill(night ? new Rgba(52, 54, 66) : new Rgba(214, 206, 192));
        for (int w = 0; w < 2; w++)
        {
            bool lit = !night || Hash(w, 3, 21) % 3 != 0;
            var glass = night ? (lit ? new Rgba(255, 214, 130) : new Rgba(30, 34, 48)) : new Rgba(92, 120, 146);
            p.Rect(w * 32 + 5, 12, 22, 38, glass);
            // A frame bar across each window.
            p.Rect(w * 32 + 5, 29, 22, 2, night ? new Rgba(60, 60, 70) : new Rgba(230, 228, 222));
            // The sill.
            p.Rect(w * 32 + 3, 50, 26, 3, night ? new Rgba(70, 72, 84) : new Rgba(236, 232, 224));
        }
        return p;
    }

    /// <summary>Light cladding or slats: a shaded groove every <paramref name="pitch"/> pixels, lit on one edge.</summary>
    static Pixels Ribs(int size, bool vertical, uint baseRgb, int pitch)
    {
        var p = new Pixels(size, size);
        var b = Rgba.Hex(baseRgb);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int along = (vertical ? x : y) % pitch;
                int v = along == 0 ? -70 : along == 1 ? -30 : along == 2 ? 18 : (int)(Hash(x, y, 31) % 9) - 4;
                p.Set(x, y, new Rgba(Clamp(b.R + v), Clamp(b.G + v), Clamp(b.B + v)));
            }
        return p;
    }

    static Pixels Pool()
    {
        const int S = 64;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float dx = (x + 0.5f) / S * 2 - 1, dy = (y + 0.5f) / S * 2 - 1;
                float a = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(a * a * 255)));
            }
        return p;
    }

    static Pixels Shadow()
    {
        const int S = 64;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // A soft-edged rounded rectangle, darkest in the middle.
                float dx = MathF.Abs((x + 0.5f) / S * 2 - 1), dy = MathF.Abs((y + 0.5f) / S * 2 - 1);
                float d = MathF.Pow(MathF.Pow(dx, 4) + MathF.Pow(dy, 4), 0.25f);
                float a = Math.Clamp((1 - d) / 0.45f, 0, 1);
                p.Set(x, y, new Rgba(0, 0, 0, (byte)(a * a * (3 - 2 * a) * 170)));
            }
        return p;
    }

    static Pixels Spot()
    {
        // A bay seen from above, entrance at the bottom (v = 1): yellow frame, hatched "P".
        const int W = 128, H = 256;
        var p = new Pixels(W, H);
        p.Fill(new Rgba(255, 255, 255, 0));
        var yellow = new Rgba(250, 204, 40);
        p.Rect(0, 0, 10, H, yellow);
        p.Rect(W - 10, 0, 10, H, yellow);
        p.Rect(0, 0, W, 10, yellow);
        // The letter P, in blocks.
        int x0 = 40, y0 = 70, t = 12;
        p.Rect(x0, y0, t, 100, yellow);
        p.Rect(x0, y0, 40, t, yellow);
        p.Rect(x0, y0 + 44, 40, t, yellow);
        p.Rect(x0 + 40, y0 + 6, t, 44, yellow);
        return p;
    }

    /// <summary>A white disc or ring (inner radius as a share of the outer), anti-aliased, for gauges and badges.</summary>
    /// <summary>
    /// A white rounded square for nine-slice panels: corners of <see cref="PanelCorner"/> pixels with a
    /// feathered, evenly covered edge, so a panel's corners are smooth at every size.
    /// </summary>
    /// <param name="hole">For a frame's corners: the radius, as a share of the corner's, of the rounded hole its
    /// face fills, centred on the same point; 0 for a plain rounded square.</param>
    static Pixels RoundedCorners(float hole = 0)
    {
        const int S = PanelCorner * 2 + 8;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Distance outside the rounded square's inner corner circle.
                float cx = Math.Clamp(x + 0.5f, PanelCorner, S - PanelCorner), cy = Math.Clamp(y + 0.5f, PanelCorner, S - PanelCorner);
                float d = new System.Numerics.Vector2(x + 0.5f - cx, y + 0.5f - cy).Length();
                float a = Math.Clamp(PanelCorner - d + 0.5f, 0, 1);
                if (hole > 0) a -= Math.Clamp(PanelCorner * hole - d + 0.5f, 0, 1);
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(Math.Max(a, 0) * 255)));
            }
        return p;
    }

    /// <summary>
    /// "ui.panel.ring.N": the corners of a frame round a face whose corner radius is N sixteenths of the frame's,
    /// the face's rounded corner left clear, so a see-through frame and its face are drawn as one layer.
    /// </summary>
    public const string PanelRingPrefix = "ui.panel.ring.";

    /// <summary>Corner radius in pixels of the "ui.panel" texture.</summary>
    public const int PanelCorner = 40;

    static Pixels Round(float inner)
    {
        const int S = 128;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float d = new System.Numerics.Vector2(x + 0.5f - S / 2f, y + 0.5f - S / 2f).Length() / (S / 2f);
                float a = Math.Clamp((1 - d) * S / 2f, 0, 1) * Math.Clamp((d - inner) * S / 2f, 0, 1);
                if (inner <= 0) a = Math.Clamp((1 - d) * S / 2f, 0, 1);
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(a * 255)));
            }
        return p;
    }

    /// <summary>A fingertip seen from above: a round pad with a darker rim and a nail, so it reads over any colour.</summary>
    static Pixels Fingertip()
    {
        const int S = 96;
        var p = new Pixels(S, S);
        var c = new System.Numerics.Vector2(S / 2f, S / 2f);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float d = (new System.Numerics.Vector2(x + 0.5f, y + 0.5f) - c).Length() / (S / 2f);
                float a = Math.Clamp((1 - d) * S / 2f, 0, 1);
                if (a <= 0) continue;
                // Rim darker than the pad; a pale nail towards the top.
                float shade = d > 0.84f ? 0.45f : 1f;
                float nx = (x + 0.5f - S / 2f) / (S * 0.2f), ny = (y + 0.5f - S * 0.3f) / (S * 0.14f);
                bool nail = nx * nx + ny * ny < 1f;
                byte v = (byte)(255 * shade);
                p.Set(x, y, nail ? new Rgba(255, 250, 235, (byte)(a * 255)) : new Rgba(v, v, v, (byte)(a * 255)));
            }
        return p;
    }

    /// <summary>A rounded square that glows: clear in the middle, brightest along a soft edge band.</summary>
    static Pixels Glow()
    {
        const int S = 128;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float d = RoundedDistance(x, y, S, S, 28);
                // d is 0 on the outline and grows inwards; band of 10 px, fading both ways.
                float band = Math.Clamp(1 - MathF.Abs(d - 7) / 7f, 0, 1);
                float inner = d > 0 ? 0.25f : 0f;
                float a = Math.Clamp(MathF.Max(band, inner), 0, 1);
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(a * 255)));
            }
        return p;
    }

    /// <summary>A filled rounded rectangle for a callout's frame (its dark body sits inside).</summary>
    static Pixels RoundedFrame()
    {
        const int W = 128, H = 64;
        var p = new Pixels(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(Math.Clamp(RoundedDistance(x, y, W, H, 14) + 0.5f, 0, 1) * 255)));
        return p;
    }

    /// <summary>
    /// Distance in pixels from the outline of a W×H rectangle with corner radius <paramref name="r"/>, positive
    /// inside, negative outside.
    /// </summary>
    static float RoundedDistance(int x, int y, int w, int h, float r)
    {
        float px = MathF.Abs(x + 0.5f - w / 2f) - (w / 2f - r);
        float py = MathF.Abs(y + 0.5f - h / 2f) - (h / 2f - r);
        float outside = new System.Numerics.Vector2(MathF.Max(px, 0), MathF.Max(py, 0)).Length();
        return r - (outside + MathF.Min(MathF.Max(px, py), 0));
    }

    /// <summary>
    /// An arrowhead filling the square's upper-right half: its widget turns it 45° clockwise, which points the
    /// head to the right with the diagonal as its base.
    /// </summary>
    static Pixels ArrowHead()
    {
        const int S = 64;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                float a = Math.Clamp(x - y + 0.5f, 0, 1);
                p.Set(x, y, new Rgba(255, 255, 255, (byte)(a * 255)));
            }
        return p;
    }

    static Pixels Arrow()
    {
        // Chevrons along u, so scrolling the texture offset moves them.
        const int S = 64;
        var p = new Pixels(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = Math.Abs(y - S / 2);
                int u = (x + d) % S;
                bool on = u < 18;
                p.Set(x, y, on ? new Rgba(255, 230, 60, 235) : new Rgba(255, 255, 255, 0));
            }
        return p;
    }

    static readonly uint[][] Palettes =
    [
        [0xd62828, 0xffffff], [0x1d3557, 0xf1faee], [0x2a9d8f, 0xe9c46a], [0x111111, 0xff006e], [0xff7b00, 0x222222],
        [0x6a4c93, 0xffca3a], [0x00a6fb, 0xffffff], [0x43aa8b, 0x222222], [0xef476f, 0xffd166], [0x8ac926, 0x1982c4],
    ];

    static Pixels Decal(int n)
    {
        // Decals wrap the paint layer: u runs nose to tail, v roof to sill.
        const int W = 256, H = 128;
        var p = new Pixels(W, H);
        var a = Rgba.Hex(Palettes[n][0]);
        var b = Rgba.Hex(Palettes[n][1]);
        p.Fill(a);
        switch (n % 5)
        {
            case 0: // racing stripes
                p.Rect(0, 40, W, 14, b); p.Rect(0, 62, W, 14, b); break;
            case 1: // chequers along the sill
                for (int x = 0; x < W; x += 16) for (int y = 80; y < H; y += 16) if ((x / 16 + y / 16) % 2 == 0) p.Rect(x, y, 16, 16, b);
                break;
            case 2: // flames from the nose
                for (int x = 0; x < W; x++)
                {
                    int h = (int)(30 + 26 * MathF.Sin(x * 0.09f) * MathF.Max(0, 1 - x / 200f));
                    if (x < 200) p.Rect(x, H - 20 - h, 1, h, b);
                }
                break;
            case 3: // dots
                for (int y = 8; y < H; y += 24) for (int x = (y / 24 % 2) * 12; x < W; x += 24) p.Rect(x, y, 10, 10, b);
                break;
            default: // a big number roundel on the door
                for (int y = 0; y < H; y++) for (int x = 0; x < W; x++)
                    if ((x - 128) * (x - 128) + (y - 64) * (y - 64) < 40 * 40) p.Set(x, y, b);
                p.Rect(120, 40, 14, 50, a);
                break;
        }
        return p;
    }

    static Pixels Flag(int n)
    {
        const int W = 96, H = 64;
        var p = new Pixels(W, H);
        var c0 = Rgba.Hex(Palettes[n][0]);
        var c1 = Rgba.Hex(Palettes[n][1]);
        var c2 = Rgba.Hex(Palettes[(n + 3) % 10][0]);
        switch (n % 5)
        {
            case 0: p.Rect(0, 0, 32, H, c0); p.Rect(32, 0, 32, H, c1); p.Rect(64, 0, 32, H, c2); break;
            case 1: p.Rect(0, 0, W, 21, c0); p.Rect(0, 21, W, 22, c1); p.Rect(0, 43, W, 21, c2); break;
            case 2: p.Fill(c0); p.Rect(26, 0, 12, H, c1); p.Rect(0, 26, W, 12, c1); break;
            case 3:
                p.Fill(c1);
                for (int y = 0; y < H; y++) for (int x = 0; x < W; x++) if ((x - 48) * (x - 48) + (y - 32) * (y - 32) < 18 * 18) p.Set(x, y, c0);
                break;
            default:
                for (int y = 0; y < H; y += 8) p.Rect(0, y, W, 4, c0);
                p.Rect(0, 0, 40, 34, c2);
                break;
        }
        return p;
    }

    static byte Clamp(int v) => (byte)Math.Clamp(v, 0, 255);
}
