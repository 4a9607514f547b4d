/*
 * Fetches the promotional pictures a client would find through the common configuration and
 * decodes them with SkiaSharp, to prove they are real images of the right type and size.
 * ConfiguredPictures turns the served configuration into a list of addresses and expected sizes,
 * which the first test walks through. The second follows single pictures to the promo folder on
 * disk, checking that the stored file is what gets served, even after a restart.
 */
using System.Net;
using System.Text.Json;
using SkiaSharp;

namespace KnockoutAlley.Services.Tests;

public sealed class PromoPictureTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>Every picture address the seeded common configuration names, as the game builds them, with the size it must decode to.</summary>
    private static async Task<List<(string Address, string MediaType, int Width, int Height)>> ConfiguredPictures(HttpClient client)
    {
        using var common = JsonDocument.Parse(await client.GetStringAsync("configuration/common"));
        var ad = common.RootElement.GetProperty("MenuAd").GetProperty("KorvelAd");
        var promoted = common.RootElement.GetProperty("MiniMoreGames");
        // Folder and file name are joined below with no separator, so folderLocation has to end
        // with its own.
        var folder = promoted.GetProperty("folderLocation").GetString()!;
        var pictures = new List<(string, string, int, int)>
        {
            (ad.GetProperty("Landscape_Link").GetString()!, "image/jpeg", 1200, 744),
            (ad.GetProperty("Portrait_Link").GetString()!, "image/jpeg", 676, 1200),
        };
        foreach (var package in promoted.GetProperty("miniGamesPkg").EnumerateArray())
        {
            // Takes what follows the last dot of the package name: "com.korvel.gymtycoon" gives
            // "gymtycoon", and so "gymtycoon_L.jpg". A name without a dot is used whole.
            var stem = package.GetString()!.Split('.')[^1];
            pictures.Add((folder + stem + "_L.jpg", "image/jpeg", 1000, 620));
            pictures.Add((folder + stem + ".jpg", "image/jpeg", 620, 1000));
            pictures.Add((folder + stem + "_I.png", "image/png", 256, 256));
        }
        return pictures;
    }

    [Fact]
    public async Task Every_picture_the_common_configuration_names_is_served_as_a_real_image_of_its_size()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        var pictures = await ConfiguredPictures(server.Client);

        // Two menu pictures plus three for each of three packages: 2 + 3 × 3 = 11. This keeps the
        // loop from passing on a short list, and the number must change when the seeded packages
        // do.
        Assert.Equal(11, pictures.Count);
        foreach (var (address, mediaType, width, height) in pictures)
        {
            using var response = await server.Client.GetAsync(address);
            Assert.True(response.StatusCode == HttpStatusCode.OK, $"{address}: {response.StatusCode}");
            Assert.Equal(mediaType, response.Content.Headers.ContentType?.MediaType);
            using var bitmap = SKBitmap.Decode(await response.Content.ReadAsByteArrayAsync());
            // SKBitmap.Decode returns null for bytes it can't read, so this check gives a clear
            // message before the size is used.
            Assert.True(bitmap != null, $"{address} does not decode");
            Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
            // Painted, not blank: a picture of one colour would decode as well.
            Assert.True(bitmap.Pixels.Distinct().Take(50).Count() == 50, $"{address} is nearly one colour");
        }
    }

    [Fact]
    public async Task An_icon_keeps_see_through_corners_and_a_picture_is_painted_once_then_served_as_it_stands_on_disk()
    {
        // Where the server keeps the painted picture, under its data folder.
        var kept = Path.Combine(_data.Root, "promo", "gymtycoon_L.jpg");
        await using (var server = await RunningServer.StartAsync(_data.Root))
        {
            using var icon = SKBitmap.Decode(await server.Client.GetByteArrayAsync("promo/gymtycoon_I.png"));
            // The icon is 256 pixels square, so (128, 128) is its middle: opaque there, fully
            // transparent in the corner.
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            Assert.Equal(255, icon.GetPixel(128, 128).Alpha);

            // This first request causes the painting, and the bytes answered must equal the file
            // left behind, with no temporary file beside it.
            var painted = await server.Client.GetByteArrayAsync("promo/gymtycoon_L.jpg");
            Assert.Equal(painted, File.ReadAllBytes(kept));
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(kept)!, "*.tmp"));

            // An operator's own picture takes the painted one's place from the next request on.
            File.WriteAllBytes(kept, [0xFF, 0xD8, 0xFF, 0xD9]);
            Assert.Equal([0xFF, 0xD8, 0xFF, 0xD9], await server.Client.GetByteArrayAsync("promo/gymtycoon_L.jpg"));
        }
        // A second server on the same folder must find the replaced file and serve it, not paint
        // over it at startup.
        await using (var server = await RunningServer.StartAsync(_data.Root))
            Assert.Equal([0xFF, 0xD8, 0xFF, 0xD9], await server.Client.GetByteArrayAsync("promo/gymtycoon_L.jpg"));
    }
}
