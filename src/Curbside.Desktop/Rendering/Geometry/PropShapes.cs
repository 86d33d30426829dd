using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>Level props. Each stands on y = 0 unless it says otherwise; sizes in metres.</summary>
public static class PropShapes
{
    static readonly Rgba Orange = Rgba.Hex(0xff6a13);
    static readonly Rgba White = Rgba.Hex(0xf4f4f0);
    static readonly Rgba Red = Rgba.Hex(0xd42a22);
    static readonly Rgba Concrete = Rgba.Hex(0xb9b5ac);
    static readonly Rgba Dark = Rgba.Hex(0x2b2c2f);

    /// <summary>A unit cube centred on the origin; scale it to size.</summary>
    public static ModelData Cube()
    {
        var m = new ModelData(1);
        new MeshBuilder(m.Slots[0]).Box(Vector3.Zero, Vector3.One, Rgba.White);
        m.ShadowHalfSize = new Vector2(0.5f);
        return m;
    }

    /// <summary>A unit square on y = 0 facing up; its texture coordinates follow the world (see the ground flag).</summary>
    public static ModelData Plane()
    {
        var m = new ModelData(1);
        new MeshBuilder(m.Slots[0]).QuadFacing(new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), Rgba.White);
        return m;
    }

    /// <summary>A unit square decal on y = 0 with texture coordinates 0 to 1 (markings, arrows).</summary>
    public static ModelData Decal()
    {
        var m = new ModelData(1);
        var d = m.Slots[0];
        var n = WorldAxes.Up;
        Vector3 a = new(0.5f, 0, -0.5f), b = new(-0.5f, 0, -0.5f), c = new(-0.5f, 0, 0.5f), e = new(0.5f, 0, 0.5f);
        // As on a plane: u runs to the object's right (-x), v from the far end (+z) to the near one, so the
        // picture reads the right way round to someone approaching along +z.
        d.Add(a, n, new(0, 1), Rgba.White); d.Add(b, n, new(1, 1), Rgba.White); d.Add(c, n, new(1, 0), Rgba.White);
        d.Add(a, n, new(0, 1), Rgba.White); d.Add(c, n, new(1, 0), Rgba.White); d.Add(e, n, new(0, 0), Rgba.White);
        return m;
    }

    /// <summary>A traffic cone, 0.7 m, orange with two white bands on a square foot.</summary>
    public static ModelData Cone()
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.4f;
        var b = new MeshBuilder(m.Slots[0]);
        b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.42f, 0.04f, 0.42f), Dark, bottom: false);
        (float y0, float y1, Rgba c)[] bands = [(0.04f, 0.26f, Orange), (0.26f, 0.36f, White), (0.36f, 0.48f, Orange), (0.48f, 0.56f, White), (0.56f, 0.7f, Orange)];
        foreach (var (y0, y1, c) in bands)
        {
            float r0 = Radius(y0), r1 = Radius(y1);
            b.ConeY(new Vector3(0, y0, 0), r0, r1, y1 - y0, 10, c, top: y1 == bands[^1].y1);
        }
        m.ShadowHalfSize = new Vector2(0.26f);
        return m;

        static float Radius(float y) => 0.16f - y * 0.19f;
    }

    /// <summary>A 2 m plastic barrier in red and white blocks on two feet.</summary>
    public static ModelData Barrier()
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.35f;
        var b = new MeshBuilder(m.Slots[0]);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(-0.75f + i * 0.5f, 0.72f, 0), new Vector3(0.5f, 0.28f, 0.12f), i % 2 == 0 ? Red : White);
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            b.Box(new Vector3(x, 0.3f, 0), new Vector3(0.08f, 0.6f, 0.08f), Dark);
            b.Box(new Vector3(x, 0.03f, 0), new Vector3(0.16f, 0.06f, 0.6f), Dark);
        }
        m.ShadowHalfSize = new Vector2(1.05f, 0.3f);
        return m;
    }

    /// <summary>A 1 m cube of wall standing on y = 0 with world-scaled texture coordinates; scale it to length and height.</summary>
    public static ModelData Wall()
    {
        var m = new ModelData(1);
        new MeshBuilder(m.Slots[0]).Box(new Vector3(0, 0.5f, 0), Vector3.One, Rgba.White, bottom: false);
        m.ShadowHalfSize = new Vector2(0.55f);
        return m;
    }

    /// <summary>A 2 m kerb stone painted in red and white stripes, 0.3 wide, 0.15 high.</summary>
    public static ModelData Kerb()
    {
        var m = new ModelData(1);
        var b = new MeshBuilder(m.Slots[0]);
        for (int i = 0; i < 4; i++)
        {
            var c = i % 2 == 0 ? Red : White;
            float z0 = -1 + i * 0.5f;
            b.Hexa(new(-0.15f, 0, z0), new(0.15f, 0, z0), new(0.15f, 0, z0 + 0.5f), new(-0.15f, 0, z0 + 0.5f),
                new(-0.1f, 0.15f, z0), new(0.1f, 0.15f, z0), new(0.1f, 0.15f, z0 + 0.5f), new(-0.1f, 0.15f, z0 + 0.5f), c, bottom: false);
        }
        return m;
    }

    /// <summary>A 6 m shipping container with ribbed sides (paint in slot 0) and door gear (slot 1).</summary>
    public static ModelData Container()
    {
        var m = new ModelData(2);
        m.Gloss[0] = 0.2f;
        var paint = new MeshBuilder(m.Slots[0]);
        var gear = new MeshBuilder(m.Slots[1]);
        const float L = 6.06f, W = 2.44f, H = 2.59f;
        paint.Box(new Vector3(0, H / 2, 0), new Vector3(W, H, L), Rgba.White, bottom: false);
        var rib = new Rgba(200, 200, 200);
        for (int i = 0; i < 14; i++)
        {
            float z = -L / 2 + 0.3f + i * (L - 0.6f) / 13;
            paint.Box(new Vector3(W / 2, H / 2, z), new Vector3(0.06f, H - 0.2f, 0.12f), rib);
            paint.Box(new Vector3(-W / 2, H / 2, z), new Vector3(0.06f, H - 0.2f, 0.12f), rib);
        }
        gear.Box(new Vector3(0, H - 0.06f, 0), new Vector3(W + 0.04f, 0.12f, L + 0.04f), Dark, bottom: false);
        gear.Box(new Vector3(0, 0.06f, 0), new Vector3(W + 0.04f, 0.12f, L + 0.04f), Dark, bottom: false);
        foreach (float x in new[] { -0.9f, -0.3f, 0.3f, 0.9f })
            gear.Box(new Vector3(x, H / 2, -L / 2 - 0.02f), new Vector3(0.05f, H - 0.3f, 0.05f), Concrete);
        m.ShadowHalfSize = new Vector2(W / 2 + 0.2f, L / 2 + 0.2f);
        return m;
    }

    /// <summary>
    /// A container to drive into, 1 m each way before scaling: ribbed side walls and a roof, open at the front
    /// (+z) and, unless <paramref name="closedBack"/>, at the back. One slot: the paint, darker at the frame.
    /// </summary>
    public static ModelData ContainerShell(bool closedBack)
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.2f;
        var b = new MeshBuilder(m.Slots[0]);
        const float T = 0.04f;
        var frame = new Rgba(120, 120, 120);
        var rib = new Rgba(205, 205, 205);
        foreach (float x in new[] { -0.5f + T / 2, 0.5f - T / 2 })
        {
            b.Box(new Vector3(x, 0.5f, 0), new Vector3(T, 1f, 1f), Rgba.White, bottom: false);
            float outside = x + MathF.Sign(x) * T * 0.6f;
            for (int i = 0; i < 12; i++)
                b.Box(new Vector3(outside, 0.5f, -0.46f + i * 0.92f / 11), new Vector3(T * 0.3f, 0.92f, 0.02f), rib, bottom: false);
        }
        b.Box(new Vector3(0, 1f - T / 2, 0), new Vector3(1f, T, 1f), Rgba.White, bottom: false);
        // Door frame round the open ends.
        foreach (float z in closedBack ? new[] { 0.5f } : new[] { -0.5f, 0.5f })
        {
            b.Box(new Vector3(0, 1f - 0.02f, z), new Vector3(1.01f, 0.05f, 0.025f), frame, bottom: false);
            b.Box(new Vector3(-0.5f, 0.5f, z), new Vector3(0.05f, 1f, 0.025f), frame, bottom: false);
            b.Box(new Vector3(0.5f, 0.5f, z), new Vector3(0.05f, 1f, 0.025f), frame, bottom: false);
        }
        if (closedBack) b.Box(new Vector3(0, 0.5f, -0.5f + T / 2), new Vector3(1f, 1f, T), Rgba.White, bottom: false);
        m.ShadowHalfSize = new Vector2(0.6f, 0.6f);
        return m;
    }

    /// <summary>A low-poly tree: trunk (slot 0) and two cones of leaves (slot 1).</summary>
    public static ModelData Tree()
    {
        var m = new ModelData(2);
        new MeshBuilder(m.Slots[0]).ConeY(Vector3.Zero, 0.18f, 0.12f, 1.6f, 6, Rgba.Hex(0x6b4a2f));
        var leaves = new MeshBuilder(m.Slots[1]);
        leaves.ConeY(new Vector3(0, 1.2f, 0), 1.5f, 0.5f, 1.6f, 7, Rgba.Hex(0x3f8a3a), bottom: true);
        leaves.ConeY(new Vector3(0, 2.6f, 0), 1.1f, 0f, 1.9f, 7, Rgba.Hex(0x4c9c42), bottom: true);
        m.ShadowHalfSize = new Vector2(1.5f);
        return m;
    }

    /// <summary>A lamp post, 5 m, with its head over +z.</summary>
    public static ModelData Lamp()
    {
        var m = new ModelData(1);
        var b = new MeshBuilder(m.Slots[0]);
        b.Box(new Vector3(0, 0.15f, 0), new Vector3(0.35f, 0.3f, 0.35f), Concrete);
        b.ConeY(new Vector3(0, 0.3f, 0), 0.08f, 0.06f, 4.7f, 6, Dark);
        b.Box(new Vector3(0, 4.95f, 0.45f), new Vector3(0.08f, 0.08f, 1.0f), Dark);
        b.Box(new Vector3(0, 4.88f, 0.95f), new Vector3(0.3f, 0.1f, 0.5f), Dark);
        b.Box(new Vector3(0, 4.82f, 0.95f), new Vector3(0.24f, 0.02f, 0.42f), Rgba.Hex(0xfff3c4));
        m.ShadowHalfSize = new Vector2(0.3f);
        return m;
    }

    /// <summary>
    /// A quay crane, about 34 m: four legs astride the quay (8 m apart across z, 12 m along x), a cross frame,
    /// the boom over +z reaching out above the water, and the driver's cab. Paint in slot 0, steelwork in slot 1.
    /// </summary>
    public static ModelData Crane()
    {
        var m = new ModelData(2);
        var paint = new MeshBuilder(m.Slots[0]);
        var steel = new MeshBuilder(m.Slots[1]);
        foreach (float x in new[] { -6f, 6f })
            foreach (float z in new[] { -4f, 4f })
                paint.Box(new Vector3(x, 11, z), new Vector3(0.9f, 22, 0.9f), Rgba.White);
        foreach (float x in new[] { -6f, 6f })
            paint.Box(new Vector3(x, 21.5f, 0), new Vector3(1.1f, 1.2f, 9.4f), Rgba.White);
        paint.Box(new Vector3(0, 8, -4), new Vector3(12.9f, 0.8f, 0.8f), Rgba.White);
        paint.Box(new Vector3(0, 8, 4), new Vector3(12.9f, 0.8f, 0.8f), Rgba.White);
        // The boom runs out over the water (+z) and back over the yard.
        steel.Box(new Vector3(0, 23, 8), new Vector3(3, 1.4f, 44), Dark);
        steel.Box(new Vector3(0, 29, -2), new Vector3(1.2f, 12, 1.2f), Dark);
        steel.Box(new Vector3(0, 26, 10), new Vector3(0.3f, 0.3f, 26), Dark);
        paint.Box(new Vector3(0, 21.2f, 12), new Vector3(2.4f, 2.2f, 3), Rgba.White);
        m.ShadowHalfSize = new Vector2(7, 5);
        return m;
    }

    /// <summary>An oil drum, 0.9 m.</summary>
    public static ModelData Barrel()
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.5f;
        var b = new MeshBuilder(m.Slots[0]);
        b.ConeY(Vector3.Zero, 0.3f, 0.3f, 0.88f, 10, Rgba.White);
        b.ConeY(new Vector3(0, 0.28f, 0), 0.31f, 0.31f, 0.04f, 10, new Rgba(170, 170, 170));
        b.ConeY(new Vector3(0, 0.58f, 0), 0.31f, 0.31f, 0.04f, 10, new Rgba(170, 170, 170));
        m.ShadowHalfSize = new Vector2(0.34f);
        return m;
    }

    /// <summary>A 2 × 4 m ground arrow strip, u along its length (scrolling the offset moves the chevrons).</summary>
    public static ModelData Arrow()
    {
        var m = new ModelData(1);
        var d = m.Slots[0];
        var n = WorldAxes.Up;
        Vector3 a = new(1, 0, -2), b = new(-1, 0, -2), c = new(-1, 0, 2), e = new(1, 0, 2);
        d.Add(a, n, new(0, 0), Rgba.White); d.Add(b, n, new(0, 1), Rgba.White); d.Add(c, n, new(2, 1), Rgba.White);
        d.Add(a, n, new(0, 0), Rgba.White); d.Add(c, n, new(2, 1), Rgba.White); d.Add(e, n, new(2, 0), Rgba.White);
        return m;
    }

    /// <summary>A coin standing on its edge, 0.8 m across, centred 0.6 m up.</summary>
    public static ModelData Coin()
    {
        var m = new ModelData(1);
        m.Gloss[0] = 0.9f;
        var b = new MeshBuilder(m.Slots[0]);
        b.CylinderX(new Vector3(0, 0.6f, 0), 0.4f, 0.08f, 14, Rgba.Hex(0xf2b21b), Rgba.Hex(0xffd54a));
        m.ShadowHalfSize = new Vector2(0.1f, 0.4f);
        return m;
    }

    /// <summary>A flag on a short pole for a car's roof: pole in slot 0, cloth (texture 0 to 1) in slot 1.</summary>
    public static ModelData Flag()
    {
        var m = new ModelData(2);
        new MeshBuilder(m.Slots[0]).ConeY(Vector3.Zero, 0.012f, 0.012f, 0.9f, 5, new Rgba(200, 200, 205));
        var cloth = m.Slots[1];
        // The cloth hangs behind the pole (towards -z), both faces.
        Vector3 a = new(0, 0.9f, 0), b = new(0, 0.9f, -0.5f), c = new(0, 0.58f, -0.5f), d = new(0, 0.58f, 0);
        Vector3 nl = Vector3.UnitX, nr = -Vector3.UnitX;
        cloth.Add(a, nl, new(0, 0), Rgba.White); cloth.Add(c, nl, new(1, 1), Rgba.White); cloth.Add(b, nl, new(1, 0), Rgba.White);
        cloth.Add(a, nl, new(0, 0), Rgba.White); cloth.Add(d, nl, new(0, 1), Rgba.White); cloth.Add(c, nl, new(1, 1), Rgba.White);
        cloth.Add(a, nr, new(0, 0), Rgba.White); cloth.Add(b, nr, new(1, 0), Rgba.White); cloth.Add(c, nr, new(1, 1), Rgba.White);
        cloth.Add(a, nr, new(0, 0), Rgba.White); cloth.Add(c, nr, new(1, 1), Rgba.White); cloth.Add(d, nr, new(0, 1), Rgba.White);
        return m;
    }
}
