using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>Where a world point shows in a camera's picture, as the renderer draws it (perspective, looking along the camera's forward).</summary>
public static class CameraProjection
{
    /// <summary>
    /// The point in viewport fractions ((0,0) top-left, (1,1) bottom-right) for a picture of
    /// <paramref name="aspect"/> width over height. False when the point is behind the camera; the fractions
    /// then lie far below the picture, on the side the point is (behind and to the right is down and right).
    /// </summary>
    public static bool ToViewport(Camera camera, Vector3 world, float aspect, out Vector2 viewport)
    {
        var t = camera.Transform;
        var forward = t.Forward;
        var up = t.Up;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var d = world - t.Position;
        float z = Vector3.Dot(d, forward);
        float x = Vector3.Dot(d, right);
        float y = Vector3.Dot(d, up);
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        bool inFront = z > 1e-3f;
        Vector2 ndc;
        if (inFront) ndc = new Vector2(x / (z * tan * aspect), y / (z * tan));
        else
        {
            // Behind the camera only the side matters: send it far off the bottom edge on that side.
            var away = new Vector2(x / (tan * aspect), -MathF.Abs(z) / tan - MathF.Abs(y));
            ndc = away.LengthSquared() > 0 ? Vector2.Normalize(away) * 1000f : new Vector2(0, -1000f);
        }
        viewport = new Vector2((ndc.X + 1f) * 0.5f, (1f - ndc.Y) * 0.5f);
        return inFront;
    }
}
