namespace KnockoutAlley.Services;

/// <summary>
/// Turns a rewarded video watched to the end into what its placement promised, and owns the one way coins
/// are added with their toast and change event. Lives on the persistent "PluginManager" object.
/// </summary>
public sealed class BridgeManager_Korvel : Component
{
    public const string CoinsToastSuffix = " Coins added successfully";
    public const int VideoCoins = 500;

    public static BridgeManager_Korvel? Instance;

    private static readonly object ListenersLock = new();
    private static Action<int>? coinsAdded;

    /// <summary>
    /// Raised with the new balance after every <see cref="AddCoins"/>. Screens on other threads may come
    /// and go while coins are added, so adding and removing a listener take a lock.
    /// </summary>
    public static event Action<int> CoinsAddedEvent
    {
        add { lock (ListenersLock) coinsAdded += value; }
        remove { lock (ListenersLock) coinsAdded -= value; }
    }

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Pays the rewarded video just watched to the end, by the placement it was shown for; on the main thread.</summary>
    public void MainThreadOnRewardedFinished()
    {
        if (World.Time.TimeScale == 0f) World.Time.TimeScale = 1f;
        var services = PluginManager.Instance;
        services?.RequestRewardedVideoAd();
        var placement = services?.RewardPlacement ?? RewardType_Korvel.None;
        World.Log.Info("On Rewarded Video Finished:::" + placement);
        switch (placement)
        {
            case RewardType_Korvel.WatchToResume: Resume(); break;
            case RewardType_Korvel.Unlock: VideoTattoo.Watched(World); break;
            case RewardType_Korvel.Coins: AddCoins(VideoCoins, true); break;
        }
    }

    /// <summary>The second chance: the continue page goes, the play area comes back and the fighter stands at full health.</summary>
    private static void Resume()
    {
        if (MenuUnlockElementCheck.myScript is { } shop) shop.activepage = "continue";
        var hud = UiManager.mee;
        hud?.levelfailvideo?.SceneObject.SetActive(false);
        hud?.playAreaUi?.SetActive(true);
        if (CharacterControl._instance is not { } fighter) return;
        fighter.playerhealthVal = CharacterControl.FullHealth;
        if (hud?.playerHealth is { } bar) bar.FillAmount = fighter.playerhealthVal / CharacterControl.FullHealth;
    }

    public void OnRewardVideoMiddleClosed() => PluginManager.Instance?.RequestRewardedVideoAd();

    public void OnNoRewardedVideoAdsFound() => PluginManager.Instance?.RequestRewardedVideoAd();

    public void OnFacebookShare(FacebookHandler_Korvel.SignIn signIn)
    {
    }

    public void OnSignInEvent(bool isSignIn)
    {
    }

    /// <summary>Adds coins to the balance and stores it at once; a positive amount is toasted when asked.</summary>
    public void AddCoins(int addCoins, bool showToast)
    {
        StaticVariables.totalScore = CoinBalance.Add(StaticVariables.totalScore, addCoins);
        World.Platform.Prefs.SetInt(nameof(playerprefsStrings.totalScore), StaticVariables.totalScore);
        if (addCoins > 0 && showToast) Toast.Show(World, addCoins + CoinsToastSuffix);
        Action<int>? listeners;
        lock (ListenersLock) listeners = coinsAdded;
        listeners?.Invoke(StaticVariables.totalScore);
    }

    /// <summary>A fresh process has no listeners.</summary>
    internal static void ForgetListeners()
    {
        lock (ListenersLock) coinsAdded = null;
    }
}
