/// <summary>Marks an array whose entries are shown under fixed labels, one label per entry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConstArrayAttribute(params string[] labelValues) : Attribute
{
    public readonly string[] labelValues = labelValues;
}
