/*
 * Tests the local versions of analytics, remote settings and the movie player. Analytics events go
 * to an in-memory list and the log, remote settings answer with the caller's defaults and announce
 * a single update once the host steps, and a movie ends at once with a log line. The services keep
 * static state, which WorldState.Reset clears.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class ServicesTests : EngineTest
{
    /// <summary>
    /// Each row gives the value, the expected kind and the stored form. An int is widened to long
    /// and a float to double (12.5 survives that exactly), while a bool becomes text and null
    /// becomes empty text.
    /// </summary>
    public static TheoryData<object?, AnalyticsValueKind, object> Values => new()
    {
        { "Map", AnalyticsValueKind.Text, "Map" },
        { 3, AnalyticsValueKind.Integer, 3L },
        { 5_000_000_000L, AnalyticsValueKind.Integer, 5_000_000_000L },
        { 12.5f, AnalyticsValueKind.Number, 12.5 },
        { 0.1, AnalyticsValueKind.Number, 0.1 },
        { true, AnalyticsValueKind.Text, "True" },
        { null, AnalyticsValueKind.Text, "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Custom_event_values_keep_their_kind(object? value, AnalyticsValueKind kind, object expected)
    {
        AnalyticsService.CustomEvent("Custom", [new("message", value)]);
        var parameter = Assert.Single(AnalyticsService.Events).Find("message");
        Assert.Equal(kind, parameter?.Kind);
        Assert.Equal(expected, parameter?.Value);
    }

    [Fact]
    public void Events_and_screen_views_reach_the_local_sink_and_the_log()
    {
        AnalyticsService.LogEvent("StartApplication");
        AnalyticsService.LogEvent(AnalyticsService.ScreenViewEvent,
            AnalyticsParameter.Of(AnalyticsService.ScreenClassParameter, "game.scene"),
            AnalyticsParameter.Of(AnalyticsService.ScreenNameParameter, "Map"),
            AnalyticsParameter.Of("level", 3L));
        Assert.Equal(["StartApplication", "screen_view"], AnalyticsService.Events.Select(e => e.Name));
        Assert.Equal("Map", AnalyticsService.Events[1].Find("screen_name")?.Text);
        // The log line gives the event name, then the parameters as name=value in the order they
        // were passed.
        Assert.Contains(Logged, e => e.Message == "Analytics | screen_view screen_class=game.scene, screen_name=Map, level=3");
        Assert.Throws<ArgumentException>(() => AnalyticsService.LogEvent(""));
    }

    [Fact]
    public void The_sink_keeps_only_the_latest_events_and_a_reset_clears_it_and_the_switches()
    {
        // Five events too many push out e0 to e4, so the oldest one left is e5.
        for (var i = 0; i < AnalyticsService.MaximumKept + 5; i++)
            AnalyticsService.LogEvent("e" + i);
        Assert.Equal(AnalyticsService.MaximumKept, AnalyticsService.Events.Count);
        Assert.Equal("e5", AnalyticsService.Events[0].Name);

        // Both switches are moved away from their defaults, so the checks after the reset prove
        // something.
        AnalyticsService.LimitUserTracking = true;
        AnalyticsService.DeviceStatisticsEnabled = false;
        WorldState.Reset();
        Assert.Empty(AnalyticsService.Events);
        Assert.False(AnalyticsService.LimitUserTracking);
        Assert.True(AnalyticsService.DeviceStatisticsEnabled);
    }

    [Fact]
    public void Remote_settings_answer_defaults_and_announce_one_update_after_start()
    {
        Assert.Equal(10, RemoteSettings.GetInt("СuttingScreenViewEvent", 10));
        Assert.Equal("x", RemoteSettings.GetString("k", "x"));
        Assert.True(RemoteSettings.GetBool("k", true));
        Assert.False(RemoteSettings.HasKey("k"));
        var heard = 0;
        RemoteSettings.Updated += () => heard++;
        // The failing listener sits between two good ones: both of those must still run, giving 2,
        // and the exception must end up as one logged problem.
        RemoteSettings.Updated += () => throw new InvalidOperationException("a failing listener");
        RemoteSettings.Updated += () => heard++;
        Assert.False(RemoteSettings.IsUpdated);

        // The update is announced by the first step, not on subscribing, which gives listeners
        // time to register.
        Host.Step();
        Assert.True(RemoteSettings.IsUpdated);
        Assert.Equal(2, heard);
        Assert.Single(Problems);
        Host.Step(5);
        Assert.Equal(2, heard);

        // A listener added after the update is not called for it, so late subscribers have to look
        // at IsUpdated.
        RemoteSettings.Updated += () => heard++;
        Host.Step();
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_movie_ends_at_once_with_one_line()
    {
        Assert.False(MoviePlayer.PlayFullScreen("splash.mp4", Color.White));
        Assert.Contains("splash.mp4", Assert.Single(Logged).Message);
        // An empty name is also answered false but logs nothing, so the line from the first call
        // remains the only one.
        Assert.False(MoviePlayer.PlayFullScreen(string.Empty, Color.White));
        Assert.Single(Logged);
    }
}
