namespace Engine.Core;

/// <summary>Adding the marked component first adds each named partner that the object lacks.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute(Type partner) : Attribute
{
    public Type Partner { get; } = partner;
}
