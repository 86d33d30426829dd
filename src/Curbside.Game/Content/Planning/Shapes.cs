using System.Numerics;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// An oriented rectangle on the ground: centre, unit axes along its length (forward) and width (side),
/// and half extents. Yaw follows the engine: forward is (sin yaw, cos yaw) in (x, z).
/// </summary>
public readonly struct OrientedBox
{
    public readonly Vector2 Centre;
    public readonly Vector2 Forward;
    public readonly Vector2 Side;
    public readonly float HalfLength;
    public readonly float HalfWidth;

    public OrientedBox(Vector2 centre, float yawRadians, float width, float length)
    {
        Centre = centre;
        Forward = new Vector2(MathF.Sin(yawRadians), MathF.Cos(yawRadians));
        Side = new Vector2(Forward.Y, -Forward.X);
        HalfLength = length / 2f;
        HalfWidth = width / 2f;
        BoundingRadius = MathF.Sqrt(HalfLength * HalfLength + HalfWidth * HalfWidth);
    }

    /// <summary>A box facing <paramref name="forward"/> (a unit vector, the sine and cosine of its yaw), for callers that have them.</summary>
    public OrientedBox(Vector2 centre, Vector2 forward, float width, float length)
    {
        Centre = centre;
        Forward = forward;
        Side = new Vector2(Forward.Y, -Forward.X);
        HalfLength = length / 2f;
        HalfWidth = width / 2f;
        BoundingRadius = MathF.Sqrt(HalfLength * HalfLength + HalfWidth * HalfWidth);
    }

    public static OrientedBox FromDegrees(Vector2 centre, float yawDegrees, Vector2 size, float inflate = 0f) =>
        new(centre, yawDegrees * MathF.PI / 180f, size.X + 2 * inflate, size.Y + 2 * inflate);

    /// <summary>Radius of the circle around the box, for a quick rejection (worked out once: every overlap test asks).</summary>
    public readonly float BoundingRadius;

    public Vector2 Corner(int i) => i switch
    {
        0 => Centre + Forward * HalfLength + Side * HalfWidth,
        1 => Centre + Forward * HalfLength - Side * HalfWidth,
        2 => Centre - Forward * HalfLength - Side * HalfWidth,
        _ => Centre - Forward * HalfLength + Side * HalfWidth,
    };

    /// <summary>True when <paramref name="p"/> lies inside the box shrunk by <paramref name="inset"/>.</summary>
    public bool Contains(Vector2 p, float inset = 0f)
    {
        var d = p - Centre;
        return MathF.Abs(Vector2.Dot(d, Forward)) <= HalfLength - inset && MathF.Abs(Vector2.Dot(d, Side)) <= HalfWidth - inset;
    }

    /// <summary>True when every corner of <paramref name="other"/> is inside this box shrunk by <paramref name="inset"/>.</summary>
    public bool Contains(in OrientedBox other, float inset = 0f)
    {
        for (int i = 0; i < 4; i++) if (!Contains(other.Corner(i), inset)) return false;
        return true;
    }

    /// <summary>Separating-axis test.</summary>
    public bool Overlaps(in OrientedBox o)
    {
        var d = o.Centre - Centre;
        float r = BoundingRadius + o.BoundingRadius;
        if (d.LengthSquared() > r * r) return false;
        return !SeparatedOn(Forward, d, o) && !SeparatedOn(Side, d, o) && !SeparatedOn(o.Forward, d, o) && !SeparatedOn(o.Side, d, o);
    }

    float ExtentOn(Vector2 axis) =>
        HalfLength * MathF.Abs(Vector2.Dot(Forward, axis)) + HalfWidth * MathF.Abs(Vector2.Dot(Side, axis));

    bool SeparatedOn(Vector2 axis, Vector2 d, in OrientedBox o) =>
        MathF.Abs(Vector2.Dot(d, axis)) >= ExtentOn(axis) + o.ExtentOn(axis);

    public bool Overlaps(in Disc c)
    {
        var d = c.Centre - Centre;
        float lx = Math.Clamp(Vector2.Dot(d, Forward), -HalfLength, HalfLength);
        float ly = Math.Clamp(Vector2.Dot(d, Side), -HalfWidth, HalfWidth);
        var closest = Centre + Forward * lx + Side * ly;
        return Vector2.DistanceSquared(closest, c.Centre) < c.Radius * c.Radius;
    }
}

/// <summary>A circle on the ground.</summary>
public readonly record struct Disc(Vector2 Centre, float Radius);
