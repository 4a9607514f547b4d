namespace KnockoutAlley.Services;

/// <summary>
/// The game's side of the device plugin: it turns the services layer's requests into plugin calls,
/// remembers which dialog is open so the plugin's one-word answers can be routed, answers the Back key
/// (the exit page online, an exit dialog offline), maps share targets to apps and reads the processor
/// family. It sits on the persistent "PluginManager" object, where the plugin's answers arrive.
/// </summary>
public sealed class KorvelLibHandler_Korvel : Component
{
    public const string ExitQuestion = "Do you want to exit?";
    public const string InternetNotAvailable = "Internet Not Available";
    public const string PromoOffline = "Internet Not available";
    public const string PromoInvalid = "Invalid PromoCode";
    public const string PromoUsed = "Promo Code is valid for one time..!";
    public const string LargeIcon = "ic_onesignal_large_icon_default";
    public const string SmallIcon = "ic_stat_onesignal_default";
    public const string ChannelId = "channel_id";

    public static KorvelLibHandler_Korvel? Instance;

    public INativeFunctionalities? nativeFunctionalities;
    public bool isWebViewShown;
    /// <summary>
    /// Set by the two alert methods and read by AlertCallback and OnApplicationPause. It returns to
    /// NONE only when an update dialog is settled; after other answers it keeps its value until the
    /// next dialog.
    /// </summary>
    public NativeDialogType nativeDialogType = NativeDialogType.NONE;

    /// <summary>The rest of the services layer as the bridge reaches it.</summary>
    public DeviceBridgeServices services = new();

    private string ProductName => World.Platform.Device.ProductName;
    private string PackageId => World.Platform.Device.PackageId;
    /// <summary>
    /// Asked afresh at each use, so two checks within one action can differ if the connection
    /// changes between them.
    /// </summary>
    private bool Online => services.isInternetAvailable(World);

    // The plugin exists from the moment the component does: start-up may ask for the exit page before
    // this component's Start.
    protected override void Awake()
    {
        // The first component to wake keeps the static reference; a later one still gets a plugin
        // of its own.
        Instance ??= this;
        nativeFunctionalities ??= new DesktopDevicePlugin(World);
    }

    protected override void OnDestroy()
    {
        // Only the component that holds the reference clears it, so destroying a second one leaves
        // the first reachable.
        if (Instance == this) Instance = null;
        (nativeFunctionalities as IDisposable)?.Dispose();
    }

    protected override void Start()
    {
        nativeFunctionalities ??= new DesktopDevicePlugin(World);
        // The name passed is the scene object the plugin addresses its answers to, so it must
        // match the object this component sits on.
        nativeFunctionalities.Initilize(StartupScene.CoordinatorName);
        nativeFunctionalities.createNotificationChannel("channel name", "channel_description", ChannelId);
        // Needs the plugin, so it comes last. Unlike the reminder component's own start, it
        // cancels the stored ids even when no reminder texts are set.
        LocalNotificationHandler_Korvel.CancelStored(World, this);
    }

    // After all updates: a fight's quit question or a menu page going back answers the key first.
    protected override void LateUpdate()
    {
        // Online, Back toggles the exit page through isWebViewShown. Offline it asks through a
        // dialog, whose "yes" reaches the EXITPAGE case of AlertCallback.
        if (!DeviceScreens.BackPressed(World)) return;
        if (!Online) ShowAlertDialog(ExitQuestion, "Yes", "No", NativeDialogType.EXITPAGE);
        else if (isWebViewShown) HideWebView();
        else ShowWebView();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Back from the store page the update dialog sent the player to.
        if (paused || nativeDialogType != NativeDialogType.UPDATEPOPUP) return;
        // Coming back with the update question still open counts as declining it. Setting NONE
        // afterwards stops later resumes from reporting it again.
        services.OnUpdateVersionCancel(World);
        nativeDialogType = NativeDialogType.NONE;
    }

    protected override void OnApplicationQuit() => services.SaveServicesRecord(World);

    public void ShowToast(string msg) => nativeFunctionalities?.showMessage(msg);

    public void ShowLoading() => nativeFunctionalities?.showLoading("Loading", "Wait");

    public void DismissLoading() => nativeFunctionalities?.dismissLoading();

    public bool IsGameAlreadyInstalled(string packageName) => nativeFunctionalities?.isAppInstalled(packageName) ?? false;

    public void ShowAlertDialog(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        // Recorded before the plugin is called, so an answer arriving during the call would
        // already find its route.
        this.nativeDialogType = nativeDialogType;
        nativeFunctionalities?.showAlertDialog(ProductName, msg, YesNameButton, NoNameButton, false);
    }

    /// <summary>
    /// Same as ShowAlertDialog, except that the last argument asks for a text field. AlertCallback
    /// has no case for PROMOPAGE; a typed code is judged in PromoCallback.
    /// </summary>
    public void ShowAlertPromoCode(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        this.nativeDialogType = nativeDialogType;
        nativeFunctionalities?.showAlertDialog(ProductName, msg, YesNameButton, NoNameButton, true);
    }

    /// <summary>
    /// Hands over the link for the current orientation but leaves isWebViewShown alone, so the next
    /// online Back press still goes to ShowWebView.
    /// </summary>
    public void LoadWebView() => nativeFunctionalities?.showWebView(services.ExitPageLink(World, services.isPotraitGame), StartupScene.CoordinatorName);

    public void ShowWebView()
    {
        var scene = World.Scenes.Active.Name;
        // In these two scenes an online Back press does nothing, and the flag stays false with it.
        if (scene is "SampleScene" or "BaseScene" || !Online) return;
        isWebViewShown = true;
        nativeFunctionalities?.showWebView();
    }

