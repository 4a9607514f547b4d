
/*
 * Checks the level table and the spawn groups against each other and against the rules they must
 * keep. Shipped loads both through one FightFixture, and the tests on shipped data then compare
 * row i of the table with group i, so the order in which the groups are joined matters. The
 * remaining tests give LevelTable.Read broken text, or LevelTable.Load a folder without the table,
 * and expect null and one log line that tells the fault. Those tests build their own Log over a
 * memory sink.
 */
namespace KnockoutAlley.Tests.Game.LevelFlow;

[Collection(GameCollection.Name)]
public class LevelDataTests
{
    /// <summary>
    /// The order is part of the checks: the groups are joined theme by theme, and theme n is
    /// expected to begin at row n * LevelsPerTheme. Swapping two plans would pair rows with the
    /// wrong opponents.
    /// </summary>
    private static readonly FightScenePlan[] Themes = [Theme1Scene.Plan, Theme2Scene.Plan, Theme3Scene.Plan, Theme4Scene.Plan];

    /// <summary>
    /// Returns the fixture along with the data so that a test can also read what was logged during
    /// loading.
    /// </summary>
    private static (levelsData[] Table, List<List<SpawnRecordData>> Groups, FightFixture Fight) Shipped()
    {
        var fight = new FightFixture();
        var table = LevelTable.Load(fight.World);
        var groups = new List<List<SpawnRecordData>>();
        // AddRange flattens the groups of all themes into one list, so an index into it is a level
        // index, just as in the table.
        foreach (var theme in Themes) groups.AddRange(SpawnGroupLoader.Load(fight.World, theme.LevelDataFile, OpponentRoster.Limits));
        Assert.NotNull(table);
        return (table, groups, fight);
    }

