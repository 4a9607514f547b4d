
namespace KnockoutAlley.Desktop.CommandLine;

/// <summary>Opens the game's window with sound, at the size the command line asks for or one that fits the screen.</summary>
internal static class WindowFactory
{
    public static Func<WindowRequest, Func<Log, IGameWindow>> For(IGameDefinition game)
        => request => log => new RaylibWindow(game.ProductName, WindowSize.Default.Width, WindowSize.Default.Height, enableAudio: true, log, request);
}
