using Engine.Platform;

namespace Vorn.AnalyticsLog;

/// <summary>The analytics service outside the game: named events with typed parameters, and screen views under its own names.</summary>
public interface IAnalyticsService
{
    /// <summary>The service's own name of the screen-view event.</summary>
    string ScreenViewEventName { get; }

    /// <summary>The service's own name of the screen-class parameter of a screen view.</summary>
    string ScreenClassParameter { get; }

    /// <summary>The service's own name of the screen-name parameter of a screen view.</summary>
    string ScreenNameParameter { get; }

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
