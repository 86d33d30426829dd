using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// Adds simple solids to a <see cref="MeshData"/>. Faces are wound counter-clockwise seen from outside;
/// convex pieces orient themselves against their own centre, so callers may list corners in any turn.
/// Texture coordinates are planar, in metres times <see cref="UvScale"/>.
/// </summary>
public sealed class MeshBuilder(MeshData target)
{
    public MeshData Target { get; } = target;

    /// <summary>Applied to every point added.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public float UvScale { get; set; } = 1f;

    /// <summary>Each quad spans the texture once (0 to 1), as primitive boxes and planes do.</summary>
    public bool FaceUvs { get; set; }

    /// <summary>A quad facing away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        var centre = (a + b + c + d) / 4;
        if (Vector3.Dot(n, centre - inside) < 0) { (b, d) = (d, b); n = -n; }
        if (FaceUvs)
        {
            TriUv(a, b, c, color, n, new(0, 1), new(1, 1), new(1, 0));
            TriUv(a, c, d, color, n, new(0, 1), new(1, 0), new(0, 0));
            return;
        }
        Tri(a, b, c, color, n);
        Tri(a, c, d, color, n);
    }

    void TriUv(Vector3 a, Vector3 b, Vector3 c, Rgba color, Vector3 normal, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, Transform));
        Target.Add(a, n, ua, color);
        Target.Add(b, n, ub, color);
        Target.Add(c, n, uc, color);
    }

    /// <summary>A quad wound as given (counter-clockwise seen from the front).</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        var n = Vector3.Cross(b - a, c - a);
        Tri(a, b, c, color, n);
        Tri(a, c, d, color, n);
    }

    public void Polygon(IReadOnlyList<Vector3> points, Rgba color, Vector3 inside)
    {
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;
        var n = Vector3.Zero;
        for (int i = 1; i + 1 < points.Count; i++) n += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        bool flip = Vector3.Dot(n, centre - inside) < 0;
        for (int i = 1; i + 1 < points.Count; i++)
        {
            if (flip) Tri(points[0], points[i + 1], points[i], color, -n);
            else Tri(points[0], points[i], points[i + 1], color, n);
        }
    }

    /// <summary>An axis-aligned box around <paramref name="centre"/>.</summary>
    public void Box(Vector3 centre, Vector3 size, Rgba color, bool bottom = true)
    {
        var h = size / 2;
        Hexa(
            centre + new Vector3(-h.X, -h.Y, -h.Z), centre + new Vector3(h.X, -h.Y, -h.Z),
            centre + new Vector3(h.X, -h.Y, h.Z), centre + new Vector3(-h.X, -h.Y, h.Z),
            centre + new Vector3(-h.X, h.Y, -h.Z), centre + new Vector3(h.X, h.Y, -h.Z),
            centre + new Vector3(h.X, h.Y, h.Z), centre + new Vector3(-h.X, h.Y, h.Z), color, bottom);
    }

    /// <summary>A six-faced solid from four bottom and four top corners listed in the same turn.</summary>
    public void Hexa(Vector3 b0, Vector3 b1, Vector3 b2, Vector3 b3, Vector3 t0, Vector3 t1, Vector3 t2, Vector3 t3, Rgba color, bool bottom = true)
    {
        var inside = (b0 + b1 + b2 + b3 + t0 + t1 + t2 + t3) / 8;
        Quad(t0, t1, t2, t3, color, inside);
        if (bottom) Quad(b0, b1, b2, b3, color, inside);
        Quad(b0, b1, t1, t0, color, inside);
        Quad(b1, b2, t2, t1, color, inside);
        Quad(b2, b3, t3, t2, color, inside);
        Quad(b3, b0, t0, t3, color, inside);
    }

    /// <summary>
    /// Extrudes a convex side profile (points in z, y) across x, each point at its own half width, so a
    /// cabin can lean inwards towards its roof. Faces listed in <paramref name="skipStrips"/> are left out
    /// (the caller fills them with glass).
    /// </summary>
    public void Extrude(IReadOnlyList<Vector2> profileZy, IReadOnlyList<float> halfWidths, Rgba color, float centreX = 0, ISet<int>? skipStrips = null, bool sides = true)
    {
        int n = profileZy.Count;
        var right = new Vector3[n];
        var left = new Vector3[n];
        var inside = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            right[i] = new Vector3(centreX - halfWidths[i], profileZy[i].Y, profileZy[i].X);
            left[i] = new Vector3(centreX + halfWidths[i], profileZy[i].Y, profileZy[i].X);
            inside += (right[i] + left[i]) / 2;
        }
        inside /= n;
        for (int i = 0; i < n; i++)
        {
            if (skipStrips?.Contains(i) == true) continue;
            int j = (i + 1) % n;
            Quad(right[i], left[i], left[j], right[j], color, inside);
        }
        if (!sides) return;
        Polygon(right, color, inside);
        Polygon(left, color, inside);
    }

    /// <summary>A cylinder along x (a wheel's axle), with smooth sides and flat caps.</summary>
    public void CylinderX(Vector3 centre, float radius, float width, int segments, Rgba side, Rgba cap, bool capLeft = true, bool capRight = true)
    {
        float hx = width / 2;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var n0 = new Vector3(0, MathF.Sin(a0), MathF.Cos(a0));
            var n1 = new Vector3(0, MathF.Sin(a1), MathF.Cos(a1));
            var p0r = centre + new Vector3(-hx, 0, 0) + n0 * radius;
            var p1r = centre + new Vector3(-hx, 0, 0) + n1 * radius;
            var p0l = centre + new Vector3(hx, 0, 0) + n0 * radius;
            var p1l = centre + new Vector3(hx, 0, 0) + n1 * radius;
            SmoothTri(p0r, n0, p1r, n1, p1l, n1, side);
            SmoothTri(p0r, n0, p1l, n1, p0l, n0, side);
            if (capLeft) Tri(centre + new Vector3(hx, 0, 0), p1l, p0l, cap, Vector3.UnitX);
            if (capRight) Tri(centre + new Vector3(-hx, 0, 0), p0r, p1r, cap, -Vector3.UnitX);
        }
    }

    /// <summary>A cone standing on y = base with smooth sides.</summary>
    /// <param name="top">False for a band with another standing on it, whose cap nobody sees.</param>
    public void ConeY(Vector3 baseCentre, float radius, float topRadius, float height, int segments, Rgba color, bool bottom = false, bool top = true)
    {
        float slope = (radius - topRadius) / height;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var b0 = baseCentre + d0 * radius;
            var b1 = baseCentre + d1 * radius;
            var t0 = baseCentre + d0 * topRadius + new Vector3(0, height, 0);
            var t1 = baseCentre + d1 * topRadius + new Vector3(0, height, 0);
            SmoothTri(b0, n0, b1, n1, t1, n1, color);
            if (topRadius > 0)
            {
                SmoothTri(b0, n0, t1, n1, t0, n0, color);
                if (top) Tri(baseCentre + new Vector3(0, height, 0), t0, t1, color, WorldAxes.Up);
            }
            if (bottom) Tri(baseCentre, b1, b0, color, -WorldAxes.Up);
        }
    }

    void Tri(Vector3 a, Vector3 b, Vector3 c, Rgba color, Vector3 normal)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        var n = Vector3.TransformNormal(normal, Transform);
        n = n.LengthSquared() < 1e-12f ? WorldAxes.Up : Vector3.Normalize(n);
        var (ua, ub, uc) = (PlanarUv(a, n), PlanarUv(b, n), PlanarUv(c, n));
        Target.Add(a, n, ua, color);
        Target.Add(b, n, ub, color);
        Target.Add(c, n, uc, color);
    }

    void SmoothTri(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc, Rgba color)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        na = Vector3.Normalize(Vector3.TransformNormal(na, Transform));
        nb = Vector3.Normalize(Vector3.TransformNormal(nb, Transform));
        nc = Vector3.Normalize(Vector3.TransformNormal(nc, Transform));
        var face = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(face, na + nb + nc) < 0) (b, nb, c, nc) = (c, nc, b, nb);
        Target.Add(a, na, PlanarUv(a, na), color);
        Target.Add(b, nb, PlanarUv(b, nb), color);
        Target.Add(c, nc, PlanarUv(c, nc), color);
    }

    Vector2 PlanarUv(Vector3 p, Vector3 n)
    {
        var an = Vector3.Abs(n);
        Vector2 uv = an.Y >= an.X && an.Y >= an.Z ? new Vector2(p.X, p.Z)
            : an.X >= an.Z ? new Vector2(p.Z, -p.Y)
            : new Vector2(p.X, -p.Y);
        return uv * UvScale;
    }
}
