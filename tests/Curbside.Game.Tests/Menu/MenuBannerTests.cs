using Curbside.Engine.Ads;
using Curbside.Engine.Hosting;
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
            engine.Scenes.Register(0, "Splash", s => s.CreateObject("Advertising").AddComponent(new Ads_Manager { settings = AdsFixture.Settings }));
            MenuScene.Register(engine);
            engine.Scenes.Load(0);
        }, new HeadlessOptions { ConfigureServices = s => s with { Ads = net } });
        host.RunFrames(2);
        net.CompleteAllLoads();
        host.RunFrames(1);
        var ads = host.Engine.SceneServices.Find<Ads_Manager>()!;
        ads.ShowSmallBannerTR();
        ads.ShowLargeBannerBR();

        host.Engine.Scenes.Load(MenuScene.Name);
        host.RunFrames(2);

        Assert.Equal(MenuScene.Name, host.Scene.Name);
        Assert.Equal([AdPosition.Top], net.Presentation.Banners.Select(b => b.Position));
    }
}
