using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>
/// A mover on a path that ends the level when it arrives: the player has to park before it gets there.
/// </summary>
public partial class WayPoints : Component
{
    /// <summary>Same tolerance the engine's vectors use for equality (squared distance).</summary>
    const float ArrivalSquared = 1e-10f;

    public List<Vector3> Path = [];
    public float Speed = 4f;

    public int CurrentPoint;
    public Vector3? Target;
    public bool Moving;
    /// <summary>The level still fails when the mover arrives; it fails it once.</summary>
    public bool FailsOnArrival;

    protected override void OnStarted()
    {
        try
        {
            FailsOnArrival = true;
            Schedule(nameof(StartMoving), 0.5f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void StartMoving()
    {
        try { Moving = true; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        if (!Moving || GamePaused()) return;
        if (CurrentPoint < Path.Count)
        {
            try
            {
                Target ??= Path[CurrentPoint];
                Walk();
            }
            catch (Exception) { } // a broken path just stops the mover
        }
        else if (FailsOnArrival)
        {
            FailsOnArrival = false;
            try { this.Service<LevelFailure>()?.Fail(); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }
    }

    // The pause keeps the clock running and only freezes the car; a mover that went on would end the level
    // while the player cannot drive, so it waits with the car.
    bool GamePaused() => LevelPanels.Paused(Engine);

    void Walk()
    {
        var target = Target!.Value;
        float maxStep = Speed * Time.DeltaTime;
        var toTarget = target - Transform.Position;
        if (toTarget.LengthSquared() > ArrivalSquared)
        {
            var forward = TurnTowards(Transform.Forward, toTarget, maxStep);
            Transform.Rotation = Transform.LookRotation(forward, WorldAxes.Up);
        }
        Transform.Position = Transform.MoveTowards(Transform.Position, target, maxStep);

        if (Vector3.DistanceSquared(Transform.Position, target) < ArrivalSquared)
        {
            CurrentPoint++;
            // Read only up to the last point; past it the frame step fails the level.
            Target = CurrentPoint < Path.Count ? Path[CurrentPoint] : null;
        }
    }

    /// <summary>Turns direction <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxRadians"/>, keeping a unit length.</summary>
    internal static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle <= maxRadians || angle < 1e-6f) return b;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Exactly behind: turn about the vertical, or any perpendicular when pointing straight up.
            axis = Vector3.Cross(a, WorldAxes.Up);
            if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(a, Vector3.UnitX);
            axis = Vector3.Cross(axis, a);
        }
        axis = Vector3.Normalize(axis);
        return Vector3.Normalize(Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxRadians)));
    }
}
