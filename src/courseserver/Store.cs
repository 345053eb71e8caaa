using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tallowspire.CourseServer;

/// <summary>
/// The server's database: a SQLite file or a PostgreSQL server, told apart by the form of the connection string.
/// Every statement is parameterised, and both speak the same SQL but for the row lock.
/// </summary>
public sealed class Store : IAsyncDisposable
{
    private const int Tries = 5;

    /// <summary>The connections a PostgreSQL pool keeps open while idle, unless its connection string says.</summary>
    public const int PoolKept = 32;

    /// <summary>The statements a PostgreSQL connection keeps prepared, unless its connection string says.</summary>
    public const int AutoPrepared = 64;

    private readonly NpgsqlDataSource? postgres;
    private readonly string? sqlite;

    /// <summary>
    /// SQLite takes one writer at a time: the writers of this server queue here rather than spin on the file's lock
    /// (a second process on the same file still waits on the lock itself).
    /// </summary>
    private readonly SemaphoreSlim writer = new(1, 1);

    /// <summary>The one transaction of a rehearsal, which every unit of work then joins and which is rolled back.
    /// </summary>
    private Unit? rehearsal;

    private Store(NpgsqlDataSource? postgres, string? sqlite)
    {
        this.postgres = postgres;
        this.sqlite = sqlite;
    }

    public bool IsPostgres => postgres is not null;

    /// <summary>Whether the work that runs now is rehearsed, to be rolled back.</summary>
    public bool IsRehearsing => rehearsal is not null;

