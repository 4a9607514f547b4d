using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace KnockoutAlley.Platform;

/// <summary>
/// The device plugin on the desktop. Like the phone's, it answers on a thread of its own: every call is
/// handed to its worker, which loads pages, checks apps and reaches the game only through
/// <see cref="MainThread"/> — the screens over the game (<see cref="DeviceScreens"/>) and the callbacks,
/// sent by name to the object named in <see cref="Initilize"/>. Scheduled notifications are kept in the
/// data folder at the moment they are set, as the phone's alarms are.
/// </summary>
public sealed class DesktopDevicePlugin : INativeFunctionalities, INativeFunctionalitiesClass, IDisposable
{
    private const float PageTimeoutSeconds = 10f;

    private readonly World _world;
    private readonly StandInWorker _worker;
    private volatile string _callbackObject = "PluginManager";
    private volatile LoadedPage? _page;

    public DesktopDevicePlugin(World world)
    {
        _world = world;
        Notifications = new ScheduledNotifications(world.Platform.PersistentDataPath, world.Log);
        _worker = new StandInWorker(world, "Device plugin");
    }

    public ScheduledNotifications Notifications { get; }

    /// <summary>The channels made so far, by id.</summary>
    public ConcurrentDictionary<string, string> Channels { get; } = new();

    /// <summary>True when the worker has nothing left to do; for tests and tools, never the game loop.</summary>
    public bool WaitIdle(TimeSpan timeout) => _worker.WaitIdle(timeout);

    public void Initilize(string objectName) => _callbackObject = objectName;

    public void createNotificationChannel(string channelName, string channelDescription, string channelId)
        => Channels[channelId] = channelName;

    public void showMessage(string message) => Screen(s => s.ShowToast(message));

    public void showLoading(string title, string message) => Screen(s => s.ShowSpinner(title, message));

    public void dismissLoading() => Screen(s => s.HideSpinner());

    public void showAlertDialog(string title, string message, string positiveLabel, string negativeLabel, bool needTextField)
        => Screen(s => s.ShowDialog(title, message, positiveLabel, negativeLabel, needTextField, DialogAnswered));

    public void showWebView(string pageUrl, string objectName)
    {
        Post(() =>
        {
            var page = Load(pageUrl);
            _page = page with { CallbackObject = objectName };
            if (page.Problem != null) _world.Log.Warning($"Web View:::: the exit page {LogText.Quote(pageUrl)} did not load: {page.Problem}");
        });
    }

    public void showWebView()
    {
        // After any load under way, as the phone shows the view once its page is in.
        Post(() =>
        {
            var page = _page ?? new LoadedPage(null, "no page has been loaded", _callbackObject);
            OnMain(() => DeviceScreens.Instance?.ShowWebView(page.Document, page.Problem, action => WebViewAnswered(page.CallbackObject, action)));
        });
    }

    public void hideWebView() => Screen(s => s.HideWebView());

    public void nativeShare(string appPackage, string text)
    {
        Post(() =>
        {
            if (isAppInstalled(appPackage)) OnMain(() => DeviceScreens.Instance?.ShowShareSheet(SharePackages.AppName(appPackage), text));
            else Answer("OnShareAppNotFound", appPackage);
        });
    }

    /// <summary>The system chooser: the desktop has no apps to offer, so the text goes to the clipboard and the sheet says so.</summary>
    public void nativeIntentShare(string text)
    {
        Post(() => OnMain(() =>
        {
            _world.Platform.Clipboard.SetText(text);
            DeviceScreens.Instance?.ShowShareSheet(null, text);
        }));
    }

    public bool isAppInstalled(string packageId) => DevicePluginSettings.Installed.Contains(packageId);

    public void SetNotification(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon, string packageId, string channelId)
        => Notifications.Set(new ScheduledNotification(id, _world.Platform.Clock.GetUtcNow().AddMilliseconds(Math.Max(0, delayMilliseconds)), title, message, packageId));

    public void SetNotification(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon, string packageId)
        => SetNotification(id, delayMilliseconds, title, message, largeIcon, smallIcon, packageId, "");

    public void CancelNotification(int id) => Notifications.Cancel(id);

    /// <summary>"os.arch" as the phone's runtime would name this machine's processor.</summary>
    public string? getProperty(string key) => key == "os.arch" ? OsArch(RuntimeInformation.ProcessArchitecture) : null;

    public static string OsArch(Architecture architecture) => architecture switch
    {
        Architecture.X64 => "x86_64",
        Architecture.X86 => "x86",
        Architecture.Arm => "armv7l",
        Architecture.Arm64 => "aarch64",
        _ => architecture.ToString().ToLowerInvariant(),
    };

    // The older static calls share the same screens.
    public void shareText(string gameName, string description) => nativeIntentShare(gameName + "\n" + description);
    public void shareTextFB(string gameName, string description) => nativeShare(SharePackages.Facebook, gameName + "\n" + description);
    public void shareTextWA(string gameName, string description) => nativeShare(SharePackages.WhatsApp, gameName + "\n" + description);
    public void shareTextTwitter(string gameName, string description) => nativeShare(SharePackages.Twitter, gameName + "\n" + description);

    // The desktop has no Google+ bar to show.
    public void showGplus() { }
    public void hideGplus() { }

    public void Dispose() => _worker.Dispose();

    private void DialogAnswered(bool positive, string? typed)
    {
        Post(() =>
        {
            if (typed != null && positive) Answer("PromoCallback", typed);
            Answer("AlertCallback", positive ? "yes" : "no");
        });
    }

    private void WebViewAnswered(string callbackObject, string action) => Post(() => Answer("WebViewCallback", action, callbackObject));

    private LoadedPage Load(string pageUrl)
    {
        if (!WebAddress.TryParseHttp(pageUrl, out _)) return new LoadedPage(null, "the address is not an http or https address", _callbackObject);
        var request = _world.Platform.Web.Get(pageUrl, PageTimeoutSeconds);
        request.WaitForCompletion(TimeSpan.FromSeconds(PageTimeoutSeconds + 1));
        if (!request.IsDone) return new LoadedPage(null, "no answer in time", _callbackObject);
        if (request.Error != null) return new LoadedPage(null, request.Error, _callbackObject);
        var document = ExitPageDocument.TryParse(request.Bytes, out var problem);
        return new LoadedPage(document, problem, _callbackObject);
    }

    private void Answer(string callback, string argument, string? objectName = null)
    {
        var target = objectName ?? _callbackObject;
        OnMain(() =>
        {
            var receiver = _world.Find(target);
            if (receiver != null) receiver.SendMessage(callback, argument);
            else _world.Log.Warning($"Device plugin:::: no object \"{target}\" to take {callback}(\"{argument}\").");
        });
    }

    private void Screen(Action<DeviceScreens> show) => Post(() => OnMain(() =>
    {
        if (DeviceScreens.Instance is { } screens) show(screens);
    }));

    private static void OnMain(Action call) => MainThread.Call(call);

    private void Post(Action work) => _worker.Post(work);

    private sealed record LoadedPage(ExitPageDocument? Document, string? Problem, string CallbackObject);
}
