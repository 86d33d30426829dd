using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Device;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// The top-down view climbs until the bay is in the picture with the car, up to <see cref="MaxHeight"/>; a bay
/// further off, or behind, leaves the view at its own height and to the bay marker. Sits on the driving-camera rig.
/// </summary>
public sealed class TopDownReach : Component
{
    /// <summary>The highest the view climbs: above it the car is too small to steer by.</summary>
    public const float MaxHeight = 24f;

    /// <summary>Share of the half-picture kept between the car or the bay and the picture's edge.</summary>
    public const float EdgeMargin = 0.08f;

    const float HeightStep = 0.5f;

    /// <summary>The view this climbs: the second of the follow camera's three.</summary>
    public static CameraPreset View => FollowCamera.Presets[1];

    public FollowCamera? Follow;

    /// <summary>The bay's trigger volume; the scene's "ParkingPoint" when not wired.</summary>
    public SceneObject? Bay;

    /// <summary>The bay's width and length.</summary>
    public Vector2 BaySize = new(2.8f, 5.4f);

    bool looked;

    protected override void OnFrame()
    {
        try
        {
            if (Follow?.Target is not { } car || Follow.ViewIndex != 1) return;
            // Only over the top-down framing itself, not the reversing or crash framing laid over it.
            if (Follow.Distance != View.Distance || Follow.Pitch != View.Pitch) return;
            if (Bay is null && !looked)
            {
                looked = true;
                Bay = Owner.Scene.FindWithTag("ParkingPoint");
            }
            if (Bay is null) return;
            float length = car.Owner.GetComponent<VehicleController>()?.Spec.Length ?? 4.4f;
            var bay = Bay.Transform.Position;
            Follow.Height = HeightFor(car.Position, PlaneMath.YawOf(car.Rotation), length, new Vector2(bay.X, bay.Z), PlaneMath.YawOf(Bay.Transform.Rotation), BaySize, Follow.FieldOfView);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The lowest height from the view's own up to <see cref="MaxHeight"/> whose picture holds car and bay; the view's own when none does.</summary>
    public static float HeightFor(Vector3 car, float carYaw, float carLength, Vector2 bay, float bayYaw, Vector2 baySize, float fieldOfView, float aspect = 16f / 9f)
    {
        Span<Vector3> points = stackalloc Vector3[12];
        int n = CameraView.Corners(points, new Vector2(car.X, car.Z), carYaw, new Vector2(2f, carLength), 1.5f);
        n += CameraView.Corners(points[n..], bay, bayYaw, baySize);
        for (float h = View.Height; h <= MaxHeight + 1e-3f; h += HeightStep)
            if (Frame(car, carYaw, carLength, h, fieldOfView, aspect).Shows(points[..n], EdgeMargin)) return h;
        return View.Height;
    }

    /// <summary>The picture of the top-down view at <paramref name="height"/> over a car, as the follow camera aims it.</summary>
    public static CameraView Frame(Vector3 car, float carYaw, float carLength, float height, float fieldOfView, float aspect = 16f / 9f)
    {
        var (distance, pitch) = FollowCamera.Aim(View.Distance, height, View.Pitch, carLength, fieldOfView);
        var heading = PlaneMath.Forward(carYaw);
        var at = car - new Vector3(heading.X, 0, heading.Y) * distance + new Vector3(0, height, 0);
        return new CameraView(at, carYaw, pitch, fieldOfView, aspect);
    }
}
