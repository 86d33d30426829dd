using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Engine.UI;

/// <summary>
/// Moves the selection between the buttons of a screen with the keyboard or a gamepad, and presses the selected
/// one: the arrows (or the d-pad or the left stick) pick the nearest button that way, Enter, Space or A press
/// it, Esc, Backspace, B or Start go back. These keys are fixed, whatever the driving keys are bound to, so no
/// binding can lock a player out of the menus. The selection is the UI's selected element, so a press by key reads like a
/// click. Put it on a canvas. With <see cref="Layers"/> it works the top layer of the scene's stack only: its
/// buttons, its way back, its first focus; the keys it uses are spent, so nothing else in the frame acts on them.
/// Without, <see cref="Scope"/> and <see cref="Back"/> say where the keys reach and what going back means.
/// </summary>
public sealed class UiNavigation : Component
{
    /// <summary>How far the stick must lean to count as one step.</summary>
    public const float StickStep = 0.6f;

    readonly List<UiButton> buttons = [];
    Vector2 lastStick;
    PanelLayer? lastTop;

    /// <summary>The scene's layers: the keys reach the top one only.</summary>
    public PanelStack? Layers { get; set; }

    /// <summary>The widget whose buttons the keys reach now; null for the whole canvas. Returning the canvas's owner is the same.</summary>
    public Func<SceneObject?>? Scope { get; set; }

    /// <summary>What Esc, Backspace or B do; nothing when null.</summary>
    public Action? Back { get; set; }

    /// <summary>The keys are ignored while this says so (a cover that takes no input, an ad on screen).</summary>
    public Func<bool>? Paused { get; set; }

    /// <summary>The selected button when it is one the keys can reach now.</summary>
    public UiButton? Focused => Engine.Ui.Selected is UiButton b && Reachable().Contains(b) ? b : null;

    protected internal override void OnFrame()
    {
        var input = Engine.Input;
        var step = Direction(input);
        var top = Layers?.TopLayer;
        if (Paused?.Invoke() == true || Layers?.AdOnTop == true || top is { HearsKeys: false })
        {
            Engine.Ui.KeyFocus = null;
            return;
        }
        if (top != lastTop)
        {
            lastTop = top;
            // A player on the keys finds the focus where the new layer wants it; a mouse player sees no frame.
            if (Engine.Ui.Selected is { } was && !Engine.Ui.SelectedByPointer && !(was is UiButton b && Reachable().Contains(b)))
                Engine.Ui.Selected = StartingFocus(Reachable());
        }
        try
        {
            if (MenuKeys.Back(input))
            {
                Spend(input, Key.Escape, Key.Backspace, Key.PadB, Key.PadStart);
                if (top is not null && Layers is not null) top.BackAction?.Invoke();
                else Back?.Invoke();
                return;
            }
            bool press = MenuKeys.Press(input);
            if (step == Vector2.Zero && !press) return;
            var reach = Reachable();
            if (reach.Count == 0) return;
            var current = Engine.Ui.Selected as UiButton;
            if (current is null || !reach.Contains(current))
            {
                // The first key only shows where the selection is; it never presses something unseen.
                Spend(input, Key.Enter, Key.Space, Key.PadA);
                Engine.Ui.Selected = StartingFocus(reach);
                return;
            }
            // A pad's A is also a driving key (gas, up): a press wins over a step.
            if (press)
            {
                Spend(input, Key.Enter, Key.Space, Key.PadA);
                Engine.Ui.Click(current);
                return;
            }
            if (Nearest(current, step, reach) is { } next) Engine.Ui.Selected = next;
        }
        finally
        {
            Engine.Ui.KeyFocus = Engine.Ui.Selected is UiButton focus && IsWithin(focus.Owner, Layers?.KeyRoot()) ? focus : null;
        }
    }

    /// <summary>Where the focus starts on the top layer: the button its description names, else the first a reader meets.</summary>
    UiButton? StartingFocus(List<UiButton> reach)
    {
        if (reach.Count == 0) return null;
        if (lastTop?.FocusFinder?.Invoke() is { } wanted && reach.Contains(wanted)) return wanted;
        return First(reach);
    }

    static bool IsWithin(SceneObject o, SceneObject? root)
    {
        if (root is null) return true;
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    static void Spend(InputState input, params ReadOnlySpan<Key> keys)
    {
        foreach (var k in keys)
            if (input.WasPressed(k)) input.Consume(k);
    }

    protected internal override void OnDestroyed()
    {
        Engine.Ui.KeyFocus = null;
    }

    Vector2 Direction(InputState input)
    {
        var d = Vector2.Zero;
        if (MenuKeys.Up(input)) d = new Vector2(0, -1);
        else if (MenuKeys.Down(input)) d = new Vector2(0, 1);
        else if (MenuKeys.Left(input)) d = new Vector2(-1, 0);
        else if (MenuKeys.Right(input)) d = new Vector2(1, 0);
        // The stick steps once each time it leans past the step from rest; canvas y grows downwards.
        var stick = input.Stick;
        if (d == Vector2.Zero && stick.Length() >= StickStep && lastStick.Length() < StickStep)
            d = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, -MathF.Sign(stick.Y));
        lastStick = stick;
        return d;
    }

    /// <summary>The active, interactable buttons inside the scope, in drawing order.</summary>
    public List<UiButton> Reachable()
    {
        buttons.Clear();
        var root = (Layers is not null ? Layers.KeyRoot() : Scope?.Invoke()) ?? Owner;
        if (root.ActiveInHierarchy) Collect(root, buttons);
        return buttons;

        static void Collect(SceneObject o, List<UiButton> into)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is UiButton { IsInteractable: true, Enabled: true } b && b.Owner.GetComponent<UiRect>() is not null) into.Add(b);
            foreach (var child in o.Children) Collect(child, into);
        }
    }

    /// <summary>The button nearest the top-left corner: the one a reader meets first.</summary>
    static UiButton First(List<UiButton> reach)
    {
        UiButton best = reach[0];
        float bestDistance = float.MaxValue;
        foreach (var b in reach)
        {
            float d = Centre(b).Length();
            if (d < bestDistance - 1) (best, bestDistance) = (b, d);
        }
        return best;
    }

    /// <summary>The button nearest <paramref name="from"/> in direction <paramref name="step"/>; sideways distance counts double.</summary>
    public static UiButton? Nearest(UiButton from, Vector2 step, IReadOnlyList<UiButton> among)
    {
        var origin = Centre(from);
        UiButton? best = null;
        float bestScore = float.MaxValue;
        var across = new Vector2(-step.Y, step.X);
        foreach (var b in among)
        {
            if (b == from) continue;
            var delta = Centre(b) - origin;
            float ahead = Vector2.Dot(delta, step);
            if (ahead <= 1f) continue;
            float score = ahead + 2f * MathF.Abs(Vector2.Dot(delta, across));
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    static Vector2 Centre(UiButton b)
    {
        var r = b.Owner.GetComponent<UiRect>()!.CanvasRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
