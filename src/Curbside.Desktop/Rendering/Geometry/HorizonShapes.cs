/*
 * Builds one mesh of flat quads standing on y = 0 in a circle round the origin. Ring walks the
 * circle piece by piece, takes each piece's variation from Hash, and has Block, Tree or Crane add
 * it through a shared MeshBuilder. The same radius and style give the same ring each time.
 */
using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// A distant ring of silhouettes round the whole level, facing in: the fog softens it into a horizon with
/// depth. Styles: 0 a treeline, 1 a town's skyline, 2 a harbour's sheds and cranes, 3 a city's towers.
/// </summary>
public static class HorizonShapes
{
    public static ModelData Ring(float radius, int style)
    {
        var model = new ModelData(1);
        var b = new MeshBuilder(model.Slots[0]);
        int pieces = style == 0 ? 180 : 90;
        for (int i = 0; i < pieces; i++)
        {
            float a0 = i * MathF.Tau / pieces, a1 = (i + 1) * MathF.Tau / pieces;
            float h = Hash(i, style);
            // The same salt three times keeps the shade a neutral grey, from 200 to 255.
            var shade = new Rgba((byte)(200 + 55 * Hash(i, 7)), (byte)(200 + 55 * Hash(i, 7)), (byte)(200 + 55 * Hash(i, 7)));
            switch (style)
            {
                case 0:
                    // Overlapping conifers, a little in and out of the ring.
                    Tree(b, radius * (0.97f + 0.06f * Hash(i, 3)), (a0 + a1) / 2, 5f + 7f * h, 3.5f + 2f * h, shade);
                    break;
                case 2:
                    Block(b, radius, a0, a1, 5f + 6f * h, shade);
                    // Pieces 4, 15, 26 and so on to 81 get a crane: eight in the ring, slightly in
                    // front of the sheds.
                    if (i % 11 == 4) Crane(b, radius * 0.98f, (a0 + a1) / 2, shade);
                    break;
                default:
                    // Squaring h makes low buildings common and tall ones rare: h = 0.5 gives 17.5
                    // for style 1 and 30.5 for the others.
                    float tall = style == 1 ? 10f + 30f * h * h : 18f + 50f * h * h;
                    Block(b, radius * (0.97f + 0.05f * Hash(i, 5)), a0, a1, tall, shade);
                    break;
            }
        }
        return model;
    }

    static Vector3 At(float radius, float angle, float y) => new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>A flat face between two angles, facing the middle of the ring.</summary>
    static void Block(MeshBuilder b, float radius, float a0, float a1, float height, Rgba shade)
    {
        var p0 = At(radius, a0, 0);
        var p1 = At(radius, a1, 0);
        // The last argument lies well beyond the ring; Quad turns its face away from it, hence
        // towards the middle.
        b.Quad(p0, p1, p1 + new Vector3(0, height, 0), p0 + new Vector3(0, height, 0), shade, (p0 + p1) * 2);
    }

    static void Tree(MeshBuilder b, float radius, float angle, float height, float width, Rgba shade)
    {
        var centre = At(radius, angle, 0);
        // The ring's tangent at this angle, half a tree wide; the top keeps 5% of it.
        var side = Vector3.Normalize(new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle))) * (width / 2);
        var outside = centre * 2;
        b.Quad(centre - side, centre + side, centre + side * 0.05f + new Vector3(0, height, 0), centre - side * 0.05f + new Vector3(0, height, 0), shade, outside);
    }

    static void Crane(MeshBuilder b, float radius, float angle, Rgba shade)
    {
        var foot = At(radius, angle, 0);
        var side = Vector3.Normalize(new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle)));
        var outside = foot * 2;
        var up = new Vector3(0, 1, 0);
        foreach (float s in new[] { -6f, 6f })
        {
            var leg = foot + side * s;
            b.Quad(leg - side * 0.6f, leg + side * 0.6f, leg + side * 0.6f + up * 34, leg - side * 0.6f + up * 34, shade, outside);
        }
        // The boom runs from 16 on one side of the foot to 24 on the other, its top at 34.2 just
        // covering the legs' 34.
        var boomLow = foot - side * 16 + up * 32;
        b.Quad(boomLow, boomLow + side * 40, boomLow + side * 40 + up * 2.2f, boomLow + up * 2.2f, shade, outside);
    }

    static float Hash(int i, int salt)
    {
        // The products overflow and must wrap, so this needs unchecked arithmetic. The result runs
        // from 0 to 1 inclusive.
        uint h = (uint)(i * 374761393 + salt * 668265263 + 99);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }
}
