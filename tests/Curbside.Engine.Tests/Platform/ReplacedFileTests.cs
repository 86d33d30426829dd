/*
 * Checks that ReplacedFile.WriteAllText puts the new content in place and leaves no extra file,
 * whether it succeeds or fails. Each test has its own temporary folder, so listing the folder
 * shows anything left over.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

public sealed class ReplacedFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-replaced-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_file_is_replaced_whole_and_nothing_is_left_beside_it()
    {
        string path = Path.Combine(folder, "ad-consent.json");
        ReplacedFile.WriteAllText(path, "old");
        ReplacedFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_of_that_name_fails_the_write_and_leaves_no_temporary_file()
    {
        string path = Path.Combine(folder, "ad-consent.json");
        Directory.CreateDirectory(path);

        var e = Assert.Throws<IOException>(() => ReplacedFile.WriteAllText(path, "{}"));

        Assert.Contains("is a folder", e.Message);
        // The folder in the way is still there too: a failed write does not remove it.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }
}
