/*
 * Covers sharing through the bridge: a missing app gives a toast, an installed one opens a sheet,
 * and being offline stops the share before either. DevicePluginSettings.InstalledApps is the
 * plugin's list of apps on the device, so a test sets it after building the fixture and before
 * sharing. Settle then waits for the plugin's answer to reach the screens or the log.
 */
namespace KnockoutAlley.Tests.Game.Device;

[Collection(GameCollection.Name)]
public class ShareTests
{
    [Theory]
    [InlineData(NativeShare.FACEBOOK, "Facebook App Not Installed")]
    [InlineData(NativeShare.TWITTER, "Twitter App Not Installed")]
    [InlineData(NativeShare.WHATSAPP, "WhatsApp  Not Installed")]
    [InlineData(NativeShare.INSTAGRAM, "Instagram App Not Installed")]
    public void A_share_to_a_missing_app_says_which_is_missing(NativeShare target, string toast)
    {
        using var device = new DeviceFixture();
        DevicePluginSettings.InstalledApps = [];

        device.Bridge.NativeSharing(target);
        device.Settle();

        // The toast is compared exactly, down to the double space in the WhatsApp text.
        Assert.Equal([toast], device.Toasts);
        Assert.False(device.Screens.ShareSheetShown);
    }

    [Fact]
    public void A_share_to_an_installed_app_opens_its_sheet_with_the_configured_text()
    {
        using var device = new DeviceFixture();
        DevicePluginSettings.InstalledApps = [SharePackages.Instagram];

        device.Bridge.NativeSharing(NativeShare.INSTAGRAM);
        device.Settle();

        Assert.True(device.Screens.ShareSheetShown);
        Assert.Equal("Share to Instagram", device.Screens.shareTitle!.Content);
        // The text is the services' FacebookShare string, used here although the target is
        // Instagram.
        Assert.Equal("Fight with me in Knockout Alley!", device.Screens.shareText!.Content);
        device.Tap("DeviceSharePost");
        Assert.False(device.Screens.ShareSheetShown);
        Assert.Empty(device.Toasts);
    }

    [Fact]
    public void An_unknown_missing_package_answers_no_toast()
    {
        using var device = new DeviceFixture();
        // The callback is called directly because NativeSharing takes a fixed set of targets and
        // cannot name a foreign package. A package it does not recognise is passed over in
        // silence.
        device.Bridge.OnShareAppNotFound("com.example.other");
        device.Settle();
        Assert.Empty(device.Toasts);
    }

    [Fact]
    public void Offline_no_share_starts()
    {
        using var device = new DeviceFixture();
        device.Services.Online = false;

        device.Bridge.NativeSharing(NativeShare.COMMON);
        device.Settle();

        Assert.Equal(["Internet Not Available"], device.Toasts);
        // An offline share must not leave its text on the clipboard either.
        Assert.Equal("", device.World.Platform.Clipboard.GetText());
        Assert.False(device.Screens.ShareSheetShown);
    }

    [Fact]
    public void The_installed_apps_setting_takes_package_ids_only()
    {
        using var device = new DeviceFixture();
        using var good = System.Text.Json.JsonDocument.Parse("""["com.whatsapp"]""");
        DevicePluginSettings.Apply(good.RootElement);
        // The bridge answers from the list just applied: the listed package is installed and an
        // unlisted one is not.
        Assert.True(device.Bridge.IsGameAlreadyInstalled("com.whatsapp"));
        Assert.False(device.Bridge.IsGameAlreadyInstalled("com.facebook.katana"));

        using var bad = System.Text.Json.JsonDocument.Parse("""["com.whatsapp", "not a package"]""");
        // One malformed entry rejects the setting even though the other is valid, and the message
        // quotes the entry to correct.
        var error = Assert.Throws<HostingException>(() => DevicePluginSettings.Apply(bad.RootElement));
        Assert.Contains("not a package", error.Message);
    }
}
