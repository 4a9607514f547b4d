using KnockoutAlley.Desktop.Backend;

namespace KnockoutAlley.Tests.Game.Ads;

/// <summary>One embedded backend for the class: the stand-in networks ask it for their fills over HTTP.</summary>
public sealed class AdBackendFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public AdBackendFixture() => Backend = EmbeddedBackend.Start(_folder.Root, TextWriter.Null);

    internal EmbeddedBackend Backend { get; }

    /// <summary>
    /// The backend is stopped first because it runs on the folder that is removed next.
    /// </summary>
    public void Dispose()
    {
        Backend.Dispose();
        _folder.Dispose();
    }
}

/// <summary>
/// Each network's row of the adapter contract, through its stand-in SDK: what a request reports for a fill
/// and for none, how a show plays, and what a rewarded video's end reports. The networks report on their
/// own threads (AppLovin by messages to the object "PluginManager", delivered as such messages are).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AdapterContractTests(AdBackendFixture fixture) : IClassFixture<AdBackendFixture>
{
    /// <summary>
    /// Fragments of the adapters' reports. ReportThread uses them to find a report and tell which
    /// thread made it, so they have to follow the reports' wording.
    /// </summary>
    private const string Loaded = "has a full-screen advertisement", NotLoaded = "has no full-screen advertisement";
    private const string VideoLoaded = "has a rewarded video", NoVideo = "has no rewarded video";

    /// <summary>
    /// Builds a world whose coordinator carries only this network's adapter. The tests use a fill
    /// rate of 1 for a request that is filled and 0 for one that is not, so no result depends on
    /// chance. The optional start action runs as soon as the adapter has been added; tests that
    /// leave it out initialize the adapter themselves where they need to.
    /// </summary>
    private NetworkWorld World<T>(ADS network, float fillRate, Action<T>? start = null) where T : Component, new()
        => new(fixture.Backend, network, coordinator =>
        {
            var adapter = coordinator.AddComponent<T>();
            start?.Invoke(adapter);
            return adapter;
        }, fillRate);

    /// <summary>
    /// Proves that the report came from the SDK's own thread, which is what obliges an adapter to
    /// cope with answers arriving off the main thread.
    /// </summary>
    private static void AssertOnNetworksThread(NetworkWorld ads, ADS network, string report)
        => Assert.Equal(ads.Sdk.ThreadId, ads.ReportThread(network, report));

    /// <summary>A finished video pays 500 coins; one closed early pays nothing. Either way the next video is asked for.</summary>
    private static void WatchRewarded(NetworkWorld ads, bool toTheEnd)
    {
        // A known balance makes the payment readable: 100 becomes 600 after a full view and stays
        // 100 after an early close. A video must already be loaded when this is called.
        StaticVariables.totalScore = 100;
        ads.Services.ShowRewardedVideoAd(RewardType_Korvel.Coins);
        ads.Settle();
        Assert.NotNull(ads.Screens.Showing);
        // While a video plays, the game underneath must not receive input.
        Assert.True(ads.Screens.HoldsInput);
        // Half a second more than the creative's length gets past its end, whereas half a second
        // in total leaves it unfinished, so that OnClose counts as closing early.
        if (toTheEnd) ads.Watch(ads.Screens.Showing.Creative.Seconds + 0.5f);
        else
        {
            ads.Watch(0.5f);
            ads.Screens.OnClose();
            ads.Settle();
        }
        Assert.Null(ads.Screens.Showing);
        Assert.Equal(toTheEnd ? 600 : 100, StaticVariables.totalScore);
    }

    [Fact]
    public void Unity_answers_whether_a_placement_is_ready_now_and_reports_a_skipped_video_as_closed_early()
    {
        var ads = World<UnityAdsHandler_Korvel>(ADS.UNITY, 1f, unity => unity.Initialize());
        ads.Settle();

        ads.Services.RequestInterstitial();
        // There is no Settle between the request and this check: Unity answers from what it has
        // ready, so the slot is filled within the call. The earlier Settle gave it time to get its
        // placements ready.
        Assert.Equal(ADS.UNITY, ads.Services.LoadedAd);
        ads.Services.ShowInterstialAd();
        ads.Settle();
        Assert.Equal(("unity", StandInAdSdk.Interstitial), (ads.Screens.Showing?.Network, ads.Screens.Showing?.Kind));
        ads.Screens.OnClose();

        ads.Services.RequestRewardedVideoAd();
        Assert.Equal(ADS.UNITY, ads.Services.LoadedRewardedAd);
        WatchRewarded(ads, toTheEnd: false);
        ads.Settle();
        ads.Services.RequestRewardedVideoAd();
        WatchRewarded(ads, toTheEnd: true);
    }

    [Fact]
    public void Unity_without_a_fill_fails_at_once_and_keeps_asking_its_network_behind_the_scenes()
    {
        var ads = World<UnityAdsHandler_Korvel>(ADS.UNITY, 0f, unity => unity.Initialize());
        ads.Settle();

        ads.Services.RequestInterstitial();

        Assert.Equal(ADS.NEWREQUEST, ads.Services.LoadedAd);
        // The failure is the adapter's own immediate answer and not a callback from the SDK, so it
        // is reported on the main thread, unlike the loads of the networks that answer later.
        Assert.Equal(ads.MainThreadId, ads.ReportThread(ADS.UNITY, NotLoaded));
    }

    [Theory]
    [InlineData(1f, ADS.ADMOB)]
    [InlineData(0f, ADS.NEWREQUEST)]
    public void AdMob_loads_on_request_and_reports_the_load_from_its_thread(float fillRate, ADS loaded)
    {
        var ads = World<AdmobHandler_Korvel>(ADS.ADMOB, fillRate);
        ((AdmobHandler_Korvel)ads.Adapter).Initialize();

        ads.Services.RequestInterstitial();
        // Before Settle the slot must read LOADING, which shows that AdMob's answer is still on
        // its way; only the reported result then turns it into ADMOB or NEWREQUEST.
        Assert.Equal(ADS.LOADING, ads.Services.LoadedAd);
        ads.Settle();

        Assert.Equal(loaded, ads.Services.LoadedAd);
        AssertOnNetworksThread(ads, ADS.ADMOB, fillRate > 0 ? Loaded : NotLoaded);
        Assert.Equal(fillRate > 0 ? 0f : 100f, ads.Services.lastShown);
    }

    [Fact]
    public void AdMob_closed_without_its_reward_empties_the_slot_asks_again_and_pays_nothing()
    {
        var ads = World<AdmobHandler_Korvel>(ADS.ADMOB, 1f);
        ads.Services.RequestRewardedVideoAd();
        ads.Settle();
        Assert.Equal(ADS.ADMOB, ads.Services.LoadedRewardedAd);
        AssertOnNetworksThread(ads, ADS.ADMOB, VideoLoaded);

        WatchRewarded(ads, toTheEnd: false);
        // The close asked for the next video at once; it is in by now.
        Assert.Equal(ADS.ADMOB, ads.Services.LoadedRewardedAd);
        // No new request is made here, so this second view also proves that the video fetched
        // after the early close can be shown and pays.
        WatchRewarded(ads, toTheEnd: true);
    }

    [Theory]
    [InlineData(1f, ADS.VUNGLE)]
    [InlineData(0f, ADS.NEWREQUEST)]
    public void Vungle_takes_its_playable_flag_as_the_loads_result_and_clears_it_when_it_plays(float fillRate, ADS loaded)
    {
        var ads = World<VungleAdHandler_Korvel>(ADS.VUNGLE, fillRate);
        var vungle = (VungleAdHandler_Korvel)ads.Adapter;
        vungle.Initialize();
        ads.Settle();
        // Initialization finishes only after Settle, and the request below relies on it.
        Assert.True(vungle.isInitialized);

        ads.Services.RequestInterstitial();
        ads.Settle();
        Assert.Equal((loaded, fillRate > 0), (ads.Services.LoadedAd, vungle.InterstialIsLoaded));
        AssertOnNetworksThread(ads, ADS.VUNGLE, fillRate > 0 ? Loaded : NotLoaded);
        // Without a fill there is nothing to show, so the rest applies to the filled case alone.
        if (fillRate == 0) return;

        ads.Services.ShowInterstialAd();
        // Checked before Settle: the flag drops with the show itself, so the same advertisement
        // cannot be taken as still loaded while it plays.
        Assert.False(vungle.InterstialIsLoaded);
        ads.Settle();
        Assert.Equal("vungle", ads.Screens.Showing?.Network);
        ads.Screens.OnClose();

        ads.Services.RequestRewardedVideoAd();
        ads.Settle();
        Assert.Equal(ADS.VUNGLE, ads.Services.LoadedRewardedAd);
        WatchRewarded(ads, toTheEnd: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IronSource_pays_a_video_whose_reward_came_before_its_close_and_then_clears_the_flag(bool toTheEnd)
    {
        var ads = World<IronSourceHandler>(ADS.IRONSOURCE, 1f);
        var ironSource = (IronSourceHandler)ads.Adapter;
        ironSource.Initialize();
        ads.Settle();

        ads.Services.RequestInterstitial();
        ads.Settle();
        Assert.Equal(ADS.IRONSOURCE, ads.Services.LoadedAd);
        AssertOnNetworksThread(ads, ADS.IRONSOURCE, Loaded);

        // Rewarded videos are filled in the background: ready at once, or a failure at once.
        ads.Services.RequestRewardedVideoAd();
        Assert.Equal(ADS.IRONSOURCE, ads.Services.LoadedRewardedAd);
        WatchRewarded(ads, toTheEnd);
        // The flag must be down after both endings. Left up after a paid video, it would make the
        // next one pay even if it were closed early.
        Assert.False(ironSource.isRewardAvailable);
    }

    [Theory]
    [InlineData(1f, ADS.FACEBOOK)]
    [InlineData(0f, ADS.NEWREQUEST)]
    public void Facebook_marks_a_loaded_advertisement_and_its_close(float fillRate, ADS loaded)
    {
        var ads = World<FacebookAdsHandler>(ADS.FACEBOOK, fillRate);
        var facebook = (FacebookAdsHandler)ads.Adapter;
        facebook.Initialize();

        ads.Services.RequestInterstitial();
        ads.Settle();
        // The slot and the adapter's own flag are compared together, as a filled slot with a
        // lowered flag, or the reverse, would be a broken state.
        Assert.Equal((loaded, fillRate > 0), (ads.Services.LoadedAd, facebook.isLoaded));
        AssertOnNetworksThread(ads, ADS.FACEBOOK, fillRate > 0 ? Loaded : NotLoaded);
        if (fillRate == 0) return;

        ads.Services.ShowInterstialAd();
        ads.Settle();
        ads.Screens.OnClose();
        ads.Settle();
        // The second Settle matters: the close is reported by the network after the screen has
        // gone, and only then is didClose set and isLoaded cleared.
        Assert.Equal((true, false), (facebook.didClose, facebook.isLoaded));

        ads.Services.RequestRewardedVideoAd();
        ads.Settle();
        Assert.True(facebook.isRewardedLoaded);
        // The early close comes first, so a payment wrongly carried over from one video to the
        // next would show in the balance of either view.
        WatchRewarded(ads, toTheEnd: false);
        ads.Services.RequestRewardedVideoAd();
        ads.Settle();
        WatchRewarded(ads, toTheEnd: true);
    }

    [Theory]
    [InlineData(1f, ADS.APPLOVIN)]
    [InlineData(0f, ADS.NEWREQUEST)]
    public void AppLovin_reports_by_string_events_to_the_PluginManager_object(float fillRate, ADS loaded)
    {
        var ads = World<AppLovinAdsHandler>(ADS.APPLOVIN, fillRate);
        var appLovin = (AppLovinAdsHandler)ads.Adapter;
        var sdk = (StandInAppLovin)ads.Sdk;
        // The listener is looked up by name because AppLovin addresses its events to an object,
        // not to a delegate; under another name they would not arrive. The SDK is already
        // initialized although the test never asked for it.
        Assert.Equal(("PluginManager", false, true), (ads.World.Find(AppLovinAdsHandler.ListenerObject)?.Name, sdk.TestAds, sdk.IsInitialized));

        ads.Services.RequestInterstitial();
        // The preloading flag spans the wait: it is up from the request until the answer, and must
        // be down again whether or not there was a fill.
        Assert.True(appLovin.IsPreloadingInterstitial);
        ads.Settle();

        Assert.Equal((loaded, false), (ads.Services.LoadedAd, appLovin.IsPreloadingInterstitial));
        // Its events are messages to a scene object, which arrive on the main thread.
        Assert.Equal(ads.MainThreadId, ads.ReportThread(ADS.APPLOVIN, fillRate > 0 ? Loaded : NotLoaded));
        if (fillRate == 0) return;
        ads.Services.RequestRewardedVideoAd();
        ads.Settle();
        Assert.Equal((ADS.APPLOVIN, false), (ads.Services.LoadedRewardedAd, appLovin.IsPreloadingRewardedVideo));
        WatchRewarded(ads, toTheEnd: true);
    }
}
