
namespace KnockoutAlley.Services;

/// <summary>The services coordinator. For now it carries what the pages ask of it ahead of need.</summary>
public sealed class PluginManager : Component
{
    public const string NoAdsMessage = "No Ads please try later...";

    public static PluginManager? Instance;

    /// <summary>The game's first scene, which "BaseScene" hands on to; set in the start-up scene.</summary>
    public string NextScene = "";

    /// <summary>The coordinator lives as long as the game: every later scene finds it through <see cref="Instance"/>.</summary>
    protected override void Awake()
    {
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnEnable()
    {
        Instance ??= this;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Asks the ad networks to have a rewarded video ready.</summary>
    public void RequestRewardedVideoAd()
    {
    }

    /// <summary>
    /// Shows the loaded rewarded video for <paramref name="placement"/>. No ad network is linked yet, so none
    /// is ever loaded: the player is told so and a new one is asked for.
    /// </summary>
    public void ShowRewardedVideoAd(RewardType_Korvel placement)
    {
        World.Log.Info(NoAdsMessage);
        RequestRewardedVideoAd();
    }

    /// <summary>Asks the ad networks to have a full-screen advertisement ready.</summary>
    public void RequestInterstitial()
    {
    }

    /// <summary>A full-screen advertisement after a won level, once its delay has passed.</summary>
    public void ShowLevelCompletedInterstitialAd()
    {
    }

    /// <summary>A full-screen advertisement after a lost level, once its delay has passed.</summary>
    public void ShowLevelFailedInterstitialAd()
    {
    }

    public void PushScoreToLeaderboard(string leaderboardId, long score)
    {
    }

    /// <summary>Whether the rate prompt follows this level: not before the configuration and the services record say so.</summary>
    public bool RatePopUpDue(int level) => false;

    /// <summary>Whether the share prompt follows this level: not before the configuration says so.</summary>
    public bool SharePopUpDue(int level) => false;
}
