/// <summary>Marks an integer field that holds a dough-form index; it has no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DoughPickerAttribute : Attribute
{
}
