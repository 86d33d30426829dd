/*
 * Sends pointer presses to overlapping, disabled, covered and clipped widgets and checks which
 * button, if any, is clicked. Each test builds its widgets through UiFixture, settles so that they
 * are laid out, then taps a canvas point. Buttons made by the fixture add their own name to
 * ui.Clicks, so that list is the record of what was reached and in what order.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Inside the buttons placed at (100, 100) and also the one at (120, 120), so a tap here always
    /// has to choose between those stacked on it.
    /// </summary>
    static readonly Vector2 Overlap = new(150, 150);

    [Theory]
    // Later sibling draws on top within a canvas.
    [InlineData(0, 0, false, "B")]
    // A higher sort order wins although that canvas was created first.
    [InlineData(5, 0, true, "A")]
    [InlineData(0, 5, true, "B")]
    public void Click_reaches_only_the_top_most_button(int sortA, int sortB, bool separateCanvases, string expected)
    {
        var ui = new UiFixture();
        var first = ui.Canvas("First", sortA).Owner;
        // In the single-canvas case both buttons share First and sortB goes unused, leaving
        // creation order to decide.
        var second = separateCanvases ? ui.Canvas("Second", sortB).Owner : first;
        ui.Button(first, "A", 100, 100);
        ui.Button(second, "B", 120, 120);
        ui.Settle();

        ui.Tap(Overlap);

        Assert.Equal([expected], ui.Clicks);
    }

    /// <summary>
    /// Both buttons have the same position, so Top covers Below entirely. All three ways must
    /// report Disabled, but only deactivating the object lets the press through to Below.
    /// </summary>
    [Theory]
    // An inactive button on top is not there: the press reaches the one below.
    [InlineData("inactive", "Below")]
    // A non-interactable button still covers the one below: the press goes nowhere.
    [InlineData("non-interactable", null)]
    [InlineData("group-off", null)]
    public void Inactive_or_non_interactable_buttons_are_never_clicked(string how, string? expected)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        ui.Button(canvas, "Below", 100, 100);
        var top = ui.Button(canvas, "Top", 100, 100);
        switch (how)
        {
            case "inactive": top.Owner.SetActive(false); break;
            case "non-interactable": top.Interactable = false; break;
            case "group-off": top.Owner.AddComponent<UiGroup>().Interactable = false; break;
        }
        ui.Settle();

        ui.Tap(Overlap);

        Assert.Equal(expected is null ? [] : [expected], ui.Clicks);
        Assert.DoesNotContain("Top", ui.Clicks);
        Assert.Equal(SelectionState.Disabled, top.CurrentState);
    }

    /// <summary>
    /// The cover is added after the button and spans the whole canvas. Its colour is Clear, so
    /// RaycastTarget alone decides whether it blocks, not whether anything can be seen.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_raycast_target_image_above_a_button_blocks_it(bool raycastTarget, bool clicked)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        ui.Button(canvas, "Play", 100, 100);
        var cover = canvas.CreateRect("Cover", Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080)).AddImage(Colour.Clear);
        cover.RaycastTarget = raycastTarget;
        ui.Settle();

        ui.Tap(Overlap);

        Assert.Equal(clicked, ui.Clicks.Count == 1);
    }

    /// <summary>
    /// The label is the topmost hit and stays the PointerTarget, while the press is handed up to
    /// the button that contains it. The pressed state is checked between press and release because
    /// the release ends it.
    /// </summary>
    [Fact]
    public void A_label_on_a_button_passes_the_press_to_its_button()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas().Owner, "Play", 100, 100);
        var label = button.Owner.CreateStretched("Label").AddImage(Colour.White);
        ui.Settle();

        ui.Press(Overlap);
        Assert.Same(button, ui.Engine.Ui.Pressed);
        Assert.Same(button, ui.Engine.Ui.Selected);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        ui.Release(Overlap);

        Assert.Equal(["Play"], ui.Clicks);
        Assert.Same(label, ui.Engine.Ui.PointerTarget);
    }

    /// <summary>
    /// A click needs press and release on the same button, so dragging from A to B must count for
    /// neither of them.
    /// </summary>
    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        ui.Button(canvas, "A", 0, 0);
        ui.Button(canvas, "B", 500, 0);
        ui.Settle();

        ui.Press(new Vector2(50, 50));
        ui.Move(new Vector2(550, 50));
        ui.Release(new Vector2(550, 50));

        Assert.Empty(ui.Clicks);
    }

    /// <summary>
    /// The fixture's recording handler was subscribed first, the throwing one second and "after"
    /// third. Seeing both names proves that the exception did not stop the rest, and the error must
    /// end up in Core.Errors.
    /// </summary>
    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_run()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas().Owner, "Play", 100, 100);
        button.Clicked += () => throw new InvalidOperationException("boom");
        button.Clicked += () => ui.Clicks.Add("after");
        ui.Settle();

        ui.Tap(Overlap);

        Assert.Equal(["Play", "after"], ui.Clicks);
        Assert.Equal("boom", Assert.Single(ui.Core.Errors).Message);
    }

    /// <summary>
    /// Far lies at x = 600 in content that is 1200 wide, while the view shows only 0 to 300. The
    /// tap at (650, 50) is within the button's own rectangle, so only clipping by the scroll view
    /// can reject it.
    /// </summary>
    [Fact]
    public void A_button_clipped_out_of_its_scroll_view_is_not_hit()
    {
        var ui = new UiFixture();
        var view = ui.Canvas().Owner.CreateRect("View", Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        view.Owner.AddComponent<UiScrollView>();
        var content = view.Owner.CreateRect("Content", Vector2.Zero, Vector2.Zero, new Vector2(1200, 300));
        ui.Button(content.Owner, "Far", 600, 0);
        ui.Settle();

        ui.Tap(new Vector2(650, 50));

        Assert.Empty(ui.Clicks);
    }
}

public class BareWidgetTests
{
    /// <summary>
    /// CreateChild adds no rectangle, so adding the image has to supply one. On a 1920×1080 canvas
    /// the default spans 910 to 1010 by 490 to 590, and the tap hits its centre.
    /// </summary>
    [Fact]
    public void An_image_built_without_a_rect_gets_a_default_one_and_is_hit()
    {
        var ui = new UiFixture();
        var o = ui.Canvas().Owner.CreateChild("Bare");
        o.AddComponent<UiImage>();
        var b = o.AddComponent<UiButton>();
        b.Clicked += () => ui.Clicks.Add("Bare");
        ui.Settle();

        // The default rectangle is 100×100 centred on the canvas.
        ui.Tap(new System.Numerics.Vector2(960, 540));

        Assert.Equal(["Bare"], ui.Clicks);
    }
}
