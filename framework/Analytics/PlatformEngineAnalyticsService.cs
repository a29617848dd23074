/*
 * Passes calls made through the interface straight to the static AnalyticsService and holds no
 * state of its own.
 */
using Engine.Platform;

namespace Vorn.AnalyticsLog;

/// <summary>The engine's own analytics service, as the platform layer provides it.</summary>
internal sealed class PlatformEngineAnalyticsService : IEngineAnalyticsService
{
    /// <summary>
    /// EngineAnalyticsLog starts with this instance and falls back to it when its service is set to
    /// null.
    /// </summary>
    public static readonly PlatformEngineAnalyticsService Instance = new();

    public void SetLimitUserTracking(bool limit) => AnalyticsService.LimitUserTracking = limit;

    public void SetDeviceStatsEnabled(bool enabled) => AnalyticsService.DeviceStatisticsEnabled = enabled;

    public void CustomEvent(string name) => AnalyticsService.CustomEvent(name);

    /// <summary>
    /// The "!" only quiets the compiler's nullability check; it does nothing at run time.
    /// </summary>
    public void CustomEvent(string name, IDictionary<string, object> parameters) => AnalyticsService.CustomEvent(name, parameters!);
}
