using System.Numerics;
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
/// Drives a daily mission by itself: to each target in turn, the first one still out, planning the drive from
/// where the car stands; a pickup is driven through as if it were a wide bay along the street it lies on.
/// </summary>
public sealed class MissionAutopilot : Component
{
    public required ModeLayout Layout { get; init; }
    public required List<SceneObject> Targets { get; init; }

    SceneObject? heading;

    /// <summary>Targets the autopilot has set off for so far.</summary>
    public int Legs { get; private set; }

    protected override void OnFrame()
    {
        try
        {
            if (this.Service<ArcadeMode>() is { Arcade_park_trigger: true }) return;
            if (this.Service<DailyMissionScript>() is { isCompleted: true }) return;
            if (Owner.GetComponent<PhysicsBody>() is not { IsKinematic: false } body) return;
            int i = Targets.FindIndex(t => t.ActiveSelf);
            if (i < 0 || Targets[i] == heading) return;
            heading = Targets[i];
            Legs++;
            var from = new StartPose { Position = body.PlanePosition, Yaw = PlaneMath.DeltaAngle(body.Yaw, 0f) };
            Autopilot.AttachAhead(Owner, Layout.Leg(from, Goal(Layout.Targets[i], from.Position), i + 1));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A target's bay; a pickup's is a wide one facing the way the car comes, squared to the streets.</summary>
    public static ParkingSpot Goal(MissionTarget t, Vector2 from)
    {
        if (t.Kind == TargetKind.Spot) return t.AsSpot();
        var to = t.Position - from;
        float yaw = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        return new ParkingSpot { Position = t.Position, Yaw = MathF.Round(yaw / 90f) * 90f, Size = new Vector2(5f, 7f) };
    }
}
