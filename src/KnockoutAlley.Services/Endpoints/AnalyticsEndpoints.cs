using System.Text.Json;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// Analytics ingestion: the trackers' batches are stored once each, however often a game sends one again
/// because an answer was lost.
/// </summary>
internal static class AnalyticsEndpoints
{
    public const string EventsPath = "/analytics/events";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static void Map(IEndpointRouteBuilder app, IBackendStore store, TimeProvider clock)
    {
        app.MapPost(EventsPath, async (HttpRequest request, CancellationToken cancel) =>
        {
            if (!request.HasJsonContentType()) return ApiError.Result(StatusCodes.Status415UnsupportedMediaType, "the body must be application/json");
            AnalyticsBatch? batch;
            try
            {
                batch = await JsonSerializer.DeserializeAsync<AnalyticsBatch>(request.Body, Json, cancel).ConfigureAwait(false);
            }
            catch (JsonException)
            {
                return ApiError.Result(StatusCodes.Status400BadRequest, "the body is not a batch of events in JSON");
            }
            catch (BadHttpRequestException e)
            {
                // A body with no declared length that runs past the limit is cut off while it is read.
                return ApiError.Result(e.StatusCode, ApiError.DefaultMessage(e.StatusCode));
            }
            if (batch == null) return ApiError.Result(StatusCodes.Status400BadRequest, "the body is not a batch of events in JSON");
            if (batch.Validate(out var problem) is not { } events) return ApiError.Result(StatusCodes.Status400BadRequest, problem);

            var result = store.AddAnalyticsEvents(batch.gamesid!, events, clock.GetUtcNow());
            return Results.Json(new { accepted = result.Accepted, duplicates = result.Duplicates });
        });
    }
}
