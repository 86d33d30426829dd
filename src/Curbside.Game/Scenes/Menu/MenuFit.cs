using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Menu;

/// <summary>How the menu's descriptions ask to stay whole on a scaled-up canvas.</summary>
static class MenuFit
{
    /// <summary>Shrinks the widget, as far as it must and never growing it, to stay inside its parent <paramref name="room"/> from its edges.</summary>
    public static UiNode KeptWhole(this UiNode node, Padding? room = null) => node.With(o =>
    {
        var rect = o.GetComponent<UiRect>()!;
        rect.KeepInside = true;
        if (room is { } r) rect.FitRoom = r;
    });

    /// <summary>A bar across the screen: it stretches to the screen's width and shrinks whole when its items need more.</summary>
    public static UiNode SpansScreen(this UiNode node) => node.KeptWhole(default(Padding)).With(o => o.AddComponent<ScreenWideBar>());

    /// <summary>A top bar across the screen whose flexible gap keeps its items either side of the small top banner.</summary>
    public static UiNode SpansScreenAroundBanner(this UiNode node) => node.KeptWhole(default(Padding)).With(o => o.AddComponent<SafeAreas.BannerGapBar>());
}
