using KnockoutAlley.Services.Pictures;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace KnockoutAlley.Services.Endpoints;

/// <summary>
/// The maker's promotion pictures at the addresses the common configuration names: its `folderLocation`
/// "promo/" with each game's "_L.jpg", ".jpg" and "_I.png", and the menu advertisement under "promo/menuad/".
/// </summary>
internal static class PromoEndpoints
{
    public static void Map(IEndpointRouteBuilder app, PromoPictures pictures)
    {
        app.MapGet("/promo/{file}", (string file, CancellationToken cancel) => Serve(pictures, file, cancel));
        app.MapGet("/promo/" + PromoPictures.MenuAdFolder + "/{file}", (string file, CancellationToken cancel)
            => Serve(pictures, PromoPictures.MenuAdFolder + "/" + file, cancel));
    }

    private static async Task<IResult> Serve(PromoPictures pictures, string name, CancellationToken cancel)
    {
        var picture = await pictures.ReadAsync(name, cancel).ConfigureAwait(false);
        return picture is { } found
            ? Results.Bytes(found.Bytes, found.MediaType)
            : ApiError.Result(StatusCodes.Status404NotFound, $"no promotion picture named '{(name.Length <= 40 ? name : name[..40] + "...")}'");
    }
}
