using Engine.Platform;
using Engine.Platform.Android;
using Framework.Tests.Support;
using Vorn;
using Vorn.AnalyticsLog;
using Vorn.Localization;

namespace Framework.Tests.Analytics;

/// <summary>Without any wiring by the app, the hub and the language choice reach the platform layer's services.</summary>
public class PlatformWiringTests : FrameworkTest
{
    [Fact]
    public void On_a_phone_an_event_reaches_the_platform_analytics_sink_through_the_bridge()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AnalyticsServiceBridge.Subscribe();
        // The event list is static and may hold entries from other tests, so only those added
        // after this count are examined.
        var before = AnalyticsService.Events.Count;

        AnalyticsManager.Log("Custom", "message", "Load Carousel");

        var sent = AnalyticsService.Events.Skip(before).Single(e => e.Name == "Custom");
        Assert.Contains(sent.Parameters, p => p.Name == "message" && p.Text == "Load Carousel");
    }

    [Fact]
    public void An_android_device_the_platform_cannot_name_asks_the_default_locale()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Unknown";
        AndroidBridge.StandIn<LocaleStandIn>(LocaleStandIn.Name)!.DefaultLanguage = "Kazakh";

        Assert.Equal(Languages.Language.Kazakh, Languages.GetOSLanguage());
    }
}
