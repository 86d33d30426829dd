/*
 * Checks which changes `MemoryProfileStore` treats as committed and how it counts commits, using
 * `Reopen` to get a store that starts from the last commit.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class MemoryProfileStoreTests
{
    [Fact]
    public void CommitsAreCountedAndOnlyChangesAreWritten()
    {
        var store = new MemoryProfileStore();
        store.Commit();
        store.SetInt("Coins", 5);
        store.SetInt("Coins", 6);
        // Two writes to one key make one pending change.
        Assert.Equal(1, store.PendingCount);
        store.Commit();
        // The value equals the committed one, so nothing is pending. The commit that follows
        // raises `CommitCount` to 3 but, like the empty first commit, leaves `WrittenCommitCount`
        // at 1.
        store.SetInt("Coins", 6);
        store.Commit();

        Assert.Equal(3, store.CommitCount);
        Assert.Equal(1, store.WrittenCommitCount);
        Assert.Equal(0, store.PendingCount);
    }

    [Fact]
    public void ReopenKeepsOnlyWhatWasCommitted()
    {
        var store = new MemoryProfileStore();
        store.SetInt("Coins", 5);
        store.SetString("sysString", "then");
        store.Commit();
        store.SetInt("Coins", 9);
        store.SetInt("TotalStars", 100);

        var next = store.Reopen();
        Assert.Equal(5, next.GetInt("Coins"));
        Assert.Equal("then", next.GetString("sysString"));
        Assert.False(next.HasKey("TotalStars"));
        Assert.Equal(0, next.PendingCount);
        // The committed values must carry over a second reopening too, with no new commit in
        // between.
        Assert.Equal(5, next.Reopen().GetInt("Coins"));
    }

    [Fact]
    public void DisposeCommits()
    {
        var store = new MemoryProfileStore();
        store.SetInt("Coins", 5);
        store.Dispose();

        Assert.Equal(1, store.WrittenCommitCount);
        Assert.Equal(5, store.Reopen().GetInt("Coins"));
    }
}
