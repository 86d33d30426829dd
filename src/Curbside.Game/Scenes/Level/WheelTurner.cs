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
    // What the wheel was last turned to: steering held still (or a car at rest) sets nothing again.
    float steered = float.NaN, rolled = float.NaN;

    protected override void OnLateFrame()
    {
        float metres = Controller.ForwardSpeed * Time.DeltaTime;
        roll = (roll + metres / Radius * 57.2958f) % 360f;
        float steer = Controller.WheelAngle;
        if (Front && steer != steered)
        {
            steered = steer;
            Transform.LocalEulerAngles = new Vector3(0, steer, 0);
        }
        if (roll == rolled) return;
        rolled = roll;
        Spin.LocalEulerAngles = new Vector3(Mirrored ? -roll : roll, Mirrored ? 180 : 0, 0);
    }
}
