/*
 * Checks which banners and interstitials are up after each ad moment of the game, such as opening
 * a panel, loading or returning to play. Each test loads every ad through AdsFixture, puts some
 * banners up, calls a moment and compares the banner positions in the scripted network's
 * presentation. Loading has to come first, because a banner shown before it has loaded does not
 * appear.
 */
using Curbside.Engine.Ads;
using Curbside.Game.Ads;

namespace Curbside.Game.Tests.Ads;

public sealed class AdMomentsTests
{
    /// <summary>
    /// Joins the positions in the order the presentation holds them, so the expected strings depend
    /// on order as well as on content.
    /// </summary>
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

    /// <summary>
    /// Each row holds a moment, the banners it leaves and its interstitial count. Taking the names
    /// with nameof makes a renamed moment a compile error, not a failed lookup at run time.
    /// </summary>
    public static TheoryData<string, string, int> Moments() => new()
    {
        // The menu's prompt leaves the play banner to the play moments.
        { nameof(AdMoments.ShowPromptBanners), "TopRight,BottomRight", 0 },
        { nameof(AdMoments.ShowMenuBanners), "Top", 0 },
        { nameof(AdMoments.ShowLoadingBanners), "BottomRight", 0 },
        { nameof(AdMoments.ShowLoadingBannersAndInterstitial), "BottomRight", 1 },
        { nameof(AdMoments.HideSmallBanners), "BottomRight", 0 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void From_every_banner_up_each_moment_leaves_its_own_banners(string moment, string shown, int interstitials)
    {
        using var f = new AdsFixture();
        f.LoadAll();
        f.Ads.ShowSmallBannerTop();
        f.Ads.ShowSmallBannerTR();
        f.Ads.ShowLargeBannerBR();

        // The moments are static methods that take the manager as their only argument, hence the
        // null target.
        typeof(AdMoments).GetMethod(moment)!.Invoke(null, [f.Ads]);

        Assert.Equal(shown, Shown(f));
        Assert.Equal(interstitials, f.Net.ShownCount(AdFormat.Interstitial));
    }
}
