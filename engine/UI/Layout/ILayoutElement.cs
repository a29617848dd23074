namespace Engine.UI;

/// <summary>
/// Something that tells layouts how big it wants to be. The layout pass asks for the horizontal sizes of a
/// whole canvas before any width is set, and for the vertical ones after, so heights may follow widths.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
