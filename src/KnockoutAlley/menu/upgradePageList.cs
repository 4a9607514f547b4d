namespace KnockoutAlley.Menu;

/// <summary>The four categories of the upgrade shop.</summary>
public enum upgradePageList
{
    jackets = 0,
    glouses = 1,
    strength = 2,
    tattoos = 3,
}
