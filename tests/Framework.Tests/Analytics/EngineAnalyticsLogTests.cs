/*
 * Tests the log that forwards hub events to the engine's own analytics, with a recording service
 * in its static field. Some tests subscribe and raise events through AnalyticsManager, which
 * covers the wiring, the iOS privacy settings and the start-up switch. The others call
 * EngineAnalyticsLog.Log directly to check how names and values are converted and how failures are
 * reported.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.AnalyticsLog;

namespace Framework.Tests.Analytics;

public class EngineAnalyticsLogTests : FrameworkTest
{
    private readonly RecordingEngineAnalytics service = new();

    public EngineAnalyticsLogTests()
    {
        // Android is the neutral start: events are forwarded, but no privacy setting is touched.
        // The iOS test overrides it before subscribing.
        AppInfo.Platform = RuntimePlatform.Android;
        EngineAnalyticsLog.service = service;
    }

    [Fact]
    public void Subscribing_twice_forwards_each_event_once()
    {
        EngineAnalyticsLog.Subscrbe();
        EngineAnalyticsLog.Subscrbe();

        AnalyticsManager.Log("Custom", "Load Carousel");

        var (name, parameters) = Assert.Single(service.Sent);
        Assert.Equal("Custom", name);
        Assert.Equal("Load Carousel", parameters!["message"]);
        // The recorder also notes privacy calls; none may happen outside iOS.
        Assert.Empty(service.Settings);
    }

    [Fact]
    public void On_iOS_tracking_is_limited_and_device_statistics_are_off()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;

        EngineAnalyticsLog.Subscrbe();

        Assert.Equal(["limit tracking True", "device stats False"], service.Settings);
    }

    [Fact]
    public void With_start_up_switched_off_it_stays_unsubscribed()
    {
        AwakeStatic.enabled = false;

        // The exception leaves Subscrbe before the handler is attached, so the event raised next
        // finds no listener.
        Assert.Throws<AwakeStatic.SkipAwakeStatic>(EngineAnalyticsLog.Subscrbe);
        AnalyticsManager.Log("Custom", "x");

        Assert.Empty(service.Sent);
    }

    [Fact]
    public void Events_without_fields_go_without_parameters()
    {
        EngineAnalyticsLog.Log("StartApplication", null);
        EngineAnalyticsLog.Log("Promo", []);

        Assert.Equal([("StartApplication", null), ("Promo", null)], service.Sent);
    }

    [Fact]
    public void A_screen_view_goes_with_the_single_parameter_screen()
    {
        // The value of "message" is sent under the key "screen", and further fields such as
        // "extra" are dropped.
        EngineAnalyticsLog.Log("LogScreen", new Dictionary<string, object> { ["message"] = "Map", ["extra"] = 1 });

        var parameters = Assert.Single(service.Sent).Parameters!;
        Assert.Equal(["screen"], parameters.Keys);
        Assert.Equal("Map", parameters["screen"]);
    }

    [Fact]
    public void Texts_ints_and_floats_pass_as_they_are_and_other_values_as_invariant_text()
    {
        var culture = CultureInfo.CurrentCulture;
        // Russian culture would write 2.25 as "2,25", so the expected "2.25" proves invariant
        // formatting. The double is turned into text although the float passes unchanged.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            EngineAnalyticsLog.Log("Custom", new Dictionary<string, object>
            {
                ["text"] = "easy",
                ["whole"] = 3,
                ["real"] = 12.5f,
                ["wide"] = 2.25,
                ["flag"] = true,
            });
        }
        finally
        {
            // Put back in a finally block so that an exception from the log call cannot leave the
            // thread in Russian.
            CultureInfo.CurrentCulture = culture;
        }

        var parameters = Assert.Single(service.Sent).Parameters!;
        Assert.Equal("easy", parameters["text"]);
        Assert.Equal(3, parameters["whole"]);
        Assert.Equal(12.5f, parameters["real"]);
        Assert.Equal("2.25", parameters["wide"]);
        Assert.Equal("True", parameters["flag"]);
    }

    [Fact]
    public void Failures_are_logged_in_the_analytics_category_and_nothing_is_sent()
    {
        // "screen" is the outgoing key, not the one that is read, so this call fails for want of
        // "message". The second call fails inside the service, and both must be reported with the
        // same prefix.
        EngineAnalyticsLog.Log("LogScreen", new Dictionary<string, object> { ["screen"] = "Map" });
        service.Failure = new InvalidOperationException("service down");
        EngineAnalyticsLog.Log("Custom", null);

        Assert.Empty(service.Sent);
        var reports = Problems.ToList();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.StartsWith("CatchedException: Vorn Analytics ► EngineAnalyticsService.CustomEvent ", r.Message));
        Assert.EndsWith("InvalidOperationException - service down", reports[1].Message);
        Assert.Equal(LogType.Exception, reports[0].Type);
    }
}
