/*
 * Gives the profile tests small SQLite helpers: `Scalar` and `Column` query a connection that the
 * caller owns, while `Execute` and `IntegrityCheck` open and close their own.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Profile;

/// <summary>Looks at a profile file from outside the store, as any SQLite tool would.</summary>
internal static class ProfileFile
{
    /// <summary>
    /// The caller must dispose the result. The default mode does not create a missing file, so
    /// looking at one throws. With pooling off, disposing really closes the file, and tests can
    /// then overwrite or move it.
    /// </summary>
    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // `GetString` throws on NULL, so queries passed here must give text in their first
            // column.
            rows.Add(reader.GetString(0));
        }

        return rows;
    }

    /// <summary>
    /// Creates the file if it is missing. The text may hold several statements separated by
    /// semicolons.
    /// </summary>
    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A sound file gives the single row `ok`; otherwise the rows describe the problems.
    /// </summary>
    public static List<string> IntegrityCheck(string path)
    {
        using var connection = Connect(path);
        return Column(connection, "PRAGMA integrity_check");
    }
}
