/*
 * Plays short scripts through a ScriptRunner into a real GameEngine and notes the pointer state
 * after each frame. Play parses the script, then for each frame lets the runner act, moves a
 * manual clock on by a sixtieth of a second and runs the engine. The tests read the list by frame
 * index, so the timing depends on the frame count and not on the machine's speed.
 */
using System.Numerics;
using Curbside.Desktop.Automation;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Tests.Automation;

/// <summary>What the game sees of a script's mouse, frame by frame: every edge in a frame of its own.</summary>
public class PointerScriptRunnerTests
{
    sealed class NoWindow : IScriptHost
    {
        public bool CanScreenshot => false;
        public void RequestScreenshot(string path) { }
    }

    /// <summary>
    /// As a record it compares by value, so one assertion can check the entire state of a frame.
    /// </summary>
    sealed record Seen(Vector2? At, bool Pressed, bool Down, bool Released, float Wheel);

    static (List<Seen> Frames, ScriptRunner Runner) Play(string script, int frames)
    {
        var clock = new ManualClock();
        var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore() }, clock);
        var commands = ScriptParser.Parse(script, out var errors);
        // A misspelt script stops here, instead of showing up later as input that never came.
        Assert.Empty(errors);
        var runner = new ScriptRunner(commands, engine, new NoWindow(), new StringWriter());
        var seen = new List<Seen>();
        for (int i = 0; i < frames; i++)
        {
            // The runner has to come before the engine's frame, so that the input it feeds in is
            // seen in that same frame. The clock moves in between, which gives the frame its
            // sixtieth of a second.
            runner.BeforeFrame();
            clock.Advance(1 / 60.0);
            engine.RunFrame();
            var input = engine.Input;
            seen.Add(new Seen(input.Pointer, input.PointerPressed, input.PointerDown, input.PointerReleased, input.Wheel));
        }
        return (seen, runner);
    }

    [Fact]
    public void Two_taps_in_a_row_are_two_presses_each_let_go_in_the_next_frame()
    {
        var (f, runner) = Play("tap 100 200\ntap 300 400", 5);

        // A tap takes two frames: pressed and down in the first, released and no longer down in
        // the second, at the same point. Two taps fill frames 0 to 3, and a fifth is played before
        // the runner is asked whether it has finished.
        Assert.Equal(new Seen(new Vector2(100, 200), true, true, false, 0), f[0]);
        Assert.Equal(new Seen(new Vector2(100, 200), false, false, true, 0), f[1]);
        Assert.Equal(new Seen(new Vector2(300, 400), true, true, false, 0), f[2]);
        Assert.Equal(new Seen(new Vector2(300, 400), false, false, true, 0), f[3]);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_every_frame_and_lets_go_at_its_end()
    {
        // Half a second is 30 frames at 60 a second, so 40 leave room for the release.
        var (f, _) = Play("drag 0 0 600 300 0.5\nframes 1", 40);

        Assert.True(f[0].Pressed);
        Assert.Equal(Vector2.Zero, f[0].At);
        int release = f.FindIndex(s => s.Released);
        // Half a second of frames, give or take the one that lands on its end.
        Assert.InRange(release, 30, 33);
        Assert.All(f.Take(release), s => Assert.True(s.Down));
        Assert.Equal(new Vector2(600, 300), f[release].At);
        // The pointer is already at the end one frame before the release, so letting go does not
        // come together with a last move.
        Assert.Equal(new Vector2(600, 300), f[release - 1].At);
        // On its way: steadily further along the line, never back.
        var xs = f.Take(release).Select(s => s.At!.Value.X).ToList();
        // Equal to its own sorted copy means never going back, but standing still would pass too;
        // the count of distinct values rules that out.
        Assert.Equal(xs.Order(), xs);
        Assert.True(xs.Distinct().Count() > 20, "the pointer should move a little every frame");
        // The line from (0, 0) to (600, 300) has Y at half of X all the way.
        Assert.All(f.Take(release), s => Assert.Equal(s.At!.Value.X / 2, s.At!.Value.Y, 0.01f));
    }

    [Fact]
    public void Mouse_down_and_up_hold_the_button_where_the_pointer_was_put_and_the_wheel_turns_once()
    {
        var (f, _) = Play("pointer 50 60\nmouse down\nframes 3\npointer 70 80\nmouse up\nwheel 2\nframes 2", 9);

        Assert.Equal(new Seen(new Vector2(50, 60), true, true, false, 0), f[0]);
        Assert.True(f[1].Down && f[2].Down && f[3].Down);
        // The release is searched for and the wheel checked relative to it, so the test does not
        // fix how many frames the hold takes.
        int up = f.FindIndex(s => s.Released);
        Assert.Equal(new Vector2(70, 80), f[up].At);
        // The wheel turns in the frame after the release and reads 0 in the next, so the notches
        // count for one frame only.
        Assert.Equal(2f, f[up + 1].Wheel);
        Assert.Equal(0f, f[up + 2].Wheel);
    }

    [Fact]
    public void Mouse_down_before_the_pointer_was_put_anywhere_fails_on_its_line()
    {
        // Play has already asserted that the script parses, so this failure comes from the runner
        // as it reaches the line.
        var (_, runner) = Play("frames 1\nmouse down", 3);

        Assert.Equal(2, runner.Failure?.Line);
        Assert.Contains("pointer X Y", runner.Failure!.Message);
    }
}
