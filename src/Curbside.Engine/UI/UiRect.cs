using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent. All coordinates are canvas units with the origin at the top-left
/// and y growing downwards, so anchor (0,0) is the parent's top-left corner and (1,1) its bottom-right.
/// <para>
/// The anchors mark a point or span of the parent (fractions of its size). <see cref="Size"/> is added to
/// that span, so with both anchors equal it is simply the widget's size, and with anchors (0,0)–(1,1) a
/// size of zero fills the parent. <see cref="Pivot"/> is the widget's own reference point (fractions of its
/// size, (0.5,0.5) the centre); <see cref="AnchoredPosition"/> moves the pivot away from the anchor point.
/// <see cref="Scale"/> and <see cref="Rotation"/> turn about the pivot and carry over to the children.
/// </para>
/// The parent is the nearest ancestor with a <see cref="UiRect"/>, or the canvas (its layout area, the full
/// 1920×1080 unless the canvas is scaled up).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(ref anchorMin, value);
    }

    Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(ref anchorMax, value);
    }

    Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(ref pivot, value);
    }

    Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetLayout(ref anchoredPosition, value);
    }

    Vector2 anchoredPosition;
    public Vector2 Size
    {
        get => size;
        set => SetLayout(ref size, value);
    }

    Vector2 size = new(100, 100);
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise on screen, about the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>
    /// Shrinks the widget about its pivot (never grows it) until it fits inside its parent with
    /// <see cref="FitMargin"/> to spare, so a card on a scaled-up canvas stays whole on the screen.
    /// </summary>
    public bool KeepInside { get; set; }

    /// <summary>Room kept between a <see cref="KeepInside"/> widget and its parent's edges.</summary>
    public const float FitMargin = 12f;

    /// <summary>
    /// The room a <see cref="KeepInside"/> widget keeps from each of its parent's edges, <see cref="FitMargin"/>
    /// all round unless told: none for a bar that spans the screen, more on a side another widget holds.
    /// </summary>
    public Padding FitRoom { get; set; } = Padding.All(FitMargin);

    /// <summary>Anchors this widget to one point of the parent with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = position;
        Size = size;
        Pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The parent's rectangle, or null when this widget sits directly on the canvas.</summary>
    public UiRect? ParentRect
    {
        get
        {
            if (Owner.GetComponent<Canvas>() is not null) return null;
            for (var o = Owner.Parent; o is not null; o = o.Parent)
            {
                if (o.GetComponent<UiRect>() is { } r) return r;
                if (o.GetComponent<Canvas>() is not null) return null;
            }
            return null;
        }
    }

    bool IsRoot => Owner.GetComponent<Canvas>() is not null;

    /// <summary>The canvas this widget is laid out on, or null when it sits under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    Vector2 CanvasLayoutSize => Canvas?.LayoutSize ?? UI.Canvas.ReferenceSize;

    // The canvas's own scale, which carries every widget from the layout area to the reference area.
    Matrix3x2 CanvasScale => Canvas is { Scale: not 1f } c ? Matrix3x2.CreateScale(c.Scale) : Matrix3x2.Identity;

    /// <summary>Size in the widget's own unscaled units.</summary>
    public Vector2 LayoutSize => IsRoot ? CanvasLayoutSize : Layout(out _).Size;

    /// <summary>Rectangle in the parent's unscaled space (before this widget's scale and rotation).</summary>
    public Rect LocalRect => IsRoot ? new Rect(0, 0, CanvasLayoutSize.X, CanvasLayoutSize.Y) : Layout(out _);

    Rect Layout(out Vector2 pivotPoint) => Layout(ParentRect?.LayoutSize ?? CanvasLayoutSize, out pivotPoint);

    Rect Layout(Vector2 parentSize, out Vector2 pivotPoint)
    {
        var a0 = AnchorMin * parentSize;
        var a1 = AnchorMax * parentSize;
        var size = a1 - a0 + Size;
        pivotPoint = a0 + (a1 - a0) * Pivot + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Maps a point of this widget's own space (0,0 its top-left, <see cref="LayoutSize"/> its bottom-right) to the canvas.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (IsRoot) return CanvasScale;
            var parent = ParentRect;
            var parentSize = parent?.LayoutSize ?? CanvasLayoutSize;
            var rect = Layout(parentSize, out var pivotPoint);
            var m = Matrix3x2.CreateTranslation(-Pivot * rect.Size)
                    * Matrix3x2.CreateScale(Scale * Fit(rect, pivotPoint, parentSize))
                    * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(pivotPoint);
            return parent is not null ? m * parent.LocalToCanvas : m * CanvasScale;
        }
    }

    /// <summary>The shrink that keeps a <see cref="KeepInside"/> widget inside its parent, 1 when it fits as it is.</summary>
    float Fit(Rect rect, Vector2 pivotPoint, Vector2 parentSize)
    {
        if (!KeepInside) return 1f;
        float fit = 1f;
        var keep = FitRoom;
        Shrink(pivotPoint.X - rect.X, pivotPoint.X, keep.Left);
        Shrink(rect.X + rect.Width - pivotPoint.X, parentSize.X - pivotPoint.X, keep.Right);
        Shrink(pivotPoint.Y - rect.Y, pivotPoint.Y, keep.Top);
        Shrink(rect.Y + rect.Height - pivotPoint.Y, parentSize.Y - pivotPoint.Y, keep.Bottom);
        return fit;

        // Each side: how far the widget reaches from its pivot against the room the parent leaves there.
        void Shrink(float reach, float room, float margin)
        {
            room -= margin;
            if (reach > 0 && reach > room) fit = MathF.Min(fit, MathF.Max(room, 0) / reach);
        }
    }

    /// <summary>The four corners on the canvas: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = LocalToCanvas;
        var s = LayoutSize;
        corners[0] = Vector2.Transform(Vector2.Zero, m);
        corners[1] = Vector2.Transform(new Vector2(s.X, 0), m);
        corners[2] = Vector2.Transform(s, m);
        corners[3] = Vector2.Transform(new Vector2(0, s.Y), m);
    }

    /// <summary>Bounds on the canvas, after every scale and rotation up the tree.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a canvas point falls inside this widget (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 p)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv)) return false;
        var local = Vector2.Transform(p, inv);
        var s = LayoutSize;
        return local.X >= 0 && local.Y >= 0 && local.X <= s.X && local.Y <= s.Y;
    }
}
