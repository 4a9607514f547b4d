/*
 * Opens, joins and closes rooms over HTTP for tests. OpenAsync returns the code and the host
 * token; the code is what JoinAsync and CloseAsync put in their paths, and the token is what
 * CloseAsync sends in the body.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>The room endpoints as a host and a joiner call them.</summary>
public static class RoomCalls
{
    public static async Task<(string Code, string HostToken)> OpenAsync(HttpClient client, object body)
    {
        using var response = await client.PostAsJsonAsync("/rooms", body);
        // Only 201 will do; a plain 200 fails the test.
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (json.RootElement.GetProperty("code").GetString()!, json.RootElement.GetProperty("hostToken").GetString()!);
    }

    /// <summary>The host's address and port, or null when the server answered 404.</summary>
    public static async Task<(string Address, int Port)?> JoinAsync(HttpClient client, string code)
    {
        using var response = await client.PostAsync($"/rooms/{code}/join", null);
        // An unknown room is an expected outcome and becomes null, while a status other than 404
        // or 200 fails the assertion below.
        if (response.StatusCode == HttpStatusCode.NotFound) return null;
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (json.RootElement.GetProperty("address").GetString()!, json.RootElement.GetProperty("port").GetInt32());
    }

    /// <summary>
    /// Returns the status unjudged, so a caller can also test a close that should be refused, such
    /// as one with a wrong token.
    /// </summary>
    public static async Task<HttpStatusCode> CloseAsync(HttpClient client, string code, string hostToken)
    {
        using var response = await client.PostAsJsonAsync($"/rooms/{code}/close", new { hostToken });
        return response.StatusCode;
    }
}
