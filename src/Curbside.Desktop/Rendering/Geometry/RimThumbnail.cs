using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// A rim's picture for its garage card ("rim0" to "rim9"): the rim mesh itself seen face on inside its tyre, flat
/// shaded under the steel finish the car wears, drawn once at three times the size and filtered down so its
/// thin spokes stay smooth.
/// </summary>
public static class RimThumbnail
{
    public const int Size = 128;
    const int Supersample = 3;

    static readonly Rgba Rubber = Rgba.Hex(0x1c1d20);
    static readonly Rgba Sidewall = Rgba.Hex(0x2e3035);

    /// <summary>The steel material's tint over the rims' vertex colours, as the car draws them.</summary>
    static readonly Vector3 Steel = new(0.72f, 0.74f, 0.78f);

    public static Pixels Build(int style)
    {
        int big = Size * Supersample;
        var colour = new Vector4[big * big];
        float centre = big / 2f, scale = (big / 2f - Supersample) / WheelShapes.Radius;
        Disc(colour, big, centre, centre - Supersample, Rubber);
        Disc(colour, big, centre, (centre - Supersample) * 0.93f, Sidewall);
        Disc(colour, big, centre, (centre - Supersample) * 0.86f, Rubber);

        var mesh = WheelShapes.Rim(style).Slots[0];
        // Back to front along the axle: the outer face (towards +x) last.
        var order = Enumerable.Range(0, mesh.TriangleCount)
            .Where(t => mesh.Normals[t * 3].X > 0.2f)
            .OrderBy(t => mesh.Positions[t * 3].X + mesh.Positions[t * 3 + 1].X + mesh.Positions[t * 3 + 2].X);
        var facing = order.ToList();
        float back = facing.Count == 0 ? 0 : facing.Min(Depth), front = facing.Count == 0 ? 1 : facing.Max(Depth);
        foreach (int t in facing)
        {
            var n = mesh.Normals[t * 3];
            var c = mesh.Colors[t * 3];
            float light = 0.62f + 0.38f * n.X;
            // What stands out of the wheel catches more light, so gloss-black spokes still show over their well.
            float near = front > back ? (Depth(t) - back) / (front - back) : 1;
            var tint = new Vector3(c.R, c.G, c.B) / 255f * Steel * light * (0.7f + 0.3f * near) + new Vector3(0.14f * near);
            Vector2 P(int i) => new(centre + mesh.Positions[t * 3 + i].Z * scale, centre - mesh.Positions[t * 3 + i].Y * scale);
            Triangle(colour, big, P(0), P(1), P(2), tint);
        }
        return Down(colour, big);

        float Depth(int t) => (mesh.Positions[t * 3].X + mesh.Positions[t * 3 + 1].X + mesh.Positions[t * 3 + 2].X) / 3;
    }

    static void Disc(Vector4[] colour, int big, float centre, float radius, Rgba c)
    {
        var v = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, 1);
        for (int y = 0; y < big; y++)
            for (int x = 0; x < big; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                if (dx * dx + dy * dy <= radius * radius) colour[y * big + x] = v;
            }
    }

    static void Triangle(Vector4[] colour, int big, Vector2 a, Vector2 b, Vector2 c, Vector3 tint)
    {
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(big - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(big - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Cross(b - a, p - a) / area, w1 = Cross(c - b, p - b) / area, w2 = Cross(a - c, p - c) / area;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                // A soft sheen from the top of the wheel down, so flat steel still reads as metal.
                float sheen = 1.12f - 0.24f * y / big;
                colour[y * big + x] = new Vector4(Vector3.Min(tint * sheen, Vector3.One), 1);
            }
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>Each pixel the mean of its block, colour weighted by cover, so the tyre's edge fades out.</summary>
    static Pixels Down(Vector4[] colour, int big)
    {
        var p = new Pixels(Size, Size);
        const float n = Supersample * Supersample;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                for (int j = 0; j < Supersample; j++)
                    for (int i = 0; i < Supersample; i++)
                    {
                        var v = colour[(y * Supersample + j) * big + x * Supersample + i];
                        sum += new Vector4(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W);
                    }
                if (sum.W <= 0) continue;
                var rgb = new Vector3(sum.X, sum.Y, sum.Z) / sum.W;
                p.Set(x, y, new Rgba(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(sum.W / n)));
            }
        return p;
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
