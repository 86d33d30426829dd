using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Autopilot;

/// <summary>
/// Drives an arcade run by itself: each time a new spot of the circuit lights up, the autopilot plans the drive
/// from where the car stands to that spot through the district (on another thread, the car waiting on its brake
/// meanwhile) and follows it with the car's own controls.
/// </summary>
public sealed class ArcadeAutopilot : Component
{
    public required ModeLayout Layout { get; init; }

    int leg = -1;

    /// <summary>Spots the autopilot has set off for so far.</summary>
    public int Legs { get; private set; }

    /// <summary>The plan of the drive under way.</summary>
    public Autopilot? Current { get; private set; }

    protected override void OnFrame()
    {
        try
        {
            if (this.Service<ArcadeMode>() is not { } rules || rules.Arcade_park_trigger) return;
            if (rules.index == leg || rules.index >= Layout.Spots.Count) return;
            if (Owner.GetComponent<PhysicsBody>() is not { IsKinematic: false } body) return;
            leg = rules.index;
            Legs++;
            var from = new StartPose { Position = body.PlanePosition, Yaw = PlaneMath.DeltaAngle(body.Yaw, 0f) };
            Current = Autopilot.AttachAhead(Owner, Layout.Leg(from, Layout.Spots[leg], leg + 1), levelTime: 0f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
