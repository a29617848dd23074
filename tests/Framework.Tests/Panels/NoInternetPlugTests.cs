/*
 * Checks that the offline cover follows the simulated network state. MakePlug builds the plug with
 * its cover hidden, and the tests then move time past the one-second check.
 */
using Engine.Core;
using Engine.Net;
using Vorn.Utility;

namespace Framework.Tests.Panels;

public class NoInternetPlugTests : PanelTest
{
    private static NoInternetPlug MakePlug(bool forBundlesOnly)
    {
        var root = new SceneObject("Plug");
        // Kept off until the cover and the bundle flag are set, because the plug makes its first
        // check on activation.
        root.SetActive(false);
        var plug = root.AddComponent<NoInternetPlug>();
        plug.plug = new SceneObject("Cover", root.Transform);
        plug.plug.SetActive(false);
        plug.forAssetBundlesOnly = forBundlesOnly;
        root.SetActive(true);
        return plug;
    }

    [Fact]
    public void The_cover_shows_exactly_while_offline_checked_once_a_second()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        var plug = MakePlug(false);
        // No frame has run yet, so the cover must come from activation itself.
        Assert.True(plug.plug!.ActiveSelf);

        Network.Simulated = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Half a second is too early for the next check. The further 0.6 brings the total to 1.1
        // seconds, past it.
        Host.StepSeconds(0.5f);
        Assert.True(plug.plug.ActiveSelf);
        Host.StepSeconds(0.6f);
        Assert.False(plug.plug.ActiveSelf);
    }

    [Fact]
    public void A_plug_for_content_bundles_stays_idle_while_bundles_are_off()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        var plug = MakePlug(true);
        // Long enough for a periodic check to have shown the cover, had one been running.
        Host.StepSeconds(1.5f);

        Assert.False(plug.plug!.ActiveSelf);
    }
}
