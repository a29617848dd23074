/*
 * Drives the network wait by hand, calling MoveNext directly so that the effect of each step on
 * the WarningPanel can be checked. True from MoveNext means the wait goes on, false means it is
 * over. The tests set the simulated reachability and the Wi-Fi only flag before the first step,
 * then change the network, press a panel button or flip a callback to see how the wait ends.
 */
using Engine.Net;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Panels;

public class WaitAllowInternetTests : PanelTest
{
    /// <summary>A wait on mobile data kept to Wi-Fi, stepped until its advice shows.</summary>
    private static (WaitAllowInternet Wait, WarningPanel Panel) AdviseWiFi()
    {
        Network.Simulated = NetworkReachability.ReachableViaCarrierDataNetwork;
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        var wait = new WaitAllowInternet(null, null);
        // The first step shows no panel and the second one does, so both must run before the
        // current panel is read.
        wait.MoveNext();
        wait.MoveNext();
        return (wait, WarningPanel.Instance!);
    }

    [Fact]
    public void Offline_the_first_step_shows_nothing_the_second_shows_the_wait_and_the_network_coming_back_ends_it_at_once()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        var wait = NetworkReachabilityHandler.WaitAllowLoading();

        Assert.True(wait.MoveNext());
        Assert.False(WarningPanel.IsShown);
        Assert.True(wait.MoveNext());
        var panel = WarningPanel.Instance!;
        Assert.Equal("Waiting for network connection", panel.Text);
        Assert.True(panel.endless_process_enabled);
        // A further step while still offline must keep the same panel and not open another over
        // it.
        Assert.True(wait.MoveNext());
        Assert.Same(panel, WarningPanel.Instance);

        Network.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.False(wait.MoveNext());
        Assert.True(panel.disposed);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    public void A_usable_network_ends_the_wait_on_its_first_step(NetworkReachability reachability, bool wifiOnly)
    {
        Network.Simulated = reachability;
        NetworkReachabilityHandler.isUseWiFiOnly = wifiOnly;

        // The two rows cover both ways to pass: a local network is enough even with the Wi-Fi only
        // flag on, and mobile data is enough once the flag is off.
        Assert.False(NetworkReachabilityHandler.WaitAllowLoading().MoveNext());
        Assert.False(WarningPanel.IsShown);
    }

    [Fact]
    public void On_mobile_data_kept_to_wifi_the_advice_shows_in_russian_and_cancelling_ends_the_wait_on_the_next_step()
    {
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.Russian);
        var (wait, panel) = AdviseWiFi();
        Assert.Equal("Рекомендуется использовать только сеть WiFi", panel.Text);
        Assert.Equal("Использовать WiFi сеть", panel.toggle_text!.Text);
        Assert.True(panel.TryGetToggleValue(out var on) && on);

        panel.cancel_button!.OnClick.Invoke();

        // Cancelling clears the flag, so mobile data now counts as usable and the next step ends
        // the wait.
        Assert.False(NetworkReachabilityHandler.isUseWiFiOnly);
        Assert.True(panel.disposed);
        Assert.False(wait.MoveNext());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Accepting_keeps_to_wifi_as_the_toggle_says(bool toggleOn, bool waitsOn)
    {
        var (wait, panel) = AdviseWiFi();
        panel.toggle!.IsOn = toggleOn;

        panel.accept_button!.OnClick.Invoke();

        Assert.True(panel.disposed);
        // The network is still mobile data here, so the toggle decides: left on, the wait goes on
        // without showing the advice again in this step; turned off, the wait ends.
        Assert.Equal(waitsOn, wait.MoveNext());
        Assert.False(WarningPanel.IsShown);
    }

    [Fact]
    public void The_two_questions_stop_the_wait_or_keep_it_silent()
    {
        Network.Simulated = NetworkReachability.NotReachable;
        var keepWaiting = true;
        var wait = NetworkReachabilityHandler.WaitAllowLoading(() => keepWaiting, () => false);

        // Three steps go past the second one, where the panel would otherwise appear, so the false
        // from the second callback is what keeps it hidden.
        for (var step = 0; step < 3; step++)
            Assert.True(wait.MoveNext());
        Assert.False(WarningPanel.IsShown);

        keepWaiting = false;
        Assert.False(wait.MoveNext());
    }
}
