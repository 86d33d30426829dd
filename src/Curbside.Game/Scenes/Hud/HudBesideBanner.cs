using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Keeps a block of text centred on the screen, and moves it into the space left of the large bottom-right
/// banner while that banner is up, so the banner never hides it.
/// </summary>
public sealed class HudBesideBanner : Component
{
    /// <summary>Where the block's left edge goes while the banner is up.</summary>
    public float BannerLeft = 60f;

    protected override void OnLateFrame()
    {
        try { Place(this.Service<AdsManager>() is { largeBannerShown: true }); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Puts the block beside the banner or back in the middle.</summary>
    public void Place(bool bannerUp)
    {
        if (Owner.GetComponent<UiRect>() is not { } rect) return;
        float width = (rect.ParentRect?.LayoutSize ?? rect.Canvas?.LayoutSize ?? Canvas.ReferenceSize).X;
        float x = bannerUp ? BannerLeft : (width - rect.Size.X) / 2;
        if (rect.AnchoredPosition.X != x) rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }
}
