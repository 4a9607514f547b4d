namespace KnockoutAlley.Core;

/// <summary>
/// Where the running game keeps its files and which time service it asks, set once when the game is
/// configured for a world; the key classes read their paths from here.
/// </summary>
public static class GameFolders
{
    /// <summary>Where a game configured without a data folder keeps its files.</summary>
    public static readonly string DefaultPersistentDataPath = Path.Combine(Path.GetTempPath(), "KnockoutAlley");

    public static string PersistentDataPath { get; internal set; } = DefaultPersistentDataPath;
    public static string DateTimeUrl { get; internal set; } = "";
}
