/*
 * Checks that UI buttons can be driven from code by their path in the scene, such as Canvas/Play.
 * Each test builds canvases and buttons with a UiFixture, settles it, and then calls Click or
 * InteractableButtons on the engine's Ui. Handlers that ran are recorded in the fixture's Clicks.
 * A click that cannot be carried out throws an error instead of being ignored.
 */
using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class AutomationTests
{
    [Theory]
    [InlineData("inactive-parent", "not active")]
    [InlineData("non-interactable", "not interactable")]
    [InlineData("group-off", "not interactable")]
    [InlineData("disabled", "disabled")]
    public void Click_fails_loudly_naming_the_path(string how, string reason)
    {
        var ui = new UiFixture();
        var panel = ui.Canvas().Owner.CreateRect("PausePanel", Vector2.Zero, Vector2.Zero, new Vector2(800, 600));
        var button = ui.Button(panel.Owner, "Resume", 0, 0);
        // Each case blocks the button in a different way. Two act on the parent panel, so Click
        // has to look at the ancestors as well as at the button itself.
        switch (how)
        {
            case "inactive-parent": panel.Owner.SetActive(false); break;
            case "non-interactable": button.Interactable = false; break;
            case "group-off": panel.Owner.AddComponent<UiGroup>().Interactable = false; break;
            case "disabled": button.Enabled = false; break;
        }
        ui.Settle();

        var e = Assert.Throws<InvalidOperationException>(() => ui.Engine.Ui.Click(ui.Scene, "Canvas/PausePanel/Resume"));

        Assert.Contains("Canvas/PausePanel/Resume", e.Message);
        Assert.Contains(reason, e.Message);
        // The refusal has to come before any handler runs.
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void Click_runs_handlers_and_selects_the_button()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas().Owner, "Play", 0, 0);
        ui.Settle();

        ui.Engine.Ui.Click(ui.Scene, "Canvas/Play");

        Assert.Equal(["Play"], ui.Clicks);
        // A click from code also moves the selection, so code that reads Selected afterwards finds
        // this button.
        Assert.Same(button, ui.Engine.Ui.Selected);
    }

    [Fact]
    public void Missing_path_names_the_path()
    {
        var ui = new UiFixture();
        ui.Canvas();
        ui.Settle();
        var e = Assert.Throws<InvalidOperationException>(() => ui.Engine.Ui.Click(ui.Scene, "Canvas/Nope"));
        Assert.Contains("Canvas/Nope", e.Message);
    }

    [Fact]
    public void Interactable_buttons_lists_active_interactable_ones_in_drawing_order()
    {
        var ui = new UiFixture();
        // Top is created first but has the higher canvas order, so the expected result, Bottom
        // before Top, cannot come from creation order. B2 drops out as not interactable and B3
        // because its object is inactive.
        var top = ui.Canvas("Top", 1).Owner;
        var bottom = ui.Canvas("Bottom", 0).Owner;
        ui.Button(top, "T", 0, 0);
        ui.Button(bottom, "B1", 0, 0);
        ui.Button(bottom, "B2", 0, 0).Interactable = false;
        var hidden = ui.Button(bottom, "B3", 0, 0);
        hidden.Owner.SetActive(false);
        ui.Settle();

        var paths = ui.Engine.Ui.InteractableButtons().Select(b => b.Owner.Path);

        Assert.Equal(["Bottom/B1", "Top/T"], paths);
    }
}
