namespace KnockoutAlley.Services.Ads;

/// <summary>
/// The adapter of each network of a preference list, as the configuration numbers them. Adapters enter
/// when enabled and leave when disabled, so a list may name a network whose adapter is not there.
/// </summary>
public static class AdNetworks
{
    private static readonly IAdNetworkAdapter?[] Adapters = new IAdNetworkAdapter?[(int)ADS.APPLOVIN + 1];

    /// <summary>Whether the entry names one of the six networks (and not the maker's own ads or a state value).</summary>
    public static bool IsNetwork(ADS entry) => entry is >= ADS.UNITY and <= ADS.APPLOVIN;

    /// <summary>The live adapter of that network, or null when it names none or its adapter is not there.</summary>
    public static IAdNetworkAdapter? Adapter(ADS entry) => IsNetwork(entry) ? Volatile.Read(ref Adapters[(int)entry]) : null;

    public static void Register(ADS network, IAdNetworkAdapter adapter)
    {
        if (IsNetwork(network)) Interlocked.CompareExchange(ref Adapters[(int)network], adapter, null);
    }

    public static void Unregister(ADS network, IAdNetworkAdapter adapter)
    {
        if (IsNetwork(network)) Interlocked.CompareExchange(ref Adapters[(int)network], null, adapter);
    }

    /// <summary>A fresh process has no adapters.</summary>
    public static void Forget() => Array.Clear(Adapters);
}
