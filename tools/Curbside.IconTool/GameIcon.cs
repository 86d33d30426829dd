using SkiaSharp;

namespace Curbside.IconTool;

/// <summary>
/// The icon: a blue rounded tile with a white parking "P" and, from 32 px up, the yellow kerb line the game's
/// menus use. Drawn from shapes, not a font, so every machine draws the same pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>The application id the launcher, the metadata and the icon files share.</summary>
    public const string Name = "game.curbside.Curbside";

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    static readonly SKColor Top = new(0x3A, 0x95, 0xE6), Bottom = new(0x1C, 0x63, 0xA8), Kerb = new(0xFF, 0xCC, 0x00);

    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size);

        // Small sizes fill the square: a margin would cost pixels the letter needs.
        float inset = size <= 24 ? 0.02f : 0.06f;
        var tile = new SKRect(inset, inset, 1 - inset, 1 - inset);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inset), new SKPoint(0, 1 - inset), [Top, Bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, 0.2f, 0.2f, fill);
        }

        bool kerb = size >= 32;
        float lift = kerb ? 0.05f : 0f;
        using (var letter = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.14f, StrokeJoin = SKStrokeJoin.Miter })
        using (var path = new SKPath())
        {
            float x = 0.36f, top = 0.24f - lift, bottom = 0.80f - lift, bowl = 0.56f - lift, right = 0.66f;
            path.MoveTo(x, bottom);
            path.LineTo(x, top);
            path.LineTo(right - (bowl - top) / 2, top);
            path.ArcTo(new SKRect(right - (bowl - top), top, right, bowl), -90, 180, false);
            path.LineTo(x, bowl);
            canvas.DrawPath(path, letter);
        }

        if (kerb)
            using (var line = new SKPaint { IsAntialias = true, Color = Kerb })
                canvas.DrawRoundRect(new SKRect(0.18f, 0.82f, 0.82f, 0.88f), 0.03f, 0.03f, line);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
