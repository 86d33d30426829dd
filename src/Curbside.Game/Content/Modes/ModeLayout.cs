using System.Numerics;
using Curbside.Game.Profile;

namespace Curbside.Game.Content.Modes;

/// <summary>
/// The world of a special mode: a ground with its props like a level, but several starts, several parking
/// spots visited in order, pickups and the paths of rival cars. Units and conventions as in <see cref="LevelLayout"/>.
/// </summary>
public sealed record ModeLayout
{
    public required string Name { get; init; }
    public required LevelGround Ground { get; init; }

    /// <summary>Where a run may begin; one is picked at random.</summary>
    public required IReadOnlyList<StartPose> Starts { get; init; }

    /// <summary>The parking spots in the order they are visited.</summary>
    public IReadOnlyList<ParkingSpot> Spots { get; init; } = [];

    public IReadOnlyList<Pickup> Pickups { get; init; } = [];
    public IReadOnlyList<LevelProp> Props { get; init; } = [];

    /// <summary>A daily mission's targets, in the order they are reached.</summary>
    public IReadOnlyList<MissionTarget> Targets { get; init; } = [];

    /// <summary>Every target is out from the start (true), or each next one only once the one before is reached.</summary>
    public bool ActiveInStart { get; init; }

    /// <summary>Cars that drive their own loop through the streets.</summary>
    public IReadOnlyList<RivalPath> Rivals { get; init; } = [];

    /// <summary>Buildings (walls this tall or taller) carry a proximity sensor round them.</summary>
    public const float BuildingHeight = 4f;

    /// <summary>Pickups of one kind, in list order.</summary>
    public IEnumerable<Pickup> Of(PickupKind kind) => Pickups.Where(p => p.Kind == kind);

    /// <summary>
    /// The drive to one spot as a level the parking planner can prove and the autopilot can follow: the mode's
    /// props, <paramref name="from"/> as the start and the spot as the bay. Pickups are not obstacles.
    /// </summary>
    public LevelLayout Leg(StartPose from, ParkingSpot to, int number = 0) => new()
    {
        Level = number,
        Name = $"{Name}, leg {number}",
        Ground = Ground,
        Start = from,
        Spot = to,
        Props = Props,
        Intro = [],
    };

    /// <summary>The pose of a car standing in <paramref name="spot"/>, the start of the next leg.</summary>
    public static StartPose Leaving(ParkingSpot spot) => new() { Position = spot.Position, Yaw = spot.Yaw };
}

public enum PickupKind
{
    /// <summary>"Fuel": refills a fifth of the tank.</summary>
    Fuel,
    /// <summary>"Gift": a star.</summary>
    Gift,
    /// <summary>"BonusGift": 50 coins.</summary>
    BonusGift,
    /// <summary>"NOS": a higher top speed for a while.</summary>
    Nitro,
}

public sealed record Pickup
{
    public required PickupKind Kind { get; init; }
    public required Vector2 Position { get; init; }
}

public enum TargetKind
{
    /// <summary>A bay to park in ("MissionCount").</summary>
    Spot,
    /// <summary>A gift box to drive through ("MissionCount1").</summary>
    Gift,
    /// <summary>A fuel can to drive through ("MissionCount1").</summary>
    Fuel,
}

public sealed record MissionTarget
{
    public required TargetKind Kind { get; init; }
    public required Vector2 Position { get; init; }

    /// <summary>The way a bay faces; pickups ignore it.</summary>
    public float Yaw { get; init; }

    public ParkingSpot AsSpot() => new() { Position = Position, Yaw = Yaw, Size = new Vector2(3.0f, 6.0f) };
}

/// <summary>A rival car's closed loop and its speed in m/s.</summary>
public sealed record RivalPath
{
    public required IReadOnlyList<Vector2> Points { get; init; }
    public float Speed { get; init; } = 5f;
    public int Style { get; init; } = 2;
    public string Color { get; init; } = "#c0392b";
}
