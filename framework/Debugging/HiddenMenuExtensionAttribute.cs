namespace Vorn.DeveloperMenu;

/// <summary>Marks a public static method that adds to the developer menu; higher priorities run first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    public int priority { get; set; }
}
