/*
 * Gives the game values beyond its limits and passes each finished run to Clean, which holds it to
 * an exit code, a phrase in the errors and no stack trace. A bad command line must end with 2, a
 * failing script with 1.
 */
namespace Curbside.Desktop.Tests.Shell;

/// <summary>Values out of bounds on the command line and in scripts end with a message and the right exit code, never a crash.</summary>
public sealed class BadValueShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    string Profile => game.PathOf("p/profile.db");

    static void Clean(RunResult run, int exit, string said)
    {
        Assert.True(run.ExitCode == exit, run.ToString());
        Assert.Contains(said, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_sound_file_that_names_a_folder_is_a_bad_command_line()
    {
        Clean(game.Run("--headless", "--frames", "5", "--audio-out", game.Folder, "--profile", Profile), 2, "is a folder");
    }

    /// <summary>
    /// The first step is too large in itself. The second is only 2 hours, but from 23:00 on 31
    /// December 9000 it lands in the year 9001.
    /// </summary>
    [Theory]
    [InlineData("clock +2147483647h", "at most 87672h")]
    [InlineData("clock 9000-12-31T23:00:00\nclock +2h", "would move it past that")]
    public void A_clock_moved_past_the_calendar_fails_the_script(string lines, string said)
    {
        string script = game.Script("clock.txt", lines.Split('\n'));
        Clean(game.Run("--headless", "--script", script, "--profile", Profile), 1, said);
    }

    [Fact]
    public void A_huge_script_line_is_refused_and_echoed_only_in_part()
    {
        string script = game.Script("huge.txt", "frames 1", "click " + new string('x', 5_000_000));
        var run = game.Run("--headless", "--script", script, "--profile", Profile);
        Clean(run, 1, "characters long");
        // The refused line has 5,000,006 characters, so errors under 2000 prove it was not echoed
        // whole.
        Assert.True(run.Errors.Length < 2000, $"{run.Errors.Length} characters of errors");
    }
}
