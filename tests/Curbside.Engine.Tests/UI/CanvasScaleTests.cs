/*
 * Checks the geometry of a canvas whose Scale is above 1. Layout takes place in a smaller space,
 * the reference size divided by the scale, and CanvasRect gives the result multiplied back to the
 * 1920 by 1080 reference. At 1.5 the layout is thus 1280 by 720, and an offset of 24 is drawn as
 * 36. The tests set the scale and read CanvasRect again, with no separate layout call between.
 * KeepInside, FitRoom and UiEdgePins are tested on top of that rule.
 */
using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

/// <summary>A scaled-up canvas: laid out on the reference divided by its scale, drawn enlarged, hit where drawn.</summary>
public class CanvasScaleTests
{
    const float Tolerance = 0.01f;

    /// <summary>
    /// Scaling and dividing leave small float errors, so positions are compared within a hundredth
    /// of a unit.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - Tolerance, expected + Tolerance);

    /// <summary>
    /// Values are the anchor as a fraction of the canvas and the offset from it. The offset points
    /// inwards from the anchored corner or edge, so it is negative at the right and the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 24f, 24f)]
    [InlineData(1f, 0f, -24f, 24f)]
    [InlineData(0f, 1f, 24f, -24f)]
    [InlineData(1f, 1f, -24f, -24f)]
    [InlineData(0.5f, 0f, 0f, 40f)]
    public void A_widget_anchored_to_a_corner_keeps_it_and_grows_by_the_scale(float ax, float ay, float dx, float dy)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var rect = canvas.Owner.CreateRect("Box", new Vector2(ax, ay), new Vector2(dx, dy), new Vector2(200, 100));
        var before = rect.CanvasRect;

        canvas.Scale = 1.5f;
        var after = rect.CanvasRect;

