using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Root of a widget tree. Every canvas is drawn on the same 1920×1080 reference area, which the desktop
/// scales into the window (letterboxed 16:9). Canvases with a higher <see cref="SortOrder"/> draw on top.
/// A <see cref="Scale"/> above 1 lays the tree out on a smaller area (the reference divided by the scale) and
/// draws it enlarged, so every widget grows while the ones anchored to an edge or corner keep it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Higher draws later (on top) and is hit first; ties keep the order the canvases were enabled in.</summary>
    public int SortOrder { get; set; }

    /// <summary>The largest scale a canvas takes; more would leave too little room to lay a screen out.</summary>
    public const float MaxScale = 2f;

    float scale = 1f;

    /// <summary>How much larger than the reference the widgets are drawn, 1 to <see cref="MaxScale"/>.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            float next = float.IsFinite(value) ? Math.Clamp(value, 1f, MaxScale) : 1f;
            if (next == scale) return;
            scale = next;
            TouchLayout();
        }
    }

    /// <summary>The area the widgets are laid out on: the reference size divided by <see cref="Scale"/>.</summary>
    public Vector2 LayoutSize => ReferenceSize / scale;

    internal long Sequence;

    /// <summary>The full reference rectangle.</summary>
    public static Rect Bounds => new(0, 0, ReferenceSize.X, ReferenceSize.Y);

    protected internal override void OnEnabled() => Engine.Ui.Register(this);
    protected internal override void OnDisabled() => Engine.Ui.Unregister(this);
}
