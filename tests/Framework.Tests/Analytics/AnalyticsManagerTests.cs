/*
 * Checks the analytics hub: what reaches its subscribers, in which form, and what is held back or
 * logged instead. Events come from direct Log calls, from parsed messages, from events built field
 * by field, and from scene changes, which the hub turns into screen views. Each test subscribes
 * Record, acts, and reads the received list; refusals and caught exceptions show up in Problems.
 * The platform is set to a mobile one at the start, since on desktops nothing is sent.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Framework.Tests.Support;
using Morvek.Analytics;
using Vorn;

namespace Framework.Tests.Analytics;

public class AnalyticsManagerTests : FrameworkTest
{
    private readonly List<(string Name, Dictionary<string, object>? Fields)> received = [];

    public AnalyticsManagerTests()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // The scenes are empty; they exist so that LoadScene has names to switch between.
        foreach (var name in new[] { "None", "Map", "Playground" })
            Host.Registry.Add(name, -1, _ => { });
        Host.Start();
    }

    private void Record(string name, Dictionary<string, object>? fields) => received.Add((name, fields));

    /// <summary>
    /// Left to each test because the order of subscribing matters: the failing-subscriber test
    /// needs Record to come second.
    /// </summary>
    private void Subscribe() => AnalyticsManager.OnLogEvent += Record;

    /// <summary>
    /// Gives null when the event has no fields, no message field, or a message that is not a
    /// string. An index beyond the received events throws.
    /// </summary>
    private string? MessageOf(int index) => received[index].Fields?["message"] as string;

    /// <summary>
    /// Tests both sides of each limit: 1 and 40 pass, 0 and 41 do not. A refused name sends nothing
    /// and logs one error, and the call does not throw.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(1, true)]
    [InlineData(41, false)]
    [InlineData(0, false)]
    public void Event_names_are_1_to_40_characters(int length, bool sent)
    {
        Subscribe();

        AnalyticsManager.Log(new string('e', length), "x");

        Assert.Equal(sent ? 1 : 0, received.Count);
        if (sent)
        {
            Assert.Empty(Problems);
            return;
        }

        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Error, report.Type);
        Assert.Equal("Vorn Analytics ► Invalid parameter name: Param names can be 1..40 characters long!", report.Message);
    }

    [Fact]
    public void A_field_key_with_a_blank_is_sent_on_a_phone()
    {
        Subscribe();

        AnalyticsManager.Log("Custom", "odd key", 1);

        // The value arrives as the number 1, not as text.
        Assert.Equal(1, Assert.Single(received).Fields!["odd key"]);
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxDesktop)]
    [InlineData(RuntimePlatform.WindowsDesktop)]
    [InlineData(RuntimePlatform.MacDesktop)]
    public void Off_mobile_platforms_nothing_reaches_the_subscribers(RuntimePlatform platform)
    {
        AppInfo.Platform = platform;
        Subscribe();

        AnalyticsManager.Log("Custom", "Load Carousel");
        AnalyticsManager.LogEvent("Custom", "a:1");
        SceneDirector.LoadScene("Map");

        Assert.Empty(received);
        // Staying silent on a desktop is normal, so it is not logged as a problem either.
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_forms_of_Log_build_their_fields()
    {
        Subscribe();

        // A single text becomes the message field, and an empty one gives no fields at all. Two
        // texts make a field with its own name. LogEvent parses its text instead: "level:3" turns
        // into the field level with the number 3, and null gives no fields.
        AnalyticsManager.Log(AnalyticsEvents.Custom, "Restart Map");
        AnalyticsManager.Log("Promo", string.Empty);
        AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, "asset_bundle", "Change server");
        AnalyticsManager.LogEvent(AnalyticsEvents.LevelComplete, "level:3");
        AnalyticsManager.LogEvent("Notification", null);
        AnalyticsManager.LogStartApplication();

        Assert.Equal(["Custom", "Promo", "DownloadFromServer", "LevelComplete", "Notification", "StartApplication"], received.Select(e => e.Name));
        Assert.Equal("Restart Map", MessageOf(0));
        Assert.Null(received[1].Fields);
        Assert.Equal("Change server", received[2].Fields!["asset_bundle"]);
        Assert.Equal(3, received[3].Fields!["level"]);
        Assert.Null(received[4].Fields);
        Assert.Null(received[5].Fields);
    }

    [Fact]
    public void A_message_the_parser_refuses_sends_nothing_and_is_reported_once()
    {
        Subscribe();

        // The key a appears twice. The parser refuses the whole message instead of keeping the
        // first pair, and the log gets one entry.
        AnalyticsManager.LogEvent("Custom", "a:1;a:2");

        Assert.Empty(received);
        Assert.Single(Problems);
    }

    [Fact]
    public void A_failing_subscriber_stops_the_ones_after_it_and_is_logged()
    {
        // Subscribed first, so its exception ends the round before Record is called. The hub
        // catches and logs it, and the caller of Log notices nothing.
        AnalyticsManager.OnLogEvent += (_, _) => throw new InvalidOperationException("sink down");
        Subscribe();

        AnalyticsManager.Log("Custom", "x");

        Assert.Empty(received);
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.Equal("CatchedException: Vorn Analytics ► Log Event InvalidOperationException - sink down", report.Message);
    }

    [Fact]
    public void Every_change_of_the_active_scene_is_a_screen_view_except_to_None()
    {
        Subscribe();

        // Three changes give two views: switching to None is skipped, while leaving it for
        // Playground counts.
        SceneDirector.LoadScene("Map");
        SceneDirector.LoadScene("None");
        SceneDirector.LoadScene("Playground");

        Assert.Equal(["LogScreen", "LogScreen"], received.Select(e => e.Name));
        Assert.Equal("Map", MessageOf(0));
        Assert.Equal("Playground", MessageOf(1));
    }

    [Fact]
    public void The_game_mode_is_appended_to_screen_names_when_above_0()
    {
        Subscribe();

        // The mode is joined to the scene's name with an underscore, as in Map_2; at 0 the name
        // stays bare.
        AnalyticsManager.game_mode = 2;
        SceneDirector.LoadScene("Map");
        AnalyticsManager.game_mode = 0;
        SceneDirector.LoadScene("Playground");

        Assert.Equal("Map_2", MessageOf(0));
        Assert.Equal("Playground", MessageOf(1));
    }

    [Fact]
    public void Screen_view_handlers_may_rename_or_cancel_a_view()
    {
        Scene? seen = null;
        // The name is passed by reference, so the handler's assignment decides what is sent. Map
        // gets a new name, and the empty string cancels the view of Playground.
        AnalyticsManager.OnScreenViewLog += (ref string message, Scene scene) =>
        {
            seen = scene;
            message = message == "Map" ? "Town map" : string.Empty;
        };
        Subscribe();

        SceneDirector.LoadScene("Map");
        SceneDirector.LoadScene("Playground");

        Assert.Single(received);
        Assert.Equal("Town map", MessageOf(0));
        // The handler did run for the cancelled view, with the scene that had just been loaded.
        Assert.Equal("Playground", seen!.Name);
    }

    [Fact]
    public void A_failing_screen_view_handler_is_logged_and_the_view_still_sent()
    {
        // It throws before changing the name, so the view goes out under the scene's own name, and
        // the failure is the only problem logged.
        AnalyticsManager.OnScreenViewLog += (ref string _, Scene _) => throw new InvalidOperationException("no name");
        Subscribe();

        SceneDirector.LoadScene("Map");

        Assert.Equal("Map", MessageOf(0));
        Assert.Equal("CatchedException: OnScreenViewLog InvalidOperationException - no name", Assert.Single(Problems).Message);
    }

    [Fact]
    public void After_a_world_reset_the_hub_forgets_its_subscribers_and_watches_scenes_again_when_next_used()
    {
        Subscribe();
        AnalyticsManager.game_mode = 5;

        WorldState.Reset();
        Assert.Equal(0, AnalyticsManager.game_mode);
        // The reset also puts the platform back to the desktop's.
        AppInfo.Platform = RuntimePlatform.Android;
        // A separate list tells the new subscriber from the old one: received must stay empty,
        // because Record was dropped by the reset. Subscribing again comes before the load, so the
        // hub is already back in use when the scene changes.
        var later = new List<string?>();
        AnalyticsManager.OnLogEvent += (_, fields) => later.Add(fields?["message"] as string);
        SceneDirector.LoadScene("Map");

        Assert.Empty(received);
        Assert.Equal(["Map"], later);
    }

    [Fact]
    public void An_event_built_field_by_field_carries_its_type_and_is_held_back_while_the_hidden_menu_is_open()
    {
        Subscribe();
        var ride = new AnalyticsBase("Ride");

        ride.GetEventData("Start").AddParam("ride", "Carousel").AddParam("seconds", 12).Log();
        // Log checks this flag when it is called, so Start has already gone out and Stop is
        // dropped.
        HiddenMenuState.isOpened = true;
        ride.GetEventData("Stop").Log();

        var (name, fields) = Assert.Single(received);
        Assert.Equal("Ride", name);
        // The event's type is the first field, and the others follow in the order they were added.
        Assert.Equal(["EVENT_TYPE", "ride", "seconds"], fields!.Keys);
        Assert.Equal("Start", fields["EVENT_TYPE"]);
        Assert.Equal(12, fields["seconds"]);
    }

    [Fact]
    public void An_event_needs_a_type_and_each_field_once()
    {
        Assert.Throws<ArgumentNullException>(() => new EventData("Ride", null!));
        var data = new EventData("Ride", "Start").AddParam("ride", "Carousel");

        // A repeated field throws instead of overwriting the first value, and the message names
        // the field.
        var error = Assert.Throws<ArgumentException>(() => data.AddParam("ride", "Train"));
        Assert.StartsWith("EventData.AddParam | the field is already set | paramName = ride", error.Message);
    }
}
