/*
 * Takes the prop's starting angles once, then each frame advances the stored Y angle and writes
 * all three back, replacing any rotation set elsewhere meanwhile.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>Spins a prop about the vertical at 100 degrees per second of game time.</summary>
public partial class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    Vector3 angles;

    protected override void OnStarted()
    {
        try { angles = Transform.EulerAngles; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        try
        {
            // Scaled by frame time, so the speed doesn't depend on frame rate: a 0.02 s frame adds
            // 2 degrees.
            angles.Y += Time.DeltaTime * DegreesPerSecond;
            Transform.EulerAngles = angles;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
