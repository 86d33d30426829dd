/*
 * Checks how key bindings and steering feel pass between the profile and the game. Bindings are
 * one string per action, with keyboard keys before a bar and pad buttons after it, and each half
 * is judged on its own when read. Steering values are plain numbers brought onto a step in range
 * on reading. Most tests use a store in memory; the last goes through a real file and opens it
 * twice.
 */
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Settings;

/// <summary>The bindings and steering feel as the profile keeps them, garbage included.</summary>
public sealed class ControlSettingsTests
{

    [Fact]
    public void A_missing_profile_reads_as_the_defaults_and_a_saved_table_reads_back_the_same()
    {
        var profile = new MemoryProfileStore();
        Assert.True(ControlSettings.Bindings(profile).SameAs(DriveBindings.Defaults));

        // Slot 0 is the first keyboard key and slot 1 the second. Gas starts as W,Up, so replacing
        // slot 0 gives I,Up and leaves the pad half alone.
        var table = DriveBindings.Defaults.WithKey(DriveAction.Gas, 0, Key.I).WithPad(DriveAction.Camera, Key.PadLStick).WithKey(DriveAction.Pause, 1, Key.P);
        ControlSettings.Save(profile, table);
        Assert.Equal("I,Up|PadRT,PadA,PadUp", profile.GetString("Bind.Gas"));
        Assert.Equal("Escape,P|PadStart", profile.GetString("Bind.Pause"));
        Assert.True(ControlSettings.Bindings(profile).SameAs(table));
    }

    [Fact]
    public void A_huge_binding_is_said_in_one_short_line()
    {
        var profile = new MemoryProfileStore();
        // A damaged value can be any length, so the log line must give the character count instead
        // of quoting all of it.
        profile.SetString("Bind.Gas", new string('W', 20_000_000));
        var log = new MemoryLog();

        ControlSettings.Bindings(profile, log);

        var line = Assert.Single(log.Lines);
        Assert.True(line.Length < 400, line);
        Assert.Contains("(20000000 characters)", line);
    }

    [Theory]
    [InlineData("Zz,Up|PadRT", "keys")]        // a name that is no key
    [InlineData("W,Up|PadQ", "pads")]          // no such pad button
    [InlineData("W,PadA|PadRT", "keys")]       // a pad button among the keys
    [InlineData("W,Up|S", "pads")]             // a key among the pad buttons
    [InlineData("W,Up,I|PadRT", "keys")]       // three keyboard slots
    [InlineData("12|PadRT", "keys")]           // a number is not a name
    [InlineData("no bar at all", "both")]
    public void A_bad_part_falls_back_to_its_default_with_one_log_line(string stored, string bad)
    {
        var profile = new MemoryProfileStore();
        profile.SetString("Bind.Gas", stored);
        var log = new MemoryLog();

        var table = ControlSettings.Bindings(profile, log);
        ControlSettings.Bindings(profile, log); // a second level start says nothing more

        // The warning names the key, quotes the stored text and says what gas goes back to, so a
        // player can find and mend the entry.
        var line = Assert.Single(log.Lines);
        Assert.Contains("Bind.Gas", line);
        Assert.Contains(stored, line);
        Assert.Contains("gas goes back to W,Up|PadRT,PadA,PadUp", line);
        // The conditions are negated so that "both" checks the two halves against the defaults.
        // For "W,Up,I|PadRT" the bad half is the keys: they return to W and Up, while the pads
        // stay at the single stored PadRT instead of the three default buttons.
        if (bad != "pads") Assert.Equal(DriveBindings.Defaults.Keys(DriveAction.Gas), table.Keys(DriveAction.Gas));
        if (bad != "keys") Assert.Equal(DriveBindings.Defaults.Pads(DriveAction.Gas), table.Pads(DriveAction.Gas));
        if (bad == "pads") Assert.Equal([Key.W, Key.Up], table.Keys(DriveAction.Gas));
        if (bad == "keys") Assert.Equal([Key.PadRT], table.Pads(DriveAction.Gas));
        // The other actions are untouched.
        Assert.Equal(DriveBindings.Defaults.Keys(DriveAction.Brake), table.Keys(DriveAction.Brake));
    }

    /// <summary>
    /// The keyboard half fills two slots, with None for an empty one, while the pad half is a list
    /// that may be empty. So "|" reads as two None keys and no pads. Case and surrounding spaces
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData("None,Up|", new[] { Key.None, Key.Up }, new Key[0])]
    [InlineData(" w , up |padrt", new[] { Key.W, Key.Up }, new[] { Key.PadRT })]
    [InlineData("|", new[] { Key.None, Key.None }, new Key[0])]
    public void Empty_slots_and_loose_spelling_are_kept_without_a_word(string stored, Key[] keys, Key[] pads)
    {
        var profile = new MemoryProfileStore();
        profile.SetString("Bind.Gas", stored);
        var log = new MemoryLog();
        var table = ControlSettings.Bindings(profile, log);
        Assert.Empty(log.Lines);
        Assert.Equal(keys, table.Keys(DriveAction.Gas));
        Assert.Equal(pads, table.Pads(DriveAction.Gas));
    }

    /// <summary>
    /// Values are held to 50 to 150 and moved to the nearest step of 25: 140 is 10 from 150 but 15
    /// from 125, so it reads as 150. Zero is the exception and reads as the default 100, while -3
    /// goes to the lower end.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(50, 50)]
    [InlineData(125, 125)]
    [InlineData(140, 150)]
    [InlineData(400, 150)]
    [InlineData(-3, 50)]
    public void The_steering_feel_reads_as_a_step_inside_50_to_150(int stored, int percent)
    {
        var profile = new MemoryProfileStore();
        profile.SetInt("SteerSensitivity", stored);
        profile.SetInt("SelfCentring", stored);
        Assert.Equal(percent, ControlSettings.SensitivityPercent(profile));
        Assert.Equal(percent, ControlSettings.CentringPercent(profile));
    }

    [Theory]
    [InlineData(100, 1, 125)]
    [InlineData(150, 1, 150)]
    [InlineData(50, -1, 50)]
    [InlineData(75, -1, 50)]
    public void A_step_moves_25_points_and_stops_at_the_ends(int from, int by, int to) =>
        Assert.Equal(to, ControlSettings.StepFeel(from, by));

    [Fact]
    public void Bindings_saved_to_a_profile_file_are_there_when_the_game_opens_it_again()
    {
        // A fresh folder name for each run keeps tests running side by side away from each other's
        // file.
        string folder = Path.Combine(Path.GetTempPath(), "curbside-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "profile.db");
        try
        {
            // The first store is closed at the end of this block, so the second one has to get its
            // values from the file and not from memory.
            using (var first = ProfileStoreOpener.Open(path).Store)
            {
                ControlSettings.Save(first, DriveBindings.Defaults.WithKey(DriveAction.Gas, 0, Key.I));
                first.SetInt("SteerSensitivity", 75);
                first.Commit();
            }
            // Declared inside the try, so the store is closed before the finally block deletes the
            // folder; an open file can stop the deletion on Windows.
            using var again = ProfileStoreOpener.Open(path).Store;
            Assert.Equal(DriveAction.Gas, ControlSettings.Bindings(again).Owner(Key.I));
            Assert.Null(ControlSettings.Bindings(again).Owner(Key.W));
            Assert.Equal(75, ControlSettings.SensitivityPercent(again));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
