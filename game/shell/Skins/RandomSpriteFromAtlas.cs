using Engine.Core;
using Engine.Rendering;

/// <summary>Gives each of a set of sprite renderers a picture drawn at random (repeats allowed) when created.</summary>
public sealed class RandomSpriteFromAtlas : Component
{
    public List<SpriteRenderer>? _ListRenderers;

    public List<Sprite> _listSprites = [];

    protected override void OnCreate()
    {
        if (_ListRenderers is null || _ListRenderers.Count == 0)
            _ListRenderers = GetComponentsInChildren<SpriteRenderer>();
        foreach (var renderer in _ListRenderers)
            renderer.Sprite = RandomPick.From(_listSprites, "RandomSpriteFromAtlas");
    }
}
