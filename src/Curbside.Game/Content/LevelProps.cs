using System.Numerics;
using System.Text.Json.Serialization;

namespace Curbside.Game.Content;

/// <summary>
/// Something placed in a level. <see cref="Position"/> is the centre of its footprint; <see cref="Yaw"/> turns it.
/// The "kind" field in the file picks the record type.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(ParkedCarProp), "parkedCar")]
[JsonDerivedType(typeof(WallProp), "wall")]
[JsonDerivedType(typeof(BarrierProp), "barrier")]
[JsonDerivedType(typeof(ConeProp), "cone")]
[JsonDerivedType(typeof(KerbProp), "kerb")]
[JsonDerivedType(typeof(ContainerProp), "container")]
[JsonDerivedType(typeof(StackProp), "stack")]
[JsonDerivedType(typeof(MoverProp), "mover")]
[JsonDerivedType(typeof(RotatorProp), "rotator")]
[JsonDerivedType(typeof(WayPointMoverProp), "wayPointMover")]
[JsonDerivedType(typeof(GateProp), "gate")]
[JsonDerivedType(typeof(TimedGateProp), "timedGate")]
[JsonDerivedType(typeof(CoinProp), "coin")]
[JsonDerivedType(typeof(LessonTriggerProp), "lessonTrigger")]
public abstract record LevelProp
{
    public required Vector2 Position { get; init; }
    public float Yaw { get; init; }
}

/// <summary>A parked car of one of the body styles in <see cref="CarStyles"/>.</summary>
public sealed record ParkedCarProp : LevelProp
{
    public int Style { get; init; } = 1;

    /// <summary>Body colour as "#rrggbb".</summary>
    public string Color { get; init; } = "#8a8f99";
}

/// <summary>A solid wall of <see cref="Size"/> (width, length).</summary>
public sealed record WallProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public float Height { get; init; } = 2.5f;
}

/// <summary>A low striped road barrier.</summary>
public sealed record BarrierProp : LevelProp
{
    public required Vector2 Size { get; init; }
}

/// <summary>A traffic cone; a toppling cone falls over when the car touches it ("Play_Cone_Anim").</summary>
public sealed record ConeProp : LevelProp
{
    public bool Topples { get; init; } = true;
}

/// <summary>A kerb: a low edge the car may touch without it counting as a hit ("NoFail").</summary>
public sealed record KerbProp : LevelProp
{
    public required Vector2 Size { get; init; }
}

/// <summary>
/// A shipping container the car drives into ("Container"): two side walls of <see cref="Size"/> outside,
/// open at the front (+Z end) and, unless <see cref="ClosedBack"/>, at the back too.
/// </summary>
public sealed record ContainerProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public bool ClosedBack { get; init; }
    public string Color { get; init; } = "#b5462f";
}

/// <summary>
/// Shipping containers stacked <see cref="Tiers"/> high with a footprint of <see cref="Size"/> (width, length): a
/// solid block, unlike the <see cref="ContainerProp"/> the car drives into, so touching it counts.
/// </summary>
public sealed record StackProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public int Tiers { get; init; } = 1;
    public string Color { get; init; } = "#2e6f9e";
}

/// <summary>
/// A prop that loops through <see cref="Points"/> (`Move`), easing 1% of the way to the next point each frame
/// and taking the next point once closer than the square root of <see cref="Accuracy"/>.
/// </summary>
public sealed record MoverProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public required IReadOnlyList<Vector2> Points { get; init; }

    /// <summary>Yaw at each point; empty means the prop keeps <see cref="LevelProp.Yaw"/>.</summary>
    public IReadOnlyList<float> Yaws { get; init; } = [];

    /// <summary>Squared arrival distance.</summary>
    public float Accuracy { get; init; } = 0.1f;

    /// <summary>0 for a crate, else a car body style.</summary>
    public int Style { get; init; }
    public string Color { get; init; } = "#d9a21b";
}

