using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

// Rim styles 5 to 9. Each differs from the first five in shape and in its own finish (the vertex colour under
// the steel material), so ten cards in the garage look like ten different wheels at turntable distance.
public static partial class WheelShapes
{
    static readonly Rgba Gloss = new(46, 48, 54);
    static readonly Rgba Gold = new(226, 178, 64);
    static readonly Rgba Bronze = new(168, 112, 62);
    static readonly Rgba Red = new(200, 40, 36);

    static void LaterStyle(MeshBuilder b, int style, float face, float outer)
    {
        switch (style)
        {
            case 5: // gloss-black five-spoke with a bright lip
                Disc(b, face - 0.045f, outer - 0.01f, Gloss);
                Spokes(b, face, 5, 0.05f, outer, Gloss, 0);
                Ring(b, face + 0.003f, outer - 0.02f, outer, Rgba.White);
                break;
            case 6: // gold mesh: a fine lattice of crossing spokes
                Spokes(b, face, 12, 0.01f, outer, Gold, 0.35f);
                Spokes(b, face, 12, 0.01f, outer, Gold, -0.35f);
                Ring(b, face + 0.002f, outer - 0.025f, outer, Gold);
                break;
            case 7: // Y-spokes: five pairs that meet at the hub
                for (int i = 0; i < 5; i++)
                {
                    float a = MathF.Tau * i / 5;
                    Spoke(b, face, a, 0.03f, outer * 0.55f, Rgba.White, 0);
                    Spoke(b, face, a - 0.22f, 0.016f, outer, Rgba.White, 0.12f);
                    Spoke(b, face, a + 0.22f, 0.016f, outer, Rgba.White, -0.12f);
                }
                break;
            case 8: // bronze aero disc with six round vents
                Disc(b, face - 0.004f, outer - 0.015f, Bronze);
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6;
                    var c = new Vector3(face + 0.001f, MathF.Sin(a) * outer * 0.58f, MathF.Cos(a) * outer * 0.58f);
                    b.Box(c, new Vector3(0.004f, 0.05f, 0.05f), Gloss);
                }
                break;
            default: // four wide spokes, red pin-stripe on the lip
                Spokes(b, face, 4, 0.06f, outer, Rgba.White, 0);
                Ring(b, face + 0.003f, outer - 0.03f, outer - 0.012f, Red);
                break;
        }
    }
}
