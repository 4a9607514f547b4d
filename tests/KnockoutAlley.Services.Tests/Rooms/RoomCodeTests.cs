/*
 * Covers the life of a room code: a host opens a room and gets a code and a token, one joiner
 * trades the code for the host's address, and the room ends by being joined, closed or timed out.
 * Most tests go through a running server with RoomCalls, one of them on a fake clock so that
 * expiry needs no waiting. The reuse of codes is tested on SqliteBackendStore directly, where the
 * current time is an argument.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Services.Tests.Rooms;

public sealed class RoomCodeTests : IDisposable
{
    /// <summary>
    /// 31 characters: the capitals without I, L and O, and the digits without 0 and 1. A code
    /// containing any other character counts as malformed.
    /// </summary>
    private const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_joiner_gets_the_address_the_host_called_from_once_whatever_the_host_claims_and_whatever_the_case()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        // The address in the body is a false claim. The join below must return the loopback
        // address the call really came from, while the port is taken from the body.
        var (code, _) = await RoomCalls.OpenAsync(server.Client, new { port = 7777, address = "203.0.113.9" });

        Assert.Equal(6, code.Length);
        Assert.All(code, c => Assert.Contains(c, Alphabet));
        Assert.Equal(("127.0.0.1", 7777), await RoomCalls.JoinAsync(server.Client, code.ToLowerInvariant()));
        // The first join used the room up, so the same code now finds nothing.
        Assert.Null(await RoomCalls.JoinAsync(server.Client, code));
    }

    [Fact]
    public async Task A_room_ends_when_its_time_runs_out_or_its_host_closes_it_and_only_its_host_can()
    {
        // This clock moves only through Advance, so the rooms below all open at the same instant.
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 4, 20, 0, 0, TimeSpan.Zero));
        await using var server = await RunningServer.StartAsync(_data.Root, clock);
        var (expiring, _) = await RoomCalls.OpenAsync(server.Client, new { port = 7000 });
        var (closed, token) = await RoomCalls.OpenAsync(server.Client, new { port = 7001 });
        var (other, otherToken) = await RoomCalls.OpenAsync(server.Client, new { port = 7002 });

        // A valid token of another room gets 404, not 401, and must not end the room: the host's
        // own close still succeeds on the next line.
        Assert.Equal(HttpStatusCode.NotFound, await RoomCalls.CloseAsync(server.Client, closed, otherToken));
        Assert.Equal(HttpStatusCode.NoContent, await RoomCalls.CloseAsync(server.Client, closed.ToLowerInvariant(), token));
        Assert.Null(await RoomCalls.JoinAsync(server.Client, closed));

        // At four minutes a room can still be joined; at exactly five it is gone. By then the room
        // called other has been joined as well as timed out, so even its own host gets 404.
        clock.Advance(TimeSpan.FromMinutes(4));
        Assert.Equal(("127.0.0.1", 7002), await RoomCalls.JoinAsync(server.Client, other));
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(await RoomCalls.JoinAsync(server.Client, expiring));
        Assert.Equal(HttpStatusCode.NotFound, await RoomCalls.CloseAsync(server.Client, other, otherToken));
    }

    [Fact]
    public void A_code_is_refused_while_its_room_lives_and_free_again_once_it_has_expired()
    {
        using var store = new SqliteBackendStore(_data.Root);
        var now = new DateTimeOffset(2027, 1, 4, 20, 0, 0, TimeSpan.Zero);
        var room = new HostedRoom("ABC234", "10.0.0.2", 7777, "hash", now.AddMinutes(5));

        Assert.True(store.OpenRoom(room, now));
        // At minute 4 the first room, which ends at minute 5, still holds the code, so opening
        // returns false and stores nothing in its place.
        Assert.False(store.OpenRoom(room with { Address = "10.0.0.3" }, now.AddMinutes(4)));
        // At exactly ExpiresAt the code is free again. The claim at minute 6 must then find this
        // second room and not the expired first one.
        Assert.True(store.OpenRoom(room with { Address = "10.0.0.4", ExpiresAt = now.AddMinutes(10) }, now.AddMinutes(5)));
        Assert.Equal("10.0.0.4", store.ClaimRoom("ABC234", now.AddMinutes(6))?.Address);
    }

    /// <summary>
    /// Ports 0 and 65536 lie just outside the valid 1 to 65535. Codes fail by being one character
    /// short, one too long, or by using a character outside Alphabet. For closing, a missing or
    /// misshapen token gives 401, a well-formed but wrong one gives 404, and a malformed code gives
    /// 400 even with the right token.
    /// </summary>
    public static TheoryData<string, string, string?, int> BadRequests => new()
    {
        // method, path ({code}: the open room's), JSON body ({token}: its host's), expected status
        { "POST", "/rooms", null, 400 },
        { "POST", "/rooms", "[7777]", 400 },
        { "POST", "/rooms", "{\"port\":", 400 },
        { "POST", "/rooms", "{\"port\":\"7777\"}", 400 },
        { "POST", "/rooms", "{\"port\":0}", 400 },
        { "POST", "/rooms", "{\"port\":-1}", 400 },
        { "POST", "/rooms", "{\"port\":65536}", 400 },
        { "POST", "/rooms", "{\"port\":7777.5}", 400 },
        { "POST", "/rooms", "{\"address\":\"10.0.0.9\"}", 400 },
        { "GET", "/rooms", null, 405 },
        { "POST", "/rooms/ABC23/join", null, 400 },
        { "POST", "/rooms/ABC2345/join", null, 400 },
        { "POST", "/rooms/ABCDE0/join", null, 400 },
        { "POST", "/rooms/ABC%27--/join", null, 400 },
        { "GET", "/rooms/{code}/join", null, 405 },
        { "POST", "/rooms/{code}/close", null, 401 },
        { "POST", "/rooms/{code}/close", "{\"hostToken\":\"not-a-token\"}", 401 },
        { "POST", "/rooms/{code}/close", "{\"hostToken\":\"" + new string('A', 43) + "\"}", 404 },
        { "POST", "/rooms/ABCDE0/close", "{\"hostToken\":\"{token}\"}", 400 },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_a_4xx_with_a_json_error_and_leaves_the_open_room_as_it_was(string method, string path, string? body, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var (code, hostToken) = await RoomCalls.OpenAsync(server.Client, new { port = 7777 });

        // The placeholders are filled in here because the code and token exist only once the
        // server has opened the room.
        using var request = new HttpRequestMessage(new HttpMethod(method), path.Replace("{code}", code));
        if (body != null) request.Content = new StringContent(body.Replace("{token}", hostToken), Encoding.UTF8, "application/json");
        using var response = await server.Client.SendAsync(request);

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        using var error = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.False(string.IsNullOrWhiteSpace(error.RootElement.GetProperty("error").GetString()));
        // Joining proves that the room was neither used up nor closed by the bad request. It must
        // come last, since it consumes the room itself.
        Assert.Equal(("127.0.0.1", 7777), await RoomCalls.JoinAsync(server.Client, code));
    }
}
