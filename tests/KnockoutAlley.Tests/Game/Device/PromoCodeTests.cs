/*
 * Tests a promo code from the dialog's text field to its toast, gift and used flag. Enter opens
 * the dialog, types a code and confirms it; the answer is then read from the toasts in the log,
 * the gifts TestBridgeServices records and isPromoCodeApplied. The accepted code and its 250 coins
 * come from the fixture's PromoOffer.
 */
namespace KnockoutAlley.Tests.Game.Device;

/// <summary>The promo code typed into the dialog's text field, answered through PromoCallback.</summary>
[Collection(GameCollection.Name)]
public class PromoCodeTests
{
    private static void Enter(DeviceFixture device, string code)
    {
        device.Bridge.ShowAlertPromoCode("Enter your promo code", "Apply", "Cancel", NativeDialogType.PROMOPAGE);
        device.Settle();
        Assert.True(device.Screens.dialogField!.ActiveSelf);
        device.Type(code);
        // Enter confirms the dialog, and Press settles afterwards, so the answer has arrived when
        // this helper returns.
        device.Press(Key.Enter);
        Assert.False(device.Screens.DialogShown);
    }

    [Fact]
    public void A_code_in_other_letter_case_is_accepted_once_and_then_refused()
    {
        using var device = new DeviceFixture();

        Enter(device, "kOaLLEY");
        // One success raises the toast twice but pays one gift, so payouts are counted in Gifts
        // and not by toasts.
        Assert.Equal(["Promo Code Applied Successfully..!", "Promo Code Applied Successfully..!"], device.Toasts);
        Assert.Equal([250], device.Services.Gifts);
        Assert.True(device.Services.isPromoCodeApplied);

        Enter(device, "KoAlley");
        // Toasts reads the whole log, which still holds the first code's messages, so only the
        // last one is compared.
        Assert.Equal("Promo Code is valid for one time..!", device.Toasts.Last());
        Assert.Equal([250], device.Services.Gifts);
    }

    [Fact]
    public void The_code_once_used_is_kept_in_the_services_record_file()
    {
        using var folder = new TempFolder();
        using (var device = new DeviceFixture(dataFolder: folder.Root, withRecord: true))
        {
            Enter(device, "KoAlley");
            Assert.True(GameDataHandler.Instance!.GameData!.isPromoCodeApplied);
            // TestBridgeServices only counts save requests, so the first run ends with a proper
            // quit before the folder is opened again.
            device.World.NotifyQuit();
        }

        using var next = new DeviceFixture(dataFolder: folder.Root, withRecord: true);
        Enter(next, "KoAlley");
        // The new run has never accepted a code, so this refusal can only come from the record in
        // the folder.
        Assert.Equal(["Promo Code is valid for one time..!"], next.Toasts);
    }

    [Theory]
    [InlineData("KoAlle", true, "Invalid PromoCode")]
    [InlineData("KoAlley ", true, "Invalid PromoCode")]
    [InlineData("KoAlley", false, "Internet Not available")]
    public void A_wrong_code_or_no_network_pays_nothing(string code, bool online, string toast)
    {
        using var device = new DeviceFixture();
        device.Services.Online = online;

        Enter(device, code);

        // Comparison ignores case but nothing else: a missing letter or a trailing space makes the
        // code invalid. Offline, even the right code gets the network toast instead.
        Assert.Equal([toast], device.Toasts);
        Assert.Empty(device.Services.Gifts);
        Assert.False(device.Services.isPromoCodeApplied);
    }

    [Fact]
    public void Backspace_takes_back_a_typo_and_cancel_sends_no_code()
    {
        using var device = new DeviceFixture();
        device.Bridge.ShowAlertPromoCode("Enter your promo code", "Apply", "Cancel", NativeDialogType.PROMOPAGE);
        device.Settle();
        device.Type("KoAlleyx");
        device.Press(Key.Backspace);
        Assert.Equal("KoAlley", device.Screens.TypedText);

        device.Tap("DeviceDialogNo");

        // An empty log shows that cancelling submits nothing; a submitted code would have raised a
        // toast either way.
        Assert.Empty(device.Toasts);
        Assert.False(device.Services.isPromoCodeApplied);
    }

    [Fact]
    public void Before_the_configuration_is_there_every_code_is_invalid()
    {
        using var device = new DeviceFixture();
        // Without an offer there is nothing to compare with, so even the usual code must be
        // refused and not cause a failure.
        device.Services.PromoOffer = null;

        Enter(device, "KoAlley");

        Assert.Equal(["Invalid PromoCode"], device.Toasts);
    }
}
