using System.Globalization;
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Storage;

/// <summary>
/// The store in one SQLite file. WAL journal with synchronous=FULL: each commit is flushed to disk before
/// the request is answered, so an acknowledged count survives a killed process and a power cut alike;
/// the counts are small writes and can afford the flush.
/// </summary>
public sealed partial class SqliteBackendStore : IBackendStore
{
    public const string FileName = "backend.db";

    private readonly string _connectionString;

    public SqliteBackendStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString();
        using var connection = Open();
        Execute(connection, "PRAGMA journal_mode=WAL");
        Migrate(connection);
    }

    public long CountInstall(string packageId)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO install_counts (package_id, count) VALUES ($id, 1)
            ON CONFLICT (package_id) DO UPDATE SET count = install_counts.count + 1
            RETURNING count
            """;
        command.Parameters.AddWithValue("$id", packageId);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public long InstallCount(string packageId)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count FROM install_counts WHERE package_id = $id";
        command.Parameters.AddWithValue("$id", packageId);
        return command.ExecuteScalar() is long count ? count : 0;
    }

    /// <summary>The numbers of the schema steps applied, in order.</summary>
    public IReadOnlyList<int> AppliedMigrations()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT version FROM schema_migrations ORDER BY version";
        using var reader = command.ExecuteReader();
        var versions = new List<int>();
        while (reader.Read()) versions.Add(reader.GetInt32(0));
        return versions;
    }

    public void Dispose() => SqliteConnection.ClearAllPools();

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        // A per-connection setting, so every connection the pool hands out sets it again.
        Execute(connection, "PRAGMA synchronous=FULL");
        return connection;
    }

    private static void Migrate(SqliteConnection connection)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER NOT NULL PRIMARY KEY, applied_at VARCHAR(40) NOT NULL)");
        foreach (var (number, sql) in Migrations.Checked(Migrations.Steps))
        {
            // An immediate transaction holds the write lock from its start, so two servers opening one fresh
            // folder at once take the steps in turn and the second finds them applied.
            using var transaction = connection.BeginTransaction(deferred: false);
            using (var applied = connection.CreateCommand())
            {
                applied.Transaction = transaction;
                applied.CommandText = "SELECT COUNT(*) FROM schema_migrations WHERE version = $version";
                applied.Parameters.AddWithValue("$version", number);
                if (Convert.ToInt64(applied.ExecuteScalar(), CultureInfo.InvariantCulture) > 0) continue;
            }
            using (var step = connection.CreateCommand())
            {
                step.Transaction = transaction;
                step.CommandText = sql;
                step.ExecuteNonQuery();
            }
            using (var record = connection.CreateCommand())
            {
                record.Transaction = transaction;
                record.CommandText = "INSERT INTO schema_migrations (version, applied_at) VALUES ($version, $at)";
                record.Parameters.AddWithValue("$version", number);
                record.Parameters.AddWithValue("$at", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                record.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
