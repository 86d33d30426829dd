using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Scenes.Menu.Garage;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The ad cards beside the pause, completion and failure cards: the maker's other games and a rating ask. The
/// rotation keeps two neighbouring cards on.
/// </summary>
static class AdCards
{
    /// <summary>What the cards show, in rotation order; each card's button opens its page.</summary>
    enum CardKind { Racing, Bus, Rate, Coach }

    static readonly CardKind[] Rotation = [CardKind.Racing, CardKind.Bus, CardKind.Rate, CardKind.Coach];

    static readonly Vector2 CardSize = new(360, 390);

    /// <summary>
    /// The panel's cards, in the column left of the panels, clear of the bottom-right banner: neighbours in the
    /// rotation take alternate slots, so each pair the rotation shows is one above the other.
    /// </summary>
    public static UiNode Column(string name)
    {
        var upper = new UiNode("Upper").Size(CardSize.X, CardSize.Y);
        var lower = new UiNode("Lower").Size(CardSize.X, CardSize.Y);
        for (int i = 0; i < Rotation.Length; i++) (i % 2 == 0 ? upper : lower).Add(Card(Rotation[i]));
        return new UiNode(name).Anchor(new Vector2(0, 0.5f), new Vector2(36, 0)).Size(CardSize.X, 2 * CardSize.Y + 20).Column(20)
            // The panel's safe area places the column beside its card, both clear of the banners.
            .With(o => o.GetComponent<UiRect>()!.KeepInside = true)
            .Add(upper, lower);
    }

    static UiNode Card(CardKind kind)
    {
        var (title, line, label, art) = kind switch
        {
            CardKind.Racing => ("STREET RACER", "Race the city at night", "PLAY FREE", Colour.FromBytes(192, 40, 48)),
            CardKind.Bus => ("CITY BUS", "Drive the morning route", "PLAY FREE", Colour.FromBytes(36, 120, 200)),
            CardKind.Coach => ("COACH TOURS", "Long roads, big bus", "PLAY FREE", Colour.FromBytes(28, 150, 120)),
            _ => ("ENJOYING IT?", "Rate Curbside ★★★★★", "RATE US", Colour.FromBytes(200, 150, 20)),
        };
        string operation = kind switch
        {
            CardKind.Rate => nameof(AdCardLinks.RateGame),
            CardKind.Bus or CardKind.Coach => nameof(AdCardLinks.OpenBusGame),
            _ => nameof(AdCardLinks.OpenCarGame),
        };
        float w = CardSize.X - 8;
        return new UiNode(kind.ToString()).Fill().Image(CardEdge).Hidden()
            .Add(new UiNode("Body").Fill(4).Image(CardFill).Column(6, new Padding(8, 8, 8, 14)).Add(
                new UiNode("Art").Size(w - 16, 164).Image(art, raycast: false).Add(Art(kind, new Vector2(w - 16, 164))),
                Label("Title", title, w - 30, 46, 36, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true),
                Label("Line", line, w - 30, 36, 26, Muted).With(o => o.GetComponent<UiText>()!.AutoSize = true),
                Gap("Space", 4),
                Button("Open", label, kind == CardKind.Rate ? Accent : Go, 260, 72, 34).Calls<AdCardLinks>(operation)));
    }

    /// <summary>A little picture of the game on the card's coloured field.</summary>
    static IEnumerable<UiNode> Art(CardKind kind, Vector2 size)
    {
        float cx = size.X / 2;
        yield return new UiNode("Road").Anchor(new Vector2(0.5f, 1)).Size(size.X, 40).Image(new Colour(0.1f, 0.11f, 0.14f, 0.9f), raycast: false);
        if (kind == CardKind.Rate)
        {
            yield return new UiNode("Stars").Centre(cx, 70).Size(size.X - 20, 120).Text("★★★", 96, Colour.White);
            yield break;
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
        yield return Piece("Body", cx, baseY - body.Y / 2, body.X, body.Y, paint);
        if (!bus) yield return Piece("Cabin", cx - 6, baseY - body.Y - 18, 104, 40, paint);
        var glass = new Colour(0.2f, 0.3f, 0.42f);
        for (int i = 0; i < (bus ? 4 : 1); i++)
            yield return bus ? Piece("Window" + i, cx - 78 + i * 50, baseY - 58, 36, 30, glass) : Piece("Window" + i, cx - 6, baseY - body.Y - 18, 80, 24, glass);
        foreach (float dx in bus ? new[] { -66f, 66f } : new[] { -56f, 56f })
            yield return Piece("Wheel" + dx, cx + dx, baseY, 42, 42, Ink, "ui.disc");
    }
}
