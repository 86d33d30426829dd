/*
 * Records the ad manager's three banner-shown flags when the panel is enabled and replays them
 * when it is disabled, so the two handlers depend on each other only through these fields.
 */
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Ads;

/// <summary>On a full-screen panel: while it is open the small banners give way to the large one; on close the earlier ones return.</summary>
public partial class LoadLargeBanner : Component
{
    public bool isSmallBanner;
    public bool isSmallRight;
    public bool isLargeBanner;

    protected override void OnEnabled()
    {
        try
        {
            // Cleared before the lookup, so an opening that finds no manager leaves nothing from
            // an earlier one to restore.
            isSmallBanner = false;
            isSmallRight = false;
            isLargeBanner = false;
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            // Copied before the hide and show calls, to record the state this panel found.
            isSmallBanner = ads.smallBannerShownTop;
            isSmallRight = ads.smallBannerShownTopRight;
            isLargeBanner = ads.largeBannerShown;
            ads.HideSmallBannerTop();
            ads.HideSmallBannerTR();
            ads.ShowLargeBannerBR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDisabled()
    {
        try
        {
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            // Hidden unconditionally, then shown again only if it was up before: flags true,
            // false, false bring back just the top small banner.
            ads.HideLargeBannerBR();
            if (isSmallBanner) ads.ShowSmallBannerTop();
            if (isLargeBanner) ads.ShowLargeBannerBR();
            if (isSmallRight) ads.ShowSmallBannerTR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
