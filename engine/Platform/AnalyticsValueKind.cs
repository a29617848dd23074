/*
 * Selects which AnalyticsParameter property holds the value; a default parameter counts as Text.
 */
namespace Engine.Platform;

public enum AnalyticsValueKind
{
    Text,
    Integer,
    Number,
}
