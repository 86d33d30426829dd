using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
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
                .With(o => o.Parent!.GetComponent<UiSlider>()!.FillRect = o.GetComponent<UiRect>()));
}
