using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>The profile file's layout and the statements that read it.</summary>
/// <remarks>
/// One plain table, so that any SQLite tool can read a player's progress:
/// integers are stored as INTEGER with kind 'int', strings as TEXT with kind 'string'.
/// Recorded drives sit in a second table, "ghosts" (key, data BLOB), made by the first commit that writes one,
/// so an old profile, or one that cannot be written, opens exactly as before.
/// </remarks>
internal static class ProfileDatabase
{
    public const string IntKind = "int";
    public const string StringKind = "string";

    public const string UpsertSql =
        "INSERT INTO profile(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind=excluded.kind, value=excluded.value";

    public const string GhostsTable = "ghosts";

    public const string CreateGhostsSql =
        "CREATE TABLE IF NOT EXISTS ghosts(key TEXT PRIMARY KEY, data BLOB NOT NULL)";

    public const string UpsertGhostSql =
        "INSERT INTO ghosts(key, data) VALUES ($key, $data) ON CONFLICT(key) DO UPDATE SET data=excluded.data";

    public const string DeleteGhostSql = "DELETE FROM ghosts WHERE key = $key";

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
            // A commit runs inside a frame: a tool holding the file's write lock may cost that frame up
            // to a second (the shortest wait the driver takes), and the commit is tried again later.
            DefaultTimeout = 1,
        };
        return new SqliteConnection(builder.ToString());
    }

    /// <summary>
    /// A read-only connection that takes the file as unchanging: no lock, no side files, so it reads a profile in a
    /// folder that takes no writes. What a log left unfolded beside the file is not seen; a clean close leaves none.
    /// </summary>
    public static SqliteConnection ConnectUnchanging(string path)
    {
        var uri = "file:" + string.Join('/', path.Split('/').Select(Uri.EscapeDataString)) + "?immutable=1";
        var builder = new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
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

    /// <summary>Writes and removes ghosts inside <paramref name="transaction"/>, making their table first if it is missing.</summary>
    public static void WriteGhosts(SqliteConnection connection, SqliteTransaction transaction, IEnumerable<KeyValuePair<string, byte[]?>> changes)
    {
        using var upsert = connection.CreateCommand();
        using var delete = connection.CreateCommand();
        bool created = false;
        foreach (var (key, data) in changes)
        {
            if (!created)
            {
                using var create = connection.CreateCommand();
                create.Transaction = transaction;
                create.CommandText = CreateGhostsSql;
                create.ExecuteNonQuery();
                created = true;
            }

            var command = data is null ? delete : upsert;
            command.Transaction = transaction;
            command.Parameters.Clear();
            command.CommandText = data is null ? DeleteGhostSql : UpsertGhostSql;
            command.Parameters.AddWithValue("$key", key);
            if (data is not null) command.Parameters.Add(new SqliteParameter("$data", SqliteType.Blob) { Value = data });
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Every ghost row with a text key. A value that is not a blob comes back empty: the game tells a damaged
    /// ghost from a good one, and a ghost is never worth refusing a profile over.
    /// </summary>
    public static GhostRows LoadGhosts(SqliteConnection connection)
    {
        var ghosts = new GhostRows();
        if (!TableExists(connection, GhostsTable)) return ghosts;
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, data FROM ghosts";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string)) continue;
            var data = !reader.IsDBNull(1) && reader.GetFieldType(1) == typeof(byte[]) ? (byte[])reader.GetValue(1) : [];
            ghosts.Load(reader.GetString(0), data);
        }

        return ghosts;
    }

    /// <summary>Sets the per-open modes and creates the table in a new file.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        // The journal mode persists in the file; synchronous is per connection, so both run on every open.
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        Execute(connection, CreateSql);
    }

    /// <summary>
    /// Why the database is not a game profile (other tables, or a "profile" table of another shape), or null
    /// when it is one or is still empty. Reads only the schema; nothing is written.
    /// </summary>
    public static string? ForeignContent(SqliteConnection connection)
    {
        var others = new List<string>();
        var hasProfile = false;
        var hasGhosts = false;
        using (var objects = connection.CreateCommand())
        {
            objects.CommandText = "SELECT type, name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%' ORDER BY name";
            using var reader = objects.ExecuteReader();
            while (reader.Read())
            {
                var type = reader.IsDBNull(0) ? "?" : reader.GetString(0);
                var name = reader.IsDBNull(1) ? "?" : reader.GetString(1);
                if (type == "table" && name == "profile") hasProfile = true;
                else if (type == "table" && name == GhostsTable) hasGhosts = true;
                else others.Add($"{type} {name}");
            }
        }

        if (others.Count > 0)
        {
            const int shown = 5;
            var list = string.Join(", ", others.Take(shown)) + (others.Count > shown ? $" and {others.Count - shown} more" : "");
            return $"it holds other things besides the profile table ({list})";
        }

        if (hasGhosts)
        {
            var ghostColumns = Columns(connection, GhostsTable);
            var ghostsExpected = ghostColumns.Count == 2 && ghostColumns.TryGetValue("key", out var ghostKeyIsPrimary) && ghostKeyIsPrimary
                && ghostColumns.ContainsKey("data");
            if (!ghostsExpected) return $"its ghosts table has the columns ({string.Join(", ", ghostColumns.Keys)}) instead of (key, data) keyed by key";
        }

        if (!hasProfile) return hasGhosts ? "it has a ghosts table but no profile table" : null;

        var columns = Columns(connection, "profile");
        var expected = columns.Count == 3 && columns.TryGetValue("key", out var keyIsPrimary) && keyIsPrimary
            && columns.ContainsKey("kind") && columns.ContainsKey("value");
        return expected ? null : $"its profile table has the columns ({string.Join(", ", columns.Keys)}) instead of (key, kind, value) keyed by key";
    }

    // Each column's name, and whether it is (part of) the primary key.
    private static Dictionary<string, bool> Columns(SqliteConnection connection, string table)
    {
        var columns = new Dictionary<string, bool>(StringComparer.OrdinalIgnoreCase);
        using var info = connection.CreateCommand();
        info.CommandText = $"PRAGMA table_info({table})";
        using var reader = info.ExecuteReader();
        while (reader.Read()) columns[reader.GetString(1)] = reader.GetInt64(5) > 0;
        return columns;
    }

    /// <summary>Reads every row it understands; the others are named in <paramref name="unreadable"/> and left in the file.</summary>
    public static ProfileValues Load(SqliteConnection connection, List<UnreadableRow> unreadable)
    {
        var values = new ProfileValues();
        if (!TableExists(connection, "profile")) return values;

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM profile";
        using var reader = select.ExecuteReader();
        var row = 0;
        while (reader.Read())
        {
            row++;
            if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string))
            {
                unreadable.Add(new UnreadableRow($"row {row}", "it has no text key"));
                continue;
            }

            var key = reader.GetString(0);
            var kind = reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(string) ? null : reader.GetString(1);
            var problem = kind switch
            {
                IntKind => ReadInt(reader, out var number) ?? Loaded(values, key, ProfileValue.Of(number)),
                StringKind => reader.IsDBNull(2) || reader.GetFieldType(2) != typeof(string)
                    ? $"a string value holds {Describe(reader)}"
                    : Loaded(values, key, ProfileValue.Of(reader.GetString(2))),
                null => "it has no kind",
                _ => $"its kind '{kind}' is neither 'int' nor 'string'",
            };
            if (problem is not null) unreadable.Add(new UnreadableRow(key, problem));
        }

        return values;
    }

    private static string? ReadInt(SqliteDataReader reader, out int number)
    {
        number = 0;
        if (reader.IsDBNull(2) || reader.GetFieldType(2) != typeof(long)) return $"an int value holds {Describe(reader)}";
        var wide = reader.GetInt64(2);
        if (wide is < int.MinValue or > int.MaxValue) return $"an int value holds {wide}, beyond 32 bits";
        number = (int)wide;
        return null;
    }

    private static string? Loaded(ProfileValues values, string key, ProfileValue value)
    {
        values.Load(key, value);
        return null;
    }

    private static string Describe(SqliteDataReader reader)
    {
        if (reader.IsDBNull(2)) return "NULL";
        var type = reader.GetFieldType(2);
        if (type == typeof(double)) return $"the real number {reader.GetDouble(2).ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        if (type == typeof(string)) return $"the text '{Shorten(reader.GetString(2))}'";
        if (type == typeof(long)) return $"the number {reader.GetInt64(2)}";
        return "binary data";
    }

    private static string Shorten(string text) => text.Length <= 20 ? text : text[..20] + "…";

    private static bool TableExists(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", table);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
