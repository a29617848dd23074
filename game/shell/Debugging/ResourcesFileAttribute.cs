/// <summary>Marks a text field that names a content file of the given type under the folder.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcesFileAttribute(string path, Type type) : Attribute
{
    private readonly string m_Path = path;
    private readonly Type m_Type = type;

    public string path => m_Path;

    public Type type => m_Type;
}
