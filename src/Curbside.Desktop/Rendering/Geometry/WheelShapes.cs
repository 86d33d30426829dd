/*
 * Generates tyre and rim geometry in code, as lists of triangles around an axle along x. Wheel
 * calls Tyre and Rim and joins their results into one two-slot model, though either can be used
 * alone. Rim lays down a lip, a well and a hub common to the styles, then a switch adds the
 * pattern, handing styles 5 to 9 to LaterStyle. The private helpers append to whichever
 * MeshBuilder they are given, so layers are kept apart by small offsets in x and not by drawing
 * order.
 */
using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// A tyre and interchangeable rims, both centred on the axle with the outer face towards +x (turn a
/// right-hand wheel half round). Sized for a 0.34 m tyre; scale the wheel object for other cars.
/// </summary>
public static partial class WheelShapes
{
    public const float Radius = 0.34f;
    /// <summary>
    /// VehicleShapes.WheelLayout also reads this to place wheel centres, so a change here shifts
    /// the wheels on the cars too.
    /// </summary>
    public const float Width = 0.24f;
    public const int Segments = 12;
    /// <summary>
    /// The modulus in Rim; a new style needs this raised as well as a case to draw it.
    /// </summary>
    public const int RimStyles = 10;

    static readonly Rgba Rubber = Rgba.Hex(0x18191b);
    static readonly Rgba Sidewall = Rgba.Hex(0x222326);

    public static ModelData Tyre()
    {
        var m = new ModelData(1);
        var b = new MeshBuilder(m.Slots[0]);
        b.CylinderX(Vector3.Zero, Radius, Width, Segments, Rubber, Sidewall, capLeft: false);
        // The inner face of the tyre, a ring round the rim's well.
        var inner = new MeshBuilder(m.Slots[0]);
        // Spans x from -0.12, flush with the tyre's inner side, to 0.08, just past the rim's well
        // disc at 0.074.
        inner.CylinderX(new Vector3(-0.02f, 0, 0), Radius * 0.7f, Width - 0.04f, Segments, Sidewall, Sidewall, capRight: false);
        // The outer sidewall covers radii 0.238 to 0.34. Rim uses the same 0.7 factor for its
        // outer edge, so change both together or a gap opens between them.
        Ring(b, Width / 2, Radius * 0.7f, Radius, Sidewall);
        m.ShadowHalfSize = new Vector2(Width / 2, Radius);
        return m;
    }

    /// <summary>A whole wheel: the tyre in slot 0 and rim style <paramref name="rimStyle"/> in slot 1.</summary>
    public static ModelData Wheel(int rimStyle)
    {
        var tyre = Tyre();
        var rim = Rim(rimStyle);
        var m = new ModelData(2);
        m.Slots[0].Append(tyre.Slots[0]);
        m.Slots[1].Append(rim.Slots[0]);
        // Gloss belongs to the model and not to a slot's mesh, so appending the slot does not
        // bring it along.
        m.Gloss[1] = rim.Gloss[0];
        return m;
    }

