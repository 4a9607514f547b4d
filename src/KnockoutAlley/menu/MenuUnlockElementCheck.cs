namespace KnockoutAlley.Menu;

/// <summary>
/// The upgrade shop's component on the menu controller's object. It holds the level table the whole game
/// reads and publishes it when it starts.
/// </summary>
public sealed class MenuUnlockElementCheck : Component
{
    public static MenuUnlockElementCheck? myScript;

    /// <summary>The level table, one row per level index; empty when the packaged table cannot be read.</summary>
    public levelsData[] levels = [];

    protected override void Awake()
    {
        myScript = this;
        if (levels.Length == 0) levels = LevelTable.Load(World) ?? [];
    }

    protected override void OnDisable()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>A table that could not be read is not published: the fights keep their scenes' own rows.</summary>
    protected override void Start()
    {
        if (levels.Length > 0) StaticVariables._levelsData = levels;
    }

    /// <summary>Shows the tattoo category.</summary>
    public void OnTatooSelection()
    {
    }
}
