/*
 * Runs start-up against an embedded backend on a temporary folder, with a web client made for that
 * backend. The tests cover a second start on the same data, a new player's way to the menu, and
 * base documents edited on disk. The backend is started first because the game needs its address,
 * and each test ticks the world until the state it wants is reached.
 */
using KnockoutAlley.Desktop.Backend;

namespace KnockoutAlley.Tests.Game.Services;

/// <summary>
/// Start-up against the real backend, embedded as the window runs it: started beside the game, which is
/// not made to wait for it, on the backend's own seeded documents.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StartupRealBackendTests : IDisposable
{
    /// <summary>The promo code of the backend's seeded base document, which the packaged copy does not carry.</summary>
    private const string ServedPromoCode = "KNOCK500";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private StartupWorld Start(EmbeddedBackend backend, string data)
        => new(data, backend.Address, web: BackendWebClient.For(backend));

    [Fact]
    public async Task An_embedded_backend_still_starting_is_waited_for_and_an_installation_is_counted_once()
    {
        var data = _folder.File("data");
        // Both backends use the same root and both games the same data folder, so the second block
        // is a later start of one installation, not a new one.
        using (var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null))
        {
            using var game = Start(backend, data);
            game.TickUntilHandedOn();
            // Handing on does not wait for the install report or the server time, so the test
            // ticks on until both have arrived.
            game.TickUntil(() => TrackInstallsHandler.Instance!.isInitialized && game.Coordinator.currentDateTime != default);
            // Committing writes the preferences out, so that the second world can find the
            // installation already reported.
            game.World.Platform.Prefs.Commit();

            Assert.True(game.Coordinator.isInternetAvailable);
            Assert.Equal(["Startup", "BaseScene"], game.Loaded);
            // A time other than the device's fixed one shows that the clock was taken from the
            // backend.
            Assert.NotEqual(StartupWorld.DeviceTime.DateTime, game.Coordinator.currentDateTime);
            Assert.Equal(ServedPromoCode, game.Data.BaseData!.Promo.PromoCode);
            Assert.True(game.Lines.Contains("Download count increased Successfully"));
            Assert.Contains(game.Lines.Messages, m => m.StartsWith(PluginManager.LogPrefix + " version check"));
        }
        using (var again = EmbeddedBackend.Start(_folder.Root, TextWriter.Null))
        {
            using var game = Start(again, data);
            game.TickUntilHandedOn();
            game.TickUntil(() => TrackInstallsHandler.Instance!.isInitialized);
            using var http = new HttpClient();
            var installs = await http.GetStringAsync(new Uri(again.Address, "gamedownload/installs?gamesid=com.korvel.knockoutalley"));

            // The backend's own count staying at 1 and the missing "Download count" line together
            // show that the second start reported nothing.
            Assert.Contains("\"count\":1", installs);
            Assert.DoesNotContain(game.Lines.Messages, m => m.StartsWith("Download count"));
        }
    }

    [Fact]
    public void A_new_players_start_up_runs_online_to_the_menu_once_the_advertisement_is_closed_and_a_login_chosen()
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        // The new player has no stored login, and the advertisement is left open, so the test
        // itself must close the one and pass the other.
        using var game = new StartupWorld(_folder.File("data"), backend.Address, web: BackendWebClient.For(backend), newPlayer: true, closeMenuAd: false);

        game.TickUntil(() => MenuAdHandler_Korvel.Instance is { MenuAd.ActiveSelf: true });
        // Each key is pressed only once its screen is up: Escape closes the advertisement, which
        // leads to the login page, and Enter chooses a login there, which leads to the menu.
        Press(game.World, Key.Escape);
        game.TickUntil(() => game.Loaded.Contains(LoginScene.Name));
        Press(game.World, Key.Enter);
        game.TickUntil(() => game.Loaded.Contains(MenuScene.Name));

        Assert.Equal(["Startup", BaseScene.Name, LoginScene.Name, MenuScene.Name], game.Loaded);
        string[] startUp = ["internet available", "current time", "CommonData read from", "BaseData read from", "version check", "showing the advertisement"];
        var lines = game.Lines.Messages.ToList();
        var found = startUp.Select(part => lines.FindIndex(m => m.Contains(part))).ToList();
        // A step that was never logged has index -1 and could still sort into place, so missing
        // lines are ruled out before the order is compared.
        Assert.DoesNotContain(-1, found);
        Assert.Equal(found.Order(), found);
    }

    /// <summary>
    /// Press and release go into separate ticks, so the game sees the key held for one tick and
    /// then let go.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    /// <summary>
    /// Empty or cut-short text falls back to the packaged code KOALLEY7. Valid JSON is used as
    /// served, so the document with only MenuAds gives an empty promo code.
    /// </summary>
    [Theory]
    [InlineData("", "KOALLEY7")]
    [InlineData("{\"Promo\":", "KOALLEY7")]
    [InlineData("""{"Promo":{"PromoCode":"EDITED01"}}""", "EDITED01")]
    [InlineData("""{"MenuAds":[2,0]}""", "")]
    public void A_served_base_document_an_operator_broke_or_cut_short_ends_as_the_documents_table_says(string served, string promoCode)
    {
        var documents = Path.Combine(_folder.Root, EmbeddedBackend.FolderName, "configuration");
        Directory.CreateDirectory(documents);
        // The document is written before the backend starts, so the backend finds it in place and
        // serves it instead of its seeded one.
        File.WriteAllText(Path.Combine(documents, "base.json"), served);
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        using var game = Start(backend, _folder.File("data"));

        game.TickUntilHandedOn();

        Assert.Equal(["Startup", "BaseScene"], game.Loaded);
        Assert.Equal(promoCode, game.Data.BaseData!.Promo.PromoCode);
        // The mode is rotational in each case, since neither the packaged copy nor the initial
        // value differs and no served document sets it.
        Assert.Equal(ADSHOWINGTYPE.ROTATIONAL, game.Data.BaseData.InterstitialAdsShowingType);
    }
}
