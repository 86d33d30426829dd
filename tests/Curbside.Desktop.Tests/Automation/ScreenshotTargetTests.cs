/*
 * Checks that ScreenshotTarget.Check returns null for a path that can be written and the reason
 * for one that cannot. xUnit makes a new instance for each case, so each gets its own temporary
 * folder, deleted again by Dispose.
 */
using Curbside.Desktop.Automation;

namespace Curbside.Desktop.Tests.Automation;

public sealed class ScreenshotTargetTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-shot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("shot.png", null)]
    [InlineData("new/deeper/shot.png", null)]
    [InlineData("afolder", "it is a folder")]
    [InlineData("afile/shot.png", "cannot write the screenshot")]
    [InlineData("shot.jpg", "the name must end in .png")]
    public void A_screenshot_path_is_proved_writable_before_anything_is_drawn(string relative, string? problem)
    {
        // Folders exist under both names, so the afolder case meets a folder whether or not .png
        // is added to it.
        Directory.CreateDirectory(Path.Combine(folder, "afolder.png"));
        Directory.CreateDirectory(Path.Combine(folder, "afolder"));
        File.WriteAllText(Path.Combine(folder, "afile"), "a file where a folder should be");
        string path = Path.Combine(folder, relative);

        string? said = ScreenshotTarget.Check(path);
        if (problem is null)
        {
            Assert.Null(said);
            Assert.False(File.Exists(path)); // the check leaves no empty picture behind
        }
        else
        {
            Assert.NotNull(said);
            Assert.Contains(problem, said);
        }
    }
}
