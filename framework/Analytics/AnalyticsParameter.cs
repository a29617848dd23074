namespace Vorn.AnalyticsLog;

/// <summary>One parameter of an event for the analytics service: a name with a text, a 64-bit integer or a double.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Value = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Value = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A string, a long or a double.</summary>
    public object Value { get; }

    public override string ToString() => Name + "=" + Value;
}
