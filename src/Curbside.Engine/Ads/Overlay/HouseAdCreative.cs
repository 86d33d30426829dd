using Curbside.Engine.Rendering;

namespace Curbside.Engine.Ads.Overlay;

/// <summary>Which drawing a house ad carries.</summary>
public enum HouseAdArt { CarWash, ConeGame, Tyres, Coffee }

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

    public static readonly HouseAdCreative TyreShop = new(HouseAdArt.Tyres,
        "Tread Lightly Tyres", "Four new tyres, fitted today", "Free balancing and a coffee while you wait.", "Find a fitter",
        Colour.FromBytes(36, 38, 44), Colour.FromBytes(250, 204, 21), Colour.FromBytes(255, 255, 255));

    public static readonly HouseAdCreative KerbCoffee = new(HouseAdArt.Coffee,
        "Kerbside Coffee", "Hot coffee, no parking needed", "Drive up, pick up, drive on.", "Order ahead",
        Colour.FromBytes(92, 58, 40), Colour.FromBytes(240, 170, 90), Colour.FromBytes(255, 246, 232));

    public static readonly HouseAdCreative WaxPolish = new(HouseAdArt.CarWash,
        "Gleam Wax", "A showroom shine at home", "One bottle, one cloth, ten minutes.", "Get Gleam",
        Colour.FromBytes(120, 40, 150), Colour.FromBytes(120, 230, 255), Colour.FromBytes(255, 255, 255));

    public static readonly HouseAdCreative BayBuddy = new(HouseAdArt.ConeGame,
        "Bay Buddy", "Beeps before you bump", "Parking sensors that fit any bumper.", "See how",
        Colour.FromBytes(20, 120, 90), Colour.FromBytes(255, 236, 120), Colour.FromBytes(255, 255, 255));

    /// <summary>Every house ad, in the order a placement rotates through them.</summary>
    public static readonly IReadOnlyList<HouseAdCreative> All = [CarWash, TyreShop, ConeGame, KerbCoffee, WaxPolish, BayBuddy];

    /// <summary>
    /// The ad for a placement's <paramref name="round"/>-th showing: each placement starts at its own place in
    /// <see cref="All"/> (FNV-1a of its key) and moves on one product per showing, so it rotates through them all.
    /// </summary>
    public static HouseAdCreative For(string key, int round = 0) => At(Fnv(OffsetBasis, key ?? ""), round);

    /// <summary>Banners of one unit id sit in several places; each place gets its own rotation.</summary>
    /// <remarks>The same as <c>For(unitId + "@" + position)</c>, hashed piece by piece: banners ask every frame.</remarks>
    public static HouseAdCreative ForBanner(string unitId, AdPosition position, int round = 0) =>
        At(Fnv(Fnv(Fnv(OffsetBasis, unitId ?? ""), "@"), position.ToString()), round);

    const uint OffsetBasis = 2166136261;

    static HouseAdCreative At(uint hash, int round) => All[(int)((hash % (uint)All.Count + (long)Math.Max(0, round)) % All.Count)];

    // FNV-1a over the text's UTF-8 bytes, without making them.
    static uint Fnv(uint h, ReadOnlySpan<char> text)
    {
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            int n = rune.EncodeToUtf8(utf8);
            for (int i = 0; i < n; i++) h = unchecked((h ^ utf8[i]) * 16777619);
        }
        return h;
    }
}
