/*
 * Declares one-way calls for messages, text shares, loading and alert dialogs, a web view and
 * notifications, where only isAppInstalled returns a value and no method names an object to
 * receive answers.
 */
namespace KnockoutAlley.Platform;

/// <summary>The plugin's older static calls, which only the older facade uses.</summary>
[NotRolledBack]
public interface INativeFunctionalitiesClass
{
    void showMessage(string message);
    void shareText(string gameName, string description);
    void shareTextFB(string gameName, string description);
    void shareTextWA(string gameName, string description);
    void shareTextTwitter(string gameName, string description);
    bool isAppInstalled(string packageId);
    void showLoading(string title, string message);
    void dismissLoading();
    void showWebView();
    void hideWebView();
    void showGplus();
    void hideGplus();
    void showAlertDialog(string title, string message, string positiveLabel, string negativeLabel, bool needTextField);
    /// <summary>
    /// Takes no channel id, unlike the method of this name in INativeFunctionalities;
    /// CancelNotification takes the same id.
    /// </summary>
    void SetNotification(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon, string packageId);
    void CancelNotification(int id);
}
