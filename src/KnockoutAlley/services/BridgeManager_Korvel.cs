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
