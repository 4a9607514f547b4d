namespace KnockoutAlley.Runtime.Hosting;

/// <summary>File and folder names derived from a game's product name ("Knockout Alley").</summary>
public static class ProductFiles
{
    /// <summary>The folder the game's data and logs live in: "KnockoutAlley".</summary>
    public static string FolderName(IGameDefinition game) => string.Concat(game.ProductName.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>The game's own log file: "knockout-alley.log".</summary>
    public static string LogFileName(IGameDefinition game) =>
        string.Join('-', game.ProductName.ToLowerInvariant().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)) + ".log";
}
