using Curbside.Desktop.Window;

namespace Curbside.Desktop.Tests.Window;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]  // room to spare: the size the game is laid out for
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1088, 612)]   // a 720p screen: 85 % of it, still 16:9
    [InlineData(1366, 768, 1152, 648)]
    [InlineData(1280, 1024, 1088, 612)]  // a 5:4 screen: the width decides
    [InlineData(800, 600, 672, 378)]
    [InlineData(0, 0, 1280, 720)]        // monitor unknown
    public void The_window_fits_the_monitor_at_16_9(int monitorW, int monitorH, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.For(monitorW, monitorH));
        if (monitorW > 0)
        {
            Assert.True(w <= monitorW * WindowSize.MonitorShare && h <= monitorH * WindowSize.MonitorShare);
            Assert.Equal(w * 9, h * 16);
        }
    }

    [Theory]
    [InlineData(1920, 1080, 1600, 900, 1600, 900)]  // the player's own size comes back
    [InlineData(1280, 720, 1920, 1080, 1088, 612)]  // moved to a smaller screen: fitted again
    [InlineData(1920, 1080, 200, 100, 1280, 720)]   // below the smallest window: not used
    public void A_remembered_size_is_used_while_it_fits(int monitorW, int monitorH, int savedW, int savedH, int w, int h) =>
        Assert.Equal((w, h), WindowSize.For(monitorW, monitorH, new WindowSettings(savedW, savedH, false)));

    [Fact]
    public void The_settings_file_keeps_size_and_full_screen_and_a_bad_file_is_ignored()
    {
        string folder = Path.Combine(Path.GetTempPath(), "curbside-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Null(WindowSettings.Load(folder));
            Assert.True(new WindowSettings(1600, 900, true).Save(folder));
            Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(folder));

            File.WriteAllText(Path.Combine(folder, WindowSettings.FileName), "{ not json");
            Assert.Null(WindowSettings.Load(folder));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
