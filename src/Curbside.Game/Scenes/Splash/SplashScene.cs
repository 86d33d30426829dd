using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Scenes.Splash;

/// <summary>
/// The splash scene (slot 0): the game's title over the road art with a bar that fills over the ten seconds
/// before the menu, the consent object and the advertising object, both inactive until the splash wakes them.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const int Slot = Boot.SceneSlots.Splash;
    public const string CanvasName = "SplashCanvas";

    public static void Register(GameEngine engine) => engine.Scenes.Register(Slot, Name, scene => Build(scene));

    public static Curbside.Game.Menu.Splash Build(Scene scene)
    {
        Curbside.Game.Languages.GameLanguage.EnsureApplied(scene.Engine);
        var canvas = scene.CreateCanvas(CanvasName).Owner;
        var operations = canvas.AddComponent<UiOperations>();
        NoticePanels.Loading("SplashPanel", Curbside.Game.Menu.Splash.MenuAt, "Park in the marked bay without a scratch. Two hits and the level is lost.", "STARTING…")
            .Build(canvas, operations);
        operations.Bind();

        var gdpr = scene.CreateObject("GDPR");
        gdpr.AddComponent<ConsentPrompt>();
        gdpr.SetActive(false);
        // A copy of the ad manager: it becomes the manager when none runs yet, and destroys itself otherwise.
        var ads = scene.CreateObject("Ads");
        ads.AddComponent<AdsManager>();
        ads.SetActive(false);

        var controller = scene.CreateObject("Splash").AddComponent<Curbside.Game.Menu.Splash>();
        controller.Consent = gdpr;
        controller.Advertising = ads;
        return controller;
    }
}
