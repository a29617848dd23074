using System.Numerics;
using Engine.Core;

namespace Engine.Skeletons;

/// <summary>
/// A picture from an atlas region placed on a slot's bone: centred at (X, Y) in bone space, turned by
/// Rotation degrees and scaled. Its four corners follow the bone, so a bone under non-uniform scale skews it.
/// </summary>
public sealed class RegionAttachment
{
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] uvs = new Vector2[4];

    internal RegionAttachment(string name, string regionName, AtlasRegion? region, RegionPlacement placement, Color color)
    {
        Name = name;
        RegionName = regionName;
        Region = region;
        X = placement.X;
        Y = placement.Y;
        Rotation = placement.Rotation;
        ScaleX = placement.ScaleX;
        ScaleY = placement.ScaleY;
        Width = placement.Width;
        Height = placement.Height;
        Color = color;
        PlaceCorners();
        region?.GetCornerUvs(uvs);
    }

    public string Name { get; }

    public string RegionName { get; }

    /// <summary>Null when no atlas of the skeleton holds the region; such an attachment draws nothing.</summary>
    public AtlasRegion? Region { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Width { get; }

    public float Height { get; }

    public Color Color { get; }

    /// <summary>Corners in bone space: bottom-left, bottom-right, top-right, top-left of the upright picture.</summary>
    public ReadOnlySpan<Vector2> Corners => corners;

    /// <summary>Texture coordinates of <see cref="Corners"/>, in the same order.</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    private void PlaceCorners()
    {
        var halfW = Width * ScaleX / 2f;
        var halfH = Height * ScaleY / 2f;
        var (sin, cos) = MathF.SinCos(Rotation * MathX.Deg2Rad);
        Span<Vector2> local = [new(-halfW, -halfH), new(halfW, -halfH), new(halfW, halfH), new(-halfW, halfH)];
        for (var i = 0; i < 4; i++)
        {
            var p = local[i];
            corners[i] = new Vector2(X + p.X * cos - p.Y * sin, Y + p.X * sin + p.Y * cos);
        }
    }

    public override string ToString() => Name;
}
