using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Morvek.Recipes;

/// <summary>A picture on a canvas: its rectangle and a sprite from content/art, kept in proportion; without a sprite, a plain colour.</summary>
public sealed record ImagePiece(RectPiece Rect, string? Sprite = null)
{
    public Image Build(Transform parent)
    {
        var image = Rect.Build(parent).SceneObject.AddComponent<Image>();
        if (Sprite is not null)
        {
            image.Sprite = Content.Load<Sprite>("art/" + Sprite);
            image.PreserveAspect = true;
        }

        return image;
    }
}
