namespace KnockoutAlley.Platform;

/// <summary>
/// What the device bridge asks of the rest of the services layer: the network state, the configuration
/// (exit page, promo code, share texts), the services record and the coordinator's prompts, each read
/// from the component that owns it; the bridge's tests hand in their own values. Before the
/// configuration is read there is no promo code and the share texts are empty. An exit page the
/// configuration leaves empty is the backend's "exitpage/landscape" or "exitpage/portrait".
/// </summary>
[NotRolledBack]
public class DeviceBridgeServices
{
    public const string PromoSuccessMessage = "Promo Code Applied Successfully..!";

    private bool _promoApplied, _rated;

    private static GameData? Record => GameDataHandler.Instance?.GameData;

    private static BaseData? Base => ServerDataHandler.Instance?.BaseData;

    /// <summary>Whether the network answers, as the coordinator's probe found it; without a coordinator, no.</summary>
    public virtual bool isInternetAvailable(World world) => PluginManager.Instance?.isInternetAvailable ?? false;

    public virtual bool isPotraitGame => PluginManager.Instance?.isPotraitGame ?? false;

    /// <summary>The exit page's address for the screen's shape; empty when there is neither a configured one nor a backend.</summary>
    public virtual string ExitPageLink(World world, bool portrait)
    {
        var page = ServerDataHandler.Instance?.CommonData?.ExitPage;
        var configured = portrait ? page?.Portrait_Link : page?.Landscape_Link;
        if (!string.IsNullOrEmpty(configured)) return configured;
        return world.Platform.BackendAddress is { } backend ? new Uri(backend, portrait ? "exitpage/portrait" : "exitpage/landscape").AbsoluteUri : "";
    }

    /// <summary>The configured promo code and what it pays; null before the configuration is there.</summary>
    public virtual (string PromoCode, int PromoCoins)? Promo => Base?.Promo is { } promo ? (promo.PromoCode, promo.PromoCoins) : null;

    public virtual string FacebookShare => Base?.Share.FacebookShare ?? "";
    public virtual string TwitterShare => Base?.Share.TwitterShare ?? "";
    public virtual string WhatsAppShare => Base?.Share.WhatsAppShare ?? "";

    /// <summary>The services record's flags; without a record (a scene entered directly) they hold for the run.</summary>
    public virtual bool isPromoCodeApplied
    {
        get => Record?.isPromoCodeApplied ?? _promoApplied;
        set
        {
            if (Record is { } record) record.isPromoCodeApplied = value;
            else _promoApplied = value;
        }
    }

    public virtual bool isRated
    {
        get => Record?.isRated ?? _rated;
        set
        {
            if (Record is { } record) record.isRated = value;
            else _rated = value;
        }
    }

    /// <summary>Writes the services record to its local file, when there is one.</summary>
    public virtual void SaveServicesRecord(World world)
    {
        if (GameDataHandler.Instance is { } handler) handler.SetLocalData(GameConstants_Korvel.LocalGameDataPath, handler.GameData);
    }

    /// <summary>Opens this game's store page, through the coordinator when there is one.</summary>
    public virtual void RateUS(World world)
    {
        if (PluginManager.Instance is { } coordinator) coordinator.RateUS();
        else world.Platform.Addresses.OpenAddress(StoreLinks.AppPage(world.Platform.Device.PackageId));
    }

    /// <summary>The player left the update dialog without updating.</summary>
    public virtual void OnUpdateVersionCancel(World world) => PluginManager.Instance?.OnUpdateVersionCancel();

    /// <summary>The accepted code's gift, paid by the coordinator; without one the player is only told.</summary>
    public virtual void OnPromoCodeSuccess(World world, int gift)
    {
        if (PluginManager.Instance is { } coordinator) coordinator.OnPromoCodeSuccess(gift);
        else Toast.Show(world, PromoSuccessMessage);
    }
}
