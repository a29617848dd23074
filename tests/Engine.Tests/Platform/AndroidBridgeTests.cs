using System.Collections.Concurrent;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class AndroidBridgeTests : EngineTest
{
    /// <summary>
    /// Limits the wait for callbacks; the result of the wait is asserted, so a callback that never
    /// comes fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts on Android. A test that calls
    /// WorldState.Reset has to set the platform again.
    /// </summary>
    public AndroidBridgeTests() => AppInfo.Platform = RuntimePlatform.Android;

    [Fact]
    public void Off_android_no_class_opens()
    {
        // Undoes the constructor's choice. The refused open must also leave no trace in the
        // record.
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;
        Assert.Throws<AndroidException>(() => new AndroidClass("java/util/Locale"));
        Assert.Empty(AndroidBridge.Calls);
    }

    [Fact]
    public void The_default_locale_names_its_language_and_every_step_is_recorded()
    {
        AndroidBridge.StandIn<LocaleStandIn>(LocaleStandIn.Name)!.DefaultLanguage = "Kazakh";
        string language;
        // Stacked usings dispose in reverse order: us, current, then locale. That is why the
        // expected record ends with two object releases followed by the class release.
        using (var locale = new AndroidClass("java/util/Locale"))
        using (var current = locale.CallStatic<AndroidObject>("getDefault"))
        using (var us = locale.GetStatic<AndroidObject>("US"))
            language = current.Call<string>("getDisplayLanguage", us);

        Assert.Equal("Kazakh", language);
        // Slashes in the opened name are recorded as dots, and an object argument is printed as
        // its class with its text in brackets.
        Assert.Equal(
            ["OpenClass java.util.Locale()", "StaticCall java.util.Locale.getDefault()", "StaticField java.util.Locale.US()",
             "InstanceCall java.util.Locale.getDisplayLanguage(java.util.Locale(English))", "Release java.util.Locale.object()",
             "Release java.util.Locale.object()", "Release java.util.Locale()"],
            AndroidBridge.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Plug_in_calls_are_checked_against_their_signatures()
    {
        using var vibration = new AndroidClass(VibrationStandIn.Name);
        vibration.CallStatic("Vibrate", 20L);
        vibration.CallStatic("VibratePattern", new long[] { 0, 20, 40, 20 });
        vibration.CallStatic("Stop");
        Assert.Equal(["Vibrate", "VibratePattern", "Stop"], AndroidBridge.Calls.Where(c => c.Kind == AndroidCallKind.StaticCall).Select(c => c.Member));
        // Index 0 is the opening of the class, so the first Vibrate is at index 1.
        Assert.Equal(20L, AndroidBridge.Calls[1].Arguments[0]);

        Assert.Contains("NoSuchMethodError", Assert.Throws<AndroidException>(() => vibration.CallStatic("Vibrate", 20)).Message);
        Assert.Throws<AndroidException>(() => vibration.CallStatic("Buzz"));
        // A float fails with ArgumentException rather than AndroidException; Assert.Throws accepts
        // the exact type only, so the two failures stay distinct.
        Assert.Throws<ArgumentException>(() => vibration.CallStatic("Vibrate", 2.5f));
        // The using declaration disposes again at the end of the scope, so a second Dispose has to
        // be harmless.
        vibration.Dispose();
        Assert.Throws<ObjectDisposedException>(() => vibration.CallStatic("Stop"));
    }

    [Fact]
    public void A_class_the_build_lacks_cannot_be_opened()
    {
        AndroidBridge.Unregister(VibrationStandIn.Name);
        Assert.Contains("ClassNotFoundException", Assert.Throws<AndroidException>(() => new AndroidClass(VibrationStandIn.Name)).Message);
        WorldState.Reset();
        AppInfo.Platform = RuntimePlatform.Android;
        using var back = new AndroidClass(VibrationStandIn.Name);
        Assert.Single(AndroidBridge.Calls);
    }

    [Fact]
    public void Notifications_are_kept_by_id_and_listed()
    {
        using var player = new AndroidClass(AndroidBridge.PlayerClass);
        var activity = player.GetStatic<AndroidObject>("currentActivity");
        using var notifications = new AndroidClass(NotificationStandIn.Name);
        // Id 7 is saved before id 3, yet the listing below starts with 3: the order follows the
        // id, not the time of saving.
        notifications.CallStatic("initNotification", activity, "{\"id\":7,\"title\":\"Пора играть\",\"message\":\"Wobbo ждёт\"}");
        notifications.CallStatic("initNotification", activity, "{\"id\":3,\"title\":\"A\",\"message\":\"B\"}");
        Assert.Equal("3: A | B\n7: Пора играть | Wobbo ждёт\n", notifications.CallStatic<string>("getAllSavedNotificationsString", activity));
        notifications.CallStatic("cancelNotificationById", activity, 3);
        Assert.Equal([7], AndroidBridge.StandIn<NotificationStandIn>(NotificationStandIn.Name)!.Saved.Keys);
        Assert.Equal(string.Empty, notifications.CallStatic<string>("getLastIntentContent", activity));
        Assert.Throws<AndroidException>(() => notifications.CallStatic("initNotification", activity, "{broken"));
        Assert.Throws<AndroidException>(() => notifications.CallStatic("cancelAllNotification"));
    }

    [Theory]
    [InlineData(false, "onComplete")]
    [InlineData(true, "onFailed")]
    public void The_review_plug_in_calls_its_listener_back_on_its_own_thread(bool fails, string expected)
    {
        // Chooses which of the two listener methods the plug-in will call, so it must be set
        // before launch.
        AndroidBridge.StandIn<ReviewStandIn>(ReviewStandIn.Name)!.Fails = fails;
        var listener = new Listener("com.vornplugins.review.AppReviewListener");
        // The class is disposed before the wait, so the callback has to arrive even after its
        // release.
        using (var review = new AndroidClass(ReviewStandIn.Name))
            review.CallStatic("launch", listener);
        Assert.True(AndroidBridge.WaitForCallbacks(Patience));
        var (method, thread) = Assert.Single(listener.Heard);
        Assert.Equal(expected, method);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void The_update_plug_in_skips_and_a_listener_without_the_method_is_reported()
    {
        var listener = new Listener("com.vornplugins.appupdate.AppUpdateListener");
        // Names the same Java interface but has no onSkippedAppUpdate. The failed callback happens
        // off the calling thread, so it is collected in CallbackFailures instead of being thrown
        // from check.
        var mute = new MuteListener();
        using (var update = new AndroidClass(AppUpdateStandIn.Name))
        {
            update.CallStatic("check", listener);
            update.CallStatic("check", mute);
        }

        Assert.True(AndroidBridge.WaitForCallbacks(Patience));
        Assert.Equal("onSkippedAppUpdate", Assert.Single(listener.Heard).Method);
        Assert.Contains("onSkippedAppUpdate", Assert.Single(AndroidBridge.CallbackFailures));
    }

    [Fact]
    public void A_listener_receives_the_arguments_it_is_called_with()
    {
        // Invoke drives the proxy directly, with no class and no other thread: 250 of 1000 bytes
        // gives 0.25.
        var progress = new ProgressListener();
        progress.Invoke("onBeginLoadAppUpdate", 1000L);
        progress.Invoke("onLoadProgressAppUpdated", 250L);
        Assert.Equal(0.25, progress.Share);
        Assert.Throws<AndroidException>(() => progress.Invoke("onLoadProgressAppUpdated"));
    }

    /// <summary>
    /// Callbacks find these methods by their Java names, so renaming one to C# style would turn its
    /// callback into a failure.
    /// </summary>
    private sealed class Listener(string name) : AndroidListenerProxy(name)
    {
        /// <summary>
        /// Filled on the plug-in's thread and read on the test's, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<(string Method, int Thread)> Heard { get; } = new();

        public void onComplete() => Heard.Enqueue(("onComplete", Environment.CurrentManagedThreadId));

        public void onFailed() => Heard.Enqueue(("onFailed", Environment.CurrentManagedThreadId));

        public void onSkippedAppUpdate() => Heard.Enqueue(("onSkippedAppUpdate", Environment.CurrentManagedThreadId));
    }

    private sealed class MuteListener() : AndroidListenerProxy("com.vornplugins.appupdate.AppUpdateListener");

    private sealed class ProgressListener() : AndroidListenerProxy("com.vornplugins.appupdate.AppUpdateListener")
    {
        private long total;

        public double Share { get; private set; }

        public void onBeginLoadAppUpdate(long totalBytes) => total = totalBytes;

        /// <summary>
        /// The cast keeps the division from being done in whole numbers, where 250 / 1000 would be
        /// 0. It relies on onBeginLoadAppUpdate having set the total first.
        /// </summary>
        public void onLoadProgressAppUpdated(long loadedBytes) => Share = (double)loadedBytes / total;
    }
}
