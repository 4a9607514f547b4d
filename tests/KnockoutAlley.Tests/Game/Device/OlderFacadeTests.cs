/*
 * Drives the older KorvelLibHandler facade on the fixture's world and checks that its alerts and
 * shares end in the same plugin, screens and toasts that the bridge uses.
 */
namespace KnockoutAlley.Tests.Game.Device;

/// <summary>The older facade reaches the same plugin, screens and answers as the bridge.</summary>
[Collection(GameCollection.Name)]
public class OlderFacadeTests
{
    private static KorvelLibHandler Facade(DeviceFixture device)
    {
        var facade = device.World.CreateObject("OlderFacade").AddComponent<KorvelLibHandler>();
        device.World.Tick();
        Assert.Same(facade, KorvelLibHandler.Instance);
        // Sharing one plugin is what lets a dialog opened by the facade be answered through the
        // bridge.
        Assert.Same(device.Plugin, facade.nativeFunctionalities);
        return facade;
    }

    [Fact]
    public void Its_alert_answers_the_bridge_and_its_app_shares_find_a_missing_app()
    {
        using var device = new DeviceFixture();
        var facade = Facade(device);
        // With only WhatsApp installed, the Facebook share ends in a toast and the WhatsApp share
        // opens its sheet.
        DevicePluginSettings.InstalledApps = [SharePackages.WhatsApp];

        facade.ShowAlert("Knockout Alley", "Do you want to exit?", "Yes", "No", false);
        device.Settle();
        // ShowAlert takes no dialog type, so the test sets it on the bridge before the tap;
        // otherwise Yes would not be read as a wish to exit.
        device.Bridge.nativeDialogType = NativeDialogType.EXITPAGE;
        device.Tap("DeviceDialogYes");
        Assert.True(device.World.QuitRequested);

        facade.FBShare("Knockout Alley", "Come and fight");
        facade.WhatsAppShare("Knockout Alley", "Come and fight");
        device.Settle();
        Assert.Equal(["Facebook App Not Installed"], device.Toasts);
        Assert.Equal("Share to WhatsApp", device.Screens.shareTitle!.Content);
        Assert.False(facade.IsGameInstalled(SharePackages.Twitter));
    }
}
