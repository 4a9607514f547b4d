/*
 * Starts the embedded backend on a temporary folder, runs the game against it from start-up to the
 * menu, and checks the promo code, the more-games target and the fight's pop-ups on the documents
 * it serves. Open starts a game that is ready for use, EnterCode types a code as a player would,
 * and Toasts and Coins read the outcome from the log and the stored preferences. The backend must
 * be running before Open, and a document that replaces a seeded one is written before the backend
 * starts.
 */
using KnockoutAlley.Desktop.Backend;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>
/// The prompts on what the real backend serves, embedded as the window runs it: its seeded base document
/// (promo code "KNOCK500" worth 100 coins, the rate prompt after level indices 3, 7 and 10) and its
/// common document's more-games target.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PromptsRealBackendTests : IDisposable
{
    private const string PromoUsed = "Promo Code is valid for one time..!";
    private const string PromoApplied = "Promo Code Applied Successfully..!";

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each gets its
    /// own folder; the backend and game are disposed at the end of the test method, before Dispose
    /// removes the folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static StartupWorld Open(EmbeddedBackend backend, string data)
    {
        var game = new StartupWorld(data, backend.Address, web: BackendWebClient.For(backend));
        // The game counts as started only once the menu scene has loaded; the check after it makes
        // a failed connection show here and not later as a missing prompt.
        game.TickUntil(() => game.Loaded.Contains(MenuScene.Name));
        Assert.True(game.Coordinator.isInternetAvailable);
        return game;
    }

    /// <summary>
    /// Returns the toasts logged since this game started, in order and without their prefix, so
    /// callers compare counts to find the new ones.
    /// </summary>
    private static List<string> Toasts(StartupWorld game)
        => game.Lines.Messages.Where(m => m.StartsWith("Toast:::: ", StringComparison.Ordinal)).Select(m => m["Toast:::: ".Length..]).ToList();

    private static int Coins(StartupWorld game) => game.World.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore));

    /// <summary>The promo page, a code typed into its field and Enter; returns the toasts it brought.</summary>
    private static List<string> EnterCode(StartupWorld game, string code)
    {
        // Remembered so that only new toasts are returned: after two earlier ones the result
        // starts at index 2.
        int before = Toasts(game).Count;
        game.Coordinator.ShowPromoPage("Enter your promo code", "Apply", "Cancel");
        game.TickUntil(() => DeviceScreens.Instance!.DialogShown, limit: 100);
        Assert.True(DeviceScreens.Instance!.dialogField!.ActiveSelf);
        foreach (char c in code) game.World.Input.EnqueueText(c);
        // The condition is never true, so TickUntil runs to its limit and serves as a short fixed
        // wait, here letting the typed text arrive before Enter.
        game.TickUntil(() => false, limit: 1);
        game.World.Input.EnqueueKey(Key.Enter, true);
        game.TickUntil(() => false, limit: 1);
        game.World.Input.EnqueueKey(Key.Enter, false);
        game.TickUntil(() => Toasts(game).Count > before && !DeviceScreens.Instance.DialogShown, limit: 100);
        // A code that is accepted brings two toasts, and the wait above ends at the first, so
        // these extra ticks let a second one be counted.
        game.TickUntil(() => false, limit: 5);
        return Toasts(game)[before..];
    }

    [Fact]
    public void The_served_code_pays_its_coins_once_in_any_letter_case_even_after_a_kill()
    {
        var data = TrainedDevice.DataFolder(_folder);
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        int paid;
        using (var game = Open(backend, data))
        {
            int before = Coins(game);

            Assert.Equal([PromoApplied, PromoApplied], EnterCode(game, "knock500"));
            paid = Coins(game);
            Assert.Equal(before + 100, paid);
            // The running total and the stored one must agree, or a later save of the running
            // total could undo the payment.
            Assert.Equal(paid, StaticVariables.totalScore);

            Assert.Equal([PromoUsed], EnterCode(game, "Knock500"));
            Assert.Equal(paid, Coins(game));
            // The process ends here without a quit or a pause, as a kill would end it.
        }
        // Starts again on the same data folder, so the coins and the used code can come only from
        // what was already stored.
        using var again = Open(backend, data);
        Assert.Equal(paid, Coins(again));
        Assert.Equal([PromoUsed], EnterCode(again, "KNOCK500"));
        Assert.Equal(paid, Coins(again));
    }

    [Theory]
    [InlineData(null, "market://search?q=pub:Korvel", "Games by Korvel")]
    [InlineData("com.korvel.streetkart", "market://details?id=com.korvel.streetkart", "com.korvel.streetkart")]
    public void More_games_opens_the_publisher_or_the_game_the_served_document_names(string? moreGames, string opened, string storeTitle)
    {
        // A null target leaves the seeded common document in place; any other is written where the
        // backend looks for its configuration.
        if (moreGames != null)
        {
            var documents = Path.Combine(_folder.Root, EmbeddedBackend.FolderName, "configuration");
            Directory.CreateDirectory(documents);
            // With two dollar signs only the doubled braces insert a value, so the single ones
            // stay as the JSON object's own.
            File.WriteAllText(Path.Combine(documents, "common.json"), $$"""{"MoreGames": "{{moreGames}}"}""");
        }
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        using var game = Open(backend, TrainedDevice.DataFolder(_folder));

        game.Coordinator.MoreGames();
        game.TickUntil(() => DeviceScreens.Instance!.StorePageShown, limit: 100);

        Assert.Equal([opened], game.World.Platform.Addresses.Opened);
        Assert.Equal(storeTitle, DeviceScreens.Instance!.storeTitle!.Content);
    }

    [Fact]
    public void The_served_levels_show_the_fight_s_rate_panel_once_and_its_share_pop_up_each_time()
    {
        using var backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);
        using var game = Open(backend, TrainedDevice.DataFolder(_folder));
        (bool Rate, bool Share) PopUpsAfter(int level)
        {
            // The level must be chosen before its scene loads; with five levels to a theme, level
            // 7 gives 7 / 5 + 1 = 2, so "Theme2".
            StaticVariables.selectedLevel = level;
            game.World.Scenes.LoadScene("Theme" + (level / 5 + 1));
            // The instance of the previous fight may still be set after the load is requested, so
            // this waits for one that belongs to the active scene.
            game.TickUntil(() => GameManager._instance != null && GameManager._instance.SceneObject.Scene == game.World.Scenes.Active);
            game.TickUntil(() => false, limit: 2);
            GameManager._instance!.OnlevelComplete();
            game.TickUntil(() => false, limit: 1);
            return (GameManager._instance.ratePopUp!.ActiveSelf, GameManager._instance._sharepopup!.ActiveSelf);
        }

        // Levels are not won in rising order: share level 5 comes before the rating made at level
        // 3, and levels 7, 8 and 10 after it, which shows that the rating silences only the rate
        // panel.
        Assert.Equal((false, false), PopUpsAfter(2));
        Assert.Equal((false, true), PopUpsAfter(5));
        Assert.Equal("Enjoying Knockout Alley? Please share!", game.World.AllObjects().Single(o => o.Name == "ShareLine").GetComponent<Text>()!.Content);
        Assert.Equal((true, false), PopUpsAfter(3));
        var board = GameManager._instance!.ratePopUp!.Transform.Children.Single(c => c.SceneObject.Name == "RateBoard");
        void Tap(string name) => board.Children.Single(c => c.SceneObject.Name == name).SceneObject.GetComponent<Button>()!.Click();
        // Star "2" is the third one counted from zero, and three stars bring the thank-you button.
        Tap("2");
        Tap("ThankYouButton");
        game.TickUntil(() => false, limit: 2);

        Assert.True(GameDataHandler.Instance!.GameData!.isRated);
        Assert.Equal((false, false), PopUpsAfter(7));
        Assert.Equal((false, true), PopUpsAfter(8));
        Assert.Equal((false, false), PopUpsAfter(10));
    }
}
