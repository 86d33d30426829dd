using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// The HUD's palette and its few building blocks. Every panel is a dark card with a coloured header; buttons
/// are flat, rounded and coloured by what they do: green goes on, blue stays, grey leaves, orange asks for a
/// video, yellow is the game's accent.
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

    /// <summary>
    /// Where the panels that open with the large bottom-right banner sit: left of centre, so the banner never
    /// covers a button, with the ad cards in the column to their left.
    /// </summary>
    public static readonly Vector2 BesideBanner = new(870, 540);

    /// <summary>A child centred on <paramref name="centre"/> of its parent's top-left space.</summary>
    public static UiRect At(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = parent.CreateRect(name, Vector2.Zero, centre, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>A full-screen panel root: a dim layer that swallows presses meant for the HUD below.</summary>
    public static SceneObject Screen(SceneObject canvas, string name)
    {
        var root = canvas.CreateStretched(name);
        root.AddImage(Dim);
        root.Owner.SetActive(false);
        return root.Owner;
    }

    /// <summary>A card centred on the screen with a header strip; returns the card (its tween restarts when the panel opens).</summary>
    public static SceneObject Card(SceneObject screen, string name, Vector2 size, string title, Colour header, Vector2? centre = null)
    {
        var edge = At(screen, name, centre ?? new Vector2(960, 540), size);
        edge.AddImage(CardEdge);
        var body = edge.Owner.CreateStretched("Body", 4);
        body.AddImage(CardFill);
        var strip = body.Owner.CreateRect("Header", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(size.X - 8, 104));
        strip.AddImage(header);
        var label = strip.Owner.CreateStretched("Title", 12).AddText(title, 60);
        label.Bold = true;
        label.Colour = header == Accent ? Ink : Text;
        label.AutoSize = true;
        var tween = edge.Owner.AddComponent<UiTween>();
        tween.FromScale = 0.85f;
        tween.Duration = 0.28f;
        tween.Ease = Ease.OutBack;
        return edge.Owner;
    }

    /// <summary>A flat button with a bold label; <paramref name="onClick"/> runs on a click.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Colour colour, Vector2 centre, Vector2 size, Action? onClick = null, float fontSize = 40)
    {
        var rect = At(parent, name, centre, size);
        var button = rect.AddButton(colour, onClick);
        var text = rect.Owner.CreateStretched("Label", 10).AddText(label, fontSize);
        text.Bold = true;
        text.Colour = colour == Accent ? Ink : Text;
        text.AutoSize = true;
        return button;
    }

    public static UiText Label(SceneObject parent, string name, string text, Vector2 centre, Vector2 size, float fontSize = 36,
        Colour? colour = null, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var t = At(parent, name, centre, size).AddText(text, fontSize, alignment);
        t.Colour = colour ?? Text;
        t.Bold = bold;
        return t;
    }

    /// <summary>A coin: a gold disc with a darker ring.</summary>
    public static void CoinIcon(SceneObject parent, string name, Vector2 centre, float size)
    {
        var coin = At(parent, name, centre, new Vector2(size, size));
        coin.AddImage(Coin, "ui.disc").RaycastTarget = false;
        coin.Owner.CreateStretched("Ring", size * 0.14f).AddImage(Colour.FromBytes(214, 140, 10), "ui.ring").RaycastTarget = false;
    }

    /// <summary>A translucent control tile, as the driving widgets sit over the road.</summary>
    public static UiButton ControlButton(SceneObject parent, string name, string label, Vector2 centre, Vector2 size, float fontSize = 44, string? picture = null)
    {
        var rect = At(parent, name, centre, size);
        var button = rect.AddButton(ControlEdge, picture: picture);
        var face = rect.Owner.CreateStretched("Face", 4);
        face.AddImage(Control, picture).RaycastTarget = false;
        var text = face.Owner.CreateStretched("Label", 6).AddText(label, fontSize);
        text.Bold = true;
        text.Colour = Text;
        return button;
    }
}