    [Fact]
    public void The_shipped_table_has_twenty_rows_whose_targets_count_their_groups_opponents()
    {
        var (table, groups, fight) = Shipped();

        // Loading can succeed and still complain, so the log is checked as well as the results.
        Assert.DoesNotContain(fight.Log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(LevelTable.RowCount, table.Length);
        // The counts are compared before the loop because the loop indexes groups by the table's
        // length.
        Assert.Equal(LevelTable.RowCount, groups.Count);
        for (int i = 0; i < table.Length; i++)
        {
            Assert.Equal(groups[i].Count, table[i].target);
            // Each opponent needs at least one hit, so a row with 3 opponents and 2 hits could
            // fill the bar with someone still standing.
            Assert.True(table[i].hits >= table[i].target, $"level index {i} fills its bar before every opponent is down");
            Assert.All(groups[i], record => Assert.Null(SpawnGroupLoader.Fault(record, OpponentRoster.Limits)));
        }
    }

    [Fact]
    public void Each_theme_scenes_own_row_is_the_tables_row_for_its_first_level()
    {
        var (table, _, _) = Shipped();

        for (int theme = 0; theme < Themes.Length; theme++)
        {
            // DefaultRow holds the figures a theme's scene carries itself. They must equal the
            // first row of that theme, or the first level would play differently with and without
            // the table.
            var own = Themes[theme].DefaultRow;
            var row = table[theme * LevelsManager.LevelsPerTheme];
            Assert.Equal((row.target, row.hits, row.reward, row.time), (own.target, own.hits, own.reward, own.time));
        }
    }

    [Fact]
    public void The_twenty_levels_grow_from_one_gentle_opponent_to_an_armed_and_heavy_crowd()
    {
        var (table, groups, _) = Shipped();
        // Both helpers take a level index and count again on each call. Armed means that the
        // record has a weapon, Heavy that its kind is _enemy5.
        int Armed(int i) => groups[i].Count(r => r.weapon != null);
        int Heavy(int i) => groups[i].Count(r => r.kind == (int)enemyType._enemy5);

        var first = Assert.Single(groups[0]);
        Assert.Equal((0, 0f), (Armed(0), first.backOffs));
        Assert.True(Armed(19) >= 5 && Heavy(19) >= 3 && groups[19].Count >= 8);
        // Starts at 1 because each level is compared with the one before it. Equal counts pass, so
        // growth may pause but not reverse; only the reward must rise strictly.
        for (int i = 1; i < groups.Count; i++)
        {
            Assert.True(groups[i].Count >= groups[i - 1].Count, $"level index {i} has fewer opponents");
            Assert.True(Armed(i) >= Armed(i - 1), $"level index {i} has fewer armed opponents");
            Assert.True(Heavy(i) >= Heavy(i - 1), $"level index {i} has fewer heavy opponents");
            // Max would throw on an empty group, but the first group holds one opponent and the
            // count check above keeps later groups from being smaller.
            Assert.True(groups[i].Max(r => r.hitPower) >= groups[i - 1].Max(r => r.hitPower), $"level index {i} hits softer");
            Assert.True(table[i].reward > table[i - 1].reward, $"level index {i} pays no more");
            Assert.True(groups[i].Any(r => r.FromRight) || i == 0, $"level index {i} has nobody on the right for the first selection");
        }
    }

    /// <summary>
    /// Covers a missing field, values below the minimum of 1, a value of the wrong type and a null
    /// row. The wrong type makes the text unreadable as a whole, so that case expects no row
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{ "target": 1, "hits": 10, "time": 45 }""", "row 3 (level index 3): reward is missing")]
    [InlineData("""{ "target": 0, "hits": 10, "reward": 5, "time": 45 }""", "row 3 (level index 3): target 0 is below 1")]
    [InlineData("""{ "target": 1, "hits": -2, "reward": 5, "time": 45 }""", "row 3 (level index 3): hits -2 is below 1")]
    [InlineData("""{ "target": 1, "hits": 10, "reward": "lots", "time": 45 }""", "cannot be read")]
    [InlineData("null", "row 3 (level index 3): the row is empty")]
    public void A_bad_row_is_named_by_file_row_and_field_and_no_table_is_given(string row, string fault)
    {
        const string Good = """{ "target": 1, "hits": 10, "reward": 5, "time": 45 }""";
        // The table keeps its full row count with just row 3 replaced, so a refusal comes from
        // that row and not from the size check.
        var rows = Enumerable.Repeat(Good, LevelTable.RowCount).ToArray();
        rows[3] = row;
        var (log, sink) = Log();

        // With two dollar signs only doubled braces interpolate, so the single braces stay as
        // JSON.
        Assert.Null(LevelTable.Read("Table.json", $$"""{ "levels": [ {{string.Join(", ", rows)}} ] }""", log));

        // One bad row must give exactly one line, at error level, that starts with the file's
        // name.
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Level table:::: Table.json ", line.Message);
        Assert.Contains(fault, line.Message);
    }

    /// <summary>
    /// A table without a "levels" list counts as 0 rows and is refused for its size, while text
    /// that breaks off cannot be read at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [ { "target": 1, "hits": 10, "reward": 5, "time": 45 } ] }""", "holds 1 rows")]
    [InlineData("""{ "rows": [] }""", "holds 0 rows")]
    [InlineData("""{ "levels": [ """, "cannot be read")]
    public void A_table_of_the_wrong_size_or_shape_is_refused(string text, string fault)
    {
        var (log, sink) = Log();

        Assert.Null(LevelTable.Read("Table.json", text, log));

        Assert.Contains(fault, Assert.Single(sink.Messages));
    }

    [Fact]
    public void A_missing_table_is_named_and_stored_progress_stays_as_it_was()
    {
        // Static state outlives a test, and the check below that _levelsData is null needs a clean
        // start.
        GameStaticState.Reset();
        var (log, sink) = Log();
        // A new, empty folder serves as the assets folder, so LevelTable.json cannot be found in
        // it.
        var assets = Directory.CreateTempSubdirectory("knockout-alley-assets-");
        try
        {
            var world = new World(new WorldOptions { Log = log, AssetsFolder = assets.FullName });
            var prefs = world.Platform.Prefs;
            prefs.SetString(nameof(playerprefsStrings.unlockedStars), "31200000000000000000");
            prefs.SetInt(nameof(playerprefsStrings.unlockedLevls), 4);
            // Taken after the two writes and before the load, so any preference that Load touched
            // would show as a difference.
            var before = prefs.Snapshot();

            Assert.Null(LevelTable.Load(world));

            Assert.Equal(before, prefs.Snapshot());
            Assert.Null(StaticVariables._levelsData);
            Assert.StartsWith("Level table:::: LevelTable.json was not found", Assert.Single(sink.Messages));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    private static (Log, MemoryLogSink) Log()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        return (log, sink);
    }
}
