/*
 * Parses the mouse lines of a script and checks the commands or the errors that come out. A good
 * script gives one command per line in the order written, so the first test picks commands by
 * position. A bad line gives an error with its line number and the bounds it broke. Points lie on
 * a canvas of 1920 by 1080.
 */
using System.Numerics;
using Curbside.Desktop.Automation;

namespace Curbside.Desktop.Tests.Automation;

public class PointerScriptParserTests
{
    [Fact]
    public void The_mouse_lines_parse_to_canvas_points_buttons_drags_and_notches()
    {
        var commands = ScriptParser.Parse("""
            pointer 960 540
            mouse down
            mouse UP
            tap 0 1080
            tap EditorUi/Palette/Parked Car
            drag 100.5 200 1920 0 0.25
            wheel -1.5
            texts
            """, out var errors);

        Assert.Empty(errors);
        Assert.Equal(
            [ScriptVerb.Pointer, ScriptVerb.Mouse, ScriptVerb.Mouse, ScriptVerb.Tap, ScriptVerb.Tap, ScriptVerb.Drag, ScriptVerb.Wheel, ScriptVerb.Texts],
            commands.Select(c => c.Verb));
        Assert.Equal(new Vector2(960, 540), commands[0].At);
        Assert.True(commands[1].On);
        Assert.False(commands[2].On);
        // A tap takes either a point or a widget's path. Given two numbers it fills At and leaves
        // Path empty; this point also shows that the edges 0 and 1080 are allowed.
        Assert.Equal((new Vector2(0, 1080), ""), (commands[3].At, commands[3].Path));
        // A widget's path keeps its spaces and is not read as a point.
        Assert.Equal("EditorUi/Palette/Parked Car", commands[4].Path);
        // The five numbers are start, end and seconds, in that order.
        Assert.Equal((new Vector2(100.5f, 200), new Vector2(1920, 0), 0.25), (commands[5].At, commands[5].To, commands[5].Seconds));
        Assert.Equal(-1.5f, commands[6].Notches);
    }

    /// <summary>
    /// The 1080.5 row shows that a fraction past the edge is not rounded back in. NaN needs its own
    /// row because each comparison with it is false, so a plain "below 0 or above 1920" test would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData("pointer 10", "pointer X Y")]
    [InlineData("pointer 1921 5", "canvas X from 0 to 1920")]
    [InlineData("pointer 5 1080.5", "canvas Y from 0 to 1080")]
    [InlineData("pointer -1 5", "canvas X")]
    [InlineData("pointer NaN 5", "canvas X")]
    [InlineData("mouse", "mouse down|up")]
    [InlineData("mouse sideways", "down or up")]
    [InlineData("tap", "tap X Y")]
    [InlineData("tap 100", "tap X Y")]
    [InlineData("tap 100 200 300", "tap X Y")]
    [InlineData("tap 5000 10", "canvas X")]
    [InlineData("drag 1 2 3 4", "drag X1 Y1 X2 Y2 S")]
    [InlineData("drag 1 2 3 4 0", "more than 0 and at most 60")]
    [InlineData("drag 1 2 3 4 61", "at most 60")]
    [InlineData("drag 1 2 3 2000 1", "canvas Y")]
    [InlineData("wheel", "wheel N")]
    [InlineData("wheel 0", "other than 0")]
    [InlineData("wheel 101", "from -100 to 100")]
    [InlineData("wheel up", "wheel notches")]
    [InlineData("texts all", "takes no arguments")]
    public void A_bad_mouse_line_is_refused_with_its_number_and_the_bounds(string bad, string reason)
    {
        // A good line goes first, so the expected number 2 shows that lines count from 1 and that
        // the number belongs to the bad line.
        ScriptParser.Parse($"frames 1\n{bad}\n", out var errors);

        var error = Assert.Single(errors);
        Assert.Equal(2, error.Line);
        Assert.Contains(reason, error.Message);
    }
}
