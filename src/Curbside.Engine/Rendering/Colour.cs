/*
 * Holds a colour as four immutable floats and converts it from hex text or bytes and to bytes or a
 * Vector4. Hex parsing ends in FromBytes, which divides by 255, and ToBytes multiplies by 255 and
 * rounds, so byte channels survive the round trip. Construction, tinting and blending don't clamp;
 * values outside 0..1 persist until ToBytes limits them.
 */
using System.Globalization;
using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>A linear RGBA colour, each channel 0..1. Shared by materials, lights and UI widgets.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Green = new(0, 1, 0);
    public static readonly Colour Blue = new(0, 0, 1);
    public static readonly Colour Yellow = new(1, 0.92f, 0.016f);
    public static readonly Colour Cyan = new(0, 1, 1);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 channels, as designers write them.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        // Every failure path returns with this white in the out parameter.
        colour = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length is not (6 or 8)) return false;
        // AllowHexSpecifier alone refuses signs, spaces and a "0x" prefix, so all 6 or 8
        // characters must be hex digits.
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits lack alpha, so shift them up and append an opaque one: "FF8000" becomes
        // 0xFF8000FF, giving bytes 255, 128, 0, 255.
        if (text.Length == 6) v = (v << 8) | 0xFF;
        colour = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise product (a tint over a base colour).</summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t is not limited: 0 gives a, 1 gives b, and values beyond that range extrapolate past them.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Channels as 0..255 bytes for the renderer.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes before the cast so that 1.2 (306) becomes 255 rather than overflowing a byte.
    /// </summary>
    static byte ToByte(float c) => (byte)Math.Clamp(MathF.Round(c * 255f), 0f, 255f);

    public override string ToString() => $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
