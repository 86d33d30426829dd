using System.Numerics;

namespace Curbside.LevelTool;

/// <summary>The parking tasks a level can end with.</summary>
static class Finishes
{
    /// <summary>A row of cars side by side with the bay at <paramref name="gap"/>, a wall behind.</summary>
    public static Finish Row(float x, int gap = 3, bool reverse = false, float pitch = 3f, int count = 7) =>
        new(reverse ? "reverse row" : "row", reverse ? 14 : 11, (d, s) =>
        {
            float z = s.Top - 6, x0 = x - gap * pitch;
            d.CarRow(x0, z, pitch, count, reverse ? 180 : 0, gap);
            d.Wall(x0 + (count - 1) * pitch / 2, z + 3.4f, count * pitch + 1, 0.4f);
            d.Spot(x, z, reverse ? 180 : 0, pitch - 0.1f, 5.6f, reverse);
        });

    /// <summary>Bays at 45 degrees (mirrored turns them the other way), a wall behind.</summary>
    public static Finish Angled(float x, bool reverse = false, bool mirror = false, float pitch = 4f) =>
        new(reverse ? "reverse angled" : "angled", reverse ? 17 : 15, (d, s) =>
        {
            float z = s.Top - 9, yaw = (mirror ? -45 : 45) + (reverse ? 180 : 0);
            for (int k = -3; k <= 3; k++)
            {
                float cx = x + k * pitch;
                if (k != 0 && MathF.Abs(cx) < s.Half - 2.2f) d.Car(cx, z, yaw);
            }
            d.Wall(0, z + 5.5f, s.Width - 2, 0.4f);
            d.Spot(x, z, yaw, 2.9f, 5.6f, reverse);
        });

    /// <summary>Parallel parking between cars along a kerb on one side (−1 west, +1 east), backwards in.</summary>
    public static Finish Kerbside(int side, float bay = 7.2f, float pitch = 7.2f) =>
        new("kerbside", 2 * pitch + 19, (d, s) =>
        {
            float line = side * (s.Half - 8.4f), kerb = side * (s.Half - 6.6f), z = s.Top - 16;
            d.Kerb(kerb, z, 0.3f, 4 * pitch + 6);
            d.CarLine(line, z - 2 * pitch, pitch, 5, 0, 2);
            d.Spot(line, z, 0, 2.6f, bay, reverse: true);
        });

    /// <summary>A loading dock: a container closed at the back, its open end facing south, entered either way.</summary>
    public static Finish Dock(float x, bool reverse = true) =>
        new(reverse ? "dock" : "box", reverse ? 16 : 13, (d, s) =>
        {
            float z = s.Top - 5.7f;
            d.Container(x, z, yaw: 180, width: 3.6f, length: 9f, closedBack: true);
            d.Spot(x, z + 1.5f, reverse ? 180 : 0, 3f, 5.6f, reverse);
        });

    /// <summary>A loading dock in the side fence (−1 west, +1 east), open toward the middle of the lot.</summary>
    public static Finish SideDock(int side, bool reverse = true) =>
        new(reverse ? "side dock" : "side box", 15, (d, s) =>
        {
            float z = s.Top - 8, x = side * (s.Half - 5.2f), yaw = -side * 90;
            d.Container(x, z, yaw: yaw, width: 3.6f, length: 9f, closedBack: true);
            d.Spot(x + side * 1.5f, z, reverse ? yaw : yaw + 180, 3f, 5.6f, reverse);
            d.Car(x, z + 4.6f, 90).Car(x, z - 4.6f, 90);
        });

    /// <summary>A dead-end alley with the bay at its end: it can only be reached backwards.</summary>
    public static Finish Alley(float x, float width = 3.6f, float length = 17f) =>
        new("alley", length + 4, (d, s) =>
        {
            float z = s.Top - length / 2;
            d.Wall(x - width / 2 - 0.2f, z, 0.4f, length).Wall(x + width / 2 + 0.2f, z, 0.4f, length);
            d.Spot(x, s.Top - 4.5f, 180, width - 0.6f, 6f, reverse: true);
        });
}