        Near(before.Width * 1.5f, after.Width);
        Near(before.Height * 1.5f, after.Height);
        // The corner the widget hangs from is where it was; the gap to it grows with everything else.
        var corner = new Vector2(ax, ay) * Canvas.ReferenceSize;
        // Takes the point of the box that matches its anchor: the right bottom point for (1, 1),
        // the middle of the top edge for (0.5, 0). The distance from there to the corner is what
        // must grow by 1.5.
        var pivotBefore = before.Min + new Vector2(ax, ay) * before.Size;
        var pivotAfter = after.Min + new Vector2(ax, ay) * after.Size;
        Near(corner.X + (pivotBefore.X - corner.X) * 1.5f, pivotAfter.X);
        Near(corner.Y + (pivotBefore.Y - corner.Y) * 1.5f, pivotAfter.Y);
        Assert.True(after.X >= 0 && after.Y >= 0 && after.X + after.Width <= 1920 + Tolerance && after.Y + after.Height <= 1080 + Tolerance);
    }

    /// <summary>
    /// Values are scale, card width and height, and a sideways shift from the centre. At 1.5 an 880
    /// tall card would be 1320 high, too much for 1080, and a 1400 wide one would be 2100, too much
    /// for 1920, so height limits one case and width the other.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 880f, 880f, -90f)]
    [InlineData(1.5f, 880f, 880f, -90f)]
    [InlineData(1.5f, 1400f, 600f, 0f)]
    [InlineData(2.0f, 880f, 880f, 200f)]
    public void A_card_kept_inside_stays_whole_on_the_screen_and_only_shrinks(float scale, float w, float h, float shiftX)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var screen = canvas.Owner.CreateStretched("Screen");
        var card = screen.Owner.CreateRect("Card", new Vector2(0.5f, 0.5f), new Vector2(shiftX, 0), new Vector2(w, h));
        card.Pivot = new Vector2(0.5f, 0.5f);
        card.KeepInside = true;

        canvas.Scale = scale;
        var r = card.CanvasRect;

        Assert.True(r.X >= 0 && r.Y >= 0, $"{r} starts off the screen");
        Assert.True(r.X + r.Width <= 1920 + Tolerance && r.Y + r.Height <= 1080 + Tolerance, $"{r} ends off the screen");
        // Never larger than the scale asks, and as large as fits: it touches the margin on its tightest side.
        Assert.True(r.Width <= w * scale + Tolerance);
        // The bottom is not measured because the card is centred vertically, which makes the room
        // below equal to the room above.
        float room = MathF.Min(r.Y, MathF.Min(r.X, 1920 - r.X - r.Width));
        // Applies if the card was shrunk. The margin is in layout units, so on the screen it is
        // multiplied by the scale.
        if (r.Width < w * scale - Tolerance) Near(UiRect.FitMargin * scale, room);
    }

    [Fact]
    public void A_card_that_fits_is_left_as_it_is()
    {
        var ui = new UiFixture();
        var card = ui.Canvas().Owner.CreateRect("Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var before = card.CanvasRect;
        card.KeepInside = true;
        // Exact equality, without a tolerance: a card that needs no shrinking must not be moved or
        // resized at all.
        Assert.Equal(before, card.CanvasRect);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.3f)]
    [InlineData(1.5f)]
    public void A_press_at_a_scaled_buttons_drawn_centre_clicks_it(float scale)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var button = ui.Button(canvas.Owner, "B", 1400, 800);
        canvas.Scale = scale;
        ui.Settle();

        var drawn = button.Owner.GetComponent<UiRect>()!.CanvasRect;
        // The tap goes to the drawn position, so a hit test that still used the unscaled rectangle
        // would be caught here.
        ui.Tap(drawn.Center);
        Assert.Equal(["B"], ui.Clicks);

        // Just outside what is drawn is outside the button.
        ui.Tap(new Vector2(drawn.X + drawn.Width + 4, drawn.Center.Y));
        Assert.Single(ui.Clicks);
    }

    /// <summary>
    /// Below 1 the scale is raised to 1, above Canvas.MaxScale it is lowered to it, and NaN becomes
    /// 1. NaN needs separate care because it compares false with both limits and would slip through
    /// plain comparisons.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(3f, Canvas.MaxScale)]
    [InlineData(float.NaN, 1f)]
    public void The_scale_stays_within_its_range(float asked, float expected)
    {
        var canvas = new UiFixture().Canvas();
        canvas.Scale = asked;
        Assert.Equal(expected, canvas.Scale);
        Assert.Equal(Canvas.ReferenceSize / expected, canvas.LayoutSize);
    }

    [Fact]
    public void Edge_pins_move_nothing_on_an_unscaled_canvas_and_keep_edges_on_a_scaled_one()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var layer = canvas.Owner.CreateStretched("Controls");
        // Places a 200 by 200 box by its centre, measured from the top left, so every box starts
        // out anchored to that corner.
        UiRect At(string name, float x, float y)
        {
            var r = layer.Owner.CreateRect(name, Vector2.Zero, new Vector2(x, y), new Vector2(200, 200));
            r.Pivot = new Vector2(0.5f, 0.5f);
            return r;
        }
        var pedal = At("Pedal", 1770, 880);
        var wheel = At("Wheel", 270, 900);
        var middle = At("Hint", 960, 316);
        var before = new[] { pedal.CanvasRect, wheel.CanvasRect, middle.CanvasRect };

        // Moves the anchors to nearby edges and adjusts the offsets to match, so nothing shifts at
        // scale 1. The pedal at (1770, 880) goes to the right bottom corner, the wheel at (270,
        // 900) to the left bottom, and the hint at (960, 316) to the top middle.
        UiEdgePins.Apply(canvas.Owner);
        Assert.Equal(before, new[] { pedal.CanvasRect, wheel.CanvasRect, middle.CanvasRect });
        Assert.Equal(Vector2.One, pedal.AnchorMin);
        Assert.Equal(new Vector2(0, 1), wheel.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0), middle.AnchorMin);

        canvas.Scale = 1.5f;
        // The pedal's centre was 150 from the right and 200 from the bottom, so at 1.5 it stands
        // 225 and 300 away, at (1695, 780). Still anchored to the top left, it would have been at
        // 2655, off the screen.
        Near(1920 - 150 * 1.5f, pedal.CanvasRect.Center.X);
        Near(1080 - 200 * 1.5f, pedal.CanvasRect.Center.Y);
        Near(270 * 1.5f, wheel.CanvasRect.Center.X);
        Near(960, middle.CanvasRect.Center.X);
    }

    /// <summary>
    /// The centre lies 360 from the top and the bottom. Keeping 142 at the top leaves 218 for a
    /// half height of 300, a factor of 218/300; keeping 100 at the bottom leaves 260, a factor of
    /// 260/300.
    /// </summary>
    [Theory]
    // The room kept from each side (left, top, right, bottom) and the shrink it calls for at 1.5.
    [InlineData(12f, 12f, 12f, 12f, 1f)]
    [InlineData(12f, 142f, 12f, 12f, 218f / 300f)]
    [InlineData(12f, 12f, 12f, 100f, 260f / 300f)]
    public void A_card_kept_inside_keeps_the_room_it_is_given_on_each_side(float left, float top, float right, float bottom, float fit)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var screen = canvas.Owner.CreateStretched("Screen");
        // 720 tall on a 1.5 canvas: a 600 tall card fits with 12 all round; 142 at the top leaves 218 above its centre, 100 at the bottom 260 below it.
        var card = screen.Owner.CreateRect("Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        card.Pivot = new Vector2(0.5f, 0.5f);
        card.KeepInside = true;
        card.FitRoom = new Padding(left, top, right, bottom);

        canvas.Scale = 1.5f;
        var r = card.CanvasRect;

        // The card shrinks about its centre instead of sliding away from the reserved side. With
        // 142 at the top it is 900 × 218/300 = 654 high, and with 100 at the bottom 780.
        Near(600 * 1.5f * fit, r.Height);
        // The room is given in layout units, so it is multiplied by 1.5 before comparing: 142
        // becomes 213 on the screen.
        Assert.True(r.Y >= top * 1.5f - Tolerance, $"{r} reaches into the room kept at the top");
        Assert.True(r.Y + r.Height <= 1080 - bottom * 1.5f + Tolerance, $"{r} reaches into the room kept at the bottom");
    }
}
