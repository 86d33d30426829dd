using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class LayoutTests
{
    // Parent: 800×400 with its top-left at (100, 50) on the canvas.
    [Theory]
    // Point anchor at the parent's top-left, pivot top-left.
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 110f, 70f, 100f, 50f)]
    // Centred in the parent, centre pivot.
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 400f, 200f, 200f, 100f)]
    // Bottom-right anchor, bottom-right pivot, moved up-left by 10.
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 50f, 840f, 390f, 50f, 50f)]
    // Stretched across the parent with a 20-unit inset on each side.
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 120f, 70f, 760f, 360f)]
    // Stretched horizontally across the bottom half.
    [InlineData(0f, .5f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 100f, 250f, 800f, 200f)]
    public void Anchors_and_pivot_place_the_rect_in_its_parent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var parent = ui.Canvas().Owner.CreateRect("Panel", Vector2.Zero, new Vector2(100, 50), new Vector2(800, 400));
        var child = parent.Owner.CreateChild("Child").AddComponent<UiRect>();
        child.AnchorMin = new(aMinX, aMinY);
        child.AnchorMax = new(aMaxX, aMaxY);
        child.Pivot = new(pivX, pivY);
        child.AnchoredPosition = new(posX, posY);
        child.Size = new(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), child.CanvasRect);
    }

    [Fact]
    public void A_parent_scale_shrinks_its_children_about_its_pivot()
    {
        var ui = new UiFixture();
        var panel = ui.Canvas().Owner.CreateRect("Panel", new(.5f, .5f), Vector2.Zero, new Vector2(1000, 500));
        var child = panel.Owner.CreateRect("Child", Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        panel.Scale = new(0.5f, 0.5f);

        // The panel spans 460..1460 × 290..790 unscaled; at half size about its centre (960, 540): 710..1210 × 415..665.
        AssertRect(new Rect(710, 415, 500, 250), panel.CanvasRect);
        AssertRect(new Rect(710, 415, 50, 50), child.CanvasRect);
        Assert.True(child.ContainsCanvasPoint(new(730, 430)));
        Assert.False(child.ContainsCanvasPoint(new(770, 430)));
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
