using System.Globalization;

namespace KnockoutAlley.Fight;

/// <summary>
/// Reads a theme's level groups from its data file and checks every opponent in it. An opponent with a
/// bad field is named in the log and left out; the rest of its level stays.
/// </summary>
public static class SpawnGroupLoader
{
    public const string LogPrefix = "Spawn data::::";

    /// <summary>The groups of a packaged data file, or none when it is missing or unreadable.</summary>
    public static List<List<SpawnRecordData>> Load(World world, string fileName, SpawnLimits limits)
        => Load(world, fileName, limits, out _);

    /// <summary>The level groups, and the training group when the file has one (else null).</summary>
    public static List<List<SpawnRecordData>> Load(World world, string fileName, SpawnLimits limits, out List<SpawnRecordData>? training)
    {
        var text = world.Platform.Resources.ReadText(fileName);
        if (text == null)
        {
            world.Log.Error($"{LogPrefix} {fileName} was not found among the assets; no opponents are laid out.");
            training = null;
            return new();
        }
        return Read(fileName, text, limits, world.Log, out training);
    }

    public static List<List<SpawnRecordData>> Read(string fileName, string text, SpawnLimits limits, Log log)
        => Read(fileName, text, limits, log, out _);

    public static List<List<SpawnRecordData>> Read(string fileName, string text, SpawnLimits limits, Log log, out List<SpawnRecordData>? training)
    {
        var groups = new List<List<SpawnRecordData>>();
        training = null;
        if (!PackagedData.TryRead<SpawnFileData>(fileName, text, log, LogPrefix, "", out var file)) return groups;
        if (file.levels == null)
        {
            log.Error($"{LogPrefix} {fileName} has no \"levels\" list.");
            return groups;
        }

        for (int level = 0; level < file.levels.Length; level++)
            groups.Add(ReadGroup(file.levels[level], $"{fileName} level {level + 1}", limits, log));
        if (file.training != null) training = ReadGroup(file.training, $"{fileName} training", limits, log);
        return groups;
    }

    /// <summary>The sound opponents of one group; each bad one is named in the log and left out.</summary>
    private static List<SpawnRecordData> ReadGroup(SpawnGroupData? group, string name, SpawnLimits limits, Log log)
    {
        var records = new List<SpawnRecordData>();
        var opponents = group?.opponents;
        if (opponents == null) return records;
        for (int i = 0; i < opponents.Length; i++)
        {
            string where = $"{name} opponent {i + 1}";
            var record = ReadRecord(opponents[i].GetRawText(), where, log);
            if (record == null) continue;
            var fault = Fault(record, limits);
            if (fault != null) log.Error($"{LogPrefix} {where}: {fault}; no opponent is made from it.");
            else records.Add(record);
        }
        return records;
    }

    private static SpawnRecordData? ReadRecord(string json, string where, Log log)
    {
        try
        {
            return JsonRecords.Deserialize<SpawnRecordData>(json);
        }
        catch (RecordFormatException e)
        {
            log.Error($"{LogPrefix} {where}: {e.Message}; no opponent is made from it.");
            return null;
        }
    }

    /// <summary>What is wrong with a record, naming the field, or null when it is sound.</summary>
    public static string? Fault(SpawnRecordData record, SpawnLimits limits)
    {
        if (IndexFault("kind", record.kind, limits.Kinds) is { } kind) return kind;
        if (record.side is not ("left" or "right")) return $"side {Quote(record.side)} is neither \"left\" nor \"right\"";
        if (IndexFault("skin", record.skin, limits.Skins) is { } skin) return skin;
        if (record.weapon != null && IndexFault("weapon", record.weapon, limits.Weapons) is { } weapon) return weapon;
        if (!float.IsFinite(record.y)) return "y is not a number";
        if (!float.IsFinite(record.z)) return "z is not a number";
        if (!(record.hitPower >= 0f && float.IsFinite(record.hitPower))) return $"hitPower {Number(record.hitPower)} is not a number of 0 or more";
        if (!(record.backOffs >= 0f && float.IsFinite(record.backOffs))) return $"backOffs {Number(record.backOffs)} is not a number of 0 or more";
        if (!(record.attackTime > 0f && float.IsFinite(record.attackTime))) return $"attackTime {Number(record.attackTime)} is not a time above 0";
        return null;
    }

    private static string? IndexFault(string field, int? value, int count)
    {
        if (value == null) return $"{field} is missing";
        if (value < 0 || value >= count) return $"{field} {value} is out of range 0 to {count - 1}";
        return null;
    }

    private static string Quote(string? text) => text == null ? "(missing)" : "\"" + text + "\"";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
