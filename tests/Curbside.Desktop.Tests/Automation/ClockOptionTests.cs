/*
 * Checks the two ways to set the game's local clock: the --clock launch option and the clock
 * script command. Most tests only parse and look at the result or the error. The last one runs a
 * parsed script through ScriptRunner, on a local clock driven by a ManualClock, and compares both
 * the clock and the lines the runner writes.
 */
using Curbside.Desktop.Automation;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Tests.Automation;

public class ClockOptionTests
{
    [Fact]
    public void The_clock_option_gives_the_local_date_time_at_start()
    {
        var o = LaunchOptions.Parse(["--clock", "2026-12-24T23:59:30"], out string? error);

        Assert.Null(error);
        Assert.Equal(new DateTime(2026, 12, 24, 23, 59, 30, DateTimeKind.Local), o!.Clock);
        // An empty command line is valid and leaves the clock unset.
        Assert.Null(LaunchOptions.Parse([], out _)!.Clock);
    }

    [Theory]
    [InlineData("--clock")]
    [InlineData("--clock 24.12.2026")]
    [InlineData("--clock 2026-13-01T00:00:00")]
    public void A_clock_option_that_is_no_date_time_is_refused(string line)
    {
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out string? error));
        Assert.Contains("--clock", error);
    }

    /// <summary>
    /// A relative line fills ClockShift and leaves ClockAt null, so +3h is 180 minutes. An absolute
    /// one fills ClockAt and leaves the shift at zero.
    /// </summary>
    [Theory]
    [InlineData("clock +3h", 180, null)]
    [InlineData("clock +90m", 90, null)]
    [InlineData("clock +0h", 0, null)]
    [InlineData("clock 2027-01-02T07:30:00", 0, "2027-01-02T07:30:00")]
    public void The_clock_command_moves_or_sets_the_clock(string line, int minutes, string? at)
    {
        var commands = ScriptParser.Parse(line, out var errors);

        Assert.Empty(errors);
        var c = Assert.Single(commands);
        Assert.Equal(ScriptVerb.Clock, c.Verb);
        Assert.Equal(TimeSpan.FromMinutes(minutes), c.ClockShift);
        Assert.Equal(at, c.ClockAt?.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The refused forms are no value, a minus sign, a day unit, a unit without a number, a word,
    /// and two values.
    /// </summary>
    [Theory]
    [InlineData("clock")]
    [InlineData("clock -3h")]
    [InlineData("clock +3d")]
    [InlineData("clock +h")]
    [InlineData("clock tomorrow")]
    [InlineData("clock +1h +2m")]
    public void A_bad_clock_command_is_reported_with_its_line(string line)
    {
        ScriptParser.Parse("frames 1\n" + line, out var errors);

        var e = Assert.Single(errors);
        Assert.Equal(2, e.Line);
        Assert.Contains("clock", e.Message);
    }

    sealed class NoWindow : IScriptHost
    {
        public bool CanScreenshot => false;
        public void RequestScreenshot(string path) { }
    }

    [Fact]
    public void A_script_moves_the_local_clock_without_running_frames()
    {
        var frames = new ManualClock();
        var start = new DateTime(2026, 12, 24, 22, 0, 0, DateTimeKind.Local);
        var local = new RunningLocalClock(frames, start);
        var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), LocalClock = local }, frames);
        var script = ScriptParser.Parse("clock +3h\nclock +15m\nframes 1\nclock 2027-02-01T06:00:00", out _);
        var output = new StringWriter();
        var runner = new ScriptRunner(script, engine, new NoWindow(), output);

        // One call runs both clock lines and then waits at frames 1: 22:00 plus 3 h plus 15 min is
        // 01:15 the next day.
        runner.BeforeFrame();
        Assert.Equal(start.AddHours(3.25), local.Now);
        frames.Advance(1);
        // This call gets past the wait and runs the last command. The engine itself is never
        // stepped, hence the frame count of 0 below.
        runner.BeforeFrame();
        Assert.True(runner.Finished);
        Assert.Equal(new DateTime(2027, 2, 1, 6, 0, 0), local.Now);
        Assert.Equal(0, engine.Time.FrameCount);
        // Each clock command writes one line with the time it led to, so the two shifts show up
        // separately.
        Assert.Equal(["clock 2026-12-25T01:00:00", "clock 2026-12-25T01:15:00", "clock 2027-02-01T06:00:00"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
