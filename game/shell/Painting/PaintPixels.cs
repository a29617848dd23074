using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Tovel;

/// <summary>
/// Where a world point falls on a painted picture, in texture pixels: the picture's local point times its pixels
/// per local unit, from the texture pixel under the picture's pivot, so paint lands under the finger whatever the
/// pivot or the scale of the picture. Halves round to the even neighbour.
/// </summary>
internal static class PaintPixels
{
    /// <summary>Texture pixels per local unit of a renderer showing the sprite, per axis.</summary>
    public static Vector2 PerUnit(Sprite sprite)
    {
        var size = sprite.Bounds.Size;
        return new Vector2(sprite.Rect.Width / size.X, sprite.Rect.Height / size.Y);
    }

    /// <summary>The texture pixel under the sprite's pivot, the local origin of a renderer showing it.</summary>
    public static Vector2 Origin(Sprite sprite) => sprite.Rect.Position + sprite.Pivot;

    public static void FromWorld(Transform layer, Vector2 world, Vector2 perUnit, Vector2 origin, out int x, out int y)
    {
        var local = layer.InverseTransformPoint(new Vector3(world, 0f));
        x = (int)MathF.Round(local.X * perUnit.X + origin.X, MidpointRounding.ToEven);
        y = (int)MathF.Round(local.Y * perUnit.Y + origin.Y, MidpointRounding.ToEven);
    }

    /// <summary>Painted pixels as a percentage of the visible ones; a picture with none visible stays at 0.</summary>
    public static float Percent(int painted, int visible) => visible > 0 ? (float)painted / visible * 100f : 0f;
}
