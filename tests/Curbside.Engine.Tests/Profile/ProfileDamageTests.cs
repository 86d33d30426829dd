/*
 * Checks what opening does with a file that is damaged or is no profile. A damaged file must be
 * moved aside with its journal files, under a name made from the clock, and an empty profile
 * started in its place. A sound database with another layout must be refused and left alone.
 * `MakeDamagedProfile` builds each kind of damage, and the tests share `path`, `kept` and a clock
 * that stands still, so the expected name is known beforehand.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class ProfileDamageTests : IDisposable
{
    /// <summary>
    /// Must match the page size of the files the store writes, because `MakeDamagedProfile` finds
    /// its pages by multiples of it. 4096 is SQLite's default.
    /// </summary>
    private const int PageSize = 4096;
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));

    private readonly TempFolder folder = new();
    private readonly string path;
    private readonly string kept;

    public ProfileDamageTests()
    {
        path = folder.File("profile.db");
        // The suffix is the time set on `clock`, 2031-04-05 06:07:08, so the two must be changed
        // together.
        kept = path + ".corrupt-20310405-060708";
    }

    public enum Damage
    {
        RandomBytes,
        ZeroedHeaderPage,
        GarbledTableRoot,
        GarbledLastPage,
        IndexOutOfStep,
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.ZeroedHeaderPage)]
    [InlineData(Damage.GarbledTableRoot)]
    [InlineData(Damage.GarbledLastPage)]
    [InlineData(Damage.IndexOutOfStep)]
    public void ADamagedFileIsKeptUnderADatedNameAndAFreshProfileStarts(Damage damage)
    {
        MakeDamagedProfile(damage);
        // Read before the open, which moves the file, so that the kept copy can be compared byte
        // for byte.
        var damagedBytes = File.ReadAllBytes(path);

        var opened = ProfileStoreOpener.Open(path, clock);
        using (opened.Store)
        {
            Assert.True(opened.WasDamaged);
            Assert.Equal(kept, opened.KeptPath);
            Assert.Equal(
                $"The profile at {path} was damaged and has been kept as {kept}; a new profile was started.",
                opened.Message);
            Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
            Assert.False(opened.Store.HasKey("Coins"));
            // Gives the new profile a value, so the second open can show that the fresh file is
            // sound and is the one in use.
            opened.Store.SetInt("Coins", 3);
        }

        var again = ProfileStoreOpener.Open(path, clock);
        using var store = again.Store;
        Assert.False(again.WasDamaged);
        Assert.Equal(3, again.Store.GetInt("Coins"));
    }

    [Fact]
    public void TheJournalFilesGoAsideWithTheDamagedFile()
    {
        File.WriteAllBytes(path, RandomBytes(3 * PageSize, seed: 1));
        var wal = RandomBytes(1000, seed: 2);
        var shm = RandomBytes(500, seed: 3);
        // SQLite finds journal files by the name of the database, so any left behind would sit
        // beside the new profile as if they were its own.
        File.WriteAllBytes(path + "-wal", wal);
        File.WriteAllBytes(path + "-shm", shm);

        var opened = ProfileStoreOpener.Open(path, clock);
        using var store = opened.Store;
        Assert.Equal(kept, opened.KeptPath);
        Assert.Equal(wal, File.ReadAllBytes(kept + "-wal"));
        Assert.Equal(shm, File.ReadAllBytes(kept + "-shm"));
        Assert.False(opened.Store.HasKey("Coins"));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondKeepsBothCopies()
    {
        var first = RandomBytes(PageSize, seed: 4);
        var second = RandomBytes(PageSize, seed: 5);

        File.WriteAllBytes(path, first);
        // This open moves the first bytes to `kept`. The next line then puts a second damaged file
        // at `path`.
        ProfileStoreOpener.Open(path, clock).Store.Dispose();
        File.WriteAllBytes(path, second);
        var opened = ProfileStoreOpener.Open(path, clock);
        using var store = opened.Store;

        // The clock has not moved, so the dated name is already taken. The second copy gets `-2`
        // and the first is not overwritten.
        Assert.Equal(kept + "-2", opened.KeptPath);
        Assert.Equal(first, File.ReadAllBytes(kept));
        Assert.Equal(second, File.ReadAllBytes(kept + "-2"));
    }

    [Fact]
    public void ADatabaseThatIsNotAProfileIsRefusedAndLeftInPlace()
    {
        // This is a valid database with a table of the right name but without the key, kind and
        // value columns, so the name alone must not be enough.
        ProfileFile.Execute(path, "CREATE TABLE profile(name TEXT, score INTEGER)");
        var ex = Assert.Throws<ProfileStoreException>(() => ProfileStoreOpener.Open(path, clock));

        Assert.Equal(path, ex.Path);
        Assert.Contains(path, ex.Message);
        Assert.Contains("not a game profile", ex.Message);
        Assert.False(File.Exists(kept));
        Assert.Equal(["ok"], ProfileFile.IntegrityCheck(path));
    }

    /// <summary>
    /// Leaves a damaged file at `path`. Two kinds are made whole and return early; the other three
    /// build a real profile and then overwrite one page of it.
    /// </summary>
    private void MakeDamagedProfile(Damage damage)
    {
        if (damage == Damage.RandomBytes)
        {
            File.WriteAllBytes(path, RandomBytes(8 * PageSize, seed: 6));
            return;
        }

        // The index is filled from `kind`, then the schema is edited to say that it covers
        // `value`. Its entries, such as 'int', no longer match the rows, such as 1234. SQLite
        // refuses such an edit unless `writable_schema` is on.
        if (damage == Damage.IndexOutOfStep)
        {
            // Every page is sound and plain reads work; only the check sees that an index lies.
            ProfileFile.Execute(path, """
                CREATE TABLE profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL);
                CREATE INDEX byKind ON profile(kind);
                INSERT INTO profile VALUES ('Coins', 'int', 1234), ('sysString', 'string', 'x');
                PRAGMA writable_schema = ON;
                UPDATE sqlite_master SET sql = 'CREATE INDEX byKind ON profile(value)' WHERE name = 'byKind';
                """);
            return;
        }

        // Enough rows to spread the table over many pages.
        using (var store = ProfileStoreOpener.Open(path).Store)
        {
            // Adds 800 rows, half of them with 40 characters of text. The remainder of 26 keeps
            // the letter between a and z.
            for (var i = 0; i < 400; i++)
            {
                store.SetInt("LevelPlayed" + i, i);
                store.SetString("Note" + i, new string((char)('a' + (i % 26)), 40));
            }

            store.SetInt("Coins", 1234);
        }

        // Read only after the block above has disposed the store, which commits the rows. Before
        // that, the main file may lack them.
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length >= 4 * PageSize, "the profile should span several pages");
        // The index counts from 0 while SQLite numbers pages from 1, so page 2 is index 1 and
        // starts at byte 4096. In a file of 20 pages, the last index is 19.
        var page = damage switch
        {
            Damage.ZeroedHeaderPage => 0,
            Damage.GarbledTableRoot => 1, // the first table created gets page 2
            _ => bytes.Length / PageSize - 1,
        };
        // The first page begins with the header that marks a file as SQLite, and zeros wipe it
        // out. The other pages get noise, so the header stays whole and the damage lies deeper.
        var fill = damage == Damage.ZeroedHeaderPage ? new byte[PageSize] : RandomBytes(PageSize, seed: 7);
        fill.CopyTo(bytes, page * PageSize);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The same seed gives the same bytes, so a failure can be repeated. Different seeds let a test
    /// tell one file's content from another's.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
