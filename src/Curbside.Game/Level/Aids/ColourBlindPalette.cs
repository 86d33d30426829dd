using Curbside.Engine.Rendering;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// The colours of the colour-blind look, from a palette whose hues stay apart for red-green and blue-yellow
/// colour blindness: orange and sky blue instead of yellow and cyan, blue instead of green, and yellow on black
/// where red warns. The shapes carry the meaning; these only keep the pairs from looking alike.
/// </summary>
public static class ColourBlindPalette
{
    /// <summary>A bay waiting for the car.</summary>
    public static readonly Colour Waiting = Colour.FromBytes(230, 159, 0);

    /// <summary>A bay the car stands in.</summary>
    public static readonly Colour Parked = Colour.FromBytes(86, 180, 233);

    /// <summary>The parking bar's fill.</summary>
    public static readonly Colour BarFill = Colour.FromBytes(0, 114, 178);

    /// <summary>The hazard stripes and warning sign of a hit.</summary>
    public static readonly Colour Hazard = Colour.FromBytes(240, 228, 66);
}
