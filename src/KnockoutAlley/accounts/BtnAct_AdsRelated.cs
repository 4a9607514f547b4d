/*
 * Handles the menu's small buttons, mostly by forwarding to the PluginManager coordinator. When no
 * coordinator exists, those calls do nothing, yet the handlers that write a log line still write
 * it. Call_Like goes straight to the platform's address opener instead and so works without a
 * coordinator.
 */
namespace KnockoutAlley.Accounts;

/// <summary>Small button actions of the menu: shares, more games, the maker's Facebook page, achievements and the leaderboard.</summary>
public sealed class BtnAct_AdsRelated : Component
{
    public static BtnAct_AdsRelated? myScript;

    protected override void Awake()
    {
        myScript = this;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so an instance that woke later stays
        // published when an older one is destroyed.
        if (myScript == this) myScript = null;
    }

    public void Call_Share()
    {
        PluginManager.Instance?.NativeShare(NativeShare.FACEBOOK);
        World.Log.Info("Share Here");
    }

    public void Call_MoreGames()
    {
        PluginManager.Instance?.MoreGames();
        World.Log.Info("MG Here");
    }

    public void Call_Like()
    {
        World.Platform.Addresses.OpenAddress(SocialKitSettings.FacebookPage);
        World.Log.Info("Like Here");
    }

    public void Call_FbShare()
    {
        PluginManager.Instance?.NativeShare(NativeShare.FACEBOOK);
        World.Log.Info("Fb Share Here");
    }

    /// <summary>
    /// Shares exactly as Call_FbShare does, log line included.
    /// </summary>
    public void Call_FactShare() => Call_FbShare();

    public void Call_FBWithOutId() => PluginManager.Instance?.NativeShare(NativeShare.FACEBOOK);

    public void Call_Feedback() => World.Log.Info("Feed Back Here");

    public void Call_Ach() => PluginManager.Instance?.ShowAcheivments();

    public void Call_Lb() => PluginManager.Instance?.ShowLeaderboard();

    public void Authenticate()
    {
    }

    public void Call_Promo()
    {
    }

    public void ShareDone()
    {
    }
}
