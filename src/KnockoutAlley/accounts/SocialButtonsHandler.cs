using System.Collections;

namespace KnockoutAlley.Accounts;

/// <summary>
/// The like, subscribe and follow buttons: each opens the maker's page, hides itself for good and pays its
/// bonus two seconds later. The bonus is a routine of this component, so leaving the scene before it is
/// paid loses it while the button stays hidden.
/// </summary>
public sealed class SocialButtonsHandler : Component
{
    public const float BonusDelay = 2f;

    public static readonly string[] socialButtonStatus = ["liked", "subscribed", "followed"];
    public static readonly int[] socialBonus = [1000, 1000, 1000];

    private static SocialButtonsHandler? _instance;

    public static SocialButtonsHandler? Instance => _instance;

    /// <summary>Like, subscribe and follow, in that order; set in the scene.</summary>
    public Button[] socialButtons = [];
    public string socailText = "Get {0} coins";

    protected override void Awake()
    {
        _instance = this;
        SetBtnEnableStatus();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void LikeGame() => Use(0, SocialKitSettings.FacebookPage);

    public void Subscribe() => Use(1, SocialKitSettings.VideoChannel);

    public void Follow() => Use(2, SocialKitSettings.TwitterPage);

    public void SetStatus(string key, bool flag)
    {
        World.Platform.Prefs.SetString(key, flag ? "True" : "False");
        SetBtnEnableStatus();
    }

    public void SetBtnEnableStatus()
    {
        var prefs = World.Platform.Prefs;
        for (int i = 0; i < socialButtons.Length && i < socialButtonStatus.Length; i++)
        {
            bool used = prefs.HasString(socialButtonStatus[i]) && bool.TryParse(prefs.GetString(socialButtonStatus[i]), out bool flag) && flag;
            var button = socialButtons[i].SceneObject;
            button.SetActive(!used);
            if (!used && button.GetComponentInChildren<Text>(includeInactive: true) is { } label) LocalizedText.Show(label, string.Format(System.Globalization.CultureInfo.InvariantCulture, socailText, socialBonus[i]));
        }
    }

    /// <summary>
    /// Adds the bonus to the stored balance. The balance shown may be behind the stored one (a level's pay
    /// goes to the store alone), so the bonus is counted from the store, through the one way coins are added.
    /// </summary>
    public IEnumerator BonusCash(int coins)
    {
        yield return new WaitForSeconds(BonusDelay);
        int stored = World.Platform.Prefs.GetInt(nameof(playerprefsStrings.totalScore));
        if (BridgeManager_Korvel.Instance is { } bridge)
        {
            StaticVariables.totalScore = stored;
            bridge.AddCoins(coins, false);
        }
        else World.Platform.Prefs.SetInt(nameof(playerprefsStrings.totalScore), CoinBalance.Add(stored, coins));
    }

    private void Use(int button, string page)
    {
        World.Platform.Addresses.OpenAddress(page);
        SetStatus(socialButtonStatus[button], true);
        StartRoutine(BonusCash(socialBonus[button]));
    }
}
