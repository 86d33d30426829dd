/*
 * Lays the HUD out at several stored UI scales and checks the resulting rectangles on a 1920 by
 * 1080 canvas. At writes the scale into the profile of a running HudScene and steps it, Drawn
 * reads a widget's scaled rectangle, and OnScreen and Overlap judge it. The last test sends
 * pointer presses to show that input follows the scaled drawing. Frames must run after each
 * profile or visibility change before a rectangle is read.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Hud;

/// <summary>The HUD at the settings' UI scale: larger, still whole on the screen, and pressed where it is drawn.</summary>
public class HudScaleTests
{
    /// <summary>
    /// Each of these is checked against every other one for overlap, so a widget that is meant to
    /// lie on top of another does not belong here.
    /// </summary>
    static readonly string[] Driving =
    [
        "Controls/Pause", "Controls/CameraView", "Controls/Gas", "Controls/Brake", "Controls/Handbrake", "Controls/Gear",
        "Controls/Arrows/Left", "Controls/Arrows/Right", "LivesBox", "LevelBox", "CoinsBox", "ParkingBar",
    ];

    static HudScene At(int percent, bool vehicle = false)
    {
        var s = new HudScene(vehicle);
        // The layout with every control drawn; the one without them has its own rows.
        s.Host.Profile.SetString(OnScreenControlsSetting.Key, "always");
        // Written unclamped and after the scene exists, so the frames below have to pick it up;
        // the out-of-range test relies on that.
        s.Host.Profile.SetInt(AidSettings.UiScaleKey, percent);
        s.Host.RunFrames(2);
        return s;
    }

    static Engine.UI.Rect Drawn(HudScene s, string path) => s.Find(path).GetComponent<UiRect>()!.CanvasRect;

    /// <summary>
    /// The 0.01 on each side absorbs float rounding for widgets that lie exactly on an edge.
    /// </summary>
    static bool OnScreen(Engine.UI.Rect r) => r.X >= -0.01f && r.Y >= -0.01f && r.X + r.Width <= 1920.01f && r.Y + r.Height <= 1080.01f;

    /// <summary>
    /// Strict comparisons let neighbours touch: spans 0 to 100 and 100 to 200 do not overlap,
    /// because 100 &lt; 100 is false.
    /// </summary>
    static bool Overlap(Engine.UI.Rect a, Engine.UI.Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(100)]
    [InlineData(110)]
    [InlineData(120)]
    [InlineData(130)]
    [InlineData(140)]
    [InlineData(150)]
    public void The_driving_widgets_grow_stay_on_the_screen_and_never_overlap(int percent)
    {
        using var s = At(percent);
        float scale = percent / 100f;
        Assert.Equal(scale, s.Hud.Canvas.GetComponent<Canvas>()!.Scale);
        var rects = Driving.Select(p => (Path: p, Rect: Drawn(s, p))).ToList();
        foreach (var (path, r) in rects) Assert.True(OnScreen(r), $"{path} at {r} leaves the screen at {percent} %");
        // Starting j at i + 1 tests each pair once and never a widget against itself.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Path} and {rects[j].Path} overlap at {percent} %");
        // Grown by the scale: the gas pedal is 200 wide on the reference.
        Assert.InRange(Drawn(s, "Controls/Gas").Width, 200 * scale - 0.1f, 200 * scale + 0.1f);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(130)]
    [InlineData(150)]
    public void Without_its_on_screen_controls_the_hud_keeps_the_gear_in_its_corner_clear_of_every_box(int percent)
    {
        // Built without At, so no choice is stored. That reads as auto, which draws no controls
        // while nothing has driven yet.
        using var s = new HudScene();
        s.Host.Profile.SetInt(AidSettings.UiScaleKey, percent);
        s.Host.RunFrames(2);
        var shown = new[] { "Controls/Pause", "Controls/CameraView", "Controls/Gear", "LivesBox", "LevelBox", "CoinsBox", "ParkingBar" };
        var rects = shown.Select(p => (Path: p, Rect: Drawn(s, p))).ToList();
        foreach (var (path, r) in rects) Assert.True(OnScreen(r), $"{path} at {r} leaves the screen at {percent} %");
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Path} and {rects[j].Path} overlap at {percent} %");
        // Down in the bottom-right corner, not left standing where the pedals were.
        var gear = Drawn(s, "Controls/Gear");
        // The allowed gap to the right and bottom edges grows with the scale: under 40 at 100 %,
        // under 60 at 150 %.
        Assert.True(1920 - (gear.X + gear.Width) < 40 * percent / 100f && 1080 - (gear.Y + gear.Height) < 40 * percent / 100f, $"gear at {gear}");
    }

    [Fact]
    public void The_pause_button_keeps_its_corner_at_150_percent()
    {
        using var s = At(100);
        var before = Drawn(s, "Controls/Pause");
        s.Host.Profile.SetInt(AidSettings.UiScaleKey, 150);
        s.Host.RunFrames(1);
        var after = Drawn(s, "Controls/Pause");
        // Position and size both grow by 1.5 from the canvas origin, so the gap to the left edge
        // widens in step with the button.
        Assert.Equal(before.X * 1.5f, after.X, 0.01f);
        Assert.Equal(before.Width * 1.5f, after.Width, 0.01f);
    }

    [Theory]
    [InlineData("PausePanel", "PauseAds")]
    [InlineData("FailPanel", "FailAds")]
    [InlineData("CompletePanel", "WinAds")]
    public void A_panels_card_and_its_ad_column_stay_whole_and_apart_at_150_percent(string panel, string ads)
    {
        using var s = At(150);
        s.Find(panel).SetActive(true);
        s.Host.RunSeconds(0.5); // past the card's entry tween
        var card = Drawn(s, panel + "/Card");
        var column = Drawn(s, panel + "/" + ads);
        Assert.True(OnScreen(card), $"card at {card}");
        Assert.True(OnScreen(column), $"ad column at {column}");
        Assert.False(Overlap(card, column), $"{card} and {column}");
        Assert.True(card.Height > 880, "the card grew");
    }

    /// <summary>
    /// Percentages below 100, zero included, read as 100, and those above 150 read as 150.
    /// </summary>
    [Theory]
    [InlineData(400, 1.5f)]
    [InlineData(-20, 1.0f)]
    [InlineData(0, 1.0f)]
    public void An_out_of_range_stored_scale_reads_as_the_nearest_allowed(int stored, float expected)
    {
        using var s = At(stored);
        Assert.Equal(expected, s.Hud.Canvas.GetComponent<Canvas>()!.Scale);
    }

    [Fact]
    public void A_press_where_the_scaled_gear_lever_is_drawn_shifts_the_gear()
    {
        using var s = At(150, vehicle: true);
        // The group is switched on and a frame run before the lever's rectangle is read, so that
        // it is current.
        s.Find("Controls").SetActive(true);
        s.Host.RunFrames(1);
        var at = Drawn(s, "Controls/Gear").Center;
        // Where the lever sits unscaled, the press lands on what is drawn there now, not on the lever.
        s.Host.Engine.Input.SetPointer(new Vector2(1780, 600), true);
        s.Host.RunFrames(1);
        s.Host.Engine.Input.SetPointer(new Vector2(1780, 600), false);
        s.Host.RunFrames(1);
        // Must still be forward here, or the final assert could pass because of the first press.
        Assert.False(s.Car!.Reverse);

        // Press and release each get their own frame, so the UI sees a full click at the scaled
        // centre.
        s.Host.Engine.Input.SetPointer(at, true);
        s.Host.RunFrames(1);
        s.Host.Engine.Input.SetPointer(at, false);
        s.Host.RunFrames(1);
        Assert.True(s.Car!.Reverse);
    }
}
