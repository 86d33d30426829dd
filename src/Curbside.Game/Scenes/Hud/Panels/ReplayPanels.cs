using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The frame of the collision replay's picture: a bright edge round the area the desktop draws the replay into,
/// a strip across its top saying what touched, and the skip hint in its bottom corner. Nothing in it takes a press.
/// </summary>
static class ReplayPanels
{
    const float Edge = 5;
    static readonly Colour Strip = new(0.03f, 0.05f, 0.09f, 0.78f);

    public static UiNode Frame()
    {
        var area = CollisionReplay.Home;
        return new UiNode("Replay").Anchor(Vector2.Zero, new Vector2(area.X, area.Y)).Size(area.Width, area.Height).Hidden().Add(
            Side("Top", new Vector2(0.5f, 0), new Vector2(0, -Edge), new Vector2(area.Width + 2 * Edge, Edge)),
            Side("Bottom", new Vector2(0.5f, 1), new Vector2(0, Edge), new Vector2(area.Width + 2 * Edge, Edge)),
            Side("Left", new Vector2(0, 0.5f), new Vector2(-Edge, 0), new Vector2(Edge, area.Height)),
            Side("Right", new Vector2(1, 0.5f), new Vector2(Edge, 0), new Vector2(Edge, area.Height)),
            new UiNode("Caption").Anchor(Vector2.Zero).Size(area.Width, 48).Image(Strip, raycast: false)
                .Add(new UiNode("Text").Fill(10).Text("REPLAY", 30, Accent, TextAlignment.Left, bold: true)),
            new UiNode("Hint").Anchor(Vector2.One, new Vector2(-10, -10)).Size(260, 38).Image(Strip, raycast: false)
                .Add(new UiNode("Text").Fill(4).Text("ANY KEY TO SKIP", 22, Text)));
    }

    static UiNode Side(string name, Vector2 anchor, Vector2 by, Vector2 size) =>
        new UiNode(name).Anchor(anchor, by).Size(size.X, size.Y).Image(Accent, raycast: false);
}
