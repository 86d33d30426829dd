/*
 * Covers what the SQLite store leaves on disk: when rows become visible, the table's layout, the
 * journal files and how existing files are opened. The store keeps writes pending until Commit or
 * Dispose, and the tests check the outcome through a second raw connection from ProfileFile. That
 * connection sees committed data alone, so it shows what has reached the file. Reopening goes
 * through ProfileStoreOpener again, after the earlier store has been disposed.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class SqliteProfileStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public SqliteProfileStoreTests()
    {
        path = folder.File("profile.db");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AnotherReaderSeesNothingBeforeCommitAndEverythingAfter()
    {
        using var store = ProfileStoreOpener.Open(path).Store;
        using var reader = ProfileFile.Connect(path);
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("LevelPlayed" + i, i);
        }

        store.SetString("sysString", "stamp");
        Assert.Equal(0L, ProfileFile.Scalar(reader, "SELECT count(*) FROM profile"));

        store.Commit();
        // Twenty LevelPlayed rows and one string make 21, and the integers 0 to 19 add up to 190.
        // Both totals being right shows that no row was lost or written with a wrong value.
        Assert.Equal(21L, ProfileFile.Scalar(reader, "SELECT count(*) FROM profile"));
        Assert.Equal(190L, ProfileFile.Scalar(reader, "SELECT sum(value) FROM profile WHERE kind = 'int'"));
        Assert.Equal(0, store.PendingCount);
    }

    [Fact]
    public void CommitLeavesTheFileAloneWhenNothingChanged()
    {
        using var store = ProfileStoreOpener.Open(path).Store;
        store.SetInt("Player0", 1);
        store.Commit();
        using var reader = ProfileFile.Connect(path);
        // data_version changes for a connection when a different connection has committed to the
        // file. Its values can be compared only within one connection, so the same reader is used
        // throughout.
        var before = ProfileFile.Scalar(reader, "PRAGMA data_version");

        store.Commit();
        store.SetInt("Player0", 1); // the same value again, as every menu start does
        // Setting the value already stored does not count as a change, so the commit that follows
        // has nothing to write.
        Assert.Equal(0, store.PendingCount);
        store.Commit();
        Assert.Equal(before, ProfileFile.Scalar(reader, "PRAGMA data_version"));

        store.SetInt("Player0", 2);
        store.Commit();
        // The counterpart check: a real change does move the number, so the equality above is not
        // true by accident.
        Assert.NotEqual(before, ProfileFile.Scalar(reader, "PRAGMA data_version"));
    }

    [Fact]
    public void TheFileIsOnePlainTableThatToolsCanRead()
    {
        using (var store = ProfileStoreOpener.Open(path).Store)
        {
            store.SetInt("Coins", -250);
            store.SetString("sysString", "1/2/2031 3:04:05 PM");
            store.SetInt("Switched", 3);
            store.SetString("Switched", "now text");
        }

        using var reader = ProfileFile.Connect(path);
        Assert.Equal(["profile"], ProfileFile.Column(reader, "SELECT name FROM sqlite_master WHERE type = 'table'"));
        // Each line is name, declared type and primary key position. The value column has no
        // declared type, hence the two spaces in "value  0".
        Assert.Equal(
            ["key TEXT 1", "kind TEXT 0", "value  0"],
            ProfileFile.Column(reader, "SELECT name || ' ' || type || ' ' || pk FROM pragma_table_info('profile') ORDER BY cid"));
        // Switched was written as an int and then as a string, and leaves one row with the later
        // kind. typeof shows that numbers are stored as integers and not as text. The order is by
        // byte value, so capitals come before sysString.
        Assert.Equal(
            ["Coins int integer -250", "Switched string text now text", "sysString string text 1/2/2031 3:04:05 PM"],
            ProfileFile.Column(reader, "SELECT key || ' ' || kind || ' ' || typeof(value) || ' ' || value FROM profile ORDER BY key"));
        Assert.Equal("wal", ProfileFile.Scalar(reader, "PRAGMA journal_mode"));
    }

    [Fact]
    public void ClosingReleasesTheJournalFiles()
    {
        using (var store = ProfileStoreOpener.Open(path).Store)
        {
            store.SetInt("Coins", 10);
            store.Commit();
            Assert.True(File.Exists(path + "-wal"));
        }

        // SQLite removes the -wal and -shm files when the last connection closes cleanly, so a
        // connection kept open after Dispose would leave them here.
        Assert.False(File.Exists(path + "-wal"));
        Assert.False(File.Exists(path + "-shm"));
    }

    [Fact]
    public void DisposeCommitsWhatIsPending()
    {
        using (var store = ProfileStoreOpener.Open(path).Store)
        {
            store.SetInt("Coins", 10);
        }

        using var reader = ProfileFile.Connect(path);
        Assert.Equal(10L, ProfileFile.Scalar(reader, "SELECT value FROM profile WHERE key = 'Coins'"));
    }

    /// <summary>
    /// Rows that do not fit, an int beyond 32 bits and an unknown kind, are missing from the store
    /// but stay in the file. Changing Coins must update its row in place: the count stays at four,
    /// where rewriting the table from memory would leave two.
    /// </summary>
    [Fact]
    public void RowsWrittenByAToolAreReadAndOddOnesAreLeftAlone()
    {
        ProfileStoreOpener.Open(path).Store.Dispose();
        ProfileFile.Execute(path, """
            INSERT INTO profile(key, kind, value) VALUES
                ('Coins', 'int', 500),
                ('Name', 'string', 'Al'),
                ('TooBig', 'int', 10000000000),
                ('Fraction', 'float', 1.5)
            """);

        using (var store = ProfileStoreOpener.Open(path).Store)
        {
            Assert.Equal(500, store.GetInt("Coins"));
            Assert.Equal("Al", store.GetString("Name"));
            Assert.False(store.HasKey("TooBig"));
            Assert.False(store.HasKey("Fraction"));
            store.SetInt("Coins", 501);
        }

        using var reader = ProfileFile.Connect(path);
        Assert.Equal(4L, ProfileFile.Scalar(reader, "SELECT count(*) FROM profile"));
        Assert.Equal(501L, ProfileFile.Scalar(reader, "SELECT value FROM profile WHERE key = 'Coins'"));
    }

    [Fact]
    public void OpeningCreatesMissingFolders()
    {
        var deep = Path.Combine(folder.Path, "a", "b", "curbside", "profile.db");
        using (var store = ProfileStoreOpener.Open(deep).Store)
        {
            Assert.Equal(deep, store.Path);
            store.SetInt("Coins", 1);
        }

        // A second open of a sound profile reports no damage and has no message, so creating the
        // folders leaves nothing to warn about.
        var again = ProfileStoreOpener.Open(deep);
        using var reopened = again.Store;
        Assert.False(again.WasDamaged);
        Assert.Null(again.Message);
        Assert.Equal(1, again.Store.GetInt("Coins"));
    }

    /// <summary>
    /// A file of zero bytes is a valid empty SQLite database, so it counts as a new profile and
    /// neither as damage nor as a foreign file.
    /// </summary>
    [Fact]
    public void AnEmptyFileOpensAsANewProfile()
    {
        File.WriteAllBytes(path, []);
        var opened = ProfileStoreOpener.Open(path);
        using var store = opened.Store;
        Assert.False(opened.WasDamaged);
        Assert.False(opened.Store.HasKey("Coins"));
    }
}
