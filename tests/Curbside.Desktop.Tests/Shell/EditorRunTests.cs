/*
 * Drives the built game and the level tool as separate processes and judges them only by what they
 * leave behind. A test writes its level and a command script into the scratch folder and passes
 * both to the game on its command line. It then reads the exit code, the printed texts, the
 * profile, the event log and the level files. The exit code is checked first with the whole output
 * as its message, so a crashed run shows its own errors rather than a missing text. Later checks
 * depend on where the script asked for its dumps, so script steps and assertions have to be
 * changed together.
 */
using System.Diagnostics;
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// The level editor driven as a player drives it: a test drive and back, the level passed round through MY LEVELS,
/// played from its file, and proved by the level tool.
/// </summary>
public sealed class EditorRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    /// <summary>
    /// Node paths as the "texts" command prints them, so a renamed node in the editor's interface
    /// breaks these lookups.
    /// </summary>
    const string Proof = "EditorUi/Bottom/Proof", Message = "EditorUi/Bottom/Message", Status = "EditorUi/Top/Status", Name = "EditorUi/Top/Name";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own scratch folder
    /// and environment variables, while the display is shared through the class fixture.
    /// </summary>
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_over_the_level_zooms_in_and_over_a_panel_does_nothing()
    {
        string profile = game.PathOf("wheel/profile.db");
        string level = EditorLevels.Publish(profile, EditorLevels.FirstLevel("Wheel lot"));
        // 12 canvas units a metre at first: 192 units above the middle is 16 m up the lot, nearer once zoomed in.
        string script = game.Script("wheel.txt", "frames 3", "pointer 200 540", "wheel 3", "frames 2", "tap 960 348", "texts",
            "pointer 960 540", "wheel 3", "frames 2", "tap 960 348", "texts", "quit");

        var run = game.Run("--headless", "--editor", level, "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        // One status line comes from each "texts" step, in script order. Single throws unless a
        // line has exactly one cursor part, so a changed status layout fails here instead of being
        // skipped.
        var cursors = run.Output.Split('\n').Where(l => l.StartsWith($"text {Status} | ", StringComparison.Ordinal))
            .Select(l => l.Split(" · ").Single(p => p.StartsWith("cursor ", StringComparison.Ordinal))).ToList();
        Assert.Equal(["cursor 0.0, 16.0", "cursor 0.0, 9.8"], cursors);
    }

    [Fact]
    public void A_test_drive_from_the_editor_plays_the_level_and_comes_back_to_the_editor_as_it_was_keeping_nothing()
    {
        string profile = game.PathOf("drive/profile.db");
        string level = EditorLevels.Publish(profile, EditorLevels.FirstLevel("Drive lot"));
        // Pan is chosen before the drive so that there is an editor state to lose: "panning" in
        // the last status shows that the tool came back along with the level. The "buttons" step
        // falls in the middle of the drive, and its Pause button proves that the level really was
        // being played.
        string script = game.Script("drive.txt", "frames 5", "click EditorUi/Tools/Pan", "click EditorUi/Bottom/Actions/TestDrive",
            "seconds 2", "click HUD/SkipIntro", "seconds 1", "buttons", "click HUD/Controls/Pause", "frames 2",
            "click HUD/PausePanel/Menu", "seconds 1", "texts", "quit");

        var run = game.Run("--headless", "--editor", level, "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("button HUD/Controls/Pause", run.Output);
        Assert.Equal("Drive lot", EditorLevels.LastText(run.Output, Name));
        var status = EditorLevels.LastText(run.Output, Status);
        Assert.Contains("7 props", status);
        Assert.Contains("panning", status);
        var values = ProfileFile.Read(profile);
        Assert.False(values.ContainsKey(CustomPlay.StarsKey("drive-lot")), "a test drive keeps no record");
        // A profile without a Coins entry counts as zero, so both "never written" and "written as
        // 0" pass.
        Assert.Equal("0", values.GetValueOrDefault("Coins", "0"));
        // Contains is meant broadly here: it catches LevelStart and CustomLevelStart alike, since
        // a test drive may log neither.
        Assert.DoesNotContain(EventLog.Read(profile), e => e.Contains("Level", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_exported_deleted_and_imported_back_through_my_levels_is_in_the_list_again()
    {
        string profile = game.PathOf("list/profile.db");
        string level = EditorLevels.Publish(profile, EditorLevels.FirstLevel("Shared lot"));
        string documents = game.PathOf("documents");
        // Has to be set before Run, which copies these variables into the process as it starts it.
        // It also keeps the export inside the scratch folder.
        game.Environment["XDG_DOCUMENTS_DIR"] = documents;
        const string Panel = "Menu/myLevelsPanel";
        // Three "texts" steps follow the export, the delete and the import, which gives the three
        // messages checked below in that order.
        string script = game.Script("list.txt", ["seconds 2", MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Menu/Play", "seconds 1", "click Menu/mode_panel/MyLevels",
            "seconds 1", $"click {Panel}/Rows/Row0", $"click {Panel}/Actions/Export", "frames 2", "texts",
            $"click {Panel}/Actions/Delete", "frames 2", $"click {Panel}/Confirm/Card/Yes", "frames 2", "texts",
            $"click {Panel}/Actions/Import", "frames 2", "texts", "quit"]);

        var run = game.Run("--headless", "--skip-splash", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        var said = run.Output.Split('\n').Where(l => l.StartsWith($"text {Panel}/Message | ", StringComparison.Ordinal)).ToList();
        string exported = Path.Combine(documents, LevelExchange.FolderName, "shared-lot.json");
        Assert.Equal(3, said.Count);
        Assert.Contains("Exported to " + exported, said[0]);
        Assert.Contains("is deleted", said[1]);
        Assert.Contains("is in your levels", said[2]);
        Assert.Contains($"text {Panel}/Empty | ", run.Output);
        Assert.Equal("Shared lot", EditorLevels.LastText(run.Output, $"{Panel}/Rows/Row0/Name"));
        Assert.Equal("Shared lot", CustomLevelFiles.ReadFile(exported).Layout.Name);
        Assert.True(File.Exists(level), "the import puts the level back in the library");
        // The exported file is read and written again before comparing, so its own formatting does
        // not matter; the library's file must match the writer's output to the character.
        Assert.Equal(CustomLevelFiles.Write(CustomLevelFiles.ReadFile(exported).Layout), File.ReadAllText(level));
    }

    [Fact]
    public void A_level_file_driven_by_the_autopilot_pays_a_replays_coins_and_keeps_its_own_stars_only()
    {
        string profile = game.PathOf("file/profile.db");
        // A two-frame run comes first so that the game has started once on this profile before
        // values are put into it.
        Assert.True(game.Run("--headless", "--frames", "2", "--profile", profile).ExitCode == 0);
        // Both values are non-zero on purpose: coins must grow from 250 and the star total must
        // stay at 100, and a reset to zero would show in either.
        ProfileFile.SetInt(profile, "Coins", 250);
        ProfileFile.SetInt(profile, "TotalStars", 100);
        string level = game.PathOf("autopilot-lot.json");
        File.WriteAllText(level, CustomLevelFiles.Write(EditorLevels.FirstLevel("Autopilot lot")));
        // These are the game's seconds. The headless run has to get through them within the 60 s
        // of real time that GameProcess allows.
        string script = game.Script("file.txt", "seconds 60", "quit");

        var run = game.Run("--headless", "--level-file", level, "--autopilot", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        var values = ProfileFile.Read(profile);
        Assert.Equal("3", values.GetValueOrDefault(CustomPlay.StarsKey("autopilot-lot")));
        Assert.True(int.Parse(values.GetValueOrDefault(CustomPlay.TimeKey("autopilot-lot"), "0"), System.Globalization.CultureInfo.InvariantCulture) > 0);
        // 250 from before plus 500 for the finished level.
        Assert.Equal("750", values.GetValueOrDefault("Coins"));
        Assert.Equal("100", values.GetValueOrDefault("TotalStars"));
        // Passes when the key is missing or holds "0"; any other value means that the custom level
        // was recorded as a numbered one.
        Assert.False(values.ContainsKey("LevelStar20") && values["LevelStar20"] != "0", "the world's numbered level keeps its own stars");
        var events = EventLog.Read(profile);
        Assert.Contains("CustomLevelStart", events);
        Assert.Contains("CustomLevelComplete", events);
        // StartsWith matters: "CustomLevelStart" contains "LevelStart" but does not begin with it,
        // so the custom events pass and the numbered levels' events fail.
        Assert.DoesNotContain(events, e => e.StartsWith("LevelStart", StringComparison.Ordinal) || e.StartsWith("LevelComplete", StringComparison.Ordinal));
    }

    /// <summary>
    /// The kind picks the layout and names the test's files; the reason is the opening of the text
    /// expected after "Not solvable: ".
    /// </summary>
    public static TheoryData<string, string> Unparkable => new()
    {
        { "walled", "The bay is walled in" },
        { "mover", "The moving car reaches the end of its path after" },
    };

    [Theory]
    [MemberData(nameof(Unparkable))]
    public void A_level_no_car_can_park_says_why_and_is_not_published(string kind, string reason)
    {
        string profile = game.PathOf(kind + "/profile.db");
        string file = game.PathOf(kind + ".json");
        File.WriteAllText(file, CustomLevelFiles.Write(kind == "walled" ? WalledInBay() : QuickMover()));

        var run = game.Run("--headless", "--editor", file, "--script", PublishScript(kind), "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("Not solvable: " + reason, EditorLevels.LastText(run.Output, Proof));
        var message = EditorLevels.LastText(run.Output, Message);
        Assert.StartsWith("Not published", message);
        Assert.Contains(reason, message);
        // The folder itself must be absent, a stricter check than looking for one file name.
        Assert.False(Directory.Exists(game.PathOf(kind + "/levels")), "nothing is published");
    }

    /// <summary>A car that races down the lot and is gone before anyone could park.</summary>
    static LevelLayout QuickMover() => LevelDocument.Blank("Too quick", Surrounding.Park) with
    {
        Props = [new WayPointMoverProp { Position = new(15, -25), Size = CarStyles.Footprint(4), Speed = 30, Points = [new(15, 25)] }],
    };

    [Fact]
    public void A_bay_too_short_for_the_pickup_is_published_for_the_others_and_says_so()
    {
        string profile = game.PathOf("short/profile.db");
        var layout = EditorLevels.FirstLevel("Short bay");
        // Only the length changes, from 5.4 to 4.8; the width of 2.8 is kept, so length alone
        // rules out the pickup.
        layout = layout with { Spot = layout.Spot with { Size = new Vector2(2.8f, 4.8f) } };
        string file = game.PathOf("short-bay.json");
        File.WriteAllText(file, CustomLevelFiles.Write(layout));

        var run = game.Run("--headless", "--editor", file, "--script", PublishScript("short"), "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("not for Pickup", EditorLevels.LastText(run.Output, Proof));
        Assert.StartsWith("Published", EditorLevels.LastText(run.Output, Message));
        Assert.True(File.Exists(game.PathOf("short/levels/short-bay.json")));
    }

    [Fact]
    public void The_editor_opened_on_a_damaged_file_names_the_file_and_the_field_on_screen_and_starts_a_new_level()
    {
        string profile = game.PathOf("damaged/profile.db");
        var layout = EditorLevels.FirstLevel("Tiny bay");
        string file = game.PathOf("tiny-bay.json");
        // The writer accepts a bay of 1.9 by 3.8 and the file is well-formed JSON; it is the
        // reader that refuses the size when the editor opens it.
        File.WriteAllText(file, CustomLevelFiles.Write(layout with { Spot = layout.Spot with { Size = new Vector2(1.9f, 3.8f) } }));
        string script = game.Script("damaged.txt", "frames 5", "texts", "quit");

        var run = game.Run("--headless", "--editor", file, "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("Could not open tiny-bay.json: spot.size: ", EditorLevels.LastText(run.Output, Message));
        // The first level has 7 props, so 0 shows that nothing of the refused file was kept.
        Assert.Contains("0 props", EditorLevels.LastText(run.Output, Status));
    }

    /// <summary>
    /// P is held across a frame so that the game sees it go down before it comes up, and two more
    /// frames pass before the texts are read.
    /// </summary>
    string PublishScript(string name) => game.Script(name + ".txt", "frames 5", "press P", "frames 1", "release P", "frames 2", "texts", "quit");

    /// <summary>
    /// Exit code 1 covers both an unsolvable level and an unreadable file, so the expected text is
    /// what tells them apart.
    /// </summary>
    public static TheoryData<string, int, string> CheckedFiles => new()
    {
        { "proved", 0, "Proved for all five vehicles." },
        { "walled", 1, "walled in" },
        { "damaged", 1, "damaged.json: spot.size" },
    };

    [Theory]
    [MemberData(nameof(CheckedFiles))]
    public void The_level_tools_check_of_one_file_says_whether_it_is_proved(string kind, int exitCode, string said)
    {
        string file = game.PathOf(kind + ".json");
        string json = CustomLevelFiles.Write(kind == "walled" ? WalledInBay() : EditorLevels.FirstLevel("Checked lot"));
        if (kind == "damaged")
        {
            // The bay's size a word where two numbers belong.
            string good = "\"size\": [2.8, 5.4]";
            // Replace does nothing when the text is not found. Without this check, a change in the
            // writer's number format would leave the file undamaged and the failure hard to
            // understand.
            Assert.Contains(good, json);
            json = json.Replace(good, "\"size\": \"big\"", StringComparison.Ordinal);
        }
        File.WriteAllText(file, json);

        var (code, output) = LevelTool("check", file);

        Assert.True(code == exitCode, output);
        Assert.Contains(said, output);
    }

    static LevelLayout WalledInBay()
    {
        var doc = LevelDocument.New("Walled in");
        var bay = doc.Layout.Spot.Position;
        // Offsets from the bay's middle: a wall 2.5 to each side, and one turned by 90 degrees 4
        // beyond each end. Each placement must report Done, since a refused wall would leave a gap
        // and the level might be solvable.
        foreach (var (at, yaw) in new[] { (new Vector2(-2.5f, 0), 0f), (new Vector2(2.5f, 0), 0f), (new Vector2(0, -4f), 90f), (new Vector2(0, 4f), 90f) })
            Assert.True(doc.Place(PaletteItem.Wall, bay + at, yaw).Done);
        return doc.Layout;
    }

    static (int ExitCode, string Output) LevelTool(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Curbside.LevelTool.dll");
        Assert.True(File.Exists(dll), $"the level tool was not built beside the tests: {dll}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the tool runs. If they were read only after the wait, a full
        // pipe could block the tool and end in the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the level tool did not finish within 60 s");
        }
        process.WaitForExit();
        // Result waits for each stream to end. Errors are put after the normal output, not
        // interleaved, so one search covers both.
        return (process.ExitCode, output.Result + errors.Result);
    }
}
