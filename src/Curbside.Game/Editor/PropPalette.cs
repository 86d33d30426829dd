/*
 * Turns a palette choice into a level prop with ready-made sizes and colours, and reads an
 * existing prop back as a palette choice. Make builds the prop from a point, a yaw in degrees and
 * a serial, using Along to place what lies ahead of or behind it. ItemOf goes the other way by the
 * prop's type, plus its size for walls, so the two must change together. Nothing here holds state
 * that changes between calls.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Editor;

/// <summary>What the palette can place: the game's own kit, each with the size the shipped levels use.</summary>
public enum PaletteItem
{
    ParkedCar,
    Cone,
    Barrier,
    Kerb,
    Wall,
    Pillar,
    Container,
    Crate,
    /// <summary>
    /// ItemOf also reads waypoint movers and rotators as this item, though Make builds only a
    /// MoverProp for it.
    /// </summary>
    Mover,
    Gate,
    TimedGate,
    Coin,
}

/// <summary>Makes a fresh prop of each palette item at a point, facing a yaw.</summary>
public static class PropPalette
{
    /// <summary>
    /// Read from the enum once, in value order, so a new member appears here by itself; without a
    /// case in Make, placing it throws.
    /// </summary>
    public static IReadOnlyList<PaletteItem> All { get; } = Enum.GetValues<PaletteItem>();

    static readonly string[] Paints = ["#c0392b", "#2e86c1", "#f1c40f", "#27ae60", "#8e44ad", "#ecf0f1", "#2c3e50", "#e67e22"];

    /// <summary>
    /// Name lower-cases this text for sentences, so TimedGate reads there as "a boom gate".
    /// </summary>
    public static string Title(PaletteItem item) => item switch
    {
        PaletteItem.ParkedCar => "CAR",
        PaletteItem.Cone => "CONE",
        PaletteItem.Barrier => "BARRIER",
        PaletteItem.Kerb => "KERB",
        PaletteItem.Wall => "WALL",
        PaletteItem.Pillar => "PILLAR",
        PaletteItem.Container => "CONTAINER",
        PaletteItem.Crate => "CRATE",
        PaletteItem.Mover => "MOVER",
        PaletteItem.Gate => "GATE",
        PaletteItem.TimedGate => "BOOM GATE",
        PaletteItem.Coin => "COIN",
        _ => item.ToString().ToUpperInvariant(),
    };

    /// <summary>The item as a sentence names it ("a cone"), keyed apart from the palette's capitals.</summary>
    public static string Name(PaletteItem item) => "a " + Title(item).ToLowerInvariant();

    /// <summary>A new prop; <paramref name="serial"/> varies the paint so neighbours differ.</summary>
    public static LevelProp Make(PaletteItem item, Vector2 at, float yaw, int serial = 0)
    {
        // The remainder keeps the sign of its left side, so Abs keeps a negative serial from
        // giving a negative index: -3 takes entry 3, and 9 wraps to entry 1.
        string paint = Paints[Math.Abs(serial) % Paints.Length];
        // Only the mover uses this: its path runs through the point 6 units ahead and back to
        // where it stands.
        var ahead = Along(yaw) * 6f;
        // Pillar and Wall are both WallProp, and only size separates them in ItemOf: 0.8 by 0.8 is
        // square and within 1.2, so it reads as a pillar. The mover's Points and Yaws pair up by
        // index, the second yaw facing back: 270 gives 90, not 450. The gate's trigger lies 5
        // units behind it, at (0, -5) for a gate at the origin with yaw 0.
        return item switch
        {
            PaletteItem.ParkedCar => new ParkedCarProp { Position = at, Yaw = yaw, Style = 1 + Math.Abs(serial) % CarStyles.Count, Color = paint },
            PaletteItem.Cone => new ConeProp { Position = at, Yaw = yaw },
            PaletteItem.Barrier => new BarrierProp { Position = at, Yaw = yaw, Size = new(0.4f, 4f) },
            PaletteItem.Kerb => new KerbProp { Position = at, Yaw = yaw, Size = new(0.3f, 6f) },
            PaletteItem.Wall => new WallProp { Position = at, Yaw = yaw, Size = new(0.4f, 8f) },
            PaletteItem.Pillar => new WallProp { Position = at, Yaw = yaw, Size = new(0.8f, 0.8f), Height = 3.2f },
            PaletteItem.Container => new ContainerProp { Position = at, Yaw = yaw, Size = new(3.6f, 9f), Color = paint },
            PaletteItem.Crate => new StackProp { Position = at, Yaw = yaw, Size = new(2.44f, 6.06f), Tiers = 1, Color = paint },
            PaletteItem.Mover => new MoverProp
            {
                Position = at,
                Yaw = yaw,
                Size = CarStyles.Footprint(2),
                Style = 2,
                Color = paint,
                Accuracy = 0.5f,
                Points = [at + ahead, at],
                Yaws = [yaw, yaw + 180f > 360f ? yaw - 180f : yaw + 180f],
            },
            PaletteItem.Gate => new GateProp
            {
                Position = at,
                Yaw = yaw,
                Size = new(4f, 0.3f),
                OpenTime = 1.2f,
                Trigger = new TriggerArea { Position = at - Along(yaw) * 5f, Yaw = yaw, Size = new(4f, 2f) },
            },
            PaletteItem.TimedGate => new TimedGateProp { Position = at, Yaw = yaw, Size = new(4f, 0.3f), Period = 8f, OpenFor = 4f },
            PaletteItem.Coin => new CoinProp { Position = at, Yaw = yaw },
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not a palette item."),
        };
    }

    /// <summary>The palette item a prop of a level reads as (a square, tall wall is a pillar).</summary>
    public static PaletteItem? ItemOf(LevelProp prop) => prop switch
    {
        ParkedCarProp => PaletteItem.ParkedCar,
        ConeProp => PaletteItem.Cone,
        BarrierProp => PaletteItem.Barrier,
        KerbProp => PaletteItem.Kerb,
        WallProp w when w.Size.X == w.Size.Y && w.Size.X <= 1.2f => PaletteItem.Pillar,
        WallProp => PaletteItem.Wall,
        ContainerProp => PaletteItem.Container,
        StackProp => PaletteItem.Crate,
        MoverProp or WayPointMoverProp or RotatorProp => PaletteItem.Mover,
        GateProp => PaletteItem.Gate,
        TimedGateProp => PaletteItem.TimedGate,
        CoinProp => PaletteItem.Coin,
        _ => null,
    };

    /// <summary>
    /// Unit vector a yaw faces, matching PropGeometry.Rotate applied to (0, 1): yaw 0 gives (0, 1)
    /// and yaw 90 gives (1, 0), with ground Z held in the vector's Y.
    /// </summary>
    static Vector2 Along(float yaw)
    {
        float a = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
