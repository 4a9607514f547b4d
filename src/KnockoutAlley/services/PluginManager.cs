using KnockoutAlley.Runtime;

namespace KnockoutAlley;

/// <summary>The services coordinator. For now it carries what the pages ask of it ahead of need.</summary>
public sealed class PluginManager : Component
{
    public static PluginManager? Instance;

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
}
