using System.Globalization;

namespace KnockoutAlley.Services.Analytics;

/// <summary>
/// The Facebook SDK's wrapper: its app events, sent only once the SDK is initialised. Start-up
/// initialises it when it reaches the backend; once initialised it reports the app's activation.
/// </summary>
public sealed partial class FacebookHandler_Korvel : Component
{
    public static FacebookHandler_Korvel? Instance;

    public IFacebookAppEvents? appEvents;

    protected override void Awake()
    {
        Instance ??= this;
        appEvents ??= new DesktopFacebookAppEvents(World);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsInitialized => appEvents!.IsInitialized;

    public void Initialize()
    {
        if (IsInitialized) appEvents!.ActivateApp();
        else appEvents!.Init(OnInitComplete);
    }

    private void OnInitComplete()
    {
        if (IsInitialized) appEvents!.ActivateApp();
    }

    public void SendEvent(string? name)
    {
        if (IsInitialized) appEvents!.LogAppEvent(name!, null, null);
    }

    /// <summary>The event counted once, with the level as a parameter named after the event.</summary>
    public void SendEvent(string? name, int levelNo)
    {
        if (IsInitialized) appEvents!.LogAppEvent(name!, 1f, new() { [name ?? ""] = levelNo.ToString(CultureInfo.InvariantCulture) });
    }
}
