namespace Vorn.AnalyticsLog;

/// <summary>Stands in until the platform wiring sets a real service: it takes every call and keeps nothing.</summary>
internal sealed class SilentEngineAnalyticsService : IEngineAnalyticsService
{
    public static readonly SilentEngineAnalyticsService Instance = new();

    public void SetLimitUserTracking(bool limit)
    {
    }

    public void SetDeviceStatsEnabled(bool enabled)
    {
    }

    public void CustomEvent(string name)
    {
    }

    public void CustomEvent(string name, IDictionary<string, object> parameters)
    {
    }
}
