namespace KnockoutAlley.Menu;

/// <summary>The pages of the menu scene and the two result pages of a fight.</summary>
public enum Pages
{
    Menu = 0,
    Settings = 1,
    Upgrades = 2,
    ThemeSelection = 3,
    LevlSelection = 4,
    Store = 5,
    levelComplete = 6,
    levelFail = 7,
}
