/*
 * Builds meshes and textures in memory and checks their structure, with no window. Mesh tests go
 * through MeshCatalog.Build and look at each slot's positions, normals and texture coordinates;
 * texture tests go through TextureArt.Build and look at raw pixel bytes. The helpers at the end
 * reduce a mesh to an area or a signature, and a pixel to a grey sum, so that shapes and columns
 * can be compared as numbers.
 */
using System.Numerics;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class GeometryTests
{
    public static TheoryData<string> Kinds() =>
    [
        "box", "plane", "cylinder", "sphere", "wheel", "tyre", "rim", "cube", "decal", "cone", "barrier", "wall", "kerb",
        "container", "tree", "lamp", "barrel", "flag", "arrow", "coin", "car0", "car1", "car2", "car3", "car4",
        "parked0", "parked1", "parked2", "parked3", "parked4",
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_mesh_kind_builds_whole_triangles_with_unit_normals(string kind)
    {
        // The three sides differ, so a normal that is scaled with the shape and not brought back
        // to length 1 would show up.
        var model = MeshCatalog.Build(new MeshId(kind, new Vector3(2, 1, 3)));

        Assert.NotNull(model);
        Assert.True(model.TriangleCount > 0);
        foreach (var slot in model.Slots)
        {
            // Positions are plain triples with no index list, so a remainder would mean a broken
            // triangle; normals and texture coordinates run parallel to them, one per corner.
            Assert.Equal(0, slot.Positions.Count % 3);
            Assert.Equal(slot.Positions.Count, slot.Normals.Count);
            Assert.Equal(slot.Positions.Count, slot.Uvs.Count);
            Assert.All(slot.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
            Assert.All(slot.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        }
    }

    [Fact]
    public void An_unknown_mesh_kind_builds_nothing() => Assert.Null(MeshCatalog.Build(new MeshId("spaceship")));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_paint_layer_is_in_its_slot_and_covers_most_of_the_body(int vehicle, int paintSlot)
    {
        var model = MeshCatalog.Build(MeshId.Car(vehicle))!;

        Assert.Equal(paintSlot, VehicleShapes.PaintSlot(vehicle));
        // Paint is in slot 0 or 1, so 1 minus its number picks the other of the two.
        Assert.True(Area(model.Slots[paintSlot]) > Area(model.Slots[1 - paintSlot]), "paint should be the larger surface");
        Assert.True(model.Slots[VehicleShapes.GlassSlot].TriangleCount > 0);
    }

    [Fact]
    public void The_five_bodies_are_different_low_poly_car_shapes()
    {
        var bounds = new List<(Vector3 Min, Vector3 Max)>();
        for (int v = 0; v < VehicleShapes.Count; v++)
        {
            var model = MeshCatalog.Build(MeshId.Car(v))!;
            // Software GL draws everything on the CPU: a body stays within a few thousand triangles.
            Assert.InRange(model.TriangleCount, 100, 3000);
            // The slots are joined first because the size limits apply to the whole body, not to
            // its paint or glass alone.
            var all = new MeshData();
            foreach (var s in model.Slots) all.Append(s);
            var (min, max) = all.Bounds();
            var size = max - min;
            // Car sized: longer than wide, between a city car and a van.
            Assert.InRange(size.Z, 3.2f, 6f);
            Assert.InRange(size.X, 1.4f, 2.4f);
            Assert.InRange(size.Y, 0.8f, 2.4f);
            bounds.Add((min, max));
        }
        Assert.Equal(VehicleShapes.Count, bounds.Distinct().Count());
    }

    [Fact]
    public void Rim_styles_are_different_models_on_the_same_tyre()
    {
        var rims = Enumerable.Range(0, WheelShapes.RimStyles).Select(r => MeshCatalog.Build(MeshId.Wheel(r))!).ToList();
        // Slot 1 must differ for every style while slot 0, the tyre, must give a single signature
        // for them all.
        Assert.Equal(WheelShapes.RimStyles, rims.Select(r => Signature(r.Slots[1])).Distinct().Count());
        Assert.Single(rims.Select(r => Signature(r.Slots[0])).Distinct());
    }

    [Theory]
    [InlineData("white")]
    [InlineData("asphalt")]
    [InlineData("concrete")]
    [InlineData("grass")]
    [InlineData("paving")]
    [InlineData("shadow")]
    [InlineData("marking.spot")]
    [InlineData("marking.line")]
    [InlineData("arrow")]
    [InlineData("ui.ring")]
    [InlineData("ui.disc")]
    [InlineData("decal0")]
    [InlineData("decal9")]
    [InlineData("flag0")]
    [InlineData("flag9")]
    [InlineData("rim0")]
    [InlineData("rim9")]
    public void Every_texture_id_is_drawn_in_code(string id)
    {
        var pixels = TextureArt.Build(id);
        Assert.NotNull(pixels);
        Assert.Equal(pixels.Width * pixels.Height * 4, pixels.Data.Length);
        Assert.Contains(pixels.Data, b => b != 0);
    }

    [Fact]
    public void Unknown_and_out_of_range_texture_ids_give_nothing()
    {
        // Decals and rims are numbered 0 to 9, so 10 is the first number past the end.
        Assert.Null(TextureArt.Build("decal10"));
        Assert.Null(TextureArt.Build("rim10"));
        Assert.Null(TextureArt.Build("moon"));
    }

    [Fact]
    public void The_ground_textures_tile_without_a_seam()
    {
        foreach (var id in new[] { "asphalt", "grass", "concrete" })
        {
            var p = TextureArt.Build(id)!;
            // Neighbouring columns across the wrap differ no more than neighbouring columns inside.
            double across = 0, inside = 0;
            for (int y = 0; y < p.Height; y++)
            {
                // The last column is set against the first, since those two touch when the texture
                // repeats; the next line does the same for two touching columns in the middle.
                across += Math.Abs(Grey(p, p.Width - 1, y) - Grey(p, 0, y));
                inside += Math.Abs(Grey(p, p.Width / 2 - 1, y) - Grey(p, p.Width / 2, y));
            }
            // The seam may be 1.6 times the inner difference plus 2 grey steps per row. With an
            // inner average of 10 per row, the seam's average must stay below 18.
            Assert.True(across < inside * 1.6 + p.Height * 2, $"{id}: seam {across / p.Height:0.0} vs {inside / p.Height:0.0}");
        }
    }

    /// <summary>
    /// Gives the sum of red, green and blue, from 0 to 765, not their average. Pixels lie row by
    /// row, four bytes each, and alpha is left out.
    /// </summary>
    static int Grey(Pixels p, int x, int y)
    {
        int i = (y * p.Width + x) * 4;
        return p.Data[i] + p.Data[i + 1] + p.Data[i + 2];
    }

    /// <summary>
    /// Half the length of the cross product of two edges is a triangle's area; edges of 2 and 3 at
    /// a right angle give 6 / 2 = 3.
    /// </summary>
    static float Area(MeshData m)
    {
        float a = 0;
        for (int i = 0; i + 2 < m.Positions.Count; i += 3)
            a += Vector3.Cross(m.Positions[i + 1] - m.Positions[i], m.Positions[i + 2] - m.Positions[i]).Length() / 2;
        return a;
    }

    /// <summary>
    /// Corner count and area, rounded to three decimals, stand in for the shape. Two different
    /// meshes that share both would count as the same.
    /// </summary>
    static (int, float) Signature(MeshData m) => (m.Positions.Count, MathF.Round(Area(m), 3));
}
