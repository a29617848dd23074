namespace Morvek.Analytics;

/// <summary>An event name from which events of several types are built.</summary>
public class AnalyticsBase
{
    public string EVENT_NAME;

    public AnalyticsBase(string eventName) => EVENT_NAME = eventName;

    public EventData GetEventData(string newEventType) => new(EVENT_NAME, newEventType);
}
