using Engine.Core;

namespace Engine.Platform.Android;

/// <summary>
/// The desktop's stand-in for the bridge to Android classes. The game only uses it when the platform is Android,
/// which on the desktop happens only in tests: every class opened, call made, field read and handle released is
/// recorded, and the stand-ins answer as the Android side and the maker's plug-ins would. Listener callbacks run
/// on a plug-in thread, as on a device; <see cref="WaitForCallbacks"/> waits for them.
/// </summary>
public static class AndroidBridge
{
    /// <summary>The engine's player class on Android, whose static field "currentActivity" is the running activity.</summary>
    public const string PlayerClass = "town.wobbo.engine.PlayerActivity";

    private static readonly object Gate = new();
    private static readonly List<AndroidCall> Recorded = new();
    private static readonly List<Task> Pending = new();
    private static readonly List<string> Failed = new();
    private static readonly Dictionary<string, AndroidStandIn> StandIns = new(StringComparer.Ordinal);

    static AndroidBridge()
    {
        WorldState.Resetting += Restore;
        Restore();
    }

    /// <summary>A copy of everything recorded so far, oldest first.</summary>
    public static IReadOnlyList<AndroidCall> Calls
    {
        get
        {
            lock (Gate)
                return [.. Recorded];
        }
    }

    /// <summary>Failures of listener callbacks on the plug-in thread, as text.</summary>
    public static IReadOnlyList<string> CallbackFailures
    {
        get
        {
            lock (Gate)
                return [.. Failed];
        }
    }

    /// <summary>Makes a stand-in play the class (replacing the built-in one); it lasts until the world is reset.</summary>
    public static void Register(AndroidStandIn standIn)
    {
        lock (Gate)
            StandIns[standIn.ClassName] = standIn;
    }

    /// <summary>Removes a class, as on a device whose build lacks the plug-in.</summary>
    public static void Unregister(string className)
    {
        lock (Gate)
            StandIns.Remove(Normalise(className));
    }

    /// <summary>The stand-in playing the class, to read or set what it keeps; null when none does.</summary>
    public static T? StandIn<T>(string className) where T : AndroidStandIn
    {
        lock (Gate)
            return StandIns.GetValueOrDefault(Normalise(className)) as T;
    }

    /// <summary>Waits until every listener callback started so far has run; false when the time ran out.</summary>
    public static bool WaitForCallbacks(TimeSpan timeout)
    {
        Task[] waiting;
        lock (Gate)
            waiting = [.. Pending];
        var finished = Task.WaitAll(waiting, timeout);
        lock (Gate)
            Pending.RemoveAll(static t => t.IsCompleted);
        return finished;
    }

    /// <summary>Calls a listener back on a plug-in thread, as the Android side does.</summary>
    public static void CallBack(AndroidListenerProxy listener, string method, params object?[] arguments)
    {
        var task = Task.Run(() =>
        {
            try
            {
                listener.Invoke(method, arguments);
            }
            catch (AndroidException e)
            {
                lock (Gate)
                    Failed.Add(e.Message);
            }
        });
        lock (Gate)
            Pending.Add(task);
    }

    internal static string Normalise(string className)
    {
        if (string.IsNullOrWhiteSpace(className))
            throw new ArgumentException("AndroidBridge | the class name is empty", nameof(className));
        return className.Replace('/', '.');
    }

    internal static AndroidStandIn Open(string className)
    {
        if (AppInfo.Platform != RuntimePlatform.Android)
            throw new AndroidException("the Android bridge is only there on Android | platform = " + AppInfo.Platform + ", class = " + className);
        AndroidStandIn? standIn;
        lock (Gate)
            StandIns.TryGetValue(className, out standIn);
        Record(AndroidCallKind.OpenClass, className, string.Empty, []);
        return standIn ?? throw new AndroidException("ClassNotFoundException: " + className);
    }

    internal static void Record(AndroidCallKind kind, string className, string member, object?[] arguments)
    {
        lock (Gate)
            Recorded.Add(new AndroidCall(kind, className, member, [.. arguments]));
    }

    internal static void CheckArguments(object?[] arguments, string className, string method)
    {
        foreach (var argument in arguments)
        {
            if (argument is null or int or long or long[] or string or bool or AndroidListenerProxy or AndroidObject)
                continue;
            throw new ArgumentException("AndroidBridge | an argument of type " + argument.GetType().Name + " cannot cross to Android | class = " + className + ", method = " + method, nameof(arguments));
        }
    }

    internal static T Convert<T>(object? value, string className, string member)
    {
        if (value is T typed)
            return typed;
        if (value is null && default(T) is null)
            return default!;
        throw new AndroidException("the answer of " + className + "." + member + " is " + (value?.GetType().Name ?? "null") + ", not " + typeof(T).Name);
    }

    private static void Restore()
    {
        lock (Gate)
        {
            Recorded.Clear();
            Pending.Clear();
            Failed.Clear();
            StandIns.Clear();
            AndroidStandIn[] builtIn = [new LocaleStandIn(), new PlayerStandIn(), new VibrationStandIn(), new NotificationStandIn(), new ReviewStandIn(), new AppUpdateStandIn()];
            foreach (var standIn in builtIn)
                StandIns[standIn.ClassName] = standIn;
        }
    }
}
