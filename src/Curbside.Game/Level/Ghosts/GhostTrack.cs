using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Ghosts;

/// <summary>Where the car stood at one sample: its place on the ground, its heading and its front wheels' angle, in degrees.</summary>
public readonly record struct GhostPose(Vector2 Position, float Yaw, float Steer);

/// <summary>
/// A recorded drive: the car's pose at even steps of the level clock from the moment the player got control,
/// the seconds it took to park, and which vehicle drove it.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Samples a second; a ghost a tenth of a second behind reads smoothly once interpolated.</summary>
    public const int SampleRate = 10;

    /// <summary>Ten minutes of driving; a longer drive is not kept (and no three-star drive takes that long).</summary>
    public const int MaxSamples = 6000;

    public GhostTrack(IReadOnlyList<GhostPose> samples, float parkSeconds, int vehicle)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Count == 0) throw new ArgumentException("A track needs at least one sample.", nameof(samples));
        Samples = samples;
        ParkSeconds = parkSeconds;
        Vehicle = vehicle;
    }

    public IReadOnlyList<GhostPose> Samples { get; }

    /// <summary>Level-clock seconds from getting control to the full parking bar: what "better" compares.</summary>
    public float ParkSeconds { get; }

    /// <summary>The vehicle index (0 to 4) the drive was made in, so the ghost wears the same body.</summary>
    public int Vehicle { get; }

    /// <summary>Level-clock seconds of the last sample.</summary>
    public float Duration => (Samples.Count - 1) / (float)SampleRate;

    /// <summary>The pose at <paramref name="seconds"/> of level clock, between the two samples around it; the first before the start, the last after the end.</summary>
    public GhostPose PoseAt(float seconds)
    {
        if (!(seconds > 0f)) return Samples[0];
        float at = seconds * SampleRate;
        int i = (int)MathF.Floor(at);
        if (i >= Samples.Count - 1) return Samples[^1];
        float t = at - i;
        var (a, b) = (Samples[i], Samples[i + 1]);
        // Headings wrap at ±180°: turn the short way round.
        return new GhostPose(
            Vector2.Lerp(a.Position, b.Position, t),
            a.Yaw + PlaneMath.DeltaAngle(b.Yaw, a.Yaw) * t,
            a.Steer + (b.Steer - a.Steer) * t);
    }
}
