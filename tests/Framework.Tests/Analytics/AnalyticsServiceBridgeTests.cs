/*
 * Tests the bridge that passes analytics events on to a platform service, using a recording
 * service and fake remote settings put into its static fields. Events take two routes: straight
 * through AnalyticsServiceBridge.Log, to check names, parameters and failures, or through the hub
 * and scene loads after Subscribe. Screen views are also sampled: a remote factor decides by a
 * random draw whether this run sends them, and collectScreenView holds the result. Other events
 * ignore that flag.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;
using Vorn.AnalyticsLog;
using Vorn.SceneManagement;

namespace Framework.Tests.Analytics;

public class AnalyticsServiceBridgeTests : FrameworkTest
{
    /// <summary>
    /// The first letter is the Cyrillic U+0421, which looks like a Latin C. It is written as an
    /// escape to keep the difference visible; typed in Latin, the bridge would not find the value
    /// and would use its default factor.
    /// </summary>
    private const string Key = "\u0421uttingScreenViewEvent";

    private readonly RecordingAnalyticsService service = new();
    private readonly FakeRemoteSettings remote = new();

    public AnalyticsServiceBridgeTests()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // The bridge is static, so each test has to install its own doubles before it logs or
        // subscribes.
        AnalyticsServiceBridge.service = service;
        AnalyticsServiceBridge.remoteSettings = remote;
        // A fixed seed makes the sampling draws repeatable, so the range check on the one-in-ten
        // factor cannot pass or fail by luck.
        GameRandom.Seed(42);
    }

    private static Dictionary<string, object> Fields(params (string Key, object Value)[] fields) =>
        fields.ToDictionary(f => f.Key, f => f.Value);

    private int RunsThatCollect(int runs)
    {
        var collecting = 0;
        for (var i = 0; i < runs; i++)
        {
            // Each refresh draws anew, so one turn of the loop stands for one run of the app.
            AnalyticsServiceBridge.RefreshCollectScreenViewEvent();
            if (AnalyticsServiceBridge.collectScreenView)
                collecting++;
        }

        return collecting;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-5)]
    public void With_a_factor_of_1_or_less_every_run_sends_screen_views(int factor)
    {
        // Zero and negative factors must behave like 1, without a failing draw or a run that
        // collects nothing.
        remote.Values[Key] = factor;

        Assert.Equal(500, RunsThatCollect(500));
    }

    [Fact]
    public void With_a_factor_of_10_about_one_run_in_ten_sends_screen_views()
    {
        remote.Values[Key] = 10;

        // One in ten of 4000 is 400; the bounds allow 20 percent either way.
        Assert.InRange(RunsThatCollect(4000), 320, 480);
    }

    [Fact]
    public void Without_the_remote_value_the_default_factor_counts_and_the_key_starts_with_a_cyrillic_letter()
    {
        // Under the Latin spelling a factor of 1 would make all 200 runs collect. Zero runs show
        // that this entry is ignored and the default factor is used.
        remote.Values["CuttingScreenViewEvent"] = 1;
        AnalyticsServiceBridge.screenViewReduceFactor = int.MaxValue;
        Assert.Equal(0, RunsThatCollect(200));

        AnalyticsServiceBridge.screenViewReduceFactor = 1;
        Assert.Equal(200, RunsThatCollect(200));
    }

    [Fact]
    public void Subscribing_logs_once_listens_once_and_redraws_on_every_remote_update()
    {
        // With so large a factor the draw practically cannot hit, so the flag is predictably false
        // after subscribing. The later factor of 1 makes it surely true, which proves that the
        // update caused a new draw.
        remote.Values[Key] = int.MaxValue;
        AnalyticsServiceBridge.Subscribe();
        AnalyticsServiceBridge.Subscribe();
        Assert.False(AnalyticsServiceBridge.collectScreenView);
        Assert.Equal(1, remote.Subscribers);
        Assert.Contains(Logged, e => e.Type == LogType.Info && e.Message == "AnalyticsServiceBridge initialised");

        remote.Values[Key] = 1;
        remote.RaiseUpdated();
        Assert.True(AnalyticsServiceBridge.collectScreenView);

        AnalyticsManager.Log("Custom", "x");
        // A second handler from the repeated Subscribe would have sent this event twice.
        Assert.Single(service.Sent);
    }

    [Fact]
    public void Events_without_fields_go_without_parameters_and_long_names_are_cut_to_40()
    {
        AnalyticsServiceBridge.Log("Promo", null);
        AnalyticsServiceBridge.Log(new string('n', 45), []);

        // Null and an empty dictionary both reach the service as null parameters, not as an empty
        // list.
        Assert.Equal([("Promo", null), (new string('n', 40), null)], service.Sent);
    }

    [Fact]
    public void Fields_become_parameters_in_their_order()
    {
        AnalyticsServiceBridge.Log("Custom", Fields(("b", 1), ("a", "x"), ("c", 2.5f)));

        var parameters = Assert.Single(service.Sent).Parameters!;
        Assert.Equal(["b", "a", "c"], parameters.Select(p => p.Name));
    }

    /// <summary>
    /// Whole numbers widen to long, floats to double, and null counts as the integer 0. Other
    /// values become text, trimmed first and cut to 100 afterwards: the last row has 3 spaces and
    /// 120 letters and must keep 100 letters, where cutting first would leave 97.
    /// </summary>
    public static TheoryData<object?, object> Parameters => new()
    {
        { 3, 3L },
        { 3L, 3L },
        { null, 0L },
        { 12.5f, 12.5 },
        { 2.25, 2.25 },
        { true, "True" },
        { "  padded ", "padded" },
        { new string('t', 150), new string('t', 100) },
        { "   " + new string('t', 120), new string('t', 100) },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void Each_value_becomes_an_integer_a_double_or_a_cut_text(object? value, object expected)
    {
        var parameter = AnalyticsServiceBridge.GetParameter(new KeyValuePair<string, object>("field", value!));

        Assert.Equal("field", parameter.Name);
        Assert.Equal(expected, parameter.Value);
        // Checks the runtime type as well, so that an int 3 has to arrive as a long.
        Assert.IsType(expected.GetType(), parameter.Value);
    }

    [Fact]
    public void A_long_beyond_32_bits_fails_the_event_which_is_logged_and_not_sent()
    {
        // 1L << 40 is 1099511627776, far above the int limit of 2147483647. The overflow drops the
        // whole event, not only the field, and reaches the caller as a log entry instead of an
        // exception.
        AnalyticsServiceBridge.Log("Custom", Fields(("big", 1L << 40)));

        Assert.Empty(service.Sent);
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.StartsWith("CatchedException: AnalyticsServiceBridge Custom OverflowException", report.Message);
    }

    [Fact]
    public void A_screen_view_uses_the_services_names_with_the_class_first_then_the_other_fields()
    {
        // "message" stands second here but supplies name_of_screen, directly after the fixed class
        // parameter; the remaining fields keep their own order.
        AnalyticsServiceBridge.Log("LogScreen", Fields(("mode", 2), ("message", "Map"), ("level", "easy")));

        var (name, parameters) = Assert.Single(service.Sent);
        Assert.Equal("view_of_screen", name);
        Assert.Equal(
            ["class_of_screen=game.scene", "name_of_screen=Map", "mode=2", "level=easy"],
            parameters!.Select(p => p.ToString()));
    }

    [Fact]
    public void A_sampled_out_run_sends_no_screen_views_but_still_sends_events()
    {
        AnalyticsServiceBridge.collectScreenView = false;

        AnalyticsServiceBridge.Log("LogScreen", Fields(("message", "Map")));
        AnalyticsServiceBridge.Log("Custom", Fields(("message", "Load Carousel")));

        Assert.Equal(["Custom"], service.Sent.Select(e => e.Name));
    }

    [Fact]
    public void A_screen_view_without_a_name_and_a_failing_service_are_logged_and_send_nothing()
    {
        // A screen view takes its name from "message". Without that field the lookup throws, and
        // the bridge catches and logs it just as it does a failure of the service.
        AnalyticsServiceBridge.Log("LogScreen", Fields(("screen", "Map")));
        service.Failure = new InvalidOperationException("offline");
        AnalyticsServiceBridge.Log("Custom", null);

        Assert.Empty(service.Sent);
        Assert.Equal(2, Problems.Count());
        Assert.StartsWith("CatchedException: AnalyticsServiceBridge LogScreen KeyNotFoundException", Problems.First().Message);
    }

    [Fact]
    public void On_a_phone_both_subscribers_receive_the_screen_views_and_on_the_desktop_neither_does()
    {
        var engine = new RecordingEngineAnalytics();
        EngineAnalyticsLog.service = engine;
        Host.Registry.Add("Map", 3, _ => { });
        remote.Values[Key] = 1;
        EngineAnalyticsLog.Subscrbe();
        AnalyticsServiceBridge.Subscribe();

        SceneDirector.LoadScene("Map");
        // Both logs are subscribed by now, so the platform has to be checked for each event and
        // not only on subscribing. The scene load and the custom event that follow must reach
        // neither.
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;
        SceneDirector.LoadScene("Map");
        AnalyticsManager.LogEvent("Custom", "a:1");

        Assert.Equal("view_of_screen", Assert.Single(service.Sent).Name);
        var (name, parameters) = Assert.Single(engine.Sent);
        Assert.Equal("LogScreen", name);
        Assert.Equal("Map", parameters!["screen"]);
    }

    [Fact]
    public void At_start_up_the_engine_log_listens_before_the_first_scene_and_the_bridge_after_it()
    {
        var engine = new RecordingEngineAnalytics();
        EngineAnalyticsLog.service = engine;
        remote.Values[Key] = 1;
        Host.Registry.Add(new InitSceneRecipe()).Add("Map", 3, _ => { });

        // No test code subscribes here; start-up over the analytics assembly has to do it. The
        // engine log records InitScene and Map, the bridge only Map, which shows the order in
        // which the two begin to listen.
        Host.Start(InitSceneRecipe.SceneName, typeof(AnalyticsManager).Assembly);
        SceneDirector.LoadScene("Map");

        Assert.Equal([("LogScreen", "InitScene"), ("LogScreen", "Map")], engine.Sent.Select(e => (e.Name, (string)e.Parameters!["screen"])));
        Assert.Equal(["name_of_screen=Map"], service.Sent.SelectMany(e => e.Parameters!).Where(p => p.Name == "name_of_screen").Select(p => p.ToString()));
    }
}
