using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by dragging along the widget. The optional fill
/// and handle rectangles are moved to show the value (the fill's right anchor, the handle's anchors).
/// </summary>
public class UiSlider : UiSelectable
{
    readonly List<Action<float>> handlers = [];
    float min, max = 1f, value;

    public float Min { get => min; set { min = value; SetWithoutNotify(this.value); } }
    public float Max { get => max; set { max = value; SetWithoutNotify(this.value); } }

    /// <summary>Values are rounded to integers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Drag along y (top = <see cref="Min"/>) instead of x (left = <see cref="Min"/>).</summary>
    public bool Vertical { get; set; }

    /// <summary>Runs from right to left (or bottom to top when vertical).</summary>
    public bool Reversed { get; set; }

    public UiRect? FillRect { get; set; }
    public UiRect? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float old = this.value;
            SetWithoutNotify(value);
            if (this.value != old) NotifyChanged();
        }
    }

    /// <summary>Where the value sits between min and max, 0..1.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public event Action<float> ValueChanged
    {
        add => handlers.Add(value);
        remove => handlers.Remove(value);
    }

    public void SetWithoutNotify(float v)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        value = v;
        UpdateVisuals();
    }

    protected virtual void NotifyChanged()
    {
        float v = value;
        RunHandlers(handlers, h => h(v), "value");
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is { } fill)
        {
            var a0 = fill.AnchorMin; var a1 = fill.AnchorMax;
            if (Reversed) { Set(ref a0, axis, 1 - t); Set(ref a1, axis, 1); }
            else { Set(ref a0, axis, 0); Set(ref a1, axis, t); }
            fill.AnchorMin = a0; fill.AnchorMax = a1;
        }
        if (HandleRect is { } handle)
        {
            float p = Reversed ? 1 - t : t;
            var a0 = handle.AnchorMin; var a1 = handle.AnchorMax;
            Set(ref a0, axis, p); Set(ref a1, axis, p);
            handle.AnchorMin = a0; handle.AnchorMax = a1;
        }

        static void Set(ref Vector2 v, int axis, float x)
        {
            if (axis == 0) v.X = x; else v.Y = x;
        }
    }

    internal override void PointerPressed(Vector2 point) => DragTo(point);
    internal override void PointerDragged(Vector2 point) => DragTo(point);

    /// <summary>Sets the value from a canvas point along the slider's rectangle.</summary>
    void DragTo(Vector2 point)
    {
        var rect = Owner.GetComponent<UiRect>();
        if (rect is null || !System.Numerics.Matrix3x2.Invert(rect.LocalToCanvas, out var inv)) return;
        var local = Vector2.Transform(point, inv);
        var size = rect.LayoutSize;
        float t = Vertical ? (size.Y > 0 ? local.Y / size.Y : 0) : (size.X > 0 ? local.X / size.X : 0);
        if (Reversed) t = 1 - t;
        NormalizedValue = t;
    }
}
