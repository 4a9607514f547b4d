using System.Text.Json;
using KnockoutAlley.Tests.Hosting;

namespace KnockoutAlley.Tests.Game.LevelFlow;

/// <summary>A theme's scene entered without the menu plays that theme's own level.</summary>
[Collection(GameCollection.Name)]
public class ThemeEntryTests
{
    private const string TrainedPrefs =
        """{"format":1,"values":{"unlockedStars":{"type":"string","value":"00000000000000000000"},"tutoComplete":{"type":"string","value":"true"},"unlockedLevls":{"type":"int","value":1}}}""";

    private static World Load(string scene, int chosenBefore)
    {
        GameStaticState.Reset();
        var world = new World(new WorldOptions { Scenes = new KnockoutAlleyGame().Scenes });
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.unlockedStars), UnlockSetter.AllZeroStars);
        world.Platform.Prefs.SetString(nameof(playerprefsStrings.tutoComplete), "true");
        StaticVariables.selectedLevel = chosenBefore;
        world.Scenes.LoadScene(scene);
        world.Tick();
        return world;
    }

    private static string ShownCaption(World world) => string.Join(" / ", world.AllObjects()
        .Where(o => o.Name.StartsWith("StartCaption", StringComparison.Ordinal) && o.ActiveInHierarchy)
        .SelectMany(o => o.GetComponentsInChildren<Text>())
        .Where(t => !t.Name.EndsWith("Shadow", StringComparison.Ordinal))
        .Select(t => t.Content));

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

    [Fact]
    public void A_win_in_the_gym_entered_from_the_command_line_keeps_its_stars_at_level_index_10()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), TrainedPrefs);
        var dump = folder.File("dump.json");
        var stderr = new StringWriter();

        int exit = Program.Run(
            ["--headless", "--scene", "Theme3", "--autoplay", "--seconds", "120", "--seed", "9", "--dump", dump, "--data-dir", data],
            new StringWriter(), stderr, new KnockoutAlleyGame(), null);

        Assert.True(exit == 0, stderr.ToString());
        var root = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        var stars = root.GetProperty("prefs").GetProperty(nameof(playerprefsStrings.unlockedStars)).GetString()!;
        Assert.NotEqual('0', stars[10]);
        Assert.Equal(new string('0', 19), stars.Remove(10, 1));
        var statics = root.GetProperty("statics").GetProperty(nameof(StaticVariables));
        Assert.Equal(10, statics.GetProperty(nameof(StaticVariables.selectedLevel)).GetInt32());
        Assert.Equal(2, statics.GetProperty(nameof(StaticVariables.selectedThemeNumber)).GetInt32());
    }
}
