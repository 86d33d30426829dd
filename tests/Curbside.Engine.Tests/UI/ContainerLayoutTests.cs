/*
 * Checks where rows, columns and grids put their children and how large fitted containers become,
 * by comparing exact canvas rectangles. Each test describes a small UiNode tree, builds it on a
 * fresh canvas through Tree, and reads positions by name through At. Most boxes are anchored at
 * the canvas origin, so the expected numbers are simply offsets inside the box. Several tests read
 * rectangles straight after the build without settling, so they also require layout to be current
 * at the first read.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class ContainerLayoutTests
{
    /// <summary>
    /// The fixture is returned along with the built root because tests that hide items must settle
    /// it before they read the layout.
    /// </summary>
    static (UiFixture Ui, SceneObject Root) Tree(UiNode node)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        canvas.AddComponent<UiOperations>();
        return (ui, node.Build(canvas));
    }

    /// <summary>
    /// The root is compared by name first because the path search looks only below the object it is
    /// given; without that case "Box" or "Outer" could not be measured.
    /// </summary>
    static Rect At(SceneObject root, string name) =>
        (root.Name == name ? root.GetComponent<UiRect>()! : UiPath.Require<UiRect>(root, name)).CanvasRect;

    /// <summary>
    /// Free width is 600 − 2 × 10 − (100 + 20 + 200) = 260. Center starts after half of it, 10 +
    /// 130 = 140, and End after all of it, 10 + 260 = 270. SpaceBetween puts the whole 260 between
    /// the two, on top of the spacing: 10 + 100 + 20 + 260 = 390.
    /// </summary>
    [Theory]
    // Row of 100 and 200 wide items in a 600×100 box with padding 10 and spacing 20.
    [InlineData(LayoutAlign.Start, 10f, 130f)]
    [InlineData(LayoutAlign.Center, 140f, 260f)]
    [InlineData(LayoutAlign.End, 270f, 390f)]
    [InlineData(LayoutAlign.SpaceBetween, 10f, 390f)]
    public void A_row_places_items_left_to_right_with_spacing_and_alignment(LayoutAlign main, float firstX, float secondX)
    {
        var (_, root) = Tree(new UiNode("Box").Anchor(Vector2.Zero).Size(600, 100).Row(20, Padding.All(10), main)
            .Add(new UiNode("A").Size(100, 40), new UiNode("B").Size(200, 60)));

        Assert.Equal(firstX, At(root, "A").X, 3);
        Assert.Equal(secondX, At(root, "B").X, 3);
        // Centred across the row: (100 − 40) / 2 and (100 − 60) / 2 from the top edge.
        Assert.Equal(30f, At(root, "A").Y, 3);
        Assert.Equal(20f, At(root, "B").Y, 3);
    }

    [Fact]
    public void Flexible_items_share_what_the_fixed_ones_leave_and_stretch_fills_across()
    {
        var (_, root) = Tree(new UiNode("Box").Anchor(Vector2.Zero).Size(500, 200).Column(10, Padding.All(0), cross: LayoutAlign.Stretch)
            .Add(new UiNode("Top").Size(0, 50), new UiNode("One").Flex(1), new UiNode("Three").Flex(3)));

        // Top asks for zero width, so the 500 here can come only from the cross-axis stretch.
        Assert.Equal(new Rect(0, 0, 500, 50), At(root, "Top"));
        // 200 − 50 − 2 × 10 = 130 left: a quarter and three quarters.
        Assert.Equal(32.5f, At(root, "One").Height, 3);
        Assert.Equal(97.5f, At(root, "Three").Height, 3);
        // Three starts below Top, One and two gaps: 50 + 10 + 32.5 + 10 = 102.5.
        Assert.Equal(102.5f, At(root, "Three").Y, 3);
    }

    [Fact]
    public void A_fitted_container_takes_its_content_size_and_nested_fits_add_up()
    {
        var (_, root) = Tree(new UiNode("Outer").Anchor(Vector2.Zero).Column(5, Padding.All(10)).Fit()
            .Add(new UiNode("Inner").Row(4).Fit().Add(new UiNode("A").Size(30, 20), new UiNode("B").Size(40, 25)),
                 new UiNode("C").Size(50, 10)));

        // Inner: 30 + 4 + 40 wide, 25 tall. Outer: widest 74 + 20, 25 + 5 + 10 + 20 tall.
        Assert.Equal(new Vector2(74, 25), At(root, "Inner").Size);
        Assert.Equal(new Vector2(94, 60), At(root, "Outer").Size);
    }

    [Fact]
    public void Hiding_an_item_closes_the_gap_before_the_next_frame_is_drawn()
    {
        var (ui, root) = Tree(new UiNode("Box").Anchor(Vector2.Zero).Size(400, 50).Row(10, main: LayoutAlign.Start)
            .Add(new UiNode("A").Size(100, 50), new UiNode("B").Size(100, 50), new UiNode("C").Size(100, 50)));
        // This baseline has all three items shown: 2 × (100 + 10) = 220. Hiding B must remove its
        // width and one gap, which leaves C at 110.
        ui.Settle();
        Assert.Equal(220f, At(root, "C").X, 3);

        root.Require("B").SetActive(false);
        ui.Settle();

        Assert.Equal(110f, At(root, "C").X, 3);
    }

    /// <summary>
    /// Back, which fills its parent, and Badge, which is marked Ignore, take neither a slot nor a
    /// gap, so A still starts at 0 although it is added last. Badge keeps its own centre: 290 − 10
    /// = 280 across and 10 − 10 = 0 down.
    /// </summary>
    [Fact]
    public void Stretched_and_ignored_children_keep_their_own_placement()
    {
        var (_, root) = Tree(new UiNode("Box").Anchor(Vector2.Zero).Size(300, 100).Row(10, main: LayoutAlign.Start)
            .Add(new UiNode("Back").Fill(),
                 new UiNode("Badge").Centre(290, 10).Size(20, 20).With(o => o.AddComponent<UiLayoutItem>().Ignore = true),
                 new UiNode("A").Size(50, 50)));

        Assert.Equal(new Rect(0, 0, 300, 100), At(root, "Back"));
        Assert.Equal(new Rect(280, 0, 20, 20), At(root, "Badge"));
        Assert.Equal(0f, At(root, "A").X, 3);
    }

    /// <summary>
    /// Columns repeat every 100 + 10 = 110 and rows every 80 + 20 = 100. Seven tiles need three
    /// rows, the last holding only Tile6, so the fitted size is 3 × 100 + 2 × 10 = 320 by 3 × 80 +
    /// 2 × 20 = 280.
    /// </summary>
    [Fact]
    public void A_grid_flows_items_into_rows_of_its_columns()
    {
        var (_, root) = Tree(new UiNode("Grid").Anchor(Vector2.Zero).Grid(3, new Vector2(100, 80), spacing: 10, rowSpacing: 20).Fit()
            .Add(Enumerable.Range(0, 7).Select(i => new UiNode("Tile" + i).Size(100, 80))));

        Assert.Equal(new Rect(220, 0, 100, 80), At(root, "Tile2"));
        Assert.Equal(new Rect(0, 100, 100, 80), At(root, "Tile3"));
        Assert.Equal(new Rect(0, 200, 100, 80), At(root, "Tile6"));
        Assert.Equal(new Vector2(320, 280), At(root, "Grid").Size);
    }

    /// <summary>
    /// Unscaled, the card lies at (100, 150) with its centre at (200, 200). Half size about that
    /// centre gives 200 − 50 = 150 and 200 − 25 = 175; a layout that moved the pivot to the corner
    /// would leave it at (100, 150).
    /// </summary>
    [Fact]
    public void A_laid_out_item_keeps_its_pivot_so_a_scale_tween_grows_from_its_centre()
    {
        var (_, root) = Tree(new UiNode("Box").Anchor(Vector2.Zero).Size(400, 400).Column(main: LayoutAlign.Center)
            .Add(new UiNode("Card").Size(200, 100)));
        var card = root.Require<UiRect>("Card");
        card.Scale = new Vector2(0.5f, 0.5f);

        Assert.Equal(new Rect(150, 175, 100, 50), card.CanvasRect);
    }

    [Fact]
    public void A_rows_content_size_counts_its_flexible_items_for_nothing_and_skips_hidden_ones()
    {
        var (ui, root) = Tree(new UiNode("Bar").Anchor(Vector2.Zero).Size(1920, 100).Row(20, new Padding(30, 0, 40, 0), LayoutAlign.Start)
            .Add(new UiNode("A").Size(200, 80), new UiNode("Space").Size(0, 10).Flex(), new UiNode("B").Size(300, 90), new UiNode("C").Size(100, 50).Hidden()));
        ui.Settle();
        // The space took what the row left, yet the least the row needs is its fixed items, gaps and padding.
        Assert.True(At(root, "Space").Width > 1000);
        // Space adds no width of its own but keeps the gap on either side of it. Hidden C adds
        // neither its 100 nor a third gap, and the height is that of B, the tallest visible item.
        Assert.Equal(new Vector2(30 + 200 + 20 + 20 + 300 + 40, 90), UiLayoutPass.ContentSize(root));
    }
}
