/*
 * Starts the game over an embedded backend whose base.json puts AdMob first in the menu, then
 * ticks until start-up hands on. A SceneLoaded handler records whether AdMob's result line was
 * already in the log when BaseScene loaded, so the test checks order as well as outcome. The
 * handler has to be attached before the ticking starts.
 */
using KnockoutAlley.Desktop.Backend;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>Start-up with AdMob as the menu's first advertisement, against the real backend.</summary>
[Collection(GameCollection.Name)]
public sealed class AdmobStartupTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1, "PluginManager:::: ADMOB has a full-screen advertisement")]
    [InlineData(0, "Ads:::: admob full-screen load failed: No fill")]
    public void BaseScene_waits_for_AdMobs_first_load_whichever_way_it_ends(int fillRate, string result)
    {
        var documents = Path.Combine(_folder.Root, EmbeddedBackend.FolderName, "configuration");
        Directory.CreateDirectory(documents);
        File.WriteAllText(Path.Combine(documents, "base.json"), """{ "MenuAds": [2, 0], "InterstitialAds": [2] }""");
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        // The 300 ms latency leaves the load pending for a while, so a start-up that did not wait
        // would load BaseScene before the result line.
        using var game = new StartupWorld(_folder.File("data"), backend.Address, web: BackendWebClient.For(backend),
            settings: $$"""{ "adNetworks": { "admob": { "fillRate": {{fillRate}}, "latencyMs": 300 } } }""");
        bool loadEndedFirst = false;
        game.World.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == BaseScene.Name) loadEndedFirst = game.Lines.Messages.Contains(result);
        };

        game.TickUntilHandedOn();

        // Checked first because loadEndedFirst also stays false when BaseScene was never loaded.
        Assert.Contains(BaseScene.Name, game.Loaded);
        Assert.True(loadEndedFirst, "\"BaseScene\" was loaded before AdMob's first load ended");
        Assert.Equal(fillRate == 1 ? ADS.ADMOB : ADS.NONE, game.Coordinator.LoadedAd);
    }
}
