namespace KnockoutAlley.Services;

/// <summary>Toasts, the spinner, the native share, rate and promo prompts, and the store pages, for any screen.</summary>
public sealed partial class PluginManager
{
    public const string RatePrompt = "Please Rate this game";
    public const string PromoSuccessMessage = DeviceBridgeServices.PromoSuccessMessage;

    private static KorvelLibHandler_Korvel? Bridge => KorvelLibHandler_Korvel.Instance;
    private static BaseData? Configuration => ServerDataHandler.Instance?.BaseData;

    public void ShowToast(string msg) => Toast.Show(World, msg);

    public void ShowLoading() => Bridge?.ShowLoading();

    public void DismissLoading() => Bridge?.DismissLoading();

    public void NativeShare(NativeShare nativeShare) => Bridge?.NativeSharing(nativeShare);

    /// <summary>The native share question; its "Share" shares the store link through the system chooser.</summary>
    public void ShowSharePopUp()
    {
        if (Configuration is { } data) Bridge?.ShowAlertDialog(PromptMessage.ForDisplay(data.SharePopUp.message), "Share", "Cancel", NativeDialogType.SHAREPOPUP);
    }

    public void ShowSharePopUp(int levelNumber)
    {
        if (SharePopUpDue(levelNumber)) ShowSharePopUp();
    }

    /// <summary>The native rate question; its "Rate US" opens the store page and ends the prompt for good.</summary>
    public void ShowRatePopUp()
    {
        if (Configuration != null) Bridge?.ShowAlertDialog(RatePrompt, "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
    }

    public void ShowRatePopUp(int levelNumber)
    {
        if (RatePopUpDue(levelNumber)) ShowRatePopUp();
    }

    /// <summary>Whether the rate prompt follows this level.</summary>
    public bool RatePopUpDue(int level) => PromptLevels.RateDue(Configuration, GameDataHandler.Instance?.GameData, level);

    /// <summary>Whether the share prompt follows this level.</summary>
    public bool SharePopUpDue(int level) => PromptLevels.ShareDue(Configuration, level);

    /// <summary>The promo-code dialog; the bridge checks the typed code when it comes back.</summary>
    public void ShowPromoPage(string msg, string yesButtonName, string noButtonName)
        => Bridge?.ShowAlertPromoCode(msg, yesButtonName, noButtonName, NativeDialogType.PROMOPAGE);

    /// <summary>The accepted code's coins go to the wallet; the toasts already say the code worked, so the coins are not toasted again.</summary>
    public void OnPromoCodeSuccess(int gift)
    {
        ShowToast(PromoSuccessMessage);
        BridgeManager_Korvel.Instance?.AddCoins(gift, showToast: false);
    }

    /// <summary>This game's store page.</summary>
    public void RateUS() => World.Platform.Addresses.OpenAddress(StoreLinks.AppPage(World.Platform.Device.PackageId));

    /// <summary>The more-games target: a game's store page when it is a package id (it has a "."), else a publisher's page.</summary>
    public void MoreGames()
    {
        var value = ServerDataHandler.Instance?.CommonData?.MoreGames ?? "";
        World.Platform.Addresses.OpenAddress(value.Contains('.') ? StoreLinks.AppPage(value) : StoreLinks.PublisherPage(value));
    }
}
