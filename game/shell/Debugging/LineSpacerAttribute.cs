/// <summary>A titled line drawn above the field; without a title no line is drawn, so its height is 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LineSpacerAttribute(string? title, float lineHeight) : Attribute
{
    public readonly string? title = title;

    public readonly float lineHeight = string.IsNullOrEmpty(title) ? 0f : lineHeight;
}
