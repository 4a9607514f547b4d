using System.Collections;

namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// Prepares the maker's menu advertisement at start-up (downloaded at most once a day per advertised
/// game) and starts the promoted games' download when the configured list is new. It sits on the
/// persistent "PluginManager" object, so its downloads outlive the scene that started them.
/// </summary>
public sealed class KorvelAdHandler_Korvel : Component
{
    public const string LogPrefix = "Korvel Ad::::";

    public static KorvelAdHandler_Korvel? Instance;

    /// <summary>The menu advertisement is ready, or was skipped.</summary>
    public bool isIntialized;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Ends in the coordinator's <see cref="PluginManager.OnKorvelAdLoaded"/>, or, when the picture cannot be had, its first scene.</summary>
    public IEnumerator Initialize()
    {
        var common = ServerDataHandler.Instance?.CommonData;
        var record = GameDataHandler.Instance?.GameData;
        if (PluginManager.Instance is { isInternetAvailable: true } && common != null && record != null
            && common.MiniMoreGames.version != record.miniMoregamesVersion)
            StartRoutine(DownloadMiniMoreGames());

        if (common != null && DownloadedToday(common.MenuAd.KorvelAd.PackageName))
        {
            isIntialized = true;
            PluginManager.Instance?.OnKorvelAdLoaded();
        }
        else DownLoadAd();
        yield return null;
    }

    /// <summary>The same game's picture was downloaded less than a whole day ago.</summary>
    private bool DownloadedToday(string packageName)
    {
        var prefs = World.Platform.Prefs;
        if (!prefs.HasString(GameConstants_Korvel.PreviousAdPkg) || prefs.GetString(GameConstants_Korvel.PreviousAdPkg) != packageName) return false;
        if (!prefs.HasString(GameConstants_Korvel.MENUAD_DOWNLOADED)) return false;
        if (!DailyBonusDate.TryRead(prefs.GetString(GameConstants_Korvel.MENUAD_DOWNLOADED), out var downloaded)) return false;
        return (DailyBonusDate.Today(World) - downloaded).TotalDays < 1.0;
    }

    /// <summary>One promoted game a frame: its picture and icon, by the last part of its package id.</summary>
    public IEnumerator DownloadMiniMoreGames()
    {
        var promoted = ServerDataHandler.Instance?.CommonData?.MiniMoreGames;
        if (promoted == null) yield break;
        bool portrait = PluginManager.Instance?.isPotraitGame ?? false;
        for (int i = 0; i < promoted.miniGamesPkg.Count; i++)
        {
            var package = promoted.miniGamesPkg[i];
            var stem = package[(package.LastIndexOf('.') + 1)..];
            var image = promoted.folderLocation + stem + (portrait ? ".jpg" : "_L.jpg");
            var icon = promoted.folderLocation + stem + "_I.png";
            _ = new DownloadMiniGamesTask(image, icon, package, i, this);
            yield return null;
        }
    }

    public void DownLoadAd()
    {
        if (World.Platform.Device.Reachability == NetworkReachability.NotReachable)
        {
            isIntialized = true;
            PluginManager.Instance?.OnKorvelAdLoaded();
            return;
        }
        var ad = ServerDataHandler.Instance?.CommonData?.MenuAd.KorvelAd;
        bool portrait = PluginManager.Instance?.isPotraitGame ?? false;
        var address = ad == null ? "" : PromoAddresses.Resolve(World, portrait ? ad.Portrait_Link : ad.Landscape_Link);
        if (ad == null || address.Length == 0 || !DevicePluginSettings.IsPackageId(ad.PackageName))
        {
            OnDownloadFailed($"no advertisement to download (package '{ad?.PackageName}', address '{(ad == null ? "" : portrait ? ad.Portrait_Link : ad.Landscape_Link)}')");
            return;
        }
        StartRoutine(DownloadAd(address, ad.PackageName));
    }

    private IEnumerator DownloadAd(string address, string packageName)
    {
        var download = World.Platform.Web.DownloadFile(address, PromoFiles.KorvelAd);
        yield return download;
        if (download.Error != null)
        {
            OnDownloadFailed($"{address} could not be downloaded: {download.Error}");
            yield break;
        }
        var prefs = World.Platform.Prefs;
        prefs.SetString(GameConstants_Korvel.MENUAD_DOWNLOADED, DailyBonusDate.Format(DailyBonusDate.Today(World)));
        prefs.SetString(GameConstants_Korvel.PreviousAdPkg, packageName);
        isIntialized = true;
        PluginManager.Instance?.OnKorvelAdLoaded();
    }

    // Nothing to show in "BaseScene": on to the game at once.
    private void OnDownloadFailed(string why)
    {
        World.Log.Info($"{LogPrefix} {why}; the game goes on without it.");
        isIntialized = true;
        PluginManager.Instance?.OnKorvelAdFailed();
    }
}
