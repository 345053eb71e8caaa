using Microsoft.Data.Sqlite;

namespace Tallowspire.Engine.Storage;

/// <summary>The preferences as one table of an SQLite file. Open it through <see cref="SaveFile"/>.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly SqliteConnection connection;

    internal SqlitePreferenceStore(string path)
    {
        // Waiting long for another program that holds the file would freeze the game.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
    }

    public IReadOnlyDictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>();
        using var command = Command("SELECT key, value FROM preferences WHERE typeof(key) = 'text'");
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            // A number too large for an integer stays as it is, for the game to see and repair.
            var value = rows.GetValue(1);
            values[rows.GetString(0)] = value is long number && number == (int)number ? (int)number : value;
        }

        return values;
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                using var command = Command(value is null
                    ? "DELETE FROM preferences WHERE key = $key"
                    : "INSERT OR REPLACE INTO preferences VALUES ($key, $value)");
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }
        catch (SqliteException failure)
        {
            throw new IOException(failure.Message, failure);
        }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>The value column has no type, so that the text "7" stays apart from the integer 7.</summary>
    internal void CreateTable() => Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL)");

    /// <summary>With a write-ahead log a commit survives a kill without waiting for the disk.</summary>
    internal void UseFastCommits() => Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

    internal bool PassesCheck()
    {
        using var command = Command("PRAGMA integrity_check(1)");
        return command.ExecuteScalar() is "ok";
    }

    internal void CopyTo(string path)
    {
        using var command = Command("VACUUM INTO $path");
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    }

    internal void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
