using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// Parking sensors for the player's car: the nearest obstacle ahead of the front bumper and behind the rear one,
/// measured from each corner, and a beep that quickens as it closes in, turning to a steady tone at the last
/// few centimetres. They listen at parking speeds only and stay quiet while the car may not be driven. A help,
/// not a rule: switched off, play is exactly the same.
/// </summary>
public sealed class ParkingSensors : Component
{
    /// <summary>Obstacles farther than this (metres from a bumper corner) are not reported.</summary>
    public const float Range = 1.5f;

    /// <summary>Closer than this the beep becomes one unbroken tone.</summary>
    public const float SteadyBelow = 0.3f;

    /// <summary>Seconds between beeps at the edge of range and just outside the steady tone.</summary>
    public const float SlowestInterval = 0.8f, QuickestInterval = 0.12f;

    /// <summary>The sensors sleep above this speed, as a car's do.</summary>
    public const float MaxSpeed = 15f;

    /// <summary>The profile key that switches them off (missing reads 0: on by default).</summary>
    public const string OffKey = "ParkingSensorsOff";

    /// <summary>Nearest obstacle from each corner, metres; <see cref="float.PositiveInfinity"/> when none is in range.</summary>
    public float FrontLeft { get; private set; } = float.PositiveInfinity;
    public float FrontRight { get; private set; } = float.PositiveInfinity;
    public float RearLeft { get; private set; } = float.PositiveInfinity;
    public float RearRight { get; private set; } = float.PositiveInfinity;

    public float Nearest => MathF.Min(MathF.Min(FrontLeft, FrontRight), MathF.Min(RearLeft, RearRight));

    /// <summary>Whether the sensors are listening this frame (switched on, at parking speed, the car drivable).</summary>
    public bool Active { get; private set; }

    /// <summary>How many beeps have sounded, and whether the steady tone is on (for the HUD and tests).</summary>
    public int Beeps { get; private set; }
    public bool Steady => steady?.IsPlaying == true;

    /// <summary>
    /// Seconds between beeps for an obstacle at <paramref name="distance"/> metres: null out of range, 0 for the
    /// steady tone, otherwise shortening evenly from <see cref="SlowestInterval"/> to <see cref="QuickestInterval"/>.
    /// </summary>
    public static float? BeepInterval(float distance)
    {
        if (!(distance < Range)) return null;
        if (distance <= SteadyBelow) return 0f;
        float t = (distance - SteadyBelow) / (Range - SteadyBelow);
        return QuickestInterval + t * (SlowestInterval - QuickestInterval);
    }

    VehicleController? car;
    AudioSource? beeper, steady;
    float sinceBeep = float.MaxValue;

    protected override void OnStarted()
    {
        car = Owner.GetComponent<VehicleController>();
        var library = AudioClipLibrary.Default;
        var speaker = Owner.CreateChild("ParkingSensors");
        beeper = speaker.AddComponent(new AudioSource { Clip = library.Get(AudioClipLibrary.Sensor), Volume = 0.55f });
        steady = speaker.AddComponent(new AudioSource { Clip = library.Get(AudioClipLibrary.SensorSteady), Loop = true, Volume = 0.45f });
    }

    protected override void OnFrame()
    {
        try { Listen(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDisabled() => Silence();

    void Listen()
    {
        Active = car is { CanDrive: true } && Engine.Profile.GetInt(OffKey) == 0 && MathF.Abs(car.CurrentSpeed) <= MaxSpeed;
        if (!Active || car is null)
        {
            FrontLeft = FrontRight = RearLeft = RearRight = float.PositiveInfinity;
            Silence();
            return;
        }
        Measure(car.Spec);
        Sound(BeepInterval(Nearest));
    }

    void Measure(VehicleSpec spec)
    {
        var t = Owner.Transform;
        var forward = t.Forward with { Y = 0 };
        var side = t.Right with { Y = 0 };
        var centre = t.Position;
        float halfLength = spec.Length / 2, halfWidth = spec.Width / 2;
        // Every ray stays within the car's bounds grown by the range: with nothing there, none can hit.
        float reach = MathF.Abs(forward.X) * halfLength + MathF.Abs(side.X) * halfWidth + Range;
        float reachZ = MathF.Abs(forward.Z) * halfLength + MathF.Abs(side.Z) * halfWidth + Range;
        var bounds = new Vector3(reach, 0f, reachZ);
        if (!Engine.Physics.AnySolidNear(centre - bounds, centre + bounds, isOwn ??= IsOwn))
        {
            FrontLeft = FrontRight = RearLeft = RearRight = float.PositiveInfinity;
            return;
        }
        FrontLeft = Corner(centre + forward * halfLength - side * halfWidth, forward, -side);
        FrontRight = Corner(centre + forward * halfLength + side * halfWidth, forward, side);
        RearLeft = Corner(centre - forward * halfLength - side * halfWidth, -forward, -side);
        RearRight = Corner(centre - forward * halfLength + side * halfWidth, -forward, side);
    }

    // Straight out of the bumper, and half-way round the corner, as a bumper's sensors fan out.
    float Corner(Vector3 at, Vector3 outwards, Vector3 sideways)
    {
        var physics = Engine.Physics;
        float best = float.PositiveInfinity;
        var own = isOwn ??= IsOwn;
        if (physics.RayCast(at, outwards, Range, out var hit, own)) best = hit.Distance;
        if (physics.RayCast(at, Vector3.Normalize(outwards + sideways * 0.7f), Range, out hit, own)) best = MathF.Min(best, hit.Distance);
        return best;
    }

    // Made once: a method group handed over as a delegate is a new object at every call, eight a frame here.
    Func<Collider, bool>? isOwn;

    bool IsOwn(Collider c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
            if (o == Owner) return true;
        return false;
    }

    void Sound(float? interval)
    {
        if (interval is not { } every)
        {
            Silence();
            return;
        }
        if (every <= 0f)
        {
            if (steady is { IsPlaying: false }) steady.Play();
            sinceBeep = float.MaxValue;
            return;
        }
        if (steady is { IsPlaying: true }) steady.Stop();
        sinceBeep += Time.DeltaTime;
        if (sinceBeep < every) return;
        sinceBeep = 0f;
        beeper?.PlayOneShot(beeper.Clip!);
        Beeps++;
    }

    void Silence()
    {
        if (steady is { IsPlaying: true }) steady.Stop();
        // The first beep comes at once when something comes into range.
        sinceBeep = float.MaxValue;
    }
}
