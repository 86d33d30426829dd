/*
 * Runs three banner slots, small top, small top-right and large bottom-right, on one pattern. A
 * Request method makes the slot's view once, the load callback sets its loaded flag, and Show and
 * Hide act only when that flag and the slot's shown flag allow it. Every banner uses the same unit
 * id and differs by size and position. The shown flags must change together with the views, since
 * later calls trust them.
 */
using Curbside.Engine.Ads;

namespace Curbside.Game.Ads;

// Three banners, each made once and hidden until a screen shows it.
public partial class AdsManager
{
    /// <summary>
    /// Returns the banner before its load has finished; the loaded callback is what later lets Show
    /// and Hide act on it.
    /// </summary>
    IBannerAd MakeBanner(AdSize size, AdPosition position, Action loaded)
    {
        var banner = Network.CreateBanner(bannerSmallId, size, position);
        banner.Loaded += OnMain(loaded);
        banner.Load(CreateAdRequest());
        // Hidden straight after the load is asked for, so an ad that arrives does not appear
        // before a Show method calls for it.
        banner.Hide();
        return banner;
    }

    public void RequestBannerSmallTop()
    {
        try
        {
            // The view is kept once made, so repeated calls while the first load is still running
            // do not create a second banner.
            if (smallbannerTopView is not null) return;
            smallbannerTopView = MakeBanner(AdSize.Banner, bannerSmallTopPos, HandleAdLoaded);
        }
        catch (Exception) { }
    }

    public void HandleAdLoaded() => SmallBannerOnceLoaded = true;

    public void ShowSmallBannerTop()
    {
        try
        {
            // Returning when already shown lets screens repeat the call freely.
            if (AdsUnlock != 0 || !IsInternetConnection() || !CheckInitialization() || smallBannerShownTop) return;
            // A call made before the first load only makes sure a banner is requested. Nothing
            // remembers the wish to show it, so the banner appears on the next call after loading.
            if (SmallBannerOnceLoaded)
            {
                smallbannerTopView?.Show();
                smallBannerShownTop = true;
            }
            else RequestBannerSmallTop();
        }
        catch (Exception) { }
    }

    public void HideSmallBannerTop()
    {
        try
        {
            if (AdsUnlock != 0 || !SmallBannerOnceLoaded || !CheckInitialization() || !smallBannerShownTop) return;
            smallbannerTopView?.Hide();
            smallBannerShownTop = false;
        }
        catch (Exception) { }
    }

    public void RequestBannerSmallTR()
    {
        try
        {
            if (smallBannerTRView is not null) return;
            smallBannerTRView = MakeBanner(AdSize.Banner, bannerSmallTRPos, HandleAdLoadedSmallTR);
        }
        catch (Exception) { }
    }

    public void HandleAdLoadedSmallTR() => smallBannerOnceLoadedTR = true;

    public void ShowSmallBannerTR()
    {
        try
        {
            if (AdsUnlock != 0 || !IsInternetConnection() || !CheckInitialization() || smallBannerShownTopRight) return;
            if (smallBannerOnceLoadedTR)
            {
                smallBannerTRView?.Show();
                smallBannerShownTopRight = true;
            }
            else RequestBannerSmallTR();
        }
        catch (Exception) { }
    }

    /// <summary>Unlike the other two, this hide ignores "ADSUNLOCK", so removing ads still lets it go.</summary>
    public void HideSmallBannerTR()
    {
        try
        {
            // The shown flag makes a second hide do nothing, and clearing it below is what lets
            // ShowSmallBannerTR work again.
            if (!smallBannerOnceLoadedTR || !CheckInitialization() || !smallBannerShownTopRight) return;
            smallBannerTRView?.Hide();
            smallBannerShownTopRight = false;
        }
        catch (Exception) { }
    }

    public void RequestLargeBannerBR()
    {
        try
        {
            if (largeBannerBRView is not null) return;
            largeBannerBRView = MakeBanner(AdSize.MediumRectangle, bannerLargeBRPos, HandleLargeBannerBRAdLoaded);
        }
        catch (Exception) { }
    }

    public void HandleLargeBannerBRAdLoaded() => LargeBannerOnceLoadedBR = true;

    /// <summary>Shows nothing and requests nothing until the large banner has loaded once.</summary>
    public void ShowLargeBannerBR()
    {
        try
        {
            if (AdsUnlock != 0 || !IsInternetConnection() || !CheckInitialization() || largeBannerShown) return;
            if (!LargeBannerOnceLoadedBR) return;
            largeBannerBRView?.Show();
            largeBannerShown = true;
        }
        catch (Exception) { }
    }

    public void HideLargeBannerBR()
    {
        try
        {
            if (AdsUnlock != 0 || !LargeBannerOnceLoadedBR || !CheckInitialization() || !largeBannerShown) return;
            largeBannerBRView?.Hide();
            largeBannerShown = false;
        }
        catch (Exception) { }
    }
}
