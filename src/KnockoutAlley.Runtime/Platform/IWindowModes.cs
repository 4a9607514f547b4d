namespace KnockoutAlley.Runtime.Platform;

/// <summary>How the game asks the window for fullscreen, a size and vertical sync; headless runs have none.</summary>
public interface IWindowModes
{
    /// <summary>
    /// Applies the player's choice; a width or height of 0 keeps the current size. <paramref name="atStart"/>
    /// marks the stored choice applied as the game starts, which a size or fullscreen asked on the command line outranks.
    /// </summary>
    void Apply(bool fullscreen, int width, int height, bool verticalSync, bool atStart);
}
