/*
 * Builds the rim pictures in memory and judges them by brightness alone, through Grey. One test
 * compares the pictures pair by pair, one counts spokes round a circle, and one looks at the tyre
 * and a corner.
 */
using Curbside.Desktop.Rendering.Geometry;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The garage's rim cards show each rim as its mesh draws it, not one ring for all.</summary>
public class RimThumbnailTests
{
    /// <summary>
    /// Brightness weighted by alpha, so a clear pixel counts as black whatever its colour.
    /// </summary>
    static float Grey(Pixels p, int x, int y)
    {
        var c = p.Get(x, y);
        return (c.R + c.G + c.B) / 3f * c.A / 255f;
    }

    [Fact]
    public void Every_rim_has_a_picture_of_its_own()
    {
        var pictures = Enumerable.Range(0, WheelShapes.RimStyles).Select(s => TextureArt.Build("rim" + s)!).ToList();
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
            {
                double diff = 0;
                for (int y = 0; y < RimThumbnail.Size; y++)
                    for (int x = 0; x < RimThumbnail.Size; x++) diff += Math.Abs(Grey(pictures[a], x, y) - Grey(pictures[b], x, y));
                // Averaged over the whole picture, including areas that all rims share, which is
                // why a small limit is enough.
                double mean = diff / (RimThumbnail.Size * RimThumbnail.Size);
                Assert.True(mean > 3, $"rims {a} and {b} look alike (mean difference {mean:0.0} of 255)");
            }
    }

    [Theory]
    [InlineData(0, 5)] // five-spoke
    [InlineData(3, 3)] // turbine
    [InlineData(9, 4)] // four wide spokes
    public void The_picture_shows_the_rims_spokes_face_on(int style, int spokes)
    {
        var p = RimThumbnail.Build(style);
        // Round a circle between the hub and the lip: bright spokes over the dark well.
        float centre = RimThumbnail.Size / 2f, radius = centre * 0.7f * 0.55f;
        // Half a degree a step, fine enough to meet each spoke many times.
        const int steps = 720;
        var bright = new bool[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.Tau * i / steps;
            bright[i] = Grey(p, (int)(centre + MathF.Cos(a) * radius), (int)(centre + MathF.Sin(a) * radius)) > 120;
        }
        // Counts the steps where dark turns to bright, one for each spoke. The modulo compares
        // step 0 with step 719, so a spoke lying across angle zero is counted once.
        int runs = Enumerable.Range(0, steps).Count(i => bright[i] && !bright[(i + steps - 1) % steps]);
        Assert.Equal(spokes, runs);
    }

    [Fact]
    public void The_tyre_round_the_rim_is_dark_and_the_corners_clear()
    {
        var p = RimThumbnail.Build(0);
        Assert.Equal(0, p.Get(0, 0).A);
        Assert.True(Grey(p, RimThumbnail.Size / 2, 4) < 60, "the tyre's top is not dark");
    }
}
