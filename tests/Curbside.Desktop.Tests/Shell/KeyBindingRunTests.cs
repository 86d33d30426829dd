using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A key rebound on the settings' KEYS page, then driven with in a second run of the game on the same profile.</summary>
public sealed class KeyBindingRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gas_rebound_to_I_in_one_run_drives_level_1_in_the_next_and_W_no_longer_does()
    {
        string profile = game.PathOf("rebind/profile.db");
        string rebind = game.Script("rebind.txt",
        [
            "seconds 2",
            MenuSteps.CloseGift,
            "seconds 0.5",
            // The level-start boards are up on a first run; the daily hint after them waits under the settings.
            .. MenuSteps.PastTheBoards,
            "click Menu/TopBar/setting",
            "click Menu/settingPanel/Tab4",
            "click Menu/settingPanel/Page4/Rows/GasRow/Key0",
            "frames 3",
            "press I", "frames 3", "release I",
            "frames 3",
            "quit",
        ]);
        var first = game.Run("--headless", "--skip-splash", "--offline", "--script", rebind, "--profile", profile);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Equal("I,Up|PadRT,PadA,PadUp", ProfileFile.Read(profile).GetValueOrDefault("Bind.Gas"));

        string drive = game.Script("drive.txt",
            "seconds 1",
            "press Enter", "frames 3", "release Enter", // skips the intro flight
            "seconds 1",
            "position Vehicles/Vehicle0",
            "hold W 2",
            "position Vehicles/Vehicle0",
            "hold I 2",
            "position Vehicles/Vehicle0",
            "quit");
        var second = game.Run("--headless", "--level", "1", "--offline", "--script", drive, "--profile", profile);
        Assert.True(second.ExitCode == 0, second.ToString());
        var z = Regex.Matches(second.Output, @"position Vehicles/Vehicle0 \S+ \S+ (\S+)").Select(m => float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(3, z.Count);
        Assert.Equal(z[0], z[1]);
        Assert.True(z[2] > z[1] + 3f, $"I drives the car: {z[1]} → {z[2]}");
    }
}
