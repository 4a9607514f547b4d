using System.Diagnostics.CodeAnalysis;

namespace KnockoutAlley.Core;

/// <summary>Reads the game's packaged data files (level table, spawn groups, prices) as plain records.</summary>
public static class PackagedData
{
    /// <summary>
    /// The file's record, or false after an error line naming the file and the fault, followed by
    /// <paramref name="consequence"/> (what the game does without it; empty when the caller says it).
    /// </summary>
    public static bool TryRead<T>(string fileName, string text, Log log, string logPrefix, string consequence, [NotNullWhen(true)] out T? file)
        where T : class
    {
        try
        {
            file = JsonRecords.Deserialize<T>(text);
            return true;
        }
        catch (RecordFormatException e)
        {
            log.Error($"{logPrefix} {fileName} cannot be read: {e.Message}{consequence}");
            file = null;
            return false;
        }
    }
}
