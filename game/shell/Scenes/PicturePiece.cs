using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Morvek.Recipes;

/// <summary>
/// A picture in the world: a sprite from content/art (its path without "art/" or the extension), where it stands in
/// its parent, its sorting layer and order, and its scale. The object takes the sprite's file name unless named.
/// </summary>
public sealed record PicturePiece(string Sprite)
{
    public Vector3 At { get; init; }

    public int Order { get; init; }

    /// <summary>The sorting layer's name; null keeps the renderer's default layer.</summary>
    public string? SortingLayer { get; init; }

    public float Scale { get; init; } = 1f;

    public string? Name { get; init; }

    public SpriteRenderer Build(Transform? parent = null)
    {
        var obj = new SceneObject(Name ?? Sprite[(Sprite.LastIndexOf('/') + 1)..]);
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = At;
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Content.Load<Sprite>("art/" + Sprite);
        if (SortingLayer is not null)
            renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = Order;
        return renderer;
    }
}
