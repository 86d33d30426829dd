/*
 * Checks the advertising banner at the top of the menu: arriving there replaces the banners a
 * level left up, and the banner leaves the star and coin balances uncovered. The first test builds
 * its own headless host around a scripted ad network, so it decides when loads finish. The second
 * opens a MenuHost for each scale and box that Balances lists and compares two canvas rectangles,
 * the box's and the banner's.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Hosting;
using Curbside.Game.Ads;
using Curbside.Game.Level.Aids;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Menu;

public class MenuBannerTests
{
    [Fact]
    public void Arriving_on_the_menu_takes_the_levels_banners_down_and_shows_the_top_one()
    {
        using var net = new ScriptedAdNetwork();
        using var host = new HeadlessHost(engine =>
        {
            engine.Scenes.Register(0, "Splash", s => s.CreateObject("Advertising").AddComponent(new AdsManager { settings = AdsFixture.Settings }));
            MenuScene.Register(engine);
            engine.Scenes.Load(0);
        }, new HeadlessOptions { ConfigureServices = s => s with { Ads = net } });
        // The splash gets its frames first because CompleteAllLoads answers loads that were
        // already asked for; the frame after it comes before the banners are shown.
        host.RunFrames(2);
        net.CompleteAllLoads();
        host.RunFrames(1);
        var ads = host.Engine.SceneServices.Find<AdsManager>()!;
        ads.ShowSmallBannerTR();
        ads.ShowLargeBannerBR();

        host.Engine.Scenes.Load(MenuScene.Name);
        host.RunFrames(2);

        Assert.Equal(MenuScene.Name, host.Scene.Name);
        // The whole list is compared, so a corner banner left from the level fails the test just
        // as a missing top banner does.
        Assert.Equal([AdPosition.Top], net.Presentation.Banners.Select(b => b.Position));
    }

    public static TheoryData<int, string> Balances()
    {
        // Every UI scale: the bars grow, the banner does not, so a larger scale pushes the balances towards it.
        var rows = new TheoryData<int, string>();
        foreach (var box in new[] { "carPanel/GarageBar/Stars", "carPanel/GarageBar/Coins", "TopBar/StarsBox", "TopBar/CoinsBox" })
            for (int scale = AidSettings.UiScaleMin; scale <= AidSettings.UiScaleMax; scale += AidSettings.UiScaleStep)
                rows.Add(scale, box);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Balances))]
    public void The_top_banner_never_covers_a_balance_in_the_menu_or_the_garage(int scale, string box)
    {
        using var m = new MenuHost(p => p.SetInt(AidSettings.UiScaleKey, scale));
        // The carPanel boxes are active only while the garage is open; the TopBar ones are read on
        // the main panel.
        if (box.StartsWith("carPanel", StringComparison.Ordinal)) m.ClickMenu("mainPanel/open_Garage");
        m.Host.Engine.SceneServices.Find<AdsManager>()!.smallBannerShownTop = true;
        m.Host.RunSeconds(1.5);
        var banner = Curbside.Engine.Ads.Overlay.AdOverlayLayout.Banner(Curbside.Engine.Ads.AdPosition.Top, Curbside.Engine.Ads.AdSize.Banner);
        var r = m.Widget(box).GetComponent<Curbside.Engine.UI.UiRect>()!.CanvasRect;
        // A hidden box could miss the banner without proving anything, so being shown is part of
        // the check.
        Assert.True(m.Widget(box).ActiveInHierarchy, box + " is shown");
        Assert.False(r.Intersects(banner), $"{box} at {r} is under the top banner {banner} at {scale} %");
    }
}
