namespace Curbside.Game;

/// <summary>
/// The banner swaps the gameplay scene makes again and again, named once. While a panel covers the play the
/// large bottom-right banner stands in for the small top-right one; back in play they swap back. The order
/// of the calls is part of each moment.
/// </summary>
public static class AdMoments
{
    /// <summary>A panel covers the play: the large bottom-right banner shows, the small top-right one hides.</summary>
    public static void ShowPanelBanners(this Ads_Manager ads)
    {
        ads.ShowLargeBannerBR();
        ads.HideSmallBannerTR();
    }

    /// <summary>The panel's banners, then an interstitial over them.</summary>
    public static void ShowPanelBannersAndInterstitial(this Ads_Manager ads)
    {
        ads.ShowPanelBanners();
        ads.ShowInterstitial();
    }

    /// <summary>Back in play: the large bottom-right banner hides, the small top-right one shows again.</summary>
    public static void ShowPlayBanners(this Ads_Manager ads)
    {
        ads.HideLargeBannerBR();
        ads.ShowSmallBannerTR();
    }
}
