/*
 * Builds analytics events and batches as JSON nodes and posts them to the events endpoint. Event
 * fills in whatever the caller leaves out, Batch wraps events together with the game id, and
 * PostAsync sends the result and reads back the two counts.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>Analytics batches as the game posts them, and the answers' counts.</summary>
public static class AnalyticsPosts
{
    public const string Game = "com.korvel.knockoutalley";
    public const string EventsPath = "/analytics/events";

    /// <summary>
    /// Without an id the event gets a fresh one, so two default events are not duplicates. Omitted
    /// parameters become one entry mapping the name to itself; pass an empty dictionary to send
    /// none.
    /// </summary>
    public static JsonObject Event(string? id = null, string service = "crashlytics", string name = "Level_Failed", double? value = null,
        Dictionary<string, string>? parameters = null) => new()
        {
            ["id"] = id ?? Guid.CreateVersion7().ToString(),
            ["service"] = service,
            ["name"] = name,
            ["value"] = value,
            ["parameters"] = JsonSerializer.SerializeToNode(parameters ?? new Dictionary<string, string> { [name] = name }),
            ["time"] = "2027-01-04T20:00:00.000Z",
        };

    /// <summary>
    /// The events become children of the new batch. To send one again, pass a DeepClone.
    /// </summary>
    public static JsonObject Batch(params JsonObject[] events) => new() { ["gamesid"] = Game, ["events"] = new JsonArray(events) };

    public static StringContent Json(JsonNode body) => new(body.ToJsonString(), Encoding.UTF8, "application/json");

    /// <summary>
    /// Throws on a non-success status, so it suits only batches that should be accepted.
    /// </summary>
    public static async Task<(int Accepted, int Duplicates)> PostAsync(HttpClient client, JsonNode batch)
    {
        using var response = await client.PostAsync(EventsPath, Json(batch));
        response.EnsureSuccessStatusCode();
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (answer.RootElement.GetProperty("accepted").GetInt32(), answer.RootElement.GetProperty("duplicates").GetInt32());
    }
}
