/*
 * Batches are written in one transaction and read back per package, with each method opening and
 * disposing its own connection. Both time columns are written through Timestamp, and the read
 * relies on that text form for its ordering. Parameters travel as a JSON object in a single text
 * column.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Storage;

/// <summary>Analytics events, one row each, keyed by the id the game gave the event.</summary>
public sealed partial class SqliteBackendStore
{
    public AnalyticsBatchResult AddAnalyticsEvents(string packageId, IReadOnlyList<AnalyticsEventRecord> events, DateTimeOffset receivedAt)
    {
        using var connection = Open();
        // Not deferred, so SQLite takes the write lock at the start instead of at the first
        // insert.
        using var transaction = connection.BeginTransaction(deferred: false);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The conflict is on event_id alone, so an id already stored under another package also
        // counts as a duplicate.
        command.CommandText = """
            INSERT INTO analytics_events (event_id, package_id, service, name, value, parameters, occurred_at, received_at)
            VALUES ($id, $package, $service, $name, $value, $parameters, $occurred, $received)
            ON CONFLICT (event_id) DO NOTHING
            """;
        // These parameters change per event and are refilled in the loop, so one command serves
        // the batch; package and receipt time are set once.
        var id = command.Parameters.Add("$id", SqliteType.Text);
        var service = command.Parameters.Add("$service", SqliteType.Text);
        var name = command.Parameters.Add("$name", SqliteType.Text);
        var value = command.Parameters.Add("$value", SqliteType.Real);
        var parameters = command.Parameters.Add("$parameters", SqliteType.Text);
        var occurred = command.Parameters.Add("$occurred", SqliteType.Text);
        command.Parameters.AddWithValue("$package", packageId);
        command.Parameters.AddWithValue("$received", Timestamp(receivedAt));

        int accepted = 0;
        foreach (var e in events)
        {
            id.Value = e.EventId;
            service.Value = e.Service;
            name.Value = e.Name;
            // A missing value has to be passed as DBNull to be stored as SQL NULL.
            value.Value = e.Value is double v ? v : DBNull.Value;
            parameters.Value = JsonSerializer.Serialize(e.Parameters);
            occurred.Value = Timestamp(e.OccurredAt);
            // Adds 1 for an inserted row and 0 for a skipped one. Five events with two already
            // stored give 3 accepted and 2 duplicates; an id repeated within the batch counts as a
            // duplicate too.
            accepted += command.ExecuteNonQuery();
        }
        // An exception before this point disposes the uncommitted transaction, which rolls the
        // whole batch back.
        transaction.Commit();
        return new AnalyticsBatchResult(accepted, events.Count - accepted);
    }

    public IReadOnlyList<AnalyticsEventRecord> AnalyticsEvents(string packageId)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The event_id breaks ties, so events of the same instant come back in a stable order.
        command.CommandText = """
            SELECT event_id, service, name, value, parameters, occurred_at FROM analytics_events
            WHERE package_id = $package ORDER BY occurred_at, event_id
            """;
        command.Parameters.AddWithValue("$package", packageId);
        using var reader = command.ExecuteReader();
        var events = new List<AnalyticsEventRecord>();
        while (reader.Read())
        {
            // Times return with a zero offset, since they were stored as UTC: 14:30 +02:00 reads
            // back as 12:30 +00:00.
            events.Add(new AnalyticsEventRecord(
                reader.GetString(0),
                reader.GetString(1),
                reader.GetString(2),
                reader.IsDBNull(3) ? null : reader.GetDouble(3),
                JsonSerializer.Deserialize<Dictionary<string, string>>(reader.GetString(4)) ?? [],
                DateTimeOffset.Parse(reader.GetString(5), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)));
        }
        return events;
    }

    // Fixed-width UTC text sorts as the times do, in either database.
    private static string Timestamp(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture);
}
