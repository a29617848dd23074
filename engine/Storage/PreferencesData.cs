/*
 * Holds preferences in one map per kind; the property names double as JSON keys, so renaming one
 * orphans saved values.
 */
namespace Engine.Storage;

/// <summary>The saved form of the preferences store.</summary>
public sealed class PreferencesData
{
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
}
