namespace Vorn.Localization;

/// <summary>Marks a text field that holds a text-table key, for the scene tools; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizedTextKeyAttribute : Attribute
{
}
