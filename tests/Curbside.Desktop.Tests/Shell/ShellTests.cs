using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The real executable, windowed on an X display and headless, driven by scripts.</summary>
public sealed class ShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scripted_sandbox_drive_in_the_window_gives_a_drawn_scene()
    {
        string shot = game.PathOf("drive.png");
        string script = game.Script("drive.txt", "frames 30", "consent decline", "frames 5", "hold W 1.5", "screenshot " + shot, "quit");

        var run = game.Run("--sandbox", "--script", script, "--profile", game.PathOf("profile"), "--seed", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        AssertDrawn(picture);
        // Sky above, asphalt below: the 3D scene is there, not only the UI.
        var sky = picture.Mean(560, 4, 160, 20);
        var road = picture.Mean(200, 640, 200, 60);
        Assert.True(sky.B > sky.R + 20, $"sky {sky}");
        Assert.True(Math.Abs(road.R - road.B) < 30 && road.R is > 40 and < 200, $"road {road}");

        // The speed gauge (bottom right, centre at 1180,620) fills its ring from the bottom clockwise; at about
        // 24 km/h the ring is lit a third of the way round while the hole inside it stays dark.
        Assert.True(IsGaugeOrange(picture.Mean(1151, 665, 4, 4)), $"ring {picture.Mean(1151, 665, 4, 4)}");
        Assert.False(IsGaugeOrange(picture.Mean(1145, 631, 4, 4)), $"hole {picture.Mean(1145, 631, 4, 4)}");
    }

    static bool IsGaugeOrange((double R, double G, double B) c) => c.R > 200 && c.G is > 120 and < 220 && c.B < 110;

    [Fact]
    public void The_screenshot_option_writes_the_last_frame_and_quits()
    {
        string shot = game.PathOf("shots/frame.png");

        var run = game.Run("--sandbox", "--screenshot", shot, "--frames", "20", "--profile", game.PathOf("profile"));

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(Picture.Load(shot));
    }

    [Fact]
    public void Holding_W_for_3_seconds_headless_drives_the_car_forward()
    {
        string script = game.Script("w.txt", "frames 1", "position Player", "hold W 3", "position Player", "quit");

        var run = game.Run("--headless", "--sandbox", "--script", script, "--profile", game.PathOf("profile"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var positions = Regex.Matches(run.Output, @"^position Player (\S+) (\S+) (\S+)$", RegexOptions.Multiline)
            .Select(m => new Vector3(Parse(m.Groups[1].Value), Parse(m.Groups[2].Value), Parse(m.Groups[3].Value))).ToList();
        Assert.True(positions.Count == 2, run.ToString());
        var moved = positions[1] - positions[0];
        // The car starts facing +Z down the lane: it went well forward and stayed in its lane.
        Assert.True(moved.Z > 8f, $"moved {moved}");
        Assert.True(MathF.Abs(moved.X) < 0.5f, $"moved {moved}");
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData(null)]
    public void A_bad_script_line_stops_before_the_game_with_its_line_number(string? mode)
    {
        string script = game.Script("bad.txt", "frames 2", "hold W 1", "jump 3");
        var args = new List<string> { "--sandbox", "--script", script, "--profile", game.PathOf("profile") };
        if (mode is not null) args.Add(mode);

        var run = game.Run([.. args]);

        Assert.True(run.ExitCode != 0, run.ToString());
        Assert.Contains("bad.txt:3: unknown command 'jump'", run.Errors);
    }

    [Fact]
    public void A_click_on_a_missing_button_fails_the_windowed_run_at_its_line()
    {
        // The window asks for consent first: a click lands on the top layer only.
        string script = game.Script("click.txt", "frames 5", "consent decline", "click HUD/CameraButton", "click HUD/NoSuchButton", "frames 5");

        var run = game.Run("--sandbox", "--script", script, "--profile", game.PathOf("profile"));

        Assert.True(run.ExitCode != 0, run.ToString());
        Assert.Matches(@"click\.txt:4: .*NoSuchButton", run.Errors);
        Assert.DoesNotContain("click.txt:3", run.Errors);
    }

    static float Parse(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    static void AssertDrawn(Picture picture)
    {
        var (distinct, largest) = picture.ColourBuckets();
        Assert.True(picture.BrightnessVariance > 200, $"brightness variance {picture.BrightnessVariance:0}");
        Assert.True(distinct >= 40, $"{distinct} colours");
        Assert.True(largest < 0.5, $"one colour covers {largest:P0}");
    }
}
