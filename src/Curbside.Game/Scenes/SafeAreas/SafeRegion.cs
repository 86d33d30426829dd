using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Ads;

namespace Curbside.Game.Scenes.SafeAreas;

/// <summary>
/// What the banners leave of the screen for a panel's content. Each banner up takes the band along its edge: the
/// content keeps to one side of it, the side (below, above, left or right of it) that lets the content stay the
/// largest, and of two as good the one with more room.
/// </summary>
public static class SafeRegion
{
    /// <summary>Room kept from the screen's edges and from a banner, in canvas units.</summary>
    public const float Margin = UiRect.FitMargin;

    public static readonly Rect Screen = new(Margin, Margin, Canvas.ReferenceSize.X - 2 * Margin, Canvas.ReferenceSize.Y - 2 * Margin);

    /// <summary>
    /// The region for content of <paramref name="content"/> canvas units with <paramref name="shown"/> up, the banners
    /// at <paramref name="banner"/>. Content that keeps its own height on the screen (<paramref name="across"/>, its
    /// top and bottom) moves only sideways: only the banners level with it count, and it keeps left or right of them.
    /// </summary>
    public static Rect For(BannerSlot shown, Vector2 content, Func<BannerSlot, Rect> banner, (float Top, float Bottom)? across = null)
    {
        ArgumentNullException.ThrowIfNull(banner);
        var area = Screen;
        foreach (var slot in BannerSlots.Each)
            if ((shown & slot) != 0) area = Beside(area, banner(slot), content, across);
        return area;
    }

    /// <summary>The region for content with <paramref name="shown"/> up, where the game draws its banners.</summary>
    public static Rect For(BannerSlot shown, Vector2 content, AdsManager? ads, (float Top, float Bottom)? across = null)
    {
        var area = Screen;
        foreach (var slot in BannerSlots.Each)
            if ((shown & slot) != 0) area = Beside(area, BannerSlots.RectOf(slot, ads), content, across);
        return area;
    }

    /// <summary>How far content of <paramref name="content"/> must shrink to fit <paramref name="area"/>: 1 when it fits.</summary>
    public static float Fit(Vector2 content, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0) return 0;
        float fit = 1;
        if (content.X > 0) fit = MathF.Min(fit, area.Width / content.X);
        if (content.Y > 0) fit = MathF.Min(fit, area.Height / content.Y);
        return fit;
    }

    static Rect Beside(Rect area, Rect banner, Vector2 content, (float Top, float Bottom)? across)
    {
        if (!area.Intersects(banner)) return area;
        if (across is { } level && (banner.Bottom + Margin <= level.Top || banner.Y - Margin >= level.Bottom)) return area;
        Span<Rect> sides =
        [
            Rect.FromMinMax(area.Min, new(banner.X - Margin, area.Bottom)),
            Rect.FromMinMax(new(banner.Right + Margin, area.Y), area.Max),
            across is null ? Rect.FromMinMax(new(area.X, banner.Bottom + Margin), area.Max) : default,
            across is null ? Rect.FromMinMax(area.Min, new(area.Right, banner.Y - Margin)) : default,
        ];
        var best = new Rect(area.Center.X, area.Center.Y, 0, 0);
        float bestFit = -1, bestRoom = -1;
        foreach (var side in sides)
        {
            if (side.Width <= 0 || side.Height <= 0) continue;
            float fit = Fit(content, side), room = side.Width * side.Height;
            if (fit > bestFit + 1e-4f || (MathF.Abs(fit - bestFit) <= 1e-4f && room > bestRoom))
            {
                best = side;
                bestFit = fit;
                bestRoom = room;
            }
        }
        return best;
    }
}
