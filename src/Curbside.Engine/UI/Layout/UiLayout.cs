using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

public enum LayoutKind { Row, Column, Grid }

/// <summary>Where items sit along an axis of their container; <see cref="Stretch"/> fills the cross axis.</summary>
public enum LayoutAlign { Start, Center, End, Stretch, SpaceBetween }

/// <summary>Space kept clear inside a container's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places its active children in a row, a column or a grid, with padding, spacing, alignment and flexible
/// items (<see cref="UiLayoutItem.Flex"/>), and can size itself to its content. A child whose anchors stretch
/// over the container (a background, a face) or that is marked <see cref="UiLayoutItem.Ignore"/> keeps its own
/// placement. Layouts run in the late step from the outermost one down, so hiding or showing an item this
/// frame re-flows its row before the frame is drawn; <see cref="UiLayoutPass.Apply"/> runs one at once.
/// </summary>
public sealed class UiLayout : Component
{
    public LayoutKind Kind
    {
        get => kind;
        set => SetLayout(ref kind, value);
    }

    LayoutKind kind = LayoutKind.Column;
    public Padding Padding
    {
        get => padding;
        set => SetLayout(ref padding, value);
    }

    Padding padding;

    /// <summary>Gap between items along the main axis (between columns in a grid).</summary>
    public float Spacing
    {
        get => spacing;
        set => SetLayout(ref spacing, value);
    }

    float spacing;

    /// <summary>Gap between the rows of a grid.</summary>
    public float RowSpacing
    {
        get => rowSpacing;
        set => SetLayout(ref rowSpacing, value);
    }

    float rowSpacing;

    /// <summary>Columns of a grid.</summary>
    public int Columns
    {
        get => columns;
        set => SetLayout(ref columns, value);
    }

    int columns = 1;

    /// <summary>A grid's cell size; zero on an axis shares the width out equally or takes the tallest item.</summary>
    public Vector2 Cell
    {
        get => cell;
        set => SetLayout(ref cell, value);
    }

    Vector2 cell;

    /// <summary>How the items as a whole sit along the main axis when they do not fill it.</summary>
    public LayoutAlign MainAlign
    {
        get => mainAlign;
        set => SetLayout(ref mainAlign, value);
    }

    LayoutAlign mainAlign = LayoutAlign.Start;

    /// <summary>How each item sits across the main axis.</summary>
    public LayoutAlign CrossAlign
    {
        get => crossAlign;
        set => SetLayout(ref crossAlign, value);
    }

    LayoutAlign crossAlign = LayoutAlign.Center;

    /// <summary>The container takes its content's width (plus padding).</summary>
    public bool FitWidth
    {
        get => fitWidth;
        set => SetLayout(ref fitWidth, value);
    }

    bool fitWidth;

    /// <summary>The container takes its content's height (plus padding).</summary>
    public bool FitHeight
    {
        get => fitHeight;
        set => SetLayout(ref fitHeight, value);
    }

    bool fitHeight;

    // The engine's layout version when this layout last looked; -1 before it ever has.
    long seenVersion = -1;

    /// <summary>How many times the late step has flowed this layout's tree.</summary>
    internal int FlowCount { get; private set; }

    protected internal override void OnLateFrame()
    {
        // Nothing that can move a rectangle changed since the last look, so the tree already stands as a flow
        // would leave it (a flow writes the same values again, which bumps nothing).
        var engine = Engine;
        if (seenVersion == engine.UiLayoutVersion) return;
        // The outermost layout of a tree flows the whole tree, so nested ones are never flowed twice.
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UiLayout>() is { Enabled: true } && o.ActiveInHierarchy)
            {
                seenVersion = engine.UiLayoutVersion;
                return;
            }
        }
        UiLayoutPass.Apply(Owner);
        FlowCount++;
        seenVersion = engine.UiLayoutVersion;
    }
}

/// <summary>How one child takes part in its container's layout.</summary>
public sealed class UiLayoutItem : Component
{
    /// <summary>Share of the space left on the main axis; 0 keeps the item's own size.</summary>
    public float Flex
    {
        get => flex;
        set => SetLayout(ref flex, value);
    }

    float flex;

    /// <summary>Left out of the flow; the item keeps its own anchors and position.</summary>
    public bool Ignore
    {
        get => ignore;
        set => SetLayout(ref ignore, value);
    }

    bool ignore;

    /// <summary>Overrides the container's cross alignment for this item.</summary>
    public LayoutAlign? CrossAlign
    {
        get => crossAlign;
        set => SetLayout(ref crossAlign, value);
    }

    LayoutAlign? crossAlign;
}
