using System.Numerics;
using System.Text.Json.Serialization;
using Curbside.Game.Profile;

namespace Curbside.Game.Content;

/// <summary>
/// One level's layout as stored in content/levels/level-NNN.json. Units are metres; positions are
/// ground-plane (x, z); yaw is degrees with the engine's convention (0 faces +Z, positive turns +Z toward +X).
/// </summary>
public sealed record LevelLayout
{
    /// <summary>The level number the file is for (1 to 165); it must match the file name.</summary>
    public required int Level { get; init; }

    /// <summary>A short title for the level screen and logs.</summary>
    public required string Name { get; init; }

    /// <summary>Which driving lesson the level runs, if any.</summary>
    public LessonKind Lesson { get; init; } = LessonKind.None;

    public required LevelGround Ground { get; init; }
    public required StartPose Start { get; init; }
    public required ParkingSpot Spot { get; init; }
    public IReadOnlyList<LevelProp> Props { get; init; } = [];

    /// <summary>The intro camera flight, in time order, starting at time 0.</summary>
    public required IReadOnlyList<CameraKeyframe> Intro { get; init; }

    /// <summary>Length of the intro flight in seconds (the last keyframe's time).</summary>
    [JsonIgnore]
    public float IntroDuration => Intro.Count == 0 ? 0f : Intro[^1].Time;
}

/// <summary>The ground: a rectangle centred on the origin, fenced at its edges unless told otherwise.</summary>
public sealed record LevelGround
{
    /// <summary>Index into the scene's ground materials (0 to 9).</summary>
    public required int Material { get; init; }

    /// <summary>Extent along x and along z.</summary>
    public required Vector2 Size { get; init; }

    public bool Fenced { get; init; } = true;

    public bool Contains(Vector2 p, float inset = 0f) =>
        MathF.Abs(p.X) <= Size.X / 2 - inset && MathF.Abs(p.Y) <= Size.Y / 2 - inset;
}

public sealed record StartPose
{
    public required Vector2 Position { get; init; }
    public required float Yaw { get; init; }
}

/// <summary>
/// The bay the car must end in: a rectangle of <see cref="Size"/> (width, length) turned by <see cref="Yaw"/>.
/// The car must face <see cref="Yaw"/> when parked; a reverse spot is entered backwards, so its open end
/// lies behind the parked car.
/// </summary>
public sealed record ParkingSpot
{
    public required Vector2 Position { get; init; }
    public required float Yaw { get; init; }
    public Vector2 Size { get; init; } = new(2.8f, 5.4f);
    public bool Reverse { get; init; }
}

/// <summary>One point of the intro flight: where the camera is and what it looks at, at a time in seconds.</summary>
public sealed record CameraKeyframe
{
    public required Vector3 Position { get; init; }
    public required Vector3 LookAt { get; init; }
    public required float Time { get; init; }
}

public enum LessonKind
{
    None,
    Gas,
    Brake,
    Steering,
    Reversing,
}
