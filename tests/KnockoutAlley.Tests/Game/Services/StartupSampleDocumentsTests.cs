/*
 * Logs the two default server documents from a bare world and checks that each one parses into its
 * record and serializes back to the same text. The coordinator writes them to the log, so a
 * MemoryLogSink has to be attached before CreateDefaultServerJSON runs.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>The sample documents are written in the form the loader reads: keys by field name, enumerations as integers.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupSampleDocumentsTests
{
    [Fact]
    public void The_written_samples_read_back_as_the_records_they_came_from()
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var world = new World(new WorldOptions { Scenes = game.Scenes, Log = log });
        var coordinator = world.CreateObject("PluginManager").AddComponent<PluginManager>();

        coordinator.CreateDefaultServerJSON();

        // A message starting with a brace is taken as a document. Their order matters: the common
        // data comes first and the base data second.
        var written = lines.Messages.Where(m => m.StartsWith('{')).ToArray();
        Assert.Equal(2, written.Length);
        Assert.True(ConfigurationText.TryParse(written[0], out CommonData? common, out _));
        Assert.True(ConfigurationText.TryParse(written[1], out BaseData? data, out _));
        // Comparing text with text also catches a key that the parser would ignore, since it would
        // be missing from the second serialization.
        Assert.Equal(written[0], JsonRecords.Serialize(common));
        Assert.Equal(written[1], JsonRecords.Serialize(data));
        var menuAds = JsonDocument.Parse(written[1]).RootElement.GetProperty(nameof(BaseData.MenuAds));
        // The raw text proves that the enumerations are written as integers, not as names.
        Assert.Equal("[2,0]", menuAds.GetRawText());
        Assert.Equal(JsonValueKind.Number, JsonDocument.Parse(written[1]).RootElement.GetProperty(nameof(BaseData.InterstitialAdsShowingType)).ValueKind);
        Assert.Equal(common.MenuAd.excludeMenuAds, common.MiniMoreGames.miniGamesPkg);
    }
}
