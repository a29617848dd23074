/*
 * Checks how a set of network interfaces is reduced to one reachability value, and how a simulated
 * value overrides it. Classify is fed tuples parsed from short texts, so the table does not depend
 * on the machine's own adapters.
 */
using System.Net.NetworkInformation;
using Engine.Core;
using Engine.Net;
using Engine.Tests.Support;

namespace Engine.Tests.Net;

public class NetworkTests : EngineTest
{
    public static TheoryData<string, NetworkReachability> Links => new()
    {
        { "", NetworkReachability.NotReachable },
        { "Loopback+", NetworkReachability.NotReachable },
        { "Ethernet-", NetworkReachability.NotReachable },
        { "Ethernet0", NetworkReachability.NotReachable },
        { "Ethernet+", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "Wireless80211+", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "Wwanpp+", NetworkReachability.ReachableViaCarrierDataNetwork },
        { "Wwanpp+ Ethernet+", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "Ppp+ Ethernet-", NetworkReachability.ReachableViaCarrierDataNetwork },
        { "Tunnel+", NetworkReachability.NotReachable },
    };

    /// <summary>Each link is a type, then '+' (up with an address), '-' (down) or '0' (up without an address).</summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void Interfaces_give_the_reachability(string links, NetworkReachability expected)
    {
        // The last character gives both flags: '+' yields (true, true), '0' yields (true, false)
        // and '-' yields (false, false). An empty text yields no interfaces, because empty entries
        // are removed.
        var parsed = links.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(l =>
            (Enum.Parse<NetworkInterfaceType>(l[..^1]), l[^1] != '-', l[^1] == '+'));
        Assert.Equal(expected, Network.Classify(parsed));
    }

    [Fact]
    public void A_simulated_value_wins_until_the_world_is_reset()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        Assert.False(Network.IsReachable);
        Network.Simulated = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Network.Reachability);
        WorldState.Reset();
        Assert.Null(Network.Simulated);
        // With the simulated value gone, the answer depends on the machine running the test, so
        // only its being a defined value can be checked.
        Assert.True(Enum.IsDefined(Network.Reachability));
    }
}
