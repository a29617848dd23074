namespace Vorn;

/// <summary>Marks an integer field that holds a content-bundle index.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleIndexAttribute : Attribute
{
}
