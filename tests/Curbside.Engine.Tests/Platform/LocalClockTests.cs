/*
 * Checks the running local clock and the text forms that carry a local time. The clock tests drive
 * a `RunningLocalClock` by hand, with a `ManualClock` for elapsed seconds or a captured variable
 * for the system time, and compare `Now` exactly. The other tests put good and bad text through
 * `LocalClockText` and `DateCodes`.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

public class LocalClockTests
{
    static readonly DateTime Start = new(2026, 12, 24, 23, 30, 0, DateTimeKind.Local);

    [Fact]
    public void A_given_start_runs_on_with_the_frame_clock()
    {
        var frames = new ManualClock();
        // The frame clock already stands at 100 when the local clock is built, so `Now` equals
        // `Start` only if elapsed time is counted from construction.
        frames.Advance(100);
        var clock = new RunningLocalClock(frames, Start, () => throw new InvalidOperationException("the system time is not read"));

        Assert.Equal(Start, clock.Now);
        frames.Advance(90);
        Assert.Equal(Start.AddSeconds(90), clock.Now);
        // Equality of two DateTime values ignores their kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void Setting_and_moving_it_keeps_it_running_from_there()
    {
        var frames = new ManualClock();
        var clock = new RunningLocalClock(frames, Start);

        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(Start.AddHours(1), clock.Now);
        var at = new DateTime(2027, 1, 3, 8, 0, 0);
        clock.Set(at);
        frames.Advance(30);
        Assert.Equal(at.AddSeconds(30), clock.Now);
        clock.Set(at.AddDays(-10));
        Assert.Equal(at.AddDays(-10), clock.Now);
    }

    [Fact]
    public void Without_a_start_it_follows_the_system_time_plus_any_shift()
    {
        // The lambda captures this variable, so assigning to it later moves the system time that
        // the clock reads.
        var system = Start;
        var clock = new RunningLocalClock(new ManualClock(), null, () => system);

        Assert.Equal(Start, clock.Now);
        system = system.AddMinutes(5);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Start.AddMinutes(5).AddDays(1), clock.Now);
    }

    /// <summary>
    /// 2026 is not a leap year, so 29 February is refused. A space in place of the T and an hour of
    /// one digit are refused too.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24T09:05:00", true)]
    [InlineData("2026-02-29T09:05:00", false)]
    [InlineData("2026-12-24 09:05:00", false)]
    [InlineData("2026-12-24T9:05:00", false)]
    [InlineData("tomorrow", false)]
    public void The_command_form_is_a_whole_local_date_and_time(string text, bool valid)
    {
        Assert.Equal(valid, LocalClockText.TryParseCommand(text, out var at));
        if (valid) Assert.Equal((new DateTime(2026, 12, 24, 9, 5, 0), DateTimeKind.Local), (at, at.Kind));
    }

    [Theory]
    [InlineData(2026, 12, 24, 10, 0)]
    [InlineData(1, 1, 2, 0, 0)]
    [InlineData(9999, 12, 30, 23, 59)]
    public void A_date_code_reads_back_as_the_same_local_time(int year, int month, int day, int hour, int minute)
    {
        var at = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local);

        Assert.True(DateCodes.TryDecode(DateCodes.Encode(at), out var back));
        Assert.Equal(at, back);
    }

    /// <summary>
    /// The third text is too large for a 64-bit integer. The fourth fits one, but as ticks it lies
    /// beyond `DateTime.MaxValue`, so a successful number parse is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    public void Text_that_is_no_date_code_is_refused(string text) => Assert.False(DateCodes.TryDecode(text, out _));
}
