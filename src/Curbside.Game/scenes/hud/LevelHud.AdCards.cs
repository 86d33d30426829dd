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
            var centre = new Vector2(CardSize.X / 2 + 36, i % 2 == 0 ? 335 : 745);
            cards.Add(AdCard(root, Rotation[i], centre));
        }
        return cards;
    }

    /// <summary>Two cards stack in the column left of the panels, clear of the bottom-right banner.</summary>
    static readonly Vector2 CardSize = new(360, 390);

    SceneObject AdCard(SceneObject parent, CardKind kind, Vector2 centre)
    {
        var (title, line, button, art) = kind switch
        {
            CardKind.Racing => ("STREET RACER", "Race the city at night", "PLAY FREE", Colour.FromBytes(192, 40, 48)),
            CardKind.Bus => ("CITY BUS", "Drive the morning route", "PLAY FREE", Colour.FromBytes(36, 120, 200)),
            CardKind.Coach => ("COACH TOURS", "Long roads, big bus", "PLAY FREE", Colour.FromBytes(28, 150, 120)),
            _ => ("ENJOYING IT?", "Rate Curbside ★★★★★", "RATE US", Colour.FromBytes(200, 150, 20)),
        };
        var edge = At(parent, kind.ToString(), centre, CardSize);
        edge.AddImage(CardEdge);
        var body = edge.Owner.CreateStretched("Body", 4);
        body.AddImage(CardFill);
        float w = CardSize.X - 8;
        var sky = At(body.Owner, "Art", new Vector2(w / 2, 90), new Vector2(w - 16, 164));
        sky.AddImage(art).RaycastTarget = false;
        Art(sky.Owner, kind, sky.Size);
        Label(body.Owner, "Title", title, new Vector2(w / 2, 210), new Vector2(w - 30, 46), 36, Text, bold: true).AutoSize = true;
        Label(body.Owner, "Line", line, new Vector2(w / 2, 250), new Vector2(w - 30, 36), 26, Muted).AutoSize = true;
        var b = Button(body.Owner, "Open", button, kind == CardKind.Rate ? Accent : Go, new Vector2(w / 2, 320), new Vector2(260, 72), fontSize: 34);
        cardButtons.Add((b, kind is CardKind.Bus or CardKind.Coach, kind == CardKind.Rate));
        edge.Owner.SetActive(false);
        return edge.Owner;
    }

    /// <summary>A little picture of the game on the card's coloured field.</summary>
    static void Art(SceneObject sky, CardKind kind, Vector2 size)
    {
        var road = new Colour(0.1f, 0.11f, 0.14f, 0.9f);
        sky.CreateRect("Road", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size.X, 40)).AddImage(road).RaycastTarget = false;
        float cx = size.X / 2;
        if (kind == CardKind.Rate)
        {
            Label(sky, "Stars", "★★★", new Vector2(cx, 70), new Vector2(size.X - 20, 120), 96, Colour.White);
            return;
        }
        bool bus = kind is CardKind.Bus or CardKind.Coach;
        var body = bus ? new Vector2(220, 84) : new Vector2(190, 50);
        var paint = kind switch
        {
            CardKind.Racing => Colour.FromBytes(255, 214, 40),
            CardKind.Bus => Colour.FromBytes(255, 255, 255),
            _ => Colour.FromBytes(250, 200, 60),
        };
        float baseY = size.Y - 28;
        At(sky, "Body", new Vector2(cx, baseY - body.Y / 2), body).AddImage(paint).RaycastTarget = false;
        if (!bus) At(sky, "Cabin", new Vector2(cx - 6, baseY - body.Y - 18), new Vector2(104, 40)).AddImage(paint).RaycastTarget = false;
        int windows = bus ? 4 : 1;
        for (int i = 0; i < windows; i++)
        {
            var at = bus ? new Vector2(cx - 78 + i * 50, baseY - 58) : new Vector2(cx - 6, baseY - body.Y - 18);
            At(sky, "Window" + i, at, bus ? new Vector2(36, 30) : new Vector2(80, 24)).AddImage(new Colour(0.2f, 0.3f, 0.42f)).RaycastTarget = false;
        }
        foreach (float dx in bus ? new[] { -66f, 66f } : new[] { -56f, 56f })
            At(sky, "Wheel" + dx, new Vector2(cx + dx, baseY), new Vector2(42, 42)).AddImage(Ink, "ui.disc").RaycastTarget = false;
    }
}
