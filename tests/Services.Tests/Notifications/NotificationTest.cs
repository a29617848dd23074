using Engine.Platform.Android;
using Services.Tests.Support;
using Vorn.Notifications;

namespace Services.Tests.Notifications;

/// <summary>A started game whose notification clock stands at Wednesday 12 March 2025, 10:00 in a zone three hours ahead of UTC.</summary>
public abstract class NotificationTest : ServicesTest
{
    protected static readonly TimeSpan Offset = TimeSpan.FromHours(3);

    protected NotificationTest()
    {
        Host.Start();
        Clock = new TestClock(new DateTimeOffset(2025, 3, 12, 10, 0, 0, Offset), Offset);
        NativeNotifications.Clock = Clock;
    }

    protected TestClock Clock { get; }

    protected long NowMillis => Clock.Now.ToUnixTimeMilliseconds();

    protected static NotificationStandIn Plugin => AndroidBridge.StandIn<NotificationStandIn>(AndroidNotification.native_android_class_name)!;

    /// <summary>The plug-in methods called so far, in order.</summary>
    protected static IEnumerable<string> PluginMethods =>
        AndroidBridge.Calls.Where(c => c.Kind == AndroidCallKind.StaticCall && c.ClassName == AndroidNotification.native_android_class_name).Select(c => c.Member);

    protected static long Millis(int month, int day, int hour, int minute) =>
        new DateTimeOffset(2025, month, day, hour, minute, 0, Offset).ToUnixTimeMilliseconds();
}
