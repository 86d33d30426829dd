using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Scenes.Menu.Garage;

namespace Curbside.Game.Menu.Customise;

/// <summary>
/// One kind of customisation as data: its profile keys, how its cards are had, its featured offer and its
/// widgets. Paint, rims, decals and flags are four of these, worked by one <see cref="CustomiseModule"/>.
/// </summary>
public sealed class CustomiseSection
{
    public required CardKind Kind { get; init; }

    /// <summary>The kind's word in the profile keys ("Car0Color3", "Car1RimSelected").</summary>
    public required string Key { get; init; }

    /// <summary>What a card bought with the coin button costs, and in what.</summary>
    public required int Price { get; init; }
    public required bool PricedInStars { get; init; }

    /// <summary>For a locked card: true when the coin button buys it, false when a video does, null when neither (a reward only).</summary>
    public required Func<int, bool?> BoughtWithCoinButton { get; init; }

    /// <summary>The card the featured offer gives when nothing else is featured.</summary>
    public required int Featured { get; init; }

    public required VideoCondition Video { get; init; }
    public required VideoCondition FeaturedVideo { get; init; }

    /// <summary>The other panels that keep this one from opening while they are up.</summary>
    public required CardKind[] BlockedBy { get; init; }

    /// <summary>A decal or a flag: a graphic over the paint, put back on close as it was when the panel opened.</summary>
    public bool IsGraphic => Kind is CardKind.Decal or CardKind.Flag;

    /// <summary>The key of the card the vehicle wears; paint counts its vehicles from 0, the others from 1.</summary>
    public string ChoiceKey(int vehicle) => Kind == CardKind.Paint ? "Car" + vehicle + "SelectedColor" : "Car" + (vehicle + 1) + Key + "Selected";

    public string OwnedKey(int vehicle, int card) => "Car" + vehicle + Key + card;

    // The panel's widgets, set by the garage's wiring.
    public SceneObject Panel = null!;
    public List<SceneObject> Cards = [];
    public SceneObject CoinButton = null!;
    public SceneObject VideoButton = null!;
    public SceneObject DoneButton = null!;
    public SceneObject FeaturedOffer = null!;

    /// <summary>Cards 0, 2, 3, 6 and 8 sell for stars; 1, 4, 5, 7 and 9 come with a video; others only as rewards.</summary>
    public static bool? PaintAndRimRoute(int card) => card switch
    {
        0 or 2 or 3 or 6 or 8 => true,
        1 or 4 or 5 or 7 or 9 => false,
        _ => null,
    };

    /// <summary>Even decals sell for coins, odd ones come with a video.</summary>
    public static bool? DecalRoute(int card) => card % 2 == 0;

    /// <summary>Flags 2, 5 and 8 come with a video; the others sell for stars.</summary>
    public static bool FlagBuysWithVideo(int card) => card is 2 or 5 or 8;

    public static CustomiseSection Paint() => new()
    {
        Kind = CardKind.Paint,
        Key = "Color",
        Price = 5,
        PricedInStars = true,
        BoughtWithCoinButton = PaintAndRimRoute,
        Featured = 8,
        Video = VideoCondition.Color,
        FeaturedVideo = VideoCondition.RandomColor,
        BlockedBy = [CardKind.Decal, CardKind.Rim, CardKind.Flag],
    };

    public static CustomiseSection Rim() => new()
    {
        Kind = CardKind.Rim,
        Key = "Rim",
        Price = 5,
        PricedInStars = true,
        BoughtWithCoinButton = PaintAndRimRoute,
        Featured = 8,
        Video = VideoCondition.Rim,
        FeaturedVideo = VideoCondition.RandomRim,
        BlockedBy = [CardKind.Paint, CardKind.Decal, CardKind.Flag],
    };

    public static CustomiseSection Decal() => new()
    {
        Kind = CardKind.Decal,
        Key = "Decal",
        Price = 1000,
        PricedInStars = false,
        BoughtWithCoinButton = DecalRoute,
        Featured = 6,
        Video = VideoCondition.Decal,
        FeaturedVideo = VideoCondition.RandomDecal,
        BlockedBy = [CardKind.Paint, CardKind.Rim],
    };

    public static CustomiseSection Flag() => new()
    {
        Kind = CardKind.Flag,
        Key = "Flag",
        Price = 10,
        PricedInStars = true,
        BoughtWithCoinButton = c => !FlagBuysWithVideo(c),
        Featured = 8,
        Video = VideoCondition.Flag,
        FeaturedVideo = VideoCondition.RandomFlag,
        BlockedBy = [CardKind.Paint, CardKind.Rim, CardKind.Decal],
    };
}
