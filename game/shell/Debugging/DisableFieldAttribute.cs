/// <summary>Marks a field shown but not editable in the inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisableFieldAttribute : Attribute;
