/*
 * Exercises the HTTP endpoints of an in-process server: health, time, the served JSON documents
 * and the install counter. Each test starts its server over a temp folder of its own and talks to
 * it through the server's client. Restarting over the same folder within a test shows what comes
 * from disk and what is seeded at start.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Services.Tests;

public sealed class EndpointTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task Health_answers_ok_and_time_is_the_servers_local_time_in_the_games_text_form()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 7, 21, 5, 9, TimeSpan.Zero));
        // The zone is two hours ahead of UTC, so 21:05:09 must come back as 23:05:09; an answer in
        // UTC would fail.
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2"));
        await using var server = await RunningServer.StartAsync(_data.Root, clock);

        using var health = await server.Client.GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.Equal("ok", JsonDocument.Parse(await health.Content.ReadAsStringAsync()).RootElement.GetProperty("status").GetString());

        // Day and month padded to two digits, hours on the 24-hour clock: the game splits at '#', '-' and ':'.
        Assert.Equal("07-03-2026#23:05:09", await server.Client.GetStringAsync("/time"));
    }

    [Theory]
    [InlineData("configuration/common", "MiniMoreGames")]
    [InlineData("configuration/base", "AdsDelay")]
    [InlineData("exitpage/landscape", "buttons")]
    [InlineData("exitpage/portrait", "buttons")]
    public async Task A_served_document_is_seeded_once_then_served_as_it_stands_on_disk(string document, string key)
    {
        var path = Path.Combine(_data.Root, document + ".json");
        await using (var server = await RunningServer.StartAsync(_data.Root))
        {
            using var seeded = JsonDocument.Parse(await server.Client.GetStringAsync(document));
            // GetProperty throws when the key is missing, so this passes for any value the seeded
            // document holds under it.
            Assert.NotEqual(JsonValueKind.Undefined, seeded.RootElement.GetProperty(key).ValueKind);

            // An operator's edit is served from the next request on, even one the game cannot parse.
            File.WriteAllText(path, """{ "edited": """);
            // The text is cut-off JSON, so an exact match shows the file is passed through without
            // being parsed or rewritten.
            Assert.Equal("""{ "edited": """, await server.Client.GetStringAsync(document));
        }
        // A restart seeds nothing over the edited file.
        await using (var server = await RunningServer.StartAsync(_data.Root))
            Assert.Equal("""{ "edited": """, await server.Client.GetStringAsync(document));

        // With the file gone, the next start has to seed it again, and the key is back.
        File.Delete(path);
        await using (var server = await RunningServer.StartAsync(_data.Root))
            Assert.NotEqual(JsonValueKind.Undefined, JsonDocument.Parse(await server.Client.GetStringAsync(document)).RootElement.GetProperty(key).ValueKind);
    }

    [Fact]
    public async Task Installs_are_counted_per_package_id_and_reading_the_count_adds_none()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        long[] counts = new long[3];
        for (int i = 0; i < 3; i++)
            counts[i] = await InstallCount.ReadAsync(await server.Client.GetAsync("/gamedownload/installcount.php?gamesid=com.korvel.knockoutalley"));
        // A second package id is counted once, to show below that it leaves the first id's total
        // alone.
        await server.Client.GetAsync("/gamedownload/installcount.php?gamesid=com.korvel.other_game");

        Assert.Equal([1, 2, 3], counts);
        Assert.Equal(3, await server.InstallsAsync("com.korvel.knockoutalley"));
        // The same read is repeated: a read that counted would give 4 here.
        Assert.Equal(3, await server.InstallsAsync("com.korvel.knockoutalley"));
        Assert.Equal(1, await server.InstallsAsync("com.korvel.other_game"));
        // An id that was never counted reads as 0 and still answers with a success status, which
        // InstallsAsync demands.
        Assert.Equal(0, await server.InstallsAsync("com.korvel.never_installed"));
    }
}