    /// <summary>
    /// "Host=...;Database=..." or a postgres:// address is PostgreSQL; "Data Source=file" or a bare file name is
    /// SQLite.
    /// </summary>
    public static Store Open(string connection)
    {
        var text = connection.Trim();
        if (text.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase) ||
            text.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase))
        {
            text = FromAddress(new Uri(text));
        }

        if (LooksLikePostgres(text))
        {
            // Idle connections past the pool's lifetime are closed down to its minimum, which a rush of players
            // would otherwise wait to have opened again. Settings the connection string gives stand.
            var postgresText = new NpgsqlConnectionStringBuilder(text);
            var given = new DbConnectionStringBuilder { ConnectionString = text }.Keys.Cast<string>()
                .Select(key => key.Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant());
            if (!given.Any(key => key is "MINPOOLSIZE" or "MINIMUMPOOLSIZE"))
            {
                postgresText.MinPoolSize = Math.Min(PoolKept, postgresText.MaxPoolSize);
            }

            // The same few statements make every request: prepared once a connection, they are not parsed and
            // planned again each time.
            if (!given.Any(key => key is "MAXAUTOPREPARE"))
            {
                postgresText.MaxAutoPrepare = AutoPrepared;
            }

            return new Store(NpgsqlDataSource.Create(postgresText.ToString()), null);
        }

        var builder = text.Contains('=') ? new SqliteConnectionStringBuilder(text)
            : new SqliteConnectionStringBuilder { DataSource = text };
        builder.DefaultTimeout = Math.Max(builder.DefaultTimeout, 30);
        builder.Pooling = true;
        return new Store(null, builder.ToString());
    }

    public async ValueTask DisposeAsync()
    {
        if (postgres is not null)
        {
            await postgres.DisposeAsync();
        }
        else
        {
            // Closes this store's idle connections, so that the file is free once the server has stopped.
            using var connection = new SqliteConnection(sqlite);
            SqliteConnection.ClearPool(connection);
        }
    }

    /// <summary>
    /// Runs one unit of work in one transaction, again when the database gave way to another writer, so that
    /// concurrent requests neither lose an update nor see half of one.
    /// </summary>
    public async Task<T> Run<T>(Func<Unit, Task<T>> work, bool writes = true)
    {
        if (rehearsal is { } rehearsed)
        {
            return await work(rehearsed);
        }

        var queued = writes && sqlite is not null;
        if (queued)
        {
            await writer.WaitAsync();
        }

        try
        {
            return await Attempt(work, writes);
        }
        finally
        {
            if (queued)
            {
                writer.Release();
            }
        }
    }

    private async Task<T> Attempt<T>(Func<Unit, Task<T>> work, bool writes)
    {
        for (var attempt = 1; ; attempt++)
        {
            await using var connection = await Connect();
            // SQLite: a writer takes the write lock at once, so that two writers never deadlock on an upgrade.
            await using DbTransaction transaction = connection is SqliteConnection file
                ? file.BeginTransaction(deferred: !writes)
                : await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
            try
            {
                var result = await work(new Unit(connection, transaction, IsPostgres));
                await transaction.CommitAsync();
                return result;
            }
            catch (DbException error) when (attempt < Tries && Transient(error))
            {
                await transaction.RollbackAsync();
                await Task.Delay(Random.Shared.Next(5, 20 * attempt));
            }
        }
    }

    /// <summary>
    /// Opens <paramref name="connections"/> connections at once and leaves them in the pool, so that the first
    /// players after a start do not each wait for a connection of their own to be made.
    /// </summary>
    public async Task OpenPool(int connections)
    {
        var opened = await Task.WhenAll(Enumerable.Range(0, connections).Select(_ => Connect()));
        foreach (var connection in opened)
        {
            await connection.DisposeAsync();
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with every unit of work in one transaction that is rolled back: it leaves the
    /// database as it found it. Only one may run at a time, and no other work beside it.
    /// </summary>
    public async Task Rehearse(Func<Task> work)
    {
        await writer.WaitAsync();
        try
        {
            await using var connection = await Connect();
            await using DbTransaction transaction = connection is SqliteConnection file
                ? file.BeginTransaction(deferred: false)
                : await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted);
            rehearsal = new Unit(connection, transaction, IsPostgres);
            try
            {
                await work();
            }
            finally
            {
                rehearsal = null;
                await transaction.RollbackAsync();
            }
        }
        finally
        {
            writer.Release();
        }
    }

    /// <summary>Creates what a fresh database lacks; several servers starting at once on one database agree.</summary>
    public async Task CreateSchema()
    {
        if (!IsPostgres)
        {
            // Readers then go on beside the one writer; the mode stays with the file.
            await using var connection = await Connect();
            await using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode=WAL";
            await command.ExecuteNonQueryAsync();
        }

        await Run(async unit =>
        {
            await unit.LockSetUp();
            foreach (var statement in Schema)
            {
                await unit.Execute(statement);
            }

            return 0;
        });
    }

    private static readonly string[] Schema =
    [
        """
        CREATE TABLE IF NOT EXISTS accounts (
          id BIGINT PRIMARY KEY, social TEXT UNIQUE, nickname TEXT NOT NULL,
          gold BIGINT NOT NULL DEFAULT 0, attendance INTEGER NOT NULL DEFAULT 0,
          attendance_day TEXT NOT NULL DEFAULT '', outofcontrol INTEGER NOT NULL DEFAULT 0,
          crash INTEGER NOT NULL DEFAULT 0, gameplay INTEGER NOT NULL DEFAULT 0, ads_day TEXT NOT NULL DEFAULT '',
          ads_count INTEGER NOT NULL DEFAULT 0, last_reward INTEGER NOT NULL DEFAULT 0,
          rival INTEGER NOT NULL DEFAULT 0)
        """,
        "CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, owner BIGINT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS cars (owner BIGINT NOT NULL, car INTEGER NOT NULL, PRIMARY KEY (owner, car))",
        """
        CREATE TABLE IF NOT EXISTS clears (owner BIGINT NOT NULL, course INTEGER NOT NULL, star INTEGER NOT NULL,
          PRIMARY KEY (owner, course))
        """,
        """
        CREATE TABLE IF NOT EXISTS records (owner BIGINT NOT NULL, track INTEGER NOT NULL, version INTEGER NOT NULL,
          timerecord INTEGER NOT NULL, carid INTEGER NOT NULL, playdata TEXT NOT NULL, PRIMARY KEY (owner, track))
        """,
        "CREATE INDEX IF NOT EXISTS records_by_time ON records (track, version, timerecord)",
        """
        CREATE TABLE IF NOT EXISTS challenges (owner BIGINT NOT NULL, track INTEGER NOT NULL,
          clearcount INTEGER NOT NULL, timerecord INTEGER NOT NULL, carid INTEGER NOT NULL,
          PRIMARY KEY (owner, track))
        """,
        "CREATE INDEX IF NOT EXISTS challenges_by_time ON challenges (track, timerecord, owner)",
        "CREATE TABLE IF NOT EXISTS meta (name TEXT PRIMARY KEY, value TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS races (owner BIGINT PRIMARY KEY, cleared BIGINT NOT NULL)",
        """
        CREATE TABLE IF NOT EXISTS served_statistics (track INTEGER NOT NULL, version INTEGER NOT NULL,
          mean INTEGER NOT NULL, stdev INTEGER NOT NULL, since BIGINT NOT NULL,
          PRIMARY KEY (track, version, mean, stdev))
        """,
    ];

    private async Task<DbConnection> Connect()
    {
        if (postgres is not null)
        {
            return await postgres.OpenConnectionAsync();
        }

        var connection = new SqliteConnection(sqlite);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=OFF";
        await command.ExecuteNonQueryAsync();
        return connection;
    }

    private static bool LooksLikePostgres(string text)
    {
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var key = part.Split('=', 2)[0].Trim();
            if (key.Equals("Host", StringComparison.OrdinalIgnoreCase) ||
                key.Equals("Server", StringComparison.OrdinalIgnoreCase) ||
                key.Equals("Database", StringComparison.OrdinalIgnoreCase) ||
                key.Equals("Username", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static string FromAddress(Uri address)
    {
        var builder = new NpgsqlConnectionStringBuilder
        {
            Host = address.Host,
            Port = address.IsDefaultPort || address.Port < 0 ? 5432 : address.Port,
            Database = Uri.UnescapeDataString(address.AbsolutePath.TrimStart('/')),
        };
        var user = address.UserInfo.Split(':', 2);
        if (user[0].Length > 0)
        {
            builder.Username = Uri.UnescapeDataString(user[0]);
        }

        if (user.Length > 1)
        {
            builder.Password = Uri.UnescapeDataString(user[1]);
        }

        return builder.ToString();
    }

    private static bool Transient(DbException error) => error switch
    {
        // Serialisation failure, deadlock, a unique key taken by a concurrent insert.
        PostgresException postgresError => postgresError.SqlState is "40001" or "40P01" or "23505",
        // Busy or locked past the wait, a unique key taken by a concurrent insert.
        SqliteException sqliteError => sqliteError.SqliteErrorCode is 5 or 6 ||
            (sqliteError.SqliteErrorCode == 19 && sqliteError.SqliteExtendedErrorCode is 2067 or 1555),
        _ => false,
    };

    /// <summary>One transaction's connection, with helpers that bind every value as a parameter.</summary>
    public sealed class Unit(DbConnection connection, DbTransaction transaction, bool postgres)
    {
        public bool IsPostgres => postgres;

        /// <summary>
        /// Holds the account's row until the transaction ends, so that two requests of one player run one after
        /// the other whichever server took them; false when there is no such account.
        /// </summary>
        public async Task<bool> LockAccount(long owner)
        {
            if (owner <= 0)
            {
                return false;
            }

            var sql = "SELECT id FROM accounts WHERE id = @owner AND rival = 0" + (postgres ? " FOR UPDATE" : "");
            return await Scalar<long?>(sql, ("owner", owner)) is not null;
        }

        /// <summary>One server at a time sets a database up: "if not exists" alone races with itself.</summary>
        public async Task LockSetUp()
        {
            if (postgres)
            {
                await Execute("SELECT pg_advisory_xact_lock(7317001)");
            }
        }

        public async Task<int> Execute(string sql, params (string Name, object? Value)[] values)
        {
            await using var command = Command(sql, values);
            return await command.ExecuteNonQueryAsync();
        }

        public async Task<T?> Scalar<T>(string sql, params (string Name, object? Value)[] values)
        {
            await using var command = Command(sql, values);
            var value = await command.ExecuteScalarAsync();
            if (value is null || value is DBNull)
            {
                return default;
            }

            var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            return (T)Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        }

        public async Task<List<T>> Rows<T>(string sql, Func<DbDataReader, T> read,
            params (string Name, object? Value)[] values)
        {
            await using var command = Command(sql, values);
            await using var reader = await command.ExecuteReaderAsync();
            var rows = new List<T>();
            while (await reader.ReadAsync())
            {
                rows.Add(read(reader));
            }

            return rows;
        }

        private DbCommand Command(string sql, (string Name, object? Value)[] values)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            foreach (var (name, value) in values)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = name;
                parameter.Value = value ?? DBNull.Value;
                command.Parameters.Add(parameter);
            }

            return command;
        }
    }
}
