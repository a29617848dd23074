namespace Vorn;

public static partial class AnalyticsManager
{
    /// <summary>Receives every event that passes the hub; <paramref name="fields"/> may be none.</summary>
    public delegate void EventHandler(string event_name, Dictionary<string, object>? fields);
}
