/*
 * Builds models and textures in memory and measures their vertices and pixels directly.
 * MeshCatalog and VehicleShapes supply the models, StandIn the simplified versions of their slots,
 * and TextureArt the pictures. The tests compare brightness, bounds, triangle counts and alpha
 * with limits instead of stored results, so shapes may be retouched as long as those relations
 * hold.
 */
using System.Numerics;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The baked shade, the far stand-ins, the vehicles' lamps and the mode pictures, all built without a window.</summary>
public class LookGeometryTests
{
    /// <summary>
    /// Plain mean of the three channels, from 0 to 255; alpha is left out.
    /// </summary>
    static float Brightness(Rgba c) => (c.R + c.G + c.B) / 3f;

    [Theory]
    [InlineData("wall")]
    [InlineData("container")]
    [InlineData("car0")]
    public void A_model_is_darker_at_its_foot_than_at_its_top(string kind)
    {
        var model = MeshCatalog.Build(new MeshId(kind))!;
        var all = model.Slots.SelectMany(s => s.Positions.Zip(s.Colors, (p, c) => (p, c))).ToList();
        float low = all.Min(v => v.p.Y), high = all.Max(v => v.p.Y);
        // Averages the vertices within 2 cm of the lowest point, over all slots together, and does
        // the same at the top. With a top of 200 the foot must stay under 170.
        var foot = all.Where(v => v.p.Y < low + 0.02f).Average(v => Brightness(v.c));
        var top = all.Where(v => v.p.Y > high - 0.02f).Average(v => Brightness(v.c));
        Assert.True(foot < top * 0.85f, $"foot {foot:F0}, top {top:F0}");
    }

    [Fact]
    public void Faces_turned_to_the_ground_are_shaded_most_and_flat_markings_not_at_all()
    {
        var box = new ModelData(1);
        new MeshBuilder(box.Slots[0]).Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Rgba.White);
        AmbientShade.Bake(box);
        var s = box.Slots[0];
        // The brightest vertex underneath is set against the darkest one at the foot of the sides,
        // so the two groups may not even overlap.
        var under = Enumerable.Range(0, s.Positions.Count).Where(i => s.Normals[i].Y < -0.9f).Max(i => Brightness(s.Colors[i]));
        var sideFoot = Enumerable.Range(0, s.Positions.Count).Where(i => MathF.Abs(s.Normals[i].Y) < 0.1f && s.Positions[i].Y < 0.01f).Min(i => Brightness(s.Colors[i]));
        Assert.True(under < sideFoot, $"underside {under}, side foot {sideFoot}");

