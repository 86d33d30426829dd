using Curbside.Desktop.Rendering.Geometry;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The colour-blind look's textures: each says its state by shape, so two states never differ by colour alone.</summary>
public class AccessArtTests
{
    [Theory]
    [InlineData("marking.spot.frame")]
    [InlineData("marking.spot.parked")]
    [InlineData("ui.hatch")]
    [InlineData("ui.hazard.frame")]
    [InlineData("ui.warning")]
    public void Each_id_is_drawn_in_code_through_the_texture_art(string id)
    {
        var pixels = TextureArt.Build(id);
        Assert.NotNull(pixels);
        Assert.Equal(pixels.Width * pixels.Height * 4, pixels.Data.Length);
        Assert.Contains(pixels.Data, b => b != 0);
    }

    static int Alpha(Pixels p, int x, int y) => p.Get(x, y).A;

    [Fact]
    public void A_taken_bay_is_a_different_shape_from_a_waiting_one_not_the_same_paint()
    {
        var waiting = AccessArt.Build("marking.spot.frame")!;
        var parked = AccessArt.Build("marking.spot.parked")!;
        Assert.Equal((waiting.Width, waiting.Height), (parked.Width, parked.Height));
        // Taken: stripes all across the inside, which is clear round the P and chevrons of a waiting bay.
        int crossings = 0;
        for (int x = 31; x < parked.Width - 30; x++)
            if ((Alpha(parked, x, 40) > 0) != (Alpha(parked, x - 1, 40) > 0)) crossings++;
        Assert.True(crossings >= 4, $"{crossings} stripe edges across the taken bay");
        Assert.All(Enumerable.Range(30, waiting.Width - 60), x => Assert.Equal(0, Alpha(waiting, x, 40)));
        int differ = 0;
        for (int y = 0; y < waiting.Height; y++)
            for (int x = 0; x < waiting.Width; x++)
                if ((Alpha(waiting, x, y) > 127) != (Alpha(parked, x, y) > 127)) differ++;
        Assert.True(differ > waiting.Width * waiting.Height / 5, $"only {differ} pixels tell them apart");
    }

    [Fact]
    public void The_hazard_frame_is_striped_at_the_edge_and_clear_in_the_middle()
    {
        var p = AccessArt.Build("ui.hazard.frame")!;
        Assert.Equal(0, Alpha(p, p.Width / 2, p.Height / 2));
        // Light and dark stripes alternate along the top edge.
        var shades = Enumerable.Range(0, 40).Select(x => p.Get(x, 1).R > 128).Distinct().Count();
        Assert.Equal(2, shades);
        Assert.All(Enumerable.Range(0, 40), x => Assert.True(Alpha(p, x, 1) > 200));
    }
}
