namespace Curbside.Game.Ads;

/// <summary>
/// The banner swaps the menu and the gameplay scene make again and again, named once. While a panel covers the
/// play the large bottom-right banner stands in for the small top-right one; back in play they swap back. On the
/// menu the small top banner gives way to the large one under a prompt. A scene change shows the large banner
/// under an interstitial.
/// </summary>
public static class AdMoments
{
    /// <summary>A panel covers the play: the large bottom-right banner shows, the small top-right one hides.</summary>
    public static void ShowPanelBanners(this AdsManager ads)
    {
        ads.ShowLargeBannerBR();
        ads.HideSmallBannerTR();
    }

    /// <summary>The panel's banners, then an interstitial over them.</summary>
    public static void ShowPanelBannersAndInterstitial(this AdsManager ads)
    {
        ads.ShowPanelBanners();
        ads.ShowInterstitial();
    }

    /// <summary>Back in play: the large bottom-right banner hides, the small top-right one shows again.</summary>
    public static void ShowPlayBanners(this AdsManager ads)
    {
        ads.HideLargeBannerBR();
        ads.ShowSmallBannerTR();
    }

    /// <summary>Leaving one scene for the other: the small banners hide and the large one shows.</summary>
    public static void ShowLoadingBanners(this AdsManager ads)
    {
        ads.HideSmallBannerTop();
        ads.HideSmallBannerTR();
        ads.ShowLargeBannerBR();
    }

    /// <summary>The loading banners with an interstitial over them.</summary>
    public static void ShowLoadingBannersAndInterstitial(this AdsManager ads)
    {
        ads.ShowLoadingBanners();
        ads.ShowInterstitial();
    }

    /// <summary>A panel over play that shows no banner of its own: both small banners hide.</summary>
    public static void HideSmallBanners(this AdsManager ads)
    {
        ads.HideSmallBannerTop();
        ads.HideSmallBannerTR();
    }

    /// <summary>A prompt or the settings over the menu: the large banner stands in for the small top one.</summary>
    public static void ShowPromptBanners(this AdsManager ads)
    {
        ads.HideSmallBannerTop();
        ads.ShowLargeBannerBR();
    }

    /// <summary>The menu itself: only the small top banner.</summary>
    public static void ShowMenuBanners(this AdsManager ads)
    {
        ads.HideSmallBannerTR();
        ads.HideLargeBannerBR();
        ads.ShowSmallBannerTop();
    }
}
