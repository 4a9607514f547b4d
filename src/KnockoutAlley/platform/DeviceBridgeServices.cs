namespace KnockoutAlley.Platform;

/// <summary>
/// What the device bridge asks of the rest of the services layer: the network state, the configuration
/// (exit page, promo code, share texts), the services record and the coordinator's prompts. Each member
/// answers as the coordinator does; the bridge's tests hand in their own values. Until the configuration
/// and the services record load, these are the offline answers: no promo code, empty share texts, and a
/// record kept in memory.
/// </summary>
public class DeviceBridgeServices
{
    public const string PromoSuccessMessage = "Promo Code Applied Successfully..!";

    /// <summary>Whether the network answers, as the coordinator's probe found it.</summary>
    public virtual bool isInternetAvailable(World world) => world.Platform.Device.Reachability != NetworkReachability.NotReachable;

    public virtual bool isPotraitGame => false;

    /// <summary>The exit page's address for the screen's shape; empty when none is configured.</summary>
    public virtual string ExitPageLink(bool portrait) => "";

    /// <summary>The configured promo code and what it pays; null before the configuration is there.</summary>
    public virtual (string PromoCode, int PromoCoins)? Promo => null;

    public virtual string FacebookShare => "";
    public virtual string TwitterShare => "";
    public virtual string WhatsAppShare => "";

    /// <summary>The services record's flags.</summary>
    public virtual bool isPromoCodeApplied { get; set; }
    public virtual bool isRated { get; set; }

    /// <summary>Writes the services record to its local file.</summary>
    public virtual void SaveServicesRecord(World world) => world.Log.Info("Local Data:::: no services record to save yet.");

    /// <summary>Opens this game's store page.</summary>
    public virtual void RateUS(World world) => world.Platform.Addresses.OpenAddress(StoreLinks.AppPage(world.Platform.Device.PackageId));

    /// <summary>The player left the update dialog without updating.</summary>
    public virtual void OnUpdateVersionCancel(World world) { }

    public virtual void OnPromoCodeSuccess(World world, int gift) => Toast.Show(world, PromoSuccessMessage);
}
