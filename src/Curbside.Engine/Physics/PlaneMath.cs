using System.Numerics;
using Curbside.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Engine.Physics;

/// <summary>
/// Conversions between the engine's ground plane and the physics plane.
/// World (x, z) is physics (x, y); engine yaw θ (degrees, forward (sin θ, 0, cos θ)) is physics angle −θ in radians,
/// so a body's local +Y is the object's forward.
/// </summary>
public static class PlaneMath
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    internal static AVector2 ToPhysics(Vector2 v) => new(v.X, v.Y);
    internal static AVector2 ToPhysics(Vector3 v) => new(v.X, v.Z);
    internal static Vector2 ToPlane(AVector2 v) => new(v.X, v.Y);

    internal static float ToPhysicsAngle(float yawDegrees) => -yawDegrees * DegToRad;
    internal static float ToYawDegrees(float physicsAngle) => -physicsAngle * RadToDeg;

    /// <summary>Ground-plane part (x, z) of a world vector.</summary>
    public static Vector2 Flatten(Vector3 v) => new(v.X, v.Z);

    /// <summary>Yaw in degrees of a rotation: the heading of its forward vector in the ground plane.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * RadToDeg;
    }

    /// <summary>A rotation that only turns about +Y.</summary>
    public static Quaternion FromYaw(float yawDegrees) => Quaternion.CreateFromAxisAngle(WorldAxes.Up, yawDegrees * DegToRad);

    /// <summary>The ground-plane forward of a yaw: (sin θ, cos θ) as (x, z).</summary>
    public static Vector2 Forward(float yawDegrees)
    {
        float r = yawDegrees * DegToRad;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>The ground-plane right of a yaw (right is −X when facing +Z).</summary>
    public static Vector2 Right(float yawDegrees)
    {
        float r = yawDegrees * DegToRad;
        return new Vector2(-MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Difference a − b of two angles in degrees, in (−180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Rotates a ground-plane vector by a yaw (the same turn the yaw gives the object).</summary>
    public static Vector2 Rotate(Vector2 v, float yawDegrees)
    {
        // Engine yaw θ sends local +X to (cos θ, −sin θ) and +Z to (sin θ, cos θ) in (x, z).
        float r = yawDegrees * DegToRad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }
}
