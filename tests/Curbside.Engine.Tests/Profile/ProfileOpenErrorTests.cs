/*
 * Checks that a profile path that cannot serve as a file is refused with a `ProfileStoreException`
 * that carries the path and says what stands in the way.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class ProfileOpenErrorTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Tests run as root, which ignores file modes; a regular file where a folder should be stops anyone.
    [Theory]
    [InlineData("blocker/profile.db")]
    [InlineData("blocker/curbside/deeper/profile.db")]
    public void AFolderThatCannotBeCreatedNamesThePathAndTheBlocker(string relative)
    {
        var blocker = folder.File("blocker");
        // This file stands where both rows need a folder. In the second row `curbside` and
        // `deeper` are missing too, but the message must name `blocker`, the ancestor that really
        // stops the creation.
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(folder.Path, relative);

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path));
        Assert.Equal(path, ex.Path);
        Assert.Contains(path, ex.Message);
        Assert.Contains($"{blocker} is a file, not a folder", ex.Message);
    }

    [Fact]
    public void APathThatIsAFolderIsRefused()
    {
        var path = folder.File("profile.db");
        Directory.CreateDirectory(path);

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path));
        Assert.Equal(path, ex.Path);
        Assert.Equal($"Cannot use the profile at {path}: it is a folder, not a file.", ex.Message);
    }
}
