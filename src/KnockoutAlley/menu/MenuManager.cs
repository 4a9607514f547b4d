
namespace KnockoutAlley.Menu;

/// <summary>The menu controller. For now it carries what the page choreography writes: the current page.</summary>
public sealed class MenuManager : Component
{
    public static MenuManager? _instance;

    // Where the next menu start opens, set by a fight scene just before it leaves.
    public static bool gotoLevelSelction;
    public static bool gotoUpgradePage;
    public static bool gotostore;

    /// <summary>The page whose entrance ran last.</summary>
    public Pages _currentPage;

    protected override void OnEnable()
    {
        _instance ??= this;
    }

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }
}
