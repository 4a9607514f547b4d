/*
 * Hosts the backend inside the test process and hands out an HTTP client for it. StartAsync builds
 * the app, starts it, reads back the bound address and only then creates the instance, so a caller
 * never holds a server that is not listening.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace KnockoutAlley.Services.Tests.Fixtures;

/// <summary>The real server, in this process, listening on a loopback port the system chose; a client aimed at it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private RunningServer(WebApplication app, Uri address)
    {
        _app = app;
        Client = new HttpClient { BaseAddress = address };
    }

    public HttpClient Client { get; }

    public static async Task<RunningServer> StartAsync(string dataFolder, TimeProvider? clock = null)
    {
        var app = BackendServer.Build(new BackendOptions
        {
            DataFolder = dataFolder,
            Urls = ["http://127.0.0.1:0"],
            Clock = clock,
            MinimumLogLevel = LogLevel.Warning,
        });
        await app.StartAsync();
        // Port 0 is replaced by a real port during StartAsync, so the address is read after it.
        // Single throws unless exactly one address is bound.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new RunningServer(app, new Uri(address));
    }

    public async Task<long> InstallsAsync(string packageId)
    {
        using var response = await Client.GetAsync($"/gamedownload/installs?gamesid={packageId}");
        response.EnsureSuccessStatusCode();
        return await InstallCount.ReadAsync(response);
    }

    public async ValueTask DisposeAsync()
    {
        // The client goes first, so its connections are closed before the server is asked to stop.
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
