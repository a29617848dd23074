/*
 * Makes sprites with known pixels and shows them in the scene, so that painting tests can predict
 * results to the pixel. Make builds the texture and sprite, Solid uses it for a single colour,
 * Show puts a sprite on a new object, and Opaque counts the painted pixels afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Painting;

/// <summary>Small readable pictures made in code, and renderers showing them.</summary>
internal static class Pictures
{
    public static readonly Color32 Sauce = new(230, 80, 60);

    /// <summary>A picture whose pixels the function colours; (0, 0) is the lower-left pixel.</summary>
    public static Sprite Make(int width, int height, Func<int, int, Color32> color, Vector2? pivot = null, float pixelsPerUnit = 10f, string name = "Picture")
    {
        var texture = new Texture(width, height) { Name = name };
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            // Pixels are stored row by row from the bottom: in a picture 20 wide, (3, 2) is at
            // index 43.
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = color(x, y);
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        // The pivot is a fraction of the picture, with the centre as default; (0, 0) puts the
        // lower-left corner at the object's position.
        return Sprite.Create(texture, new Rect(0f, 0f, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    /// <summary>
    /// At the default 10 pixels per unit, a 20 x 10 picture measures 2 x 1 units.
    /// </summary>
    public static Sprite Solid(int width, int height, Color32 color, Vector2? pivot = null, float pixelsPerUnit = 10f) =>
        Make(width, height, (_, _) => color, pivot, pixelsPerUnit);

    public static SpriteRenderer Show(Sprite sprite, Vector3 position, float scale = 1f, string name = "Source")
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 5;
        return renderer;
    }

    /// <summary>
    /// Any alpha above 0 counts, so faint paint is included.
    /// </summary>
    public static int Opaque(Texture texture)
    {
        var count = 0;
        foreach (var pixel in texture.PixelData)
        {
            if (pixel.A > 0)
                count++;
        }

        return count;
    }
}
