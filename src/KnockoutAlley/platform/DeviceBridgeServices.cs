namespace KnockoutAlley.Platform;

/// <summary>
/// What the device bridge asks of the rest of the services layer: the network state, the configuration
/// (exit page, promo code, share texts), the services record and the coordinator's prompts. Each member
/// answers as the coordinator does; the bridge's tests hand in their own values. Until the configuration
/// is read these are the offline answers: no promo code, empty share texts, and the exit page at the
/// backend's "exitpage/landscape" or "exitpage/portrait" (none without a backend).
/// </summary>
public class DeviceBridgeServices
{
    public const string PromoSuccessMessage = "Promo Code Applied Successfully..!";

    private bool _promoApplied, _rated;

    private static GameData? Record => GameDataHandler.Instance?.GameData;

    /// <summary>Whether the network answers, as the coordinator's probe found it.</summary>
    public virtual bool isInternetAvailable(World world) => world.Platform.Device.Reachability != NetworkReachability.NotReachable;

    public virtual bool isPotraitGame => false;

    /// <summary>The exit page's address for the screen's shape; empty when none is configured.</summary>
    public virtual string ExitPageLink(World world, bool portrait)
        => world.Platform.BackendAddress is { } backend ? new Uri(backend, portrait ? "exitpage/portrait" : "exitpage/landscape").AbsoluteUri : "";

    /// <summary>The configured promo code and what it pays; null before the configuration is there.</summary>
    public virtual (string PromoCode, int PromoCoins)? Promo => null;

    public virtual string FacebookShare => "";
    public virtual string TwitterShare => "";
    public virtual string WhatsAppShare => "";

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

    /// <summary>Opens this game's store page.</summary>
    public virtual void RateUS(World world) => world.Platform.Addresses.OpenAddress(StoreLinks.AppPage(world.Platform.Device.PackageId));

    /// <summary>The player left the update dialog without updating.</summary>
    public virtual void OnUpdateVersionCancel(World world) { }

    public virtual void OnPromoCodeSuccess(World world, int gift) => Toast.Show(world, PromoSuccessMessage);
}
