using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>
/// Shows a part of a larger content rectangle. The content is expected to be anchored and pivoted at the
/// viewport's top-left; the scroll values (0 = start, 1 = end, along x left to right and along y top to bottom)
/// move it by the part that overflows the viewport. The pointer drags it and the wheel scrolls it; children
/// are clipped to the viewport.
/// </summary>
public sealed class UiScrollView : Core.Component
{
    float hValue, vValue;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Whether the pointer may scroll it along x / along y. Setting a value from code works regardless.</summary>
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    public UiRect? Content { get; set; }

    /// <summary>The clip area; this object's own rectangle unless set.</summary>
    public UiRect Viewport
    {
        get => viewport ?? Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
        set => viewport = value;
    }
    UiRect? viewport;

    public UiScrollbar? HorizontalScrollbar { get; set; }
    public UiScrollbar? VerticalScrollbar { get; set; }

    public float HorizontalValue
    {
        get => hValue;
        set
        {
            hValue = Clamp01(value);
            Apply();
            if (HorizontalScrollbar is { } b && b.Value != hValue) b.SetWithoutNotify(hValue);
        }
    }

    public float VerticalValue
    {
        get => vValue;
        set
        {
            vValue = Clamp01(value);
            Apply();
            if (VerticalScrollbar is { } b && b.Value != vValue) b.SetWithoutNotify(vValue);
        }
    }

    /// <summary>How far the content reaches past the viewport, per axis (zero when it fits).</summary>
    public Vector2 Overflow => Content is null ? Vector2.Zero : Vector2.Max(Vector2.Zero, Content.LayoutSize - Viewport.LayoutSize);

    static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    void Apply()
    {
        if (Content is null) return;
        var o = Overflow;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(o.X > 0 ? -o.X * hValue : p.X, o.Y > 0 ? -o.Y * vValue : p.Y);
    }

    /// <summary>Moves the content with a pointer movement given in canvas units.</summary>
    internal void DragBy(Vector2 canvasDelta)
    {
        if (!Matrix3x2.Invert(Viewport.LocalToCanvas, out var inv)) return;
        var d = Vector2.TransformNormal(canvasDelta, inv);
        var o = Overflow;
        if (Horizontal && o.X > 0) HorizontalValue = hValue - d.X / o.X;
        if (Vertical && o.Y > 0) VerticalValue = vValue - d.Y / o.Y;
    }

    /// <summary>Wheel notches, positive away from the player (towards the start).</summary>
    internal void Wheel(float notches)
    {
        var o = Overflow;
        if (Vertical && o.Y > 0) VerticalValue = vValue - notches * WheelStep / o.Y;
        else if (Horizontal && o.X > 0) HorizontalValue = hValue - notches * WheelStep / o.X;
    }
}
