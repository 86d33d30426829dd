using System.Numerics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Flow;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Parking;

/// <summary>Once the bar is full the camera circles the parked car, unless the player asked for less motion.</summary>
public sealed class ParkedCelebration : PlayModule<ParkedCelebration>
{
    ParkingBar parkingBar = null!;
    DrivingRig drivingRig = null!;

    protected override void Connected()
    {
        parkingBar = Need<ParkingBar>();
        drivingRig = Need<DrivingRig>();
    }

    /// <summary>The celebration circles at the distance it starts from, rising over the neighbouring cars.</summary>
    const float OrbitMetresPerSecond = 1f, OrbitHeight = 4.5f, OrbitRise = 1.5f;

    protected override void OnFrame()
    {
        try
        {
            if (parkingBar.Fill >= 1f && CrossScene.Of(Engine).OrbitParked && !ReducedMotion.On(Engine.Profile)) Circle();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Circle()
    {
        var rig = drivingRig;
        if (rig.Cam is not { } cam || rig.Player is not { } player) return;
        // The rig's own orbit, where the level has one, keeps clear of the level's boxes.
        if (cam.GetComponent<CelebrationOrbit>() is { } orbit)
        {
            orbit.Circle(player.Transform.Position);
            return;
        }
        if (cam.GetComponent<FollowCamera>() is { } follow) follow.Enabled = false;
        var car = player.Transform.Position;
        var offset = cam.Transform.Position - car;
        var flat = new Vector2(offset.X, offset.Z);
        float radius = MathF.Max(flat.Length(), 1f);
        // Round the car at a steady radius (sideways at a metre a second, as before), not out along a tangent
        // that widens the circle into whatever is parked beside the bay.
        float turn = OrbitMetresPerSecond * Time.DeltaTime / radius;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        flat = new Vector2(flat.X * c - flat.Y * s, flat.X * s + flat.Y * c);
        float height = offset.Y < OrbitHeight ? MathF.Min(OrbitHeight, offset.Y + OrbitRise * Time.DeltaTime) : offset.Y;
        cam.Transform.Position = car + new Vector3(flat.X, height, flat.Y);
        cam.Transform.LookAt(car);
    }
}
