/*
 * Checks web clients through the request objects they return: HttpWebClient against a loopback
 * listener, the offline client a world has by default, and a scripted fake. A request is started,
 * waited on with WaitForCompletion, and then read for its status, text and error. ServeAsync plays
 * the server by writing raw HTTP, so no outside network is needed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KnockoutAlley.Tests.Platform;

public sealed class WebClientTests
{
    /// <summary>
    /// Upper limit for a single wait, well above the request timeouts of 0.3 s and 5 s, so a
    /// request that never completes fails its test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint reports once the listener
        // has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The connection is accepted but nothing is written to it, so the request has to end by
        // its timeout.
        var accepted = listener.AcceptTcpClientAsync();
        using var client = new HttpWebClient();
        var clock = Stopwatch.StartNew();

        var request = client.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/scores", timeoutSeconds: 0.3f);

        Assert.True(request.WaitForCompletion(Bound));
        Assert.True(request.IsDone);
        Assert.Equal("Timed out after 0.3 s", request.Error);
        // Status 0 means that no response arrived.
        Assert.Equal(0, request.StatusCode);
        // Shows that the client really waited; the bound leaves 0.05 s of slack under the 0.3 s
        // timeout.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(0.25));
        (await accepted).Dispose();
    }

    [Fact]
    public async Task Answers_and_downloads_come_back_from_a_real_server()
    {
        using var folder = new TempFolder();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Not awaited yet, so that it serves while the client calls run. Answers go out in the
        // order of the connections, so each request must finish before the next one starts.
        var server = ServeAsync(listener, [("200 OK", "hello"), ("404 Not Found", "nope"), ("200 OK", "file body")]);
        string root = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        using var client = new HttpWebClient();

        var ok = client.Post(root + "/a", "{}", "application/json", 5f);
        Assert.True(ok.WaitForCompletion(Bound));
        var missing = client.Get(root + "/b", 5f);
        Assert.True(missing.WaitForCompletion(Bound));
        var target = folder.File("sub/level.txt");
        var download = client.DownloadFile(root + "/c", target, 5f);
        Assert.True(download.WaitForCompletion(Bound));

        Assert.Null(ok.Error);
        Assert.Equal((200, "hello"), (ok.StatusCode, ok.Text));
        // An error status fills Error, yet the body of the answer is still available in Text.
        Assert.Equal("HTTP 404 Not Found", missing.Error);
        Assert.Equal("nope", missing.Text);
        Assert.Null(download.Error);
        Assert.Equal("file body", File.ReadAllText(target));
        // A finished download must leave no ".download" file beside its target.
        Assert.False(File.Exists(target + ".download"));
        // Awaiting the server gives the request lines in order and rethrows anything that failed
        // inside it.
        Assert.Contains("POST /a", (await server)[0]);
    }

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/scores")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Addresses_other_than_absolute_http_fail_at_once(string url)
    {
        using var client = new HttpWebClient();
        using var folder = new TempFolder();

        // The requests are complete as soon as they are returned, so no wait is needed, and the
        // refused download must not create its file.
        foreach (var request in new[] { client.Get(url), client.Post(url, "x", "text/plain"), client.DownloadFile(url, folder.File("x")) })
        {
            Assert.True(request.IsDone);
            Assert.StartsWith("Not an http or https address", request.Error);
        }
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void A_world_is_offline_unless_given_a_client()
    {
        var web = new World().Platform.Web;

        var request = web.Get("https://example.com/");

        Assert.IsType<OfflineWebClient>(web);
        Assert.True(request.IsDone);
        Assert.Equal("No network", request.Error);
    }

    [Fact]
    public void The_fake_client_answers_as_scripted_after_its_delay()
    {
        using var folder = new TempFolder();
        // The delay keeps requests pending after they are started, which lets the test see IsDone
        // as false before it waits.
        var fake = new FakeWebClient { DelayMilliseconds = 30 };
        fake.Respond("https://scores.test/top", 200, "[1,2]");
        fake.Fail("https://scores.test/down", "Connection refused");
        var world = new World(new WorldOptions { WebClient = fake });

        var top = world.Platform.Web.Get("https://scores.test/top");
        var down = world.Platform.Web.Get("https://scores.test/down");
        // Nothing is scripted for this address, so it ends as HTTP 404, but the call is still
        // recorded in Calls.
        var unknown = world.Platform.Web.Post("https://scores.test/other", "body", "text/plain");
        var file = world.Platform.Web.DownloadFile("https://scores.test/top", folder.File("top.json"));

        Assert.False(top.IsDone);
        Assert.True(new[] { top, down, unknown, file }.All(r => r.WaitForCompletion(Bound)));
        Assert.Equal((200, "[1,2]", (string?)null), (top.StatusCode, top.Text, top.Error));
        Assert.Equal("Connection refused", down.Error);
        Assert.Equal("HTTP 404", unknown.Error);
        Assert.Equal("[1,2]", File.ReadAllText(folder.File("top.json")));
        Assert.Contains(fake.Calls, c => c is { Method: "POST", Body: "body", ContentType: "text/plain" });
    }

    // Answers each connection in turn with one canned response, returning the request lines it saw.
    private static async Task<List<string>> ServeAsync(TcpListener listener, (string Status, string Body)[] answers)
    {
        var seen = new List<string>();
        foreach (var (status, body) in answers)
        {
            using var connection = await listener.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            seen.Add(await reader.ReadLineAsync() ?? "");
            string? line;
            int length = 0;
            // Reads headers up to the empty line that ends them. "Content-Length:" has 15
            // characters, so line[15..] leaves " 2" for the body "{}", and int.Parse accepts the
            // leading space.
            while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..]);
            // Takes in the body before answering, because closing a socket with unread data can
            // reset the connection and lose the answer.
            if (length > 0) await reader.ReadAsync(new char[length]);
            var bytes = Encoding.UTF8.GetBytes(body);
            // The length counts bytes, not characters. "Connection: close" makes the client
            // connect again for its next request, matching the one answer given per accepted
            // connection.
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray());
        }
        return seen;
    }
}
