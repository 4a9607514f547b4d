
namespace KnockoutAlley.Core;

/// <summary>
/// Reads the twenty rows of the level table from its data file. Any fault is named in the log by file,
/// row and field, and then no table is given: a fight falls back to its scene's own row.
/// </summary>
public static class LevelTable
{
    public const string LogPrefix = "Level table::::";
    public const string FileName = "LevelTable.json";
    public const int RowCount = 20;

    /// <summary>The packaged table, or null when it is missing or faulty.</summary>
    public static levelsData[]? Load(World world)
    {
        var text = world.Platform.Resources.ReadText(FileName);
        if (text == null)
        {
            world.Log.Error($"{LogPrefix} {FileName} was not found among the assets; the fights keep their scenes' own rows.");
            return null;
        }
        return Read(FileName, text, world.Log);
    }

    public static levelsData[]? Read(string fileName, string text, Log log)
    {
        if (!PackagedData.TryRead<LevelTableData>(fileName, text, log, LogPrefix, "", out var file)) return null;
        if (file.levels == null || file.levels.Length != RowCount)
        {
            log.Error($"{LogPrefix} {fileName} holds {file.levels?.Length ?? 0} rows in \"levels\" instead of {RowCount}.");
            return null;
        }

        var rows = new levelsData[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            var fault = file.levels[i] is { } row ? Fault(row) : "the row is empty";
            if (fault != null)
            {
                log.Error($"{LogPrefix} {fileName} row {i} (level index {i}): {fault}; the table is not used.");
                return null;
            }
            var data = file.levels[i]!;
            rows[i] = new levelsData { target = data.target!.Value, hits = data.hits!.Value, reward = data.reward!.Value, time = data.time!.Value };
        }
        return rows;
    }

    /// <summary>What is wrong with a row, naming the field, or null when it is sound.</summary>
    public static string? Fault(LevelRowData row) =>
        AtLeast("target", row.target, 1) ?? AtLeast("hits", row.hits, 1) ?? AtLeast("reward", row.reward, 0) ?? AtLeast("time", row.time, 1);

    private static string? AtLeast(string field, int? value, int least)
    {
        if (value == null) return $"{field} is missing";
        return value < least ? $"{field} {value} is below {least}" : null;
    }
}
