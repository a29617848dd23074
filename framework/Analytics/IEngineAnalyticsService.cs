namespace Vorn.AnalyticsLog;

/// <summary>The engine's own analytics service, which takes custom events.</summary>
public interface IEngineAnalyticsService
{
    /// <summary>Asks the service to limit user tracking (iOS).</summary>
    void SetLimitUserTracking(bool limit);

    /// <summary>Switches the service's collection of device statistics (iOS).</summary>
    void SetDeviceStatsEnabled(bool enabled);

    void CustomEvent(string name);

    /// <summary>Values are texts, ints or floats.</summary>
    void CustomEvent(string name, IDictionary<string, object> parameters);
}
