using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

/// <summary>A widget the desktop draws: an image or a text. Disabled graphics are neither drawn nor hit.</summary>
public abstract class UiGraphic : Component
{
    UiRect? rect;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether the pointer stops at this widget; a target above a button blocks it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The widget's rectangle; added on first use if the builder did not add one.</summary>
    public UiRect Rect => rect is { IsDestroyed: false } ? rect : rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>The button or slider whose tint this graphic shows, if any.</summary>
    internal UiSelectable? TintedBy { get; set; }

    /// <summary>The colour to draw: own colour × the tint of the selectable state × every group's alpha above.</summary>
    public Colour DrawColour
    {
        get
        {
            var c = Colour;
            if (TintedBy is { IsDestroyed: false } s) c *= s.CurrentTint;
            return c.WithAlpha(c.A * UiGroup.AlphaAt(Owner));
        }
    }

    /// <summary>True when this graphic takes part in drawing this frame.</summary>
    public bool IsDrawn => IsActiveAndEnabled;

    /// <summary>The area the graphic is clipped to: the overlap of the viewports of the scroll views above it.</summary>
    public Rect? ClipRect
    {
        get
        {
            Rect? clip = null;
            for (var o = Owner.Parent; o is not null; o = o.Parent)
                if (o.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true } sv)
                {
                    var r = sv.Viewport.CanvasRect;
                    clip = clip is { } c ? c.Intersect(r) : r;
                }
            return clip;
        }
    }
}
