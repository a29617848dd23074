/// <summary>Marks a reference field whose referenced object is drawn in place.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DrawReferenceAttribute : Attribute;