    public void HideWebView()
    {
        if (!Online) return;
        isWebViewShown = false;
        nativeFunctionalities?.hideWebView();
    }

    /// <summary>
    /// The caller chooses the id and must pass the same one to CancelNotification. The first
    /// reminder, for example, uses id 1001 and 86,400,000 ms, one day.
    /// </summary>
    public void SetLocalNotification(int id, long timeInMilliSeconds, string message)
        => nativeFunctionalities?.SetNotification(id, timeInMilliSeconds, ProductName, message, LargeIcon, SmallIcon, PackageId, ChannelId);

    public void CancelNotification(int id) => nativeFunctionalities?.CancelNotification(id);

    /// <summary>The processor family: "os.arch"'s first three characters, upper-cased ("ARM", "X86", ...).</summary>
    public string GetArchitecture()
    {
        // "aarch64" gives "AAR" and "x86_64" gives "X86". Names of three characters or fewer are
        // kept whole, and a missing property gives an empty string.
        var arch = nativeFunctionalities?.getProperty("os.arch") ?? "";
        return (arch.Length > 3 ? arch[..3] : arch).ToUpperInvariant();
    }

    public void NativeSharing(NativeShare nativeShare)
    {
        // A missing coordinator is reported to the player with the same message as a missing
        // connection.
        if (PluginManager.Instance == null || !Online)
        {
            ShowToast(InternetNotAvailable);
            return;
        }
        switch (nativeShare)
        {
            case NativeShare.FACEBOOK: nativeFunctionalities?.nativeShare(SharePackages.Facebook, services.FacebookShare); break;
            case NativeShare.TWITTER: nativeFunctionalities?.nativeShare(SharePackages.Twitter, services.TwitterShare); break;
            case NativeShare.WHATSAPP: nativeFunctionalities?.nativeShare(SharePackages.WhatsApp, services.WhatsAppShare); break;
            case NativeShare.INSTAGRAM: nativeFunctionalities?.nativeShare(SharePackages.Instagram, services.FacebookShare); break;
            // Names no target app, and shares the game's store page instead of a configured link.
            case NativeShare.COMMON: nativeFunctionalities?.nativeIntentShare(StoreLinks.WebPage(PackageId)); break;
        }
    }

    // The plugin's answers, by name.

    public void AlertCallback(string eventName)
    {
        // Any word other than "yes" counts as a refusal here, except for the update dialog, which
        // acts on "no" alone and ignores the rest.
        bool yes = eventName == "yes";
        switch (nativeDialogType)
        {
            case NativeDialogType.EXITPAGE:
                if (yes) World.RequestQuit();
                break;
            case NativeDialogType.SHAREPOPUP:
                if (yes) NativeSharing(NativeShare.COMMON);
                break;
            case NativeDialogType.RATEPOPUP:
                if (!yes) break;
                services.RateUS(World);
                services.isRated = true;
                break;
            case NativeDialogType.UPDATEPOPUP:
                if (yes)
                {
                    // The type stays UPDATEPOPUP on purpose of the return trip: OnApplicationPause
                    // reports the update step as done when the player comes back from the store.
                    services.RateUS(World);
                    break;
                }
                if (eventName != "no") break;
                // Cleared so that a later resume doesn't report the same refusal a second time.
                nativeDialogType = NativeDialogType.NONE;
                services.OnUpdateVersionCancel(World);
                break;
        }
    }

    public void PromoCallback(string promocode)
    {
        if (!Online)
        {
            ShowToast(PromoOffline);
            return;
        }
        var promo = services.Promo;
        if (promo == null || !string.Equals(promocode.ToLowerInvariant(), promo.Value.PromoCode.ToLowerInvariant(), StringComparison.Ordinal))
        {
            ShowToast(PromoInvalid);
            return;
        }
        if (services.isPromoCodeApplied)
        {
            ShowToast(PromoUsed);
            return;
        }
        services.OnPromoCodeSuccess(World, promo.Value.PromoCoins);
        services.isPromoCodeApplied = true;
        // The coins are stored at once; so is the flag, or a game killed before its next pause would pay the code again.
        services.SaveServicesRecord(World);
        ShowToast(DeviceBridgeServices.PromoSuccessMessage);
    }

    /// <summary>
    /// Takes a fixed word or, in the default case, a package id whose store page is to be opened.
    /// </summary>
    public void WebViewCallback(string action)
    {
        switch (action)
        {
            case "close":
                services.SaveServicesRecord(World);
                World.RequestQuit();
                break;
            case "no":
                HideWebView();
                break;
            case "rateit":
                World.Platform.Addresses.OpenAddress(StoreLinks.AppPage(PackageId));
                break;
            default:
                // Built only from a valid package id; anything else opens nothing.
                if (StoreLinks.AppPage(action) is { Length: > 0 } page) World.Platform.Addresses.OpenAddress(page);
                else World.Log.Warning($"Web View:::: ignored the page's answer {LogText.Quote(action)}.");
                break;
        }
    }

    public void OnShareAppNotFound(string pkg)
    {
        // A package outside these four gives null, and no message is shown.
        var message = pkg switch
        {
            SharePackages.Facebook => "Facebook App Not Installed",
            SharePackages.WhatsApp => "WhatsApp  Not Installed",
            SharePackages.Twitter => "Twitter App Not Installed",
            SharePackages.Instagram => "Instagram App Not Installed",
            _ => null,
        };
        if (message != null) ShowToast(message);
    }
}