    /// <summary>Rim style <paramref name="style"/> (0 to 9): five-spoke, mesh, steel, turbine, twin-spoke, then the styles of <c>RimStyles.cs</c>.</summary>
    public static ModelData Rim(int style)
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.9f;
        var b = new MeshBuilder(m.Slots[0]);
        // 0.124, which is 4 mm proud of the tyre's sidewall, so the two surfaces do not share a
        // plane.
        float face = Width / 2 + 0.004f;
        float outer = Radius * 0.7f;
        var metal = Rgba.White;
        var dark = new Rgba(90, 92, 96);
        // Every rim: the lip and a dark well behind the spokes, a hub.
        Ring(b, face, outer - 0.025f, outer, metal);
        Disc(b, face - 0.05f, outer, dark);
        b.CylinderX(new Vector3(face - 0.01f, 0, 0), 0.045f, 0.03f, 8, metal, metal, capRight: false);
        // Styles from 10 up wrap round, so 12 draws style 2.
        switch (style % RimStyles)
        {
            case 0: Spokes(b, face, 5, 0.045f, outer, metal, 0); break;
            case 1:
                Spokes(b, face, 10, 0.014f, outer, metal, 0);
                // The hoop sits 2 mm in front of the spokes it crosses, to keep the faces from
                // flickering.
                Ring(b, face + 0.002f, outer * 0.5f, outer * 0.56f, metal);
                break;
            case 2:
                // The plate's radius of 0.218 passes the lip's inner edge at 0.213, so it tucks
                // behind the lip without a gap.
                Disc(b, face - 0.004f, outer - 0.02f, metal);
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6;
                    b.Box(new Vector3(face, MathF.Sin(a) * outer * 0.62f, MathF.Cos(a) * outer * 0.62f), new Vector3(0.006f, 0.03f, 0.03f), dark);
                }
                break;
            case 3: Spokes(b, face, 3, 0.07f, outer, metal, 0.5f); break;
            case 4:
                for (int i = 0; i < 6; i++)
                {
                    // Six pairs, each spoke about 5 degrees either side of the pair's centre line.
                    Spoke(b, face, MathF.Tau * i / 6 - 0.09f, 0.014f, outer, metal, 0);
                    Spoke(b, face, MathF.Tau * i / 6 + 0.09f, 0.014f, outer, metal, 0);
                }
                break;
            default: LaterStyle(b, style % RimStyles, face, outer); break;
        }
        return m;
    }

    static void Spokes(MeshBuilder b, float face, int count, float halfWidth, float outer, Rgba color, float twist)
    {
        for (int i = 0; i < count; i++) Spoke(b, face, MathF.Tau * i / count, halfWidth, outer, color, twist);
    }

    static void Spoke(MeshBuilder b, float face, float angle, float halfWidth, float outer, Rgba color, float twist)
    {
        var dir = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
        // Perpendicular to dir within the wheel's plane, pointing towards increasing angle; angle
        // 0 is +z and a quarter turn is +y.
        var side = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        var tipDir = new Vector3(0, MathF.Sin(angle + twist), MathF.Cos(angle + twist));
        var tipSide = new Vector3(0, MathF.Cos(angle + twist), -MathF.Sin(angle + twist));
        var x0 = new Vector3(face - 0.03f, 0, 0);
        var x1 = new Vector3(face, 0, 0);
        // The root starts at 0.04, inside the hub's radius of 0.045, and the tip ends 0.01 short
        // of the outer edge, under the lip, so both ends are hidden.
        var h0 = dir * 0.04f;
        var t = tipDir * (outer - 0.01f);
        float tipHalf = halfWidth * 0.7f;
        // Four back corners, then the four front ones in the same order; Hexa pairs them by
        // position.
        b.Hexa(x0 + h0 - side * halfWidth, x0 + h0 + side * halfWidth, x0 + t + tipSide * tipHalf, x0 + t - tipSide * tipHalf,
            x1 + h0 - side * halfWidth, x1 + h0 + side * halfWidth, x1 + t + tipSide * tipHalf, x1 + t - tipSide * tipHalf, color);
    }

    /// <summary>A flat ring facing +x at <paramref name="x"/>.</summary>
    static void Ring(MeshBuilder b, float x, float inner, float outer, Rgba color)
    {
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
            var d0 = new Vector3(0, MathF.Sin(a0), MathF.Cos(a0));
            var d1 = new Vector3(0, MathF.Sin(a1), MathF.Cos(a1));
            var p = new Vector3(x, 0, 0);
            // The last argument is a point behind the ring, which makes the quad face +x.
            b.Quad(p + d0 * inner, p + d1 * inner, p + d1 * outer, p + d0 * outer, color, p - Vector3.UnitX);
        }
    }

    static void Disc(MeshBuilder b, float x, float radius, Rgba color)
    {
        var pts = new List<Vector3>();
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            pts.Add(new Vector3(x, MathF.Sin(a) * radius, MathF.Cos(a) * radius));
        }
        b.Polygon(pts, color, new Vector3(x - 1, 0, 0));
    }
}
