/*
 * Starts the backend in this process on a temporary data folder, signs the players in one after
 * another, then lets a fixed set of tasks draw submission numbers from one shared counter. Each
 * task writes its latency into the slot of the number it drew, so the array needs no lock. The
 * clock is read before the server stops, which keeps sign-in and shutdown out of the rate.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using KnockoutAlley.Services;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace KnockoutAlley.Bench;

/// <summary>
/// The backend's leaderboard under load: signed-in players submit scores over loopback from several
/// connections at once, each submission durable before it is answered. Reports submissions a second and
/// the latency percentiles (budget: 1,000 a second with p99 under 50 ms).
/// </summary>
public static class LeaderboardBenchmark
{
    private const int Players = 40;
    private const int Connections = 16;
    private const int Submissions = 6000;

    public static string Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task<string> RunAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "knockout-alley-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var app = BackendServer.Build(new BackendOptions { DataFolder = folder, Urls = ["http://127.0.0.1:0"], MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning });
            await app.StartAsync();
            // Port 0 lets the system pick a free port, so the real address exists only after
            // StartAsync. Single holds because one URL is configured.
            var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
            using var http = new HttpClient { BaseAddress = address };
            var tokens = new string[Players];
            for (int i = 0; i < Players; i++)
            {
                using var signIn = await http.PostAsJsonAsync("/games/signin", new { displayName = $"Bench {i:00}", password = "bench-password" });
                tokens[i] = JsonDocument.Parse(await signIn.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString()!;
            }

            var latencies = new double[Submissions];
            // Starting at -1 makes the first increment claim index 0. Each task leaves at its
            // first value of 6000 or more, so 16 tasks end with the counter at 6015.
            int next = -1;
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
            {
                for (int k = Interlocked.Increment(ref next); k < Submissions; k = Interlocked.Increment(ref next))
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, $"/games/leaderboards/KA-LB-BESTFIGHTR/scores")
                    {
                        Content = JsonContent.Create(new { score = 100 + k }),
                    };
                    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", tokens[k % Players]);
                    long start = Stopwatch.GetTimestamp();
                    using var response = await http.SendAsync(request);
                    // A refused submission throws and, through WhenAll, ends the run without
                    // figures, so no error response counts as a latency.
                    response.EnsureSuccessStatusCode();
                    latencies[k] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            })));
            double seconds = clock.Elapsed.TotalSeconds;
            await app.StopAsync();
            await app.DisposeAsync();

            Array.Sort(latencies);
            // Indexes the sorted latencies: p50 reads slot 3000 and p99 slot 5940, while 1.0 gives
            // 6000, past the end, and is clamped to 5999, the slowest.
            string Ms(double q) => latencies[(int)Math.Min(latencies.Length - 1, q * latencies.Length)].ToString("0.0", CultureInfo.InvariantCulture);
            return $"leaderboard: {Submissions} submissions from {Connections} connections, {(Submissions / seconds).ToString("0", CultureInfo.InvariantCulture)}/s, "
                + $"p50 {Ms(0.50)} ms, p99 {Ms(0.99)} ms, max {Ms(1.0)} ms (budget 1,000/s, p99 < 50 ms)";
        }
        finally
        {
            // Pooled connections can keep the database file open, which on Windows would block the
            // delete.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
