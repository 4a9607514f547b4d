using System.Collections;

namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// "BaseScene"'s menu advertisement: walks the configured menu advertisements, shows the maker's picture
/// on its panel over a dark backdrop, opens the advertised game's store page on a tap, and goes on to the
/// game's first scene when the panel is closed, when the player comes back from the store, or at once
/// when there is nothing to show. Enter taps the picture and Escape closes it.
/// </summary>
public sealed class MenuAdHandler_Korvel : Component
{
    public const string LogPrefix = "Menu Ad::::";

    public static MenuAdHandler_Korvel? Instance;

    public int PresentAdIndex;
    public int TotalAdsCount;

    /// <summary>The advertisement panel, switched off until its picture is in.</summary>
    public SceneObject? MenuAd;
    public Texture2D? menuAdTexture;
    public Image? menuAd;

    /// <summary>A menu advertisement was shown in this run.</summary>
    public static bool isAdLoaded;

    private bool _leaving;

    private bool PanelShown => MenuAd is { ActiveSelf: true };

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (World.Platform.Device.Reachability == NetworkReachability.NotReachable) LoadGameScene();
        else LoadMenuAd();
    }

    protected override void Update()
    {
        if (!PanelShown || _leaving) return;
        if (World.Input.GetKeyDown(Key.Enter)) OnAdClick();
        else if (World.Input.BackPressed)
        {
            World.Input.AnswerBack();
            Close();
        }
    }

    // The store page sends the game to the background; coming back from it closes the advertisement.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && PanelShown && World.Scenes.Active.Name == BaseScene.Name) Close();
    }

    public void LoadMenuAd()
    {
        var data = ServerDataHandler.Instance;
        if (data?.CommonData is not { } common || data.BaseData is not { } configured
            || common.MenuAd.excludeMenuAds.Contains(World.Platform.Device.PackageId) || isAdLoaded)
        {
            ReloadAndLoadGameScene();
            return;
        }
        TotalAdsCount = configured.MenuAds.Count;
        for (; PresentAdIndex < TotalAdsCount; PresentAdIndex++)
        {
            switch (configured.MenuAds[PresentAdIndex])
            {
                case ADS.ADMOB when World.Scenes.Active.BuildIndex != 1:
                    break;
                case ADS.ADMOB:
                    if (!ShowAdmobMenuAd()) continue;
                    isAdLoaded = true;
                    return;
                case ADS.KORVEL:
                    StartRoutine(ShowKorvelAd(common.MenuAd.KorvelAd.PackageName));
                    isAdLoaded = true;
                    return;
            }
            break;
        }
        // The walk showed nothing: nothing will close a panel, so the game goes on at once.
        ReloadAndLoadGameScene();
    }

    /// <summary>AdMob's full-screen advertisement as the menu advertisement, when one is loaded; its close goes on to the game.</summary>
    private static bool ShowAdmobMenuAd()
    {
        if (AdmobHandler_Korvel.Instance?.interstitial is not { } ad || !ad.IsLoaded()) return false;
        ad.Show();
        return true;
    }

    private IEnumerator ShowKorvelAd(string packageName)
    {
        var path = PromoFiles.KorvelAd;
        if (File.Exists(path) && DevicePluginSettings.IsPackageId(packageName) && !CrossPromotionList.IsInstalled(packageName))
        {
            // Decoded on the main thread, once: a decode finishing at a tick of its own choosing would
            // make runs differ.
            if (PictureFiles.Load(path, GameConstants_Korvel.KorvelAd, World.Log) is { } picture && menuAd != null && MenuAd != null)
            {
                menuAdTexture = picture;
                menuAd.Sprite = picture;
                MenuAd.SetActive(true);
                World.Log.Info($"{LogPrefix} showing the advertisement of {packageName}");
                yield break;
            }
        }
        ReloadAndLoadGameScene();
    }

    public void OnAdClick()
    {
        var package = ServerDataHandler.Instance?.CommonData?.MenuAd.KorvelAd.PackageName ?? "";
        World.Platform.Addresses.OpenAddress(StoreLinks.AppPage(package));
    }

    public void Close()
    {
        ReloadAndLoadGameScene();
        MenuAd?.SetActive(false);
    }

    private void ReloadAndLoadGameScene()
    {
        if (_leaving) return;
        GameDataHandler.Instance?.NoInternetLoadGameData();
        LoadGameScene();
    }

    /// <summary>
    /// The coordinator's first scene (the login page first for a player who has not logged in), or the menu
    /// when "BaseScene" was entered without a coordinator; after the cloud copy of the services record is
    /// merged, where the player signed in for it. In the background, so this scene stays drawn while the
    /// next one prepares. Once only.
    /// </summary>
    public void LoadGameScene()
    {
        if (_leaving) return;
        _leaving = true;
        if (GooglePlayGamesHandler.Instance is { } games) games.MergeCloudThen(LoadFirstScene);
        else LoadFirstScene();
    }

    private void LoadFirstScene()
    {
        var next = PluginManager.Instance?.NextScene is { Length: > 0 } named ? LoginHandler.SceneBefore(World, named) : StartupScene.FirstScene;
        if (World.Scenes.LoadSceneAsync(next) == null) World.Scenes.LoadSceneAsync(StartupScene.FirstScene);
    }
}
