/*
 * Turns a width and length into a rectangular physics fixture, built from the size, scale and pose
 * passed in; a size change only marks the shape for syncing.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Curbside.Engine.Physics;

/// <summary>A box in the ground plane: <see cref="Size"/> is width (x) by length (z) before the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // Written as a negated test so NaN is refused along with zero and negatives.
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"A box needs a positive size, not {value}.");
            if (size != value) { size = value; MarkShapeChanged(); }
        }
    }

    internal override Fixture BuildFixture(Body body, Vector2 centre, float yawDegrees, Vector2 scale, float density)
    {
        // Mirrored scales count as positive, and a zero scale still leaves a half-width of 0.0005,
        // not a flat polygon.
        float hx = MathF.Max(size.X * MathF.Abs(scale.X), 1e-3f) / 2f;
        float hy = MathF.Max(size.Y * MathF.Abs(scale.Y), 1e-3f) / 2f;
        var verts = PolygonTools.CreateRectangle(hx, hy, PlaneMath.ToPhysics(centre), PlaneMath.ToPhysicsAngle(yawDegrees));
        return body.CreateFixture(new PolygonShape(verts, density));
    }

    /// <summary>
    /// Has no such floor, so a zero scale gives zero area.
    /// </summary>
    internal override float Area(Vector2 scale) => size.X * MathF.Abs(scale.X) * size.Y * MathF.Abs(scale.Y);
}
