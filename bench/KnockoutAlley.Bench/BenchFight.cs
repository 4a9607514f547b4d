
namespace KnockoutAlley.Bench;

/// <summary>
/// A fight scene built the way the host builds it, for a player who has finished the training fight,
/// with a level chosen (set after the scene is built, before its first tick, as the menu would).
/// </summary>
internal static class BenchFight
{
    public static (World World, KnockoutAlleyGame Game) Start(string scene, int level, ulong seed, bool fullyEquipped = false)
    {
        var game = new KnockoutAlleyGame();
        game.ResetStaticState();
        var world = new World(new WorldOptions { Scenes = game.Scenes, Seed = seed });
        var prefs = world.Platform.Prefs;
        prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        if (fullyEquipped)
        {
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedJacket), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedGlouse), 4);
            prefs.SetInt(nameof(playerprefsStrings.currentSelectedPower), 4);
            StaticVariables._levelsData = LevelTable.Load(world);
        }
        game.Configure(world, null);
        world.Scenes.LoadScene(scene);
        StaticVariables.selectedLevel = level;
        return (world, game);
    }
}
