using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Autopilot;

/// <summary>
/// Drives the bonus yard by itself: to the nearest gift still out, planning each drive from where the car
/// stands (on another thread, the car waiting on its brake meanwhile), until the clock runs out. A gift no drive reaches is left for the next.
/// </summary>
public sealed class BonusAutopilot : Component
{
    public required ModeLayout Layout { get; init; }
    public required List<SceneObject> Gifts { get; init; }

    SceneObject? heading;
    readonly HashSet<SceneObject> passedOver = [];

    /// <summary>Gifts the autopilot has set off for so far.</summary>
    public int Legs { get; private set; }

    protected override void OnFrame()
    {
        try
        {
            if (this.Service<BonusFlow>() is { IsCompleted: true }) return;
            if (Owner.GetComponent<PhysicsBody>() is not { IsKinematic: false } body) return;
            var pilot = Owner.GetComponent<Autopilot>();
            if (heading is { ActiveSelf: true })
            {
                // Still on its way (or waiting for its plan), unless that drive ended or never began without taking the gift.
                if (pilot is { Planning: true } || pilot?.Follower is { Done: false } || body.Velocity.LengthSquared() > 0.01f) return;
                passedOver.Add(heading);
            }
            if (Nearest(body.PlanePosition) is not { } gift) return;
            heading = gift;
            Legs++;
            var from = new StartPose { Position = body.PlanePosition, Yaw = PlaneMath.DeltaAngle(body.Yaw, 0f) };
            var at = new Vector2(gift.Transform.Position.X, gift.Transform.Position.Z);
            // Planned on another thread while the car waits: a search in the frame would hold it up.
            Autopilot.AttachAhead(Owner, Layout.Leg(from, ThroughGift(at, from.Position), Legs));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    SceneObject? Nearest(Vector2 from)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var g in Gifts)
        {
            if (!g.ActiveSelf || passedOver.Contains(g)) continue;
            var at = new Vector2(g.Transform.Position.X, g.Transform.Position.Z);
            float d = Vector2.DistanceSquared(at, from);
            if (d < bestDistance) (best, bestDistance) = (g, d);
        }
        return best;
    }

    // A gift is driven through as a wide bay facing the way the car comes, squared to the yard.
    static ParkingSpot ThroughGift(Vector2 at, Vector2 from)
    {
        var to = at - from;
        float yaw = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        return new ParkingSpot { Position = at, Yaw = MathF.Round(yaw / 90f) * 90f, Size = new Vector2(5f, 7f) };
    }
}
