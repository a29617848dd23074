/*
 * Builds ready-painted scene objects for the benchmark out of textures generated in memory, so no
 * picture files are read here. Sauce and Cheese each have Disc make a circle sprite and Show put
 * it in a new scene object, then add a painting controller to that object and return it. The
 * caller moves the brush itself, as nothing here paints.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace PaintBench;

/// <summary>The benchmark's 512 × 512 pictures: a round sauce to rub into view and a sheet for a three-picture brush.</summary>
internal static class Sheets
{
    public const int Size = 512;

    public static DrawController Sauce(Vector3 position)
    {
        var source = Show(Disc(Size, new Color32(255, 107, 91)), position, "Sauce");
        var painter = source.SceneObject.AddComponent<DrawController>();
        painter.spriteRenderer = source;
        painter.drawRadius = 42f;
        // A percentage stops at 100, so a threshold of 101 keeps the painting from counting as
        // finished; Cheese uses int.MaxValue to the same end.
        painter.percentToSuccess = 101;
        painter.InitiateDrawData(source.Sprite!);
        painter.IsActive = true;
        return painter;
    }

    public static BrushController Cheese(Vector3 position)
    {
        var sheet = Show(Disc(Size, new Color32(255, 107, 91)), position, "Sheet");
        var painter = sheet.SceneObject.AddComponent<BrushController>();
        painter.hideSheet = true;
        painter.percentToSuccess = int.MaxValue;
        painter.SetSheet(sheet);
        painter.SetBrush(new Brush
        {
            intensity = 0f,
            brushes = [Disc(46, new Color32(255, 216, 77)), Disc(46, new Color32(255, 229, 122)), Disc(46, new Color32(232, 182, 79))],
        });
        return painter;
    }

    /// <summary>A filled circle on a transparent square, at 100 pixels per unit.</summary>
    private static Sprite Disc(int size, Color32 color)
    {
        var texture = new Texture(size, size);
        var pixels = new Color32[size * size];
        // The centre lies between pixels when the size is even: 512 gives 255.5, so the circle
        // touches all four edges evenly. Pixel (0, 255) is inside, while corner (0, 0) is outside
        // and keeps the array's default, transparent value.
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                if ((x - centre) * (x - centre) + (y - centre) * (y - centre) <= centre * centre)
                    pixels[y * size + x] = color;
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f);
    }

    private static SpriteRenderer Show(Sprite sprite, Vector3 position, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
