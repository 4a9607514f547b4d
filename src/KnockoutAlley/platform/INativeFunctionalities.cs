namespace KnockoutAlley.Platform;

/// <summary>
/// The maker's device plugin as the game calls it: the instance methods, by the plugin's own names and
/// argument orders. Answers come later, on the plugin's thread, as messages by name ("AlertCallback",
/// "PromoCallback", "WebViewCallback", "OnShareAppNotFound", each with one string) to the object named in
/// <see cref="Initilize"/>.
/// </summary>
[NotRolledBack]
public interface INativeFunctionalities
{
    void Initilize(string objectName);
    void createNotificationChannel(string channelName, string channelDescription, string channelId);
    void showMessage(string message);
    void showLoading(string title, string message);
    void dismissLoading();
    void showAlertDialog(string title, string message, string positiveLabel, string negativeLabel, bool needTextField);

    /// <summary>Loads the page into a hidden web view; its buttons answer the object named here.</summary>
    void showWebView(string pageUrl, string objectName);

    /// <summary>Shows the loaded web view.</summary>
    void showWebView();

    void hideWebView();
    void nativeShare(string appPackage, string text);
    void nativeIntentShare(string text);
    bool isAppInstalled(string packageId);
    void SetNotification(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon, string packageId, string channelId);
    void CancelNotification(int id);

    /// <summary>A system property of the device, such as "os.arch"; null when it has none.</summary>
    string? getProperty(string key);
}
