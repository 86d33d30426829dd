using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>A progress bar the player reads but cannot drag: a well with a fill that the slider's value moves.</summary>
static class RewardBar
{
    public static UiNode Describe(string name, float width, float height, float max, Colour fill) =>
        new UiNode(name).Size(width, height).Image(CardEdge, raycast: false)
            .With(o =>
            {
                var slider = o.AddComponent<UiSlider>();
                slider.Interactable = false;
                slider.Max = max;
            })
            .Add(new UiNode("Fill").Fill().Image(fill, raycast: false)
                .With(o => ShowFill(o.Parent!.GetComponent<UiSlider>()!, o)));

    /// <summary>Hands the slider its fill once the fill exists, and shows the value it already holds.</summary>
    public static void ShowFill(UiSlider slider, Curbside.Engine.Core.SceneObject fill)
    {
        slider.FillRect = fill.GetComponent<UiRect>();
        slider.SetWithoutNotify(slider.Value);
    }
}
