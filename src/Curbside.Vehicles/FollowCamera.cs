using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Vehicles;

/// <summary>One framing of the follow camera: how far behind the target, how high, how steeply it looks down.</summary>
/// <remarks>A negative distance puts the camera ahead of the target, looking back over it.</remarks>
public readonly record struct CameraPreset(float Distance, float Height, float Pitch);

/// <summary>
/// Follows a target from behind and above in the late step, easing towards the place the framing asks for.
/// <see cref="NextView"/> cycles the three view presets; <see cref="LookBack"/> frames reversing.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>The three views, cycled in order by <see cref="NextView"/>.</summary>
    public static readonly IReadOnlyList<CameraPreset> Presets =
    [
        new(5f, 2f, 17f),
        new(1f, 5.5f, 60f),
        new(6f, 4f, 30f),
    ];

    /// <summary>The reversing view: ahead of the car, looking back over it.</summary>
    public static readonly CameraPreset ReverseView = new(-4.5f, 5.5f, 24f);

    /// <summary>How close a wall may pull the camera to the target, and how far it stays off the wall.</summary>
    const float NearestPull = 1.2f, WallGap = 0.35f, RiseWhenPulled = 0.5f;

    bool snapNext = true;
    readonly Func<Collider, bool> seesThrough;

    public FollowCamera() => seesThrough = c => Obstructs is not { } obstructs || !obstructs(c) || PhysicsWorld.IsWithin(c.Owner, Target!.Owner);

    /// <summary>
    /// Shapes the camera must not look through; between the target and the framed place, the first of them
    /// pulls the camera in front of it. Null (the default) never pulls in.
    /// </summary>
    public Func<Collider, bool>? Obstructs { get; set; }

    /// <summary>What the camera follows.</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres behind the target along its heading (negative: ahead of it).</summary>
    public float Distance { get; set; } = Presets[0].Distance;

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = Presets[0].Height;

    /// <summary>Degrees the camera looks down.</summary>
    public float Pitch { get; set; } = Presets[0].Pitch;

    /// <summary>How quickly the camera closes on its place, per second; 0 snaps every frame.</summary>
    public float Smoothing { get; set; } = 8f;

    /// <summary>The preset in use, 0 to 2.</summary>
    public int ViewIndex { get; private set; }

    /// <summary>The framing now.</summary>
    public CameraPreset Current => new(Distance, Height, Pitch);

    /// <summary>The next preset, back to the first after the third.</summary>
    public void NextView() => ApplyView(ViewIndex >= Presets.Count - 1 ? 0 : ViewIndex + 1);

    /// <summary>Takes preset <paramref name="index"/> (0 to 2).</summary>
    public void ApplyView(int index)
    {
        if (index < 0 || index >= Presets.Count) throw new ArgumentOutOfRangeException(nameof(index), $"There are {Presets.Count} views, not {index}.");
        ViewIndex = index;
        Apply(Presets[index]);
    }

    /// <summary>The current preset again (after reversing, say).</summary>
    public void ReapplyView() => Apply(Presets[ViewIndex]);

    /// <summary>The reversing view; the preset returns with <see cref="ReapplyView"/>.</summary>
    public void LookBack() => Apply(ReverseView);

    public void Apply(CameraPreset preset)
    {
        Distance = preset.Distance;
        Height = preset.Height;
        Pitch = preset.Pitch;
    }

    /// <summary>Jumps to the framed place on the next late step instead of easing there.</summary>
    public void SnapToTarget() => snapNext = true;

    /// <summary>Where the framing puts the camera now, and where it looks.</summary>
    public (Vector3 Position, Quaternion Rotation) Framing()
    {
        var t = Target ?? throw new InvalidOperationException($"The follow camera on '{Owner.Path}' has no target.");
        float yaw = PlaneMath.YawOf(t.Rotation);
        var heading = PlaneMath.Forward(yaw);
        var place = t.Position - new Vector3(heading.X, 0f, heading.Y) * Distance + WorldAxes.Up * Height;
        // Ahead of the car the camera turns round to look back over it.
        float look = Distance < 0f ? yaw + 180f : yaw;
        return (place, Transform.FromEuler(new Vector3(Pitch, look, 0f)));
    }

    protected override void OnEnabled() => snapNext = true;

    protected override void OnLateFrame()
    {
        if (Target is null || Target.Owner.IsDestroyed) return;
        var (place, look) = Framing();
        if (Obstructs is not null) place = InFrontOfWalls(place);
        float k = snapNext || Smoothing <= 0f ? 1f : 1f - MathF.Exp(-Smoothing * Time.DeltaTime);
        snapNext = false;
        Transform.Position = Vector3.Lerp(Transform.Position, place, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, k);
    }

    Vector3 InFrontOfWalls(Vector3 place)
    {
        var from = Target!.Position;
        var away = new Vector3(place.X - from.X, 0f, place.Z - from.Z);
        float reach = away.Length();
        if (reach <= NearestPull) return place;
        if (!Engine.Physics.RayCast(from, away, reach, out var hit, seesThrough)) return place;
        float kept = Math.Max(NearestPull, hit.Distance - WallGap);
        var pulled = from + away * (kept / reach);
        // Rising as it closes in keeps the car in view instead of filling the screen with its roof.
        return new Vector3(pulled.X, place.Y + (reach - kept) * RiseWhenPulled, pulled.Z);
    }
}
