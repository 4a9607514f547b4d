using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;

namespace KnockoutAlley.Desktop.Backend;

/// <summary>
/// The backend server run inside the game, on 127.0.0.1 at a free port, with its data in the game's data
/// folder. It starts on a thread of its own and nobody waits for it: the address is known at once, and
/// the game's probe simply finds no answer (and waits or fails as it would offline) until it listens.
/// </summary>
internal sealed class EmbeddedBackend : IDisposable
{
    /// <summary>The backend's folder inside the game's data folder.</summary>
    public const string FolderName = "backend";

    /// <summary>How long leaving the game waits for the server to start or stop before it lets it go.</summary>
    private static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(5);

    private readonly TaskCompletionSource<WebApplication?> _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TextWriter _console;

    private EmbeddedBackend(string dataFolder, int port, TextWriter console)
    {
        DataFolder = dataFolder;
        Address = new Uri($"http://127.0.0.1:{port}/");
        _console = console;
    }

    /// <summary>The base address the game is handed.</summary>
    public Uri Address { get; }

    public string DataFolder { get; }

    /// <summary>True once the server listens; false when it could not start (the game then runs as offline).</summary>
    public Task<bool> Listening => _started.Task.ContinueWith(t => t.Result != null, TaskScheduler.Default);

    /// <summary>Chooses the port and starts the server in the background; returns at once.</summary>
    /// <param name="console">gets the server's warnings and errors, as the game's own go to standard error</param>
    public static EmbeddedBackend Start(string gameDataFolder, TextWriter console)
    {
        var backend = new EmbeddedBackend(Path.Combine(gameDataFolder, FolderName), FreeLoopbackPort(), console);
        var thread = new Thread(backend.Run) { IsBackground = true, Name = "Embedded backend", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return backend;
    }

    public void Dispose()
    {
        if (!_started.Task.Wait(ShutdownWait) || _started.Task.Result is not WebApplication app) return;
        try
        {
            app.StopAsync().Wait(ShutdownWait);
            app.DisposeAsync().AsTask().Wait(ShutdownWait);
        }
        catch (AggregateException e)
        {
            _console.WriteLine($"knockout-alley: the embedded backend did not stop cleanly: {e.InnerException?.Message}");
        }
    }

    private void Run()
    {
        try
        {
            var app = BackendServer.Build(new BackendOptions
            {
                DataFolder = DataFolder,
                Urls = [Address.GetLeftPart(UriPartial.Authority)],
                MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            });
            app.StartAsync().GetAwaiter().GetResult();
            _started.SetResult(app);
        }
        catch (Exception e)
        {
            // Never a reason to stop the game: without its backend it plays as a phone without network.
            _console.WriteLine($"knockout-alley: the embedded backend could not start at {Address}: {e.Message}");
            _started.SetResult(null);
        }
    }

    /// <summary>
    /// A port the system has just handed out as free. Another process could take it before the server
    /// binds it, which is then reported as a failed start; the system hands ports out in turn, so this is rare.
    /// </summary>
    private static int FreeLoopbackPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
