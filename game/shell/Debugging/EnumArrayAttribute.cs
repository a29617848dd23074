/// <summary>Marks an array with one entry per value of an enum, labelled by the value names.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumArrayAttribute(Type selectedEnum) : Attribute
{
    public readonly Type selectedEnum = selectedEnum;
}
