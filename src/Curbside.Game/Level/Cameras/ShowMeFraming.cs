using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// While the game shows the player how to park, the follow camera stands where the whole car and the whole bay
/// are in the picture, clear of the picture's edges and above the strip along its bottom: the lowest and
/// nearest such place behind the car. When none holds both, it frames the car alone above the strip. Sits on
/// the driving-camera rig.
/// </summary>
public sealed class ShowMeFraming : Component
{
    /// <summary>Share of the half-picture kept clear along the sides and the top.</summary>
    public const float EdgeMargin = 0.08f;

    /// <summary>Share of the half-picture kept clear along the bottom: the show-me strip's 132 of 540, and some room.</summary>
    public const float StripMargin = 0.3f;

    const float MinHeight = 2f, MaxHeight = 22f, HeightStep = 1f, PitchStep = 3f;
    // Behind the car first; ahead of it looking back (negative) for a bay the car backs into.
    static readonly float[] Distances = [5f, 7f, 9f, 12f, -5f, -7f, -9f];

    /// <summary>How often the framing is worked out again, in seconds; the follow camera eases between.</summary>
    const float Every = 0.25f;

    public FollowCamera? Follow;

    /// <summary>The bay's trigger volume; the scene's "ParkingPoint" when not wired.</summary>
    public SceneObject? Bay;

    public Vector2 BaySize = new(2.8f, 5.4f);

    bool looked;
    float since = Every;
    CameraPreset framing;

    protected override void OnFrame()
    {
        try
        {
            if (!CrossScene.Of(Engine).ShowMeRunning || Follow is not { Enabled: true, Target: { } car }) return;
            if (Bay is null && !looked)
            {
                looked = true;
                Bay = Owner.Scene.FindWithTag("ParkingPoint");
            }
            if (Bay is null) return;
            since += Time.DeltaTime;
            if (since >= Every)
            {
                since = 0f;
                float length = car.Owner.GetComponent<VehicleController>()?.Spec.Length ?? 4.4f;
                var bay = Bay.Transform.Position;
                framing = Choose(car.Position, PlaneMath.YawOf(car.Rotation), length, new Vector2(bay.X, bay.Z), PlaneMath.YawOf(Bay.Transform.Rotation), BaySize, Follow.FieldOfView);
            }
            // Every frame: the reversing view and the view button would take the camera elsewhere.
            Follow.Apply(framing);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The framing for a car and its bay: both in the picture if any framing holds them, else the car alone.</summary>
    public static CameraPreset Choose(Vector3 car, float carYaw, float carLength, Vector2 bay, float bayYaw, Vector2 baySize, float fieldOfView, float aspect = 16f / 9f)
    {
        Span<Vector3> points = stackalloc Vector3[12];
        int carPoints = CameraView.Corners(points, new Vector2(car.X, car.Z), carYaw, new Vector2(2f, carLength), 1.5f);
        int all = carPoints + CameraView.Corners(points[carPoints..], bay, bayYaw, baySize);
        if (Search(car, carYaw, carLength, fieldOfView, aspect, points[..all]) is { } both) return both;
        return Search(car, carYaw, carLength, fieldOfView, aspect, points[..carPoints]) ?? FollowCamera.Presets[0];
    }

    /// <summary>The view a preset makes over a car, as the follow camera aims it.</summary>
    public static CameraView Frame(Vector3 car, float carYaw, float carLength, CameraPreset preset, float fieldOfView, float aspect = 16f / 9f)
    {
        var (distance, pitch) = FollowCamera.Aim(preset.Distance, preset.Height, preset.Pitch, carLength, fieldOfView);
        var heading = PlaneMath.Forward(carYaw);
        var at = car - new Vector3(heading.X, 0, heading.Y) * distance + new Vector3(0, preset.Height, 0);
        return new CameraView(at, distance < 0f ? carYaw + 180f : carYaw, pitch, fieldOfView, aspect);
    }

    static CameraPreset? Search(Vector3 car, float carYaw, float carLength, float fov, float aspect, ReadOnlySpan<Vector3> points)
    {
        for (float h = MinHeight; h <= MaxHeight + 1e-3f; h += HeightStep)
            foreach (float d in Distances)
                for (float p = 5f; p <= 85f; p += PitchStep)
                {
                    var preset = new CameraPreset(d, h, p);
                    if (Frame(car, carYaw, carLength, preset, fov, aspect).Shows(points, EdgeMargin, StripMargin)) return preset;
                }
        return null;
    }
}
