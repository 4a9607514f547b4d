namespace KnockoutAlley.Services;

/// <summary>
/// The older facade over the device plugin, through its static calls. Nothing in the game calls it; its
/// operations are there for scene controls, and reach the same plugin (and screens) as the newer bridge.
/// </summary>
public sealed class KorvelLibHandler : Component
{
    private static KorvelLibHandler? instance;

    public INativeFunctionalitiesClass? nativeFunctionalities;

    /// <summary>The activity the plugin runs in: on the desktop, the world itself.</summary>
    public object? contextActivity;

    public static KorvelLibHandler? Instance => instance ??= PluginWorld?.FindObjectOfType<KorvelLibHandler>();

    // The world the newer bridge lives in, where a facade would be looked up.
    private static World? PluginWorld => KorvelLibHandler_Korvel.Instance?.World;

    protected override void Awake()
    {
        instance ??= this;
        contextActivity = World;
        if (contextActivity == null) World.Log.Info("activity class is null");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        nativeFunctionalities ??= KorvelLibHandler_Korvel.Instance?.nativeFunctionalities as INativeFunctionalitiesClass ?? new DesktopDevicePlugin(World);
    }

    public void ShowToast(string msg) => nativeFunctionalities?.showMessage(msg);
    public void NativeShare(string gameName, string description) => nativeFunctionalities?.shareText(gameName, description);
    public void FBShare(string gameName, string description) => nativeFunctionalities?.shareTextFB(gameName, description);
    public void WhatsAppShare(string gameName, string description) => nativeFunctionalities?.shareTextWA(gameName, description);
    public void TwitterShare(string gameName, string description) => nativeFunctionalities?.shareTextTwitter(gameName, description);
    public bool IsGameInstalled(string packageName) => nativeFunctionalities?.isAppInstalled(packageName) ?? false;
    public void ShowLoading(string title, string message) => nativeFunctionalities?.showLoading(title, message);
    public void DismissLoading() => nativeFunctionalities?.dismissLoading();
    public void LoadWebview() { }
    public void ShowWebview() => nativeFunctionalities?.showWebView();
    public void HideWebView() => nativeFunctionalities?.hideWebView();
    public void ShowGPlus() => nativeFunctionalities?.showGplus();
    public void HideGPlus() => nativeFunctionalities?.hideGplus();
    public void ShowAlert(string title, string msg, string yes, string no, bool needTextField) => nativeFunctionalities?.showAlertDialog(title, msg, yes, no, needTextField);

    public void SetLocalNotification(int id, long timeInMilliSeconds, string message)
        => nativeFunctionalities?.SetNotification(id, timeInMilliSeconds, World.Platform.Device.ProductName, message, "icon_localnotification", "icon_localnotification", World.Platform.Device.PackageId);

    public void CancelNotification(int id) => nativeFunctionalities?.CancelNotification(id);
}