        var decal = MeshCatalog.Build(new MeshId("decal"))!;
        Assert.All(decal.Slots.SelectMany(x => x.Colors), c => Assert.Equal(Rgba.White, c));
    }

    [Theory]
    [InlineData("cone", 12)]
    [InlineData("barrel", 36)]
    [InlineData("barrier", 36)]
    [InlineData("tree", 36)]
    [InlineData("lamp", 36)]
    public void A_stand_in_is_a_few_boxes_within_its_prop_and_as_tall(string kind, int mostTriangles)
    {
        var prop = MeshCatalog.Build(new MeshId(kind))!;
        // Slots with no geometry are passed over, as they have no bounds to compare.
        foreach (var slot in prop.Slots.Where(s => s.Positions.Count > 0))
        {
            var stand = StandIn.Of(slot);
            // A box is 12 triangles, so the limits read as one box at least and, for 36, three at
            // most.
            Assert.InRange(stand.TriangleCount, 12, mostTriangles);
            var (min, max) = slot.Bounds();
            var (smin, smax) = stand.Bounds();
            Assert.Equal(min.Y, smin.Y, 3);
            Assert.Equal(max.Y, smax.Y, 3);
            Assert.True(smin.X >= min.X - 1e-3f && smax.X <= max.X + 1e-3f && smin.Z >= min.Z - 1e-3f && smax.Z <= max.Z + 1e-3f);
        }
    }

    [Theory]
    [InlineData(13)]
    [InlineData(8)]
    public void A_frame_corner_leaves_clear_exactly_the_face_corner_it_frames(int sixteenths)
    {
        var ring = TextureArt.Build(TextureArt.PanelRingPrefix + sixteenths)!;
        var panel = TextureArt.Build("ui.panel")!;
        int r = TextureArt.PanelCorner;
        // The radius left clear, as a share of the panel's corner radius: 8 sixteenths is half of
        // it, 13 a little over four fifths.
        float hole = r * sixteenths / 16f;
        // Along the top-left corner's diagonal from the circles' centre outwards.
        for (float d = 0; d < r * 1.4f; d += 0.5f)
        {
            // Steps diagonally towards the texture's corner. The loop ends at 1.4 r, just short of
            // r times the root of two, so x stays at zero or above.
            int x = (int)(r - d / MathF.Sqrt(2)), y = x;
            // Truncating x moves the sample off d, so the true distance is measured again from the
            // pixel's centre.
            float along = new Vector2(r - (x + 0.5f), r - (y + 0.5f)).Length();
            byte a = ring.Get(x, y).A;
            // Three zones follow: clear inside the hole, solid in the ring, and the panel's own
            // alpha beyond the corner. A pixel either side of both edges is left unchecked because
            // the edges are feathered.
            if (along < hole - 1) Assert.Equal(0, a);
            else if (along > hole + 1 && along < r - 1) Assert.Equal(255, a);
            else if (along > r + 1) Assert.Equal(panel.Get(x, y).A, a);
        }
        // The straight middle of an edge belongs to the bands and the face, not the corners.
        Assert.Equal(255, panel.Get(r + 4, r + 4).A);
        Assert.Equal(0, ring.Get(r + 4, r + 4).A);
    }

    [Fact]
    public void A_slot_no_stand_in_would_shrink_stands_for_itself()
    {
        var wall = MeshCatalog.Build(new MeshId("wall"))!.Slots[0];

        // The very same object must come back, not an equal copy.
        Assert.Same(wall, StandIn.Of(wall));
    }

    [Fact]
    public void A_lamp_post_stand_in_keeps_its_pole_thin_under_its_head()
    {
        var lamp = MeshCatalog.Build(new MeshId("lamp"))!;
        var stand = StandIn.Of(lamp.Slots[0]);
        var (_, max) = stand.Bounds();
        // Where the stand-in's faces cut the height halfway up: no wider than the pole with its base.
        float halfway = max.Y / 2;
        // Collects the Z of each point where a triangle edge crosses the halfway height; their
        // spread is the post's width there along Z.
        var cut = new List<float>();
        // Positions are read as plain triples, three to a triangle, and (e + 1) % 3 closes the
        // last edge back to the first corner.
        for (int t = 0; t < stand.Positions.Count; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = stand.Positions[t + e];
                var b = stand.Positions[t + (e + 1) % 3];
                // The product is negative only when the ends lie strictly on opposite sides, so
                // the division is never by zero. An edge from Y 0 to 5 cut at 2.5 gives a factor
                // of 0.5, the midpoint in Z.
                if ((a.Y - halfway) * (b.Y - halfway) < 0) cut.Add((a + (b - a) * ((halfway - a.Y) / (b.Y - a.Y))).Z);
            }
        Assert.True(cut.Max() - cut.Min() < 0.4f, $"{cut.Max() - cut.Min()} m wide halfway up");
        Assert.True(max.Y > 4.9f);
    }

    [Fact]
    public void A_cone_stand_in_narrows_to_its_tip()
    {
        var cone = MeshCatalog.Build(MeshId.Cone)!;
        var stand = StandIn.Of(cone.Slots.First(s => s.Positions.Count > 0));
        var (min, max) = stand.Bounds();
        // Doubles the largest X found at that end, which gives the full width as long as the cone
        // is centred on X = 0.
        float Width(bool top) => stand.Positions.Where(p => top ? p.Y > max.Y - 1e-3f : p.Y < min.Y + 1e-3f).Max(p => p.X) * 2;
        Assert.True(Width(top: true) < Width(top: false) / 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_vehicle_has_head_lamps_in_front_and_tail_and_reversing_lamps_behind(int vehicle)
    {
        var car = VehicleShapes.Build(vehicle);
        // The list runs parallel to the slots: three without lamps, then head, tail and reversing.
        Assert.Equal([LampKind.None, LampKind.None, LampKind.None, LampKind.Head, LampKind.Tail, LampKind.Reversing], car.Lamps);
        var (min, max) = Bounds(car);
        // The front is the +Z end: head lamps must lie within 30 cm of it, and the other lamps
        // within 30 cm of the opposite end.
        Assert.All(car.Slots[VehicleShapes.HeadLampSlot].Positions, p => Assert.True(p.Z > max.Z - 0.3f));
        Assert.All(car.Slots[VehicleShapes.TailLampSlot].Positions, p => Assert.True(p.Z < min.Z + 0.3f));
        Assert.All(car.Slots[VehicleShapes.ReversingLampSlot].Positions, p => Assert.True(p.Z < min.Z + 0.3f));
        // Assert.All passes on an empty list, so this makes sure there are reversing lamps to
        // check.
        Assert.NotEmpty(car.Slots[VehicleShapes.ReversingLampSlot].Positions);
    }

    static (Vector3 Min, Vector3 Max) Bounds(ModelData m)
    {
        // Starts inside out, so the first slot with geometry sets both corners. Empty slots are
        // skipped to keep their bounds from stretching the result.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in m.Slots.Where(s => s.Positions.Count > 0))
        {
            var (lo, hi) = s.Bounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        return (min, max);
    }

    [Fact]
    public void Each_mode_has_a_picture_of_its_own_and_panels_have_smooth_corners()
    {
        var pictures = new[] { "mode.park", "mode.town", "mode.harbour", "mode.roof" }.Select(id => TextureArt.Build(id)!).ToList();
        Assert.All(pictures, p => Assert.Equal((256, 144), (p.Width, p.Height)));
        // Hashing the pixel data turns each picture into a short key, so four distinct keys mean
        // that no two pictures are identical.
        Assert.Equal(4, pictures.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(p.Data))).Distinct().Count());
        // The night roof is darker than the day park.
        Assert.True(pictures[3].Data.Average(b => (float)b) < pictures[0].Data.Average(b => (float)b));

        var panel = TextureArt.Build("ui.panel")!;
        Assert.Equal(0, panel.Get(0, 0).A);
        Assert.Equal(255, panel.Get(panel.Width / 2, panel.Height / 2).A);
        // Somewhere along the corner's curve the cover is partial: the edge is feathered, not stepped.
        Assert.Contains(Enumerable.Range(0, TextureArt.PanelCorner), i => panel.Get(i, i).A is > 20 and < 235);
    }
}
