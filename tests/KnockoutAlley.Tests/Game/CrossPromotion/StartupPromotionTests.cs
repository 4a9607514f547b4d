/*
 * Runs the game from start-up to the menu against a stub backend and checks which promotion files
 * were requested, stored or kept. Two of the tests start the game more than once on one data
 * folder, so preferences, the services record and pictures pass from one start to the next. The
 * backend outlives those starts, and its request counts cover them together. The handlers and file
 * paths are reached through statics, so the class shares a test collection with other game tests
 * and does not run in parallel with them.
 */
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.CrossPromotion;

/// <summary>What start-up downloads for the maker's promotions, against a stub backend over real HTTP.</summary>
[Collection(GameCollection.Name)]
public sealed class StartupPromotionTests : IDisposable
{
    /// <summary>
    /// The order matters: a game's index is also the slot of its picture and icon on disk. The stub
    /// names the served files by the last part of the id, so "com.korvel.gymtycoon" is served as
    /// promo/gymtycoon_L.jpg and stored as image 2.
    /// </summary>
    private static readonly string[] Games = ["com.korvel.rooftoprunner", "com.korvel.harbourdash", "com.korvel.gymtycoon"];
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    [Theory]
    // what the second start finds stored (package, date), downloads of the picture over both starts
    [InlineData(null, null, 1)]
    [InlineData(null, "2026-06-30", 2)]
    [InlineData("com.korvel.rooftoprunner", null, 2)]
    [InlineData(null, "not a date", 2)]
    public void The_menu_advertisement_is_downloaded_once_a_day_per_advertised_game(string? storedPackage, string? storedDate, int downloads)
    {
        using var backend = PromoStub.Start(Games, version: 1);
        // RunToMenu commits the preferences, and this start is disposed before the next one opens
        // the same folder.
        using (var first = PromoStub.RunToMenu(Data, backend))
        {
            // The second row of the theory stores the day before this one, which is enough to make
            // the picture due again.
            Assert.Equal("2026-07-01", first.World.Platform.Prefs.GetString(GameConstants_Korvel.MENUAD_DOWNLOADED));
            Assert.Equal(PromoStub.AdPackage, first.World.Platform.Prefs.GetString(GameConstants_Korvel.PreviousAdPkg));
            Assert.Equal("menu ad", File.ReadAllText(PromoFiles.KorvelAd));
        }
        // The callback changes the preferences before RunToMenu ticks the game. A null leaves what
        // the first start stored, so with both null the day and package still match and nothing is
        // downloaded again.
        using var second = PromoStub.RunToMenu(Data, backend, game =>
        {
            if (storedPackage != null) game.World.Platform.Prefs.SetString(GameConstants_Korvel.PreviousAdPkg, storedPackage);
            if (storedDate != null) game.World.Platform.Prefs.SetString(GameConstants_Korvel.MENUAD_DOWNLOADED, storedDate);
        });

        // The first start accounts for one request in each row, so 2 means the second start asked
        // again.
        Assert.Equal(downloads, backend.Count(PromoStub.AdPath));
        Assert.True(KorvelAdHandler_Korvel.Instance!.isIntialized);
    }

