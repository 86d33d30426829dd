/*
 * Changes the profile file from outside while a store has it open, then checks what the next
 * Commit or Dispose makes of it. A real overwrite must be set aside under a dated name and the
 * store's values written back, whereas checkpoints, its own or another tool's, must raise no
 * alarm. The Restored event carries the path of the copy set aside, so an empty list of them means
 * that nothing was mistaken for damage. Most results are read back through a second opening or a
 * plain SQLite connection, to see the file and not the store's memory.
 */
using System.Diagnostics;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

/// <summary>The file changed under a running game: written over, replaced, or made read-only and writable again.</summary>
public sealed class ProfileOutsideChangeTests : IDisposable
{
    private readonly ManualLocalClock clock = new(new DateTime(2031, 4, 5, 6, 7, 8));
    private readonly TempFolder folder = new();
    private readonly string path;

    public ProfileOutsideChangeTests()
    {
        path = folder.File("profile.db");
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Overwrites => ["in place", "replaced"];

    /// <summary>
    /// Puts 20480 bytes of noise where the profile was and returns them for comparison. The fixed
    /// seed gives the same noise on each call.
    /// </summary>
    private byte[] WriteOver(string how)
    {
        var noise = new byte[20 * 1024];
        new Random(25).NextBytes(noise);
        if (how == "in place")
        {
            // The store still has the file open, hence the sharing mode. FileMode.Open does not
            // truncate, so a profile longer than the noise would keep its old tail and the byte
            // comparison of the kept copy would fail.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(noise);
        }
        else
        {
            File.WriteAllBytes(folder.File("other"), noise);
            // After the move the path names a different file, while a handle opened earlier still
            // belongs to the old one, so this case differs from writing in place.
            File.Move(folder.File("other"), path, overwrite: true);
        }

        return noise;
    }

    [Theory]
    [MemberData(nameof(Overwrites))]
    public void BytesWrittenOverTheProfileAreSetAsideAndTheGamesValuesWrittenBack(string how)
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        var notes = new List<string>();
        var restored = new List<string>();
        store.Noted += notes.Add;
        store.Restored += restored.Add;
        store.SetInt("Coins", 1000);
        store.SetString("sysString", "then");
        store.Commit();

        var noise = WriteOver(how);
        // Only Coins is set again. The sysString value was committed before the overwrite, so
        // finding it at the end shows that the store writes back all it holds, not just the latest
        // change.
        store.SetInt("Coins", 1500);
        store.Commit();

        var kept = Assert.Single(restored);
        Assert.Equal(path + ".corrupt-20310405-060708", kept);
        Assert.Equal(noise, File.ReadAllBytes(kept));
        Assert.Contains(notes, n => n.Contains("written over by another program") && n.Contains(kept));
        store.Dispose();

        using var again = ProfileStoreOpener.Open(path, clock).Store;
        Assert.Equal(1500, again.GetInt("Coins"));
        Assert.Equal("then", again.GetString("sysString"));
    }

    [Fact]
    public void AnOverwriteWithNothingLeftToSaveIsMendedAsTheGameQuits()
    {
        var store = ProfileStoreOpener.Open(path, clock).Store;
        store.SetInt("TotalStars", 106);
        store.Commit();

        WriteOver("in place");
        // Nothing is pending here, so Dispose has to look at the file even with no value to save.
        // WasDamaged being false on the next open shows that the mending happened now and not
        // then.
        store.Dispose();

        var again = ProfileStoreOpener.Open(path, clock);
        using var reopened = again.Store;
        Assert.False(again.WasDamaged);
        Assert.Equal(106, reopened.GetInt("TotalStars"));
    }

    [Fact]
    public void TheGamesOwnCheckpointsAreNotTakenForAnotherProgram()
    {
        using var store = ProfileStoreOpener.Open(path, clock).Store;
        var restored = new List<string>();
        store.Restored += restored.Add;
        // Enough pages that SQLite folds its log into the file several times over.
        var text = new string('x', 2000);
        // The 600 frames write 6000 values of about 2000 characters, some 12 million in all, but
        // frame % 40 limits them to 400 keys. Each key is thus rewritten 15 times, and appending
        // the frame number makes every write a real change.
        for (var frame = 0; frame < 600; frame++)
        {
            for (var key = 0; key < 10; key++) store.SetString($"Key{frame % 40}.{key}", text + frame);
            store.Commit();
        }

        Assert.Empty(restored);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AToolThatFoldsTheLogIntoTheFileIsNotTakenForAnOverwrite()
    {
        using var store = ProfileStoreOpener.Open(path, clock).Store;
        var restored = new List<string>();
        store.Restored += restored.Add;
        store.SetInt("Coins", 1000);
        store.Commit();

        using (var tool = ProfileFile.Connect(path))
        {
            // This checkpoint moves the log's pages into the main file and empties the log, so the
            // file changes under the store without any value being lost.
            ProfileFile.Scalar(tool, "PRAGMA wal_checkpoint(TRUNCATE)");
        }

        store.SetInt("Coins", 1500);
        store.Commit();
        Assert.Empty(restored);
        using var look = ProfileFile.Connect(path);
        Assert.Equal(1500L, ProfileFile.Scalar(look, "SELECT value FROM profile WHERE key = 'Coins'"));
    }

    [Fact]
    public void AProfileOpenedReadOnlySavesOnceItTakesWritesWithoutARestart()
    {
        using (var first = ProfileStoreOpener.Open(path, clock).Store) first.SetInt("Coins", 10);
        // Root ignores file modes; the immutable flag stops root too.
        if (!Chattr("+i", path)) return;
        SqliteProfileStore store;
        try
        {
            store = ProfileStoreOpener.Open(path, clock).Store;
            store.SetInt("Coins", 20);
            Assert.Throws<ProfileStoreException>(store.Commit);
            // The second Commit must throw too: a failed save stays pending and is not counted as
            // done.
            Assert.Throws<ProfileStoreException>(store.Commit);
        }
        finally
        {
            // The flag has to come off even when an assertion fails, since an immutable file
            // cannot be deleted and the temp folder could not be removed.
            Assert.True(Chattr("-i", path));
        }

        using (store)
        {
            // Coins is not set again, so the 20 read below can only come from the commits that
            // failed.
            store.SetInt("TotalStars", 3);
            store.Commit();
            Assert.Null(store.LastFailure);
        }

        using var look = ProfileFile.Connect(path);
        Assert.Equal(20L, ProfileFile.Scalar(look, "SELECT value FROM profile WHERE key = 'Coins'"));
        Assert.Equal(3L, ProfileFile.Scalar(look, "SELECT value FROM profile WHERE key = 'TotalStars'"));
    }

    /// <summary>
    /// Returns false both when the tool reports an error and when it is not installed, which
    /// surfaces as a Win32Exception from Process.Start.
    /// </summary>
    private static bool Chattr(string flag, string file)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, file]) { RedirectStandardError = true, RedirectStandardOutput = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
