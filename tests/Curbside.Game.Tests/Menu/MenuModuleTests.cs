/*
 * Checks how the menu's features are wired together. Reflection lists the concrete module types
 * and each must be found in the scene's services; a scene built by hand with a lone store shows
 * that a missing partner stops the build with both names in the message; and one garage button is
 * followed to the module and method it calls.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Store;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The menu's features find one another through the scene's services when the scene is built.</summary>
public sealed class MenuModuleTests
{
    [Fact]
    public void Every_menu_module_is_made_by_the_menu_and_offered_as_its_own_type()
    {
        using var m = new MenuHost();
        var kinds = typeof(MenuModule).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(MenuModule)) && !t.IsAbstract).ToList();
        // The lower bound keeps the loop below from passing on an empty or nearly empty list,
        // should the search stop finding modules.
        Assert.True(kinds.Count >= 20, "found " + kinds.Count);
        var services = m.Host.Engine.SceneServices;
        // The types are known only at run time, so the generic Find is closed over each one, which
        // amounts to calling Find with that type written out.
        var find = typeof(SceneServices).GetMethod(nameof(SceneServices.Find))!;
        foreach (var kind in kinds)
        {
            var found = find.MakeGenericMethod(kind).Invoke(services, null);
            Assert.True(found is not null, kind.Name + " is not in the menu's services");
            // The module must belong to the current menu scene, not merely be known to the
            // services.
            Assert.Same(m.Host.Scene, ((Component)found!).Owner.Scene);
        }
    }

    [Fact]
    public void A_module_whose_partner_is_missing_fails_the_build_naming_both()
    {
        Main? menu = null;
        using var host = new HeadlessHost(e =>
        {
            e.Scenes.Register(1, "Main", scene =>
            {
                // A store alone: the balances it pays through are not there.
                var controller = scene.CreateObject("MainController");
                menu = controller.AddComponent<Main>();
                menu.MainPanel = scene.CreateObject("mainPanel");
                menu.Loading = scene.CreateObject("loading");
                menu.SettingsButton = scene.CreateObject("setting");
                controller.AddComponent<StoreModule>();
            });
            e.Scenes.Load(1);
        });
        host.RunFrames(1);
        // The partners are looked up when the panels are handed over, not when the component is
        // added, so the scene builds quietly and the error comes from this call. The frame above
        // is needed first, because menu is null until the scene's builder has run.
        var error = Assert.Throws<InvalidOperationException>(() => menu!.UsePanels(menu.Owner.AddComponent<PanelStack>()));
        Assert.Contains("StoreModule needs a BalancesModule", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_garage_button_runs_on_the_garage_module()
    {
        using var m = new MenuHost();
        // Single makes the test fail if the button has no operation or more than one, so the
        // target checked below is unambiguous.
        var op = m.Host.Scene.Require(MenuScene.CanvasName).GetComponent<UiOperations>()!.All.Single(o => o.Button.Owner.Name == "selectGarageFinal");
        Assert.Same(m.Module<GarageModule>(), op.Target);
        Assert.Equal(nameof(GarageModule.Drive), op.MethodName);
    }
}
