/*
 * Turns the settings of each enabled UiLayout into sizes and positions written to its children's
 * UiRects. Apply walks down the tree: at each container it settles the container's own size, has
 * Arrange place the children, then descends, so a nested container flows inside what its parent
 * just gave it. Measuring only reads, and both halves ask Flows which children count, so the
 * content measured and the items placed agree. Nothing is kept between calls except the rectangles
 * themselves, whose sizes the next pass reads back as wanted sizes.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Measures and arranges layout containers: sizes come up from the leaves (a fixed size, or a fitted
/// container's content), positions go down from the root. Allocation-free, so it can run every frame.
/// </summary>
public static class UiLayoutPass
{
    /// <summary>Flows every container at or below <paramref name="root"/>, active or not.</summary>
    public static void Apply(SceneObject root)
    {
        // Most objects are no container: ask for the layout first, and the rectangle only of those that are.
        if (root.GetComponent<UiLayout>() is { Enabled: true } layout && root.GetComponent<UiRect>() is { } rect)
        {
            // Measure has already added the padding on fitted axes, so its result is used as it
            // is.
            var fitted = Measure(root);
            var size = rect.Size;
            if (layout.FitWidth) size.X = fitted.X;
            if (layout.FitHeight) size.Y = fitted.Y;
            // With stretched anchors, Size is not the whole extent (a full-canvas layer has a Size
            // of zero), so a fitted size is written only when the anchors meet in a point.
            if (IsPoint(rect)) rect.Size = size;
            Arrange(root, layout, rect.LayoutSize);
        }
        // Descend only after arranging: a nested container divides up the size that Arrange has
        // just written to it.
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) Apply(children[i]);
    }

    /// <summary>An item's wanted size: a fitted container's content, otherwise its rectangle's size.</summary>
    public static Vector2 Measure(SceneObject o)
    {
        var rect = o.GetComponent<UiRect>();
        if (rect is null) return Vector2.Zero;
        var size = rect.Size;
        if (o.GetComponent<UiLayout>() is { Enabled: true } layout && (layout.FitWidth || layout.FitHeight))
        {
            // Recurses through Content, so nested fitted containers are measured from the
            // innermost outwards. An axis that is not fitted keeps the rectangle's size.
            var content = Content(o, layout);
            if (layout.FitWidth) size.X = content.X + layout.Padding.Horizontal;
            if (layout.FitHeight) size.Y = content.Y + layout.Padding.Vertical;
        }
        return size;
    }

    /// <summary>
    /// The least a row or column needs for its flowing items with its padding, whatever size it has now: its
    /// flexible items count for nothing, as they take only what is left. Other containers give their size.
    /// </summary>
    public static Vector2 ContentSize(SceneObject o)
    {
        if (o.GetComponent<UiLayout>() is not { Enabled: true } layout || layout.Kind == LayoutKind.Grid) return Measure(o);
        bool row = layout.Kind == LayoutKind.Row;
        float main = 0, cross = 0;
        int n = 0;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Flows(children[i], out _)) continue;
            var s = Measure(children[i]);
            // A flexible item adds nothing along the main axis but still counts for its gap and
            // its cross size. A row with items of 100 and a flexible 40, spacing 10 and padding 5
            // each side, needs 100 + 10 + 10 = 120.
            bool flexible = children[i].GetComponent<UiLayoutItem>() is { Flex: > 0 };
            if (!flexible) main += row ? s.X : s.Y;
            cross = MathF.Max(cross, row ? s.Y : s.X);
            n++;
        }
        main += Math.Max(0, n - 1) * layout.Spacing;
        var content = row ? new Vector2(main, cross) : new Vector2(cross, main);
        return content + new Vector2(layout.Padding.Horizontal, layout.Padding.Vertical);
    }

    static bool IsPoint(UiRect r) => r.AnchorMin == r.AnchorMax;

    /// <summary>Whether a child is placed by its container.</summary>
    static bool Flows(SceneObject child, out UiRect rect)
    {
        rect = null!;
        // Asks for the child's own active flag, not its ancestors', so a panel under a hidden
        // parent measures as it will when shown. The rect is null whenever the answer is false.
        if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } r) return false;
        if (!IsPoint(r)) return false;
        if (child.GetComponent<UiLayoutItem>() is { Ignore: true }) return false;
        rect = r;
        return true;
    }

    static Vector2 Content(SceneObject o, UiLayout layout)
    {
        float main = 0, cross = 0;
        int n = 0;
        var children = o.Children;
        if (layout.Kind == LayoutKind.Grid)
        {
            // A zero inner size makes an automatic column as wide as the widest item, since the
            // container's width is what is being worked out here.
            var cell = GridCell(o, layout, Vector2.Zero);
            for (int i = 0; i < children.Count; i++) if (Flows(children[i], out _)) n++;
            int cols = Math.Max(1, layout.Columns);
            // Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows, and no items give 0.
            int rows = (n + cols - 1) / cols;
            int used = Math.Min(n, cols);
            return new Vector2(used * cell.X + Math.Max(0, used - 1) * layout.Spacing, rows * cell.Y + Math.Max(0, rows - 1) * layout.RowSpacing);
        }
        bool row = layout.Kind == LayoutKind.Row;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Flows(children[i], out _)) continue;
            var s = Measure(children[i]);
            main += row ? s.X : s.Y;
            cross = MathF.Max(cross, row ? s.Y : s.X);
            n++;
        }
        main += Math.Max(0, n - 1) * layout.Spacing;
        return row ? new Vector2(main, cross) : new Vector2(cross, main);
    }

    static Vector2 GridCell(SceneObject o, UiLayout layout, Vector2 inner)
    {
        var cell = layout.Cell;
        int cols = Math.Max(1, layout.Columns);
        if (cell.X <= 0 || cell.Y <= 0)
        {
            float widest = 0, tallest = 0;
            var children = o.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (!Flows(children[i], out _)) continue;
                var s = Measure(children[i]);
                widest = MathF.Max(widest, s.X);
                tallest = MathF.Max(tallest, s.Y);
            }
            // With an inner width of 320, 3 columns and spacing 10, each column gets (320 - 20) /
            // 3 = 100. Height is never shared out; it follows the tallest item.
            if (cell.X <= 0) cell.X = inner.X > 0 ? (inner.X - (cols - 1) * layout.Spacing) / cols : widest;
            if (cell.Y <= 0) cell.Y = tallest;
        }
        return cell;
    }

    static void Arrange(SceneObject o, UiLayout layout, Vector2 size)
    {
        var pad = layout.Padding;
        var inner = new Vector2(size.X - pad.Horizontal, size.Y - pad.Vertical);
        if (layout.Kind == LayoutKind.Grid)
        {
            ArrangeGrid(o, layout, inner);
            return;
        }

        bool row = layout.Kind == LayoutKind.Row;
        float innerMain = row ? inner.X : inner.Y;
        float innerCross = row ? inner.Y : inner.X;
        var children = o.Children;

        // The first pass totals fixed sizes and flex shares, because no flexible item can be sized
        // before the space left is known.
        float fixedMain = 0, flexTotal = 0;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Flows(children[i], out _)) continue;
            n++;
            float flex = children[i].GetComponent<UiLayoutItem>()?.Flex ?? 0;
            if (flex > 0) flexTotal += flex;
            else fixedMain += Along(Measure(children[i]), row);
        }
        if (n == 0) return;
        float gaps = (n - 1) * layout.Spacing;
        // Clamped at zero: when the items overflow, flexible ones shrink to nothing and the rest
        // run on past the end.
        float left = MathF.Max(0, innerMain - fixedMain - gaps);
        float spacing = layout.Spacing;
        float cursor = 0;
        // Flexible items use up all the space left, so the main alignment matters only without
        // them.
        if (flexTotal <= 0)
        {
            switch (layout.MainAlign)
            {
                case LayoutAlign.Center: cursor = left / 2; break;
                case LayoutAlign.End: cursor = left; break;
                // With 60 left, 3 items and spacing 10, each gap becomes 10 + 60 / 2 = 40. A
                // single item has no gap to widen and is centred, which also avoids dividing by
                // zero.
                case LayoutAlign.SpaceBetween when n > 1: spacing += left / (n - 1); break;
                case LayoutAlign.SpaceBetween: cursor = left / 2; break;
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Flows(child, out var rect)) continue;
            var item = child.GetComponent<UiLayoutItem>();
            var want = Measure(child);
            float flex = item?.Flex ?? 0;
            // With 180 left, flex values of 1 and 2 give 60 and 120.
            float main = flex > 0 ? left * flex / flexTotal : Along(want, row);
            var align = item?.CrossAlign ?? layout.CrossAlign;
            float cross = align == LayoutAlign.Stretch ? innerCross : Across(want, row);
            // An item larger than the container gets a negative offset when centred and overhangs
            // both sides equally. Stretch and SpaceBetween start at the edge.
            float crossAt = align switch
            {
                LayoutAlign.Center => (innerCross - cross) / 2,
                LayoutAlign.End => innerCross - cross,
                _ => 0,
            };
            var at = row ? new Vector2(pad.Left + cursor, pad.Top + crossAt) : new Vector2(pad.Left + crossAt, pad.Top + cursor);
            Place(rect, at, row ? new Vector2(main, cross) : new Vector2(cross, main));
            cursor += main + spacing;
        }
    }

    static void ArrangeGrid(SceneObject o, UiLayout layout, Vector2 inner)
    {
        var cell = GridCell(o, layout, inner);
        int cols = Math.Max(1, layout.Columns);
        var pad = layout.Padding;
        // Counts only flowing children, so a hidden one leaves no empty cell. With 3 columns, k =
        // 4 lands in column 1 of row 1, both from zero.
        int k = 0;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Flows(children[i], out var rect)) continue;
            int c = k % cols, r = k / cols;
            var at = new Vector2(pad.Left + c * (cell.X + layout.Spacing), pad.Top + r * (cell.Y + layout.RowSpacing));
            var want = Measure(children[i]);
            // Unless stretched, an item keeps its size up to the cell's and is centred in it,
            // whatever other alignment is set.
            var size = layout.CrossAlign == LayoutAlign.Stretch ? cell : Vector2.Min(want, cell);
            Place(rect, at + (cell - size) / 2, size);
            k++;
        }
    }

    static float Along(Vector2 v, bool row) => row ? v.X : v.Y;
    static float Across(Vector2 v, bool row) => row ? v.Y : v.X;

    // The child keeps its own pivot (tweens scale about it); only where it sits and its size change.
    static void Place(UiRect rect, Vector2 topLeft, Vector2 size)
    {
        // Anchored at the container's top-left, the position is that of the pivot: a 100 by 40
        // item at (10, 20) with its pivot in the middle gets (60, 40).
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = topLeft + rect.Pivot * size;
    }
}
