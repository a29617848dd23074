/// <summary>Marks a field edited by picking one of the given values.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PopupAttribute(params object[] arrayParams) : Attribute
{
    private readonly object[] m_ArrayParams = arrayParams;

    public object[] arrayParams => m_ArrayParams;
}
