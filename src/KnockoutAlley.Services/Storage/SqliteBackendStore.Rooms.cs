/*
 * Holds open rooms from the host's announcement until a joiner claims the room, the host closes it
 * or it expires. OpenRoom clears expired rows and inserts the new one in a single transaction,
 * while ClaimRoom and CloseRoom are single deletes whose outcome tells the caller whether the room
 * was still there. The caller supplies the current time, and a room whose expiry equals it already
 * counts as expired in both OpenRoom and ClaimRoom.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace KnockoutAlley.Services.Storage;

/// <summary>Rooms, one row each under its code; a claimed, closed or expired room's row is deleted.</summary>
public sealed partial class SqliteBackendStore
{
    public bool OpenRoom(HostedRoom room, DateTimeOffset now)
    {
        using var connection = Open();
        // Takes the write lock at the start, so no other writer can get in between the clean-up
        // and the insert.
        using var transaction = connection.BeginTransaction(deferred: false);
        using (var expired = connection.CreateCommand())
        {
            expired.Transaction = transaction;
            // Runs before the insert, because an expired row would otherwise still occupy its code
            // and block a new room from using it.
            expired.CommandText = "DELETE FROM rooms WHERE expires_at <= $now";
            expired.Parameters.AddWithValue("$now", Timestamp(now));
            expired.ExecuteNonQuery();
        }
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = """
            INSERT INTO rooms (code, address, port, host_token_hash, expires_at)
            VALUES ($code, $address, $port, $token, $expires)
            ON CONFLICT (code) DO NOTHING
            """;
        insert.Parameters.AddWithValue("$code", room.Code);
        insert.Parameters.AddWithValue("$address", room.Address);
        insert.Parameters.AddWithValue("$port", room.Port);
        insert.Parameters.AddWithValue("$token", room.HostTokenHash);
        insert.Parameters.AddWithValue("$expires", Timestamp(room.ExpiresAt));
        // A code held by a live room makes the insert change 0 rows, giving false; the caller then
        // needs another code.
        bool opened = insert.ExecuteNonQuery() == 1;
        // Commits even when the insert was refused, so the clean-up is kept.
        transaction.Commit();
        return opened;
    }

    public HostedRoom? ClaimRoom(string code, DateTimeOffset now)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // One statement finds and removes the room, so two joiners racing for a code cannot both get it.
        command.CommandText = """
            DELETE FROM rooms WHERE code = $code AND expires_at > $now
            RETURNING code, address, port, host_token_hash, expires_at
            """;
        command.Parameters.AddWithValue("$code", code);
        command.Parameters.AddWithValue("$now", Timestamp(now));
        using var reader = command.ExecuteReader();
        // No row means the code is unknown, expired or already claimed; the caller cannot tell
        // which.
        if (!reader.Read()) return null;
        return new HostedRoom(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetString(3),
            DateTimeOffset.Parse(reader.GetString(4), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }

    /// <summary>
    /// Deletes only when the host's token hash matches too, so knowing the code is not enough.
    /// Expiry is not checked: a room past its time but not yet cleared still closes with true.
    /// </summary>
    public bool CloseRoom(string code, string hostTokenHash)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM rooms WHERE code = $code AND host_token_hash = $token";
        command.Parameters.AddWithValue("$code", code);
        command.Parameters.AddWithValue("$token", hostTokenHash);
        return command.ExecuteNonQuery() == 1;
    }
}
