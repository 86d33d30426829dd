/*
 * Turns a radius into a circle fixture on the given body, with one scaled radius shared by the
 * fixture and its area.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Curbside.Engine.Physics;

/// <summary>A circle in the ground plane; the object's larger ground-plane scale multiplies the radius.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"A circle needs a positive radius, not {value}.");
            if (radius != value) { radius = value; MarkShapeChanged(); }
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (2, -3) gives 1.5; a zero scale still gives 0.001, so the circle keeps
    /// some extent.
    /// </summary>
    internal float ScaledRadius(Vector2 scale) => MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1e-3f);

    internal override Fixture BuildFixture(Body body, Vector2 centre, float yawDegrees, Vector2 scale, float density)
    {
        // The centre is in the body's frame; yaw goes unused because turning a circle about its
        // own centre changes nothing.
        var shape = new CircleShape(ScaledRadius(scale), density) { Position = PlaneMath.ToPhysics(centre) };
        return body.CreateFixture(shape);
    }

    internal override float Area(Vector2 scale)
    {
        float r = ScaledRadius(scale);
        return MathF.PI * r * r;
    }
}
