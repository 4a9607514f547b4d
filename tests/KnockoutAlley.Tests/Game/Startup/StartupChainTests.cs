/*
 * Follows the game from its start-up scene to the menu, and checks what must survive or be ready
 * on the way: the single coordinator, the title card and the stored progress. Three tests drive a
 * StartupWorld on a temporary data folder, with a stub backend or none, and tick it until the menu
 * is active. The last one runs the whole program headless instead and reads the JSON dump it
 * leaves. Progress has to be committed to the folder before the world or program that reads it is
 * created.
 */
using System.Text.Json;
using KnockoutAlley.Tests.Game.Services;

namespace KnockoutAlley.Tests.Game.Startup;

/// <summary>The game's own start: the start-up scene, "BaseScene" when online, then the menu, with the coordinator kept throughout.</summary>
[Collection(GameCollection.Name)]
public class StartupChainTests
{
    /// <summary>"BaseScene" loads the menu in the background: a tick per preparation step, then the switch.</summary>
    private static void TickUntilTheMenu(StartupWorld game)
    {
        game.TickUntil(() => game.World.Scenes.Active.Name == MenuScene.Name);
        // One tick beyond the switch, so the checks see the menu after it has run and not just at
        // the moment it became active.
        game.World.Tick();
    }

    [Fact]
    public void The_game_starts_at_build_index_zero_and_passes_through_BaseScene_to_the_menu_keeping_one_coordinator()
    {
        // The using variables are disposed in reverse order: the game goes first, while its
        // backend and data folder still exist.
        using var folder = new TempFolder();
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(folder.File("data"), backend.Address);
        // Taken before the first tick, so the later comparison shows that the instance present at
        // the start is the one still there in the menu.
        var coordinator = PluginManager.Instance;

        TickUntilTheMenu(game);

        Assert.Equal(0, game.World.Scenes.List.IndexOf(new KnockoutAlleyGame().StartScene));
        Assert.Equal(["Startup", "BaseScene", "Menu"], game.Loaded);
        Assert.NotNull(coordinator);
        Assert.Same(coordinator, PluginManager.Instance);
        Assert.Equal(StartupScene.CoordinatorName, coordinator.SceneObject.Name);
        // Belonging to the persistent scene is what lets the coordinator outlive the scene
        // switches.
        Assert.Same(game.World.Scenes.Persistent, coordinator.SceneObject.Scene);
        Assert.Equal("Menu", coordinator.NextScene);
    }

    [Fact]
    public void The_title_card_stays_up_while_the_menu_prepares_in_the_background()
    {
        using var folder = new TempFolder();
        using var backend = new StartupStubBackend().Healthy();
        using var game = new StartupWorld(folder.File("data"), backend.Address);
        var world = game.World;
        game.TickUntilHandedOn();
        int ticksUnderTheCard = 0;
        // The limit of 120 ticks ends the loop if the menu never comes; the check on the active
        // scene then fails instead of the test hanging.
        for (int i = 0; i < 120 && world.Scenes.Active.Name != MenuScene.Name; i++)
        {
            world.Tick();
            // Counted after the tick, so the tick that switches to the menu adds nothing. The
            // count must exceed 1, because a card seen for a single tick would not prove that it
            // stays up during the preparation.
            if (world.Scenes.Active.Name == BaseScene.Name && world.Find("TitleCard") is { ActiveInHierarchy: true }) ticksUnderTheCard++;
        }

        Assert.Equal(MenuScene.Name, world.Scenes.Active.Name);
        Assert.True(ticksUnderTheCard > 1, $"the card stood for {ticksUnderTheCard} tick(s)");
    }

    [Fact]
    public void Stored_progress_is_loaded_before_any_component_of_the_menu_starts()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var prefs = new StoredPreferences(data, new Log());
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), "32100000000000000000");
        prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 7);
        prefs.SetInt(nameof(playerprefsStrings.totalScore), 480);
        // Written out before the StartupWorld is created on the same folder, so the game finds
        // these values as a previous run's.
        prefs.Commit();
        (int Levels, int Coins, string? Stars, bool MenuStarted)? seen = null;

        using var game = new StartupWorld(data, backend: null);
        // The snapshot is taken inside the event, when the menu's objects exist but MenuManager
        // has not started; reading the statics after the ticking would not show the order. If the
        // event never came for the menu, seen would stay null and the comparison would fail.
        game.World.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != MenuScene.Name) return;
            var menu = game.World.FindObjectOfType<MenuManager>()!;
            seen = (StaticVariables.unlockedLevels, StaticVariables.totalScore, StaticVariables.unlockedStars, menu.Started);
        };
        TickUntilTheMenu(game);

        Assert.Equal((7, 480, "32100000000000000000", false), seen);
    }

    [Fact]
    public void A_headless_run_without_a_scene_opens_the_menu_offline_and_a_level_still_opens_its_fight_without_a_coordinator()
    {
        using var folder = new TempFolder();
        JsonElement Dump(params string[] options)
        {
            // Both runs share this path, which works because the file is read in full before the
            // next run. The data folder is also rebuilt on each call, so the second run does not
            // inherit progress from the first.
            var dump = folder.File("dump.json");
            var stderr = new StringWriter();
            int exit = Program.Run(["--headless", "--seconds", "1", "--dump", dump, "--data-dir", TrainedDevice.DataFolder(folder), .. options],
                new StringWriter(), stderr, new KnockoutAlleyGame(), null);
            Assert.True(exit == 0, stderr.ToString());
            return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        }
        static string[] Paths(JsonElement dump) => dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!).ToArray();

        var menu = Dump();
        var fight = Dump("--level", "7");

        Assert.Equal("Menu", menu.GetProperty("scene").GetString());
        Assert.Contains("PluginManager", Paths(menu));
        // Single also fails if a second object had the coordinator's path, so this covers
        // duplicates as well as absence.
        var services = menu.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "PluginManager").GetProperty("components");
        Assert.False(services.GetProperty(nameof(PluginManager)).GetProperty(nameof(PluginManager.isInternetAvailable)).GetBoolean());
        Assert.Equal("Theme2", fight.GetProperty("scene").GetString());
        Assert.DoesNotContain("PluginManager", Paths(fight));
        Assert.Equal(7, fight.GetProperty("statics").GetProperty(nameof(StaticVariables)).GetProperty(nameof(StaticVariables.selectedLevel)).GetInt32());
    }
}
