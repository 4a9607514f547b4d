/*
 * Drives the social buttons in a world holding little more than their panel and the coin bridge.
 * Start builds that world over the test's data folder, and Press, Run and Shown act on it by
 * button index. Coins are read from the stored preferences, because the bonus is paid there. A
 * restart is a second world over the same folder, so only what was committed carries over.
 */
namespace KnockoutAlley.Tests.Game.Accounts;

/// <summary>The like, subscribe and follow buttons: the page each opens, the key it sets, its bonus two seconds later, and a restart.</summary>
[Collection(GameCollection.Name)]
public sealed class SocialButtonsTests : IDisposable
{
    private const string Scene = "Menu";
    private const string Elsewhere = "Loading";
    private static readonly string CoinsKey = nameof(playerprefsStrings.totalScore);

    private readonly TempFolder _folder = new();
    private World _world = null!;

    public void Dispose() => _folder.Dispose();

    /// <summary>The menu's canvas with the three buttons alone, and the coordinator's coin bridge, on the test's data folder.</summary>
    private void Start(Action<StoredPreferences>? stored = null)
    {
        GameStaticState.Reset();
        var scenes = new SceneList()
            .Add(Scene, world =>
            {
                world.CreateObject("PluginManager").AddComponent<BridgeManager_Korvel>();
                SocialButtonsPanel.Build(world, UiBuilder.Canvas(world, "MenuCanvas").Transform, null);
            })
            .Add(Elsewhere, _ => { });
        _world = new World(new WorldOptions { Scenes = scenes, DataFolder = _folder.File("data") });
        // Stored values go in before the scene loads, because the panel decides while it is being
        // built and started which buttons to show.
        stored?.Invoke(_world.Platform.Prefs);
        _world.Scenes.LoadScene(Scene);
        _world.Tick();
    }

    private void Restart()
    {
        // The old world is dropped without a shutdown, so its preferences must be committed first
        // for the new world to read them from the folder.
        _world.Platform.Prefs.Commit();
        Start();
    }

    private int Coins => _world.Platform.Prefs.GetInt(CoinsKey);

    private bool Shown(int button) => _world.Find(SocialButtonsPanel.ButtonNames[button]) != null;

    private void Run(float seconds)
    {
        // Rounding to the nearest tick keeps a product such as 1.9 times the tick rate, which may
        // fall just under a whole number in floating point, from losing a tick.
        for (int i = 0; i < (int)MathF.Round(seconds * Clock.TicksPerSecond); i++) _world.Tick();
    }

    private void Press(int button) => _world.Find(SocialButtonsPanel.ButtonNames[button])!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData(0, "liked", SocialKitSettings.DefaultFacebookPage)]
    [InlineData(1, "subscribed", SocialKitSettings.DefaultVideoChannel)]
    [InlineData(2, "followed", SocialKitSettings.DefaultTwitterPage)]
    public void A_button_opens_its_page_hides_at_once_and_pays_1000_coins_two_seconds_later(int button, string key, string page)
    {
        Start(prefs => prefs.SetInt(CoinsKey, 250));
        Assert.Equal("Get 1000 coins", _world.Find(SocialButtonsPanel.ButtonNames[button] + "Caption")!.GetComponent<Text>()!.Content);

        Press(button);

        Assert.False(Shown(button));
        Assert.Equal("True", _world.Platform.Prefs.GetString(key));
        Assert.Equal([page], _world.Platform.Addresses.Opened);
        // The two runs bracket the delay: at 1.9 seconds the balance is still 250, and at 2.1 it
        // is 1250.
        Run(1.9f);
        Assert.Equal(250, Coins);
        Run(0.2f);
        Assert.Equal(1250, Coins);
        Assert.Equal(1250, StaticVariables.totalScore);
        // The pressed button's own place is forced to true, so this checks that the other two are
        // still shown.
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(i => i == button || Shown(i)));
    }

    [Fact]
    public void The_bonus_counts_from_the_stored_balance_which_a_level_may_have_raised_behind_the_shown_one()
    {
        Start(prefs => prefs.SetInt(CoinsKey, 900));
        // The two balances are set apart on purpose: 900 stored plus 1000 gives 1900, while
        // counting from the shown 100 would give 1100.
        StaticVariables.totalScore = 100;

        Press(1);
        Run(2.1f);

        Assert.Equal(1900, Coins);
    }

    [Fact]
    public void After_a_restart_the_used_button_stays_hidden_and_the_other_two_still_offer_their_coins()
    {
        Start();
        Press(1);
        Run(2.1f);
        Restart();

        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(Shown));
        Assert.Equal(1000, Coins);
        Press(0);
        Run(2.1f);
        Assert.Equal(2000, Coins);
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(Shown));
    }

    [Fact]
    public void Leaving_the_scene_within_the_two_seconds_loses_the_bonus_and_the_button_stays_hidden()
    {
        Start();
        Press(2);
        Run(1f);
        // The scene changes one second into the delay, and the two seconds spent elsewhere carry
        // the clock past the moment of payment. The key was stored at the press, so the button
        // stays hidden on return although nothing was paid.
        _world.Scenes.LoadScene(Elsewhere);
        Run(2f);
        _world.Scenes.LoadScene(Scene);
        Run(0.1f);

        Assert.Equal(0, Coins);
        Assert.False(Shown(2));
    }

    [Theory]
    [InlineData("False", true)]
    [InlineData("false", true)]
    [InlineData("yes", true)]
    [InlineData("true", false)]
    public void A_button_is_hidden_only_by_a_stored_key_that_reads_as_true(string stored, bool shown)
    {
        // The key "liked" belongs to button 0. A press writes "True", yet lower-case "true" must
        // hide the button too, while "yes" counts as not set.
        Start(prefs => prefs.SetString("liked", stored));

        Assert.Equal(shown, Shown(0));
    }
}
