using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Props;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Keeps the spot's volume switched off until the player's car stands wholly inside the bay and faces its
/// way, so that the volume's entry (which parks the car) means parked, not merely touching the paint.
/// </summary>
public sealed class ParkingSpotSensor : Component
{
    /// <summary>How far the car may be turned from the bay's heading, in degrees.</summary>
    public const float HeadingTolerance = 12f;

    /// <summary>Walking pace, m/s: with "stop it yourself" on, the bay counts only below it.</summary>
    public const float WalkingPace = 5f / 3.6f;

    public ParkingSpot Bay = null!;
    public BoxCollider Volume = null!;

    SceneObject? player;
    PhysicsBody? body;
    BoxCollider? shape;

    protected override void OnFixedStep()
    {
        if (CrossScene.Of(Engine).Parked) return; // keep the volume as it was when the car parked
        if (!FindPlayer()) return;
        bool inside = Inside(Bay, body!.PlanePosition, body.Yaw, shape!.Size);
        // A skilled player's option: the car must be brought to a stop in the bay, not frozen on entering it.
        if (inside && Engine.Profile.GetInt(MenuAidSwitches.StopItYourselfKey) == 1) inside = body.Velocity.Length() < WalkingPace;
        if (Volume.Enabled != inside) Volume.Enabled = inside;
    }

    bool FindPlayer()
    {
        if (player is { IsDestroyed: false } && player.ActiveInHierarchy && body is not null) return true;
        player = this.Service<DrivingRig>()?.Player is { } p && p.ActiveInHierarchy ? p : Owner.Scene.FindWithTag("Player");
        body = player?.GetComponent<PhysicsBody>();
        shape = player?.GetComponent<BoxCollider>();
        return body is not null && shape is not null;
    }

    /// <summary>True when a car of <paramref name="size"/> (width, length) at the pose lies inside the bay, facing its way.</summary>
    public static bool Inside(ParkingSpot bay, Vector2 position, float yaw, Vector2 size)
    {
        if (MathF.Abs(PlaneMath.DeltaAngle(yaw, bay.Yaw)) > HeadingTolerance) return false;
        var half = size / 2;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2 == 0 ? -half.X : half.X, i < 2 ? -half.Y : half.Y);
            var world = position + PlaneMath.Rotate(corner, yaw);
            // Into the bay's own frame.
            var local = PlaneMath.Rotate(world - bay.Position, -bay.Yaw);
            if (MathF.Abs(local.X) > bay.Size.X / 2 || MathF.Abs(local.Y) > bay.Size.Y / 2) return false;
        }
        return true;
    }
}
