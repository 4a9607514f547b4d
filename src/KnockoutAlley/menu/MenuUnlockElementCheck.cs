namespace KnockoutAlley.Menu;

/// <summary>
/// The upgrade shop's component on the menu controller's object. It holds the level table the whole game
/// reads and publishes it when it starts.
/// </summary>
public sealed class MenuUnlockElementCheck : Component
{
    public static MenuUnlockElementCheck? myScript;

    /// <summary>The level table, one row per level index.</summary>
    public levelsData[] levels = [];

    protected override void Awake()
    {
        myScript = this;
    }

    protected override void OnDisable()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Start()
    {
        StaticVariables._levelsData = levels;
    }

    /// <summary>Shows the tattoo category.</summary>
    public void OnTatooSelection()
    {
    }
}
