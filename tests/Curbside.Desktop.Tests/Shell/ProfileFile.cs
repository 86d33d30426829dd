/*
 * Opens the profile's SQLite file directly, outside the game, so that a test can check or change
 * what a finished run stored. Both entry points take a new connection from Open and dispose it
 * before they return, so nothing here still holds the file when the next run starts.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A profile database the game left behind, read and written as any SQLite tool would.</summary>
static class ProfileFile
{
    /// <summary>
    /// Values of any stored type come back as invariant-culture text, so an integer 500 reads as
    /// "500".
    /// </summary>
    public static Dictionary<string, string> Read(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM profile";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (reader.Read()) values[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)!;
        return values;
    }

    /// <summary>Sets an integer between two runs, as a player's progress elsewhere would have.</summary>
    public static void SetInt(string path, string key, int value)
    {
        using var connection = Open(path, SqliteOpenMode.ReadWrite);
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO profile(key, kind, value) VALUES ($key, 'int', $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        // Without pooling, disposing the connection really closes the file. Neither mode used here
        // creates a missing database, so a wrong path fails at Open.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
