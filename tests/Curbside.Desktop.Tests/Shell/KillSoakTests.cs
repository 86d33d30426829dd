using Curbside.KillSoak;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A few headless rounds of the kill soak; tools/Curbside.KillSoak runs a hundred and more, windowed too, on demand.</summary>
public sealed class KillSoakTests
{
    [Fact]
    public void The_executable_killed_in_the_menu_and_in_levels_always_leaves_a_sound_profile_with_what_was_committed()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-soak-").FullName;
        var output = new StringWriter();
        try
        {
            int result = Soak.Run(new SoakOptions { Kills = 8, Seed = 11, Folder = folder, WindowedShare = 0 }, output);
            Assert.True(result == 0, output.ToString());
            Assert.Contains("all 8 kills left a sound profile", output.ToString());
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
