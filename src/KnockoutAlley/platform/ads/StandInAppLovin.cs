/*
 * Passes preloads and shows to two ad units, one per kind, and turns each outcome into a text
 * message. Units answer on the network's thread; Send then hops to the main thread, finds the
 * listener object by its registered name and calls its handler there.
 */
namespace KnockoutAlley.Platform.Ads;

/// <summary>
/// The AppLovin stand-in: it reports as strings sent by name to its listener object ("LOADEDINTER",
/// "LOADEDREWARDED", "LOADFAILED", "REWARDAPPROVED", "HIDDENINTER", "HIDDENREWARDED"), delivered on the
/// main thread as messages to scene objects are.
/// </summary>
public sealed class StandInAppLovin : StandInAdSdk
{
    public const string ListenerMethod = "onAppLovinEventReceived";

    private readonly AdUnit _interstitial;
    private readonly AdUnit _rewarded;
    /// <summary>
    /// Volatile because the game's call sets it while Send reads it on the network's thread.
    /// </summary>
    private volatile string _listener = "";

    public StandInAppLovin(World world) : base(world, "applovin")
    {
        _interstitial = new AdUnit(this, Interstitial);
        _rewarded = new AdUnit(this, Rewarded);
    }

    public string SdkKey { get; private set; } = "";

    public bool IsInitialized { get; private set; }

    public bool TestAds { get; private set; } = true;

    public void SetSdkKey(string key) => SdkKey = key;

    public void InitializeSdk() => IsInitialized = true;

    /// <summary>
    /// Only the exact text "true" switches test ads on; "True" switches them off.
    /// </summary>
    public void SetTestAdsEnabled(string enabled) => TestAds = enabled == "true";

    public void SetUnityAdListener(string objectName) => _listener = objectName;

    public bool HasPreloadedInterstitial() => _interstitial.IsLoaded;

    /// <summary>
    /// A failed load sends the same LOADFAILED for both kinds, so the message does not say which
    /// one failed.
    /// </summary>
    public void PreloadInterstitial() => _interstitial.Load(loaded => Send(loaded ? "LOADEDINTER" : "LOADFAILED"));

    public void ShowInterstitial() => _interstitial.Show(_ => Send("HIDDENINTER"));

    public bool IsIncentInterstitialReady() => _rewarded.IsLoaded;

    public void LoadIncentInterstitial() => _rewarded.Load(loaded => Send(loaded ? "LOADEDREWARDED" : "LOADFAILED"));

    /// <summary>
    /// The reward message goes out before the hidden one; with nothing loaded, neither is sent.
    /// </summary>
    public void ShowRewardedInterstitial() => _rewarded.Show(outcome =>
    {
        if (outcome == AdOutcome.Completed) Send("REWARDAPPROVED");
        Send("HIDDENREWARDED");
    });

    private void Send(string message)
    {
        // Taken before the hop, so a listener registered in the meantime does not receive this
        // message.
        var target = _listener;
        MainThread.Call(() =>
        {
            if (World.Find(target) is { } receiver) receiver.SendMessage(ListenerMethod, message);
            else World.Log.Warning($"Ads:::: applovin: no object \"{target}\" to take {ListenerMethod}(\"{message}\").");
        });
    }
}
