using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Morvek.Recipes;

/// <summary>
/// A rectangle on a canvas: where it is anchored in its parent (the middle unless told), its offset from the
/// anchor and its size, in canvas units.
/// </summary>
public sealed record RectPiece(string Name)
{
    public Vector2 AnchorMin { get; init; } = new(0.5f);

    public Vector2 AnchorMax { get; init; } = new(0.5f);

    /// <summary>Anchors both corners to one point of the parent: (0, 1) is its top-left corner.</summary>
    public Vector2 Anchor
    {
        init => AnchorMin = AnchorMax = value;
    }

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectPiece Filling(string name) => new(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public RectTransform Build(Transform parent)
    {
        var rect = new SceneObject(Name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
        return rect;
    }
}
