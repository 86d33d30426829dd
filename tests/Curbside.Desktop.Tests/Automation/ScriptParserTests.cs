/*
 * Feeds script text to ScriptParser.Parse and checks both of its results: the commands, each with
 * its verb, arguments and source line, and the errors handed back through the out parameter. Bad
 * input is expected as entries in that list, not as an exception, and parsing goes on past a bad
 * line. The cases cover each command's form, number and clock limits, key names, and how much of
 * an oversized line is echoed.
 */
using Curbside.Desktop.Automation;
using Curbside.Engine.Input;

namespace Curbside.Desktop.Tests.Automation;

public class ScriptParserTests
{
    [Fact]
    public void Every_command_parses_and_comments_and_blank_lines_are_skipped()
    {
        var commands = ScriptParser.Parse("""
            # warm up
            frames 10

            seconds 1.5
            click Canvas/Play Button
            press W
            release w
            hold Space 0.5
            ad earn
            offline on
            screenshot out/a b.png
            buttons
            position Player
            quit
            """, out var errors);

        Assert.Empty(errors);
        Assert.Equal(
            [ScriptVerb.Frames, ScriptVerb.Seconds, ScriptVerb.Click, ScriptVerb.Press, ScriptVerb.Release, ScriptVerb.Hold,
             ScriptVerb.Ad, ScriptVerb.Offline, ScriptVerb.Screenshot, ScriptVerb.Buttons, ScriptVerb.Position, ScriptVerb.Quit],
            commands.Select(c => c.Verb));
        Assert.Equal(2, commands[0].Line);
        Assert.Equal(10, commands[0].Frames);
        Assert.Equal(1.5, commands[1].Seconds);
        // Paths keep their spaces.
        Assert.Equal("Canvas/Play Button", commands[2].Path);
        // The script says "release w" in lower case, so this also shows that key names ignore
        // case.
        Assert.Equal(Key.W, commands[4].Key);
        Assert.Equal((Key.Space, 0.5), (commands[5].Key, commands[5].Seconds));
        Assert.True(commands[7].On);
        Assert.Equal("out/a b.png", commands[8].Path);
    }

    [Theory]
    [InlineData("focus off", false)]
    [InlineData("focus ON", true)]
    public void Focus_reads_on_or_off(string line, bool on)
    {
        var command = Assert.Single(ScriptParser.Parse(line, out var errors));
        Assert.Empty(errors);
        Assert.Equal((ScriptVerb.Focus, on), (command.Verb, command.On));
    }

    /// <summary>
    /// Each reason is only a fragment the message must contain, so wording around it may change.
    /// The key cases matter because .NET's enum parsing accepts numbers and comma-separated lists:
    /// "5" and "W,Up" have to be turned down explicitly. The clock limits agree with each other, as
    /// 87672 hours times 60 is 5260320 minutes.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("frames", "frames N")]
    [InlineData("frames -2", "frames")]
    [InlineData("frames lots", "frames")]
    [InlineData("seconds x", "seconds")]
    [InlineData("hold W", "hold KEY S")]
    [InlineData("press Banana", "unknown key 'Banana'")]
    [InlineData("press 5", "unknown key '5'")]
    [InlineData("press W,Up", "unknown key 'W,Up'")]
    [InlineData("ad maybe", "earn, close or fail")]
    [InlineData("offline perhaps", "on or off")]
    [InlineData("focus away", "on or off")]
    [InlineData("consent maybe", "agree or decline")]
    [InlineData("click", "click PATH")]
    [InlineData("quit now", "takes no arguments")]
    [InlineData("clock +2147483647h", "at most 87672h (ten years)")]
    [InlineData("clock +99999999999999999999m", "'clock' takes +Nh")]
    [InlineData("clock +5256000000m", "at most 5260320m")]
    [InlineData("clock 9999-12-31T23:59:59", "from 1970-01-01T00:00:00 to 9000-12-31T23:59:59")]
    [InlineData("clock 1969-12-31T23:59:59", "from 1970-01-01T00:00:00")]
    [InlineData("frames 100000001", "from 0 to 100000000")]
    [InlineData("seconds 1e308", "seconds")]
    [InlineData("hold W 1000001", "from 0 to 1000000")]
    public void A_bad_line_is_reported_with_its_number_and_the_reason(string bad, string reason)
    {
        // The bad line sits third, after a good line and a blank one, so a count that ignored
        // blanks would give 2. The good lines on both sides must add no errors of their own.
        ScriptParser.Parse($"frames 1\n\n{bad}\nframes 2\n", out var errors);

        var error = Assert.Single(errors);
        Assert.Equal(3, error.Line);
        Assert.Contains(reason, error.Message);
        Assert.StartsWith("s.txt:3: ", error.Format("s.txt"));
    }

    /// <summary>
    /// "padrt" matches PadRT without regard to case, and "esc" is accepted as a short form of
    /// Escape.
    /// </summary>
    [Theory]
    [InlineData("press Digit1", Key.Digit1)]
    [InlineData("press padrt", Key.PadRT)]
    [InlineData("hold PadStart 1", Key.PadStart)]
    [InlineData("release F11", Key.F11)]
    [InlineData("press esc", Key.Escape)]
    public void Keys_with_digits_and_pad_buttons_are_named_as_the_enum_names_them(string line, Key key)
    {
        var commands = ScriptParser.Parse(line, out var errors);
        Assert.Empty(errors);
        Assert.Equal(key, Assert.Single(commands).Key);
    }

    [Fact]
    public void Every_bad_line_is_reported_not_only_the_first()
    {
        ScriptParser.Parse("jump\nframes 1\nfly\r\nswim", out var errors);
        Assert.Equal([1, 3, 4], errors.Select(e => e.Line));
    }

    [Theory]
    [InlineData("consent agree", true)]
    [InlineData("consent Decline", false)]
    public void A_consent_line_carries_the_answer(string line, bool agree)
    {
        var c = Assert.Single(ScriptParser.Parse(line, out var errors));
        Assert.Empty(errors);
        Assert.Equal((ScriptVerb.Consent, agree), (c.Verb, c.On));
    }

    [Fact]
    public void A_huge_line_is_refused_and_echoed_only_in_part()
    {
        // "click " is 6 characters, which with 60,000,000 more gives the 60000006 looked for
        // below.
        string huge = "click " + new string('x', 60_000_000);
        ScriptParser.Parse($"frames 1\n{huge}\nunknown{new string('y', 10_000)}", out var errors);

        Assert.Equal([2, 3], errors.Select(e => e.Line));
        Assert.Contains("60000006 characters long", errors[0].Message);
        // The second bad line is an unknown command of 10,007 characters, so a message under 400
        // cannot hold it whole.
        Assert.All(errors, e => Assert.True(e.Message.Length < 400, e.Message));
    }

    [Fact]
    public void The_largest_clock_moves_parse()
    {
        // These are the exact upper limits that the bad-line cases quote, so the limits are
        // inclusive.
        var commands = ScriptParser.Parse("clock +87672h\nclock +5260320m\nclock 9000-12-31T23:59:59", out var errors);
        Assert.Empty(errors);
        Assert.Equal(TimeSpan.FromHours(87672), commands[0].ClockShift);
    }
}
