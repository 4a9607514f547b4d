namespace KnockoutAlley.Settings;

/// <summary>
/// The four difficulties from their data file, easiest first. A faulty table is named in the log and not
/// used: every fight then plays as "Normal".
/// </summary>
public static class DifficultyTable
{
    public const string LogPrefix = "Difficulty table::::";
    public const string FileName = "DifficultyTable.json";
    public const string NormalName = "Normal";
    public static readonly string[] Names = ["Easy", NormalName, "Hard", "Expert"];
    /// <summary>No factor may take a value outside this: a zero would freeze or disarm the opponents.</summary>
    public const float LeastFactor = 0.2f;
    public const float GreatestFactor = 3f;

    public static IReadOnlyList<DifficultyRow>? Load(World world)
    {
        var text = world.Platform.Resources.ReadText(FileName);
        if (text == null)
        {
            world.Log.Error($"{LogPrefix} {FileName} was not found among the assets; every fight plays as {NormalName}.");
            return null;
        }
        return Read(FileName, text, world.Log);
    }

    public static IReadOnlyList<DifficultyRow>? Read(string fileName, string text, Log log)
    {
        if (!PackagedData.TryRead<DifficultyTableData>(fileName, text, log, LogPrefix, $"; every fight plays as {NormalName}.", out var file))
            return null;
        var faults = Faults(file);
        foreach (var fault in faults) log.Error($"{LogPrefix} {fileName}: {fault}; every fight plays as {NormalName}.");
        if (faults.Count > 0) return null;
        return [.. file.levels!.Select(r => new DifficultyRow(r!.name!, r.damage!.Value, r.attackPause!.Value, r.walkSpeed!.Value, r.continueOffer!.Value))];
    }

    /// <summary>
    /// Everything wrong with the table: the four names in order, every factor present and in range,
    /// "Normal" exactly the unscaled fight, and each step harder than the one before (blows no softer,
    /// pauses no longer, walking no slower, the offer no earlier).
    /// </summary>
    public static List<string> Faults(DifficultyTableData file)
    {
        var faults = new List<string>();
        var rows = file.levels;
        if (rows == null || rows.Length != Names.Length)
        {
            faults.Add($"\"levels\" holds {rows?.Length ?? 0} rows instead of {Names.Length}");
            return faults;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (row == null)
            {
                faults.Add($"row {i} is empty");
                continue;
            }
            if (row.name != Names[i]) faults.Add($"row {i} is named \"{row.name}\" instead of \"{Names[i]}\"");
            foreach (var (field, value) in Factors(row))
            {
                if (value == null) faults.Add($"row {i} ({row.name}): {field} is missing");
                else if (!(value >= LeastFactor && value <= GreatestFactor))
                    faults.Add($"row {i} ({row.name}): {field} {value} is outside {LeastFactor}–{GreatestFactor}");
                else if (Names[i] == NormalName && value != 1f) faults.Add($"row {i} ({row.name}): {field} is {value}, not 1");
            }
        }
        for (int i = 1; i < rows.Length; i++)
        {
            if (rows[i - 1] is not { } easier || rows[i] is not { } harder) continue;
            if (harder.damage < easier.damage) faults.Add($"{harder.name} deals less damage than {easier.name}");
            if (harder.attackPause > easier.attackPause) faults.Add($"{harder.name} pauses longer between attacks than {easier.name}");
            if (harder.walkSpeed < easier.walkSpeed) faults.Add($"{harder.name} walks slower than {easier.name}");
            if (harder.continueOffer > easier.continueOffer) faults.Add($"{harder.name} offers to continue earlier than {easier.name}");
        }
        return faults;
    }

    private static (string, float?)[] Factors(DifficultyRowData row) =>
        [("damage", row.damage), ("attackPause", row.attackPause), ("walkSpeed", row.walkSpeed), ("continueOffer", row.continueOffer)];
}
