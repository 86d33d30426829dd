using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.UI;
using Curbside.Game.Ads;

namespace Curbside.Game.Scenes.SafeAreas;

/// <summary>The three banners a screen can share with the game, as flags: a panel names those it may be shown under.</summary>
[Flags]
public enum BannerSlot
{
    None = 0,
    Top = 1,
    TopRight = 2,
    LargeBottomRight = 4,
    All = Top | TopRight | LargeBottomRight,
}

/// <summary>Where each banner is drawn, in canvas units (the 1920×1080 reference, whatever the UI scale), and which are up.</summary>
public static class BannerSlots
{
    public static readonly BannerSlot[] Each = [BannerSlot.Top, BannerSlot.TopRight, BannerSlot.LargeBottomRight];

    /// <summary>The banner's rectangle, at the position the ad settings give the small top one.</summary>
    public static Rect RectOf(BannerSlot slot, AdsManager? ads = null) => slot switch
    {
        BannerSlot.Top => AdOverlayLayout.Banner(ads?.bannerSmallTopPos ?? AdPosition.Top, AdSize.Banner),
        BannerSlot.TopRight => AdOverlayLayout.Banner(ads?.bannerSmallTRPos ?? AdPosition.TopRight, AdSize.Banner),
        BannerSlot.LargeBottomRight => AdOverlayLayout.Banner(ads?.bannerLargeBRPos ?? AdPosition.BottomRight, AdSize.MediumRectangle),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "one banner at a time"),
    };

    /// <summary>The banners on screen now.</summary>
    public static BannerSlot Shown(AdsManager? ads)
    {
        if (ads is null) return BannerSlot.None;
        var shown = BannerSlot.None;
        if (ads.smallBannerShownTop) shown |= BannerSlot.Top;
        if (ads.smallBannerShownTopRight) shown |= BannerSlot.TopRight;
        if (ads.largeBannerShown) shown |= BannerSlot.LargeBottomRight;
        return shown;
    }
}
