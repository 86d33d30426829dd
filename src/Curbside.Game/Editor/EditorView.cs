using System.Numerics;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Editor;

public enum EditorViewKind
{
    /// <summary>Straight down over the ground, panned and zoomed: where the level is built.</summary>
    TopDown,
    /// <summary>A camera that circles a point of the ground, to look round the level as a driver will see it.</summary>
    Free,
}

/// <summary>
/// Where the editor's camera stands and how a point of the screen meets the ground. Pure numbers, so the picking
/// that every click relies on is tested without a window.
/// </summary>
public sealed class EditorView
{
    public const float FieldOfView = 50f;
    public const float Aspect = 16f / 9f;
    public const float MinHeight = 8f;
    public const float MaxHeight = 260f;

    public EditorViewKind Kind { get; set; } = EditorViewKind.TopDown;

    /// <summary>The ground point the view centres on.</summary>
    public Vector2 Focus { get; set; }

    /// <summary>Height of the top-down camera (its zoom) and distance of the free one.</summary>
    public float Height { get; set; } = 70f;

    /// <summary>The free camera's bearing round the focus and its pitch above the ground, in degrees.</summary>
    public float Bearing { get; set; } = 200f;
    public float Pitch { get; set; } = 35f;

    /// <summary>Frames the whole ground of <paramref name="size"/> in the top-down view.</summary>
    public void Frame(Vector2 size)
    {
        Focus = Vector2.Zero;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        // Fit the length in the band between the top and bottom panels (about 70 % of the screen's height) and
        // the width between the side panels (about 70 % of its width).
        Height = Math.Clamp(MathF.Max(size.Y / 2 / (tan * 0.7f), size.X / 2 / (tan * Aspect * 0.7f)) * 1.05f, MinHeight, MaxHeight);
    }

    public void Zoom(float factor) => Height = Math.Clamp(Height * factor, MinHeight, MaxHeight);

    /// <summary>Moves the focus by a share of what the screen shows, so panning feels the same at every zoom.</summary>
    public void Pan(Vector2 screens) => Focus += screens * Height * MathF.Tan(FieldOfView * MathF.PI / 360f) * 2f;

    public void Orbit(float bearing, float pitch)
    {
        Bearing = (Bearing + bearing) % 360f;
        Pitch = Math.Clamp(Pitch + pitch, 8f, 85f);
    }

    /// <summary>The camera's position and the point it looks at.</summary>
    public (Vector3 Position, Vector3 Target, Vector3 Up) Pose()
    {
        var focus = new Vector3(Focus.X, 0, Focus.Y);
        if (Kind == EditorViewKind.TopDown)
            // Looking straight down, +Z up the screen.
            return (focus + new Vector3(0, Height, 0), focus, Vector3.UnitZ);
        float b = Bearing * MathF.PI / 180f, p = Pitch * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(b) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(b) * MathF.Cos(p)) * Height;
        return (focus + offset, focus, new Vector3(0, 1, 0));
    }

    /// <summary>
    /// The ground point under a point of the canvas (1920 × 1080), or null when that ray misses the ground (the sky
    /// of the free view). Right on the screen is −X in this world, as for every camera of the game.
    /// </summary>
    public Vector2? GroundAt(Vector2 canvas, Vector2 canvasSize)
    {
        var (position, target, up) = Pose();
        var forward = Vector3.Normalize(target - position);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var trueUp = Vector3.Cross(right, forward);
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = canvas.X / canvasSize.X * 2f - 1f, y = 1f - canvas.Y / canvasSize.Y * 2f;
        var ray = forward + right * (x * tan * canvasSize.X / canvasSize.Y) + trueUp * (y * tan);
        if (ray.Y >= -1e-4f) return null;
        float t = -position.Y / ray.Y;
        var hit = position + ray * t;
        return new Vector2(hit.X, hit.Z);
    }

    /// <summary>How many metres of ground a canvas unit covers at the focus (for drags).</summary>
    public float MetresPerUnit(Vector2 canvasSize) => Height * MathF.Tan(FieldOfView * MathF.PI / 360f) * 2f / canvasSize.Y;
}
