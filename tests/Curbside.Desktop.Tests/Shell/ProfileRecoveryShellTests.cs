/*
 * Starts the game as a separate process on a profile whose mode, folder, disk, path or bytes are
 * changed from outside, and judges it by exit code, printed errors, log files and the profile's
 * rows. The save tests share one shape: a short run creates the profile, an obstacle is put in
 * place, a scripted run must play on and report it, and once the obstacle is gone another run must
 * save. Tests that depend on file modes call AsOrdinaryUser before their first run, because it
 * changes the user for the game's later runs. WaitForLog lets a test step in while the game is
 * still playing.
 */
using System.Diagnostics;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The executable on a profile that was read-only, reached by two paths, or written over while it plays.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ProfileRecoveryShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    /// <summary>
    /// Serves as both user and group id for setpriv, and as RunAsUser for the game's later runs.
    /// </summary>
    const int Nobody = 65534;
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only names the path. A test that sets the folder's mode or writes the file before the first
    /// run has to create p itself.
    /// </summary>
    string Profile => game.PathOf("p/profile.db");

    /// <summary>
    /// The order matters: the gift and the boards are dealt with before Play is clicked, and each
    /// later click is on a panel the previous one leads to.
    /// </summary>
    static readonly string[] PickLevelOne =
        [MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Play", "click Menu/mode_panel/Mode1_btn", "click Menu/levelPanel/Slot1/Open", "click Menu/carPanel/selectGarageFinal"];

    [Fact]
    public void A_profile_that_was_read_only_saves_again_once_it_is_writable_side_files_and_all()
    {
        // Without a user bound by file modes there is nothing to observe, so the test ends here
        // and counts as passed.
        if (!AsOrdinaryUser()) return;
        Directory.CreateDirectory(game.PathOf("p"));
        // Mode 0777, because the test's user creates the folder while the game may run as another
        // user and must create files in it.
        File.SetUnixFileMode(game.PathOf("p"), (UnixFileMode)0b111_111_111);
        // Creates the profile while everything is writable; the mode change below needs an
        // existing file.
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);

        // Mode 0444 takes write access from the file alone. The folder stays 0777, so new files
        // can still be made beside the profile.
        File.SetUnixFileMode(Profile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        string play = game.Script("play.txt", ["frames 30", .. PickLevelOne, "seconds 4", "quit"]);
        var readOnly = game.Run("--headless", "--skip-splash", "--script", play, "--profile", Profile);
        Assert.True(readOnly.ExitCode == 0, readOnly.ToString());
        Assert.Contains("could not be saved: it or its folder is read-only", readOnly.Errors);

        // Mode 0644 is enough, since the game's own first run created the file and so its user is
        // the owner.
        File.SetUnixFileMode(Profile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var writable = game.Run("--headless", "--skip-splash", "--script", play, "--profile", Profile);
        Assert.True(writable.ExitCode == 0 && !writable.Errors.Contains("could not be saved"), writable.ToString());
        // The row shows that level one's progress reached the file, not merely that no error was
        // printed.
        Assert.Equal("1", ProfileFile.Read(Profile)["LevelLoaded"]);
    }

    [Fact]
    public void A_game_started_in_a_read_only_folder_plays_on_and_saves_once_the_folder_takes_writes()
    {
        if (!AsOrdinaryUser()) return;
        Directory.CreateDirectory(game.PathOf("p"));
        File.SetUnixFileMode(game.PathOf("p"), (UnixFileMode)0b111_111_111);
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);

        // Mode 0555 lets the folder be listed and entered, but nothing in it created or deleted.
        // The profile keeps its own mode, yet SQLite needs to put its journal beside the database,
        // so saving fails all the same.
        File.SetUnixFileMode(game.PathOf("p"), (UnixFileMode)0b101_101_101);
        string play = game.Script("play.txt", ["frames 30", .. PickLevelOne, "seconds 4", "quit"]);
        var readOnly = game.Run("--headless", "--skip-splash", "--script", play, "--profile", Profile);
        Assert.True(readOnly.ExitCode == 0, readOnly.ToString());
        // Exactly one line may match, so a warning repeated at every failed save would fail here.
        Assert.Single(readOnly.Errors.Split('\n'), l => l.Contains("could not be saved: it or its folder is read-only") && l.Contains("Play goes on"));
        // .NET starts each stack frame with this text; the player should get a sentence, not a
        // trace.
        Assert.DoesNotContain("   at ", readOnly.Errors);

        File.SetUnixFileMode(game.PathOf("p"), (UnixFileMode)0b111_111_111);
        var writable = game.Run("--headless", "--skip-splash", "--script", play, "--profile", Profile);
        Assert.True(writable.ExitCode == 0 && !writable.Errors.Contains("could not be saved"), writable.ToString());
        Assert.Equal("1", ProfileFile.Read(Profile)["LevelLoaded"]);
    }

    [Fact]
    public void A_game_started_on_a_full_disk_plays_on_says_the_disk_is_full_and_saves_once_there_is_room()
    {
        // A small file system of its own to fill; without the right to mount one the other rows stand alone.
        string disk = game.PathOf("disk");
        Directory.CreateDirectory(disk);
        // The 400 KB limit keeps the filling below short and away from the machine's own disk.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=400k", "tmpfs", disk)) return;
        try
        {
            string profile = Path.Combine(disk, "p", "profile.db");
            // The profile has to exist before the space runs out, so that the scripted run starts
            // from a valid one.
            Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", profile).ExitCode);
            string filler = Path.Combine(disk, "filler");
            using (var fill = File.Create(filler))
            {
                // Only the IOException for a full disk ends the loop. At 4 KB a write, 400 KB
                // allows at most 100 writes, fewer with the profile already there.
                try { while (true) fill.Write(new byte[4096]); }
                catch (IOException) { }
            }

            string play = game.Script("play.txt", ["frames 30", .. PickLevelOne, "seconds 4", "quit"]);
            var full = game.Run("--headless", "--skip-splash", "--script", play, "--profile", profile);
            Assert.True(full.ExitCode == 0, full.ToString());
            Assert.Single(full.Errors.Split('\n'), l => l.Contains("could not be saved: the disk is full") && l.Contains("Play goes on"));

            File.Delete(filler);
            var roomy = game.Run("--headless", "--skip-splash", "--script", play, "--profile", profile);
            Assert.True(roomy.ExitCode == 0 && !roomy.Errors.Contains("could not be saved"), roomy.ToString());
            Assert.Equal("1", ProfileFile.Read(profile)["LevelLoaded"]);
        }
        finally
        {
            // Runs after a failed assertion too, so that the mount does not outlive the test.
            Run("umount", disk);
        }
    }

    /// <summary>
    /// Root ignores file modes, so a test run as root plays the game as the user nobody, from a copy of the game in
    /// the test's own folder. False when that user cannot run the .NET host here (installed in root's home, say):
    /// then the row is a manual run, as the README's reliability notes describe.
    /// </summary>
    bool AsOrdinaryUser()
    {
        if (Environment.UserName != "root") return true;
        File.SetUnixFileMode(game.Folder, (UnixFileMode)0b111_111_111);
        // Must come before the loop below, so that the copied game gets the new modes as well.
        game.OwnContent();
        // Folders get 0755 and files 0644: the user nobody can read the game but cannot change it.
        foreach (var entry in Directory.GetFileSystemEntries(game.Folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
        // Listing the runtimes tries out the .NET host as that user without starting the game.
        // Both home variables point at the test's folder, which was opened to that user above.
        if (!Run("setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "env", $"HOME={game.Folder}", $"DOTNET_CLI_HOME={game.Folder}", "dotnet", "--list-runtimes")) return false;
        // Set only after the probe succeeds, so a false result leaves the game on the current
        // user.
        game.RunAsUser = Nobody;
        return true;
    }

    /// <summary>
    /// True only for exit code 0. A program that is not installed raises Win32Exception and gives
    /// false, so callers treat missing and refused alike.
    /// </summary>
    static bool Run(string program, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>
    /// A symbolic link can be resolved to its target's path, but a hard link is a second name for
    /// the same file, so comparing paths would not reveal it.
    /// </summary>
    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void A_second_game_through_a_link_to_a_profile_in_use_is_refused(string kind)
    {
        // The first run lasts past the splash's second, so consent is answered and the game below starts its ads at once.
        Assert.Equal(0, game.Run("--headless", "--frames", "90", "--profile", Profile).ExitCode);
        // The link gets its own folder, so a lock looked for beside it would be q/profile.db.lock
        // and not the p/profile.db.lock of the first game.
        Directory.CreateDirectory(game.PathOf("q"));
        string other = game.PathOf("q/profile.db");
        if (kind == "symbolic") File.CreateSymbolicLink(other, Profile);
        else
        {
            using var ln = Process.Start("ln", [Profile, other])!;
            ln.WaitForExit();
            Assert.Equal(0, ln.ExitCode);
        }

        // Removes the earlier run's log, so that an old line cannot satisfy the wait below.
        File.Delete(game.PathOf("p/debug.log"));
        using var first = game.Start("--frames", "900", "--skip-splash", "--profile", Profile);
        try
        {
            WaitForLog(game.PathOf("p/debug.log"), "Ads initialized");
            var second = game.Run("--headless", "--frames", "5", "--profile", other);
            Assert.True(second.ExitCode == 4, second.ToString());
            Assert.Contains("in use by another Curbside game", second.Errors);
        }
        finally
        {
            first.Terminate();
            first.WaitForExit(TimeSpan.FromSeconds(30));
        }
    }

    [Fact]
    public void A_lock_that_is_a_folder_refuses_the_profile_with_the_reason()
    {
        // Creates p on the way, which leaves the lock as the only obstacle.
        Directory.CreateDirectory(Profile + ".lock");
        var run = game.Run("--headless", "--frames", "5", "--profile", Profile);
        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("is a folder, not a file", run.Errors);
        Assert.False(File.Exists(Profile), "nothing is played without the lock");
    }

    [Fact]
    public void A_profile_written_over_while_a_level_plays_is_set_aside_and_the_progress_written_back()
    {
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
        // The window asks for consent first.
        string script = game.Script("level.txt", ["frames 3", "consent decline", "frames 27", .. PickLevelOne, "seconds 6", "quit"]);
        using var running = game.Start("--skip-splash", "--script", script, "--profile", Profile);
        string log = game.PathOf("p/debug.log");
        // Once this event is written the level is on, so the overwrite falls within the script's
        // last six seconds.
        WaitForLog(game.PathOf("p/events.jsonl"), "LevelStart");
        var noise = new byte[20 * 1024];
        // The fixed seed gives the same 20,480 bytes on every run.
        new Random(25).NextBytes(noise);
        // FileMode.Open neither truncates nor replaces the file, so the noise lands from byte 0 in
        // the very file the game is using, over its SQLite header.
        using (var stream = new FileStream(Profile, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) stream.Write(noise);

        Assert.True(running.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, running.ExitCode);
        var kept = Assert.Single(Directory.GetFiles(game.PathOf("p"), "profile.db.corrupt-*"));
        // Only the first 20,480 bytes are compared, as the file may have been longer than the
        // noise.
        Assert.Equal(noise, File.ReadAllBytes(kept)[..noise.Length]);
        Assert.Contains("written over by another program", File.ReadAllText(log));
        Assert.Equal("1", ProfileFile.Read(Profile)["LevelLoaded"]);
    }

    [Fact]
    public void Damage_and_unreadable_rows_are_said_in_debug_log_and_the_rows_copied_once()
    {
        Directory.CreateDirectory(game.PathOf("p"));
        // The 16-byte SQLite signature followed by 4,000 zeros looks like a database at first
        // glance but has no valid header fields.
        File.WriteAllBytes(Profile, [.. "SQLite format 3\0"u8, .. new byte[4000]]);
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
        Assert.Contains("was damaged and has been kept as", File.ReadAllText(game.PathOf("p/debug.log")));

        // Without pooling, disposing the connection closes the file before the game opens it.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Profile};Pooling=False"))
        {
            db.Open();
            using var c = db.CreateCommand();
            c.CommandText = "INSERT INTO profile(key, kind, value) VALUES ('Odd', 'float', 2)";
            c.ExecuteNonQuery();
        }
        for (int start = 0; start < 2; start++)
        {
            Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
            Assert.Contains("1 row the game cannot read", File.ReadAllText(game.PathOf("p/debug.log")));
        }
        // Both starts met the same row, yet only one copy may exist.
        Assert.Single(Directory.GetFiles(game.PathOf("p"), "profile.db.unreadable-*"));
    }

    /// <summary>
    /// Polls every 50 ms for up to 40 seconds. The check after the loop reads once more, so a line
    /// that arrives right at the deadline still counts.
    /// </summary>
    static void WaitForLog(string log, string line)
    {
        var until = DateTime.UtcNow.AddSeconds(40);
        while (DateTime.UtcNow < until && !(File.Exists(log) && Read(log).Contains(line, StringComparison.Ordinal))) Thread.Sleep(50);
        Assert.True(File.Exists(log) && Read(log).Contains(line, StringComparison.Ordinal), $"the game never logged '{line}'");
    }

    static string Read(string path)
    {
        // The game may still have the file open for writing, so the share mode has to allow that;
        // File.ReadAllText would not.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
