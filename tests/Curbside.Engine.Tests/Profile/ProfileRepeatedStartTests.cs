/*
 * Follows a profile over several starts, to see which copies pile up beside it and where they
 * land. One test plants rows the store cannot read and counts the copies after each start, and the
 * other puts a broken file behind a symbolic link. The clock moves only when a test advances it,
 * so the dated names can be foretold.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

/// <summary>What a damaged or odd profile leaves behind over several starts, and through a link.</summary>
public sealed class ProfileRepeatedStartTests : IDisposable
{
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));
    private readonly TempFolder folder = new();
    private readonly string path;

    public ProfileRepeatedStartTests()
    {
        path = folder.File("profile.db");
    }

    public void Dispose() => folder.Dispose();

    private string[] Copies() => Directory.GetFiles(folder.Path, "profile.db.unreadable-*");

    [Fact]
    public void TheSameUnreadableRowsAreCopiedOnceNotAtEveryStart()
    {
        ProfileStoreOpener.Open(path, clock).Store.Dispose();
        // The row goes in by plain SQL, past the store, while no store is open.
        ProfileFile.Execute(path, "INSERT INTO profile(key, kind, value) VALUES ('Odd', 'float', 2)");

        for (var start = 0; start < 3; start++)
        {
            clock.Advance(TimeSpan.FromHours(1));
            var opened = ProfileStoreOpener.Open(path, clock);
            using (opened.Store)
            {
                Assert.Single(opened.UnreadableRows);
                // The second and third starts must report the copy made by the first, not leave
                // CopyPath empty.
                Assert.Equal(Assert.Single(Copies()), opened.CopyPath);
                // Coins changes at every start, so the file is not the same from one start to the
                // next; only its unreadable rows are.
                opened.Store.SetInt("Coins", start);
            }
        }

        // A new odd row is a new state of the file: it gets a copy of its own.
        ProfileFile.Execute(path, "INSERT INTO profile(key, kind, value) VALUES ('Odder', 'int', 'text')");
        clock.Advance(TimeSpan.FromHours(1));
        var changed = ProfileStoreOpener.Open(path, clock);
        changed.Store.Dispose();
        Assert.Equal(2, Copies().Length);
        Assert.Equal(2, changed.UnreadableRows.Count);
    }

    [Fact]
    public void ADamagedProfileBehindALinkIsSetAsideWhereItIsAndTheLinkKept()
    {
        Directory.CreateDirectory(folder.File("real"));
        var target = folder.File("real/profile.db");
        // The 16 header bytes pass for SQLite, but the 4000 zero bytes after them hold no usable
        // database.
        File.WriteAllBytes(target, [.. "SQLite format 3\0"u8, .. new byte[4000]]);
        var link = folder.File("link.db");
        File.CreateSymbolicLink(link, target);

        var opened = ProfileStoreOpener.Open(link, clock);
        using (opened.Store) opened.Store.SetInt("Coins", 5);

        Assert.True(opened.WasDamaged);
        Assert.Equal(target + ".corrupt-20310405-060708", opened.KeptPath);
        // A LinkTarget that still reads the same proves that the new profile was written at the
        // target and did not replace the link with a plain file.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        using var again = ProfileStoreOpener.Open(link, clock).Store;
        Assert.Equal(5, again.GetInt("Coins"));
    }
}
