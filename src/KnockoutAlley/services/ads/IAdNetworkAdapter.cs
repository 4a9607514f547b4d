namespace KnockoutAlley.Services.Ads;

/// <summary>
/// What the mediation asks of one ad network's adapter. Each request ends, now or later and on any thread,
/// in the coordinator's success or failure report for its kind; a show plays only what is still ready.
/// </summary>
public interface IAdNetworkAdapter
{
    void RequestInterstitial();

    void ShowInterstitial();

    void RequestRewardedVideo();

    void ShowRewardedVideo();
}
