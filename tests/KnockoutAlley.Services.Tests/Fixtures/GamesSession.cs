/*
 * Signs a player in and sends requests in his name. SignInAsync is the way to get an instance,
 * since the constructor is private. SendAsync adds the token and returns the raw response, and
 * JsonAsync builds on it for calls that must succeed.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>One signed-in player of the games service: his token and requests that carry it.</summary>
public sealed class GamesSession
{
    private readonly HttpClient _client;

    private GamesSession(HttpClient client, string token, string playerId)
    {
        _client = client;
        Token = token;
        PlayerId = playerId;
    }

    public string Token { get; }
    public string PlayerId { get; }

    public static async Task<GamesSession> SignInAsync(HttpClient client, string name, string password = "secret-password")
    {
        using var response = await client.PostAsJsonAsync("/games/signin", new { displayName = name, password });
        response.EnsureSuccessStatusCode();
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return new GamesSession(client, json.RootElement.GetProperty("token").GetString()!, json.RootElement.GetProperty("playerId").GetString()!);
    }

    /// <summary>
    /// Leaves the status unchecked, so tests can assert a refusal; the caller disposes the
    /// response. The token goes on the request, not on the client's default headers, because
    /// several players share one client.
    /// </summary>
    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, object? body = null)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (body != null) request.Content = JsonContent.Create(body);
        return _client.SendAsync(request);
    }

    public async Task<JsonElement> JsonAsync(HttpMethod method, string path, object? body = null)
    {
        using var response = await SendAsync(method, path, body);
        var text = await response.Content.ReadAsStringAsync();
        // Puts the status and the answer's text in the failure message, which otherwise would show
        // only a false condition.
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode} {text}");
        // Clone detaches the element from its document, so callers can keep it.
        return JsonDocument.Parse(text).RootElement.Clone();
    }
}
