using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>The profile file's layout and the statements that read it.</summary>
/// <remarks>
/// One plain table, so that any SQLite tool can read a player's progress:
/// integers are stored as INTEGER with kind 'int', strings as TEXT with kind 'string'.
/// </remarks>
internal static class ProfileDatabase
{
    public const string IntKind = "int";
    public const string StringKind = "string";

    public const string UpsertSql =
        "INSERT INTO profile(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind=excluded.kind, value=excluded.value";

    private const string CreateSql =
        "CREATE TABLE IF NOT EXISTS profile(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL)";

    public static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The store holds its one connection for the whole run, so a pool gains nothing; without
            // one, closing really releases the file (and its -wal/-shm), and a file set aside after
            // damage is never seen again through a stale pooled handle.
            Pooling = false,
            DefaultTimeout = 5,
        };
        return new SqliteConnection(builder.ToString());
    }

    /// <summary>True when the file exists with content that does not start with the SQLite header.</summary>
    /// <remarks>
    /// Checked before SQLite sees the file: on closing a connection to such a file SQLite deletes the
    /// -wal and -shm beside it, and those should be kept with the damaged file.
    /// </remarks>
    public static bool HasForeignHeader(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length == 0)
            {
                return false; // SQLite takes an empty file as a new database
            }

            Span<byte> header = stackalloc byte[16];
            var read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            return read < header.Length || !header.SequenceEqual("SQLite format 3\0"u8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Missing or unreadable: SQLite creates it or gives the reason.
            return false;
        }
    }

    /// <summary>True when the integrity check reports exactly one "ok" row.</summary>
    /// <exception cref="SqliteException">The file could not be read at all (damaged or out of reach).</exception>
    public static bool IsIntact(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        using var reader = check.ExecuteReader();
        var rows = 0;
        var ok = false;
        while (reader.Read())
        {
            rows++;
            ok = !reader.IsDBNull(0) && reader.GetString(0) == "ok";
        }

        return rows == 1 && ok;
    }

    /// <summary>Sets the per-open modes and creates the table in a new file.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        // The journal mode persists in the file; synchronous is per connection, so both run on every open.
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        Execute(connection, CreateSql);
    }

    /// <summary>Reads every row it understands; rows of an unknown kind or an out-of-range integer are left alone.</summary>
    public static ProfileValues Load(SqliteConnection connection)
    {
        var values = new ProfileValues();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM profile";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetString(1);
            if (kind == IntKind && reader.GetFieldType(2) == typeof(long))
            {
                var number = reader.GetInt64(2);
                if (number is >= int.MinValue and <= int.MaxValue)
                {
                    values.Load(key, ProfileValue.Of((int)number));
                }
            }
            else if (kind == StringKind)
            {
                values.Load(key, ProfileValue.Of(reader.GetString(2)));
            }
        }

        return values;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
