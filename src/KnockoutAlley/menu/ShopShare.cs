namespace KnockoutAlley.Menu;

/// <summary>
/// The share behind jacket 1's share-to-unlock button. The pop-up asks; whatever makes the share reports
/// its result through <see cref="Finished"/>, and only a share asked for the jacket unlocks it.
/// </summary>
public static class ShopShare
{
    /// <summary>The share pop-up's message until the remote configuration gives one.</summary>
    public const string Message = "Share Knockout Alley with your friends to unlock the street jacket for free.";

    /// <summary>The share-to-unlock button: the share pop-up opens, and a share made from it counts for the jacket.</summary>
    public static void Ask(MenuUnlockElementCheck shop)
    {
        shop.shareForJacket = true;
        shop.AsksharePopUp();
    }

    /// <summary>The share's result. A share for the jacket that went through confirms the unlock; any result ends the wait.</summary>
    public static void Finished(MenuUnlockElementCheck shop, bool shared)
    {
        bool forJacket = shop.shareForJacket;
        shop.shareForJacket = false;
        if (shared && forJacket) shop.CheckFConnect();
    }
}
