using System.Net.NetworkInformation;

namespace KnockoutAlley.Runtime.Platform;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the machine and the product that the game may show or act on.</summary>
public sealed class DeviceInfo
{
    // Looking at the interfaces reads system files; a few seconds old is fresh enough for a menu.
    private const long ReachabilityRefreshMilliseconds = 5000;

    private readonly NetworkReachability? _reachabilityOverride;
    private NetworkReachability _detected;
    private long _detectedAt = long.MinValue;

    internal DeviceInfo(WorldOptions options)
    {
        ProductName = options.ProductName;
        Version = options.Version;
        PackageId = options.PackageId;
        SystemLanguage = options.SystemLanguage ?? Platform.SystemLanguage.FromEnvironment();
        _reachabilityOverride = options.NetworkReachability;
    }

    public string ProductName { get; }
    public string Version { get; }
    public string PackageId { get; }

    /// <summary>The English name of the player's language, such as "German"; "Unknown" when it has none in the table.</summary>
    public string SystemLanguage { get; }

    public NetworkReachability Reachability
    {
        get
        {
            if (_reachabilityOverride is NetworkReachability fixedValue) return fixedValue;
            long now = Environment.TickCount64;
            // The first read always looks: now - long.MinValue would overflow and never look at all.
            if (_detectedAt == long.MinValue || now - _detectedAt >= ReachabilityRefreshMilliseconds)
            {
                _detected = DetectReachability();
                _detectedAt = now;
            }
            return _detected;
        }
    }

    private static NetworkReachability DetectReachability()
    {
        try
        {
            var best = NetworkReachability.NotReachable;
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus != OperationalStatus.Up || network.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                if (network.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                    best = NetworkReachability.ReachableViaCarrierDataNetwork;
                else
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return best;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
