/*
 * Sends requests that are wrong in their query, method, size or path, and checks that each gets
 * the expected 4xx with a JSON error and leaves the install count alone. Requests supplies the
 * cases, and the single theory runs each against a new server on its own temporary folder.
 */
using System.Net;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests;

public sealed class MalformedRequestTests : IDisposable
{
    private const string Game = "com.korvel.knockoutalley";
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The %0A row guards against a pattern ending in $, which in .NET also matches before a final
    /// newline. The client collapses a plain "/../" before sending, whereas "..%2F" reaches the
    /// server still encoded, so both forms are listed. The 413 row has a valid query and a body one
    /// byte over the limit, so only its size can be at fault.
    /// </summary>
    public static TheoryData<string, string, int, int> Requests => new()
    {
        // method, path, body bytes, expected status
        { "GET", "/gamedownload/installcount.php", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=knockoutalley", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=com..knockoutalley", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=com.korvel.", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=1com.korvel.knockoutalley", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=com.korvel.knock-out", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=com.korvel.knockoutalley%27%3B%20DROP%20TABLE%20install_counts%3B--", 0, 400 },
        { "GET", "/gamedownload/installcount.php?gamesid=com.korvel.knockoutalley%0A", 0, 400 },
        { "GET", $"/gamedownload/installcount.php?gamesid=com.{new string('k', 260)}", 0, 400 },
        { "GET", $"/gamedownload/installcount.php?gamesid={Game}&gamesid={Game}", 0, 400 },
        { "POST", $"/gamedownload/installcount.php?gamesid={Game}", 0, 405 },
        { "GET", $"/gamedownload/installcount.php?gamesid={Game}", (int)BackendServer.MaxRequestBodyBytes + 1, 413 },
        { "GET", "/configuration/../backend.db", 0, 404 },
        { "GET", "/configuration/secrets", 0, 404 },
        { "GET", "/exitpage/sideways", 0, 404 },
        { "GET", "/exitpage/..%2Fbackend.db", 0, 404 },
        { "GET", "/gamedownload/nothing.php", 0, 404 },
        { "GET", "/promo/someoneelse_L.jpg", 0, 404 },
        { "GET", "/promo/..%2Fconfiguration%2Fcommon.json", 0, 404 },
        { "GET", "/promo/menuad/..%2F..%2Fbackend.db", 0, 404 },
        { "GET", "/promo/menuad/rooftoprunner_I.png", 0, 404 },
        { "POST", "/promo/rooftoprunner_L.jpg", 0, 405 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_malformed_request_gets_a_4xx_with_a_json_error_and_counts_nothing(string method, string path, int bodyBytes, int status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        // One valid call first, so the final count of 1 shows that the bad request neither added
        // an install nor wiped the one there. Several rows name this same game, and counting any
        // of them would give 2.
        await server.Client.GetAsync($"/gamedownload/installcount.php?gamesid={Game}");

        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        // Only the length matters. The body is attached even to a GET, because the size limit is
        // tested on that method.
        if (bodyBytes > 0) request.Content = new ByteArrayContent(new byte[bodyBytes]);
        using var response = await server.Client.SendAsync(request);

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        using var error = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.False(string.IsNullOrWhiteSpace(error.RootElement.GetProperty("error").GetString()));
        Assert.Equal(1, await server.InstallsAsync(Game));
    }
}
