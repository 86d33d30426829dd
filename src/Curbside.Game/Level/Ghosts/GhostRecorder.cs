using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Ghosts;

/// <summary>
/// Records the player's drive on the level clock, one pose every tenth of a second, and offers it to the
/// ghost shelf when the level pays out. Whoever drives (the player, or the autopilot of `--autopilot`) is
/// recorded; a "show me" run has no recorder.
/// </summary>
public sealed class GhostRecorder : Component
{
    /// <summary>Level-clock ticks between samples.</summary>
    public static readonly int TicksPerSample = (int)MathF.Round(1f / (GhostTrack.SampleRate * GameTime.FixedDelta));

    // Room for three minutes from the start: a list that grows mid-drive would allocate during steady play.
    readonly List<GhostPose> samples = new(capacity: 3 * 60 * GhostTrack.SampleRate);
    bool tooLong, offered;

    public required LevelClock Clock { get; init; }

    /// <summary>The level's ghost key.</summary>
    public required string Key { get; init; }

    /// <summary>The print of the layout driven on (see <see cref="GhostShelf.LayoutPrint"/>), or null.</summary>
    public uint? LayoutPrint { get; init; }

    /// <summary>The level's vehicles by index; the active one tagged "Player" is the one recorded.</summary>
    public required IReadOnlyList<SceneObject> Vehicles { get; init; }

    /// <summary>The drive so far.</summary>
    public IReadOnlyList<GhostPose> Samples => samples;

    /// <summary>The drive as a track parked at the clock's time, or null when it was not recorded whole.</summary>
    public GhostTrack? Track => samples.Count == 0 || tooLong || car is null ? null : new GhostTrack([.. samples], Clock.Seconds, Vehicles.ToList().IndexOf(car));

    SceneObject? car;

    protected override void OnStarted() => Clock.Ticking += Sample;

    protected override void OnDestroyed() => Clock.Ticking -= Sample;

    void Sample(int tick)
    {
        if (tick % TicksPerSample != 0 || tooLong) return;
        car ??= Vehicles.FirstOrDefault(v => v.ActiveInHierarchy && v.Tag == "Player");
        if (car?.GetComponent<PhysicsBody>() is not { } body) return;
        if (samples.Count >= GhostTrack.MaxSamples) { tooLong = true; return; }
        float steer = car.GetComponent<VehicleController>()?.WheelAngle ?? 0f;
        samples.Add(new GhostPose(body.PlanePosition, body.Yaw, steer));
    }

    /// <summary>The level paid out with <paramref name="stars"/>: a three-star drive better than the kept one is kept.</summary>
    public bool DriveEnded(int stars)
    {
        if (offered) return false;
        offered = true;
        Clock.Stop();
        return Track is { } drive && GhostShelf.Offer(Engine.Profile, Key, drive, stars, Engine.Log, LayoutPrint);
    }
}
