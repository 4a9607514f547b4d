namespace KnockoutAlley.Runtime.Hosting;

/// <summary>File and folder names derived from a game's product name (the examples are for "Night Bus").</summary>
public static class ProductFiles
{
    /// <summary>The folder the game's data and logs live in: "NightBus".</summary>
    public static string FolderName(IGameDefinition game) => string.Concat(game.ProductName.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>The game's own log file: "night-bus.log".</summary>
    public static string LogFileName(IGameDefinition game) =>
        string.Join('-', game.ProductName.ToLowerInvariant().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)) + ".log";
}
