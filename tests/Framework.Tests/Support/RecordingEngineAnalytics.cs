/*
 * Stands in for the engine's analytics in tests: events go through Record into Sent or fail with
 * the set exception, while the two switches are written as text lines to Settings and are not
 * affected by Failure.
 */
using Vorn.AnalyticsLog;

namespace Framework.Tests.Support;

/// <summary>An engine analytics service that keeps what it receives; <see cref="Failure"/> makes every event fail.</summary>
public sealed class RecordingEngineAnalytics : IEngineAnalyticsService
{
    public List<(string Name, Dictionary<string, object>? Parameters)> Sent { get; } = [];

    public List<string> Settings { get; } = [];

    public Exception? Failure { get; set; }

    public void SetLimitUserTracking(bool limit) => Settings.Add("limit tracking " + limit);

    public void SetDeviceStatsEnabled(bool enabled) => Settings.Add("device stats " + enabled);

    public void CustomEvent(string name) => Record(name, null);

    /// <summary>
    /// Copied, so a dictionary the caller reuses cannot change what was recorded.
    /// </summary>
    public void CustomEvent(string name, IDictionary<string, object> parameters) => Record(name, new Dictionary<string, object>(parameters));

    private void Record(string name, Dictionary<string, object>? parameters)
    {
        if (Failure is not null)
            throw Failure;
        Sent.Add((name, parameters));
    }
}
