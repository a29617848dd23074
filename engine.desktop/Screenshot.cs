/*
 * Copies a render target's pixels to the CPU, flips them into the engine's bottom-up row order and
 * can store the result as a PNG. Save calls Capture inside its try block, so a failed read-back or
 * encoding also ends in false.
 */
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.Desktop;

/// <summary>Reads a drawn target back into an engine texture (rows from the bottom) and writes it as PNG.</summary>
public static class Screenshot
{
    public static Texture Capture(RenderTarget2D target)
    {
        var width = target.Width;
        var height = target.Height;
        var data = new XnaColor[width * height];
        target.GetData(data);
        var pixels = new Color32[data.Length];
        for (var row = 0; row < height; row++)
        {
            // Target rows run from the top, so output row 0 takes the last one: with height 4 and
            // width 10 it starts at source index 30.
            var source = (height - 1 - row) * width;
            for (var x = 0; x < width; x++)
            {
                var c = data[source + x];
                // Alpha is forced to 255, so the picture is opaque whatever blending left in the
                // target.
                pixels[row * width + x] = new Color32(c.R, c.G, c.B, 255);
            }
        }

        var texture = new Texture(width, height) { Name = "Screenshot" };
        texture.SetPixels32(pixels);
        return texture;
    }

    /// <summary>Writes the PNG; a failure is logged and answered with false.</summary>
    public static bool Save(RenderTarget2D target, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, Capture(target).EncodeToPng());
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Screenshot | could not write " + path + ": " + e.GetType().Name + " - " + e.Message);
            return false;
        }
    }
}
