/*
 * Requests profiles and pictures from the social endpoints and checks the answers down to the PNG
 * header. The first test follows the path a client takes, from profile to picture description to
 * the picture at the address it names. The theory then sends unknown networks, bad users and
 * out-of-range sizes, each of which must be refused with a JSON error.
 */
using System.Buffers.Binary;
using System.Net;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests;

/// <summary>The social kits' public profiles: a name and a picture painted from it, and every bad request refused.</summary>
public sealed class SocialProfileTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task A_profile_names_its_user_and_its_picture_is_a_png_of_the_size_asked_the_same_on_every_request()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        using var profile = JsonDocument.Parse(await server.Client.GetStringAsync("social/facebook/profile?user=Rosa%20Mendes"));
        Assert.Equal("Rosa Mendes", profile.RootElement.GetProperty("name").GetString());
        Assert.Equal(16, profile.RootElement.GetProperty("id").GetString()!.Length);

        // With redirect=false the endpoint answers with JSON that holds the picture's address
        // instead of the picture, so the address is read from it and fetched separately.
        using var data = JsonDocument.Parse(await server.Client.GetStringAsync("social/facebook/picture?user=Rosa%20Mendes&width=128&height=128&redirect=false"));
        var url = data.RootElement.GetProperty("data").GetProperty("url").GetString()!;
        var png = await server.Client.GetByteArrayAsync(url);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
        // header chunk, so the width sits at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal((128, 128), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        // Asking twice must give identical bytes, while another user at the same size must give
        // different ones; together they show that the picture depends on the name and on nothing
        // that varies between requests.
        Assert.Equal(png, await server.Client.GetByteArrayAsync(url));
        Assert.NotEqual(png, await server.Client.GetByteArrayAsync("social/facebook/picture.png?user=Someone%20Else&size=128"));
    }

    /// <summary>
    /// Sizes 15 and 513 are refused through width and height, -1 and 4096 through size. The long
    /// user name has 25 letters, and the repeated user parameter is refused instead of one value
    /// being picked.
    /// </summary>
    [Theory]
    [InlineData("social/myspace/profile?user=Rosa", HttpStatusCode.NotFound)]
    [InlineData("social/facebook/profile", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/profile?user=", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/profile?user=a&user=b", HttpStatusCode.BadRequest)]
    [InlineData("social/twitter/profile?user=%3Cscript%3E", HttpStatusCode.BadRequest)]
    [InlineData("social/twitter/profile?user=abcdefghijklmnopqrstuvwxy", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/picture?user=Rosa&width=15&redirect=false", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/picture?user=Rosa&height=513&redirect=false", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/picture.png?user=Rosa&size=-1", HttpStatusCode.BadRequest)]
    [InlineData("social/facebook/picture.png?user=Rosa&size=4096", HttpStatusCode.BadRequest)]
    public async Task A_bad_network_user_or_size_is_refused_with_a_json_error(string path, HttpStatusCode status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        using var answer = await server.Client.GetAsync(path);

        Assert.Equal(status, answer.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
    }
}
