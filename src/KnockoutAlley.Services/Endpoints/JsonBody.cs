/*
 * Parses a request body and hands out its members as nullable values, so that handlers can refuse
 * bad input by testing for null. A missing member and one of the wrong kind look the same to the
 * caller.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>A request body read as one JSON object, whatever its content type says; its members read strictly by kind.</summary>
internal static class JsonBody
{
    public static async Task<JsonElement?> ReadObjectAsync(HttpRequest request, CancellationToken cancel)
    {
        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body, cancellationToken: cancel).ConfigureAwait(false);
            // The clone outlives the document, whose pooled memory is released on return.
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            // An empty body ends here too, as it is not valid JSON.
            return null;
        }
    }

    public static string? String(JsonElement body, string name)
        => body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Fractions such as 1.5 and values beyond 64 bits give null.
    /// </summary>
    public static long? Integer(JsonElement body, string name)
        => body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number) ? number : null;

    /// <summary>
    /// A literal such as 1e400 can parse to infinity, which the finite check rejects.
    /// </summary>
    public static double? Number(JsonElement body, string name)
        => body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double number) && double.IsFinite(number) ? number : null;
}
