/*
 * Checks that one profile file admits one open game at a time, whichever path names it, and what
 * becomes of the lock when it cannot be taken. Each test starts from a profile that the
 * constructor has created and closed again, in a temp folder of its own. The path tests go through
 * ProfileStoreOpener, while the tests of the identity lock call ProfileLock.Acquire directly,
 * because it lets them choose the lock folder.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

/// <summary>One game per profile file, whichever path reaches it.</summary>
public sealed class ProfileLockTests : IDisposable
{
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));
    private readonly TempFolder folder = new();
    private readonly string path;

    public ProfileLockTests()
    {
        path = folder.File("profile.db");
        // The links need an existing file to point at, and it must be closed again or the tests'
        // own first open would be refused.
        ProfileStoreOpener.Open(path, clock).Store.Dispose();
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> OtherWays => ["symbolic link", "linked folder", "hard link", "dotted path"];

    private string OtherWay(string way)
    {
        switch (way)
        {
            case "symbolic link":
                var link = folder.File("link.db");
                File.CreateSymbolicLink(link, path);
                return link;
            case "linked folder":
                var linkedFolder = folder.File("elsewhere");
                Directory.CreateSymbolicLink(linkedFolder, folder.Path);
                return System.IO.Path.Combine(linkedFolder, "profile.db");
            // A hard link has no target to resolve: both names are equally the file, so comparing
            // resolved paths cannot tell that they meet.
            case "hard link":
                Directory.CreateDirectory(folder.File("other"));
                var hard = folder.File("other/profile.db");
                Assert.Equal(0, HardLink.Make(path, hard));
                return hard;
            default:
                // For a folder /tmp/x this gives /tmp/x/./../x/profile.db, which differs as text
                // but leads to the same file.
                return System.IO.Path.Combine(folder.Path, ".", "..", System.IO.Path.GetFileName(folder.Path), "profile.db");
        }
    }

    [Theory]
    [MemberData(nameof(OtherWays))]
    public void ASecondGameThroughAnotherPathToTheSameFileIsRefused(string way)
    {
        var other = OtherWay(way);
        using (var first = ProfileStoreOpener.Open(path, clock).Store)
        {
            var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(other, clock));
            Assert.Equal(ProfileProblem.InUse, ex.Problem);
            Assert.Contains("in use by another Curbside game", ex.Message);
        }

        // The other way opens the same progress once the first game is gone.
        using (var first = ProfileStoreOpener.Open(path, clock).Store)
        {
            // There is no Commit here, so the read below also relies on Dispose saving what is
            // pending.
            first.SetInt("Coins", 1500);
        }

        using var again = ProfileStoreOpener.Open(other, clock).Store;
        Assert.Equal(1500, again.GetInt("Coins"));
    }

    [Fact]
    public void ALockThatIsAFolderRefusesTheProfileWithTheReason()
    {
        File.Delete(path + ".lock");
        Directory.CreateDirectory(path + ".lock");

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path, clock));

        Assert.Equal(ProfileProblem.LockUnavailable, ex.Problem);
        Assert.Contains($"its lock {path}.lock is a folder", ex.Message);
    }

    [Fact]
    public void AnIdentityLockFolderOfAnotherUserRefusesTheProfile()
    {
        var foreign = folder.File("runtime");
        Directory.CreateDirectory(foreign);
        Assert.Equal(0, HardLink.Own(foreign, 65534));
        // Running as user 65534, the folder would be the test's own and nothing would be refused.
        if (FileIdentity.CurrentUser == 65534) return;

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileLock.Acquire(path, () => foreign));

        Assert.Equal(ProfileProblem.LockUnavailable, ex.Problem);
        Assert.Contains("belongs to another user", ex.Message);
        // Refused, it holds nothing: the profile opens with a usable lock folder.
        ProfileLock.Acquire(path, () => folder.File("mine")).Dispose();
    }

    [Fact]
    public void TheIdentityLockGoesWhenTheGameCloses()
    {
        var runtime = folder.File("runtime");
        using (var held = ProfileLock.Acquire(path, () => runtime))
        {
            Assert.NotNull(held.IdentityPath);
            Assert.True(File.Exists(held.IdentityPath));
        }

        // GetFiles throws on a missing folder, and the test never creates this one, so acquiring
        // the lock has to make it and disposing has to leave it behind empty.
        Assert.Empty(Directory.GetFiles(runtime));
    }
}
