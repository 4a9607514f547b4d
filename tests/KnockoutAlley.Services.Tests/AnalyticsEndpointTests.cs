/*
 * Posts analytics batches to a running server and then checks the rows that reached the database.
 * Stored opens a second store on the same data folder, so the checks rest on what was persisted
 * and not on the server's own answers. One test covers repeated events, and two data-driven tests
 * cover bad bodies and bad requests, where the answer must be a JSON error and the stored rows
 * must stay as they were. The batches come from the AnalyticsPosts helpers; UnsizedContent
 * supplies the one body whose length is not declared.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using static KnockoutAlley.Services.Tests.Fixtures.AnalyticsPosts;

namespace KnockoutAlley.Services.Tests;

public sealed class AnalyticsEndpointTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Reads through a short-lived store that is closed before returning. Some tests call it while
    /// the server is still running on the same folder, so both must be able to have the database
    /// open at once.
    /// </summary>
    private IReadOnlyList<Storage.AnalyticsEventRecord> Stored()
    {
        using var store = new SqliteBackendStore(_data.Root);
        return store.AnalyticsEvents(Game);
    }

    [Fact]
    public async Task A_batch_sent_again_stores_nothing_twice_and_each_event_keeps_what_the_tracker_said()
    {
        var first = Event(service: "gameanalytics", name: "Level_Completed", value: 7, parameters: []);
        var second = Event(service: "facebook", name: "Star_Rating", value: 1, parameters: new() { ["Star_Rating"] = "3" });
        var third = Event();
        await using (var server = await RunningServer.StartAsync(_data.Root))
        {
            Assert.Equal((2, 0), await PostAsync(server.Client, Batch(first, second)));
            // A JsonNode can have only one parent, and these events already belong to the first
            // batch, so putting them in another without DeepClone would throw. The clones keep
            // their ids, which is what makes them duplicates.
            Assert.Equal((0, 2), await PostAsync(server.Client, Batch(first.DeepClone().AsObject(), second.DeepClone().AsObject())));
            // One known event and one new one give (1, 1): a duplicate does not hold back the rest
            // of its batch.
            Assert.Equal((1, 1), await PostAsync(server.Client, Batch(second.DeepClone().AsObject(), third)));
            // One event twice in one batch is one event.
            Assert.Equal((0, 2), await PostAsync(server.Client, Batch(third.DeepClone().AsObject(), third.DeepClone().AsObject())));
        }

        var stored = Stored().ToDictionary(e => e.EventId);
        // The four posts accepted 2, 0, 1 and 0 events, which makes three rows.
        Assert.Equal(3, stored.Count);
        var rating = stored[second["id"]!.GetValue<string>()];
        Assert.Equal(("facebook", "Star_Rating", 1.0), (rating.Service, rating.Name, rating.Value));
        Assert.Equal(new Dictionary<string, string> { ["Star_Rating"] = "3" }, rating.Parameters);
        Assert.Equal(new DateTimeOffset(2027, 1, 4, 20, 0, 0, TimeSpan.Zero), rating.OccurredAt);
        // The third event was built without a value, which is sent as a JSON null and must come
        // back as null, not as 0.
        Assert.Null(stored[third["id"]!.GetValue<string>()].Value);
        // The first event passed an empty dictionary. Leaving the argument out would have given it
        // a default entry, so only an explicit empty one can test this.
        Assert.Empty(stored[first["id"]!.GetValue<string>()].Parameters);
    }

    /// <summary>
    /// Builds a batch of two good events and spoils it in one respect, so the refusal can only come
    /// from that change. Where just the first event is spoilt, the second is still good, which
    /// shows that a batch is refused as a whole.
    /// </summary>
    private static JsonObject With(Action<JsonObject> change)
    {
        var batch = Batch(Event(), Event());
        change(batch);
        return batch;
    }

    /// <summary>
    /// Returns the live node inside the batch, so changing it changes what is posted.
    /// </summary>
    private static JsonObject FirstEvent(JsonObject batch) => batch["events"]![0]!.AsObject();

    /// <summary>
    /// The size rows use 101 events, a name of 101 characters and 11 parameters. If a limit is
    /// raised on the server, its row here has to grow with it, or the body becomes acceptable and
    /// the test fails.
    /// </summary>
    public static TheoryData<string, string, int> BadBodies => new()
    {
        // what is wrong, the body, the expected status
        { "not JSON", "{\"gamesid\":", 400 },
        { "a list, not a batch", "[]", 400 },
        { "null", "null", 400 },
        { "no gamesid", With(b => b.Remove("gamesid")).ToJsonString(), 400 },
        { "a gamesid that is no package id", With(b => b["gamesid"] = "com.korvel.x'; DROP TABLE analytics_events;--").ToJsonString(), 400 },
        { "no events", With(b => b["events"] = new JsonArray()).ToJsonString(), 400 },
        { "too many events", Batch([.. Enumerable.Range(0, 101).Select(_ => Event())]).ToJsonString(), 400 },
        { "a null event", With(b => b["events"]!.AsArray().Add(null)).ToJsonString(), 400 },
        { "an id that is no uuid", With(b => FirstEvent(b)["id"] = "event-1").ToJsonString(), 400 },
        { "no id", With(b => FirstEvent(b).Remove("id")).ToJsonString(), 400 },
        { "an unknown service", With(b => FirstEvent(b)["service"] = "mixpanel").ToJsonString(), 400 },
        { "an empty name", With(b => FirstEvent(b)["name"] = "").ToJsonString(), 400 },
        { "a name too long", With(b => FirstEvent(b)["name"] = new string('n', 101)).ToJsonString(), 400 },
        { "a name with a line break", With(b => FirstEvent(b)["name"] = "Level\nFailed").ToJsonString(), 400 },
        { "a value that is text", With(b => FirstEvent(b)["value"] = "seven").ToJsonString(), 400 },
        { "a parameter that is a number", With(b => FirstEvent(b)["parameters"] = new JsonObject { ["level"] = 3 }).ToJsonString(), 400 },
        { "eleven parameters", With(b => FirstEvent(b)["parameters"] = JsonSerializer.SerializeToNode(Enumerable.Range(0, 11).ToDictionary(i => $"p{i}", i => "v"))).ToJsonString(), 400 },
        { "no time", With(b => FirstEvent(b).Remove("time")).ToJsonString(), 400 },
        { "a time that is no time", With(b => FirstEvent(b)["time"] = "yesterday").ToJsonString(), 400 },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_bad_batch_gets_a_400_with_a_json_error_and_stores_none_of_its_events(string fault, string body, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        // A good event goes in first, so the single row expected at the end shows both that the
        // bad batch added nothing and that it removed nothing.
        await PostAsync(server.Client, Batch(Event()));

        using var response = await server.Client.PostAsync(EventsPath, new StringContent(body, Encoding.UTF8, "application/json"));

        // Assert.True is used instead of Assert.Equal because it takes a message, and the fault
        // names the failing row.
        Assert.True((HttpStatusCode)status == response.StatusCode, fault);
        await AssertJsonError(response);
        Assert.Single(Stored());
    }

    /// <summary>
    /// The first value is a label that the switch in the test turns into a request. A label without
    /// an arm there falls through to the GET.
    /// </summary>
    public static TheoryData<string, int> BadRequests => new()
    {
        { "text/plain", 415 },
        { "declared too long", 413 },
        { "streamed too long", 413 },
        { "GET", 405 },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_request_of_the_wrong_kind_or_size_is_refused_with_a_json_error(string kind, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var good = Batch(Event()).ToJsonString();
        // A batch that is valid JSON throughout, only too long: the size alone refuses it.
        var huge = Batch(Event(name: "Level_Failed")).ToJsonString().Replace("\"gamesid\"", $"\"padding\":\"{new string('x', (int)BackendServer.MaxRequestBodyBytes)}\",\"gamesid\"");
        // The two oversized requests carry the same text and differ only in whether a
        // Content-Length announces it. The first can be refused from its header; the second only
        // by counting bytes as they arrive.
        using var request = kind switch
        {
            "text/plain" => new HttpRequestMessage(HttpMethod.Post, EventsPath) { Content = new StringContent(good, Encoding.UTF8, "text/plain") },
            "declared too long" => new HttpRequestMessage(HttpMethod.Post, EventsPath) { Content = new StringContent(huge, Encoding.UTF8, "application/json") },
            "streamed too long" => new HttpRequestMessage(HttpMethod.Post, EventsPath) { Content = new UnsizedContent(huge) },
            _ => new HttpRequestMessage(HttpMethod.Get, EventsPath),
        };

        using var response = await server.Client.SendAsync(request);

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        await AssertJsonError(response);
        Assert.Empty(Stored());
    }

    private static async Task AssertJsonError(HttpResponseMessage response)
    {
        using var error = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.False(string.IsNullOrWhiteSpace(error.RootElement.GetProperty("error").GetString()));
    }

    /// <summary>A JSON body sent in chunks, with no length declared up front.</summary>
    private sealed class UnsizedContent : HttpContent
    {
        private readonly byte[] _bytes;

        public UnsizedContent(string text)
        {
            _bytes = Encoding.UTF8.GetBytes(text);
            // A bare HttpContent has no content type. Without this line the request could be
            // refused for its type before its size mattered.
            Headers.ContentType = new("application/json");
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(_bytes).AsTask();

        /// <summary>
        /// Returning false tells HttpClient that the length is unknown, so it sends no
        /// Content-Length. Returning true with the real length would turn this into the declared
        /// case.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
