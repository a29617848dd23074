/// <summary>Marks an array drawn as a reorderable list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SmartArrayAttribute : Attribute;
