using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

public enum SelectionState { Normal, Hovered, Pressed, Disabled }

/// <summary>Tints a target graphic shows in each state; multiplied with the graphic's own colour.</summary>
public sealed record ColourTints(Colour Normal, Colour Hovered, Colour Pressed, Colour Disabled)
{
    public static readonly ColourTints Default = new(
        Colour.White, new Colour(0.96f, 0.96f, 0.96f), new Colour(0.78f, 0.78f, 0.78f), new Colour(0.78f, 0.78f, 0.78f, 0.5f));

    public Colour For(SelectionState s) => s switch
    {
        SelectionState.Hovered => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A widget the pointer can press: buttons, sliders, toggles.</summary>
public abstract class UiSelectable : Component
{
    UiGraphic? target;

    public bool Interactable { get; set; } = true;

    public ColourTints Tints { get; set; } = ColourTints.Default;

    /// <summary>The graphic that shows this widget's state; the image on the same object when not set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => target ??= Owner.GetComponent<UiImage>() is { } img ? Bind(img) : null;
        set
        {
            if (target is not null && target.TintedBy == this) target.TintedBy = null;
            target = value is null ? null : Bind(value);
        }
    }

    // Bind the default target early so the renderer tints it from the first drawn frame.
    protected internal override void OnCreated() => _ = TargetGraphic;

    UiGraphic Bind(UiGraphic g)
    {
        g.TintedBy = this;
        return g;
    }

    /// <summary>Interactable, enabled, active, and no group above turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Owner);

    /// <summary>The state the renderer tints with, from the pointer as of this frame.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable) return SelectionState.Disabled;
            var ui = Engine.Ui;
            if (ui.Pressed == this && ui.Hovered == this) return SelectionState.Pressed;
            if (ui.Hovered == this) return SelectionState.Hovered;
            return SelectionState.Normal;
        }
    }

    internal Colour CurrentTint => Tints.For(CurrentState);

    /// <summary>The pointer went down on this widget.</summary>
    internal virtual void PointerPressed(Vector2 point) { }

    /// <summary>The pointer moved while held after going down on this widget.</summary>
    internal virtual void PointerDragged(Vector2 point) { }

    /// <summary>The pointer came up over the widget it went down on.</summary>
    internal virtual void PointerClicked() { }

    /// <summary>Runs handlers one by one; a failing handler is reported and the rest still run.</summary>
    internal void RunHandlers<T>(List<T> handlers, Action<T> invoke, string what) where T : Delegate
    {
        if (handlers.Count == 0) return;
        foreach (var h in handlers.ToArray())
        {
            try { invoke(h); }
            catch (Exception e) { Engine.ReportError(this, $"{what} handler {h.Method.Name}", e); }
        }
    }
}
