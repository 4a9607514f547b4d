/*
 * Checks that whatever the server has acknowledged is still there after its process is killed.
 * Both tests run the server as a separate process, wait for successful answers, call KillHard and
 * then look at the same data folder again. The install counts are read back through a second
 * server process, the analytics events straight from the store.
 */
namespace KnockoutAlley.Services.Tests;

public sealed class DurabilityTests : IDisposable
{
    private const string Game = "com.korvel.knockoutalley";
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task Acknowledged_install_counts_survive_the_server_process_being_killed()
    {
        using (var server = ServerProcess.Start(_data.Root))
        {
            for (int i = 0; i < 5; i++)
                (await server.Client.GetAsync($"/gamedownload/installcount.php?gamesid={Game}")).EnsureSuccessStatusCode();
            (await server.Client.GetAsync("/gamedownload/installcount.php?gamesid=com.korvel.other")).EnsureSuccessStatusCode();
            server.KillHard();
        }

        using (var server = ServerProcess.Start(_data.Root))
        {
            Assert.Equal(5, await InstallCount.ReadAsync(await server.Client.GetAsync($"/gamedownload/installs?gamesid={Game}")));
            Assert.Equal(1, await InstallCount.ReadAsync(await server.Client.GetAsync("/gamedownload/installs?gamesid=com.korvel.other")));
            // This endpoint counts an install and answers the new total, 5 + 1 = 6, so it must
            // come after the plain reads above.
            Assert.Equal(6, await InstallCount.ReadAsync(await server.Client.GetAsync($"/gamedownload/installcount.php?gamesid={Game}")));
        }
    }

    [Fact]
    public async Task Acknowledged_analytics_events_survive_the_server_process_being_killed()
    {
        // ToArray fixes the events and their random ids. A lazy sequence would create new ids when
        // enumerated again for the comparison.
        var events = Enumerable.Range(0, 3).Select(_ => AnalyticsPosts.Event()).ToArray();
        using (var server = ServerProcess.Start(_data.Root))
        {
            await AnalyticsPosts.PostAsync(server.Client, AnalyticsPosts.Batch(events));
            server.KillHard();
        }

        using var store = new SqliteBackendStore(_data.Root);
        // Both sides are sorted because the order of the stored rows is not under test.
        Assert.Equal(events.Select(e => e["id"]!.GetValue<string>()).Order(), store.AnalyticsEvents(Game).Select(e => e.EventId).Order());
    }
}
