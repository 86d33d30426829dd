/*
 * Drives sliders, scroll views and a linked scrollbar with pointer input and direct assignments,
 * then checks the values they settle on. Slider and Board build widgets of known size, so each
 * expected value follows from pointer distance over track or overflow length. Pointer tests call
 * Settle first, because canvases register during an engine step. Each Press, Move and Release then
 * runs a step of its own.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class SliderScrollTests
{
    static UiSlider Slider(UiFixture ui, float min, float max, bool whole)
    {
        // 400 wide from x = 100.
        var rect = ui.Canvas().Owner.CreateRect("Volume", Vector2.Zero, new Vector2(100, 100), new Vector2(400, 40));
        rect.AddImage(Colour.Grey);
        var s = rect.Owner.AddComponent<UiSlider>();
        s.Min = min;
        s.Max = max;
        s.WholeNumbers = whole;
        // The fill shows the value through its right anchor, which the drag test compares with
        // NormalizedValue.
        s.FillRect = rect.Owner.CreateStretched("Fill");
        return s;
    }

    /// <summary>
    /// The track runs from x = 100 to 500. Dragging to 400 gives (400 - 100) / 400 = 0.75; dragging
    /// to 335 gives 0.5875, which is 5.875 on a 0 to 10 range and rounds to 6. An x of 0 lies left
    /// of the track and stops at the minimum, 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 200f, 400f, 0.75f)]
    [InlineData(0f, 10f, true, 200f, 335f, 6f)]
    // Dragging past the end stops at the maximum.
    [InlineData(0f, 1f, false, 200f, 900f, 1f)]
    [InlineData(10f, 20f, false, 300f, 0f, 10f)]
    public void Dragging_the_slider_sets_its_value(float min, float max, bool whole, float pressX, float dragX, float expected)
    {
        var ui = new UiFixture();
        var slider = Slider(ui, min, max, whole);
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        ui.Settle();

        ui.Press(new Vector2(pressX, 120));
        ui.Move(new Vector2(dragX, 120));
        ui.Release(new Vector2(dragX, 120));

        Assert.Equal(expected, slider.Value, 4);
        // Only the last notification is compared, because the press at pressX may already have
        // raised one with another value.
        Assert.Equal(expected, seen[^1], 4);
        // The anchor takes the 0 to 1 position and not the raw value: 6 on a 0 to 10 range puts it
        // at 0.6.
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 4);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer()
    {
        var ui = new UiFixture();
        var slider = Slider(ui, 0, 1, false);
        slider.Interactable = false;
        ui.Settle();

        // This point would give 0.75 on a working slider, so a value left at 0 shows that the
        // press was ignored.
        ui.Press(new Vector2(400, 120));
        ui.Release(new Vector2(400, 120));

        Assert.Equal(0f, slider.Value);
    }

    static UiScrollView Board(UiFixture ui, out UiButton button)
    {
        // A 400-wide viewport over 1400-wide content: 1000 units of overflow.
        var view = ui.Canvas().Owner.CreateRect("Board", Vector2.Zero, Vector2.Zero, new Vector2(400, 200));
        view.AddImage(Colour.White);
        var sv = view.Owner.AddComponent<UiScrollView>();
        sv.Content = view.Owner.CreateRect("Content", Vector2.Zero, Vector2.Zero, new Vector2(1400, 200));
        button = ui.Button(sv.Content.Owner, "Card", 0, 0);
        return sv;
    }

    /// <summary>
    /// NaN has its own case because it fails every ordered comparison and so can slip through a
    /// simple range check; it has to land on 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Scroll_value_clamps_and_moves_the_content(float set, float expected)
    {
        var ui = new UiFixture();
        var sv = Board(ui, out _);

        sv.HorizontalValue = set;

        Assert.Equal(expected, sv.HorizontalValue);
        // The content moves left as the value rises: 0.25 of the 1000 units of overflow puts it at
        // x = -250.
        Assert.Equal(-1000f * expected, sv.Content!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Dragging_the_content_scrolls_and_does_not_click()
    {
        var ui = new UiFixture();
        var sv = Board(ui, out _);
        ui.Settle();

        // The press lands on the 200 by 100 card button, so a release without movement could count
        // as a click. The pointer then travels 100 units left, and 100 / 1000 gives 0.1.
        ui.Press(new Vector2(150, 50));
        ui.Move(new Vector2(100, 50));
        ui.Move(new Vector2(50, 50));
        ui.Release(new Vector2(50, 50));

        Assert.Equal(0.1f, sv.HorizontalValue, 4);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void Horizontal_off_stops_the_pointer_scrolling()
    {
        var ui = new UiFixture();
        var sv = Board(ui, out _);
        sv.Horizontal = false;
        ui.Settle();

        // This covers the same 100 units that scroll the view to 0.1 when Horizontal is left on.
        ui.Press(new Vector2(150, 50));
        ui.Move(new Vector2(50, 50));
        ui.Release(new Vector2(50, 50));

        Assert.Equal(0f, sv.HorizontalValue);
    }

    [Fact]
    public void A_linked_scrollbar_drives_the_view()
    {
        var ui = new UiFixture();
        var sv = Board(ui, out _);
        var bar = sv.Owner.CreateRect("Bar", Vector2.Zero, Vector2.Zero, new Vector2(400, 20)).Owner.AddComponent<UiScrollbar>();
        // The two objects are linked in both directions, and the assertions below check a change
        // made from each side.
        bar.ScrollView = sv;
        sv.HorizontalScrollbar = bar;

        bar.Value = 0.74f;
        Assert.Equal(0.74f, sv.HorizontalValue, 4);
        sv.HorizontalValue = 0.2f;
        Assert.Equal(0.2f, bar.Value, 4);
    }
}