/// <summary>A bar of <see cref="Size"/> spinning about its centre (`Rotate`, 100 degrees per second).</summary>
public sealed record RotatorProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public string Color { get; init; } = "#c8372d";
}

/// <summary>
/// A vehicle that drives from <see cref="LevelProp.Position"/> through <see cref="Points"/> at <see cref="Speed"/>
/// (`WayPoints`), starting half a second after the level starts. Reaching its last point fails the level.
/// </summary>
public sealed record WayPointMoverProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public required IReadOnlyList<Vector2> Points { get; init; }
    public float Speed { get; init; } = 4f;
    public int Style { get; init; } = 4;
    public string Color { get; init; } = "#3b6fd1";
}

/// <summary>
/// A boom gate of <see cref="Size"/> that opens, over <see cref="OpenTime"/> seconds, once the car enters its
/// trigger area ("AnimatorController").
/// </summary>
public sealed record GateProp : LevelProp
{
    public required Vector2 Size { get; init; }
    public required TriggerArea Trigger { get; init; }
    public float OpenTime { get; init; } = 1f;
}

/// <summary>
/// A boom gate on a timer, no trigger: from <see cref="Phase"/> seconds after the level starts it begins to open
/// every <see cref="Period"/> seconds, swings up over <see cref="OpenTime"/>, stays up until <see cref="OpenFor"/>
/// seconds after it began, then swings down again. The way is clear only while the arm is all the way up.
/// </summary>
public sealed record TimedGateProp : LevelProp
{
    /// <summary>How far up the open arm stands, in degrees.</summary>
    public const float UpAngle = 82f;

    public required Vector2 Size { get; init; }
    public float Period { get; init; } = 8f;
    public float OpenFor { get; init; } = 4f;
    public float Phase { get; init; }
    public float OpenTime { get; init; } = 1f;

    /// <summary>Seconds into the current cycle, or −1 before the first.</summary>
    float Into(float time) => time < Phase ? -1 : (time - Phase) % Period;

    /// <summary>True while the arm is all the way up <paramref name="time"/> seconds after the level started.</summary>
    public bool IsUp(float time)
    {
        float u = Into(time);
        return u >= OpenTime && u <= OpenFor;
    }

    /// <summary>True when the arm stays all the way up from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool UpThroughout(float from, float to) =>
        IsUp(from) && IsUp(to) && MathF.Floor((from - Phase) / Period) == MathF.Floor((to - Phase) / Period);

    /// <summary>The arm's angle above the road at <paramref name="time"/>, 0 (down) to <see cref="UpAngle"/>.</summary>
    public float ArmAngle(float time)
    {
        float u = Into(time);
        if (u < 0) return 0;
        if (u < OpenTime) return UpAngle * u / OpenTime;
        if (u <= OpenFor) return UpAngle;
        if (u < OpenFor + OpenTime) return UpAngle * (1 - (u - OpenFor) / OpenTime);
        return 0;
    }
}

/// <summary>A rectangle on the ground, in world coordinates.</summary>
public sealed record TriggerArea
{
    public required Vector2 Position { get; init; }
    public float Yaw { get; init; }
    public required Vector2 Size { get; init; }
}

/// <summary>A coin to drive through ("Coin").</summary>
public sealed record CoinProp : LevelProp;

/// <summary>A trigger volume that drives one step of a lesson.</summary>
public sealed record LessonTriggerProp : LevelProp
{
    public required LessonStep Step { get; init; }
    public required Vector2 Size { get; init; }
}

public enum LessonStep
{
    /// <summary>"BrakeDemo": the brake hint of the brake lesson.</summary>
    Brake,
    /// <summary>"DirectionDemo": the steering hint of the steering lesson.</summary>
    Direction,
    /// <summary>"ON_left_btn": steering buttons become usable.</summary>
    SteeringButtons,
    /// <summary>The end of the reversing path (`ReverseDemo`).</summary>
    ReverseEnd,
    /// <summary>"forwardGas": hides the gas hint after the reversing lesson.</summary>
    ForwardGas,
}
