using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Platform;

/// <summary>The profile store kept in a SQLite file; open one with <see cref="ProfileStoreOpener"/>.</summary>
/// <remarks>
/// Reads are served from memory. Writes are visible at once and wait for <see cref="Commit"/>, which
/// writes them in one transaction, so a crash keeps either the whole frame's changes or none of them.
/// A key holds the kind of its latest write; reading it as the other kind gives 0 or empty.
/// </remarks>
public sealed class SqliteProfileStore : ProfileStoreBase
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter kindParameter;
    private readonly SqliteParameter valueParameter;

    internal SqliteProfileStore(string path, SqliteConnection connection, ProfileValues values)
        : base(values)
    {
        Path = path;
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = ProfileDatabase.UpsertSql;
        // No declared type: each value binds by its own type, so ints land as INTEGER and strings as TEXT.
        keyParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        kindParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$kind" });
        valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        keyParameter.Value = string.Empty;
        kindParameter.Value = ProfileDatabase.IntKind;
        valueParameter.Value = 0L;
        upsert.Prepare();
    }

    /// <summary>The full path of the profile file.</summary>
    public string Path { get; }

    /// <summary>Writes every change since the last commit in one transaction; does nothing when nothing changed.</summary>
    /// <exception cref="ProfileStoreException">The write failed; the changes stay pending for the next commit.</exception>
    public override void Commit()
    {
        ThrowIfDisposed();
        if (Values.PendingCount == 0)
        {
            return;
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            foreach (var (key, value) in Values.PendingChanges())
            {
                keyParameter.Value = key;
                if (value.Kind == ProfileValueKind.Int)
                {
                    kindParameter.Value = ProfileDatabase.IntKind;
                    valueParameter.Value = (long)value.Int;
                }
                else
                {
                    kindParameter.Value = ProfileDatabase.StringKind;
                    valueParameter.Value = value.Text;
                }

                upsert.ExecuteNonQuery();
            }

            transaction.Commit();
        }
        catch (SqliteException ex)
        {
            throw new ProfileStoreException(Path, $"The profile at {Path} could not be saved: {SqliteFailure.Describe(ex)}.", ex);
        }
        finally
        {
            upsert.Transaction = null;
        }

        Values.ClearPending();
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        try
        {
            Commit();
        }
        finally
        {
            IsDisposed = true;
            upsert.Dispose();
            connection.Dispose();
        }
    }
}
