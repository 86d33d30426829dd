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

    public static string Describe(SqliteException ex) => $"{Reason(ex)} ({ex.Message.TrimEnd('.')})";

    /// <summary>The why alone, for the player.</summary>
    public static string Reason(SqliteException ex) => PrimaryCode(ex) switch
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
