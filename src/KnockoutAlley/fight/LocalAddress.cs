using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace KnockoutAlley.Fight;

/// <summary>The address another device on the same network reaches this one by, for the host to read out.</summary>
public static class LocalAddress
{
    public static string Find()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus != OperationalStatus.Up || network.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var unicast in network.GetIPProperties().UnicastAddresses)
                    if (unicast.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(unicast.Address))
                        return unicast.Address.ToString();
            }
        }
        catch (NetworkInformationException)
        {
            // No list of interfaces: this device is reached on itself alone.
        }
        return IPAddress.Loopback.ToString();
    }
}
