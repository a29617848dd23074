using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>A picture shrunk to fit a round space and centred on it, whatever its pivot and shape: a ride on its button or in a think cloud.</summary>
public sealed record FittedIconPiece(string Sprite, float Diameter)
{
    public int Order { get; init; }

    public string? SortingLayer { get; init; }

    public SpriteRenderer Build(Transform parent)
    {
        var sprite = Content.Load<Sprite>("art/" + Sprite);
        var bounds = sprite?.Bounds;
        var size = bounds?.Size ?? Vector3.One;
        var scale = Diameter / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        var centre = bounds?.Center ?? Vector3.Zero;
        return new PicturePiece(Sprite) { At = new Vector3(-centre.X * scale, -centre.Y * scale, 0f), Scale = scale, Order = Order, SortingLayer = SortingLayer, Name = "Icon" }.Build(parent);
    }
}
