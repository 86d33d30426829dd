using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// A far-off stand-in for one slot of a prop: a tapered box round its triangles, as wide at the top and the
/// foot as the slot is there, in the slot's average colour. Twelve triangles where a cone has a hundred; from
/// tens of metres, a few pixels tall, it reads the same.
/// </summary>
public static class StandIn
{
    public static MeshData Of(MeshData slot)
    {
        var result = new MeshData();
        if (slot.Positions.Count == 0) return result;
        var (min, max) = slot.Bounds();
        float height = max.Y - min.Y;
        // The extents of the top and bottom tenth of the slot's height.
        var lowMin = new Vector2(float.MaxValue);
        var lowMax = new Vector2(float.MinValue);
        var highMin = lowMin;
        var highMax = lowMax;
        long r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < slot.Positions.Count; i++)
        {
            var p = slot.Positions[i];
            var xz = new Vector2(p.X, p.Z);
            if (p.Y <= min.Y + height * 0.1f) { lowMin = Vector2.Min(lowMin, xz); lowMax = Vector2.Max(lowMax, xz); }
            if (p.Y >= max.Y - height * 0.1f) { highMin = Vector2.Min(highMin, xz); highMax = Vector2.Max(highMax, xz); }
            var c = slot.Colors[i];
            r += c.R; g += c.G; b += c.B; a += c.A;
        }
        int n = slot.Positions.Count;
        var colour = new Rgba((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
        Vector3 Low(float x, float z) => new(x, min.Y, z);
        Vector3 High(float x, float z) => new(x, max.Y, z);
        var b0 = Low(lowMin.X, lowMin.Y); var b1 = Low(lowMax.X, lowMin.Y); var b2 = Low(lowMax.X, lowMax.Y); var b3 = Low(lowMin.X, lowMax.Y);
        var t0 = High(highMin.X, highMin.Y); var t1 = High(highMax.X, highMin.Y); var t2 = High(highMax.X, highMax.Y); var t3 = High(highMin.X, highMax.Y);
        new MeshBuilder(result).Hexa(b0, b1, b2, b3, t0, t1, t2, t3, colour);
        return result;
    }
}
