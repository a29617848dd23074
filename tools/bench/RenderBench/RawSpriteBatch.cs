/*
 * Gives the baseline that the engine's frame time is compared with. The constructor uploads the
 * scene's textures and copies each sprite's place, scale and texture index into flat arrays,
 * already in drawing order. After that Move and Draw touch only those arrays, so no sorting or
 * scene lookup is part of the raw figure. Dispose frees the batch and the uploaded textures, but
 * not the target, which belongs to the caller.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RenderBench;

/// <summary>The same sprites drawn straight through the framework's sprite batch, in the engine's drawing order.</summary>
internal sealed class RawSpriteBatch : IDisposable
{
    /// <summary>
    /// Makes the 720-pixel height span 10 world units.
    /// </summary>
    private const float PixelsPerUnit = 72f;

    private readonly SpriteBatch batch;
    private readonly Texture2D[] textures;
    private readonly int[] textureOf;
    private readonly Vector2[] world;
    private readonly float[] scale;

    /// <summary>
    /// The order must come from a frame already built from this same scene. Positions are copied
    /// once, so later moves of the scene's own transforms do not show here.
    /// </summary>
    public RawSpriteBatch(GraphicsDevice device, BenchScene scene, RenderList order)
    {
        batch = new SpriteBatch(device);
        textures = new Texture2D[scene.Sprites.Count];
        for (var t = 0; t < textures.Length; t++)
            textures[t] = Upload(device, scene.Sprites[t].Texture);
        var count = order.Count;
        textureOf = new int[count];
        world = new Vector2[count];
        scale = new float[count];
        for (var n = 0; n < count; n++)
        {
            var renderer = scene.Renderers[order.ItemIndexAt(n)];
            textureOf[n] = scene.Sprites.IndexOf(renderer.Sprite!);
            var p = renderer.Transform.Position;
            world[n] = new Vector2(p.X, p.Y);
            // Textures are 64 pixels wide and stand for one unit, so a local scale of 0.5 becomes
            // 0.5625 and draws 36 pixels across. Only X is read, as the scene scales X and Y
            // alike.
            scale[n] = renderer.Transform.LocalScale.X * PixelsPerUnit / 64f;
        }
    }

    public void Move(int frame)
    {
        var dx = (frame & 1) == 0 ? 0.01f : -0.01f;
        for (var i = 0; i < world.Length; i++)
            world[i].X += dx;
    }

    public void Draw(RenderTarget2D target)
    {
        var device = batch.GraphicsDevice;
        device.SetRenderTarget(target);
        device.Clear(Color.Black);
        // Deferred mode draws in the order of the calls, which keeps the engine's order.
        // AlphaBlend expects premultiplied colours, which Upload prepares.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // The middle of a 64-pixel texture, matching the sprites' centred pivot.
        var origin = new Vector2(32f, 32f);
        for (var i = 0; i < world.Length; i++)
        {
            // World (0, 0) lands on pixel (640, 360), the middle of the target. World Y points up
            // and pixel Y down, so (1, 1) lands on (712, 288).
            var pixel = new Vector2((world[i].X + 640f / PixelsPerUnit) * PixelsPerUnit, (360f / PixelsPerUnit - world[i].Y) * PixelsPerUnit);
            batch.Draw(textures[textureOf[i]], pixel, null, Color.White, 0f, origin, scale[i], SpriteEffects.None, 0f);
        }

        batch.End();
        // Unbinds the target, so the caller can read a pixel back from it afterwards.
        device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        batch.Dispose();
        foreach (var texture in textures)
            texture.Dispose();
    }

    /// <summary>Premultiplied and flipped to top-down rows, as the sprite batch samples them.</summary>
    private static Texture2D Upload(GraphicsDevice device, Engine.Rendering.Texture source)
    {
        var pixels = MemoryMarshal.AsBytes(source.PixelData).ToArray();
        var data = new byte[pixels.Length];
        var row = source.Width * 4;
        for (var y = 0; y < source.Height; y++)
        {
            for (var i = 0; i < row; i += 4)
            {
                // Row 0 of the result takes the last source row, which is row 63 for a height of
                // 64.
                var from = (source.Height - 1 - y) * row + i;
                var to = y * row + i;
                var a = pixels[from + 3];
                // The product is worked out as an int before the cast, so it cannot overflow a
                // byte: 200 at alpha 128 gives 25600 / 255 = 100.
                data[to] = (byte)(pixels[from] * a / 255);
                data[to + 1] = (byte)(pixels[from + 1] * a / 255);
                data[to + 2] = (byte)(pixels[from + 2] * a / 255);
                data[to + 3] = a;
            }
        }

        var texture = new Texture2D(device, source.Width, source.Height);
        texture.SetData(data);
        return texture;
    }
}
