namespace Vorn.AnalyticsLog;

/// <summary>Stands in until the platform wiring sets a real service: it takes every event and keeps nothing.</summary>
internal sealed class SilentAnalyticsService : IAnalyticsService
{
    public static readonly SilentAnalyticsService Instance = new();

    public string ScreenViewEventName => "ScreenView";

    public string ScreenClassParameter => "ScreenClass";

    public string ScreenNameParameter => "ScreenName";

    public void LogEvent(string name)
    {
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
    }
}
