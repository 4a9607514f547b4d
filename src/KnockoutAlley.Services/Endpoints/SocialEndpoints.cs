/*
 * Answers profile and picture requests purely from the network, user name and size in the URL.
 * TryUser and TrySize validate these first and supply the refusal when they fail. The picture
 * route only works out the address of the picture.png route, which validates again and paints the
 * image, so the two must agree on path and query names.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using KnockoutAlley.Services.Social;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// Public social profiles for the game's social-kit stand-ins: a user's name and a picture painted from it.
/// Nothing is stored and nothing private is served, so a profile needs no sign-in; every input is checked.
/// </summary>
internal static partial class SocialEndpoints
{
    /// <summary>
    /// Matched with exact case against the path, so "Facebook" is answered with a 404.
    /// </summary>
    public static readonly string[] Networks = ["facebook", "twitter"];

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/social/{network}/profile", (string network, HttpRequest request) =>
        {
            if (!TryUser(network, request, out var user, out var refusal)) return refusal;
            return Results.Json(new { id = UserId(network, user), name = user });
        });

        // The graph's picture request: with redirect=false the picture's address as data, else the picture itself.
        app.MapGet("/social/{network}/picture", (string network, HttpRequest request) =>
        {
            if (!TryUser(network, request, out var user, out var refusal)) return refusal;
            if (!TrySize(request, "width", out int width, out refusal) || !TrySize(request, "height", out int height, out refusal)) return refusal;
            // Pictures are square, so the larger side wins: width=100 with height=60 gives 100,
            // and width=40 alone gives 50 because the missing height takes the default.
            int size = Math.Max(width, height);
            // The user name may hold spaces or non-ASCII letters and must be escaped; the network
            // is already known to be one of the listed names. Scheme and host are taken from the
            // request, so the link leads back the way the client came.
            var url = $"{request.Scheme}://{request.Host}/social/{network}/picture.png?user={Uri.EscapeDataString(user)}&size={size}";
            // Only the exact text "false" selects the JSON answer; a missing value, "False" or a
            // repeated parameter redirects.
            if (request.Query["redirect"] != "false") return Results.Redirect(url);
            return Results.Json(new { data = new { url, width = size, height = size, is_silhouette = false } });
        });

        app.MapGet("/social/{network}/picture.png", (string network, HttpRequest request) =>
        {
            if (!TryUser(network, request, out var user, out var refusal)) return refusal;
            if (!TrySize(request, "size", out int size, out refusal)) return refusal;
            return Results.Bytes(ProfilePicture.Png(network, user, size), "image/png");
        });
    }

    /// <summary>
    /// Derived, not stored: the same network and name give the same 16 hex digits each time, and a
    /// change of letter case gives others. The newline cannot occur in a valid name, so it
    /// separates the two parts unambiguously.
    /// </summary>
    private static string UserId(string network, string user)
        => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(network + "\n" + user)))[..16];

    /// <summary>
    /// On success the refusal is an unused placeholder; on failure the user is empty and the caller
    /// must return the refusal.
    /// </summary>
    private static bool TryUser(string network, HttpRequest request, out string user, out IResult refusal)
    {
        user = "";
        refusal = Results.Empty;
        if (!Networks.Contains(network))
        {
            refusal = ApiError.Result(StatusCodes.Status404NotFound, "no social network of that name");
            return false;
        }
        var values = request.Query["user"];
        if (values.Count != 1 || !UserPattern().IsMatch(values[0] ?? ""))
        {
            refusal = ApiError.Result(StatusCodes.Status400BadRequest, "user must be one name of 1 to 24 letters, digits, spaces, '.', '_' or '-'");
            return false;
        }
        user = values[0]!;
        return true;
    }

    /// <summary>A missing size is the graph's default of 50 pixels.</summary>
    private static bool TrySize(HttpRequest request, string name, out int size, out IResult refusal)
    {
        size = 50;
        refusal = Results.Empty;
        var values = request.Query[name];
        if (values.Count == 0) return true;
        // A failed parse overwrites the default with 0, so size is meaningful only when the method
        // returns true. Digits alone are accepted, without sign or spaces.
        if (values.Count == 1 && int.TryParse(values[0], NumberStyles.None, CultureInfo.InvariantCulture, out size)
            && size is >= ProfilePicture.MinSize and <= ProfilePicture.MaxSize)
            return true;
        refusal = ApiError.Result(StatusCodes.Status400BadRequest, $"{name} must be a whole number from {ProfilePicture.MinSize} to {ProfilePicture.MaxSize}");
        return false;
    }

    /// <summary>
    /// Letters and decimal digits of any script are allowed. One leading character plus up to 23
    /// more gives 1 to 24, and the name cannot begin with a space or punctuation.
    /// </summary>
    [GeneratedRegex(@"^[\p{L}\p{Nd}][\p{L}\p{Nd} ._-]{0,23}\z")]
    private static partial Regex UserPattern();
}
