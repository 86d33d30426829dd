using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.SafeAreas;

/// <summary>
/// A bar across the top of the screen that the small top banner may sit over: its items before the flexible gap
/// stay left of the banner and those after it right of it. The bar is as wide as the screen, or as its items need;
/// while the banner is up, wide enough that, shrunk whole to the screen's width, its gap still spans the banner.
/// </summary>
public sealed class BannerGapBar : Component
{
    UiRect? rect;
    UiLayout? layout;

    protected override void OnFrame()
    {
        try { Fit(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Fit()
    {
        rect ??= Owner.GetComponent<UiRect>();
        layout ??= Owner.GetComponent<UiLayout>();
        if (rect?.Canvas is not { } canvas || layout is null) return;
        float width = MathF.Max(canvas.LayoutSize.X, UiLayoutPass.ContentSize(Owner).X);
        var ads = this.Service<AdsManager>();
        if (ads is { smallBannerShownTop: true, bannerSmallTopPos: Curbside.Engine.Ads.AdPosition.Top })
        {
            // Shrunk by the screen's width over the bar's, each side's items reach at most the banner's edge.
            var banner = BannerSlots.RectOf(BannerSlot.Top, ads);
            float half = Canvas.ReferenceSize.X / 2, clear = half - banner.Width / 2 - SafeRegion.Margin;
            float side = MathF.Max(Side(before: true), Side(before: false)) * canvas.Scale;
            if (clear > 0 && side > clear) width = MathF.Max(width, canvas.LayoutSize.X * side / clear);
        }
        if (rect.Size.X != width) rect.Size = rect.Size with { X = width };
    }

    /// <summary>How far the items on one side of the flexible gap reach from the bar's edge, in layout units.</summary>
    float Side(bool before)
    {
        var children = Owner.Children;
        var padding = layout!.Padding;
        float reach = before ? padding.Left : padding.Right;
        bool seenGap = false;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Flows(child, out var r)) continue;
            if (child.GetComponent<UiLayoutItem>() is { Flex: > 0 })
            {
                seenGap = true;
                continue;
            }
            if (seenGap == before) continue;
            reach += r.Size.X;
            count++;
        }
        return reach + Math.Max(0, count - 1) * layout.Spacing;
    }

    static bool Flows(SceneObject child, out UiRect rect)
    {
        rect = null!;
        if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } r || r.AnchorMin != r.AnchorMax) return false;
        if (child.GetComponent<UiLayoutItem>() is { Ignore: true }) return false;
        rect = r;
        return true;
    }
}
