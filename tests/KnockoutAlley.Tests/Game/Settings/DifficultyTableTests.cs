/*
 * Checks the packaged difficulty table through DifficultyTable.Load, and its lint through
 * DifficultyTable.Read on text held here. Each faulty case is the sound sample with one edit, and
 * must yield no rows and one error naming the fault. A separate test shows that the unedited
 * sample passes, so a rejection comes from the edit.
 */
namespace KnockoutAlley.Tests.Game.Settings;

/// <summary>The packaged difficulty table is sound, and the lint catches the faults that would spoil a fight.</summary>
[Collection(GameCollection.Name)]
public class DifficultyTableTests
{
    /// <summary>
    /// The faulty cases edit this by exact text, so spacing, number format and line breaks matter,
    /// not only the JSON.
    /// </summary>
    private const string Sound = """
        { "levels": [
          { "name": "Easy", "damage": 0.6, "attackPause": 1.5, "walkSpeed": 0.8, "continueOffer": 1.5 },
          { "name": "Normal", "damage": 1, "attackPause": 1, "walkSpeed": 1, "continueOffer": 1 },
          { "name": "Hard", "damage": 1.3, "attackPause": 0.8, "walkSpeed": 1.15, "continueOffer": 0.7 },
          { "name": "Expert", "damage": 1.6, "attackPause": 0.6, "walkSpeed": 1.3, "continueOffer": 0.4 } ] }
        """;

    [Fact]
    public void The_packaged_table_holds_the_four_levels_with_Normal_unscaled()
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = LogWith(log) });

        var rows = DifficultyTable.Load(world);

        Assert.NotNull(rows);
        Assert.Empty(log.Lines);
        Assert.Equal(DifficultyTable.Names, rows.Select(r => r.Name));
        // Row 1 is Normal, since the names were just matched in order; equality covers its factors
        // too.
        Assert.Equal(DifficultyRow.Normal, rows[1]);
        // Each step is really harder, not only no easier.
        Assert.True(rows[3].Damage > rows[1].Damage && rows[0].Damage < rows[1].Damage);
    }

    /// <summary>
    /// Each edit is cut to hit one row. "Normal scaled" includes the name because "damage": 1 alone
    /// also begins Hard's 1.3 and Expert's 1.6. The order faults stay close: Expert's 1.2 falls
    /// just below Hard's 1.3.
    /// </summary>
    public static TheoryData<string, string, string> Faulty => new()
    {
        { "a row missing", RemoveLastRow(Sound), "holds 3 rows" },
        { "renamed", Sound.Replace("\"Expert\"", "\"Extreme\""), "named \"Extreme\" instead of \"Expert\"" },
        { "a factor missing", Sound.Replace("\"walkSpeed\": 1.15, ", ""), "(Hard): walkSpeed is missing" },
        { "a zero pause", Sound.Replace("\"attackPause\": 0.6", "\"attackPause\": 0"), "(Expert): attackPause 0 is outside" },
        { "Normal scaled", Sound.Replace("\"name\": \"Normal\", \"damage\": 1", "\"name\": \"Normal\", \"damage\": 1.1"), "(Normal): damage is 1.1, not 1" },
        { "Expert softer than Hard", Sound.Replace("\"damage\": 1.6", "\"damage\": 1.2"), "Expert deals less damage than Hard" },
        { "Hard offers earlier than Normal", Sound.Replace("\"continueOffer\": 0.7", "\"continueOffer\": 1.2"), "Hard offers to continue earlier than Normal" },
        { "not JSON", Sound.Replace("{ \"levels\"", "{ levels"), "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_table_is_named_in_the_log_and_not_used(string fault, string text, string named)
    {
        // Replace returns the text unchanged when it finds nothing; this catches an edit that no
        // longer matches the sample.
        Assert.NotEqual(Sound, text);
        var log = new MemoryLogSink();

        var rows = DifficultyTable.Read(DifficultyTable.FileName, text, LogWith(log));

        Assert.Null(rows);
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.StartsWith(DifficultyTable.LogPrefix, line);
        Assert.True(line.Contains(named, StringComparison.Ordinal) && line.Contains("every fight plays as Normal", StringComparison.Ordinal), $"{fault}: {line}");
    }

    [Fact]
    public void The_sample_table_of_the_faulty_cases_is_itself_sound()
        => Assert.NotNull(DifficultyTable.Read(DifficultyTable.FileName, Sound, new Log()));

    private static string RemoveLastRow(string text)
    {
        // The last comma before a line break ends Hard's row, so the cut drops Expert and the
        // added brackets close the JSON. It needs bare \n line ends: a search without a match
        // gives -1, and the range would throw.
        int last = text.LastIndexOf(",\n", StringComparison.Ordinal);
        return text[..last] + " ] }";
    }

    private static Log LogWith(MemoryLogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }
}
