using Npgsql;

namespace Tallowspire.Playtest.Load;

/// <summary>A fresh, empty store for one run: a SQLite file in a folder of its own, or a new PostgreSQL database on
/// the server that COURSESERVER_POSTGRES names. Both are gone once the run is over.</summary>
internal sealed class TrialStore : IDisposable
{
    public const string PostgresVariable = "COURSESERVER_POSTGRES";

    private readonly Action cleanUp;

    private TrialStore(string connection, Action cleanUp)
    {
        Connection = connection;
        this.cleanUp = cleanUp;
    }

    public string Connection { get; }

    public static string? PostgresServer =>
        Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } text ? text : null;

    public static TrialStore Sqlite()
    {
        var folder = Directory.CreateTempSubdirectory("courseload-");
        return new TrialStore($"Data Source={Path.Combine(folder.FullName, "server.db")}",
            () => folder.Delete(recursive: true));
    }

    public static TrialStore Postgres(string server)
    {
        var name = "courseload_" + Guid.NewGuid().ToString("N")[..12];
        Execute(server, $"CREATE DATABASE {name}");
        var connection = new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
        return new TrialStore(connection, () => Execute(server, $"DROP DATABASE IF EXISTS {name} WITH (FORCE)"));
    }

    public void Dispose() => cleanUp();

    private static void Execute(string server, string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
