
/*
 * Loads progress with one damaged value at a time and checks that this value alone falls back to
 * its first-run value. Load stores the sound Progress list with one entry replaced and adds
 * UnlockSetter, which reads it. The tests then compare both places where a value lives: the
 * preference, through Stored, and the loaded static, through Members. The last test goes further
 * and plays a real scene to show that damaged values do not reach the fight.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>Stored progress edited by hand or damaged: each value is checked against its range as it is read.</summary>
[Collection(GameCollection.Name)]
public class StoredRangeTests
{
    /// <summary>A player's sound progress, every value in range.</summary>
    private static readonly (string Key, object Value)[] Progress =
    [
        ("unlockedStars", "31200000000000000000"), ("unlockedLevls", 4), ("unlockedJackets", "11000"), ("unlockedGlouses", "10000"),
        ("unlockedStrength", "11100"), ("unlockedTatoos", "00100"), ("totalScore", 1254), ("currentSelectedJacket", 1),
        ("currentSelectedTatoo", 2), ("currentSelectedGlouse", 0), ("currentSelectedPower", 2), ("tutoComplete", "true"),
        ("normalEnemyDeadCount", 12), ("FatEnemyDeadCount", 3), ("BestScore", 1600),
    ];

    /// <summary>
    /// Maps each preference key to the static it is loaded into, since the names often differ. The
    /// values are functions so that they are read after the load and not when the dictionary is
    /// built. BestScore gives null because it has no static to compare, and the tests skip it
    /// through their pattern match.
    /// </summary>
    private static readonly Dictionary<string, Func<object?>> Members = new()
    {
        ["unlockedStars"] = () => StaticVariables.unlockedStars,
        ["unlockedLevls"] = () => StaticVariables.unlockedLevels,
        ["unlockedJackets"] = () => StaticVariables.unlockedJackets,
        ["unlockedGlouses"] = () => StaticVariables.unlockedGloues,
        ["unlockedStrength"] = () => StaticVariables.unlockedStrength,
        ["unlockedTatoos"] = () => StaticVariables.unlockedtattoos,
        ["totalScore"] = () => StaticVariables.totalScore,
        ["currentSelectedJacket"] = () => StaticVariables.currentJacket,
        ["currentSelectedTatoo"] = () => StaticVariables.currenttattoo,
        ["currentSelectedGlouse"] = () => StaticVariables.currentglouse,
        ["currentSelectedPower"] = () => StaticVariables.currentPower,
        ["tutoComplete"] = () => StaticVariables.tutoShown,
        ["normalEnemyDeadCount"] = () => StaticVariables.currentNormalEnemyDead,
        ["FatEnemyDeadCount"] = () => StaticVariables.currentFatEnemyDead,
        ["BestScore"] = () => null,
    };

    /// <summary>
    /// Because the other entries are stored too, the load sees a player with progress and not a
    /// first run.
    /// </summary>
    private static (World World, MemoryLogSink Log) Load(string key, object stored)
    {
        GameStaticState.Reset();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log });
        // The entry whose name is key takes the damaged value. A key missing from Progress would
        // leave the data sound and test nothing.
        foreach (var (name, value) in Progress) Store(world.Platform.Prefs, name, name == key ? stored : value);
        world.CreateObject("Loader").AddComponent<UnlockSetter>();
        return (world, sink);
    }

    private static void Store(StoredPreferences prefs, string key, object value)
    {
        // The type of the value decides how it is stored, so "4" for unlockedLevls goes in as text
        // and tests a wrong type. Anything but an int or a string fails the cast.
        if (value is int number) prefs.SetInt(key, number);
        else prefs.SetString(key, (string)value);
    }

    /// <summary>
    /// Returns the value in the type it was stored as, so a number left behind as text would not
    /// equal the expected int.
    /// </summary>
    private static object Stored(StoredPreferences prefs, string key) => prefs.HasInt(key) ? prefs.GetInt(key) : prefs.GetString(key);

    /// <summary>
    /// The cases show the ranges: stars are 20 characters from 0 to 3, levels run from 1 to 20, and
    /// item strings are five characters of 0 or 1. Selections run from 0 to 4, or to 5 for the
    /// tattoo, and counts and scores may not be negative. Most values fall back to 0 or zeros, but
    /// levels go to 1, jackets to "10000" and the tattoo to 5.
    /// </summary>
    [Theory]
    [InlineData("unlockedStars", "3120", "00000000000000000000")]
    [InlineData("unlockedStars", "31200000000000000004", "00000000000000000000")]
    [InlineData("unlockedLevls", 0, 1)]
    [InlineData("unlockedLevls", 21, 1)]
    [InlineData("unlockedLevls", "4", 1)]
    [InlineData("unlockedJackets", "1100", "10000")]
    [InlineData("unlockedJackets", "11002", "10000")]
    [InlineData("unlockedGlouses", "100000", "00000")]
    [InlineData("unlockedStrength", "1x100", "00000")]
    [InlineData("unlockedTatoos", "", "00000")]
    [InlineData("totalScore", -1, 0)]
    [InlineData("currentSelectedJacket", -1, 0)]
    [InlineData("currentSelectedJacket", 5, 0)]
    [InlineData("currentSelectedTatoo", 6, 5)]
    [InlineData("currentSelectedTatoo", -2, 5)]
    [InlineData("currentSelectedGlouse", 9, 0)]
    [InlineData("currentSelectedPower", int.MaxValue, 0)]
    [InlineData("currentSelectedPower", int.MinValue, 0)]
    [InlineData("tutoComplete", "True!", "false")]
    [InlineData("normalEnemyDeadCount", -4, 0)]
    [InlineData("FatEnemyDeadCount", -1, 0)]
    [InlineData("BestScore", -10, 0)]
    public void A_value_out_of_range_starts_again_at_its_first_run_value_with_a_log_line_and_nothing_else_changes(string key, object stored, object firstRun)
    {
        var (world, log) = Load(key, stored);
        var prefs = world.Platform.Prefs;

        if (Members[key]() is { } loaded) Assert.Equal(firstRun, loaded);
        // The preference itself must be corrected too, so the next run reads a sound value.
        Assert.Equal(firstRun, Stored(prefs, key));
        // Exactly one warning, naming the key, also shows that no sound value was complained
        // about.
        var warning = Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.StartsWith(StoredProgress.LogPrefix + " " + key + " is ", warning.Message);
        // One bad value must not reset the player's other progress, neither in the preferences nor
        // in the statics.
        foreach (var (name, value) in Progress.Where(p => p.Key != key))
        {
            Assert.Equal(value, Stored(prefs, name));
            if (Members[name]() is { } other) Assert.Equal(value, other);
        }
    }

    /// <summary>
    /// The partners of the cases above: levels 1 and 20 pass where 0 and 21 fail, and tattoo 5
    /// passes where 6 fails. All-zero jackets are also kept, although a first run starts with
    /// "10000".
    /// </summary>
    [Theory]
    [InlineData("unlockedStars", "33333333333333333333")]
    [InlineData("unlockedLevls", 1)]
    [InlineData("unlockedLevls", 20)]
    [InlineData("unlockedJackets", "00000")]
    [InlineData("currentSelectedTatoo", 5)]
    [InlineData("currentSelectedTatoo", 0)]
    [InlineData("currentSelectedPower", 4)]
    [InlineData("totalScore", int.MaxValue)]
    [InlineData("tutoComplete", "false")]
    public void Values_at_the_ends_of_their_ranges_are_kept(string key, object stored)
    {
        var (world, log) = Load(key, stored);

        if (Members[key]() is { } loaded) Assert.Equal(stored, loaded);
        Assert.Equal(stored, Stored(world.Platform.Prefs, key));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_strength_past_the_shop_and_a_negative_jacket_neither_overflow_the_damage_nor_turn_blows_into_healing()
    {
        GameStaticState.Reset();
        // Uses the game's own scenes, so the values travel the real path from preferences to
        // fighter.
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        foreach (var (name, value) in Progress) Store(world.Platform.Prefs, name, value);
        // These writes must follow the loop, which would otherwise put the sound values back.
        world.Platform.Prefs.SetInt("currentSelectedPower", int.MaxValue);
        world.Platform.Prefs.SetInt("currentSelectedJacket", -2);
        world.Scenes.LoadScene(Theme1Scene.Name);
        // Runs four seconds of ticks so that the level and fighter have started before they are
        // read.
        for (int i = 0; i < 4 * Clock.TicksPerSecond; i++) world.Tick();

        var fighter = CharacterControl._instance!;
        // The shield comes from the jacket index, so -2 would give a negative shield and make
        // blows do more harm or good than they should; it has to be back at 0.
        Assert.Equal(0, GameManager._instance!.currentShield);
        // Strength includes half the power, so int.MaxValue would push the damage far outside this
        // range.
        Assert.InRange(fighter.damage, 10f, 100f);
        float health = fighter.playerhealthVal;
        fighter.GotHit(10);
        // With a shield of 0 the blow of 10 takes exactly 10 health.
        Assert.Equal(health - 10f, fighter.playerhealthVal);
    }
}
