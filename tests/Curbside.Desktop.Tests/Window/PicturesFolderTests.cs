/*
 * Checks where screenshots are saved and what their files are called. Each test gets a fresh
 * temporary folder as its home and hands PicturesFolder a lookup function in place of the real
 * environment, so the test itself decides what HOME and XDG_PICTURES_DIR say. Tests of the
 * desktop's own setting write user-dirs.dirs under that home before they ask for the folder.
 */
using Curbside.Desktop.Window;

namespace Curbside.Desktop.Tests.Window;

public sealed class PicturesFolderTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("curbside-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// HOME is answered first with the temporary folder. A name that is not listed gives null,
    /// since FirstOrDefault then returns an empty pair, so Env() stands for an environment with
    /// nothing but HOME set.
    /// </summary>
    Func<string, string?> Env(params (string Name, string Value)[] values) =>
        name => name == "HOME" ? home : values.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Without_any_setting_screenshots_go_to_Pictures_in_the_home_folder()
    {
        Assert.Equal(Path.Combine(home, "Pictures", "curbside"), PicturesFolder.Screenshots(Env()));
    }

    [Fact]
    public void The_environment_variable_wins_over_the_desktops_file()
    {
        WriteUserDirs("XDG_PICTURES_DIR=\"$HOME/Bilder\"");
        Assert.Equal("/srv/shots/curbside", PicturesFolder.Screenshots(Env(("XDG_PICTURES_DIR", "/srv/shots"))));
        Assert.Equal(Path.Combine(home, "Bilder", "curbside"), PicturesFolder.Screenshots(Env()));
    }

    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"")]      // relative: ignored
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"")]        // the home folder itself means "no pictures folder"
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"")]
    public void A_file_that_names_no_usable_pictures_folder_falls_back_to_Pictures(string line)
    {
        WriteUserDirs(line);
        Assert.Equal(Path.Combine(home, "Pictures", "curbside"), PicturesFolder.Screenshots(Env()));
    }

    [Fact]
    public void Two_screenshots_in_one_second_get_two_names()
    {
        var at = new DateTime(2027, 1, 4, 20, 30, 5);
        string first = PicturesFolder.FreeName(home, at);
        Assert.Equal("curbside-2027-01-04-203005.png", Path.GetFileName(first));
        // The name counts as taken only once a file has it, so the first must be written before
        // the second call can give "-2".
        File.WriteAllBytes(first, [1]);
        Assert.Equal("curbside-2027-01-04-203005-2.png", Path.GetFileName(PicturesFolder.FreeName(home, at)));
    }

    void WriteUserDirs(string line)
    {
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "# written by the desktop\n" + line + "\n");
    }
}
