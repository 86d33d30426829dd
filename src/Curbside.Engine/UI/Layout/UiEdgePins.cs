using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Re-anchors the widgets a screen places by a point of the full canvas (anchored at its top-left) to the
/// nearest edge on each axis, or to the middle when they are centred there. Nothing moves on an unscaled
/// canvas; on a scaled-up one each widget then grows from its own edge or corner and stays on the screen,
/// keeping its place beside the widgets of the same corner. Only widgets whose parent spans the canvas are
/// touched: inside a card, points are the card's own and the card grows as a whole.
/// </summary>
public static class UiEdgePins
{
    /// <summary>Share of the parent's size either side of its middle within which a widget counts as centred.</summary>
    public const float CentreBand = 0.02f;

    /// <summary>Pins every free widget below <paramref name="canvas"/> (active or not) to its nearest edges.</summary>
    public static void Apply(SceneObject canvas)
    {
        var children = canvas.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], Canvas.ReferenceSize);
    }

    static void Visit(SceneObject o, Vector2 parentSize)
    {
        if (o.GetComponent<UiRect>() is not { } rect) return;
        bool inLayout = o.Parent?.GetComponent<UiLayout>() is { Enabled: true };
        if (!inLayout && rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.Zero) Pin(rect, parentSize);
        // Only a full-canvas layer passes the canvas's points on to its children.
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One || rect.Size != Vector2.Zero || o.GetComponent<UiLayout>() is { Enabled: true }) return;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], parentSize);
    }

    static void Pin(UiRect rect, Vector2 parentSize)
    {
        var at = rect.AnchoredPosition;
        var anchor = new Vector2(Side(at.X, parentSize.X), Side(at.Y, parentSize.Y));
        if (anchor == Vector2.Zero) return;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at - anchor * parentSize;
    }

    static float Side(float point, float size)
    {
        float middle = size / 2;
        if (MathF.Abs(point - middle) <= size * CentreBand) return 0.5f;
        return point > middle ? 1f : 0f;
    }
}
