using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// A far-off stand-in for one slot of a prop: a stack of tapered boxes, each as wide as the slot's cross-section
/// at its top and foot, in the slot's average colour. A cone or a box is one box (twelve triangles where a cone
/// has a hundred); a lamp post keeps its thin pole under its head and a tree its tiers, so from tens of metres,
/// a few pixels tall, the prop keeps its outline.
/// </summary>
public static class StandIn
{
    const int MaxBoxes = 3;
    // Heights the stack may break at: every distinct height of the slot's corners, or this many even steps.
    const int MaxLevels = 64;

    /// <summary>The stand-in, or the slot itself where no stand-in would be smaller (a wall, a pane).</summary>
    public static MeshData Of(MeshData slot)
    {
        var stand = Stack(slot);
        return stand.TriangleCount < slot.TriangleCount ? stand : slot;
    }

    static MeshData Stack(MeshData slot)
    {
        var result = new MeshData();
        if (slot.Positions.Count == 0) return result;
        var (min, max) = slot.Bounds();
        var levels = Levels(slot, min.Y, max.Y);
        var sections = new Vector4[levels.Count];
        for (int i = 0; i < levels.Count; i++) sections[i] = Section(slot, levels[i]);
        // A height that cuts nothing (a gap between parts) takes the section under it.
        for (int i = 1; i < sections.Length; i++) if (float.IsNaN(sections[i].X)) sections[i] = sections[i - 1];
        for (int i = sections.Length - 2; i >= 0; i--) if (float.IsNaN(sections[i].X)) sections[i] = sections[i + 1];
        // The fewest boxes whose straight tapers keep within a share of the prop's width of the real outline, at
        // most three; when three cannot, the three that stray least.
        float width = MathF.Max(max.X - min.X, max.Z - min.Z);
        var breaks = Breaks(sections, levels, width * 0.1f);
        long r = 0, g = 0, b = 0, a = 0;
        foreach (var c in slot.Colors) { r += c.R; g += c.G; b += c.B; a += c.A; }
        int n = slot.Colors.Count;
        var colour = new Rgba((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
        var builder = new MeshBuilder(result);
        for (int k = 0; k + 1 < breaks.Count; k++)
        {
            int lo = breaks[k], hi = breaks[k + 1];
            var s0 = sections[lo];
            var s1 = sections[hi];
            float y0 = levels[lo], y1 = levels[hi];
            builder.Hexa(
                new(s0.X, y0, s0.Y), new(s0.Z, y0, s0.Y), new(s0.Z, y0, s0.W), new(s0.X, y0, s0.W),
                new(s1.X, y1, s1.Y), new(s1.Z, y1, s1.Y), new(s1.Z, y1, s1.W), new(s1.X, y1, s1.W), colour);
        }
        return result;
    }

    static List<float> Levels(MeshData slot, float bottom, float top)
    {
        var heights = new SortedSet<float>();
        foreach (var p in slot.Positions) heights.Add(MathF.Round(p.Y * 1000f) / 1000f);
        // And just under each: where a wider part starts above a thin one, the thin one's own section.
        foreach (float h in heights.ToArray())
            if (h - 0.005f > bottom) heights.Add(h - 0.005f);
        if (heights.Count <= MaxLevels)
        {
            var list = heights.ToList();
            list[0] = bottom;
            list[^1] = top;
            return list;
        }
        var even = new List<float>(MaxLevels);
        for (int i = 0; i < MaxLevels; i++) even.Add(bottom + (top - bottom) * i / (MaxLevels - 1));
        return even;
    }

    /// <summary>The x and z extents (min x, min z, max x, max z) of the slot where the plane at height <paramref name="y"/> cuts it.</summary>
    static Vector4 Section(MeshData slot, float y)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        void Take(Vector3 p)
        {
            var xz = new Vector2(p.X, p.Z);
            lo = Vector2.Min(lo, xz);
            hi = Vector2.Max(hi, xz);
        }
        var ps = slot.Positions;
        for (int t = 0; t + 2 < ps.Count; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = ps[t + e];
                var b = ps[t + (e + 1) % 3];
                if (MathF.Abs(a.Y - y) < 2e-3f) Take(a);
                else if ((a.Y - y) * (b.Y - y) < 0) Take(a + (b - a) * ((y - a.Y) / (b.Y - a.Y)));
            }
        return lo.X > hi.X ? new Vector4(float.NaN) : new Vector4(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>The level indices the stack breaks at, first and last included.</summary>
    static List<int> Breaks(Vector4[] sections, List<float> levels, float tolerance)
    {
        int n = sections.Length;
        // worst[k, j]: the least of the largest strays of k boxes from level 0 up to level j; from[k, j] the break before j.
        var worst = new float[MaxBoxes + 1, n];
        var from = new int[MaxBoxes + 1, n];
        for (int j = 0; j < n; j++) worst[0, j] = float.MaxValue;
        worst[0, 0] = 0;
        int boxes = MaxBoxes;
        for (int k = 1; k <= MaxBoxes; k++)
        {
            for (int j = 0; j < n; j++)
            {
                worst[k, j] = float.MaxValue;
                for (int i = 0; i < j; i++)
                {
                    if (worst[k - 1, i] == float.MaxValue) continue;
                    float w = MathF.Max(worst[k - 1, i], Stray(sections, levels, i, j));
                    if (w < worst[k, j]) (worst[k, j], from[k, j]) = (w, i);
                }
            }
            if (worst[k, n - 1] <= tolerance)
            {
                boxes = k;
                break;
            }
        }
        var breaks = new List<int> { n - 1 };
        for (int k = boxes, j = n - 1; k > 0; k--) breaks.Add(j = from[k, j]);
        breaks.Reverse();
        return breaks;
    }

    /// <summary>How far a straight taper from level <paramref name="from"/> to <paramref name="to"/> strays from the sections between.</summary>
    static float Stray(Vector4[] sections, List<float> levels, int from, int to)
    {
        float most = 0;
        for (int k = from + 1; k < to; k++)
        {
            float f = (levels[k] - levels[from]) / (levels[to] - levels[from]);
            var d = Vector4.Abs(Vector4.Lerp(sections[from], sections[to], f) - sections[k]);
            most = MathF.Max(most, MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)));
        }
        return most;
    }
}
