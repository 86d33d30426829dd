using System.Numerics;

namespace Curbside.LevelTool;

/// <summary>What stands between the start and the finish. Each stretch spreads itself over its share of the lot.</summary>
static class Stretches
{
    static float At(float z0, float z1, int i, int n) => z0 + (z1 - z0) * (i + 0.5f) / n;

    /// <summary>Rows of cones from alternate sides, each reaching <paramref name="reach"/> past the middle; bollards stand firm.</summary>
    public static Stretch Slalom(int rows, float reach = 0, bool bollards = false, bool flip = false) =>
        new(bollards ? "bollards" : "slalom", (d, s, z0, z1) =>
        {
            for (int i = 0; i < rows; i++)
            {
                float z = At(z0, z1, i, rows), side = (i % 2 == 0) ^ flip ? -1 : 1;
                float from = side * (s.Half - 0.6f), to = -side * reach;
                int count = (int)MathF.Ceiling(MathF.Abs(to - from) / 1.8f) + 1;
                for (int c = 0; c < count; c++) d.Cone(from + (to - from) * c / (count - 1), z, topples: !bollards);
            }
        });

    /// <summary>Walls from alternate sides, each reaching <paramref name="reach"/> past the middle.</summary>
    public static Stretch Chicane(int walls, float reach = 0, bool flip = false) =>
        new("chicane", (d, s, z0, z1) =>
        {
            for (int i = 0; i < walls; i++)
            {
                float z = At(z0, z1, i, walls), side = (i % 2 == 0) ^ flip ? -1 : 1;
                float from = side * s.Half, to = -side * reach;
                d.Wall((from + to) / 2, z, MathF.Abs(to - from), 0.4f);
            }
        });

    /// <summary>Container stacks laid end to end from alternate sides, each reaching <paramref name="reach"/> past the middle.</summary>
    public static Stretch Stacks(int rows, float reach = 0, int tiers = 2, bool flip = false) =>
        new("stacks", (d, s, z0, z1) =>
        {
            for (int i = 0; i < rows; i++)
            {
                float z = At(z0, z1, i, rows), side = (i % 2 == 0) ^ flip ? -1 : 1;
                float from = side * s.Half, to = -side * reach, length = MathF.Abs(to - from);
                int n = (int)MathF.Ceiling(length / 6.1f);
                float each = length / n;
                for (int k = 0; k < n; k++)
                    d.Stack(from + (to - from) * (k + 0.5f) / n, z, 90, 2.44f, each - 0.1f, 1 + (i + k) % tiers);
            }
        });

    /// <summary>Cars crossing the lot to and fro, one lane each.</summary>
    public static Stretch Traffic(int cars, int style = 0) =>
        new("traffic", (d, s, z0, z1) =>
        {
            for (int i = 0; i < cars; i++)
            {
                float z = At(z0, z1, i, cars), x = s.Half - 3;
                int st = style == 0 ? 1 + (i + d.Level) % 4 : style;
                var east = (new Vector2(x, z), 90f);
                var west = (new Vector2(-x, z), 270f);
                if (i % 2 == 0) d.Traffic(st, 0.5f, east, west); else d.Traffic(st, 0.5f, west, east);
            }
        });

    /// <summary>Crates (a forklift's load) sliding across the lot.</summary>
    public static Stretch Crates(int crates, float size = 2.5f) =>
        new("crates", (d, s, z0, z1) =>
        {
            for (int i = 0; i < crates; i++)
            {
                float z = At(z0, z1, i, crates), x = s.Half - 2;
                var a = new Vector2(x, z);
                var b = new Vector2(-x, z);
                if (i % 2 == 0) d.Mover(-x, z, new(size, size), 0, 0.5f, a, b);
                else d.Mover(x, z, new(size, size), 0, 0.5f, b, a);
            }
        });

    /// <summary>A wall across the lot with a boom gate at <paramref name="x"/>.</summary>
    public static Stretch Gate(float x, float width = 5f) =>
        new("gate", (d, s, z0, z1) =>
        {
            float z = (z0 + z1) / 2, l = x - width / 2, r = x + width / 2;
            if (l > -s.Half) d.Wall((-s.Half + l) / 2, z, l + s.Half, 0.4f);
            if (r < s.Half) d.Wall((r + s.Half) / 2, z, s.Half - r, 0.4f);
            d.Gate(x, z, width);
        });

