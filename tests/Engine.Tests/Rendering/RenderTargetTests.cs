/*
 * Checks copying, drawing and reading back on render targets, pixel by pixel. The tests call the
 * target directly, with no camera, scene or host step. Most of them start from a small opaque
 * pattern whose pixels all differ, so a shifted, flipped or wrongly averaged result shows up as a
 * wrong colour.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderTargetTests
{
    private static Texture Checker4()
    {
        var texture = new Texture(4, 4);
        var pixels = new Color32[16];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Red runs from 0 to 3 * 40 + 3 * 10 = 150, so the cast to byte never overflows,
                // and no two pixels share a value.
                var value = (byte)(x * 40 + y * 10);
                pixels[y * 4 + x] = new Color32(value, (byte)(255 - value), (byte)(x * 60), 255);
            }
        }

        texture.SetPixels32(pixels);
        return texture;
    }

    [Fact]
    public void A_scaled_copy_of_4x4_into_2x2_averages_each_block()
    {
        var source = Checker4();
        var target = new Texture(2, 2);
        RenderTarget.Blit(source, target);

        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 2; x++)
            {
                var expected = Average(source, x * 2, y * 2);
                var actual = (Color32)target.GetPixel(x, y);
                // One step of slack per channel allows for a different rounding of the same
                // average.
                Assert.InRange(actual.R, expected.R - 1, expected.R + 1);
                Assert.InRange(actual.G, expected.G - 1, expected.G + 1);
                Assert.InRange(actual.B, expected.B - 1, expected.B + 1);
                Assert.Equal(255, actual.A);
            }
        }
    }

    private static Color32 Average(Texture t, int x, int y)
    {
        Color32[] p = [t.GetPixel(x, y), t.GetPixel(x + 1, y), t.GetPixel(x, y + 1), t.GetPixel(x + 1, y + 1)];
        // Adding 0.5 before the cast rounds to nearest, since the cast alone would cut the
        // fraction off.
        return new Color32((byte)(p.Sum(c => c.R) / 4.0 + 0.5), (byte)(p.Sum(c => c.G) / 4.0 + 0.5), (byte)(p.Sum(c => c.B) / 4.0 + 0.5));
    }

    [Fact]
    public void Transparent_pixels_lend_no_colour_when_averaged()
    {
        var source = new Texture(2, 1);
        source.SetPixels32([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 0)]);
        var target = new RenderTarget(1, 1);
        RenderTarget.Blit(source, target);
        // Colour is weighted by alpha, so the fully transparent blue adds nothing and red stays at
        // 255. Alpha itself is a plain average: 255 / 2 = 127.5, which rounds to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)target.GetPixel(0, 0));
    }

    [Fact]
    public void Sprites_are_drawn_scaled_onto_a_rectangle_over_what_is_there()
    {
        var texture = new Texture(4, 4);
        var fill = new Color32[16];
        Array.Fill(fill, new Color32(0, 0, 255, 128));
        texture.SetPixels32(fill);
        // The green pixel lies outside the sprite's 2x2 region and must not show up in the drawn
        // rectangle.
        texture.SetPixel(3, 3, new Color(0f, 1f, 0f));
        var sprite = Sprite.Create(texture, new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f));

        var target = new RenderTarget(8, 8);
        target.Clear(Color.White);
        target.DrawSprite(sprite, new Rect(2, 2, 4, 4));

        // The rectangle covers pixels 2 to 5 on both axes, so 1 and 6 are the nearest untouched
        // ones on the diagonal.
        Assert.Equal(Color32.White, (Color32)target.GetPixel(1, 1));
        Assert.Equal(Color32.White, (Color32)target.GetPixel(6, 6));
        var inside = (Color32)target.GetPixel(3, 3);
        Assert.Equal(255, inside.A);
        // Blue at alpha 128 over white leaves 255 * (1 - 128 / 255) = 127 of red, while blue stays
        // full.
        Assert.InRange(inside.R, 126, 128);
        Assert.Equal(255, inside.B);
        Assert.Equal(inside, (Color32)target.GetPixel(5, 5));
    }

    [Fact]
    public void A_rectangle_hanging_over_an_edge_is_cut_there()
    {
        var target = new RenderTarget(4, 4);
        target.DrawTexture(Checker4(), new Rect(-2, -2, 4, 4), new Color(1f, 1f, 1f, 1f));
        // The rectangle starts at -2 and is drawn at its own size, so target pixel 0 shows source
        // pixel 2. It ends at 2, where the target is still clear.
        Assert.Equal((Color32)Checker4().GetPixel(2, 2), (Color32)target.GetPixel(0, 0));
        Assert.Equal(Color32.Clear, (Color32)target.GetPixel(2, 2));
    }

    [Fact]
    public void A_target_reads_back_into_textures_of_its_size_or_another()
    {
        var target = new RenderTarget(4, 4);
        RenderTarget.Blit(Checker4(), target);
        var same = target.ToTexture();
        Assert.Equal(Checker4().GetPixels32(), same.GetPixels32());
        var version = same.Version;
        target.ReadPixels(same);
        Assert.True(same.Version > version);

        var smaller = new Texture(2, 2);
        target.ReadPixels(smaller);
        // The first block has reds 0, 40, 10 and 50, which average 25. Green is 255 - 25 = 230,
        // and blue is the mean of 0, 60, 0 and 60.
        Assert.Equal(new Color32(25, 230, 30), (Color32)smaller.GetPixel(0, 0));

        var locked = new Texture(2, 2, readable: false);
        Assert.Throws<InvalidOperationException>(() => target.ReadPixels(locked));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTarget(0, 3));
    }
}
