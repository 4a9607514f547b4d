using System.Net;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// Room codes: they only introduce two players, who then play each other directly. A host opens a room
/// for its UDP port and gets a code and a token to close it with; a joiner trades the code for the host's
/// address and port once. The host's address is the one its request came from, never one it names, so
/// nobody can send joiners to a third machine.
/// </summary>
internal static class RoomEndpoints
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);
    // Codes are drawn from nearly a billion; a clash with a live room twice in a row is already rare.
    private const int CodeDraws = 8;

    public static void Map(IEndpointRouteBuilder app, IRoomsStore store, TimeProvider clock)
    {
        var rooms = app.MapGroup("/rooms");
        rooms.MapPost("", async (HttpContext context, CancellationToken cancel) =>
        {
            if (await JsonBody.ReadObjectAsync(context.Request, cancel).ConfigureAwait(false) is not { } body) return Bad("the body must be a JSON object");
            if (JsonBody.Integer(body, "port") is not long port || port is < 1 or > IPEndPoint.MaxPort)
                return Bad($"port must be a whole number from 1 to {IPEndPoint.MaxPort}");
            if (HostAddress(context) is not { } address) return Bad("the server cannot tell where the request came from");

            var token = GamesAuth.NewToken();
            var now = clock.GetUtcNow();
            for (int draw = 0; draw < CodeDraws; draw++)
            {
                var room = new HostedRoom(RoomCode.New(), address, (int)port, GamesAuth.TokenHash(token), now + Lifetime);
                if (store.OpenRoom(room, now))
                    return Results.Json(new { code = room.Code, hostToken = token, expiresInSeconds = (int)Lifetime.TotalSeconds }, statusCode: StatusCodes.Status201Created);
            }
            return ApiError.Result(StatusCodes.Status503ServiceUnavailable, "no free room code was found; try again");
        });

        rooms.MapPost("/{code}/join", (string code) =>
        {
            if (RoomCode.Normalise(code) is not { } key) return BadCode();
            return store.ClaimRoom(key, clock.GetUtcNow()) is { } room
                ? Results.Json(new { address = room.Address, port = room.Port })
                : ApiError.Result(StatusCodes.Status404NotFound, "no open room has that code");
        });

        rooms.MapPost("/{code}/close", async (string code, HttpRequest request, CancellationToken cancel) =>
        {
            if (RoomCode.Normalise(code) is not { } key) return BadCode();
            if (await JsonBody.ReadObjectAsync(request, cancel).ConfigureAwait(false) is not { } body
                || JsonBody.String(body, "hostToken") is not { Length: GamesAuth.TokenLength } token)
                return ApiError.Result(StatusCodes.Status401Unauthorized, "closing a room needs its host's token");
            return store.CloseRoom(key, GamesAuth.TokenHash(token))
                ? Results.NoContent()
                : ApiError.Result(StatusCodes.Status404NotFound, "no open room of yours has that code");
        });
    }

    /// <summary>The address the request came from, as the joiner must reach it (IPv4 when it is one).</summary>
    private static string? HostAddress(HttpContext context)
    {
        var remote = context.Connection.RemoteIpAddress;
        if (remote == null) return null;
        return (remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote).ToString();
    }

    private static IResult Bad(string message) => ApiError.Result(StatusCodes.Status400BadRequest, message);

    private static IResult BadCode() => Bad($"a room code is {RoomCode.Length} of the characters {RoomCode.Alphabet}");
}
