using KnockoutAlley.Services.Documents;
using KnockoutAlley.Services.Endpoints;
using KnockoutAlley.Services.Pictures;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace KnockoutAlley.Services;

/// <summary>
/// The game's backend: one web application, the same standalone and embedded in the game. Built on the
/// empty builder (no configuration files, no file watchers) so it starts quickly inside the game.
/// </summary>
public static class BackendServer
{
    /// <summary>No request this server takes carries more than this many bytes of body.</summary>
    public const long MaxRequestBodyBytes = 64 * 1024;

    /// <summary>Builds the server; the data folder is made, migrated and seeded now, and it listens once started.</summary>
    /// <exception cref="FormatException">when an address to listen on is malformed</exception>
    public static WebApplication Build(BackendOptions options)
    {
        foreach (var url in options.Urls) ListenAddress.Check(url);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.SetMinimumLevel(options.MinimumLogLevel);
        // One line a request from the hosting layer is enough; routing and results would add three more.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Routing", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Http.Result", LogLevel.Warning);
        if (options.LoggerProvider != null) builder.Logging.AddProvider(options.LoggerProvider);
        else
        {
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
            builder.Services.Configure<ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Warning);
        }
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes);
        builder.WebHost.UseUrls([.. options.Urls]);
        builder.Services.AddRoutingCore();

        var store = new SqliteBackendStore(options.DataFolder);
        builder.Services.AddSingleton<IBackendStore>(store);
        var configuration = ServedDocuments.Configuration(options.DataFolder);
        var exitPages = ServedDocuments.ExitPages(options.DataFolder);
        var adNetworks = ServedDocuments.AdNetworks(options.DataFolder);

        var app = builder.Build();
        // A body is refused by its declared length before any endpoint runs, whether or not it would read it.
        app.Use(async (context, next) =>
        {
            if (context.Request.ContentLength > MaxRequestBodyBytes)
            {
                await ApiError.WriteAsync(context.Response, StatusCodes.Status413PayloadTooLarge, ApiError.DefaultMessage(StatusCodes.Status413PayloadTooLarge)).ConfigureAwait(false);
                return;
            }
            await next(context).ConfigureAwait(false);
        });
        // Refusals the framework makes itself (no route, wrong method) get the same JSON error as ours.
        app.UseStatusCodePages(context =>
            ApiError.WriteAsync(context.HttpContext.Response, context.HttpContext.Response.StatusCode, ApiError.DefaultMessage(context.HttpContext.Response.StatusCode)));
        app.UseRouting();
        ServiceEndpoints.Map(app, store, configuration, exitPages, options.Clock ?? TimeProvider.System);
        AnalyticsEndpoints.Map(app, store, options.Clock ?? TimeProvider.System);
        PromoEndpoints.Map(app, new PromoPictures(options.DataFolder));
        GamesEndpoints.Map(app, store);
        SocialEndpoints.Map(app);
        AdFillEndpoints.Map(app, adNetworks);
        RoomEndpoints.Map(app, store, options.Clock ?? TimeProvider.System);
        return app;
    }
}
