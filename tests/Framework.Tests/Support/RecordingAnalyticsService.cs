/*
 * Stands in for the analytics service in tests: both LogEvent overloads go through Record, which
 * either throws the set failure or appends to Sent.
 */
using Engine.Platform;
using Vorn.AnalyticsLog;

namespace Framework.Tests.Support;

/// <summary>An analytics service that keeps what it receives; <see cref="Failure"/> makes every send fail.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter>? Parameters)> Sent { get; } = [];

    public Exception? Failure { get; set; }

    public string ScreenViewEventName => "view_of_screen";

    public string ScreenClassParameter => "class_of_screen";

    public string ScreenNameParameter => "name_of_screen";

    public void LogEvent(string name) => Record(name, null);

    /// <summary>
    /// The spread copies the list, so later changes by the caller do not alter the record.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record(name, [.. parameters]);

    private void Record(string name, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        // Thrown before the add, so a failed event leaves no trace in Sent.
        if (Failure is not null)
            throw Failure;
        Sent.Add((name, parameters));
    }
}
