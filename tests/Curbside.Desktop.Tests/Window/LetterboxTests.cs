/*
 * Checks how Letterbox fits a 16:9 area into a window and turns window points into canvas points,
 * with null for points in the bars.
 */
using System.Numerics;
using Curbside.Desktop.Window;

namespace Curbside.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// At 1920 × 720 the height decides: 720 × 16 / 9 = 1280, leaving 320 on each side. At 481 ×
    /// 271 the exact height would be 270.56, and the area takes whole pixels without leaving the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    // Too wide: bars left and right.
    [InlineData(1920, 720, 320, 0, 1280, 720)]
    // Too tall: bars above and below.
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(481, 271, 0, 0, 481, 271)]
    public void The_game_area_is_the_largest_centred_16_by_9_rectangle(int w, int h, float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, width, height), (box.X, box.Y, box.Width, box.Height));
        Assert.True(box.X + box.Width <= w && box.Y + box.Height <= h);
    }

    [Theory]
    [InlineData(320, 0, 0, 0)]
    [InlineData(1600, 720, 1920, 1080)]
    [InlineData(960, 360, 960, 540)]
    public void Window_points_in_the_area_map_onto_the_1920_by_1080_canvas(float wx, float wy, float cx, float cy)
    {
        // The area spans x 320 to 1600 at scale 1.5, so 960 maps to (960 − 320) × 1.5 = 960.
        var box = Letterbox.Fit(1920, 720);
        var canvas = box.ToCanvas(new Vector2(wx, wy));
        Assert.NotNull(canvas);
        Assert.Equal(cx, canvas.Value.X, 2);
        Assert.Equal(cy, canvas.Value.Y, 2);
    }

    [Theory]
    [InlineData(100, 300)]
    [InlineData(1700, 300)]
    public void Points_in_the_bars_reach_no_widget(float wx, float wy) =>
        Assert.Null(Letterbox.Fit(1920, 720).ToCanvas(new Vector2(wx, wy)));

    /// <summary>
    /// Even a 0 × 0 window must give a scale above zero.
    /// </summary>
    [Fact]
    public void A_minimised_window_gives_a_usable_area() =>
        Assert.True(Letterbox.Fit(0, 0).Scale > 0);
}
