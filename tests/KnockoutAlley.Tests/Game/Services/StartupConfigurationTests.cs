/*
 * Drives start-up against a stub backend and checks which configuration documents it ends up with
 * and which scenes it loads. Each test sets the stub's answers before creating a StartupWorld,
 * then ticks until start-up hands on or a condition holds. Further tests cover the advertisement
 * clock, the update question and the packaged documents themselves. Files live in a temporary
 * folder that is deleted with the test class.
 */
namespace KnockoutAlley.Tests.Game.Services;

/// <summary>
/// Whatever the backend does with the two documents, start-up ends with both records in place and hands
/// on: a remote document that is good is used, any other falls back to its packaged copy.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StartupConfigurationTests : IDisposable
{
    /// <summary>
    /// These two values come from the packaged documents and tell a fallback apart from a remote
    /// document, so they must change together with those files.
    /// </summary>
    private const string PackagedMoreGames = "Korvel Games";
    private const string PackagedPromoCode = "KOALLEY7";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The two documents are judged separately, so one can be remote while the other is packaged. A
    /// document is taken or refused whole: the cut-off body with "com.korvel.a" gives the packaged
    /// name, not the part that was readable. A valid but partial one is not topped up from the
    /// package: a Promo with only PromoCoins gives an empty PromoCode, not KOALLEY7.
    /// </summary>
    [Theory]
    // common status, common body, base status, base body, expected MoreGames, PromoCode, MenuAds, interstitial mode
    [InlineData(500, "", 500, "", PackagedMoreGames, PackagedPromoCode, "0,2", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(404, "", 200, """{"Promo":{"PromoCode":"R1"},"MenuAds":[],"InterstitialAdsShowingType":0}""", PackagedMoreGames, "R1", "", ADSHOWINGTYPE.NORMAL)]
    [InlineData(200, """{"MoreGames":"com.korvel.a"}""", 503, "", "com.korvel.a", PackagedPromoCode, "0,2", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(200, "{ not json", 200, "[1, 2]", PackagedMoreGames, PackagedPromoCode, "0,2", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(200, "null", 200, """{"MenuAds":"two"}""", PackagedMoreGames, PackagedPromoCode, "0,2", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(200, """{"MoreGames":"com.korvel.a","MenuAd":""", 200, """{"Promo":{"PromoCode":"R2"}""", PackagedMoreGames, PackagedPromoCode, "0,2", ADSHOWINGTYPE.ROTATIONAL)]
    // Partial documents: missing keys keep their initial values, unknown keys are passed over, nulls count as missing.
    [InlineData(200, """{"surprise":1}""", 200, """{"Promo":{"PromoCoins":5},"Extra":[1]}""", "", "", "", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(200, """{"MenuAd":null,"MiniMoreGames":{"miniGamesPkg":null}}""", 200, """{"MenuAds":null,"Promo":null,"AdsDelay":null,"version":null}""", "", "", "", ADSHOWINGTYPE.ROTATIONAL)]
    [InlineData(200, "{}", 200, """{"MenuAds":[2,0],"RewardedAdsShowingType":2}""", "", "", "2,0", ADSHOWINGTYPE.ROTATIONAL)]
    public void Each_document_is_the_remote_one_when_good_and_the_packaged_one_otherwise(
        int commonStatus, string common, int baseStatus, string @base, string moreGames, string promoCode, string menuAds, ADSHOWINGTYPE interstitials)
    {
        // The stub starts out healthy, and only the two document answers are then replaced, so the
        // rest of start-up behaves normally.
        using var backend = new StartupStubBackend().Healthy();
        backend.Answer(ServiceAddresses.CommonDataPath, commonStatus, common);
        backend.Answer(ServiceAddresses.BaseDataPath, baseStatus, @base);
        using var game = new StartupWorld(_folder.File("data"), backend.Address);

        game.TickUntilHandedOn();

        // The stub serves no menu advertisement's picture: a configuration that asks for one goes on to the menu at once.
        Assert.Equal(["Startup", menuAds.StartsWith('0') ? MenuScene.Name : BaseScene.Name], game.Loaded);
        var data = game.Data;
        Assert.True(data.isInitilized);
        Assert.Equal(moreGames, data.CommonData!.MoreGames);
        // Nested records and lists must exist even when the document sent null for them, so that
        // callers can read them without a check.
        Assert.NotNull(data.CommonData.MenuAd.excludeMenuAds);
        Assert.NotNull(data.CommonData.MiniMoreGames.miniGamesPkg);
        Assert.Equal(promoCode, data.BaseData!.Promo.PromoCode);
        // The networks are compared as numbers in order, so [2,0] must stay "2,0" and an empty
        // list becomes an empty string.
        Assert.Equal(menuAds, string.Join(",", data.BaseData.MenuAds.Select(a => (int)a)));
        Assert.Equal(interstitials, data.BaseData.InterstitialAdsShowingType);
        Assert.NotNull(data.BaseData.version.x86);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("{ broken")]
    [InlineData("[]")]
    public void A_packaged_copy_that_cannot_be_read_either_gives_the_initial_values_and_start_up_goes_on(string packaged)
    {
        // The packaged assets are copied to a private folder first, because this test deletes or
        // breaks two of them and the other tests share the real ones.
        var assets = _folder.File("assets");
        foreach (var file in Directory.GetFiles(new WorldOptions().AssetsFolder))
        {
            Directory.CreateDirectory(assets);
            File.Copy(file, Path.Combine(assets, Path.GetFileName(file)));
        }
        // "missing" removes the files; any other case value is written as their content. "[]" is
        // valid JSON but not a record, so it has to fail as well.
        foreach (var name in new[] { "CommonData.txt", "BaseData.txt" })
        {
            if (packaged == "missing") File.Delete(Path.Combine(assets, name));
            else File.WriteAllText(Path.Combine(assets, name), packaged);
        }
        using var backend = new StartupStubBackend().Healthy();
        // Status 500 for both documents forces start-up onto the packaged copies just spoiled.
        backend.Answer(ServiceAddresses.CommonDataPath, 500, "");
        backend.Answer(ServiceAddresses.BaseDataPath, 500, "");
        using var game = new StartupWorld(_folder.File("data"), backend.Address, assetsFolder: assets);

        game.TickUntilHandedOn();

        Assert.Equal(["Startup", "BaseScene"], game.Loaded);
        Assert.True(game.Data.isInitilized);
        Assert.Equal("", game.Data.CommonData!.MoreGames);
        Assert.Empty(game.Data.BaseData!.MenuAds);
        // With nothing readable, the record keeps its initial values: empty texts and lists, and
        // the rotational mode.
        Assert.Equal(ADSHOWINGTYPE.ROTATIONAL, game.Data.BaseData.RewardedAdsShowingType);
        Assert.Contains(game.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith(ServerDataHandler.LogPrefix + " the packaged BaseData.txt"));
    }

    [Fact]
    public void The_ad_clock_starts_at_the_configured_delay_and_then_runs_with_game_time_only()
    {
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(_folder.File("data"), backend.Address);
        float? atTelling = null;
        game.TickUntil(() => game.Data.isInitilized);
        atTelling = game.Coordinator.lastShown;

        // With time scale 0 the 30 ticks add no game time, so the clock has to stay at 12.5. The
        // 60 ticks after it are one second of game time and bring it to 13.5, compared to three
        // decimals because the steps are summed as floats.
        game.World.Time.TimeScale = 0f;
        for (int i = 0; i < 30; i++) game.World.Tick();
        float paused = game.Coordinator.lastShown;
        game.World.Time.TimeScale = 1f;
        for (int i = 0; i < 60; i++) game.World.Tick();

        Assert.Equal(12.5f, atTelling);
        Assert.Equal(12.5f, paused);
        Assert.Equal(13.5f, game.Coordinator.lastShown, 3);
    }

    [Fact]
    public void An_installed_version_other_than_the_configured_one_asks_for_the_update_and_a_decline_goes_on()
    {
        using var backend = new StartupStubBackend().Healthy();
        backend.Answer(ServiceAddresses.BaseDataPath, 200, """{"version":{"armv7":"1.0","x86":"1.0"}}""");
        using var game = new StartupWorld(_folder.File("data"), backend.Address);
        // Whether the update is asked for depends on the processor family running the test. Where
        // LatestVersionFor gives null no dialog comes, and waiting for one would never end well,
        // so the same call decides the path.
        bool checkedFamily = PluginManager.LatestVersionFor(KorvelBridge.GetArchitecture(), new() { armv7 = "1.0", x86 = "1.0" }) != null;

        // The update dialog waits for the player, who declines.
        if (checkedFamily)
        {
            game.TickUntil(() => DeviceScreens.Instance is { DialogShown: true });
            Assert.Equal(PluginManager.UpdateMessage, DeviceScreens.Instance!.dialogMessage!.Content);
            DeviceScreens.Instance.OnDialogNo();
        }
        // Declining must not block start-up: with or without the dialog it reaches the base scene.
        game.TickUntilHandedOn();

        Assert.Equal(["Startup", "BaseScene"], game.Loaded);
    }

    /// <summary>
    /// Guards the shipped files that the fallback depends on; a mistake in them would otherwise
    /// show only when the backend fails.
    /// </summary>
    [Fact]
    public void The_packaged_copies_are_whole_records_naming_networks_that_exist_and_the_installed_version()
    {
        var resources = new TextResources(new WorldOptions().AssetsFolder, new Log());
        Assert.True(ConfigurationText.TryParse(resources.ReadText("CommonData.txt")!, out CommonData? common, out var commonProblem), commonProblem);
        Assert.True(ConfigurationText.TryParse(resources.ReadText("BaseData.txt")!, out BaseData? data, out var baseProblem), baseProblem);

        Assert.NotEmpty(common.MiniMoreGames.miniGamesPkg);
        Assert.All(data.MenuAds.Concat(data.InterstitialAds).Concat(data.RewardVideoAds).Concat(data.VideoAds), a => Assert.InRange((int)a, 0, 6));
        Assert.Contains(data.MenuAds[0], new[] { ADS.KORVEL, ADS.ADMOB });
        Assert.Matches("^[A-Z0-9]{8}$", data.Promo.PromoCode);
        Assert.True(data.AdsDelay.AdToAdDelay > 0);
        // Both version entries must equal the game's own version, or a start on the packaged copy
        // would ask for an update. Raising the game's version means editing BaseData.txt too.
        Assert.Equal(new KnockoutAlleyGame().Version, data.version.x86);
        Assert.Equal(new KnockoutAlleyGame().Version, data.version.armv7);
    }
}
