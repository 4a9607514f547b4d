/*
 * Registers the server's GET routes through Map. The document routes share MapFiles, which reads
 * the file anew on each request and turns a null into a 404. The install routes pass the query
 * through TryPackageId and reach the store only with a valid id. No state is kept here: counts
 * live in the store and texts on disk.
 */
using System.Globalization;
using KnockoutAlley.Services.Documents;
using KnockoutAlley.Services.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>What the game asks at start-up: the probe, the time, both configuration documents, the install counter; and the exit page.</summary>
internal static class ServiceEndpoints
{
    /// <summary>The time endpoint's text form, which the game splits at '#', '-' and ':'.</summary>
    public const string TimeFormat = "dd-MM-yyyy#HH:mm:ss";

    public const string InstallCountPath = "/gamedownload/installcount.php";
    public const string InstallsPath = "/gamedownload/installs";

    public static void Map(IEndpointRouteBuilder app, IBackendStore store, ServedFiles configuration, ServedFiles exitPages, TimeProvider clock)
    {
        app.MapGet("/health", () => Results.Json(new { status = "ok" }));

        // The server's local time, as a device's own clock would read it.
        app.MapGet("/time", () => Results.Text(clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture), "text/plain"));

        MapFiles(app, "/configuration/{name}", "configuration document", configuration);
        MapFiles(app, "/exitpage/{name}", "exit page", exitPages);

        // A GET that changes state: each accepted request adds one, so a repeated or retried call
        // counts again. The answer carries the new total.
        app.MapGet(InstallCountPath, (HttpRequest request) =>
        {
            if (!TryPackageId(request, out var packageId, out var refusal)) return refusal;
            return Results.Json(new { gamesid = packageId, count = store.CountInstall(packageId) });
        });

        // Reads the total without adding to it; a valid id with no installs yet gives 0, not a
        // 404.
        app.MapGet(InstallsPath, (HttpRequest request) =>
        {
            if (!TryPackageId(request, out var packageId, out var refusal)) return refusal;
            return Results.Json(new { gamesid = packageId, count = store.InstallCount(packageId) });
        });
    }

    private static void MapFiles(IEndpointRouteBuilder app, string pattern, string kind, ServedFiles files)
    {
        app.MapGet(pattern, async (string name, CancellationToken cancel) =>
        {
            // Null means either a name outside the served list, turned down before the disk is
            // touched, or a file removed since start.
            var text = await files.ReadAsync(name, cancel).ConfigureAwait(false);
            return text == null
                ? ApiError.Result(StatusCodes.Status404NotFound, $"no {kind} named '{Shorten(name)}'")
                : Results.Text(text, "application/json");
        });
    }

    /// <summary>
    /// Use packageId only on true and refusal only on false; the other holds a mere placeholder.
    /// </summary>
    private static bool TryPackageId(HttpRequest request, out string packageId, out IResult refusal)
    {
        packageId = "";
        refusal = Results.Empty;
        var values = request.Query["gamesid"];
        // An absent key gives 0 values and ?gamesid=a&gamesid=b gives 2, both refused here. A bare
        // gamesid= is one empty value, which IsValid turns down below.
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
