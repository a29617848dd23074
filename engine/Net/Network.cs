/*
 * Answers reachability queries from a cached measurement unless Simulated overrides it. The first
 * measured query subscribes to address changes, reads the interfaces and reduces them to one value
 * through Classify. A change event only clears the cache, so the next query does the measuring.
 * Gate guards the cached value and the subscription flag, since change events can arrive on
 * another thread.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Engine.Core;

namespace Engine.Net;

/// <summary>
/// Reachability from the machine's network interfaces: a mobile-data link counts as carrier data, any other
/// working link with an address as the local network. The answer is kept until the system reports an address
/// change, so asking every frame costs nothing. Tests simulate a value.
/// </summary>
public static class Network
{
    private static readonly object Gate = new();
    private static NetworkReachability? measured;
    private static bool watching;

    /// <summary>
    /// A world reset drops the simulated value but keeps the measured one.
    /// </summary>
    static Network() => WorldState.Resetting += () => Simulated = null;

    /// <summary>When set, answered instead of the measured value.</summary>
    public static NetworkReachability? Simulated { get; set; }

    public static NetworkReachability Reachability => Simulated ?? Measured();

    public static bool IsReachable => Reachability != NetworkReachability.NotReachable;

    internal static NetworkReachability Classify(IEnumerable<(NetworkInterfaceType Type, bool Up, bool HasAddress)> links)
    {
        var best = NetworkReachability.NotReachable;
        foreach (var (type, up, hasAddress) in links)
        {
            if (!up || !hasAddress || type is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
            {
                // Carrier data is only a provisional answer, because a later link may outrank it:
                // a Ppp link followed by an Ethernet link, both up with addresses, gives the local
                // network.
                if (best == NetworkReachability.NotReachable)
                    best = NetworkReachability.ReachableViaCarrierDataNetwork;
                continue;
            }

            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        return best;
    }

    private static NetworkReachability Measured()
    {
        lock (Gate)
        {
            if (measured is { } known)
                return known;
            // Subscribing comes before measuring: a change reported meanwhile waits for Gate and
            // then clears the value just stored, so a stale answer is not kept.
            Watch();
            measured = Measure();
            return measured.Value;
        }
    }

    private static NetworkReachability Measure()
    {
        try
        {
            var links = new List<(NetworkInterfaceType, bool, bool)>();
            foreach (var link in NetworkInterface.GetAllNetworkInterfaces())
                links.Add((link.NetworkInterfaceType, link.OperationalStatus == OperationalStatus.Up, HasRoutableAddress(link)));
            return Classify(links);
        }
        catch (Exception e)
        {
            Log.Warning("Network | the network interfaces could not be read, so the network counts as unreachable: " + e.Message);
            // The caller caches this answer like any other, until the next address change.
            return NetworkReachability.NotReachable;
        }
    }

    private static bool HasRoutableAddress(NetworkInterface link)
    {
        foreach (var unicast in link.GetIPProperties().UnicastAddresses)
        {
            var address = unicast.Address;
            if (System.Net.IPAddress.IsLoopback(address))
                continue;
            if (address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal)
                continue;
            // A machine assigns itself a 169.254.x.x address when no DHCP server answers, so it is
            // no sign of a working network.
            if (address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..])
                continue;
            return true;
        }

        return false;
    }

    private static void Watch()
    {
        if (watching)
            return;
        // Set before subscribing, so a failed attempt is logged once and not repeated on later
        // measurements.
        watching = true;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) =>
            {
                lock (Gate)
                    measured = null;
            };
        }
        catch (Exception e)
        {
            Log.Warning("Network | address changes cannot be watched; reachability is read once: " + e.Message);
        }
    }
}
