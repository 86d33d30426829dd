/*
 * Checks how ghosts are written, held back, removed, reopened and rehearsed beside the plain
 * profile values. The file tests open a store on `path`, act through `Ghosts`, and then read the
 * file over a separate `ProfileFile` connection, which tells what the store shows from what is on
 * disk. The last two tests use `MemoryProfileStore` and touch no file. xUnit builds a new instance
 * for each test, so each has its own folder and clock.
 */
using Curbside.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Profile;

/// <summary>Ghost blobs live in their own table of the profile file and travel with the profile's commits.</summary>
public sealed class GhostTableTests : IDisposable
{
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));
    private readonly TempFolder folder = new();
    private readonly string path;

    public GhostTableTests() => path = folder.File("profile.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Gives one string per ghost with its key, SQLite type and length, such as `level/1/2 blob 3`,
    /// in key order. The type is included because SQLite lets a BLOB column hold text. The query
    /// throws if the file has no ghosts table.
    /// </summary>
    private static List<string> Rows(string file)
    {
        using var reader = ProfileFile.Connect(file);
        return ProfileFile.Column(reader, "SELECT key || ' ' || typeof(data) || ' ' || length(data) FROM ghosts ORDER BY key");
    }

    [Fact]
    public void AnOldProfileGetsTheTableWithItsFirstGhostAndKeepsItsValues()
    {
        // A profile as the game wrote it before ghosts: the one table.
        ProfileFile.Execute(path, "CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); INSERT INTO profile VALUES ('Coins', 'int', 700);");

        var opened = ProfileStoreOpener.Open(path, clock);
        // There is no `Commit` in this block: disposing the store at its end is what puts both
        // ghosts into the file for `Rows` to find.
        using (var store = opened.Store)
        {
            Assert.Empty(opened.UnreadableRows);
            // Null means that there is no such ghost. It differs from the empty array that a row
            // without a blob gives.
            Assert.Null(store.Ghosts.Read("level/1/2"));
            store.Ghosts.Write("level/1/2", [1, 2, 3]);
            store.Ghosts.Write("level/1/3", new byte[2000]);
        }

        Assert.Equal(["level/1/2 blob 3", "level/1/3 blob 2000"], Rows(path));
        using var again = ProfileStoreOpener.Open(path, clock).Store;
        Assert.Equal(700, again.GetInt("Coins"));
        Assert.Equal(new byte[] { 1, 2, 3 }, again.Ghosts.Read("level/1/2"));
        Assert.Equal(2000, again.Ghosts.Read("level/1/3")!.Length);
    }

    [Fact]
    public void GhostsWaitForTheCommitAndForAnyHold()
    {
        using var store = ProfileStoreOpener.Open(path, clock).Store;
        store.SetInt("Coins", 1);
        store.Commit();
        // While this hold lives, `Commit` leaves the changes pending. The store itself still reads
        // the new ghost back, but the file must not show it.
        var hold = store.HoldCommits();
        store.Ghosts.Write("level/1/4", [9]);
        store.SetInt("LevelStar4", 3);
        store.Commit();
        Assert.Equal(new byte[] { 9 }, store.Ghosts.Read("level/1/4"));
        // The first commit carried no ghost, so the file does not even have the table yet. A count
        // of 0 shows that the held commit did not create it.
        using (var reader = ProfileFile.Connect(path))
            Assert.Equal(0L, ProfileFile.Scalar(reader, "SELECT count(*) FROM sqlite_master WHERE name = 'ghosts'"));

        // The hold must be released first; the commit after it then carries the waiting ghost to
        // the file.
        hold.Dispose();
        store.Commit();
        Assert.Equal(["level/1/4 blob 1"], Rows(path));
    }

    [Fact]
    public void ARemovedGhostLeavesTheFileAndAReadGivesACopy()
    {
        using var store = ProfileStoreOpener.Open(path, clock).Store;
        store.Ghosts.Write("level/1/5", [5, 5]);
        store.Ghosts.Write("level/1/6", [6]);
        store.Commit();

        // Changes only the returned array and writes nothing back. The later read must still give
        // 5, 5, which it would not if the store handed out its own array.
        store.Ghosts.Read("level/1/5")![0] = 99;
        // This ghost was already committed, so the removal has to delete a row from the file and
        // not just drop a pending write.
        store.Ghosts.Remove("level/1/6");
        store.Commit();

        Assert.Equal(new byte[] { 5, 5 }, store.Ghosts.Read("level/1/5"));
        Assert.Null(store.Ghosts.Read("level/1/6"));
        Assert.Equal(["level/1/5 blob 2"], Rows(path));
    }

    [Fact]
    public void AGhostRowThatIsNoBlobReadsEmptyAndThePlayerLosesNothingElse()
    {
        // A BLOB column does not convert what it is given, so SQLite stores the text of the first
        // ghost as text. The second ghost, x'0102', is a real blob of the bytes 1 and 2.
        ProfileFile.Execute(path, """
            CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL);
            INSERT INTO profile VALUES ('Coins', 'int', 40);
            CREATE TABLE ghosts(key TEXT PRIMARY KEY, data BLOB NOT NULL);
            INSERT INTO ghosts VALUES ('level/1/7', 'not a ghost');
            INSERT INTO ghosts VALUES ('level/1/8', x'0102');
            """);

        var opened = ProfileStoreOpener.Open(path, clock);
        using var store = opened.Store;
        Assert.False(opened.WasDamaged);
        Assert.Empty(opened.UnreadableRows);
        Assert.Equal(40, store.GetInt("Coins"));
        // The text row gives an empty array and not null. It counts neither as damage nor as an
        // unreadable row, so the coins and the other ghost survive.
        Assert.Equal(Array.Empty<byte>(), store.Ghosts.Read("level/1/7"));
        Assert.Equal(new byte[] { 1, 2 }, store.Ghosts.Read("level/1/8"));
    }

    [Fact]
    public void AProfileDeletedWhileTheGameRunsIsWrittenAgainWithItsGhosts()
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        store.Ghosts.Write("level/2/41", [4, 1]);
        store.Commit();

        // Pooled connections are closed before the files go, so that no idle one keeps the old
        // file open. The journal files are deleted as well because they can hold part of the
        // database.
        SqliteConnection.ClearAllPools();
        foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(path + suffix);
        // The store is still open, and this change gives `Dispose` something to write. The ghost
        // was committed to the file that is now gone, so the store has to write it again, not just
        // the new value.
        store.SetInt("TotalStars", 12);
        store.Dispose();

        Assert.Equal(["level/2/41 blob 2"], Rows(path));
        Assert.Equal(["ok"], ProfileFile.IntegrityCheck(path));
    }

    [Fact]
    public void AMemoryStoreReopensWithTheCommittedGhostsOnly()
    {
        var store = new MemoryProfileStore();
        store.Ghosts.Write("kept", [1]);
        store.Commit();
        store.Ghosts.Write("pending", [2]);
        store.Ghosts.Remove("kept");

        // `Reopen` starts from the last commit. The later write and the later removal are both
        // lost, so `kept` is back and `pending` is absent.
        var next = store.Reopen();

        Assert.Equal(new byte[] { 1 }, next.Ghosts.Read("kept"));
        Assert.Null(next.Ghosts.Read("pending"));
    }

    [Fact]
    public void ARehearsalSeesItsOwnGhostsAndLeavesTheStoreAlone()
    {
        var store = new MemoryProfileStore();
        store.Ghosts.Write("level/1/9", [1]);
        var profile = new RehearsalProfile(store);

        // Until `EndRehearsal`, changes stay in the rehearsal, and even `profile.Commit()` does
        // not pass them to the store.
        profile.BeginRehearsal();
        profile.Ghosts.Write("level/1/9", [2]);
        profile.Ghosts.Write("level/1/10", [3]);
        // The store below still holds [1] under this key. The rehearsal has to remember the
        // removal, or the read would fall through and find that value.
        profile.Ghosts.Remove("level/1/9");
        profile.Commit();
        Assert.Null(profile.Ghosts.Read("level/1/9"));
        Assert.Equal(new byte[] { 3 }, profile.Ghosts.Read("level/1/10"));
        Assert.Equal(new byte[] { 1 }, store.Ghosts.Read("level/1/9"));
        Assert.Null(store.Ghosts.Read("level/1/10"));

        profile.EndRehearsal();
        Assert.Equal(new byte[] { 1 }, profile.Ghosts.Read("level/1/9"));
        Assert.Null(profile.Ghosts.Read("level/1/10"));
        // With the rehearsal over, a write reaches the store at once, before any commit.
        profile.Ghosts.Write("level/1/10", [4]);
        Assert.Equal(new byte[] { 4 }, store.Ghosts.Read("level/1/10"));
    }
}
