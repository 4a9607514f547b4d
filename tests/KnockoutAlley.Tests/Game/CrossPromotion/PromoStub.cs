using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

/// <summary>
/// A stub backend that asks for the maker's menu advertisement and serves it and every promoted game's
/// picture and icon. The bodies are short texts naming the file and the list version, not real pictures:
/// enough to follow which file landed where, though "BaseScene" then has nothing it can show.
/// </summary>
internal static class PromoStub
{
    public const string AdPath = "promo/menuad/harbourdash_L.jpg";
    public const string AdPackage = "com.korvel.harbourdash";

    public static StartupStubBackend Start(string[] games, int version, string adPackage = AdPackage)
    {
        var backend = new StartupStubBackend().Healthy();
        backend.Answer(ServiceAddresses.BaseDataPath, 200, """{"MenuAds":[0,2],"version":{"armv7":"1.0.0","x86":"1.0.0"}}""");
        Serve(backend, games, version, adPackage);
        return backend;
    }

    /// <summary>Serves a list of this version (and its files) from now on.</summary>
    public static void Serve(StartupStubBackend backend, string[] games, int version, string adPackage = AdPackage)
    {
        var common = new
        {
            MenuAd = new { excludeMenuAds = Array.Empty<string>(), KorvelAd = new { Landscape_Link = AdPath, Portrait_Link = "", PackageName = adPackage } },
            MiniMoreGames = new { isEnabled = true, folderLocation = "promo/", miniGamesPkg = games, version },
        };
        backend.Answer(ServiceAddresses.CommonDataPath, 200, System.Text.Json.JsonSerializer.Serialize(common));
        backend.Answer(AdPath, 200, "menu ad");
        foreach (var game in games)
        {
            var stem = game.Split('.')[^1];
            backend.Answer($"promo/{stem}_L.jpg", 200, $"{stem} v{version} image");
            backend.Answer($"promo/{stem}_I.png", 200, $"{stem} v{version} icon");
        }
    }

    /// <summary>The game from its start-up scene until the menu has opened and every download has had its answer.</summary>
    public static StartupWorld RunToMenu(string dataFolder, StartupStubBackend backend, Action<StartupWorld>? beforeStart = null)
    {
        var game = new StartupWorld(dataFolder, backend.Address);
        beforeStart?.Invoke(game);
        game.TickUntil(() => game.Loaded.Contains(MenuScene.Name));
        game.TickUntil(() => false, limit: 30);
        game.World.Platform.Prefs.Commit();
        return game;
    }

    public static GameData RecordOnDisk() => BinaryRecords.Deserialize<GameData>(File.ReadAllBytes(GameConstants_Korvel.LocalGameDataPath));
}
