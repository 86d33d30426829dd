using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Onboarding;
using Curbside.Game.Scenes.Menu.Store;

namespace Curbside.Game.Scenes.Menu.Garage;

/// <summary>
/// The garage, its customisation panels, the store, their notices and the onboarding boards as widget
/// descriptions for the menu canvas, and the one call that hands the menu controller every widget and model
/// these features use once the menu room is built.
/// </summary>
public static partial class GaragePanels
{
    /// <summary>Every widget description, in drawing order.</summary>
    public static IEnumerable<UiNode> Panels()
    {
        yield return CarPanel();
        foreach (var panel in CustomisePanels()) yield return panel;
        yield return StorePanel.Describe();
        yield return Onboarding();
        yield return DailyRewardHint();
        foreach (var notice in Notices()) yield return notice;
    }

    /// <summary>After the menu room has made the cars: wires the controller and adds the onboarding and the start-up.</summary>
    public static void Mount(Main main, SceneObject canvas)
    {
        if (canvas.Scene.FindComponent<OnboardingGuide>(includeInactive: true) is null) canvas.AddComponent<OnboardingGuide>();
        GarageWiring.Wire(main, canvas);
        canvas.AddComponent<GarageStartUp>();
    }
}
