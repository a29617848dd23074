/*
 * Checks a texture's pixel storage: reading and writing pixels, the box of changes handed to the
 * upload, the version counter, channel formats and PNG or JPG round trips. Several tests start
 * from the small picture that Gradient builds, whose pixels all differ, so a swapped axis or
 * flipped row shows up as a wrong colour. Writes can be read back at once, Apply raises Version,
 * and TakeChangedArea returns the box written since the previous take and starts a new one.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class TextureTests : EngineTest
{
    /// <summary>
    /// Red and alpha depend on x and green on y, so pixel (2, 2) is (80, 160, 200, 195). Sizes much
    /// above the defaults would wrap in the byte casts: x = 7 gives 280, which becomes 24.
    /// </summary>
    private static Texture Gradient(int width = 5, int height = 3)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, Color.FromBytes((byte)(x * 40), (byte)(y * 80), 200, (byte)(255 - x * 30)));
        }

        texture.Apply();
        return texture;
    }

    [Fact]
    public void Pixels_written_are_read_back_and_blocks_run_row_by_row_from_the_bottom()
    {
        var texture = Gradient();
        Assert.Equal(Color.FromBytes(80, 160, 200, 195), texture.GetPixel(2, 2));
        var block = texture.GetPixels(1, 1, 2, 2);
        // A block lists its bottom row first, left to right, then the row above.
        Assert.Equal([texture.GetPixel(1, 1), texture.GetPixel(2, 1), texture.GetPixel(1, 2), texture.GetPixel(2, 2)], block);

        // The block is two wide and one high, so red lands on (3, 0) and blue on (4, 0). Index 3
        // of the full array is also (3, 0), because row 0 comes first.
        texture.SetPixels(3, 0, 2, 1, [Color.Red, Color.Blue]);
        Assert.Equal(Color.Blue, texture.GetPixel(4, 0));
        Assert.Equal(new Color32(255, 0, 0), texture.GetPixels32()[3]);
    }

    /// <summary>
    /// The text picks the writes in the test's switch, and the four numbers are the box expected
    /// afterwards as x, y, width and height.
    /// </summary>
    public static TheoryData<string, int, int, int, int> ChangedAreas() => new()
    {
        { "one pixel", 3, 2, 1, 1 },
        { "two pixels", 1, 0, 4, 3 },
        { "a block", 2, 1, 3, 2 },
        { "a pixel outside", 0, 0, 8, 4 },
        { "every pixel", 0, 0, 8, 4 },
    };

    [Theory]
    [MemberData(nameof(ChangedAreas))]
    public void Writes_since_the_last_take_are_boxed_for_the_upload(string writes, int x, int y, int width, int height)
    {
        var texture = new Texture(8, 4);
        // Empties the record of a new texture first, so that the next take reflects only the
        // writes below.
        texture.TakeChangedArea();
        switch (writes)
        {
            case "one pixel":
                texture.SetPixel(3, 2, Color.Red);
                break;
            case "two pixels":
                texture.SetPixel(1, 2, Color.Red);
                // Apply between the writes must not reset the box. Pixels (1, 2) and (4, 0)
                // together span x 1 to 4 and y 0 to 2, which gives (1, 0, 4, 3).
                texture.Apply();
                texture.SetPixel(4, 0, Color.Red);
                break;
            case "a block":
                texture.SetPixels(2, 1, 3, 2, [Color.Red, Color.Red, Color.Red, Color.Red, Color.Red, Color.Red]);
                break;
            case "a pixel outside":
                // Nothing was written, so nothing narrower than the whole texture is known.
                texture.SetPixel(9, 9, Color.Red);
                break;
            default:
                texture.SetPixels32(new Color32[32]);
                break;
        }

        Assert.Equal((x, y, width, height), texture.TakeChangedArea());
        // The take above consumed the box, and with no write since then the answer falls back to
        // the whole texture.
        Assert.Equal((0, 0, 8, 4), texture.TakeChangedArea());
    }

    [Fact]
    public void Reads_outside_clamp_to_the_edge_and_writes_outside_are_ignored()
    {
        var texture = Gradient();
        var before = texture.GetPixels32();
        texture.SetPixel(-1, 0, Color.Red);
        // Valid columns are 0 to 4, so x = 5 is the first one past the edge.
        texture.SetPixel(5, 2, Color.Red);
        Assert.Equal(before, texture.GetPixels32());
        Assert.Equal(texture.GetPixel(4, 2), texture.GetPixel(99, 99));
        Assert.Equal(texture.GetPixel(0, 0), texture.GetPixel(-3, -3));
    }

    [Fact]
    public void Apply_bumps_the_version_the_backend_uploads_by()
    {
        var texture = new Texture(2, 2);
        var version = texture.Version;
        texture.SetPixel(0, 0, Color.Red);
        // A write alone leaves the version unchanged, so several writes can share one Apply and
        // one version step.
        Assert.Equal(version, texture.Version);
        texture.Apply();
        Assert.Equal(version + 1, texture.Version);
    }

    [Fact]
    public void An_unreadable_texture_refuses_pixel_access_with_a_clear_message()
    {
        var texture = new Texture(4, 4, readable: false) { Name = "atlas" };
        var error = Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Equal("Texture.GetPixel | texture is not readable | texture = atlas", error.Message);
        Assert.Throws<InvalidOperationException>(() => texture.SetPixels32(new Color32[16]));
        Assert.Throws<InvalidOperationException>(() => texture.EncodeToPng());
    }

    /// <summary>
    /// A channel the format does not store reads back as 255: Rgb24 turns alpha 40 into 255, and
    /// Alpha8 does the same to the three colours.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Rgba32, 10, 20, 30, 40)]
    [InlineData(TextureFormat.Rgb24, 10, 20, 30, 255)]
    [InlineData(TextureFormat.Alpha8, 255, 255, 255, 40)]
    public void The_format_keeps_only_its_channels(TextureFormat format, byte r, byte g, byte b, byte a)
    {
        var texture = new Texture(1, 1, format);
        texture.SetPixels32([new Color32(10, 20, 30, 40)]);
        Assert.Equal(new Color32(r, g, b, a), texture.GetPixels32()[0]);
    }

    [Fact]
    public void Png_keeps_every_pixel_and_the_orientation()
    {
        var texture = Gradient();
        // Starts at a different size on purpose, because LoadImage must resize the target to the
        // picture's 5 by 3.
        var copy = new Texture(2, 2);
        Assert.True(copy.LoadImage(texture.EncodeToPng()));
        Assert.Equal((5, 3), (copy.Width, copy.Height));
        Assert.Equal(texture.GetPixels32(), copy.GetPixels32());
    }

    [Fact]
    public void Jpg_keeps_the_picture_roughly_and_drops_alpha()
    {
        var texture = new Texture(16, 16);
        var fill = new Color32[256];
        Array.Fill(fill, new Color32(200, 60, 20));
        texture.SetPixels32(fill);
        var copy = new Texture(2, 2);
        Assert.True(copy.LoadImage(texture.EncodeToJpg(90)));
        // JPG is lossy, so the colours are compared within 10 of the source values. In a 16 wide
        // picture, index 100 is column 4 of row 6.
        var pixel = copy.GetPixels32()[100];
        Assert.InRange(pixel.R, 190, 210);
        Assert.InRange(pixel.G, 50, 70);
        Assert.Equal(255, pixel.A);
    }

    [Fact]
    public void Data_that_is_not_an_image_leaves_the_texture_as_it_was()
    {
        var texture = Gradient();
        var version = texture.Version;
        Assert.False(texture.LoadImage("not a picture"u8.ToArray()));
        Assert.Equal((5, 3), (texture.Width, texture.Height));
        Assert.Equal(version, texture.Version);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    public void A_texture_needs_at_least_one_pixel(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(width, height));

    [Fact]
    public void A_block_outside_the_texture_is_refused()
    {
        var texture = Gradient();
        // Columns 4 and 5 are asked for, but the last one is 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(4, 0, 2, 1));
        // This block fits, but it needs four colours and gets one. Assert.Throws matches the exact
        // type, so an ArgumentOutOfRangeException would not pass here.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(0, 0, 2, 2, [Color.Red]));
    }
}
