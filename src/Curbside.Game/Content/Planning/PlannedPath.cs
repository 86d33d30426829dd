using System.Numerics;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// One point of a planned drive: the car's centre and yaw (degrees), the gear (+1 forward, −1 reverse), the
/// path's curvature there (1/m, positive turning toward +X), the planned time since the level started and the
/// distance driven so far.
/// </summary>
public readonly record struct PathSample(Vector2 Position, float Yaw, int Gear, float Curvature, float Time, float Distance);

/// <summary>A drive from the start pose into the bay, sampled densely enough to follow.</summary>
public sealed class PlannedPath
{
    public PlannedPath(IReadOnlyList<PathSample> samples, int cusps)
    {
        if (samples.Count == 0) throw new ArgumentException("A path needs at least one sample.", nameof(samples));
        Samples = samples;
        Cusps = cusps;
    }

    public IReadOnlyList<PathSample> Samples { get; }

    /// <summary>Gear changes along the way.</summary>
    public int Cusps { get; }

    public float Length => Samples[^1].Distance;

    /// <summary>Planned time at which the car stops in the bay.</summary>
    public float ParkTime => Samples[^1].Time;

    public PathSample End => Samples[^1];
}

/// <summary>What the planner found: a path, or why there is none, and how hard it looked.</summary>
public sealed record PlanResult(PlannedPath? Path, int Expansions, string Reason)
{
    public bool Found => Path is not null;

    /// <summary>For a search that found no path: the car's centre where it came nearest the bay.</summary>
    public Vector2? Closest { get; init; }
}
