namespace KnockoutAlley.Menu;

/// <summary>The welcome gift, offered once per installation: a pop-up that pauses the game until its 500 coins are claimed.</summary>
public sealed class WelcomeBonus : Component
{
    public const int Coins = 500;

    public SceneObject? WelcomeObj;

    private static readonly string CoinsKey = nameof(playerprefsStrings.totalScore);

    protected override void Start()
    {
        if (World.Platform.Prefs.HasKey(MyGamePrefs.ClaimWelcomeBonus)) return;
        WelcomeObj?.SetActive(true);
        World.Time.TimeScale = 0f;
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
