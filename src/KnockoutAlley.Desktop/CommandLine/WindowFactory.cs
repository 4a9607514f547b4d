
namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Opens the game's window: 1280 × 720 with sound.</summary>
internal static class WindowFactory
{
    public static Func<Log, IGameWindow> For(IGameDefinition game) => log => new RaylibWindow(game.ProductName, 1280, 720, enableAudio: true, log);
}
