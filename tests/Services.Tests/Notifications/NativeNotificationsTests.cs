using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Storage;
using Vorn.Notifications;

namespace Services.Tests.Notifications;

public class NativeNotificationsTests : NotificationTest
{
    [Fact]
    public void On_Android_the_plugin_receives_the_JSON_after_the_activity()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var builder = new NativeNotifications.Builder(300, "Магазин открыт", "Заходи!").DelaySeconds(60);

        builder.Build();

        // Takes the call by name because the clean-up of old notifications goes to the plugin
        // before it.
        var call = AndroidBridge.Calls.Last(c => c.Member == "initNotification");
        Assert.Equal(PlayerStandIn.ActivityClass, Assert.IsType<AndroidObject>(call.Arguments[0]).ClassName);
        Assert.Equal(builder.ToJson(), call.Arguments[1]);
        Assert.Equal(builder.ToJson(), Plugin.Saved[300]);
        // Non-Latin text has to arrive readable and not as escape sequences.
        Assert.Contains("\"title\":\"Магазин открыт\"", Plugin.Saved[300]);
    }

    [Fact]
    public void Old_notifications_are_cleared_once_per_installation_before_the_first_scheduling()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        new NativeNotifications.Builder(1, "a", "b").DelaySeconds(60).Build();
        new NativeNotifications.Builder(2, "a", "b").DelaySeconds(60).Build();

        // The clean-up comes before the first scheduling, since later it could remove what was
        // just scheduled. The stored key keeps the second Build from repeating it.
        Assert.Equal(["cancelObsoleteNotifications", "initNotification", "initNotification"], PluginMethods);
        Assert.Equal(1, Preferences.GetInt(AndroidNotification.ObsoleteNotificationsKey));
    }

    [Fact]
    public void Cancelling_and_listing_go_to_the_plugin()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // Marks the clean-up as already done, so only the calls under test reach the plugin.
        Preferences.SetInt(AndroidNotification.ObsoleteNotificationsKey, 1);
        new NativeNotifications.Builder(1, "One", "first").DelaySeconds(60).Build();
        new NativeNotifications.Builder(2, "Two", "second").DelaySeconds(60).Build();
        Plugin.LaunchIntent = "shop";

        NativeNotifications.CancelById(1);

        Assert.Equal("2: Two | second\n", NativeNotifications.GetAllNotifications());
        Assert.Equal("shop", NativeNotifications.GetLaunchIntent());
        NativeNotifications.CancelAllNotifications();
        // After everything is cancelled there is nothing paused to bring back, so the list stays
        // empty.
        NativeNotifications.RestorePausedNotifications();
        Assert.Equal(string.Empty, NativeNotifications.GetAllNotifications());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Off_Android_nothing_is_scheduled_and_nothing_is_known()
    {
        new NativeNotifications.Builder(1, "a", "b").DelaySeconds(60).Build();
        NativeNotifications.CancelById(1);

        Assert.IsType<NotSupportedNotification>(NativeNotifications.instance);
        // Off Android the answer is null, whereas an empty list on Android is an empty text;
        // callers can tell the two apart.
        Assert.Null(NativeNotifications.GetAllNotifications());
        Assert.Null(NativeNotifications.GetLaunchIntent());
        Assert.Empty(AndroidBridge.Calls);
    }

    [Fact]
    public void A_missing_plugin_logs_once_and_switches_notifications_off_for_the_launch()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // Done before the first notification call, which is the one that tries to open the class.
        AndroidBridge.Unregister(AndroidNotification.native_android_class_name);

        new NativeNotifications.Builder(1, "a", "b").DelaySeconds(60).Build();
        Assert.Null(NativeNotifications.GetAllNotifications());
        NativeNotifications.CancelById(1);

        var error = Assert.Single(Problems);
        Assert.Equal("NativeNotifications: com.vornplugins.notification.Notification class not found", error.Message);
        // Three calls lead to a single attempt. The class name is part of the filter because other
        // Android classes may be opened as well.
        Assert.Single(AndroidBridge.Calls, c => c.Kind == AndroidCallKind.OpenClass && c.ClassName == AndroidNotification.native_android_class_name);
    }

    [Fact]
    public void A_failing_call_is_logged_with_its_method_and_switches_notifications_off()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // Registered under the same class name, so it takes the place of the working plugin.
        AndroidBridge.Register(new FailingPlugin());

        NativeNotifications.CancelById(4);
        NativeNotifications.CancelAllNotifications();

        var error = Assert.Single(Problems);
        // The count in the message is that of the plugin call, which has 2 arguments where
        // CancelById takes one.
        Assert.StartsWith("NativeNotifications: Exeption in method cancelNotificationById with 2 args\n", error.Message);
        Assert.Contains("the plug-in broke", error.Message);
        // The second cancel never reaches the plugin, as the first failure has switched
        // notifications off.
        Assert.Equal(["cancelNotificationById"], PluginMethods);
    }

    [Fact]
    public void Notify_schedules_a_record_with_the_values_given()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        NativeNotifications.Notify("T", "M", 5000, 60000, "intent", false, 300, "https://example.org/", "vorn_style_2");

        // Takes the only saved record whatever its id, so the id is not part of the comparison.
        var json = Assert.Single(Plugin.Saved).Value;
        var record = Engine.Serialization.JsonRecord.FromJson<NativeNotifications.Builder>(json);
        // The delay of 5000 is turned into an absolute time, the repeat rate is passed on
        // unchanged, and sound off is stored as 0.
        Assert.Equal(("T", "M", NowMillis + 5000, 60000L, "intent", 0, "https://example.org/", "vorn_style_2"),
            (record.title, record.message, record.targetTime, record.repeatRate, record.intentInfo, record.sound, record.url, record.backgroundName));
    }

    [Fact]
    public void The_test_notification_is_due_in_ten_seconds_and_the_app_closes()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var quits = 0;
        // Kept in a variable so that exactly this delegate can be removed again. The event is
        // static, and a handler left behind would outlive the test.
        Action quit = () => quits++;
        AppInfo.QuitRequested += quit;
        try
        {
            NativeNotifications.CreateTestNotificationAndQuit();
        }
        finally
        {
            AppInfo.QuitRequested -= quit;
        }

        // The test notification has the fixed id 10020, so pressing the button again replaces the
        // record under that key.
        var record = Engine.Serialization.JsonRecord.FromJson<NativeNotifications.Builder>(Plugin.Saved[10020]);
        Assert.Equal(("Test Title", "Test message", NowMillis + 10000), (record.title, record.message, record.targetTime));
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_menus_test_button_schedules_the_test_notification()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var button = NativeNotifications.AddTestButtonToHiddenMenu(Vorn.CanvasConstructor.CreateSimpleCanvas());

        button.OnClick.Invoke();

        Assert.Equal("Test Push", button.SceneObject.GetComponentInChildren<Engine.UI.Label>()!.Text);
        Assert.True(Plugin.Saved.ContainsKey(10020));
    }

    /// <summary>
    /// The listing ends each notification with a line break and the menu adds one more. Off Android
    /// the list is null, so only the added line break remains.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "5: Soup | is hot\n\n")]
    [InlineData(RuntimePlatform.LinuxDesktop, "\n")]
    public void The_menus_information_lists_the_scheduled_notifications(RuntimePlatform platform, string expected)
    {
        AppInfo.Platform = platform;
        new NativeNotifications.Builder(5, "Soup", "is hot").DelaySeconds(60).Build();
        var info = new System.Text.StringBuilder();

        NativeNotifications.AddActiveNotificationInfoToHiddenMenu(info);

        Assert.Equal(expected, info.ToString());
    }

    [Fact]
    public void A_world_reset_chooses_the_backend_again()
    {
        // Reading the instance here fixes the backend for the current state; without the reset the
        // later change of platform would come too late.
        Assert.IsType<NotSupportedNotification>(NativeNotifications.instance);

        WorldState.Reset();
        AppInfo.Platform = RuntimePlatform.Android;

        Assert.IsType<AndroidNotification>(NativeNotifications.instance);
    }

    private sealed class FailingPlugin() : AndroidStandIn(AndroidNotification.native_android_class_name)
    {
        /// <summary>
        /// Throws for any static method, so the first plugin call fails whichever one it is.
        /// </summary>
        public override object? CallStatic(string method, object?[] arguments) => throw new AndroidException("the plug-in broke");
    }
}
