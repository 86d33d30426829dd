/*
 * Draws reward pictures from discs, rings, plain boxes and glyphs, so they need no images of their
 * own. The picture methods take a size and express their parts as fractions of it, which lets a
 * caller scale them freely. Parts are added from back to front, so changing the order changes what
 * covers what. Taken and CloseCorner are the shared marks: the first starts hidden, and the second
 * has no operation until the caller attaches one.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Rewards;

/// <summary>Small pictures of what a reward gives, and the marks the reward panels share.</summary>
static class RewardArt
{
    /// <summary>
    /// Partly transparent, so what lies under it stays recognisable. Mission tiles use it for their
    /// lock as well as for Taken.
    /// </summary>
    public static readonly Colour Veil = new(0.02f, 0.05f, 0.1f, 0.74f);

    public static UiNode Coins(float size) => new UiNode("Picture").Size(size, size).Add(CoinIcon("Coin", size * 0.8f));

    /// <summary>
    /// The box is wider than it is high to give room for more than one glyph: size 110 makes it 154
    /// by 110, with glyphs of 88.
    /// </summary>
    public static UiNode Stars(string glyphs, float size) =>
        new UiNode("Picture").Size(size * 1.4f, size).Text(glyphs, size * 0.8f, Coin, bold: true);

    /// <summary>
    /// Three shapes share one centre. At size 110 the tyre is about 95 across, the ring 68 and the
    /// hub 22, so dark tyre shows around the ring and between ring and hub.
    /// </summary>
    public static UiNode Rim(float size) =>
        new UiNode("Picture").Size(size, size).Add(
            Piece("Tyre", size / 2, size / 2, size * 0.86f, size * 0.86f, Ink, "ui.disc"),
            Piece("Rim", size / 2, size / 2, size * 0.62f, size * 0.62f, Colour.FromBytes(196, 204, 216), "ui.ring"),
            Piece("Hub", size / 2, size / 2, size * 0.2f, size * 0.2f, Colour.FromBytes(196, 204, 216), "ui.disc"));

    /// <summary>
    /// Three equal discs overlap, yellow on top. Red starts at 0.4 - 0.25 = 0.15 of the size and
    /// blue ends at 0.9 + 0.25 = 1.15, which leaves 0.15 free on both sides of the 1.3 wide box.
    /// </summary>
    public static UiNode Paint(float size) =>
        new UiNode("Picture").Size(size * 1.3f, size).Add(
            Piece("Red", size * 0.4f, size * 0.55f, size * 0.5f, size * 0.5f, Danger, "ui.disc"),
            Piece("Blue", size * 0.9f, size * 0.55f, size * 0.5f, size * 0.5f, Stay, "ui.disc"),
            Piece("Yellow", size * 0.65f, size * 0.3f, size * 0.5f, size * 0.5f, Accent, "ui.disc"));

    /// <summary>
    /// The star is a child that fills the sticker, so it stays centred on the disc.
    /// </summary>
    public static UiNode Decal(float size) =>
        new UiNode("Picture").Size(size, size).Add(
            Piece("Sticker", size / 2, size / 2, size * 0.8f, size * 0.8f, Video, "ui.disc")
                .Add(new UiNode("Star").Fill().Text("★", size * 0.5f, Text, bold: true)));

    /// <summary>A car seen from above.</summary>
    public static UiNode Car(float size)
    {
        var glass = Colour.FromBytes(40, 58, 84);
        // The body is narrower than the square picture because the wheels are centred on its side
        // edges and stick out by half their width. At size 120 the body is 60 by 108 and a wheel
        // 10.8 wide, so 5.4 shows on each side; Shell is added after the wheels and covers their
        // inner halves.
        float w = size * 0.5f, h = size * 0.9f;
        return new UiNode("Picture").Size(size, size).Add(
            new UiNode("Car").Centre(size / 2, size / 2).Size(w, h).Add(
                Piece("WheelFL", 0, h * 0.22f, w * 0.18f, h * 0.2f, Ink),
                Piece("WheelFR", w, h * 0.22f, w * 0.18f, h * 0.2f, Ink),
                Piece("WheelRL", 0, h * 0.78f, w * 0.18f, h * 0.2f, Ink),
                Piece("WheelRR", w, h * 0.78f, w * 0.18f, h * 0.2f, Ink),
                new UiNode("Shell").Fill().Image(Go, raycast: false),
                Piece("Windscreen", w / 2, h * 0.3f, w * 0.76f, h * 0.16f, glass),
                Piece("Roof", w / 2, h * 0.52f, w * 0.76f, h * 0.26f, Colour.FromBytes(72, 200, 126)),
                Piece("RearWindow", w / 2, h * 0.76f, w * 0.76f, h * 0.13f, glass)));
    }

    /// <summary>A dark veil with a green tick over something already taken, the tick where its button was.</summary>
    public static UiNode Taken(float inset, float tick) =>
        new UiNode("Taken").Fill(inset).Image(Veil, raycast: false).Hidden().Add(
            new UiNode("Tick").Anchor(new Vector2(0.5f, 1), new Vector2(0, -14)).Size(tick, tick).Image(Go, "ui.disc", raycast: false)
                .Add(new UiNode("Mark").Fill().Text("✓", tick * 0.62f, Text, bold: true)));

    /// <summary>The round close button in a card's top-right corner.</summary>
    public static UiNode CloseCorner() =>
        new UiNode("Close").Anchor(new Vector2(1, 0), new Vector2(-18, 16)).Size(72, 72).Button(Leave, "ui.disc")
            .Add(new UiNode("Label").Fill().Text("✕", 40, Text, bold: true));
}
