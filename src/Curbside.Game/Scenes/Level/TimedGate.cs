using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>Swings a timed gate's arm on its schedule, and keeps the car out while the arm is not all the way up.</summary>
public sealed class TimedGate : Component
{
    public TimedGateProp? Timing;
    public Transform? Arm;
    public BoxCollider? Block;

    /// <summary>Seconds of level time since the gate started; the planner counts from the same moment.</summary>
    public float Elapsed { get; private set; }

    protected override void OnStarted() => Apply();

    protected override void OnFrame()
    {
        Elapsed += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        if (Timing is null) return;
        if (Arm is not null) Arm.LocalEulerAngles = new Vector3(0, 0, Timing.ArmAngle(Elapsed));
        if (Block is not null) Block.Enabled = !Timing.IsUp(Elapsed);
    }
}
