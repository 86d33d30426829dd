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
        // Top-down, high enough that the car takes a fifth of the picture and the bay up to 14 m ahead is in it.
        new(2f, 12f, 65f),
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

    /// <summary>Metres of road beyond the car that stay in the frame, in the way the camera looks.</summary>
    public const float RoadAhead = 6f;

    /// <summary>Degrees kept between the car's near end and the frame's bottom edge.</summary>
    const float EdgeMargin = 3f;

    /// <summary>Vertical field of view the framing fits the car into: the camera's below this object, else 58°.</summary>
    public float FieldOfView => (lens ??= Owner.GetComponentInChildren<Curbside.Engine.Rendering.Camera>())?.FieldOfView ?? 58f;

    // Found once, not on every late step: the camera below this object, and the followed car's length.
    Curbside.Engine.Rendering.Camera? lens;
    Transform? measured;
    VehicleController? measuredCar;

    /// <summary>Where the framing puts the camera now, and where it looks.</summary>
    public (Vector3 Position, Quaternion Rotation) Framing()
    {
        var t = Target ?? throw new InvalidOperationException($"The follow camera on '{Owner.Path}' has no target.");
        var (distance, pitch) = Aim(Distance, Height, Pitch, CarLength(), FieldOfView);
        return Place(distance, Height, pitch);
    }

    (Vector3 Position, Quaternion Rotation) Place(float distance, float height, float pitch)
    {
        var t = Target!;
        float yaw = PlaneMath.YawOf(t.Rotation);
        var heading = PlaneMath.Forward(yaw);
        var place = t.Position - new Vector3(heading.X, 0f, heading.Y) * distance + WorldAxes.Up * height;
        // Ahead of the car the camera turns round to look back over it.
        float look = distance < 0f ? yaw + 180f : yaw;
        return (place, Transform.FromEuler(new Vector3(pitch, look, 0f)));
    }

    float CarLength()
    {
        if (measured != Target)
        {
            measured = Target;
            measuredCar = Target?.Owner.GetComponent<VehicleController>();
        }
        return measuredCar?.Spec.Length ?? 4.4f;
    }

    /// <summary>
    /// Aims a preset at the car: the pitch closest to the preset's that keeps the whole car (its near end just
    /// above the frame's bottom edge) and <see cref="RoadAhead"/> metres of road beyond it in the frame. When no
    /// pitch does from the preset's place (a camera nearly over the car), the camera draws back along the road
    /// until one does. Returns the distance and pitch to use; a negative distance (ahead, looking back) stays so.
    /// </summary>
    public static (float Distance, float Pitch) Aim(float distance, float height, float pitch, float carLength, float fieldOfView)
    {
        float sign = distance < 0f ? -1f : 1f;
        float d = MathF.Abs(distance);
        float half = fieldOfView / 2f;
        float h = MathF.Max(height, 0.5f);
        for (int i = 0; i < 200; i++, d += 0.1f)
        {
            // Angles below the horizon, seen from the camera, of the car's near end and of the far end of the road.
            float near = Degrees(MathF.Atan2(h, d - carLength / 2f));
            float far = Degrees(MathF.Atan2(h, d + carLength / 2f + RoadAhead));
            float lowest = near + EdgeMargin - half;
            float highest = far + half;
            if (lowest <= highest) return (sign * d, Math.Clamp(pitch, lowest, MathF.Min(highest, 85f)));
        }
        return (distance, pitch);
    }

    static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>Whether the next enable jumps straight to the framing (true) or glides there from where the camera is; it holds for one enable.</summary>
    public bool SnapOnEnable { get; set; } = true;

    protected override void OnEnabled()
    {
        snapNext = SnapOnEnable;
        SnapOnEnable = true;
    }

    protected override void OnLateFrame()
    {
        if (Target is null || Target.Owner.IsDestroyed) return;
        var (place, look) = Framing();
        if (Obstructs is not null) (place, look) = InFrontOfWalls(place, look);
        float k = snapNext || Smoothing <= 0f ? 1f : 1f - MathF.Exp(-Smoothing * Time.DeltaTime);
        snapNext = false;
        Transform.Position = Vector3.Lerp(Transform.Position, place, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, k);
    }

    (Vector3, Quaternion) InFrontOfWalls(Vector3 place, Quaternion look)
    {
        var from = Target!.Position;
        var away = new Vector3(place.X - from.X, 0f, place.Z - from.Z);
        float reach = away.Length();
        float nearest = MathF.Max(NearestPull, CarLength() / 2f + WallGap);
        if (reach <= nearest) return (place, look);
        if (!Engine.Physics.RayCast(from, away, reach, out var hit, seesThrough)) return (place, look);
        // Never closer than the car's own end, so a wall just behind it cannot put the camera on the roof;
        // rising as it closes in, and aimed again from there, keeps the whole car in view.
        float kept = Math.Max(nearest, hit.Distance - WallGap);
        float height = Height + (reach - kept) * RiseWhenPulled;
        float sign = Distance < 0f ? -1f : 1f;
        var (_, pitch) = Aim(sign * kept, height, Pitch, CarLength(), FieldOfView);
        return Place(sign * kept, height, pitch);
    }
}
