using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The sensors' reading as a car seen from above, arcs at its corners and the nearest distance under it: the
/// arcs drawn on the car itself can fall behind its body when the camera trails it.
/// </summary>
static class SensorDiagram
{
    /// <summary>The turn of each corner's quarter ring so that it faces away from the car, in corner order.</summary>
    public static readonly float[] Turns = [-90f, 0f, 180f, 90f];

    public static readonly string[] Corners = ["FrontLeft", "FrontRight", "RearLeft", "RearRight"];

    // At the body's corners, so each quarter ring sweeps outwards from its corner.
    static readonly Vector2[] Places = [new(-21, -42), new(21, -42), new(-21, 42), new(21, 42)];

    /// <summary>
    /// Bottom left, over the steering buttons: the one place clear of the controls, the top boxes and the hit notice
    /// at every UI scale, and in from the edge where the bay pointer runs. The collision replay shares the corner and
    /// hides it while it plays.
    /// </summary>
    public static UiNode Build()
    {
        var car = new UiNode("Car").Anchor(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(0.5f, 0)).Size(176, 156);
        car.Add(new UiNode("Body").Anchor(new Vector2(0.5f, 0.5f), default, new Vector2(0.5f, 0.5f)).Size(42, 84).Image(Muted, raycast: false)
            .Add(new UiNode("Windscreen").Anchor(new Vector2(0.5f, 0), new Vector2(0, 15), new Vector2(0.5f, 0)).Size(34, 15).Image(Ink, raycast: false),
                 new UiNode("RearWindow").Anchor(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(0.5f, 1)).Size(34, 11).Image(Ink, raycast: false)));
        for (int i = 0; i < Corners.Length; i++)
        {
            float turn = Turns[i];
            car.Add(new UiNode(Corners[i]).Anchor(new Vector2(0.5f, 0.5f), Places[i], new Vector2(0.5f, 0.5f)).Size(76, 76).Hidden()
                .Image(Colour.White, "ui.ring", raycast: false).With(o =>
                {
                    var ring = o.GetComponent<UiImage>()!;
                    ring.FillMethod = FillMethod.Radial360;
                    ring.FillOrigin = FillOrigin.Top;
                    ring.FillAmount = 0.25f;
                    o.GetComponent<UiRect>()!.Rotation = turn;
                }));
        }
        return new UiNode("SensorDiagram").Anchor(new Vector2(0, 1), new Vector2(170, -302), new Vector2(0, 1)).Size(190, 208)
            .Image(Control, raycast: false).Hidden()
            .Add(car, new UiNode("Distance").Anchor(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0.5f, 1)).Size(180, 44)
                .Text("1.2 m", 34, Text, bold: true));
    }
}
