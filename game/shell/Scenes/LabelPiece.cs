using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Morvek.Recipes;

/// <summary>A line of text on a canvas: its rectangle, size and colour, centred, free to run past its box, and not catching taps.</summary>
public sealed record LabelPiece(RectPiece Rect, int Size, Color Color)
{
    public Label Build(Transform parent)
    {
        var label = Rect.Build(parent).SceneObject.AddComponent<Label>();
        label.FontSize = Size;
        label.Color = Color;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.RaycastTarget = false;
        return label;
    }
}
