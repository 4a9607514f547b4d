/*
 * Builds error answers around one ErrorBody record, either as a result for an endpoint handler to
 * return or written straight to a response.
 */
using Microsoft.AspNetCore.Http;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>Every refusal has one shape: a 4xx status and {"error": "..."} saying what was wrong.</summary>
internal static class ApiError
{
    public static IResult Result(int status, string message) => Results.Json(new ErrorBody(message), statusCode: status);

    public static Task WriteAsync(HttpResponse response, int status, string message)
    {
        // The status goes first, because writing the body starts the response and fixes its
        // status.
        response.StatusCode = status;
        return response.WriteAsJsonAsync(new ErrorBody(message));
    }

    public static string DefaultMessage(int status) => status switch
    {
        StatusCodes.Status404NotFound => "no such endpoint",
        StatusCodes.Status405MethodNotAllowed => "method not allowed here",
        StatusCodes.Status413PayloadTooLarge => "request body too large",
        _ => "bad request",
    };

    /// <summary>
    /// The parameter's name becomes the JSON key.
    /// </summary>
    internal sealed record ErrorBody(string error);
}
