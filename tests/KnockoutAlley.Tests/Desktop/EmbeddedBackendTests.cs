/*
 * Starts the backend that the game can carry inside its own process and checks it over HTTP, on
 * disk and through the game's command line. Start returns at once with an object whose Listening
 * task tells whether the server came up, so each test awaits it before using the address. Failures
 * arrive as false and a console message, not as an exception.
 */
using System.Net;
using KnockoutAlley.Tests.Hosting;

namespace KnockoutAlley.Tests.Desktop;

[Collection(HostCollection.Name)]
public sealed class EmbeddedBackendTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each has its own folder and finds no
    /// database left by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Each_embedded_backend_listens_on_its_own_free_loopback_port_with_its_data_in_the_games_folder()
    {
        var console = new StringWriter();
        using var first = EmbeddedBackend.Start(Path.Combine(_folder.Root, "a"), console);
        using var second = EmbeddedBackend.Start(Path.Combine(_folder.Root, "b"), console);

        // The console text serves as the failure message, so a backend that does not start shows
        // its reason.
        Assert.True(await first.Listening, console.ToString());
        Assert.True(await second.Listening, console.ToString());
        Assert.NotEqual(first.Address.Port, second.Address.Port);
        foreach (var backend in new[] { first, second })
        {
            Assert.Equal("127.0.0.1", backend.Address.Host);
            using var client = new HttpClient { BaseAddress = backend.Address };
            Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("health")).StatusCode);
            // The database and the base configuration must exist once the backend listens, each
            // pair in its own data folder.
            Assert.True(File.Exists(Path.Combine(backend.DataFolder, "backend.db")));
            Assert.True(File.Exists(Path.Combine(backend.DataFolder, "configuration", "base.json")));
        }
        Assert.Equal(Path.Combine(_folder.Root, "a", EmbeddedBackend.FolderName), first.DataFolder);
    }

    [Theory]
    [InlineData("exitpage/landscape")]
    [InlineData("exitpage/portrait")]
    public async Task The_seeded_exit_page_is_one_the_games_web_view_can_show(string page)
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        Assert.True(await backend.Listening);
        using var client = new HttpClient { BaseAddress = backend.Address };

        // A null document means the page was refused, and problem then says why.
        var document = ExitPageDocument.TryParse(await client.GetByteArrayAsync(page), out var problem);

        Assert.True(document != null, problem);
        // The page must offer a button that closes it.
        Assert.Contains(document.buttons, b => b.action == "close");
    }

    [Fact]
    public async Task A_backend_that_cannot_start_is_reported_and_leaves_the_game_offline()
    {
        // Its data folder cannot be made: a file stands where the folder would be.
        File.WriteAllText(_folder.File(EmbeddedBackend.FolderName), "");
        var console = new StringWriter();
        using var backend = EmbeddedBackend.Start(_folder.Root, console);

        Assert.False(await backend.Listening);
        Assert.Contains("the embedded backend could not start", console.ToString());
    }

    /// <summary>
    /// The arguments travel as one string split at each bar. The given address is logged with a
    /// slash added at its end; without one, resolving a relative path against it would drop the
    /// last segment. The embedded case leaves out the port, which differs from run to run.
    /// </summary>
    [Theory]
    [InlineData("--headless", "Backend: off")]
    [InlineData("--headless|--services|http://10.0.0.5:8080/games", "Backend: http://10.0.0.5:8080/games/")]
    [InlineData("--headless|--services|embedded", "Backend: http://127.0.0.1:")]
    public void The_game_is_handed_the_backend_the_command_line_chose(string args, string logged)
    {
        var log = _folder.File("run.log");
        var stderr = new StringWriter();
        // Zero seconds makes the run end by itself, so the log can be read straight afterwards.
        int exit = Program.Run([.. args.Split('|'), "--seconds", "0", "--data-dir", _folder.Root, "--log", log], new StringWriter(), stderr, new TickCounterGame(), null);

        Assert.Equal(0, exit);
        Assert.Contains(logged, File.ReadAllText(log));
        // The database may exist only when the embedded backend was chosen; the other two choices
        // must not start one.
        Assert.Equal(args.Contains("embedded"), File.Exists(Path.Combine(_folder.Root, EmbeddedBackend.FolderName, "backend.db")));
    }
}
