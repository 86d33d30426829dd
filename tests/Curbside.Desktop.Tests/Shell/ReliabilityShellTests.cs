/*
 * Puts the game in front of bad input or a blocked resource and checks that it answers with the
 * right exit code and a readable message. Each test prepares files in its own folder, runs the
 * executable through GameProcess, and then reads the printed errors, the log, the profile or a
 * screenshot. Settings and levels are edited only in the copy made by OwnContent, and this has to
 * happen before the run that should meet them. Screenshots are judged by the mean colour of fixed
 * rectangles, so those checks depend on the window's size and layout.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The executable against damaged files, a second game, an unwritable profile and bad paths.</summary>
public sealed class ReliabilityShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    string Profile => game.PathOf("p/profile.db");

    /// <summary>
    /// .NET starts each stack frame line with this text, so its absence means the error was told in
    /// words only.
    /// </summary>
    static bool NoStackTrace(RunResult run) => !run.Errors.Contains("   at ", StringComparison.Ordinal);

    /// <summary>The "Start-up failed" amber of the error screen's title somewhere in its top-left corner.</summary>
    static bool ShowsStartupError(string shot)
    {
        var p = Picture.Load(shot);
        // Covers x 80 to 579 and y 95 to 134. The mean blends letters with the background, so it
        // comes out far darker than the amber itself.
        var title = p.Mean(80, 95, 500, 40);
        // A patch away from the title, used as the reference. The picture must be at least 1100
        // wide and 500 high, or Mean reads the wrong pixels or leaves the array.
        var backdrop = p.Mean(900, 400, 200, 100);
        // A title mean of (90, 70, 40) over a backdrop red of 20 passes: 90 > 60, 90 > 70 and 20 <
        // 40. An evenly grey screen fails the first comparison, whatever its shade.
        return title.R > backdrop.R + 40 && title.R > title.B + 30 && backdrop.R < 40;
    }

    [Fact]
    public void A_second_game_on_a_profile_in_use_says_so_in_its_window_and_on_the_console_and_exits()
    {
        // The first game runs until it is told to quit.
        using var first = game.Start("--skip-splash", "--profile", Profile);
        try
        {
            // The first game holds the profile once its lock is beside it (its ads wait for the consent form).
            var log = game.PathOf("p/debug.log");
            var held = Profile + ".lock";
            Directory.CreateDirectory(Path.GetDirectoryName(held)!); // watched before the game makes it
            FileSignal.WaitUntil(held, () => File.Exists(held), TimeSpan.FromSeconds(30), "the first game did not start");

            string shot = game.PathOf("in-use.png");
            // Run without --headless, since the picture of the error screen needs a window.
            var windowed = game.Run("--frames", "20", "--screenshot", shot, "--profile", Profile);
            Assert.True(windowed.ExitCode == 4, windowed.ToString());
            Assert.Contains("is in use by another Curbside game", windowed.Errors);
            Assert.True(ShowsStartupError(shot), "the window should say why");

            var headless = game.Run("--headless", "--frames", "5", "--profile", Profile);
            Assert.True(headless.ExitCode == 4, headless.ToString());
            Assert.Contains("in use", headless.Errors);
            // The refused run writes its reason to the log in the profile's folder, the same one
            // the first game uses.
            Assert.Contains("Start-up failed: The profile at", File.ReadAllText(log));
        }
        finally
        {
            // Done in the finally because the first game has no frame limit and would otherwise
            // outlive a failed assertion.
            first.Terminate();
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)), "the first game did not quit when asked");
        }
        // Exit code 0 shows that the game shut down in order when asked, rather than being cut
        // off.
        Assert.True(first.ExitCode == 0, first.Printed);
        // Every event line of both runs is whole.
        foreach (var line in File.ReadAllLines(game.PathOf("p/events.jsonl"))) JsonDocument.Parse(line).Dispose();
    }

    /// <summary>Past the day's gift and the boards, PLAY, mode 1, level 1, and drive it from the garage.</summary>
    static readonly string[] PickLevelOne =
        [MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Play", "click Menu/mode_panel/Mode1_btn", "click Menu/levelPanel/Slot1/Open", "click Menu/carPanel/selectGarageFinal"];

    [Fact]
    public void A_profile_file_that_cannot_be_written_is_said_once_play_goes_on_and_the_game_exits_cleanly()
    {
        // chattr needs an existing file, so a plain run creates the profile first.
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
        // Root ignores file modes; the immutable flag stops root too. Without chattr the in-process rows stand alone.
        if (!Chattr("+i", Profile)) return;
        try
        {
            string script = game.Script("play.txt", ["frames 30", .. PickLevelOne, "seconds 8", "quit"]);
            var run = game.Run("--headless", "--skip-splash", "--script", script, "--profile", Profile);

            Assert.True(run.ExitCode == 0, run.ToString());
            // One matching line is required and no more, however many saves fail during the level.
            Assert.Single(run.Errors.Split('\n'), l => l.Contains("could not be saved: it or its folder is read-only") && l.Contains("Play goes on"));
            // A separate message at the end tells the player that the progress is lost on
            // quitting; it too may appear only once.
            Assert.Single(run.Errors.Split('\n'), l => l.Contains("Quitting with progress that could not be saved"));
            Assert.True(NoStackTrace(run), run.Errors);
        }
        finally
        {
            // Not even root can write or delete an immutable file, so the flag has to go whatever
            // the outcome, both for the next run and for removing the test's files.
            Chattr("-i", Profile);
        }
        // Writable again: the next run saves.
        string again = game.Script("again.txt", ["frames 30", .. PickLevelOne, "seconds 4", "quit"]);
        var next = game.Run("--headless", "--skip-splash", "--script", again, "--profile", Profile);
        Assert.True(next.ExitCode == 0 && !next.Errors.Contains("could not be saved"), next.ToString());
        // Read-only mode keeps the check from creating or changing the profile it inspects.
        using var db = new SqliteConnection($"Data Source={Profile};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var q = db.CreateCommand();
        q.CommandText = "SELECT value FROM profile WHERE key = 'LevelLoaded'";
        // SQLite integers come back as long in an object, so the expected value has to be 1L; a
        // plain 1 would not be equal.
        Assert.Equal(1L, q.ExecuteScalar());
    }

    /// <summary>
    /// Parses the ads settings in the test's own copy of the content, lets the caller change the
    /// tree in place, and writes it back. The edit takes effect only for runs started afterwards.
    /// </summary>
    static string EditAds(GameProcess game, Action<JsonObject> edit)
    {
        string content = game.OwnContent();
        string ads = Path.Combine(content, "settings", "ads.json");
        var j = JsonNode.Parse(File.ReadAllText(ads))!.AsObject();
        edit(j);
        File.WriteAllText(ads, j.ToJsonString());
        return ads;
    }

    [Theory]
    [InlineData("units", "ads.json: units is null; the shipped values are used.")]
    [InlineData("network", "ads.json: network is null; the shipped values are used.")]
    public void A_null_settings_section_falls_back_to_the_shipped_values_with_one_warning(string section, string said)
    {
        // Assigning null keeps the key and writes an explicit JSON null, which is a different case
        // from a missing section.
        EditAds(game, j => j[section] = null);

        var headless = game.Run("--headless", "--frames", "5", "--profile", Profile);
        Assert.True(headless.ExitCode == 0, headless.ToString());
        Assert.Single(File.ReadAllLines(game.PathOf("p/debug.log")), l => l.Contains(said));
    }

    [Fact]
    public void A_settings_number_out_of_bounds_is_a_clear_start_up_error_in_the_window_and_the_log()
    {
        // One billion seconds is far above the limit of 30, while the value remains a valid JSON
        // number. The rejection therefore comes from the range check and not from parsing.
        EditAds(game, j => j["network"]!["interstitialCloseSeconds"] = 1e9);
        const string said = "ads.json: network.interstitialCloseSeconds must be at most 30 seconds";

        string shot = game.PathOf("settings.png");
        var windowed = game.Run("--frames", "20", "--screenshot", shot, "--profile", Profile);
        Assert.True(windowed.ExitCode == 3, windowed.ToString());
        Assert.Contains(said, windowed.Errors);
        Assert.True(NoStackTrace(windowed), windowed.Errors);
        Assert.True(ShowsStartupError(shot));
        Assert.Contains(said, File.ReadAllText(game.PathOf("p/debug.log")));

        // The same settings must stop a run without a window as well, with the same exit code.
        var headless = game.Run("--headless", "--frames", "5", "--profile", Profile);
        Assert.True(headless.ExitCode == 3, headless.ToString());
    }

    [Fact]
    public void A_level_with_a_prop_without_a_kind_lands_on_the_menu_with_a_notice()
    {
        string content = game.OwnContent();
        string level = Path.Combine(content, "levels", "level-001.json");
        var j = JsonNode.Parse(File.ReadAllText(level))!.AsObject();
        // Takes the kind from the first prop only, which is why the expected message names
        // props[0].
        j["props"]![0]!.AsObject().Remove("kind");
        File.WriteAllText(level, j.ToJsonString());

        string shot = game.PathOf("notice.png");
        // A first run asks for consent at once; the answer clears the form off the picture.
        string script = game.Script("broken.txt", "frames 3", "consent decline", "frames 17", "screenshot " + shot, "buttons", "quit");
        var run = game.Run("--level", "1", "--script", script, "--profile", Profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("level-001.json: props[0].kind: is required", run.Errors);
        // The script's buttons step lists what can be clicked, so finding Play there proves that
        // the game went back to the menu.
        Assert.Contains("button Menu/mainPanel/Menu/Play", run.Output);
        // The toast: a dark card with an amber edge below the menu's top bar.
        var p = Picture.Load(shot);
        // A strip only 4 pixels wide, x 229 to 232 and y 160 to 219, so that the edge's colour is
        // not thinned out by the card beside it.
        var edge = p.Mean(229, 160, 4, 60);
        // High red and green with low blue is amber; a grey or white area fails on blue or on red.
        Assert.True(edge.R > 170 && edge.G > 120 && edge.B < 90, $"toast edge {edge}");
    }

    [Fact]
    public void Another_programs_database_given_as_the_profile_is_refused_untouched()
    {
        Directory.CreateDirectory(game.PathOf("p"));
        // A valid SQLite file with a foreign table: the game has to refuse it for its content, not
        // for damage.
        using (var db = new SqliteConnection($"Data Source={Profile};Pooling=False"))
        {
            db.Open();
            using var c = db.CreateCommand();
            c.CommandText = "CREATE TABLE invoices(id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices VALUES (1, 9.5);";
            c.ExecuteNonQuery();
        }
        // Read once the connection is closed, so the bytes are the finished file and can be
        // compared after the run.
        var bytes = File.ReadAllBytes(Profile);

        var run = game.Run("--headless", "--frames", "5", "--profile", Profile);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("not a game profile", run.Errors);
        Assert.Contains("table invoices", run.Errors);
        Assert.Equal(bytes, File.ReadAllBytes(Profile));
        // A refused file must not be left with a lock beside it either.
        Assert.False(File.Exists(Profile + ".lock"));
    }

    [Theory]
    [InlineData("folder", false)]
    [InlineData("under-a-file", false)]
    [InlineData("not-png", false)]
    [InlineData("folder", true)]
    public void A_screenshot_that_cannot_be_written_is_an_error_with_a_non_zero_exit(string kind, bool fromScript)
    {
        // All the obstacles are set up for every case: a folder that has the picture's name, and a
        // plain file standing where a folder would be needed. The third path could be written to,
        // but its extension is not png.
        Directory.CreateDirectory(game.PathOf("shots.png"));
        File.WriteAllText(game.PathOf("blocker"), "a file");
        string path = kind switch
        {
            "folder" => game.PathOf("shots.png"),
            "under-a-file" => game.PathOf("blocker/shot.png"),
            _ => game.PathOf("shot.bmp"),
        };

        // Both ways of asking for a picture are covered. In the script the failed step is followed
        // by more frames and a quit, and the exit code must still be 5.
        var run = fromScript
            ? game.Run("--sandbox", "--script", game.Script("shot.txt", "frames 5", "screenshot " + path, "frames 5", "quit"), "--profile", Profile)
            : game.Run("--sandbox", "--frames", "5", "--screenshot", path, "--profile", Profile);

        Assert.True(run.ExitCode == 5, run.ToString());
        Assert.Contains("cannot write the screenshot", run.Errors);
        Assert.True(NoStackTrace(run), run.Errors);
    }

    [Fact]
    public void A_store_link_in_the_window_opens_through_the_system_opener_with_the_address_as_one_argument()
    {
        string bin = game.PathOf("bin");
        Directory.CreateDirectory(bin);
        string record = game.PathOf("opened.txt");
        StandInOpener.Write(Path.Combine(bin, "xdg-open"), record);
        game.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");

        // The pause panel's cards link to the store pages; ask the game which one it shows.
        // The pause panel's interstitial closes as it shows; the first run's window asks for consent first.
        string[] toPause = ["seconds 2", "click HUD/SkipIntro", "seconds 1", "ad close", "click HUD/Controls/Pause", "seconds 1"];
        var listed = game.Run("--level", "3", "--script", game.Script("list.txt", ["frames 3", "consent decline", .. toPause, "buttons", "quit"]), "--profile", Profile);
        // Picks the first listed button whose path contains Ads/ and ends in /Open, then cuts off
        // the word in front: "button A/Ads/B/Open" becomes "A/Ads/B/Open". With no such button
        // First throws, and the test fails here.
        string card = listed.Output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("button ", StringComparison.Ordinal) && l.Contains("Ads/", StringComparison.Ordinal) && l.EndsWith("/Open", StringComparison.Ordinal))["button ".Length..];

        // No consent step this time, because the listing run already gave the answer on the same
        // profile.
        var run = game.Run("--level", "3", "--script", game.Script("open.txt", [.. toPause, "click " + card, "seconds 1", "quit"]), "--profile", Profile);
        Assert.True(run.ExitCode == 0, run.ToString());
        // The opener is a process of its own and may write its record after the game has ended,
        // hence the wait.
        var opened = Assert.Single(StandInOpener.WaitForRuns(record, 1, TimeSpan.FromSeconds(30)));
        // The pattern spans the whole record and allows one bracketed address with nothing before
        // or after it.
        Assert.Matches(@"^\[https://curbside\.example/store/[a-z-]+\]$", opened);
    }

    /// <summary>
    /// False when chattr is not installed, and also when it exits with an error, for example
    /// because the user lacks the right or the file system does not support the flag.
    /// </summary>
    static bool Chattr(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
