using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The analytics service stand-in: named events with typed parameters and screen views go to a local sink,
/// the log (as "Analytics | …" lines) and a list tests can read. Nothing is sent over the network.
/// </summary>
public static class AnalyticsService
{
    /// <summary>The service's own names for screen views.</summary>
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenClassParameter = "screen_class";
    public const string ScreenNameParameter = "screen_name";

    /// <summary>The sink keeps the latest events up to this many.</summary>
    public const int MaximumKept = 1000;

    private static readonly List<AnalyticsEvent> Kept = new();

    static AnalyticsService() => WorldState.Resetting += () =>
    {
        Kept.Clear();
        LimitUserTracking = false;
        DeviceStatisticsEnabled = true;
    };

    /// <summary>The events received, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events => Kept;

    public static bool LimitUserTracking { get; set; }

    public static bool DeviceStatisticsEnabled { get; set; } = true;

    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("AnalyticsService.LogEvent | the event name is empty", nameof(name));
        Receive(new AnalyticsEvent(name, [.. parameters]));
    }

    /// <summary>A custom event with loosely typed values (see <see cref="AnalyticsParameter.FromValue"/>); null or empty data sends none.</summary>
    public static void CustomEvent(string name, IEnumerable<KeyValuePair<string, object?>>? data = null)
    {
        var parameters = new List<AnalyticsParameter>();
        if (data is not null)
        {
            foreach (var (key, value) in data)
                parameters.Add(AnalyticsParameter.FromValue(key, value));
        }

        LogEvent(name, [.. parameters]);
    }

    private static void Receive(AnalyticsEvent analyticsEvent)
    {
        if (Kept.Count == MaximumKept)
            Kept.RemoveAt(0);
        Kept.Add(analyticsEvent);
        Log.Info("Analytics | " + analyticsEvent);
    }
}
