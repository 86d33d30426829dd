using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>Two translucent layers folded into one.</summary>
public static class Layers
{
    /// <summary>
    /// One colour that, blended over any background, gives what <paramref name="top"/> blended over
    /// <paramref name="under"/> blended over it would.
    /// </summary>
    public static Color Over(Color top, Color under)
    {
        float ta = top.A / 255f, ua = under.A / 255f;
        float a = 1 - (1 - ta) * (1 - ua);
        if (a <= 0) return new Color(0, 0, 0, 0);
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), (byte)MathF.Round(a * 255));

        byte Mix(byte t, byte u) => (byte)Math.Clamp(MathF.Round((ta * t + (1 - ta) * ua * u) / a), 0, 255);
    }
}
