using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI;

/// <summary>Shows one of a row of pictures on a UI image by number; an empty entry hides the image.</summary>
public sealed class ImageSpriteSwitcher : Component
{
    public Image? image;

    public Sprite?[] sprites = [];

    public void ChangeSprite(int id)
    {
        if (id < 0 || sprites.Length == 0)
            throw new ArgumentOutOfRangeException(nameof(id), id, "ImageSpriteSwitcher.ChangeSprite | id < 0 || sprites.Length == 0");
        var sprite = sprites[id % sprites.Length];
        var target = image ?? throw new InvalidOperationException("ImageSpriteSwitcher.ChangeSprite | image == null | object = " + Name);
        target.Color = sprite ? Color.White : Color.Clear;
        target.Sprite = sprite;
    }

    protected override void OnCreate() => image ??= GetComponent<Image>();
}
