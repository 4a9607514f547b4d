/*
 * Exercises SqliteBackendStore against a real database file in a temporary folder, along with the
 * check on the order of its migrations. xUnit builds a new instance of the class for each test
 * case, so each gets its own folder, and Dispose runs after it. The tests reopen the store, open
 * it from several threads, and look at the file through a separate connection.
 */
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Read from the migrations themselves, so a new step needs no change here.
    /// </summary>
    private static readonly int[] AllSteps = [.. Migrations.Steps.Select(s => s.Number)];
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Each_migration_runs_once_and_a_reopened_store_keeps_its_data()
    {
        using (var store = new SqliteBackendStore(_data.Root))
        {
            store.CountInstall("com.korvel.knockoutalley");
            Assert.Equal(AllSteps, store.AppliedMigrations());
        }
        using (var store = new SqliteBackendStore(_data.Root))
        {
            Assert.Equal(AllSteps, store.AppliedMigrations());
            // Returns 2 because the first store's count was kept on disk; a lost or rebuilt table
            // would give 1.
            Assert.Equal(2, store.CountInstall("com.korvel.knockoutalley"));
        }
    }

    [Fact]
    public void Servers_opening_one_fresh_folder_at_once_all_start_and_migrate_it_once()
    {
        var stores = new SqliteBackendStore[8];
        // Each iteration writes only its own slot, so the array needs no lock while the
        // constructors compete to migrate.
        Parallel.For(0, stores.Length, i => stores[i] = new SqliteBackendStore(_data.Root));
        try
        {
            Parallel.For(0, stores.Length, i => stores[i].CountInstall("com.korvel.knockoutalley"));
            Assert.Equal(AllSteps, stores[0].AppliedMigrations());
            Assert.Equal(stores.Length, stores[0].InstallCount("com.korvel.knockoutalley"));
        }
        finally
        {
            foreach (var store in stores) store?.Dispose();
        }
    }

    [Fact]
    public void The_database_uses_the_write_ahead_journal()
    {
        using var store = new SqliteBackendStore(_data.Root);
        // SQLite records WAL mode in the database file, so a plain second connection sees what the
        // store set.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_data.Root, SqliteBackendStore.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    // Two changes written at once may both take the next number; the second must not pass as applied.
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 2 }, false)]
    [InlineData(new[] { 1, 3, 2 }, false)]
    [InlineData(new[] { 1, 5 }, true)]
    public void Schema_steps_are_taken_only_when_their_numbers_rise(int[] numbers, bool taken)
    {
        var steps = numbers.Select(n => (n, "SELECT 1")).ToList();
        // Same, not Equal: a valid list comes back as the very instance passed in. Gaps are fine,
        // as in 1, 5, but a repeat or a drop throws.
        if (taken) Assert.Same(steps, Migrations.Checked(steps));
        else Assert.Throws<InvalidOperationException>(() => Migrations.Checked(steps));
    }
}