    /// <summary>
    /// The first two rows have a valid package but a failing picture, which costs one request. In
    /// the last two the package id itself is refused, so the picture is not requested although the
    /// backend would serve it.
    /// </summary>
    [Theory]
    // advertised package, status of its picture, requests for the picture
    [InlineData(PromoStub.AdPackage, 503, 1)]
    [InlineData(PromoStub.AdPackage, 404, 1)]
    [InlineData("../../GameData.dat", 200, 0)]
    [InlineData("com.korvel.harbourdash&id=com.other", 200, 0)]
    public void Without_a_menu_advertisement_start_up_opens_the_menu_at_once_with_the_ad_networks_started(string package, int status, int requests)
    {
        using var backend = PromoStub.Start(Games, version: 1, adPackage: package);
        // Must follow Start, which has already set a 200 answer for this path.
        backend.Answer(PromoStub.AdPath, status, "");
        using var game = PromoStub.RunToMenu(Data, backend);
        // The pattern also fails while Instance is null, so this waits for the handler to exist as
        // well as to finish.
        game.TickUntil(() => TrackInstallsHandler.Instance is { isInitialized: true });

        // The exact list proves that no scene was loaded between start-up and the menu.
        Assert.Equal(["Startup", MenuScene.Name], game.Loaded);
        Assert.Equal(requests, backend.Count(PromoStub.AdPath));
        Assert.True(KorvelAdHandler_Korvel.Instance!.isIntialized);
        // The package is not recorded without its picture, so a later start cannot take the
        // advertisement for one it already has.
        Assert.False(game.World.Platform.Prefs.HasKey(GameConstants_Korvel.PreviousAdPkg));
        // Anything after "?" is cut off, so the request is counted by its path alone.
        Assert.Equal(1, backend.Count(TrackInstallsHandler.CountPath.Split('?')[0]));
    }

    [Theory]
    // what goes wrong with the new list: a picture, an icon, or a package id that is none
    [InlineData("promo/rooftoprunner_L.jpg", "")]
    [InlineData("promo/gymtycoon_I.png", "")]
    [InlineData("", "com.korvel/../../backend")]
    public void A_new_list_with_one_game_failing_keeps_the_old_list_and_its_pictures_and_the_next_start_downloads_again(string failing, string badPackage)
    {
        using var backend = PromoStub.Start(Games, version: 1);
        using (PromoStub.RunToMenu(Data, backend))
        {
            // Saved at once: "BaseScene" reloads the record from its file before the menu.
            Assert.Equal(Games, PromoStub.RecordOnDisk().miniMoregames);
            Assert.Equal(1, PromoStub.RecordOnDisk().miniMoregamesVersion);
            Assert.Equal("rooftoprunner v1 image", File.ReadAllText(PromoFiles.GameImage(0)));
        }

        // Every game changes slot, so a partly applied list would show: slot 0 would read
        // "gymtycoon v2 image" instead of "rooftoprunner v1 image".
        string[] reordered = [Games[2], Games[0], Games[1]];
        PromoStub.Serve(backend, badPackage.Length == 0 ? reordered : [.. reordered, badPackage], version: 2);
        // Set after Serve, which would otherwise overwrite the 404 with a good answer.
        if (failing.Length > 0) backend.Answer(failing, 404, "");
        using (var second = PromoStub.RunToMenu(Data, backend))
        {
            // The record in memory must keep the old list too, not just the one on disk.
            Assert.Equal(Games, GameDataHandler.Instance!.GameData!.miniMoregames);
            Assert.Equal(1, PromoStub.RecordOnDisk().miniMoregamesVersion);
            for (int i = 0; i < Games.Length; i++)
                Assert.Equal($"{Games[i].Split('.')[^1]} v1 image", File.ReadAllText(PromoFiles.GameImage(i)));
            // The last part of the bad id is "/backend", so any request made for its files would
            // contain this word.
            Assert.DoesNotContain(backend.Requests, r => r.Contains("backend", StringComparison.Ordinal));
        }

        // Serving again replaces the 404 and drops the bad id. The stored version is still 1, so
        // version 2 counts as new and is downloaded whole.
        PromoStub.Serve(backend, reordered, version: 2);
        using (PromoStub.RunToMenu(Data, backend))
        {
            Assert.Equal(reordered, PromoStub.RecordOnDisk().miniMoregames);
            Assert.Equal(2, PromoStub.RecordOnDisk().miniMoregamesVersion);
            Assert.Equal("gymtycoon v2 image", File.ReadAllText(PromoFiles.GameImage(0)));
            // Slot 2 now belongs to harbourdash, the last game in the new order.
            Assert.Equal("harbourdash v2 icon", File.ReadAllText(PromoFiles.GameIcon(2)));
        }
    }
}
