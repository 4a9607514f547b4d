
/*
 * Checks the route from level JSON to opponents in the scene. SpawnGroupLoader turns text into one
 * list of records per level, logging and dropping what it can't accept; LevelGroups lays the lists
 * out as groups, and LevelsManager brings them in. The early tests feed it small broken texts,
 * while the last loads the game's own level file and checks its difficulty curve.
 */
namespace KnockoutAlley.Tests.Game.Spawning;

[Collection(GameCollection.Name)]
public class SpawnDataTests
{
    private const string Sound = """{ "kind": 1, "side": "right", "hitPower": 5, "backOffs": 1, "attackTime": 1.4, "skin": 0 }""";

    /// <summary>
    /// The record under test sits between two good ones, so the log must call it opponent 2,
    /// counting from 1, and two records must remain. With the double dollar sign, only double
    /// braces insert values and single ones stay JSON.
    /// </summary>
    private static string OneLevel(string middle) => $$"""{ "levels": [ { "opponents": [ {{Sound}}, {{middle}}, {{Sound}} ] } ] }""";

    /// <summary>
    /// Most cases parse and then fail a check on their value, and the message names the field. The
    /// quoted "NaN" is such a case too, whereas "heavy" cannot be read as a number at all and is
    /// reported by its JSON path.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": 7, "side": "left", "attackTime": 1, "skin": 0 }""", "kind 7 is out of range 0 to 4")]
    [InlineData("""{ "side": "left", "attackTime": 1, "skin": 0 }""", "kind is missing")]
    [InlineData("""{ "kind": 0, "side": "left", "attackTime": 1, "skin": 9 }""", "skin 9 is out of range 0 to 2")]
    [InlineData("""{ "kind": 0, "side": "left", "attackTime": 1, "skin": -1 }""", "skin -1 is out of range 0 to 2")]
    [InlineData("""{ "kind": 0, "side": "left", "attackTime": 1, "skin": 0, "weapon": 5 }""", "weapon 5 is out of range 0 to 4")]
    [InlineData("""{ "kind": 0, "side": "up", "attackTime": 1, "skin": 0 }""", "side \"up\" is neither")]
    [InlineData("""{ "kind": 0, "side": "left", "attackTime": 0, "skin": 0 }""", "attackTime 0 is not a time above 0")]
    [InlineData("""{ "kind": 0, "side": "left", "attackTime": 1, "skin": 0, "hitPower": "NaN" }""", "hitPower NaN is not a number")]
    [InlineData("""{ "kind": "heavy", "side": "left", "attackTime": 1, "skin": 0 }""", "$.kind")]
    public void A_bad_record_is_named_in_the_log_and_left_out_while_the_rest_of_its_level_stays(string record, string fault)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var groups = SpawnGroupLoader.Read("Alley.json", OneLevel(record), OpponentRoster.Limits, log);

        Assert.Equal(2, Assert.Single(groups).Count);
        // One bad record gives exactly one line, and the good neighbours give none.
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Spawn data:::: Alley.json level 1 opponent 2: ", line.Message);
        Assert.Contains(fault, line.Message);
    }

    [Fact]
    public void The_opponents_of_a_level_with_a_bad_record_still_come_in()
    {
        var spawn = new SpawnFixture();
        var groups = SpawnGroupLoader.Read("Alley.json", OneLevel("""{ "kind": 0, "side": "left", "attackTime": 1, "skin": 9 }"""),
            OpponentRoster.Limits, spawn.World.Log);
        spawn.Fight.Add<LevelsManager>("LevelsManager").levls = LevelGroups.Layout(spawn.World, groups);

        // Groups come in only after the start delay, so the run goes a tenth of a second beyond
        // it.
        spawn.Fight.Run(LevelsManager.LevelStartDelay + 0.1f);

        Assert.Equal(2, spawn.Manager._enemies.Count);
        // Kinds count from 0, so kind 1 in both good records becomes _enemy2.
        Assert.All(spawn.Manager._enemies, o => Assert.Equal(enemyType._enemy2, o._type));
        Assert.Contains(spawn.Fight.Log.Messages, m => m.StartsWith("Spawn data:::: Alley.json level 1 opponent 2: skin 9"));
    }

    /// <summary>
    /// The first text breaks off in the middle of the JSON; the second is valid JSON but has no
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [ { \"opponents\": [ ")]
    [InlineData("{ \"theme\": 1 }")]
    public void An_unreadable_file_gives_no_groups_and_says_why(string text)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        Assert.Empty(SpawnGroupLoader.Read("Alley.json", text, OpponentRoster.Limits, log));
        Assert.StartsWith("Spawn data:::: Alley.json ", Assert.Single(sink.Messages));
    }

    [Fact]
    public void The_shipped_theme_one_levels_are_sound_and_grow_harder()
    {
        var fight = new FightFixture();
        var levels = SpawnGroupLoader.Load(fight.World, Theme1Scene.LevelDataFile, OpponentRoster.Limits);

        // The loader reports faults through the log instead of throwing, so a clean load shows as
        // no line at warning level or above.
        Assert.DoesNotContain(fight.Log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(LevelGroups.GroupsPerTheme, levels.Count);

        var first = Assert.Single(levels[0]);
        Assert.Equal((0, (int?)null, 0f), (first.kind!.Value, first.weapon, first.backOffs));
        Assert.Equal(2, levels[1].Count);
        // From the third level on, opponents must come from both sides.
        Assert.All(levels.Skip(2), level => Assert.True(level.Any(r => r.FromRight) && level.Any(r => !r.FromRight)));
        // New threats arrive one at a time: weapons first appear in level 4 and _enemy5 in level
        // 5.
        Assert.All(levels.Take(3), level => Assert.All(level, r => Assert.Null(r.weapon)));
        Assert.Contains(levels[3], r => r.weapon != null);
        Assert.All(levels.Take(4), level => Assert.DoesNotContain(level, r => r.kind == (int)enemyType._enemy5));
        Assert.Contains(levels[4], r => r.kind == (int)enemyType._enemy5);

        // Each level is compared with the one before it. Equal counts and equal top hit power
        // pass; only a drop fails.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Count >= levels[i - 1].Count, $"level {i + 1} has fewer opponents than the one before");
            Assert.True(levels[i].Max(r => r.hitPower) >= levels[i - 1].Max(r => r.hitPower), $"level {i + 1} hits softer");
        }
        // The view holds opponents waiting up to 8 units out: one every half unit from 6.5.
        Assert.All(levels, level => Assert.InRange(level.Count, 1, 4));
    }
}
