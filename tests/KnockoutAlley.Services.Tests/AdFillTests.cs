/*
 * Starts a real server on a temporary folder and checks what the ad endpoint answers over HTTP.
 * Ask covers the successful requests: it insists on a 200 and hands back the JSON, from which the
 * tests read whether there was a fill and what the creative holds. The fill rate comes from the
 * query or from ads/networks.json under the data folder, and the tests pin which of the two wins.
 * The refusal test bypasses Ask because it expects other statuses.
 */
using System.Net;
using System.Text.Json;

namespace KnockoutAlley.Services.Tests;

public sealed class AdFillTests : IDisposable
{
    private readonly TempFolder _data = new();

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards. By then the
    /// test's own await using has stopped the server, so the folder is deleted after its user is
    /// gone.
    /// </summary>
    public void Dispose() => _data.Dispose();

    private static async Task<JsonElement> Ask(RunningServer server, string path)
    {
        using var response = await server.Client.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Clone copies the element out of its JsonDocument, so the result stays readable whatever
        // becomes of the document.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Theory]
    [InlineData("unity", "interstitial")]
    [InlineData("applovin", "rewarded")]
    public async Task A_full_fill_rate_answers_a_creative_and_a_zero_one_no_fill(string network, string kind)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        var fill = await Ask(server, $"/ads/{network}/{kind}?fillRate=1&latencyMs=0&earlyCloseSeconds=2.5");
        var empty = await Ask(server, $"/ads/{network}/{kind}?fillRate=0");

        Assert.True(fill.GetProperty("fill").GetBoolean());
        var creative = fill.GetProperty("creative");
        Assert.False(string.IsNullOrEmpty(creative.GetProperty("title").GetString()));
        Assert.False(string.IsNullOrEmpty(creative.GetProperty("tagline").GetString()));
        Assert.InRange(creative.GetProperty("seconds").GetSingle(), 1f, 30f);
        // Only a video can stop early.
        Assert.Equal(kind == "rewarded" ? 2.5f : 0f, fill.GetProperty("earlyCloseSeconds").GetSingle());
        Assert.False(empty.GetProperty("fill").GetBoolean());
    }

    [Fact]
    public async Task The_settings_document_sets_each_networks_fill_and_an_operators_edit_applies_at_once()
    {
        await using var server = await RunningServer.StartAsync(_data.Root);
        // The document is written after the server has started, so the asks below pass only if the
        // server reads it at request time and not just once at startup.
        File.WriteAllText(Path.Combine(_data.Root, "ads", "networks.json"), """{ "vungle": { "fillRate": 0, "latencyMs": 0 } }""");

        Assert.False((await Ask(server, "/ads/vungle/interstitial")).GetProperty("fill").GetBoolean());
        // A network the document leaves out always fills, at once.
        Assert.True((await Ask(server, "/ads/facebook/rewarded")).GetProperty("fill").GetBoolean());
        // The query outranks the document: vungle is still set to 0 there, yet fillRate=1 fills.
        Assert.True((await Ask(server, "/ads/vungle/interstitial?fillRate=1")).GetProperty("fill").GetBoolean());
    }

    /// <summary>
    /// An unknown network or kind is a 404, while a bad query value on a known pair is a 400. The
    /// rates 2 and -0.1 lie on either side of 0 to 1; NaN needs its own row because it compares
    /// false with both bounds. A repeated fillRate is refused rather than one of the two being
    /// picked.
    /// </summary>
    [Theory]
    [InlineData("/ads/mopub/interstitial", HttpStatusCode.NotFound)]
    [InlineData("/ads/unity/banner", HttpStatusCode.NotFound)]
    [InlineData("/ads/unity/rewarded?fillRate=2", HttpStatusCode.BadRequest)]
    [InlineData("/ads/unity/rewarded?fillRate=-0.1", HttpStatusCode.BadRequest)]
    [InlineData("/ads/unity/rewarded?fillRate=NaN", HttpStatusCode.BadRequest)]
    [InlineData("/ads/unity/rewarded?latencyMs=60000", HttpStatusCode.BadRequest)]
    [InlineData("/ads/unity/rewarded?fillRate=1&fillRate=0", HttpStatusCode.BadRequest)]
    [InlineData("/ads/unity/rewarded?creative=../../etc", HttpStatusCode.BadRequest)]
    public async Task A_bad_ask_is_refused_with_a_json_error(string path, HttpStatusCode status)
    {
        await using var server = await RunningServer.StartAsync(_data.Root);

        using var response = await server.Client.GetAsync(path);

        Assert.Equal(status, response.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()));
    }
}
