/*
 * Carries one event's name and ordered parameters, and renders them as log text.
 */
namespace Engine.Platform;

/// <summary>An analytics event as the local sink received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public AnalyticsParameter? Find(string parameterName)
    {
        foreach (var parameter in Parameters)
        {
            // Case-sensitive match; when names repeat, the first parameter wins.
            if (parameter.Name == parameterName)
                return parameter;
        }

        return null;
    }

    /// <summary>
    /// For example "buy item=hat, count=2", or just "buy" without parameters.
    /// </summary>
    public override string ToString() => Parameters.Count == 0 ? Name : Name + " " + string.Join(", ", Parameters);
}
