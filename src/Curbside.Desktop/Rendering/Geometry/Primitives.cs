/*
 * Builds one-slot models for simple solids and a flat ground sheet at their final size, so
 * MeshCatalog returns them without the Scale step it gives sized props. Box and Cylinder hand
 * their faces to a MeshBuilder, while Plane and Sphere write vertices straight into the slot,
 * supplying normals and texture coordinates themselves. Vertices are white, which leaves the
 * material's colour untinted.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>Sized primitives whose faces span the texture once, so a material's tiling sets the repeat.</summary>
public static class Primitives
{
    public static ModelData Box(Vector3 size)
    {
        var m = new ModelData(1);
        new MeshBuilder(m.Slots[0]) { FaceUvs = true }.Box(Vector3.Zero, size, Rgba.White);
        // Half the footprint plus a 0.1 margin: a 2 by 4 box gives (1.1, 2.1).
        m.ShadowHalfSize = new Vector2(size.X, size.Z) / 2 + new Vector2(0.1f);
        return m;
    }

    public static ModelData Plane(float width, float length)
    {
        var m = new ModelData(1);
        float x = width / 2, z = length / 2;
        var d = m.Slots[0];
        var n = WorldAxes.Up;
        // u runs along -x (the object's right), v along +z.
        d.Add(new(x, 0, -z), n, new(0, 0), Rgba.White); d.Add(new(-x, 0, -z), n, new(1, 0), Rgba.White); d.Add(new(-x, 0, z), n, new(1, 1), Rgba.White);
        // There is no index list, so the second triangle repeats two corners; both wind so that
        // their cross product points up, like n.
        d.Add(new(x, 0, -z), n, new(0, 0), Rgba.White); d.Add(new(-x, 0, z), n, new(1, 1), Rgba.White); d.Add(new(x, 0, z), n, new(0, 1), Rgba.White);
        return m;
    }

    public static ModelData Cylinder(float radius, float height, int segments = 12)
    {
        var m = new ModelData(1);
        new MeshBuilder(m.Slots[0]).ConeY(Vector3.Zero, radius, radius, height, segments, Rgba.White, bottom: true);
        m.ShadowHalfSize = new Vector2(radius + 0.1f);
        return m;
    }

    public static ModelData Sphere(float radius, int segments = 12, int rings = 7)
    {
        var m = new ModelData(1);
        var d = m.Slots[0];
        for (int r = 0; r < rings; r++)
        {
            float t0 = MathF.PI * r / rings, t1 = MathF.PI * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float p0 = MathF.Tau * s / segments, p1 = MathF.Tau * (s + 1) / segments;
                // A point on the unit sphere, so it serves as the smooth normal and, times radius,
                // as the position.
                Vector3 P(float t, float p) => new(MathF.Sin(t) * MathF.Sin(p), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(p));
                Vector3 a = P(t0, p0), b = P(t1, p0), c = P(t1, p1), e = P(t0, p1);
                Vector2 U(float t, float p) => new(p / MathF.Tau, t / MathF.PI);
                // At the top pole a and e coincide, as b and c do at the bottom, so each end ring
                // drops its empty triangle: 12 segments by 7 rings give 144 triangles.
                if (r > 0) { d.Add(a * radius, a, U(t0, p0), Rgba.White); d.Add(b * radius, b, U(t1, p0), Rgba.White); d.Add(e * radius, e, U(t0, p1), Rgba.White); }
                if (r < rings - 1) { d.Add(e * radius, e, U(t0, p1), Rgba.White); d.Add(b * radius, b, U(t1, p0), Rgba.White); d.Add(c * radius, c, U(t1, p1), Rgba.White); }
            }
        }
        m.ShadowHalfSize = new Vector2(radius);
        return m;
    }
}
