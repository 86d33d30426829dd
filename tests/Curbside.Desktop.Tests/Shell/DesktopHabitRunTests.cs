/*
 * Runs the game in a real window, without --headless, and sends it keys and focus changes from a
 * script. The F12 tests point the pictures folder at a path of their own through the child's
 * environment, which has to be set before Run. Results are read from the exit code, the printed
 * text and the files left on disk.
 */
namespace Curbside.Desktop.Tests.Shell;

/// <summary>The window's own keys and habits, in the real executable under Xvfb.</summary>
public sealed class DesktopHabitRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void F12_saves_a_png_in_the_pictures_folder_says_where_and_leaves_the_working_folder_alone()
    {
        string pictures = game.PathOf("pictures");
        game.Environment["XDG_PICTURES_DIR"] = pictures;
        // A first run asks for consent at once; the answer clears the form first.
        string script = game.Script("f12.txt", "frames 3", "consent decline", "frames 17", "press F12", "frames 5", "quit");

        var run = game.Run("--skip-splash", "--profile", game.PathOf("p.db"), "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "curbside")));
        Assert.Matches(@"curbside-\d{4}-\d\d-\d\d-\d{6}\.png$", shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(shot).Take(4));
        Assert.Contains("Screenshot written to " + shot, run.Output + run.Errors);
        // raylib has an F12 capture of its own that writes screenshot files into the working
        // folder; none may turn up beside the game's.
        Assert.DoesNotContain(Directory.GetFiles(game.Folder), f => Path.GetFileName(f).StartsWith("screenshot", StringComparison.Ordinal));
    }

    [Fact]
    public void F12_with_a_pictures_folder_that_cannot_be_made_says_so_and_play_goes_on()
    {
        string blocker = game.PathOf("not-a-folder");
        File.WriteAllText(blocker, "a file where the pictures folder should be");
        // With a plain file at this path, the curbside folder cannot be made beneath it, whatever
        // rights the test runs with.
        game.Environment["XDG_PICTURES_DIR"] = blocker;
        // A first run asks for consent at once; the answer clears the form first.
        string script = game.Script("f12.txt", "frames 3", "consent decline", "frames 17", "press F12", "frames 5", "quit");

        var run = game.Run("--skip-splash", "--profile", game.PathOf("p.db"), "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("The screenshot could not be written to " + Path.Combine(blocker, "curbside"), run.Output + run.Errors);
    }

    [Fact]
    public void Losing_the_focus_in_a_level_opens_the_pause_panel_and_it_is_still_up_when_the_focus_returns()
    {
        string script = game.Script("focus.txt", "seconds 8", "buttons", "focus off", "frames 3", "buttons", "focus on", "seconds 2", "buttons", "quit");

        var run = game.Run("--level", "4", "--seed", "1", "--profile", game.PathOf("p.db"), "--script", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        // One list of buttons per "buttons" line: driving, then paused, then still paused.
        var lists = run.Output.Split("button HUD/TopBar/LevelBox");
        // Three lists cut at their LevelBox line give four pieces. Piece 0 is what came before the
        // first list, so lists[1] to lists[3] match the three "buttons" lines. This needs LevelBox
        // to be printed once per list and ahead of the pause panel's buttons; otherwise Resume
        // would land in the piece before.
        Assert.Equal(4, lists.Length);
        Assert.DoesNotContain("PausePanel/Card/Body/Resume", lists[1]);
        Assert.Contains("PausePanel/Card/Body/Resume", lists[2]);
        Assert.Contains("PausePanel/Card/Body/Resume", lists[3]);
    }
}
