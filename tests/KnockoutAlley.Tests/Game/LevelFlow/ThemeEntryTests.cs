/*
 * Enters a theme's fight scene directly, without going through the menu, and checks which level is
 * played. Load does this in a world of its own, with a level index left in static state; RunGame
 * runs the whole program headless on a prepared data folder and hands back its exit code, JSON
 * dump and error text. Level indices run from 0 to 19 with five to a theme, so index / 5 is the
 * theme number and index % 5 the place within it. The tests compare the statics, caption, saved
 * stars and level figures with that rule, and check that bad arguments are refused.
 */
using System.Text.Json;

namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>A theme's scene entered without the menu plays that theme's own level.</summary>
[Collection(GameCollection.Name)]
public class ThemeEntryTests
{
    /// <summary>
    /// The prefs file RunGame puts on disk: one star digit for each of the 20 levels, the tutorial
    /// done and one level unlocked. The keys must match the playerprefsStrings names letter for
    /// letter, odd spelling included, or the game will not find the values.
    /// </summary>
    private const string TrainedPrefs =
        """{"format":1,"values":{"unlockedStars":{"type":"string","value":"00000000000000000000"},"tutoComplete":{"type":"string","value":"true"},"unlockedLevls":{"type":"int","value":1}}}""";

    private static World Load(string scene, int chosenBefore)
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        // Written after the reset, so it is not lost to it, and before the load, so the scene
        // meets it as an earlier choice.
        StaticVariables.selectedLevel = chosenBefore;
        world.Scenes.LoadScene(scene);
        world.Tick();
        return world;
    }

    /// <summary>
    /// Joins the texts of the visible captions in the order found, leaving out those named as
    /// shadows so that their text does not join the caption as well. With no caption on screen the
    /// result is an empty string.
    /// </summary>
    private static string ShownCaption(World world) => string.Join(" / ", world.AllObjects()
        .Where(o => o.Name.StartsWith("StartCaption", StringComparison.Ordinal) && o.ActiveInHierarchy)
        .SelectMany(o => o.GetComponentsInChildren<Text>())
        .Where(t => !t.Name.EndsWith("Shadow", StringComparison.Ordinal))
        .Select(t => t.Content));

    /// <summary>
    /// The last two rows carry the rule. 13 / 5 = 2 belongs to Theme3, so Theme2 drops it and
    /// starts at its own first index, 5. 12 / 5 = 2 is Theme3's own, so it is kept and shown as
    /// level 12 % 5 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData("Theme1", 0, 0, "THE BACK ALLEY / LEVEL 1  ·  KNOCK THEM ALL OUT")]
    [InlineData("Theme2", 0, 5, "THE DOCKS AT DUSK / LEVEL 1  ·  KNOCK THEM ALL OUT")]
    [InlineData("Theme3", 0, 10, "THE UNDERGROUND GYM / LEVEL 1  ·  KNOCK THEM ALL OUT")]
    [InlineData("Theme4", 0, 15, "THE ROOFTOP / LEVEL 1  ·  KNOCK THEM ALL OUT")]
    [InlineData("Theme2", 13, 5, "THE DOCKS AT DUSK / LEVEL 1  ·  KNOCK THEM ALL OUT")]
    [InlineData("Theme3", 12, 12, "THE UNDERGROUND GYM / LEVEL 3  ·  KNOCK THEM ALL OUT")]
    public void Entered_directly_a_theme_plays_its_first_level_unless_one_of_its_own_was_chosen(string scene, int chosenBefore, int level, string caption)
    {
        var world = Load(scene, chosenBefore);

        Assert.Equal(level, StaticVariables.selectedLevel);
        Assert.Equal(level / 5, StaticVariables.selectedThemeNumber);
        Assert.Equal(caption, ShownCaption(world));
    }

    /// <summary>A headless run of the game on a trained player's profile; the exit code, the dump (when it ran) and the errors.</summary>
    private static (int Exit, JsonElement Dump, string Errors) RunGame(TempFolder folder, params string[] args)
    {
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        // Must be on disk before the run starts, because the program gets its prefs through
        // --data-dir.
        File.WriteAllText(Path.Combine(data, "prefs.json"), TrainedPrefs);
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();
        // The caller's arguments follow the fixed ones. The seed is fixed so that an autoplayed
        // fight repeats, and standard output goes to a writer nobody reads.
        int exit = Program.Run(["--headless", "--seed", "9", "--dump", dump, "--data-dir", data, .. args],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);
        // After a failed run the dump is a default JsonElement, whose GetProperty throws, so
        // callers check the exit code first.
        var root = exit == 0 ? JsonDocument.Parse(File.ReadAllText(dump)).RootElement : default;
        return (exit, root, stderr.ToString());
    }

    /// <summary>
    /// Takes the first object in dump order that carries the component, and throws when none does.
    /// </summary>
    private static JsonElement Component(JsonElement dump, string name) => dump.GetProperty("objects").EnumerateArray()
        .Select(o => o.GetProperty("components"))
        .First(c => c.TryGetProperty(name, out _))
        .GetProperty(name);

    [Fact]
    public void A_win_in_the_gym_entered_from_the_command_line_keeps_its_stars_at_level_index_10()
    {
        using var folder = new TempFolder();

        var (exit, root, errors) = RunGame(folder, "--scene", "Theme3", "--autoplay", "--seconds", "120");

        // Passing the error text as the message makes a failed run report its own reason.
        Assert.True(exit == 0, errors);
        var stars = root.GetProperty("prefs").GetProperty(nameof(playerprefsStrings.unlockedStars)).GetString()!;
        // The number of stars depends on how the fight went, so any digit but 0 will do. Cutting
        // out index 10 must leave exactly 19 zeros, which shows that no other level's digit
        // changed.
        Assert.NotEqual('0', stars[10]);
        Assert.Equal(new string('0', 19), stars.Remove(10, 1));
        var statics = root.GetProperty("statics").GetProperty(nameof(StaticVariables));
        Assert.Equal(10, statics.GetProperty(nameof(StaticVariables.selectedLevel)).GetInt32());
        Assert.Equal(2, statics.GetProperty(nameof(StaticVariables.selectedThemeNumber)).GetInt32());
    }

    /// <summary>
    /// The index alone is enough to pick the scene, 12 / 5 = 2 being Theme3, and naming that same
    /// scene as well is accepted.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("12", "Theme3")]
    public void Level_starts_that_level_in_its_themes_scene_with_its_row_and_the_dump_shows_it(params string[] levelAndScene)
    {
        using var folder = new TempFolder();
        string[] args = levelAndScene.Length > 1 ? ["--level", levelAndScene[0], "--scene", levelAndScene[1]] : ["--level", levelAndScene[0]];

        var (exit, dump, errors) = RunGame(folder, [.. args, "--seconds", "1"]);

        Assert.True(exit == 0, errors);
        Assert.Equal("Theme3", dump.GetProperty("scene").GetString());
        var statics = dump.GetProperty("statics").GetProperty(nameof(StaticVariables));
        Assert.Equal(12, statics.GetProperty(nameof(StaticVariables.selectedLevel)).GetInt32());
        Assert.Equal(2, statics.GetProperty(nameof(StaticVariables.selectedThemeNumber)).GetInt32());
        // The expected figures come from the table itself, loaded through a separate world, so the
        // test still holds when the table's numbers are edited.
        var row = LevelTable.Load(new World(new WorldOptions()))![12];
        var level = Component(dump, nameof(GameManager));
        Assert.Equal((row.target, row.hits, row.reward, row.time),
            (level.GetProperty("targetCount").GetInt32(), level.GetProperty("targetHits").GetInt32(),
             level.GetProperty("reward").GetInt32(), level.GetProperty("targetTime").GetInt32()));
    }

    /// <summary>
    /// Arguments are split at '|'. In the bare "--level" row the next argument is "--seconds", not
    /// an index, and the message need only mention the option. In the last row 12 / 5 = 2
    /// contradicts Theme1.
    /// </summary>
    [Theory]
    [InlineData("--level|20", "--level needs a level index from 0 to 19, not '20'.")]
    [InlineData("--level|-1", "--level needs a level index from 0 to 19, not '-1'.")]
    [InlineData("--level|third", "--level needs a level index from 0 to 19, not 'third'.")]
    [InlineData("--level", "--level")]
    [InlineData("--level|12|--scene|Theme1", "level index 12 is played in Theme3, not in Theme1; name Theme3 or leave --scene out.")]
    public void A_bad_level_stops_with_exit_code_2_and_names_the_problem(string args, string expected)
    {
        using var folder = new TempFolder();

        var (exit, _, errors) = RunGame(folder, [.. args.Split('|'), "--seconds", "0"]);

        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(expected, errors);
    }
}
