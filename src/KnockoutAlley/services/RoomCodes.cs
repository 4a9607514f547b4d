using System.Text.Json;

namespace KnockoutAlley.Services;

/// <summary>
/// The game's side of the backend's room codes: a host opens a room for its port and gets a code to
/// pass on, a joiner trades the code for the host's address. Each call answers at once with a
/// <see cref="RoomCall"/> that the caller looks at on later frames; without a backend it has failed already.
/// </summary>
public static class RoomCodes
{
    public const float TimeoutSeconds = 10f;
    public const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    public const int CodeLength = 6;

    public static RoomCall Open(World world, int port)
        => Send(world, "", JsonSerializer.Serialize(new { port }));

    /// <summary>Asks for the host of the room; a text that is no room code has no room.</summary>
    public static RoomCall Join(World world, string code)
        => Normalise(code) is { } key ? Send(world, "/" + key + "/join", "{}") : RoomCall.Answered(RoomOutcome.NoSuchRoom);

    /// <summary>Closes the host's room; nobody waits for the answer, since a room left open expires anyway.</summary>
    public static void Close(World world, string code, string hostToken)
    {
        if (Normalise(code) is { } key) Send(world, "/" + key + "/close", JsonSerializer.Serialize(new { hostToken }));
    }

    /// <summary>The text as a room code (upper case), or null when it cannot be one.</summary>
    public static string? Normalise(string text)
    {
        var code = text.Trim().ToUpperInvariant();
        if (code.Length != CodeLength) return null;
        foreach (char c in code)
            if (!Alphabet.Contains(c)) return null;
        return code;
    }

    private static RoomCall Send(World world, string path, string body)
    {
        var rooms = ServiceAddresses.Rooms(world);
        if (rooms.Length == 0) return RoomCall.Answered(RoomOutcome.NoServer);
        return new RoomCall(world.Platform.Web.Post(rooms.TrimEnd('/') + path, body, "application/json", TimeoutSeconds));
    }
}

/// <summary>What the backend made of one room call: a room opened, a host found, no such room, or no answer.</summary>
public enum RoomOutcome { Waiting, Opened, Found, NoSuchRoom, NoServer }

/// <summary>One call to the backend's rooms, read on the main thread once <see cref="IsDone"/>.</summary>
public sealed class RoomCall
{
    private readonly WebRequest? _request;
    private RoomOutcome _outcome;

    internal RoomCall(WebRequest request) => _request = request;

    private RoomCall(RoomOutcome outcome) => _outcome = outcome;

    /// <summary>A call that never left the device, answered already.</summary>
    internal static RoomCall Answered(RoomOutcome outcome) => new(outcome);

    public bool IsDone => Outcome != RoomOutcome.Waiting;

    public string Code { get; private set; } = "";
    public string HostToken { get; private set; } = "";
    public string Address { get; private set; } = "";
    public int Port { get; private set; }

    public RoomOutcome Outcome
    {
        get
        {
            if (_outcome == RoomOutcome.Waiting && _request is { IsDone: true }) _outcome = Read(_request);
            return _outcome;
        }
    }

    private RoomOutcome Read(WebRequest request)
    {
        if (request.StatusCode == 404) return RoomOutcome.NoSuchRoom;
        if (request.Error != null) return RoomOutcome.NoServer;
        try
        {
            using var document = JsonDocument.Parse(request.Text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return RoomOutcome.NoServer;
            if (Text(root, "code") is { } code && RoomCodes.Normalise(code) is { } key && Text(root, "hostToken") is { Length: > 0 } token)
            {
                Code = key;
                HostToken = token;
                return RoomOutcome.Opened;
            }
            if (Text(root, "address") is { Length: > 0 } address && root.TryGetProperty("port", out var port)
                && port.TryGetInt32(out int number) && number is >= 1 and <= 65535)
            {
                Address = address;
                Port = number;
                return RoomOutcome.Found;
            }
            return RoomOutcome.NoServer;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return RoomOutcome.NoServer;
        }
    }

    private static string? Text(JsonElement o, string name)
        => o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
