using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Root of a widget tree. Every canvas is laid out on the same 1920×1080 reference area, which the desktop
/// scales into the window (letterboxed 16:9). Canvases with a higher <see cref="SortOrder"/> draw on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Higher draws later (on top) and is hit first; ties keep the order the canvases were enabled in.</summary>
    public int SortOrder { get; set; }

    internal long Sequence;

    /// <summary>The full reference rectangle.</summary>
    public static Rect Bounds => new(0, 0, ReferenceSize.X, ReferenceSize.Y);

    protected internal override void OnEnabled() => Engine.Ui.Register(this);
    protected internal override void OnDisabled() => Engine.Ui.Unregister(this);
}
