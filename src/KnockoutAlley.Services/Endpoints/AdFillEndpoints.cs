/*
 * Answers ad requests by layering settings: built-in defaults, then the network's entry in the
 * document, then the request's query. Defaults builds a fresh dictionary for each request and
 * TryOverride changes it in place, so an override never outlasts its request. The handler then
 * waits, decides whether to fill, and takes a creative only when it does.
 */
using System.Globalization;
using System.Text.Json;
using KnockoutAlley.Services.Documents;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// The stand-in ad networks' server: GET /ads/{network}/{kind} answers {"fill": true, "creative": {...},
/// "earlyCloseSeconds": s} or {"fill": false}, after the network's latency. Each network's settings come
/// from ads/networks.json; a request may override them (fillRate, latencyMs, earlyCloseSeconds), which is
/// how a test forces each branch.
/// </summary>
internal static class AdFillEndpoints
{
    public static readonly string[] Networks = ["unity", "admob", "vungle", "ironsource", "facebook", "applovin"];
    public static readonly string[] Kinds = ["interstitial", "rewarded"];

    /// <summary>
    /// The inclusive upper bounds, with 0 as the lower one, for both the document and the query. A
    /// name added here also needs a starting value in Defaults if the handler is to index it.
    /// </summary>
    private static readonly (string Name, double Max)[] Fields = [("fillRate", 1), ("latencyMs", 10000), ("earlyCloseSeconds", 30)];

    public static void Map(IEndpointRouteBuilder app, ServedFiles settings)
    {
        app.MapGet("/ads/{network}/{kind}", async (string network, string kind, HttpRequest request, CancellationToken cancel) =>
        {
            if (!Networks.Contains(network)) return ApiError.Result(StatusCodes.Status404NotFound, "no ad network of that name; the networks are " + string.Join(", ", Networks));
            if (!Kinds.Contains(kind)) return ApiError.Result(StatusCodes.Status404NotFound, "an ad kind is interstitial or rewarded");
            // The document is read on each request, so an edit counts from the next one on.
            var values = Defaults(await settings.ReadAsync("networks", cancel).ConfigureAwait(false), network);
            if (!TryOverride(request.Query, values, out var problem)) return ApiError.Result(StatusCodes.Status400BadRequest, problem);

            // The wait comes before the fill decision, so an unfilled answer is delayed as well.
            await Task.Delay(TimeSpan.FromMilliseconds(values["latencyMs"]), cancel).ConfigureAwait(false);
            double rate = values["fillRate"];
            // Rates of 1 and 0 are settled without a random draw, which makes them certain; 0.25
            // fills about one request in four.
            bool fill = rate >= 1 || (rate > 0 && Random.Shared.NextDouble() < rate);
            if (!fill) return Results.Json(new { fill = false, network, kind });
            // An interstitial reports 0 whatever the setting says.
            float early = kind == "rewarded" ? (float)values["earlyCloseSeconds"] : 0f;
            return Results.Json(new { fill = true, network, kind, creative = AdCreatives.Next(), earlyCloseSeconds = early });
        });
    }

    /// <summary>The network's settings from the document; a missing or broken entry keeps the safe defaults (always fill, at once).</summary>
    private static Dictionary<string, double> Defaults(string? document, string network)
    {
        var values = new Dictionary<string, double>(StringComparer.Ordinal) { ["fillRate"] = 1, ["latencyMs"] = 0, ["earlyCloseSeconds"] = 0 };
        if (document == null) return values;
        try
        {
            // Malformed JSON throws here, before any value is changed, and the catch below lets
            // the defaults stand.
            using var parsed = JsonDocument.Parse(document);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object || !parsed.RootElement.TryGetProperty(network, out var entry) || entry.ValueKind != JsonValueKind.Object)
                return values;
            // Fields are judged one by one: a latencyMs of 20000 is over its bound and leaves 0,
            // while a valid fillRate beside it still counts.
            foreach (var (name, max) in Fields)
                if (entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.GetDouble() is var d && d >= 0 && d <= max)
                    values[name] = d;
        }
        catch (JsonException)
        {
        }
        return values;
    }

    /// <summary>
    /// Unlike the document, a bad value here refuses the request. Parameters before the bad one may
    /// already be written to values, so the caller must drop the dictionary on false.
    /// </summary>
    private static bool TryOverride(IQueryCollection query, Dictionary<string, double> values, out string problem)
    {
        problem = "";
        foreach (var (key, given) in query)
        {
            int field = Array.FindIndex(Fields, f => f.Name == key);
            if (field < 0)
            {
                problem = "unknown query parameter; the parameters are " + string.Join(", ", Fields.Select(f => f.Name));
                return false;
            }
            var (name, max) = Fields[field];
            // A parameter given twice has a count of 2 and is refused. IsFinite is needed because
            // NaN is neither below 0 nor above max and would pass both comparisons.
            if (given.Count != 1 || !double.TryParse(given[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0 || value > max)
            {
                problem = $"{name} must be one number from 0 to {max.ToString(CultureInfo.InvariantCulture)}";
                return false;
            }
            values[name] = value;
        }
        return true;
    }
}
