using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Morvek;

/// <summary>Colours the UI image on its object with one of a list of colours by number.</summary>
public sealed class UIImageColorChanger : Component
{
    public List<Color32> _listColors = [];

    public void ChangeColor(int index)
    {
        if (index < 0 || index >= _listColors.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "UIImageColorChanger | ChangeColor(int index) | index < 0 || index >= _listColors.Count");
        if (GetComponent<Image>() is { } image)
            image.Color = _listColors[index];
    }
}
