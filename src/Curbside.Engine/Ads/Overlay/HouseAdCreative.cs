using Curbside.Engine.Rendering;

namespace Curbside.Engine.Ads.Overlay;

/// <summary>Which drawing a house ad carries.</summary>
public enum HouseAdArt { CarWash, ConeGame }

/// <summary>
/// The words and colours of one house ad. House ads only ever promote the studio's own made-up products,
/// so no real brand can be mistaken for part of the game or for an endorsement.
/// </summary>
public sealed record HouseAdCreative(HouseAdArt Art, string Product, string Headline, string Tagline, string Action,
    Colour Background, Colour Accent, Colour Ink)
{
    public static readonly HouseAdCreative CarWash = new(HouseAdArt.CarWash,
        "Curbside Car Wash", "Shine in five minutes", "Foam, rinse and wax while you wait.", "Book a wash",
        Colour.FromBytes(28, 110, 190), Colour.FromBytes(255, 214, 74), Colour.FromBytes(255, 255, 255));

    public static readonly HouseAdCreative ConeGame = new(HouseAdArt.ConeGame,
        "Cone Dash", "Our new game: dodge the cones!", "A quick arcade drive from the Curbside team.", "Play free",
        Colour.FromBytes(46, 52, 64), Colour.FromBytes(255, 122, 40), Colour.FromBytes(255, 255, 255));

    /// <summary>A fixed pick per placement key (FNV-1a of it), so a placement always shows the same ad.</summary>
    public static HouseAdCreative For(string key)
    {
        uint h = 2166136261;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(key ?? "")) h = unchecked((h ^ b) * 16777619);
        return ((h >> 24) & 1) == 1 ? CarWash : ConeGame;
    }

    /// <summary>Banners of one unit id sit in several places; each place gets its own pick.</summary>
    public static HouseAdCreative ForBanner(string unitId, AdPosition position) => For(unitId + "@" + position);
}
