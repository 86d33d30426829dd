using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Scenes.SafeAreas;

namespace Curbside.Game.Tests.SafeAreas;

/// <summary>What the shown banners hide of a panel, and where its safe area's widgets stand in what they leave.</summary>
static class BannerCover
{
    /// <summary>Puts exactly <paramref name="slots"/> up, as the banners' show and hide calls leave the manager.</summary>
    public static void Show(AdsManager ads, BannerSlot slots)
    {
        ads.smallBannerShownTop = (slots & BannerSlot.Top) != 0;
        ads.smallBannerShownTopRight = (slots & BannerSlot.TopRight) != 0;
        ads.largeBannerShown = (slots & BannerSlot.LargeBottomRight) != 0;
    }

    /// <summary>Every set of the banners, none first.</summary>
    public static IEnumerable<BannerSlot> Subsets(BannerSlot of)
    {
        for (int bits = 0; bits <= (int)BannerSlot.All; bits++)
            if ((bits & ~(int)of) == 0) yield return (BannerSlot)bits;
    }

    /// <summary>The problems of <paramref name="root"/> with <paramref name="shown"/> up, each naming the panel and the widget.</summary>
    public static IEnumerable<string> Problems(SceneObject root, BannerSlot shown, AdsManager ads, string when)
    {
        if (!root.ActiveInHierarchy)
        {
            yield return $"{root.Name} {when}: not shown";
            yield break;
        }
        var banners = BannerSlots.Each.Where(s => (shown & s) != 0).Select(s => (Slot: s, Rect: BannerSlots.RectOf(s, ads))).ToList();
        foreach (var g in root.GetComponentsInChildren<UiGraphic>())
        {
            bool readable = g is UiText { Text.Length: > 0 } t && t.Colour.A > 0.05f;
            bool pressable = g.Owner.GetComponent<UiButton>() is { IsInteractable: true };
            if (!readable && !pressable) continue;
            var r = Visible(g.Rect);
            if (r.Width < 1 || r.Height < 1) continue;
            foreach (var (slot, banner) in banners)
                if (r.Intersects(banner))
                    yield return $"{root.Name} {when}: {(readable ? "text" : "button")} {g.Owner.Path} at {r} is under the {slot} banner {banner}";
        }
        if (root.GetComponent<SafeArea>() is not { } area)
        {
            yield return $"{root.Name} {when}: the panel has no safe area";
            yield break;
        }
        foreach (var item in area.Items)
        {
            if (item.Rect is not { Owner.ActiveInHierarchy: true } rect) continue;
            var group = rect.CanvasRect;
            if (item == area.Items[0] && area.Column is { Owner.ActiveInHierarchy: true } column)
                group = Rect.FromMinMax(System.Numerics.Vector2.Min(group.Min, column.CanvasRect.Min), System.Numerics.Vector2.Max(group.Max, column.CanvasRect.Max));
            var region = item.Region;
            // A strip along an edge keeps its height: only the banners level with it bound it.
            foreach (var (slot, banner) in banners)
                if (region.Intersects(banner) && (!item.AcrossOnly || (banner.Y - SafeRegion.Margin < group.Bottom && group.Y < banner.Bottom + SafeRegion.Margin))) yield return $"{root.Name} {when}: the safe area {region} of {item.Path} takes in the {slot} banner {banner}";
            const float slack = 0.5f;
            if (group.X < region.X - slack || group.Right > region.Right + slack
                || (!item.AcrossOnly && (group.Y < region.Y - slack || group.Bottom > region.Bottom + slack)))
                yield return $"{root.Name} {when}: {item.Path} at {group} leaves its safe area {region}";
            if (item.Centred && MathF.Abs(group.Center.X - region.Center.X) > 1 || (!item.AcrossOnly && MathF.Abs(group.Center.Y - region.Center.Y) > 1))
                yield return $"{root.Name} {when}: {item.Path} at {group} is off-centre in its safe area {region}";
        }
    }

    /// <summary>What of a widget shows: a scrolled list shows only what is in its view.</summary>
    static Rect Visible(UiRect rect)
    {
        var r = rect.CanvasRect;
        for (var o = rect.Owner.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<UiScrollView>() is not null && o.GetComponent<UiRect>() is { } view) r = r.Intersect(view.CanvasRect);
        return r;
    }
}
