/// <summary>A note shown in a box above the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class HelpBoxAttribute(string message) : Attribute
{
    public readonly string message = message;
}
