using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The settings' KEYS tab: what each driving action is bound to, and how the steering feels.
public static partial class MenuScene
{
    static UiNode KeysPage() =>
        new UiNode("Page4").Size(920, 400).Column(4).Hidden().Add(
            Label("KeysLabel", "KEYS AND STEERING", 920, 50, 36, Muted, bold: true));
}
