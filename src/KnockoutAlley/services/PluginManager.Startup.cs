using System.Collections;
using System.Globalization;

namespace KnockoutAlley.Services;

/// <summary>The start-up chain, in the order it runs.</summary>
public sealed partial class PluginManager
{
    public const string UpdateMessage = "Please Update The Game To Latest Version!!!";

    private void OnInternetChecked(bool connected)
    {
        isInternetAvailable = connected;
        World.Log.Info($"{LogPrefix} internet {(connected ? "available" : "not available")}");
        StartRoutine(FetchCurrentTime());
        if (connected) RequestingServerData();
        else LoadFirstScene(LoginHandler.SceneBefore(World, NextScene));
    }

    /// <summary>The time endpoint's answer, or the device's time when it gives none.</summary>
    private IEnumerator FetchCurrentTime()
    {
        if (isInternetAvailable)
        {
            var request = World.Platform.Web.Get(ServiceAddresses.Time(World));
            yield return request;
            if (request.Error == null)
            {
                currentDateTime = StringToDateTime(request.Text);
                World.Log.Info($"{LogPrefix} current time {currentDateTime.ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.InvariantCulture)}");
                yield break;
            }
            World.Log.Info($"{LogPrefix} the time could not be fetched ({request.Error}); the device time is used.");
        }
        currentDateTime = DeviceNow(World);
    }

    /// <summary>
    /// A time in the endpoint's form, "dd-MM-yyyy#HH:mm:ss". A text that is no such time gives the device's
    /// time, with a log line, so a bad answer costs the trusted time and nothing more.
    /// </summary>
    public static DateTime StringToDateTime(string text)
    {
        var halves = text.Trim().Split('#');
        if (halves.Length == 2)
        {
            var date = halves[0].Split('-');
            var time = halves[1].Split(':');
            if (date.Length == 3 && time.Length == 3
                && Number(date[0], out int day) && Number(date[1], out int month) && Number(date[2], out int year)
                && Number(time[0], out int hours) && Number(time[1], out int minutes) && Number(time[2], out int seconds)
                && year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
                && hours is >= 0 and < 24 && minutes is >= 0 and < 60 && seconds is >= 0 and < 60)
                return new DateTime(year, month, day, hours, minutes, seconds);
        }
        var world = Instance?.World;
        world?.Log.Warning($"{LogPrefix} the time {"\"" + text + "\""} is not dd-MM-yyyy#HH:mm:ss; the device time is used.");
        return world == null ? TimeProvider.System.GetLocalNow().DateTime : DeviceNow(world);
    }

    private static bool Number(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static DateTime DeviceNow(World world) => world.Platform.Clock.GetLocalNow().DateTime;

    public void RequestingServerData()
    {
        if (ServerDataHandler.Instance is { } handler) StartRoutine(handler.LoadServerData());
    }

    public void OnServerDataLoaded()
    {
        if (ServerDataHandler.Instance?.BaseData is { } data) lastShown = data.AdsDelay.AdToAdDelay;
        CheckGameUpdatedVersion();
    }

    public void StartupInitializeTasks() => CheckGameUpdatedVersion();

    public void CheckGameUpdatedVersion()
    {
        if (ServerDataHandler.Instance?.BaseData is not { } data) return;
        var architecture = KorvelBridge.GetArchitecture();
        var installed = World.Platform.Device.Version;
        var latest = LatestVersionFor(architecture, data.version);
        World.Log.Info($"{LogPrefix} version check ({architecture}): installed {installed}, latest {latest ?? "not checked"}");
        if (latest == null || latest == installed) ContinueToGame();
        else KorvelBridge.ShowUpdateDialog(this, UpdateMessage, "Update", "Cancel");
    }

    /// <summary>
    /// The configured latest version for a processor family, or null when there is nothing to compare: a
    /// family the configuration does not know, or one it gives no version for.
    /// </summary>
    public static string? LatestVersionFor(string architecture, Version version)
    {
        var latest = architecture switch
        {
            "ARM" => version.armv7,
            "X86" => version.x86,
            _ => null,
        };
        return string.IsNullOrEmpty(latest) ? null : latest;
    }

    public void OnUpdateVersionCancel() => ContinueToGame();

    /// <summary>
    /// Prepares the first menu advertisement the configuration asks for: the maker's own, which ends in
    /// <see cref="OnKorvelAdLoaded"/> (or <see cref="OnKorvelAdFailed"/>), or AdMob's first load, which
    /// ends in <see cref="OnAdmobInitialized"/>.
    /// </summary>
    public void ContinueToGame()
    {
        var menuAds = ServerDataHandler.Instance?.BaseData?.MenuAds;
        var first = menuAds is { Count: > 0 } ? menuAds[0] : ADS.NONE;
        if (first == ADS.KORVEL) PrepareKorvelAd();
        else if (first == ADS.ADMOB)
        {
            if (AdmobHandler_Korvel.Instance is { } admob) admob.Initialize();
            else OnAdmobInitialized();
        }
        else LoadNextScene();
    }

    private void PrepareKorvelAd()
    {
        if (KorvelAdHandler_Korvel.Instance is { } handler) handler.StartRoutine(handler.Initialize());
        else OnKorvelAdLoaded();
    }

    public void OnKorvelAdLoaded() => LoadNextScene();

    /// <summary>
    /// The menu advertisement could not be had: "BaseScene" would have nothing to show (or yesterday's
    /// picture of another game), so the game's first scene opens at once, the ad networks started as
    /// <see cref="LoadNextScene"/> starts them.
    /// </summary>
    public void OnKorvelAdFailed()
    {
        if (World.Platform.Device.Reachability != NetworkReachability.NotReachable) OnDataLoaded();
        LoadFirstScene(LoginHandler.SceneBefore(World, NextScene));
    }

    public void OnAdmobInitialized() => LoadNextScene();

    public void LoadNextScene()
    {
        if (World.Platform.Device.Reachability != NetworkReachability.NotReachable) OnDataLoaded();
        World.Scenes.LoadScene(BaseScene.Name);
    }

    /// <summary>Starts the ad networks and the install tracking.</summary>
    public void OnDataLoaded()
    {
        // Unity Ads first: it fills its placements by itself, so it needs the time before the first level most.
        UnityAdsHandler_Korvel.Instance?.Initialize();
        IronSourceHandler.Instance?.Initialize();
        VungleAdHandler_Korvel.Instance?.Initialize();
        MainThread.Call(() => FacebookHandler_Korvel.Instance?.Initialize());
        FacebookAdsHandler.Instance?.Initialize();
        if (TrackInstallsHandler.Instance is { } tracker) tracker.StartRoutine(tracker.TrackInstalls());
        var data = ServerDataHandler.Instance?.BaseData;
        if (data is { MenuAds: [ADS.KORVEL, ..] } && data.InterstitialAds.Contains(ADS.ADMOB)) AdmobHandler_Korvel.Instance?.Initialize();
    }

    /// <summary>
    /// In the background, so the window keeps drawing while the first scene prepares. A coordinator that
    /// names no first scene (one made outside the start-up scene) stays where it is.
    /// </summary>
    private void LoadFirstScene(string name)
    {
        if (name.Length == 0) return;
        if (World.Scenes.LoadSceneAsync(name) == null) World.Scenes.LoadSceneAsync(StartupScene.FirstScene);
    }
}
