using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// The ad cards beside the pause, completion and failure cards: the maker's other games and a rating ask.
// The rotation keeps two neighbouring cards on, so the cards alternate between a left and a right slot and
// every pair fills both.
public sealed partial class LevelHud
{
    /// <summary>What the cards show, in rotation order; each card's button opens its page.</summary>
    enum CardKind { Racing, Bus, Rate, Coach }

    static readonly CardKind[] Rotation = [CardKind.Racing, CardKind.Bus, CardKind.Rate, CardKind.Coach];

    /// <summary>Every card button, with what it opens, for the wiring.</summary>
    readonly List<(UiButton Button, bool Bus, bool Rate)> cardButtons = [];

    List<SceneObject> AdCards(SceneObject panel, string name)
    {
        var root = panel.CreateStretched(name).Owner;
        var cards = new List<SceneObject>();
        for (int i = 0; i < Rotation.Length; i++)
        {
            var centre = new Vector2(i % 2 == 0 ? 215 : 1705, 540);
            cards.Add(AdCard(root, Rotation[i], centre));
        }
        return cards;
    }

    SceneObject AdCard(SceneObject parent, CardKind kind, Vector2 centre)
    {
        var (title, line, button, art) = kind switch
        {
            CardKind.Racing => ("STREET RACER", "Race the city at night", "PLAY FREE", Colour.FromBytes(192, 40, 48)),
            CardKind.Bus => ("CITY BUS", "Drive the morning route", "PLAY FREE", Colour.FromBytes(36, 120, 200)),
            CardKind.Coach => ("COACH TOURS", "Long roads, big bus", "PLAY FREE", Colour.FromBytes(28, 150, 120)),
            _ => ("ENJOYING IT?", "Rate Curbside ★★★★★", "RATE US", Colour.FromBytes(200, 150, 20)),
        };
        var edge = At(parent, kind.ToString(), centre, new Vector2(330, 480));
        edge.AddImage(CardEdge);
        var body = edge.Owner.CreateStretched("Body", 4);
        body.AddImage(CardFill);
        var sky = body.Owner.CreateRect("Art", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(-16, 230));
        sky.AnchorMin = new Vector2(0, 0);
        sky.AnchorMax = new Vector2(1, 0);
        sky.Pivot = new Vector2(0.5f, 0);
        sky.AnchoredPosition = new Vector2(0, 8);
        sky.AddImage(art).RaycastTarget = false;
        Art(sky.Owner, kind);
        Label(body.Owner, "Title", title, new Vector2(161, 276), new Vector2(300, 50), 38, Text, bold: true).AutoSize = true;
        Label(body.Owner, "Line", line, new Vector2(161, 322), new Vector2(300, 40), 26, Muted).AutoSize = true;
        var b = Button(body.Owner, "Open", button, kind == CardKind.Rate ? Accent : Go, new Vector2(161, 410), new Vector2(260, 76), fontSize: 34);
        cardButtons.Add((b, kind is CardKind.Bus or CardKind.Coach, kind == CardKind.Rate));
        edge.Owner.SetActive(false);
        return edge.Owner;
    }

    /// <summary>A little picture of the game on the card's coloured field.</summary>
    static void Art(SceneObject sky, CardKind kind)
    {
        var road = new Colour(0.1f, 0.11f, 0.14f, 0.9f);
        sky.CreateRect("Road", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(314, 56)).AddImage(road).RaycastTarget = false;
        if (kind == CardKind.Rate)
        {
            Label(sky, "Stars", "★★★", new Vector2(157, 100), new Vector2(300, 140), 110, Colour.White);
            return;
        }
        bool bus = kind is CardKind.Bus or CardKind.Coach;
        var body = bus ? new Vector2(230, 96) : new Vector2(200, 56);
        var paint = kind switch
        {
            CardKind.Racing => Colour.FromBytes(255, 214, 40),
            CardKind.Bus => Colour.FromBytes(255, 255, 255),
            _ => Colour.FromBytes(250, 200, 60),
        };
        float baseY = 174;
        At(sky, "Body", new Vector2(157, baseY - body.Y / 2), body).AddImage(paint).RaycastTarget = false;
        if (!bus) At(sky, "Cabin", new Vector2(150, baseY - body.Y - 20), new Vector2(110, 44)).AddImage(paint).RaycastTarget = false;
        int windows = bus ? 4 : 1;
        for (int i = 0; i < windows; i++)
        {
            var at = bus ? new Vector2(72 + i * 50, baseY - 66) : new Vector2(150, baseY - body.Y - 20);
            At(sky, "Window" + i, at, bus ? new Vector2(38, 32) : new Vector2(84, 26)).AddImage(new Colour(0.2f, 0.3f, 0.42f)).RaycastTarget = false;
        }
        foreach (float x in bus ? new[] { 90f, 226f } : new[] { 100f, 214f })
            At(sky, "Wheel" + x, new Vector2(x, baseY), new Vector2(44, 44)).AddImage(Ink, "ui.disc").RaycastTarget = false;
    }
}
