/*
 * Gives the tests short names for HUD widgets, so that a path is spelled here and not in each
 * test. The extension block adds properties to LevelHud that look the widget up by path on every
 * read and keep nothing, the generic form returning a component instead of the object. Wire goes
 * the other way and fills the widget references of a controller that a test has made.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Tests.Hud;

/// <summary>The HUD's widgets the tests look at, by the names the tests use, found by their paths.</summary>
static class HudWidgets
{
    /// <summary>
    /// If LevelHud declares a member of the same name, the compiler picks that one and the
    /// extension here is silently passed over.
    /// </summary>
    extension(LevelHud hud)
    {
        public SceneObject PausePanel => hud.Widget("PausePanel");
        public SceneObject BeforeCompletePanel => hud.Widget("BeforeCompletePanel");
        public SceneObject CompletePanel => hud.Widget("CompletePanel");
        public SceneObject RespawnPanel => hud.Widget("RespawnPanel");
        public SceneObject FailPanel => hud.Widget("FailPanel");
        // The property name is shorter than the object's: the path is GarageTutorialPanel.
        public SceneObject TutorialPanel => hud.Widget("GarageTutorialPanel");
        public SceneObject NoInternetPanel => hud.Widget("NoInternetPanel");
        public SceneObject NoVideoPanel => hud.Widget("NoVideoPanel");
        public SceneObject LoadingPanel => hud.Widget("LoadingPanel");
        public SceneObject FrameCounter => hud.Widget("FrameCounter");
        public SceneObject LevelFailText => hud.Widget("FailPanel/LevelText");
        public SceneObject MissionFailText => hud.Widget("FailPanel/MissionText");
        public SceneObject ArrowSet => hud.Widget("Controls/Arrows");
        // The whole wheel set, which is what gets shown or hidden; the button that is pressed is
        // its child, under SteeringWheel below.
        public SceneObject WheelSet => hud.Widget("Controls/SteeringWheel");
        // Forward and Reverse are children of the Gear button, so they are fetched as plain
        // objects and the button separately.
        public SceneObject ForwardImg => hud.Widget("Controls/Gear/Forward");
        public SceneObject ReverseImg => hud.Widget("Controls/Gear/Reverse");
        public UiButton Gas => hud.Widget<UiButton>("Controls/Gas");
        public UiButton ReversePedal => hud.Widget<UiButton>("Controls/ReversePedal");
        public UiButton Brake => hud.Widget<UiButton>("Controls/Brake");
        public UiButton Gear => hud.Widget<UiButton>("Controls/Gear");
        public UiButton SteerLeft => hud.Widget<UiButton>("Controls/Arrows/Left");
        public UiButton SteerRight => hud.Widget<UiButton>("Controls/Arrows/Right");
        public UiButton SteeringWheel => hud.Widget<UiButton>("Controls/SteeringWheel/Wheel");
        public UiButton SoundOnButton => hud.Widget<UiButton>("PausePanel/SoundOn");
        public UiButton SoundOffButton => hud.Widget<UiButton>("PausePanel/SoundOff");
        public UiButton PauseSkipMission => hud.Widget<UiButton>("PausePanel/SkipMission");
        public UiButton FailSkipMission => hud.Widget<UiButton>("FailPanel/SkipMission");
        public UiButton FailMenuMission => hud.Widget<UiButton>("FailPanel/MenuMission");
        public UiButton RespawnMission => hud.Widget<UiButton>("RespawnPanel/RespawnMission");
        // Built anew at each read, in star order, so adding to or removing from the returned list
        // leaves the HUD as it is. The paths skip the Card/Body/Stars levels found in the full
        // hierarchy path.
        public List<SceneObject> Stars => [hud.Widget("CompletePanel/Star1"), hud.Widget("CompletePanel/Star2"), hud.Widget("CompletePanel/Star3")];
        // The order is fixed: index 0 is From and index 1 is To.
        public UiText[] SkipLevelText => [hud.Widget<UiText>("FailPanel/SkipNote/From"), hud.Widget<UiText>("FailPanel/SkipNote/To")];
        public List<SceneObject> PauseAds => AdCards(hud, "PausePanel/PauseAds");
        public List<SceneObject> WinAds => AdCards(hud, "CompletePanel/WinAds");
        public List<SceneObject> FailAds => AdCards(hud, "FailPanel/FailAds");
        public IReadOnlyList<UiOperation> Bindings => hud.Operations.All;

        /// <summary>Gives a controller made by the test the widgets it names, as the scene does for its own.</summary>
        public void Wire(object controller) => UiRefs.Resolve(controller, hud.Canvas);
    }

    /// <summary>
    /// The order matters to callers: the rotation test treats list neighbours, and the last card
    /// with the first, as the pairs shown together. All three columns must hold these four names.
    /// </summary>
    static List<SceneObject> AdCards(LevelHud hud, string path) =>
        [.. new[] { "Racing", "Bus", "Rate", "Coach" }.Select(card => hud.Widget(path + "/" + card))];
}
