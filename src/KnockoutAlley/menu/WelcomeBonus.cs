namespace KnockoutAlley.Menu;

/// <summary>
/// The welcome gift, offered once per installation: a pop-up that pauses the game until its 500 coins are
/// claimed (with its button, or Enter or Space).
/// </summary>
public sealed class WelcomeBonus : Component
{
    public const int Coins = 500;

    public static WelcomeBonus? _instance;

    public SceneObject? WelcomeObj;

    private static readonly string CoinsKey = nameof(playerprefsStrings.totalScore);

    /// <summary>
    /// Up over the menu, so the menu leaves the keys to it. The menu's controller is built before the
    /// pages and updates first, so it still sees the page up on the tick a key closes it.
    /// </summary>
    public bool HoldsKeys => WelcomeObj is { ActiveInHierarchy: true };

    protected override void OnEnable() => _instance ??= this;

    protected override void OnDisable()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        if (World.Platform.Prefs.HasKey(MyGamePrefs.ClaimWelcomeBonus)) return;
        WelcomeObj?.SetActive(true);
        World.Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        if (WelcomeObj is not { ActiveInHierarchy: true }) return;
        if (World.Input.GetKeyDown(Key.Enter) || World.Input.GetKeyDown(Key.Space)) Claim();
    }

    public void Claim()
    {
        var prefs = World.Platform.Prefs;
        prefs.SetString(MyGamePrefs.ClaimWelcomeBonus, "true");
        StaticVariables.totalScore = CoinBalance.Add(StaticVariables.totalScore, Coins);
        prefs.SetInt(CoinsKey, StaticVariables.totalScore);
        WelcomeObj?.SetActive(false);
        World.Time.TimeScale = 1f;
    }
}
