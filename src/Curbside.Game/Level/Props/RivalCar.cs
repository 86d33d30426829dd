using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>
/// A rival car that drives its own closed loop at a steady speed, facing the way it goes. It is solid: touching
/// it counts as a hit like any car; nothing else of the game watches it.
/// </summary>
public sealed class RivalCar : Component
{
    public List<Vector2> Points = [];
    public float Speed = 5f;

    PhysicsBody? body;
    int next = 1;
    Vector2 at;

    protected override void OnStarted()
    {
        body = Owner.GetComponent<PhysicsBody>();
        if (Points.Count > 0) at = Points[0];
    }

    protected override void OnFixedStep()
    {
        try
        {
            if (Points.Count < 2 || body is null) return;
            float left = Speed * GameTime.FixedDelta;
            while (left > 0)
            {
                var to = Points[next];
                float d = Vector2.Distance(at, to);
                if (d > left)
                {
                    at += (to - at) / d * left;
                    break;
                }
                at = to;
                left -= d;
                next = (next + 1) % Points.Count;
            }
            var heading = Points[next] - at;
            float yaw = heading.LengthSquared() > 1e-6f ? MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI : body.Yaw;
            body.SetPose(new Vector3(at.X, 0, at.Y), yaw);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
