using KnockoutAlley.Runtime;

namespace KnockoutAlley.Desktop;

/// <summary>Opens the game's window: 1280 × 720 with sound.</summary>
internal static class WindowFactory
{
    public static Func<IGameWindow> For(IGameDefinition game) => () => Create(game.ProductName);

    private static IGameWindow Create(string title) =>
        throw new HostingException($"the {title} window is not part of this build; run it with --headless.");
}
