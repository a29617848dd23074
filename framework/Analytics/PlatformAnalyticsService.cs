using Engine.Platform;

namespace Vorn.AnalyticsLog;

/// <summary>The analytics service of the platform layer, which on the desktop keeps events in a local sink.</summary>
internal sealed class PlatformAnalyticsService : IAnalyticsService
{
    public static readonly PlatformAnalyticsService Instance = new();

    public string ScreenViewEventName => AnalyticsService.ScreenViewEvent;

    public string ScreenClassParameter => AnalyticsService.ScreenClassParameter;

    public string ScreenNameParameter => AnalyticsService.ScreenNameParameter;

    public void LogEvent(string name) => AnalyticsService.LogEvent(name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => AnalyticsService.LogEvent(name, [.. parameters]);
}
