using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>Turns SQLite errors into words a player or a tester can act on.</summary>
internal static class SqliteFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int NotADatabase = 26;

    /// <summary>The errors that mean the file's contents are damaged, as opposed to the file being out of reach.</summary>
    public static bool IsDamage(SqliteException ex) => PrimaryCode(ex) is Corrupt or NotADatabase;

    /// <summary>The errors that mean the file or its folder takes no writes now, though it may be read.</summary>
    public static bool TakesNoWrites(SqliteException ex) => PrimaryCode(ex) is ReadOnly or CantOpen or Full or IoError;

    public static string Describe(SqliteException ex) => $"{Reason(ex)} ({ex.Message.TrimEnd('.')})";

    /// <summary>As <see cref="Describe(SqliteException)"/>, telling a full disk from other write errors by the room left beside <paramref name="path"/>.</summary>
    public static string Describe(SqliteException ex, string path) => $"{Reason(ex, path)} ({ex.Message.TrimEnd('.')})";

    /// <summary>SQLite reports a disk that fills while it writes its side files as a plain write error; the room left tells.</summary>
    public static string Reason(SqliteException ex, string path) =>
        PrimaryCode(ex) == IoError && DiskIsFull(path) ? Reason(Full) : Reason(ex);

    private static bool DiskIsFull(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            return !string.IsNullOrEmpty(folder) && new DriveInfo(folder).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The why alone, for the player.</summary>
    public static string Reason(SqliteException ex) => Reason(PrimaryCode(ex));

    private static string Reason(int primaryCode) => primaryCode switch
    {
        Busy or Locked => "another program holds a lock on it",
        ReadOnly => "it or its folder is read-only",
        IoError => "the disk reported a read or write error",
        Full => "the disk is full",
        CantOpen => "it cannot be opened or created; check that its folder is writable",
        Corrupt or NotADatabase => "it is damaged",
        _ => "the database reported an error",
    };

    // Extended codes carry the primary code in their low byte.
    private static int PrimaryCode(SqliteException ex) => ex.SqliteErrorCode & 0xFF;
}
