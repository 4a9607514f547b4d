
namespace KnockoutAlley.Services;

/// <summary>
/// The services coordinator: at start-up it probes the network, fetches the time, has the configuration
/// loaded, checks the version and hands on to the game's first scene; afterwards game code reaches the
/// services through it.
/// </summary>
public sealed partial class PluginManager : Component
{
    public const string NoAdsMessage = "No Ads please try later...";
    public const string LogPrefix = "PluginManager::::";

    public string CommonDataURL = "";
    public string BaseDataURL = "";
    public static PluginManager? Instance;
    public bool isPotraitGame;

    /// <summary>The game's first scene, which "BaseScene" hands on to; set in the start-up scene.</summary>
    public string NextScene = "";

    /// <summary>The ad clock: seconds of game time since the last full-screen advertisement was loaded.</summary>
    public float lastShown;
    public bool isInternetAvailable;
    public DateTime currentDateTime;
    public ADS LoadedAd = ADS.NONE;
    public static int RotationInterstitialAdsPreference = -1;
    public static int RotationRewardedAdsPreference = -1;
    public int RequestInterstitialIndex;
    public int BackupRotationalInterstitialAdsCountInGame;
    public int BackupRotationalRewardedAdsCountInGame;
    public ADS LoadedRewardedAd = ADS.NONE;
    public int RewardedVideoAdIndex;
    public int RewardedVideoAdsCount;
    public RewardType_Korvel RewardPlacement = RewardType_Korvel.None;

    /// <summary>The coordinator lives as long as the game: every later scene finds it through <see cref="Instance"/>.</summary>
    protected override void Awake()
    {
        World.Scenes.DontDestroyOnLoad(SceneObject);
        World.Log.Info($"{LogPrefix} persistent data folder {GameFolders.PersistentDataPath}");
    }

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (InternetHandler.Instance is { } probe) probe.StartRoutine(probe.CheckInternetConnection(OnInternetChecked));
        else OnInternetChecked(false);
    }

    /// <summary>Game time only: a paused game stops the ad clock.</summary>
    protected override void Update()
    {
        lastShown += World.Time.DeltaTime;
    }

    /// <summary>The time the time endpoint gave at start-up (or the device's), moved on by the real time since.</summary>
    public DateTime CurrentDateTime => currentDateTime.AddSeconds(World.Time.RealTimePrecise);
}
