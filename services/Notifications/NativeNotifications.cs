using Engine.Core;
using Engine.Platform;

namespace Vorn.Notifications;

/// <summary>
/// Local notifications: messages the device shows at a set time while the app is closed. A
/// <see cref="Builder"/> describes one; the platform's backend, made on first use, schedules it.
/// </summary>
public static partial class NativeNotifications
{
    public const string defaultBackgroundName = "vorn_style_1";
    public const string defaultSmallIconName = "ic_notify_small_gamepad";
    public const string defaultStyleName = "vorn_notification_default";

    internal const int TestNotificationId = 10020;
    internal const long TestNotificationDelay = 10000;

    private static INativeNotification? _instance;

    static NativeNotifications() => WorldState.Resetting += () =>
    {
        _instance = null;
        Clock = TimeProvider.System;
    };

    /// <summary>The backend: the plug-in on Android, nothing elsewhere.</summary>
    public static INativeNotification instance =>
        _instance ??= AppInfo.Platform == RuntimePlatform.Android ? new AndroidNotification() : new NotSupportedNotification();

    /// <summary>Where "now" and the local time zone come from; tests set their own.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static void CancelById(int id) => instance.CancelById(id);

    public static void CancelAllNotifications() => instance.CancelAllNotifications();

    public static void RestorePausedNotifications() => instance.RestorePausedNotifications();

    public static string? GetLaunchIntent() => instance.GetLaunchIntent();

    public static string? GetAllNotifications() => instance.GetAllNotifications();

    public static void CancelObsoleteNotifications() => instance.CancelObsoleteNotifications();

    /// <summary>Schedules a notification <paramref name="delay"/> milliseconds from now; the vibration value is not used.</summary>
    public static void Notify(string title, string message, long delay, long repeatRate, string intentInfo, bool sound, long vibrate, string url, string backgroundName) =>
        new Builder(title, message).DelayMillis(delay).RepeatMillis(repeatRate).OpenIntent(intentInfo).Sound(sound).OpenUrl(url)
            .Background(backgroundName).Build();

    /// <summary>Schedules a test notification ten seconds ahead and closes the app, so that it can be seen.</summary>
    public static void CreateTestNotificationAndQuit()
    {
        new Builder(TestNotificationId, "Test Title", "Test message").DelayMillis(TestNotificationDelay).Build();
        AppInfo.Quit();
    }
}