    /// <summary>A wall across the lot with a gate at <paramref name="x"/> that opens and shuts on its own timer.</summary>
    public static Stretch TimedGate(float x, float width = 5f, float period = 8f, float openFor = 4f, float phase = 0f) =>
        new("timed gate", (d, s, z0, z1) =>
        {
            float z = (z0 + z1) / 2, l = x - width / 2, r = x + width / 2;
            if (l > -s.Half) d.Wall((-s.Half + l) / 2, z, l + s.Half, 0.4f);
            if (r < s.Half) d.Wall((r + s.Half) / 2, z, s.Half - r, 0.4f);
            d.TimedGate(x, z, width, period, openFor, phase);
        });

    /// <summary>A narrow walled lane the car must take, with walls across the lot either side of it.</summary>
    public static Stretch Ramp(float x, float width = 3.6f, float length = 12f) =>
        new("ramp", (d, s, z0, z1) =>
        {
            float z = (z0 + z1) / 2, l = x - width / 2 - 0.2f, r = x + width / 2 + 0.2f;
            length = MathF.Min(length, z1 - z0);
            d.Wall(l, z, 0.4f, length).Wall(r, z, 0.4f, length);
            if (l - 0.2f > -s.Half) d.Wall((-s.Half + l - 0.2f) / 2, z, l - 0.2f + s.Half, 0.4f);
            if (r + 0.2f < s.Half) d.Wall((r + 0.2f + s.Half) / 2, z, s.Half - r - 0.2f, 0.4f);
        });

    /// <summary>A container open at both ends to drive through, walls across the lot either side of it.</summary>
    public static Stretch Tunnel(float x, float length = 10f) =>
        new("tunnel", (d, s, z0, z1) =>
        {
            float z = (z0 + z1) / 2, w = 3.8f;
            d.Container(x, z, width: w, length: length);
            float l = x - w / 2, r = x + w / 2, wz = z - length / 2 + 0.3f;
            if (l > -s.Half) d.Wall((-s.Half + l) / 2, wz, l + s.Half, 0.4f);
            if (r < s.Half) d.Wall((r + s.Half) / 2, wz, s.Half - r, 0.4f);
        });

    /// <summary>A wall across the lot with a wide opening, a spinning bar in the middle of it.</summary>
    public static Stretch Windmill(float x, float bar = 6f) =>
        new("windmill", (d, s, z0, z1) =>
        {
            float z = (z0 + z1) / 2, half = bar / 2 + 4.2f, l = x - half, r = x + half;
            if (l > -s.Half) d.Wall((-s.Half + l) / 2, z, l + s.Half, 0.4f);
            if (r < s.Half) d.Wall((r + s.Half) / 2, z, s.Half - r, 0.4f);
            d.Rotator(x, z, bar);
        });

    /// <summary>Coins in a curve <paramref name="offset"/> to the side of the middle: worth a detour, never on the way.</summary>
    public static Stretch Coins(float offset, int count = 4) =>
        new("coins", (d, s, z0, z1) =>
        {
            for (int i = 0; i < count; i++)
                d.Coin(Math.Clamp(offset + MathF.Sin(i * 1.3f) * 1.5f, -s.Half + 1, s.Half - 1), At(z0, z1, i, count));
        });

    /// <summary>A car park's grid of pillars, <paramref name="columns"/> across.</summary>
    public static Stretch Pillars(int columns, int rows, float shift = 0) =>
        new("pillars", (d, s, z0, z1) =>
        {
            float pitch = s.Width / (columns + 1);
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                    d.Pillar(-s.Half + pitch * (c + 1) + (r % 2 == 0 ? shift : -shift), At(z0, z1, r, rows));
        });

    /// <summary>Cars parked along both side fences.</summary>
    public static Stretch Verges(float pitch = 6.5f) =>
        new("verges", (d, s, z0, z1) =>
        {
            int n = Math.Max(1, (int)((z1 - z0) / pitch));
            d.CarLine(-s.Half + 1.6f, z0 + pitch / 2, pitch, n, 0).CarLine(s.Half - 1.6f, z0 + pitch / 2, pitch, n, 180);
        });

    /// <summary>A truck that drives down the lot's side once: the level fails when it reaches the end of its run.</summary>
    public static Stretch Truck(int side, float speed) =>
        new("truck", (d, s, z0, z1) =>
        {
            float x = side * (s.Half - 2.2f);
            d.WayPointMover(x, s.Bottom + 3, 0, speed, new Vector2(x, s.Top - 3));
        });
}
