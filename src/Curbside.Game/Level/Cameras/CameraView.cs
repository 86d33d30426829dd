using System.Numerics;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// A camera's picture as plain numbers: where it stands, its yaw and pitch in degrees (pitch down positive, as
/// the follow camera's), its vertical field of view and the picture's width over height.
/// </summary>
public readonly record struct CameraView(Vector3 Position, float Yaw, float Pitch, float FieldOfView, float Aspect = 16f / 9f)
{
    public Vector3 Forward
    {
        get
        {
            float y = Yaw * MathF.PI / 180f, p = Pitch * MathF.PI / 180f;
            return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        }
    }

    /// <summary>
    /// Where <paramref name="point"/> falls in the picture, each axis from −1 (left, bottom) to 1 (right, top);
    /// null when it is behind the camera.
    /// </summary>
    public Vector2? Project(Vector3 point)
    {
        var f = Forward;
        var right = Vector3.Normalize(Vector3.Cross(new Vector3(0, 1, 0), f));
        var up = Vector3.Cross(f, right);
        var v = point - Position;
        float z = Vector3.Dot(v, f);
        if (z <= 0.01f) return null;
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector2(Vector3.Dot(v, right) / (z * t * Aspect), Vector3.Dot(v, up) / (z * t));
    }

    /// <summary>Whether every point is in the picture, <paramref name="margin"/> (a share of the half-picture) inside its edges.</summary>
    public bool Shows(ReadOnlySpan<Vector3> points, float margin = 0f) => Shows(points, margin, margin);

    /// <summary>As <see cref="Shows(ReadOnlySpan{Vector3}, float)"/>, with a margin of its own along the bottom (for a strip drawn there).</summary>
    public bool Shows(ReadOnlySpan<Vector3> points, float margin, float bottomMargin)
    {
        foreach (var p in points)
            if (Project(p) is not { } at || MathF.Abs(at.X) > 1 - margin || at.Y > 1 - margin || at.Y < -1 + bottomMargin) return false;
        return true;
    }

    /// <summary>
    /// Writes the corners of a footprint on the ground into <paramref name="into"/>, and the same corners at
    /// <paramref name="height"/> when above it; returns how many it wrote (4 or 8).
    /// </summary>
    public static int Corners(Span<Vector3> into, Vector2 centre, float yaw, Vector2 size, float height = 0f)
    {
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            float sx = i < 2 ? 1f : -1f, sz = i % 2 == 0 ? 1f : -1f;
            var c = centre + Editor.PropGeometry.Rotate(new Vector2(sx * size.X / 2, sz * size.Y / 2), yaw);
            into[n++] = new Vector3(c.X, 0, c.Y);
            if (height > 0f) into[n++] = new Vector3(c.X, height, c.Y);
        }
        return n;
    }
}
