/*
 * Checks the game's release from the outside: its command-line answers, its behaviour with a
 * library missing, and the files shipped with it. Some tests run the executable through
 * GameProcess, while others read the build output beside the tests or the source tree, which
 * Repository finds. The test that damages the install first makes its own copy, so the shared
 * build output stays whole.
 */
using System.Diagnostics;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>What a player or a packager meets around the game: its version, its help, the launcher entry, a damaged install.</summary>
public sealed class ReleaseRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file. The parent of
    /// the root is null, which ends the loop and leads to the exception.
    /// </summary>
    static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Curbside.slnx above the tests");
    }

    [Fact]
    public void Version_prints_the_games_version_and_exits_0()
    {
        var run = game.Run("--version");
        Assert.True(run.ExitCode == 0, run.ToString());
        // The anchors allow nothing but the version: "curbside 1.2.3" and a line end pass, while
        // "curbside 1.2" or an extra line of text fails.
        Assert.Matches(@"^curbside \d+\.\d+\.\d+\s*$", run.Output);
    }

    [Fact]
    public void Help_names_every_exit_code_and_the_files_the_game_writes()
    {
        var run = game.Run("--help");
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var code in new[] { "0 done", "1 a script failed", "2 a bad command line", "3 the game could not start", "4 the profile is in use", "5 a screenshot" })
            Assert.Contains(code, run.Output);
        foreach (var file in new[] { "profile.db", "profile.db.lock", "events.jsonl", "debug.log", "ad-consent.json", "window.json", "Pictures/curbside", "--version" })
            Assert.Contains(file, run.Output);
    }

    [Fact]
    public void Without_its_window_library_the_game_ends_with_exit_3_and_names_the_library()
    {
        // The copy has to exist before the deletion, which then touches only this test's files.
        game.OwnContent();
        string native = game.PathOf(Path.Combine("game", "runtimes", "linux-x64", "native", "libraylib.so"));
        // File.Delete is silent about a missing file, so a wrong path would otherwise leave the
        // library in place unnoticed.
        Assert.True(File.Exists(native), native);
        File.Delete(native);

        var run = game.Run("--skip-splash", "--frames", "5", "--profile", game.PathOf("p.db"));

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("could not be loaded: raylib, which draws the window", run.Errors);
        Assert.DoesNotContain("DllNotFoundException", run.Errors + run.Output);
    }

    [Fact]
    public void The_build_carries_only_this_platforms_native_libraries()
    {
        var platforms = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "runtimes")).Select(Path.GetFileName);
        // The whole list is compared, so a runtimes folder for any second platform fails the test.
        Assert.Equal(["linux-x64"], platforms);
    }

    [Fact]
    public void The_launcher_entry_passes_desktop_file_validate()
    {
        string entry = Path.Combine(Repository(), "packaging", "game.curbside.Curbside.desktop");
        var start = new ProcessStartInfo("desktop-file-validate", [entry]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Printed text fails the test even with exit code 0, so warnings count too.
        Assert.True(process.ExitCode == 0 && said.Trim().Length == 0, said);
        Assert.Contains("Icon=game.curbside.Curbside", File.ReadAllText(entry));
    }

    [Fact]
    public void The_icon_set_holds_every_size_from_16_to_512()
    {
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            string path = Path.Combine(AppContext.BaseDirectory, "icons", "hicolor", $"{size}x{size}", "apps", "game.curbside.Curbside.png");
            // The signature, chunk length and chunk type take 16 bytes, so the width is at 16 to
            // 19 and the height at 20 to 23. For 512 the bytes are 0, 0, 2, 0, and 2 << 8 is 512.
            var bytes = File.ReadAllBytes(path);
            // PNG width and height, big-endian, in the header chunk.
            Assert.Equal(size, (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19]);
            Assert.Equal(size, (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23]);
        }
    }

    [Fact]
    public void The_ci_entry_runs_exactly_the_readmes_test_command()
    {
        string root = Repository();
        var readme = File.ReadAllLines(Path.Combine(root, "README.md"));
        int heading = Array.IndexOf(readme, "## Test");
        Assert.True(heading >= 0, "no Test section in the README");
        // Takes the line after the first bare fence below the heading. A fence with a language
        // name does not match.
        string command = readme.Skip(heading).SkipWhile(l => l != "```").Skip(1).First();
        var ci = File.ReadAllLines(Path.Combine(root, ".ci", "run")).Where(l => l.StartsWith("dotnet test", StringComparison.Ordinal)).ToList();
        // Requires a single dotnet test line in the CI script, equal to the README's character for
        // character.
        Assert.Equal([command], ci);
    }
}
