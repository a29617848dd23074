using Vorn;

namespace Morvek.Analytics;

/// <summary>Builds one analytics event field by field and sends it through the hub.</summary>
public class EventData
{
    public const string EVENT_TYPE_KEY = "EVENT_TYPE";

    public Dictionary<string, object> dictParams = new();
    public string eventName = "ERROR!";

    /// <summary>An event of the given name whose field "EVENT_TYPE" holds <paramref name="eventTypeName"/>.</summary>
    public EventData(string eventName, string eventTypeName)
    {
        if (eventTypeName is null)
            throw new ArgumentNullException(nameof(eventTypeName), "EventData | eventTypeName == null | eventName = " + eventName);
        this.eventName = eventName;
        dictParams.Add(EVENT_TYPE_KEY, eventTypeName);
    }

    /// <summary>Adds a field; a name already used is the caller's mistake.</summary>
    public EventData AddParam(string paramName, object paramData)
    {
        if (!dictParams.TryAdd(paramName, paramData))
            throw new ArgumentException("EventData.AddParam | the field is already set | paramName = " + paramName, nameof(paramName));
        return this;
    }

    /// <summary>Sends the event, unless the hidden developer menu has been opened in this launch.</summary>
    public void Log()
    {
        if (HiddenMenuState.isOpened)
            return;
        AnalyticsManager.Log(eventName, dictParams);
    }
}
