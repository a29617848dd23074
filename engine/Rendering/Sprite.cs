using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture: a rectangle of a texture in pixels (from the texture's lower-left corner), a pivot in pixels
/// from the rectangle's lower-left corner, how many pixels make one world unit, and the 9-slice borders.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>The pivot in pixels from the rectangle's lower-left corner.</summary>
    public Vector2 Pivot { get; }

    public Vector2 NormalizedPivot => new(Pivot.X / Rect.Width, Pivot.Y / Rect.Height);

    public float PixelsPerUnit { get; }

    /// <summary>The 9-slice borders in pixels: left, bottom, right, top; zero is not sliced.</summary>
    public Vector4 Border { get; }

    /// <summary>The picture's box in its own units, around the pivot at the origin.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Rect.Size / PixelsPerUnit;
            var center = (Rect.Size / 2f - Pivot) / PixelsPerUnit;
            return new Bounds(new Vector3(center, 0f), new Vector3(size / 2f, 0f));
        }
    }

    /// <summary>Texture coordinates of the rectangle's lower-left corner.</summary>
    public Vector2 UvMin => new(Rect.XMin / Texture.Width, Rect.YMin / Texture.Height);

    /// <summary>Texture coordinates of the rectangle's upper-right corner.</summary>
    public Vector2 UvMax => new(Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>
    /// A sprite over part of a texture; <paramref name="pivot"/> is normalised (0.5, 0.5 is the centre) and
    /// <paramref name="border"/> gives the 9-slice borders in pixels (left, bottom, right, top).
    /// </summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (!IsAlive(texture))
            throw new ArgumentNullException(nameof(texture), "Sprite.Create | texture is missing");
        if (rect.Width <= 0f || rect.Height <= 0f || rect.XMin < 0f || rect.YMin < 0f || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), "Sprite.Create | rect is empty or outside the texture | rect = " + rect + ", texture = " + texture.Width + "x" + texture.Height);
        if (!(pixelsPerUnit > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Sprite.Create | pixelsPerUnit <= 0 | pixelsPerUnit = " + pixelsPerUnit);
        if (border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f || border.X + border.Z > rect.Width || border.Y + border.W > rect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), "Sprite.Create | a border is negative or the borders overlap | border = " + border + ", rect = " + rect);
        return new Sprite(texture, rect, pivot * rect.Size, pixelsPerUnit, border) { Name = texture.Name };
    }
}
