using System.Numerics;

namespace Curbside.Desktop.Window;

/// <summary>The 16:9 game area inside a window of any shape, and the mapping from window pixels to canvas units.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    /// <summary>The largest centred 16:9 rectangle in a window of the given size, on whole pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        float w = windowWidth, h = windowWidth * 9f / 16f;
        if (h > windowHeight)
        {
            h = windowHeight;
            w = MathF.Round(windowHeight * 16f / 9f);
        }
        else h = MathF.Round(h);
        return new Letterbox(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
    }

    /// <summary>Canvas units per window pixel are the inverse of this.</summary>
    public float Scale => Width / CanvasWidth;

    /// <summary>A window point in canvas units (1920×1080), or null when it lies in the bars.</summary>
    public Vector2? ToCanvas(Vector2 window)
    {
        var local = (window - new Vector2(X, Y)) / Scale;
        if (local.X < 0 || local.Y < 0 || local.X > CanvasWidth || local.Y > CanvasHeight) return null;
        return local;
    }
}
