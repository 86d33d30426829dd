/*
 * Exercises opening, committing and closing a profile database when something goes wrong: a second
 * open, odd rows, a foreign schema, a deleted file or a write lock. The tests go through
 * ProfileStoreOpener.Open, then use the returned store, while ProfileFile makes raw SQLite
 * connections that prepare or inspect the same file behind the store's back. A profile in use
 * refuses a second open, so a test that reopens one disposes the first store before that. The path
 * and clock are shared by the helpers of one test and belong to a temporary folder and a fixed
 * moment.
 */
using Curbside.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Profile;

public sealed class ProfileReliabilityTests : IDisposable
{
    /// <summary>
    /// The fixed time makes the name of a copy predictable: 2031-04-05 06:07:08 becomes the suffix
    /// 20310405-060708. xUnit builds a new instance for each test case, so no case sees another's
    /// file.
    /// </summary>
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));
    private readonly TempFolder folder = new();
    private readonly string path;

    public ProfileReliabilityTests()
    {
        path = folder.File("profile.db");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondOpenOfAProfileInUseIsRefusedUntilTheFirstCloses()
    {
        var first = ProfileStoreOpener.Open(path, clock).Store;
        first.SetInt("Coins", 7);
        first.Commit();

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path, clock));
        Assert.Equal(ProfileProblem.InUse, ex.Problem);
        Assert.Contains(path, ex.Message);
        Assert.Contains("in use by another Curbside game", ex.Message);

        // The refused open wrote nothing: the first game's values stand.
        first.SetInt("Coins", 8);
        // Closing commits the pending 8, which replaces the committed 7, and gives up the claim on
        // the file. Without it the next open would be refused too.
        first.Dispose();
        using var again = ProfileStoreOpener.Open(path, clock).Store;
        Assert.Equal(8, again.GetInt("Coins"));
    }

    /// <summary>
    /// Values are a SQL row, the name it is reported under, and the reason given. The value column
    /// has no declared type, so SQLite keeps text, reals and blobs as inserted. A text primary key
    /// also admits NULL; such a row has no key to show and is named by its place, here row 2
    /// because Coins goes in first.
    /// </summary>
    public static TheoryData<string, string, string> OddRows => new()
    {
        { "('Text', 'int', 'twelve')", "Text", "an int value holds the text 'twelve'" },
        { "('Wide', 'int', 10000000000)", "Wide", "an int value holds 10000000000, beyond 32 bits" },
        { "('Real', 'int', 1.5)", "Real", "an int value holds the real number 1.5" },
        { "('Kind', 'float', 2)", "Kind", "its kind 'float' is neither 'int' nor 'string'" },
        { "('Blob', 'string', x'00ff')", "Blob", "a string value holds binary data" },
        { "('NumberText', 'string', 12)", "NumberText", "a string value holds the number 12" },
        { "(NULL, 'int', 3)", "row 2", "it has no text key" },
    };

    [Theory]
    [MemberData(nameof(OddRows))]
    public void UnreadableRowsAreNamedCopiedAndLeftInTheFile(string row, string name, string reason)
    {
        // Opening and closing once creates the profile table that the raw insert needs.
        ProfileStoreOpener.Open(path, clock).Store.Dispose();
        ProfileFile.Execute(path, $"INSERT INTO profile(key, kind, value) VALUES ('Coins', 'int', 500), {row}");
        // Taken before the second open, so it can be compared both with the copy and with the file
        // after the store has written to it.
        var before = Rows(path);

        var opened = ProfileStoreOpener.Open(path, clock);
        using (opened.Store)
        {
            Assert.Equal(500, opened.Store.GetInt("Coins"));
            var only = Assert.Single(opened.UnreadableRows);
            Assert.Equal(new UnreadableRow(name, reason), only);
            Assert.Equal(path + ".unreadable-20310405-060708", opened.CopyPath);
            Assert.Contains($"{name} ({reason})", opened.UnreadableMessage);
            Assert.Contains(opened.CopyPath!, opened.UnreadableMessage);
            Assert.Equal(before, Rows(opened.CopyPath!));
            opened.Store.SetInt("Coins", 501);
        }

        // The odd row is still there for whoever made it; the game's own row was updated.
        var after = Rows(path);
        Assert.Equal(before.Count, after.Count);
        Assert.Contains("Coins|int|501", after);
        // Looks for a row other than Coins that reads the same before and after. As the insert
        // made just two rows, that is the odd one, and the update of Coins to 501 has not touched
        // it.
        Assert.Contains(before, r => !r.StartsWith("Coins|", StringComparison.Ordinal) && after.Contains(r));
    }

    /// <summary>
    /// Looser column rules than the opener's own table are accepted, as long as key is the primary
    /// key. A NULL kind or value costs just that row: one of the four is loaded and three are
    /// reported.
    /// </summary>
    [Fact]
    public void ATableWithoutConstraintsAndNullsOpensWithTheReadableRows()
    {
        // Made by some tool without the NOT NULL and key rules.
        ProfileFile.Execute(path, """
            CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT, value);
            INSERT INTO profile VALUES ('Coins', 'int', 40), ('NoKind', NULL, 1), ('NoValue', 'int', NULL), ('Name', 'string', NULL);
            """);

        var opened = ProfileStoreOpener.Open(path, clock);
        using var store = opened.Store;
        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Equal(["Name", "NoKind", "NoValue"], opened.UnreadableRows.Select(r => r.Key).Order());
        Assert.False(store.HasKey("NoValue"));
    }

    /// <summary>
    /// Pairs a schema with the words the refusal must contain. The cases cover a foreign table
    /// alone, an extra table beside a valid profile, wrong columns, a key column that is not the
    /// primary key, a ghosts table of the wrong shape, and a ghosts table with no profile beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE scores(name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);", "table scores")]
    [InlineData("CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); CREATE TABLE notes(t TEXT);", "table notes")]
    [InlineData("CREATE TABLE profile(id INTEGER PRIMARY KEY, key TEXT, kind TEXT, value);", "(id, key, kind, value)")]
    [InlineData("CREATE TABLE profile(key TEXT, kind TEXT, value);", "keyed by key")]
    [InlineData("CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); CREATE TABLE ghosts(id INTEGER PRIMARY KEY, run BLOB);", "ghosts table has the columns (id, run)")]
    [InlineData("CREATE TABLE ghosts(key TEXT PRIMARY KEY, data BLOB NOT NULL);", "no profile table")]
    public void AnotherProgramsDatabaseIsRefusedAndLeftByteForByte(string schema, string named)
    {
        // Rollback journal mode is recorded in the file header, so an open that switched to WAL
        // before checking the schema would change the bytes compared below.
        ProfileFile.Execute(path, "PRAGMA journal_mode=DELETE; " + schema);
        var bytes = File.ReadAllBytes(path);

        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path, clock));
        Assert.Equal(ProfileProblem.NotAProfile, ex.Problem);
        Assert.Contains("not a game profile", ex.Message);
        Assert.Contains(named, ex.Message);
        Assert.Contains("left untouched", ex.Message);

        Assert.Equal(bytes, File.ReadAllBytes(path));
        // The folder must hold the database alone: no -wal or -shm file and no copy left by the
        // refused open.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AProfileDeletedWhileTheGameRunsIsWrittenAgainWhole()
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        var notes = new List<string>();
        store.Noted += notes.Add;
        store.SetInt("Coins", 900);
        store.SetString("sysString", "then");
        store.Commit();

        // All three files go, so the values committed earlier exist nowhere on disk. The next
        // commit has one new value pending, yet must write Coins and sysString again from what the
        // store holds in memory.
        File.Delete(path);
        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
        store.SetInt("TotalStars", 12);
        store.Commit();

        Assert.True(File.Exists(path));
        Assert.Contains(notes, n => n.Contains(path) && n.Contains("written again"));
        store.Dispose();
        using var again = ProfileStoreOpener.Open(path, clock).Store;
        Assert.Equal(900, again.GetInt("Coins"));
        Assert.Equal("then", again.GetString("sysString"));
        Assert.Equal(12, again.GetInt("TotalStars"));
    }

    [Fact]
    public void AProfileDeletedWithNothingPendingIsWrittenAgainOnClose()
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        store.SetInt("Coins", 33);
        store.Commit();
        File.Delete(path);

        // Nothing is pending here, so closing has to notice the missing file itself rather than
        // skip the write for lack of changes.
        store.Dispose();
        using var again = ProfileStoreOpener.Open(path, clock).Store;
        Assert.Equal(33, again.GetInt("Coins"));
    }

    [Fact]
    public void HeldCommitsReachTheFileTogetherWhenReleased()
    {
        using var store = ProfileStoreOpener.Open(path, clock).Store;
        using var reader = ProfileFile.Connect(path);
        var hold = store.HoldCommits();
        store.SetInt("LevelPlayed5", 1);
        // While held, a commit leaves the file as it is: the store reads back 1, but the separate
        // reader still counts no rows.
        store.Commit();
        Assert.Equal(1, store.GetInt("LevelPlayed5"));
        Assert.Equal(0L, ProfileFile.Scalar(reader, "SELECT count(*) FROM profile"));

        store.SetInt("Coins", 500);
        hold.Dispose();
        hold.Dispose(); // a second release changes nothing
        Assert.False(store.CommitsHeld);
        // Writes LevelPlayed5 from the held commit and the later Coins together, hence two rows.
        store.Commit();
        Assert.Equal(2L, ProfileFile.Scalar(reader, "SELECT count(*) FROM profile"));
    }

    [Fact]
    public void AFileThatStopsTakingWritesKeepsThePendingValuesAndClosingNeverThrows()
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        store.SetInt("Coins", 1);
        store.Commit();

        // Root ignores file modes; an extra lock taken by another connection stops writes as surely.
        using var blocker = ProfileFile.Connect(path);
        // A transaction that is not deferred takes SQLite's write lock at once. SQLite allows one
        // writer at a time, so the store's commit fails for as long as this stays open.
        using var transaction = blocker.BeginTransaction(deferred: false);
        ProfileFile.Scalar(blocker, "INSERT INTO profile VALUES ('Other', 'int', 1)");
        store.SetInt("Coins", 2);
        var ex = Assert.Throws<ProfileStoreException>(store.Commit);
        Assert.Contains("could not be saved", ex.Message);
        // The failed commit must not drop the value: Coins = 2 is still waiting.
        Assert.Equal(1, store.PendingCount);

        // The lock is still held, so the final commit fails as well. Dispose swallows that and
        // leaves it in LastFailure, which is the way a caller can learn of it.
        store.Dispose();
        Assert.NotNull(store.LastFailure);
    }

    /// <summary>
    /// Turns the table into comparable lines in rowid order, such as Coins|int|501. SQL quote()
    /// renders NULL, blobs and numbers as text, so GetString works on odd rows too, and text values
    /// keep their quotes, which sets the text '12' apart from the number 12. The kind is not quoted
    /// and needs its own NULL check.
    /// </summary>
    private static List<string> Rows(string file)
    {
        using var connection = ProfileFile.Connect(file, SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT quote(key), kind, quote(value) FROM profile ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0).Trim('\'')}|{(reader.IsDBNull(1) ? "NULL" : reader.GetString(1))}|{reader.GetString(2)}");
        }

        return rows;
    }
}
