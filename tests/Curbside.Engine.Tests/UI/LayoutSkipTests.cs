/*
 * Guards the shortcut by which a layout skips its flow when nothing it depends on has changed.
 * Settled builds a row of three items and proves that it has come to rest, then each test changes
 * one kind of input, settles the UI and compares positions worked out by hand. An input that the
 * layout failed to notice would leave the old position in place and fail the test. Positions are
 * read in canvas space, on a canvas of 1920 by 1080.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

/// <summary>A layout left alone skips its flow, and every kind of change to its inputs still re-flows it.</summary>
public class LayoutSkipTests
{
    sealed record Setup(UiFixture Ui, Canvas Canvas, SceneObject Root, UiLayout Layout);

    // A stretched panel on the canvas holding a row of three items, flowed and then left over a few frames.
    static Setup Settled()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        canvas.Owner.AddComponent<UiOperations>();
        var root = new UiNode("Panel").Fill().Row(10, Padding.All(5), LayoutAlign.Start)
            .Add(new UiNode("A").Size(100, 40), new UiNode("B").Size(200, 60), new UiNode("C").Size(50, 20))
            .Build(canvas.Owner);
        // The first frames may flow the tree as it is built, so the count is taken only after
        // three of them.
        for (int i = 0; i < 3; i++) ui.Settle();
        var layout = root.GetComponent<UiLayout>()!;
        int flows = layout.FlowCount;
        ui.Settle();
        ui.Settle();
        // This holds for each test that starts here: had the layout flowed every frame anyway, a
        // later move would not show that the change was noticed.
        Assert.Equal(flows, layout.FlowCount);
        return new Setup(ui, canvas, root, layout);
    }

    static Rect At(Setup s, string name) => UiPath.Require<UiRect>(s.Root, name).CanvasRect;
    static UiRect R(Setup s, string name) => UiPath.Require<UiRect>(s.Root, name);

    [Fact]
    public void An_unchanged_tree_is_not_flowed_again_and_stays_where_it_was()
    {
        var s = Settled();
        // A ends at 5 + 100 and the spacing adds 10, so B starts at 115. Across the row B is
        // centred: (1080 − 10 − 60) / 2 = 505, plus 5 of padding, gives 510.
        Assert.Equal(new Rect(115, 5 + (1080 - 10 - 60) / 2f, 200, 60), At(s, "B"));
    }

    [Fact]
    public void A_size_change_after_a_skipped_frame_moves_the_next_item()
    {
        var s = Settled();
        // B should then start at 5 + 150 + 10 = 165.
        R(s, "A").Size = new Vector2(150, 40);
        s.Ui.Settle();
        Assert.Equal(165f, At(s, "B").X, 3);
    }

    [Fact]
    public void Spacing_and_padding_changes_re_flow()
    {
        var s = Settled();
        s.Layout.Spacing = 30;
        s.Ui.Settle();
        // 5 padding + 100 for A + 30 spacing = 135; with the padding at 20 the same sum gives 150.
        Assert.Equal(135f, At(s, "B").X, 3);
        s.Layout.Padding = Padding.All(20);
        s.Ui.Settle();
        Assert.Equal(150f, At(s, "B").X, 3);
    }

    [Fact]
    public void Alignment_and_kind_changes_re_flow()
    {
        var s = Settled();
        s.Layout.MainAlign = LayoutAlign.End;
        s.Ui.Settle();
        Assert.Equal(1920 - 5 - 50, At(s, "C").X, 3);
        s.Layout.Kind = LayoutKind.Column;
        s.Ui.Settle();
        // MainAlign is still End, which in a column means the bottom: C is last, so its top lies
        // at 1080 − 5 − 20 = 1055.
        Assert.Equal(1080 - 5 - 20, At(s, "C").Y, 3);
    }

    [Fact]
    public void Hiding_and_showing_an_item_re_flows_its_row()
    {
        var s = Settled();
        s.Root.Require("A").SetActive(false);
        s.Ui.Settle();
        // A hidden item gives up its spacing as well as its width, so B starts right at the
        // padding, at 5 and not 15.
        Assert.Equal(5f, At(s, "B").X, 3);
        s.Root.Require("A").SetActive(true);
        s.Ui.Settle();
        Assert.Equal(115f, At(s, "B").X, 3);
    }

    [Fact]
    public void An_anchor_change_takes_an_item_out_of_the_flow()
    {
        var s = Settled();
        var a = R(s, "A");
        // Anchors that differ stretch A over its parent, and a stretched child takes no slot in
        // the row.
        a.AnchorMin = Vector2.Zero;
        a.AnchorMax = Vector2.One;
        s.Ui.Settle();
        Assert.Equal(5f, At(s, "B").X, 3);
    }

    [Fact]
    public void A_pivot_change_is_placed_back_to_the_same_slot()
    {
        var s = Settled();
        // The position is measured to the pivot, so the layout must work out a new one for B to
        // stay at 115.
        R(s, "B").Pivot = Vector2.Zero;
        s.Ui.Settle();
        Assert.Equal(115f, At(s, "B").X, 3);
    }

    [Fact]
    public void An_item_moved_from_outside_is_put_back_in_its_slot()
    {
        var s = Settled();
        // The layout owns the position of its items: a shift from outside lasts only until the
        // next settle.
        R(s, "B").AnchoredPosition += new Vector2(40, 0);
        s.Ui.Settle();
        Assert.Equal(115f, At(s, "B").X, 3);
    }

    [Fact]
    public void Flex_and_ignore_changes_re_flow()
    {
        var s = Settled();
        var item = s.Root.Require("A").AddComponent<UiLayoutItem>();
        // Settling with the plain component first leaves Ignore as the only change that the next
        // flow can answer to.
        s.Ui.Settle();
        item.Ignore = true;
        s.Ui.Settle();
        Assert.Equal(5f, At(s, "B").X, 3);
        item.Ignore = false;
        item.Flex = 1;
        s.Ui.Settle();
        // 1920 − 10 padding − 20 spacing − 250 fixed = 1640 for A.
        Assert.Equal(1640f, At(s, "A").Width, 3);
    }

    [Fact]
    public void A_canvas_scale_change_re_flows_a_tree_that_fills_it()
    {
        var s = Settled();
        // Aligned to the end, C depends on the width of the canvas; aligned to the start, its
        // place in layout units would be the same at either scale.
        s.Layout.MainAlign = LayoutAlign.End;
        s.Ui.Settle();
        s.Ui.Settle();
        s.Canvas.Scale = 2;
        s.Ui.Settle();
        // Laid out on 960 wide, then drawn twice as large.
        Assert.Equal((960 - 5 - 50) * 2f, At(s, "C").X, 3);
    }

    [Fact]
    public void Adding_removing_and_reparenting_children_re_flow()
    {
        var s = Settled();
        var d = s.Root.CreateChild("D");
        d.AddComponent<UiRect>().Size = new Vector2(70, 10);
        s.Ui.Settle();
        // D comes after the other three, at 385.
        Assert.Equal(5 + 100 + 10 + 200 + 10 + 50 + 10, At(s, "D").X, 3);

        // A stays alive under the canvas, so the row must notice that it lost a child, not that
        // one was destroyed.
        s.Root.Require("A").SetParent(s.Canvas.Owner, keepWorldPose: false);
        s.Ui.Settle();
        Assert.Equal(5f, At(s, "B").X, 3);

        s.Root.Require("B").Destroy();
        s.Ui.Settle();
        s.Ui.Settle();
        Assert.Equal(5f, At(s, "C").X, 3);
    }

    [Fact]
    public void Disabling_an_outer_layout_lets_a_nested_one_flow_its_own_tree()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        canvas.Owner.AddComponent<UiOperations>();
        var root = new UiNode("Outer").Fill().Column()
            .Add(new UiNode("Inner").Size(600, 100).Row(10, Padding.All(0), LayoutAlign.Start)
                .Add(new UiNode("A").Size(100, 40), new UiNode("B").Size(100, 40)))
            .Build(canvas.Owner);
        for (int i = 0; i < 3; i++) ui.Settle();
        root.GetComponent<UiLayout>()!.Enabled = false;
        ui.Settle();
        UiPath.Require<UiRect>(root, "Inner/A").Size = new Vector2(200, 40);
        ui.Settle();
        var inner = UiPath.Require<UiRect>(root, "Inner").CanvasRect;
        // B follows A at 200 + 10 from the left edge of Inner. Measuring from Inner makes the
        // result independent of where the disabled outer layout left it.
        Assert.Equal(inner.X + 210, UiPath.Require<UiRect>(root, "Inner/B").CanvasRect.X, 3);
    }
}
