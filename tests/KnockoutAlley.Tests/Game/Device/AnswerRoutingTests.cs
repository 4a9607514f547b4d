/*
 * Drives the device screens as a player would, with taps and Escape, and checks where each answer
 * ends up: a quit request, an opened address, the clipboard, or the counters and flags of the
 * services. The DeviceFixture ties together the world, the bridge that receives the answers, the
 * screens and the services. A page or dialog is opened through the bridge or the services and
 * given time to settle before it is tapped. Some tests skip the screens and call the bridge or the
 * world directly.
 */
namespace KnockoutAlley.Tests.Game.Device;

[Collection(GameCollection.Name)]
public class AnswerRoutingTests
{
    // The exit page's buttons, pressed as the player would.
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(1, false, null)]
    [InlineData(2, false, "market://details?id=" + DeviceFixture.PackageId)]
    [InlineData(3, false, "market://details?id=com.other.game")]
    public void Each_exit_page_button_answers_its_value(int button, bool quits, string? opened)
    {
        using var device = new DeviceFixture();
        device.Bridge.LoadWebView();
        device.Settle();
        // The page is loaded beforehand and comes up on Escape, so LoadWebView and Settle have to
        // come first.
        device.Press(Key.Escape);

        device.Tap("DeviceWebViewButton" + button);

        Assert.Equal(quits, device.World.QuitRequested);
        // Saving belongs to quitting: the three other buttons must leave the record unsaved.
        Assert.Equal(quits ? 1 : 0, device.Services.Saves);
        Assert.Equal(opened == null ? [] : new[] { opened }, device.World.Platform.Addresses.Opened);
        Assert.Equal(opened != null, device.Screens.StorePageShown);
        if (button == 1) Assert.False(device.Screens.WebViewShown);
    }

    /// <summary>
    /// The first case starts with a well-formed package id but carries an extra query part, so a
    /// check of the beginning alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("com.knockoutalley.game&q=x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_web_view_answer_that_is_no_package_id_opens_nothing(string action)
    {
        using var device = new DeviceFixture();

        // The callback is called directly, because the exit page has no button that gives such
        // answers.
        device.Bridge.WebViewCallback(action);

        Assert.Empty(device.World.Platform.Addresses.Opened);
        Assert.False(device.World.QuitRequested);
    }

    [Fact]
    public void The_store_page_names_this_game_and_closes_with_escape()
    {
        using var device = new DeviceFixture();
        device.Services.RateUS(device.World);
        device.Settle();
        Assert.True(device.Screens.StorePageShown);
        Assert.Equal("Knockout Alley", device.Screens.storeTitle!.Content);

        device.Press(Key.Escape);

        Assert.False(device.Screens.StorePageShown);
        // The bridge keeps its own flag beside the screen's state, and both must be down after
        // Escape.
        Assert.False(device.Bridge.isWebViewShown);
    }

    /// <summary>
    /// The same answer means different things by kind: "yes" opens the store page for a rating or
    /// an update, but only the rating sets isRated. "Yes" on an update counts no cancel at this
    /// point; "no" counts one at once.
    /// </summary>
    [Theory]
    [InlineData(NativeDialogType.RATEPOPUP, "yes", "market://details?id=" + DeviceFixture.PackageId, true, 0)]
    [InlineData(NativeDialogType.RATEPOPUP, "no", null, false, 0)]
    [InlineData(NativeDialogType.UPDATEPOPUP, "yes", "market://details?id=" + DeviceFixture.PackageId, false, 0)]
    [InlineData(NativeDialogType.UPDATEPOPUP, "no", null, false, 1)]
    [InlineData(NativeDialogType.PROMOPAGE, "yes", null, false, 0)]
    [InlineData(NativeDialogType.EXITPAGE, "no", null, false, 0)]
    public void A_dialog_answer_goes_where_its_kind_says(NativeDialogType kind, string answer, string? opened, bool rated, int updateCancels)
    {
        using var device = new DeviceFixture();
        device.Bridge.ShowAlertDialog("Question", "Yes", "No", kind);
        device.Settle();

        device.Tap(answer == "yes" ? "DeviceDialogYes" : "DeviceDialogNo");

        Assert.Equal(opened == null ? [] : new[] { opened }, device.World.Platform.Addresses.Opened);
        Assert.Equal(rated, device.Services.isRated);
        Assert.Equal(updateCancels, device.Services.UpdateCancels);
        Assert.False(device.World.QuitRequested);
        // Cancelling the update also clears the kind, so that a later return to the game finds no
        // update to cancel.
        if (updateCancels > 0) Assert.Equal(NativeDialogType.NONE, device.Bridge.nativeDialogType);
    }

    /// <summary>
    /// After "yes" the update stays pending while the player is at the store. The first return
    /// counts as a cancel and resets the kind to NONE, so the second return adds nothing and the
    /// count stays at 1.
    /// </summary>
    [Fact]
    public void Coming_back_from_the_update_dialogs_store_page_cancels_the_update_once()
    {
        using var device = new DeviceFixture();
        device.Bridge.ShowAlertDialog("A new version is out", "Update", "Later", NativeDialogType.UPDATEPOPUP);
        device.Settle();
        device.Tap("DeviceDialogYes");

        device.World.NotifyPause(true);
        device.World.NotifyPause(false);
        device.World.NotifyPause(false);

        Assert.Equal(1, device.Services.UpdateCancels);
        Assert.Equal(NativeDialogType.NONE, device.Bridge.nativeDialogType);
    }

    /// <summary>
    /// Sharing uses the https address of the store page, which works in any browser, where the
    /// rating and update dialogs open a market address.
    /// </summary>
    [Fact]
    public void The_share_dialogs_yes_shares_the_store_link_through_the_chooser()
    {
        using var device = new DeviceFixture();
        device.Bridge.ShowAlertDialog("Tell your friends", "Share", "Cancel", NativeDialogType.SHAREPOPUP);
        device.Settle();

        device.Tap("DeviceDialogYes");

        Assert.Equal("https://play.google.com/store/apps/details?id=" + DeviceFixture.PackageId, device.World.Platform.Clipboard.GetText());
        Assert.True(device.Screens.ShareSheetShown);
        Assert.Equal("Link copied to the clipboard", device.Screens.shareNote!.Content);
    }

    /// <summary>
    /// NotifyQuit alone must trigger the save, without the exit page being involved.
    /// </summary>
    [Fact]
    public void Quitting_saves_the_services_record()
    {
        using var device = new DeviceFixture();
        device.World.NotifyQuit();
        Assert.Equal(1, device.Services.Saves);
    }

    /// <summary>
    /// X64 and X86 both come out as "X86", but Arm64 gives "AAR" and not "ARM", so code that looks
    /// for ARM devices has to test for both.
    /// </summary>
    [Theory]
    [InlineData(System.Runtime.InteropServices.Architecture.X64, "X86")]
    [InlineData(System.Runtime.InteropServices.Architecture.X86, "X86")]
    [InlineData(System.Runtime.InteropServices.Architecture.Arm, "ARM")]
    [InlineData(System.Runtime.InteropServices.Architecture.Arm64, "AAR")]
    public void The_processor_family_is_the_first_three_letters_of_os_arch(System.Runtime.InteropServices.Architecture architecture, string family)
    {
        using var device = new DeviceFixture();
        // Replacing the plugin lets one machine try every architecture in the table, whatever
        // processor runs the test.
        device.Bridge.nativeFunctionalities = new ArchOnly(DesktopDevicePlugin.OsArch(architecture));
        Assert.Equal(family, device.Bridge.GetArchitecture());
    }

    /// <summary>
    /// Answers the os.arch key and gives null for any other; the remaining calls do nothing. The
    /// family can therefore come only from the text passed in.
    /// </summary>
    private sealed class ArchOnly(string arch) : INativeFunctionalities
    {
        public string? getProperty(string key) => key == "os.arch" ? arch : null;
        public void Initilize(string objectName) { }
        public void createNotificationChannel(string channelName, string channelDescription, string channelId) { }
        public void showMessage(string message) { }
        public void showLoading(string title, string message) { }
        public void dismissLoading() { }
        public void showAlertDialog(string title, string message, string positiveLabel, string negativeLabel, bool needTextField) { }
        public void showWebView(string pageUrl, string objectName) { }
        public void showWebView() { }
        public void hideWebView() { }
        public void nativeShare(string appPackage, string text) { }
        public void nativeIntentShare(string text) { }
        public bool isAppInstalled(string packageId) => false;
        public void SetNotification(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon, string packageId, string channelId) { }
        public void CancelNotification(int id) { }
    }
}
