/*
 * Holds the widget references that the rest of the class fills in and switches on or off; the
 * single widgets may be null, and the code using them checks for that.
 */
namespace KnockoutAlley.Platform;

/// <summary>The screens' widgets, set by <see cref="DeviceScreensBuilder"/>.</summary>
public sealed partial class DeviceScreens
{
    public SceneObject? blocker;

    public SceneObject? toast;
    public Text? toastText;

    public SceneObject? spinner;
    public Text? spinnerTitle, spinnerMessage;
    public Image? spinnerRing;

    public SceneObject? dialog;
    public Text? dialogTitle, dialogMessage, dialogYesCaption, dialogNoCaption, dialogFieldText;
    public Button? dialogYes, dialogNo;
    public SceneObject? dialogField;

    public SceneObject? webView;
    public Text? webViewTitle, webViewMessage;
    /// <summary>
    /// ShowWebView walks these and uses the same index into webViewCaptions, so there must be at
    /// least as many captions.
    /// </summary>
    public Button[] webViewButtons = [];
    public Text[] webViewCaptions = [];

    public SceneObject? shareSheet;
    public Text? shareTitle, shareText, shareNote, shareCloseCaption;
    public Button? sharePost, shareClose;

    public SceneObject? storePage;
    public Text? storeTitle, storeDetail;
    public Button? storeClose;
}
