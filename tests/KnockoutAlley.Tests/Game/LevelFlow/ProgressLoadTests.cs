
/*
 * Checks how UnlockSetter moves stored preferences into StaticVariables, and how UnlockStrings
 * changes one character of a stored string. FreshWorld clears the static state and gives a world
 * with its own log. The preferences must be written before UnlockSetter is added, because adding
 * the component does the load with no tick in between.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class ProgressLoadTests
{
    private static (World World, MemoryLogSink Log) FreshWorld()
    {
        // Without the reset, values left by an earlier test could pass for loaded ones.
        GameStaticState.Reset();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        return (new World(new WorldOptions { Log = log }), sink);
    }

    [Fact]
    public void A_first_run_stores_the_defaults_and_loads_them()
    {
        var (world, log) = FreshWorld();
        world.CreateObject("Loader").AddComponent<UnlockSetter>();

        Assert.True(log.Contains("Called Inside"));
        Assert.Equal(1, StaticVariables.unlockedLevels);
        Assert.Equal(new string('0', 20), StaticVariables.unlockedStars);
        // The first jacket is marked from the start, which agrees with the selected jacket being
        // index 0.
        Assert.Equal("10000", StaticVariables.unlockedJackets);
        Assert.Equal(["00000", "00000", "00000"], new[] { StaticVariables.unlockedGloues!, StaticVariables.unlockedStrength!, StaticVariables.unlockedtattoos! });
        // The tattoo string has five characters, indexes 0 to 4, so 5 selects none of them. The
        // other selections start at 0.
        Assert.Equal(5, StaticVariables.currenttattoo);
        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { StaticVariables.totalScore, StaticVariables.currentJacket, StaticVariables.currentglouse,
            StaticVariables.currentPower, StaticVariables.currentNormalEnemyDead, StaticVariables.currentFatEnemyDead });
        Assert.Equal("false", StaticVariables.tutoShown);
        Assert.Equal("false", world.Platform.Prefs.GetString("IntroTextShown"));
        // A first run does not store a best score, so the key stays absent and is not 0.
        Assert.False(world.Platform.Prefs.HasKey("BestScore"));
    }

    [Fact]
    public void A_later_run_keeps_the_players_progress()
    {
        var (world, log) = FreshWorld();
        var prefs = world.Platform.Prefs;
        prefs.SetString("unlockedStars", "31200000000000000000");
        prefs.SetInt("unlockedLevls", 4);
        prefs.SetInt("totalScore", 1254);
        prefs.SetString("tutoComplete", "true");

        world.CreateObject("Loader").AddComponent<UnlockSetter>();

        // This line is logged when the defaults are stored, so its absence shows that the stored
        // progress was not overwritten.
        Assert.False(log.Contains("Called Inside"));
        Assert.Equal("31200000000000000000", StaticVariables.unlockedStars);
        Assert.Equal(4, StaticVariables.unlockedLevels);
        Assert.Equal(1254, StaticVariables.totalScore);
        Assert.Equal("true", StaticVariables.tutoShown);
        // No jackets were stored above. The defaults belong to the first run alone, so a later run
        // does not fill in "10000".
        Assert.Equal("", StaticVariables.unlockedJackets);
    }

    [Fact]
    public void Changing_the_stars_of_one_level_changes_only_its_character_and_stores_it()
    {
        var (world, _) = FreshWorld();
        var prefs = world.Platform.Prefs;
        string stars = "00000001000000000000";
        // Index 7 is the eighth character. The new string is both returned and stored, so the
        // caller has to keep the result.
        stars = UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedStars, stars, 7, '3');
        Assert.Equal("00000003000000000000", stars);
        Assert.Equal(stars, prefs.GetString("unlockedStars"));
        // The string has indexes 0 to 19, so 20 is out of range and the text comes back unchanged.
        Assert.Equal(stars, UnlockStrings.SetCharacter(prefs, playerprefsStrings.unlockedStars, stars, 20, '1'));
    }
}
