using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Level;

/// <summary>Turns a wheel: it rolls with the car's speed and, at the front, steers with the controller.</summary>
public sealed class WheelTurner : Component
{
    public VehicleController Controller = null!;
    public bool Front;
    public bool Mirrored;
    public float Radius;
    public Transform Spin = null!;
    float roll;

    protected override void OnLateFrame()
    {
        float metres = Controller.ForwardSpeed * Time.DeltaTime;
        roll = (roll + metres / Radius * 57.2958f) % 360f;
        if (Front) Transform.LocalEulerAngles = new Vector3(0, Controller.WheelAngle, 0);
        Spin.LocalEulerAngles = new Vector3(Mirrored ? -roll : roll, Mirrored ? 180 : 0, 0);
    }
}
