using Engine.Core;
using Engine.Rendering;

/// <summary>Gives the sprite on its object a picture drawn at random every time it is enabled.</summary>
public sealed class OnEnableRandomSprite : Component
{
    public List<Sprite> _listSprites = [];

    protected override void OnEnable()
    {
        var sprite = RandomPick.From(_listSprites, "OnEnableRandomSprite");
        if (GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
    }
}
