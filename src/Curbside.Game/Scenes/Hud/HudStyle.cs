using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// The HUD's palette and its building blocks as widget descriptions. Every panel is a dark card with a
/// coloured header; buttons are flat, rounded and coloured by what they do: green goes on, blue stays, grey
/// leaves, orange asks for a video, yellow is the game's accent.
/// </summary>
static class HudStyle
{
    public static readonly Colour Dim = new(0.02f, 0.04f, 0.08f, 0.72f);
    public static readonly Colour CardFill = Colour.FromBytes(24, 32, 46);
    public static readonly Colour CardEdge = Colour.FromBytes(58, 74, 102);
    public static readonly Colour Well = Colour.FromBytes(34, 45, 64);
    public static readonly Colour Accent = Colour.FromBytes(255, 204, 0);
    public static readonly Colour Go = Colour.FromBytes(39, 174, 96);
    public static readonly Colour Stay = Colour.FromBytes(41, 128, 205);
    public static readonly Colour Leave = Colour.FromBytes(84, 98, 122);
    public static readonly Colour Video = Colour.FromBytes(242, 128, 24);
    public static readonly Colour Danger = Colour.FromBytes(214, 64, 52);
    public static readonly Colour Text = Colour.FromBytes(242, 245, 250);
    public static readonly Colour Muted = Colour.FromBytes(154, 168, 191);
    public static readonly Colour Ink = Colour.FromBytes(20, 24, 30);
    public static readonly Colour Control = new(0.06f, 0.08f, 0.12f, 0.62f);
    public static readonly Colour ControlEdge = new(1f, 1f, 1f, 0.22f);
    public static readonly Colour Coin = Colour.FromBytes(255, 186, 28);

    /// <summary>Height of a card's coloured header strip.</summary>
    public const float HeaderHeight = 104;

    /// <summary>A full-screen panel root: a dim layer that swallows presses meant for the HUD below; starts hidden.</summary>
    public static UiNode Screen(string name) => new UiNode(name).Fill().Image(Dim).Hidden();

    /// <summary>
    /// A card centred on the screen (moved by <paramref name="shift"/>) with a header strip and a body that lays
    /// its content out in a column under the header; its entry tween restarts when the panel opens.
    /// </summary>
    public static UiNode Card(Vector2 size, string title, Colour header, Vector2 shift, float spacing, params UiNode[] content) =>
        new UiNode("Card").Anchor(new Vector2(0.5f, 0.5f), shift).Size(size.X, size.Y).Image(CardEdge)
            .With(o =>
            {
                // On a scaled-up screen the card grows only as far as it stays whole.
                o.GetComponent<UiRect>()!.KeepInside = true;
                var tween = o.AddComponent<UiTween>();
                tween.FromScale = 0.85f;
                tween.Duration = 0.28f;
                tween.Ease = Ease.OutBack;
            })
            .Add(new UiNode("Body").Fill(UiSpacing.Hair).Image(CardFill)
                .Column(spacing, new Padding(0, HeaderHeight + UiSpacing.Near, 0, UiSpacing.Near), LayoutAlign.Center)
                .Add(new UiNode("Header").Anchor(new Vector2(0.5f, 0)).Size(size.X - 2 * UiSpacing.Hair, HeaderHeight).Image(header)
                    .Add(new UiNode("Title").Fill(UiSpacing.Tight).Text(title, 60, header == Accent ? Ink : Text, bold: true, autoSize: true)))
                .Add(content));

    /// <summary>A flat button with a bold label.</summary>
    public static UiNode Button(string name, string label, Colour colour, float width, float height, float fontSize = 40) =>
        new UiNode(name).Size(width, height).Button(colour)
            .Add(new UiNode("Label").Fill(UiSpacing.Tight).Text(label, fontSize, colour == Accent ? Ink : Text, bold: true, autoSize: true));

    /// <summary>The node's text (its own or its label's) as an English format filled in with <paramref name="value"/>, shown in the player's language.</summary>
    public static UiNode Formatted<T>(this UiNode node, string format, T value) =>
        node.WithChildren(o => (o.GetComponent<UiText>() ?? o.GetComponentInChildren<UiText>(includeInactive: true))!.SetFormat(format, value));

    public static UiNode Label(string name, string text, float width, float height, float fontSize = 36,
        Colour? colour = null, TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        new UiNode(name).Size(width, height).Text(text, fontSize, colour ?? Text, alignment, bold, autoSize: true);

    /// <summary>A coin: a gold disc with a darker ring.</summary>
    public static UiNode CoinIcon(string name, float size) =>
        new UiNode(name).Size(size, size).Image(Coin, "ui.disc", raycast: false)
            .Add(new UiNode("Ring").Fill(size * 0.14f).Image(Colour.FromBytes(214, 140, 10), "ui.ring", raycast: false));

    /// <summary>A translucent control tile, as the driving widgets sit over the road.</summary>
    public static UiNode ControlButton(string name, string label, Vector2 size, float fontSize = 44, string? picture = null) =>
        new UiNode(name).Size(size.X, size.Y).Button(ControlEdge, picture)
            .Add(new UiNode("Face").Fill(UiSpacing.Hair).Image(Control, picture, raycast: false)
                .Add(new UiNode("Label").Fill(UiSpacing.Tight).Text(label, fontSize, Text, bold: true, autoSize: true)));

    /// <summary>A picture piece that takes no presses.</summary>
    public static UiNode Piece(string name, float x, float y, float width, float height, Colour colour, string? picture = null) =>
        new UiNode(name).Centre(x, y).Size(width, height).Image(colour, picture, raycast: false);

    /// <summary>A line of a summary: a caption on the left, its value in the accent colour on the right.</summary>
    public static UiNode ValueRow(string name, string caption, string value) =>
        new UiNode(name).Size(640, 70).Image(Well).Row(UiSpacing.Tight, new Padding(UiSpacing.Group, 0, UiSpacing.Group, 0), LayoutAlign.Start).Add(
            Label("Caption", caption, 380, 60, 36, Muted, TextAlignment.Left),
            Label("Value", value, 200, 60, 44, Accent, TextAlignment.Right, bold: true).Flex());

    /// <summary>A fixed gap in a row or column.</summary>
    public static UiNode Gap(string name, float size) => new UiNode(name).Size(size, size);
}
