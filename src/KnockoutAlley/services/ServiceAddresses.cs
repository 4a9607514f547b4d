namespace KnockoutAlley.Services;

/// <summary>
/// The addresses start-up asks: each comes from the backend's base address unless the settings name it.
/// Without a backend an address not named is empty, and a request for it fails at once.
/// </summary>
public static class ServiceAddresses
{
    public const string ProbePath = "health";
    public const string TimePath = "time";
    public const string CommonDataPath = "configuration/common";
    public const string BaseDataPath = "configuration/base";

    /// <summary>Set from the settings; empty leaves the address to the backend.</summary>
    public static string ProbeUrl = "";
    public static string CommonDataUrl = "";
    public static string BaseDataUrl = "";
    public static string TrackServer = "";
    public static string RoomsUrl = "";

    public static string Probe(World world) => Pick(ProbeUrl, world, ProbePath);
    public static string Time(World world) => Pick(GameConstants_Korvel.DATE_TIME_URL, world, TimePath);
    public static string CommonData(World world) => Pick(CommonDataUrl, world, CommonDataPath);
    public static string BaseData(World world) => Pick(BaseDataUrl, world, BaseDataPath);

    /// <summary>The ad networks' fill endpoint for one network and kind ("interstitial" or "rewarded").</summary>
    public static string AdFill(World world, string network, string kind) => Pick("", world, $"ads/{network}/{kind}");

    /// <summary>The install counter's server, without a closing slash: the counter's path is appended to it.</summary>
    public static string Tracking(World world) => Pick(TrackServer, world, "").TrimEnd('/');

    /// <summary>The room codes' endpoint, to which a code's path is appended.</summary>
    public static string Rooms(World world) => Pick(RoomsUrl, world, "rooms");

    public static void Reset() => ProbeUrl = CommonDataUrl = BaseDataUrl = TrackServer = RoomsUrl = "";

    private static string Pick(string named, World world, string path)
    {
        if (named.Length > 0) return named;
        return world.Platform.BackendAddress is Uri backend ? new Uri(backend, path).ToString() : "";
    }
}
