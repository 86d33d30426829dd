using Curbside.Desktop.Ui;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

public class LayersTests
{
    static byte Blend(byte src, byte dst, byte alpha) => (byte)MathF.Round(src * (alpha / 255f) + dst * (1 - alpha / 255f));

    static Color Blend(Color src, Color dst) => new(Blend(src.R, dst.R, src.A), Blend(src.G, dst.G, src.A), Blend(src.B, dst.B, src.A), (byte)255);

    [Theory]
    [InlineData(158, 40, 60, 80, 56, 255, 255, 255)]   // the HUD's button: a faint light edge under a darker face
    [InlineData(255, 10, 200, 30, 128, 0, 0, 0)]        // an opaque face hides its edge
    [InlineData(0, 10, 200, 30, 128, 90, 90, 90)]       // an invisible face leaves the edge alone
    [InlineData(100, 200, 120, 40, 0, 1, 2, 3)]         // over an invisible edge the face is itself
    [InlineData(30, 250, 250, 250, 30, 5, 5, 5)]        // two faint layers
    public void Folding_two_layers_gives_the_colour_blending_them_one_after_the_other_would(byte faceAlpha, byte faceRed, byte faceGreen, byte faceBlue, byte edgeAlpha, byte edgeRed, byte edgeGreen, byte edgeBlue)
    {
        var face = new Color(faceRed, faceGreen, faceBlue, faceAlpha);
        var edge = new Color(edgeRed, edgeGreen, edgeBlue, edgeAlpha);
        var folded = Layers.Over(face, edge);
        foreach (var background in new[] { new Color(0, 0, 0, 255), new Color(255, 255, 255, 255), new Color(70, 130, 220, 255), new Color(90, 92, 98, 255) })
        {
            var twice = Blend(face, Blend(edge, background));
            var once = Blend(folded, background);
            Assert.InRange(Math.Abs(twice.R - once.R), 0, 1);
            Assert.InRange(Math.Abs(twice.G - once.G), 0, 1);
            Assert.InRange(Math.Abs(twice.B - once.B), 0, 1);
        }
    }
}
