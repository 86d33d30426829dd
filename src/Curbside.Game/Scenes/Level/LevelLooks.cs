using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Level.Aids;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>The materials one gameplay scene shares between its objects.</summary>
sealed class LevelLooks
{
    public readonly Material Grass = new("Grass", new Colour(0.82f, 0.92f, 0.76f), "grass");
    public readonly Material Verge = new("Verge", new Colour(0.78f, 0.76f, 0.7f), "paving");
    public readonly Material Line = new("Line", new Colour(0.96f, 0.96f, 0.93f));
    public readonly Material Concrete = new("Concrete", Colour.White, "concrete") { Tiling = new Vector2(4, 1) };
    public readonly Material Trim = new("Trim", Colour.White);
    public readonly Material Glass = new("Glass", new Colour(0.14f, 0.19f, 0.24f));
    public readonly Material Tyre = new("Tyre", Colour.White);
    public readonly Material Plain = new("Plain", Colour.White);
    public readonly Material Leaves = new("Leaves", Colour.White);
    public readonly Material Dark = new("Dark", new Colour(0.16f, 0.17f, 0.19f));
    public readonly Material Steel = new("Steel", new Colour(0.72f, 0.74f, 0.78f));
    public readonly Material Boom = new("Boom", new Colour(0.93f, 0.2f, 0.16f));
    public readonly Material TimedBoom = new("TimedBoom", new Colour(0.98f, 0.78f, 0.1f));
    public readonly Material Coin = new("Coin", Colour.White) { Emission = new Colour(0.25f, 0.18f, 0.02f) };
    public readonly Material CoinGlow = new("CoinGlow", new Colour(1f, 0.83f, 0.25f, 0.45f), "shadow") { Transparent = true };
    public readonly Material Sparkle = new("Sparkle", new Colour(1f, 0.95f, 0.6f)) { Emission = new Colour(0.9f, 0.8f, 0.3f) };
    public readonly Material Shadow = new("Shadow", new Colour(0, 0, 0, 0.45f), "shadow") { Transparent = true };
    public readonly Material SeeThrough = new("ContainerSeeThrough", new Colour(0.75f, 0.85f, 0.95f, 0.28f)) { Transparent = true };

    /// <summary>The parking-spot marker; the parking bar turns it yellow, and cyan while parked.</summary>
    public readonly Material Spot = new("SpotMarker", new Colour(1f, 0.92f, 0.016f), "marking.spot") { Transparent = true };

    /// <summary>The colour-blind look's bay, waiting and taken: patterns of their own in colours that stay apart.</summary>
    public readonly Material SpotWaitingPattern = new("SpotWaitingPattern", ColourBlindPalette.Waiting, "marking.spot.frame") { Transparent = true };
    public readonly Material SpotParkedPattern = new("SpotParkedPattern", ColourBlindPalette.Parked, "marking.spot.parked") { Transparent = true };

    /// <summary>The guide arrow over the spot.</summary>
    public readonly Material Arrow = new("GuideArrow", new Colour(1f, 0.86f, 0.1f, 0.9f), "arrow") { Transparent = true, Emission = new Colour(0.35f, 0.28f, 0f) };

    /// <summary>The pin over the spot, bright enough to find from the start.</summary>
    public readonly Material PinHead = new("PinHead", new Colour(1f, 0.78f, 0.05f)) { Emission = new Colour(0.28f, 0.2f, 0f) };
    public readonly Material PinStem = new("PinStem", new Colour(1f, 0.9f, 0.3f, 0.55f)) { Transparent = true, Emission = new Colour(0.3f, 0.25f, 0.05f) };

    readonly Dictionary<string, Material> paints = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>One shared material per body colour ("#rrggbb"); a colour that does not parse is grey.</summary>
    public Material Paint(string hex)
    {
        if (paints.TryGetValue(hex, out var m)) return m;
        var colour = Colour.TryParseHex(hex, out var c) ? c : new Colour(0.55f, 0.57f, 0.6f);
        return paints[hex] = new Material("Paint" + hex, colour);
    }

    /// <summary>
    /// The ten ground surfaces, five levels each: asphalt, concrete and paving in warm and cool shades, so
    /// that neighbouring groups of levels never look alike. Tiling follows the ground's size.
    /// </summary>
    public static List<Material> GroundMaterials(Vector2 groundSize)
    {
        (string Name, string Texture, Colour Tint, float Metres)[] kinds =
        [
            ("Asphalt", "asphalt", new Colour(0.92f, 0.92f, 0.95f), 8f),
            ("Concrete", "concrete", new Colour(0.8f, 0.8f, 0.78f), 4f),
            ("Paving", "paving", new Colour(0.9f, 0.88f, 0.86f), 3f),
            ("BlueAsphalt", "asphalt", new Colour(0.8f, 0.86f, 0.98f), 8f),
            ("SandConcrete", "concrete", new Colour(0.74f, 0.68f, 0.58f), 4f),
            ("GreyPaving", "paving", new Colour(0.78f, 0.8f, 0.84f), 2.5f),
            ("WarmAsphalt", "asphalt", new Colour(1f, 0.9f, 0.8f), 8f),
            ("CoolConcrete", "concrete", new Colour(0.7f, 0.75f, 0.8f), 4f),
            ("RedPaving", "paving", new Colour(1f, 0.74f, 0.64f), 3f),
            ("DarkAsphalt", "asphalt", new Colour(0.7f, 0.7f, 0.72f), 8f),
        ];
        var list = new List<Material>(kinds.Length);
        foreach (var (name, texture, tint, metres) in kinds)
            list.Add(new Material("Ground" + name, tint, texture) { Tiling = groundSize / metres });
        return list;
    }
}
