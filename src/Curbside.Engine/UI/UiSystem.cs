using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Routes the pointer to widgets and keeps the pointer state widgets show (hovered, pressed, selected).
/// Drawing order: canvases by sort order, then each canvas's tree depth first, later siblings on top; the
/// pointer hits the top-most raycast target, and the button (or other selectable) it belongs to is the one
/// pressed, unless that one is not interactable, in which case the press goes nowhere.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>Canvas units the pointer must travel before a press inside a scroll view turns into a drag.</summary>
    public const float DragThreshold = 12f;

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    bool sortDirty;
    long nextSequence;

    UiScrollView? dragView;
    bool dragging;
    Vector2 pressPoint, lastPoint;

    internal UiSystem(GameEngine engine) => Engine = engine;

    internal GameEngine Engine { get; }

    /// <summary>The widget under the pointer that would take a press (interactable), or null.</summary>
    public UiSelectable? Hovered { get; private set; }

    /// <summary>The widget the pointer went down on, while it is held.</summary>
    public UiSelectable? Pressed { get; private set; }

    /// <summary>The currently selected element: the last pressed (or clicked by automation) widget.</summary>
    public UiSelectable? Selected
    {
        get => selected;
        set
        {
            selected = value;
            SelectedByPointer = false;
        }
    }

    UiSelectable? selected;

    /// <summary>The selection came from a pointer press: the player knows where they clicked, and no key moved it since.</summary>
    public bool SelectedByPointer { get; private set; }

    /// <summary>
    /// Where the pointer's presses may land now (the modal layer on top of the scene's <see cref="PanelStack"/>):
    /// a press on anything outside it goes nowhere. Null, or returning null: anywhere.
    /// </summary>
    public Func<SceneObject?>? InputRoot { get; set; }

    /// <summary>The focused button on the top layer, for the focus frame; null while the scene's key reader shows none.</summary>
    public UiButton? KeyFocus
    {
        get => keyFocus is { IsDestroyed: false } f && f.Owner.ActiveInHierarchy && f.IsInteractable ? f : null;
        set => keyFocus = value;
    }

    UiButton? keyFocus;

    /// <summary>Whether <paramref name="o"/> lies inside the top layer (everything does when nothing covers the base).</summary>
    public bool IsReachable(SceneObject o)
    {
        if (InputRoot?.Invoke() is not { } root) return true;
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The top-most raycast target under the pointer this frame, interactable or not.</summary>
    public UiGraphic? PointerTarget { get; private set; }

    /// <summary>Enabled canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (sortDirty || NeedsResort())
            {
                sorted.Clear();
                sorted.AddRange(canvases);
                // Insertion sort: stable, allocation-free, and the list is short.
                for (int i = 1; i < sorted.Count; i++)
                {
                    var c = sorted[i];
                    int j = i - 1;
                    while (j >= 0 && Compare(sorted[j], c) > 0) { sorted[j + 1] = sorted[j]; j--; }
                    sorted[j + 1] = c;
                }
                sortDirty = false;
            }
            return sorted;
        }
    }

    static int Compare(Canvas a, Canvas b)
    {
        int c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    bool NeedsResort()
    {
        for (int i = 1; i < sorted.Count; i++)
            if (Compare(sorted[i - 1], sorted[i]) > 0) return true;
        return false;
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.Sequence = nextSequence++;
        canvases.Add(c);
        sortDirty = true;
    }

    internal void Unregister(Canvas c)
    {
        if (canvases.Remove(c)) sortDirty = true;
        if (Pressed is { } p && p.Owner.GetComponentInParent<Canvas>() == c) Pressed = null;
    }

    /// <summary>Every drawn graphic in drawing order, into a list the caller keeps (cleared first).</summary>
    public void CollectDrawList(List<UiGraphic> into)
    {
        into.Clear();
        // By index: enumerating the list through its interface would allocate every frame.
        var all = Canvases;
        for (int c = 0; c < all.Count; c++)
            if (all[c] is { IsActiveAndEnabled: true } canvas) Collect(canvas.Owner, into);

        static void Collect(SceneObject o, List<UiGraphic> into)
        {
            if (!o.ActiveInHierarchy) return;
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiGraphic { IsDrawn: true } g) into.Add(g);
            var children = o.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i], into);
        }
    }

    /// <summary>The top-most raycast target at a canvas point, or null.</summary>
    public UiGraphic? RaycastAt(Vector2 point)
    {
        UiGraphic? hit = null;
        // By index: enumerating the list through its interface would allocate every frame.
        var all = Canvases;
        for (int c = 0; c < all.Count; c++)
            if (all[c] is { IsActiveAndEnabled: true } canvas) Walk(canvas.Owner, point, ref hit);
        return hit;

        static void Walk(SceneObject o, Vector2 point, ref UiGraphic? hit)
        {
            if (!o.ActiveInHierarchy) return;
            // By index: a graphic without a rectangle gets one added on first use.
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiGraphic { RaycastTarget: true, IsDrawn: true } g && IsHit(g, point)) hit = g;
            var children = o.Children;
            for (int i = 0; i < children.Count; i++) Walk(children[i], point, ref hit);
        }
    }

    static bool IsHit(UiGraphic g, Vector2 point)
    {
        if (!g.Rect.ContainsCanvasPoint(point)) return false;
        if (g.ClipRect is { } clip && !clip.Contains(point)) return false;
        return UiGroup.AllowsRaycasts(g.Owner);
    }

    /// <summary>The selectable a raycast target belongs to: the first enabled one on it or above it.</summary>
    static UiSelectable? SelectableOf(UiGraphic? g)
    {
        for (var o = g?.Owner; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
                if (c is UiSelectable { Enabled: true } s) return s;
            if (o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    static UiScrollView? ScrollViewOf(UiGraphic? g)
    {
        for (var o = g?.Owner; o is not null; o = o.Parent)
            if (o.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true } v) return v;
        return null;
    }

    /// <summary>Step 1 of the frame: hover, press, drag, release and wheel from this frame's input.</summary>
    internal void ProcessPointer()
    {
        var input = Engine.Input;
        var point = input.Pointer;
        PointerTarget = point is { } pt ? RaycastAt(pt) : null;
        var under = SelectableOf(PointerTarget);
        if (under is not null && (!under.IsInteractable || !IsReachable(under.Owner))) under = null;
        Hovered = under;

        if (point is not { } p)
        {
            if (input.PointerReleased) EndPress();
            return;
        }

        if (input.PointerPressed)
        {
            pressPoint = lastPoint = p;
            dragging = false;
            Pressed = under;
            Selected = under;
            SelectedByPointer = true;
            dragView = ScrollViewOf(PointerTarget) is { } view && IsReachable(view.Owner) ? view : null;
            under?.PointerPressed(p);
        }
        else if (input.PointerDown)
        {
            if (Pressed is UiSlider slider)
            {
                if (slider.IsInteractable) slider.PointerDragged(p);
            }
            else if (dragView is { IsActiveAndEnabled: true } view)
            {
                if (!dragging && Vector2.Distance(p, pressPoint) > DragThreshold)
                {
                    // A press that turns into a scroll is no longer a click.
                    dragging = true;
                    Pressed = null;
                    lastPoint = pressPoint;
                }
                if (dragging) view.DragBy(p - lastPoint);
            }
        }

        if (input.PointerReleased)
        {
            if (Pressed is { } pressed && pressed == under && !dragging && !(pressed is UiSlider))
                pressed.PointerClicked();
            EndPress();
        }

        if (input.Wheel != 0 && ScrollViewOf(PointerTarget) is { } wheelView && IsReachable(wheelView.Owner))
            wheelView.Wheel(input.Wheel);

        lastPoint = p;
    }

    /// <summary>
    /// Hands a press still held on nothing to the widget now under the pointer, as though it had just begun
    /// there: for a widget that came up under the press.
    /// </summary>
    public void RetakePress()
    {
        var input = Engine.Input;
        if (Pressed is not null || !input.PointerDown || input.Pointer is not { } p) return;
        PointerTarget = RaycastAt(p);
        var under = SelectableOf(PointerTarget);
        if (under is null || !under.IsInteractable || !IsReachable(under.Owner)) return;
        Hovered = Pressed = Selected = under;
        SelectedByPointer = true;
        pressPoint = lastPoint = p;
        dragging = false;
        under.PointerPressed(p);
    }

    void EndPress()
    {
        Pressed = null;
        dragView = null;
        dragging = false;
    }
}
