using Curbside.Engine.Ads;

namespace Curbside.Game.Tests.Ads;

public sealed class AdMomentsTests
{
    static string Shown(AdsFixture f) => string.Join(",", f.Net.Presentation.Banners.Select(b => b.Position));

    [Fact]
    public void A_panel_swaps_the_small_top_right_banner_for_the_large_one_and_play_swaps_them_back()
    {
        using var f = new AdsFixture();
        f.LoadAll();
        f.Ads.ShowSmallBannerTR();

        f.Ads.ShowPanelBanners();
        Assert.Equal("BottomRight", Shown(f));
        Assert.Equal(0, f.Net.ShownCount(AdFormat.Interstitial));

        f.Ads.ShowPlayBanners();
        Assert.Equal("TopRight", Shown(f));
    }

    [Fact]
    public void The_panel_moment_with_an_interstitial_shows_one_over_the_panels_banners()
    {
        using var f = new AdsFixture();
        f.LoadAll();
        f.Ads.ShowSmallBannerTR();

        f.Ads.ShowPanelBannersAndInterstitial();
        Assert.Equal("BottomRight", Shown(f));
        Assert.Equal(1, f.Net.ShownCount(AdFormat.Interstitial));
    }
}
