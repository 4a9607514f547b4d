using System.Globalization;
using KnockoutAlley.Services.Documents;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>What the game asks at start-up: the probe, the time, both configuration documents and the install counter.</summary>
internal static class ServiceEndpoints
{
    /// <summary>The time endpoint's text form, which the game splits at '#', '-' and ':'.</summary>
    public const string TimeFormat = "dd-MM-yyyy#HH:mm:ss";

    public const string InstallCountPath = "/gamedownload/installcount.php";
    public const string InstallsPath = "/gamedownload/installs";

    public static void Map(IEndpointRouteBuilder app, IBackendStore store, ConfigurationDocuments documents, TimeProvider clock)
    {
        app.MapGet("/health", () => Results.Json(new { status = "ok" }));

        // The server's local time, as a device's own clock would read it.
        app.MapGet("/time", () => Results.Text(clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture), "text/plain"));

        app.MapGet("/configuration/{name}", async (string name, CancellationToken cancel) =>
        {
            if (!ConfigurationDocuments.Names.Contains(name))
                return ApiError.Result(StatusCodes.Status404NotFound, $"no configuration document named '{Shorten(name)}'");
            var text = await documents.ReadAsync(name, cancel).ConfigureAwait(false);
            return text == null
                ? ApiError.Result(StatusCodes.Status404NotFound, $"the {name} configuration document is missing")
                : Results.Text(text, "application/json");
        });

        app.MapGet(InstallCountPath, (HttpRequest request) =>
        {
            if (!TryPackageId(request, out var packageId, out var refusal)) return refusal;
            return Results.Json(new { gamesid = packageId, count = store.CountInstall(packageId) });
        });

        app.MapGet(InstallsPath, (HttpRequest request) =>
        {
            if (!TryPackageId(request, out var packageId, out var refusal)) return refusal;
            return Results.Json(new { gamesid = packageId, count = store.InstallCount(packageId) });
        });
    }

    private static bool TryPackageId(HttpRequest request, out string packageId, out IResult refusal)
    {
        packageId = "";
        refusal = Results.Empty;
        var values = request.Query["gamesid"];
        if (values.Count != 1)
        {
            refusal = ApiError.Result(StatusCodes.Status400BadRequest, values.Count == 0 ? "gamesid is missing" : "gamesid is given more than once");
            return false;
        }
        if (!PackageId.IsValid(values[0]))
        {
            refusal = ApiError.Result(StatusCodes.Status400BadRequest, "gamesid must be a package id such as com.example.game");
            return false;
        }
        packageId = values[0]!;
        return true;
    }

    /// <summary>Echoed input is cut short, so an error never carries a long request back.</summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
