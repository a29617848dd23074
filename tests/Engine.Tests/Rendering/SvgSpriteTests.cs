/*
 * Checks loading pictures from the content root: SVG sprites with their settings, packing into a
 * shared atlas, smaller raster scales, slice borders, failures and PNG textures. The constructor
 * writes the SVG files and then points the global content root at them, and disposal undoes both.
 * Assets are asked for by path without extension. A sprite is only a rectangle on its texture, so
 * pixel checks must add the rectangle's offset.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SvgSpriteTests : EngineTest
{
    /// <summary>
    /// Taken before the constructor body changes the global root, so that disposal can put it back.
    /// </summary>
    private readonly string previousRoot = Content.Root;
    private readonly string root = Directory.CreateTempSubdirectory("art-").FullName;

    public SvgSpriteTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Art"));
        Write("Apple", "<circle cx='20' cy='20' r='18' fill='#e33'/>", 40, 40);
        Write("Pear", "<rect x='0' y='0' width='30' height='50' fill='#3c3'/>", 30, 50, "data-pivot='0.5 0' data-ppu='50'");
        Write("Sauce", "<rect x='0' y='0' width='24' height='24' fill='#c22'/>", 24, 24, "data-readable='true'");
        Write("Panel", "<rect x='0' y='0' width='60' height='40' rx='8' fill='#fc3'/>", 60, 40, "data-border='12 8 12.5 10'");
        // 45x27 scales to fractions at 0.72, so this picture exercises rounding.
        Write("Wide", "<rect x='0' y='0' width='45' height='27' rx='6' fill='#fc3'/>", 45, 27, "data-border='9 6 9 6'");
        // The borders add up to 30 on a picture 20 wide, so they cannot fit.
        Write("Tight", "<rect x='0' y='0' width='20' height='20' fill='#39f'/>", 20, 20, "data-border='15 0 15 0'");
        // The markup stops in the middle of a tag and cannot be parsed.
        File.WriteAllText(Path.Combine(root, "Art", "Broken.svg"), "<svg xmlns='http://www.w3.org/2000/svg'><rect");
        Content.Root = root;
    }

    public override void Dispose()
    {
        // The global root is restored before the folder it points to is deleted.
        Content.Root = previousRoot;
        base.Dispose();
        Directory.Delete(root, true);
    }

    private void Write(string name, string body, int width, int height, string attributes = "") =>
        File.WriteAllText(
            Path.Combine(root, "Art", name + ".svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}' {attributes}>{body}</svg>");

    [Fact]
    public void Svg_sprites_load_by_path_into_one_shared_atlas_with_their_settings()
    {
        var apple = Content.Load<Sprite>("Art/Apple")!;
        var pear = Content.Load<Sprite>("Art/Pear")!;

        Assert.Equal("Apple", apple.Name);
        // Sharing a texture shows that both pictures lie on one atlas page.
        Assert.Same(apple.Texture, pear.Texture);
        Assert.False(apple.Texture.IsReadable);
        Assert.Equal(new Vector2(40f, 40f), apple.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), apple.NormalizedPivot);
        Assert.Equal(100f, apple.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0f), pear.NormalizedPivot);
        Assert.Equal(50f, pear.PixelsPerUnit);
        // 50 pixels at 50 per unit make the pear one unit high. Its pivot is at the bottom middle,
        // so the centre lies half a unit above it.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), pear.Bounds.Center);
        Assert.Same(apple, Content.Load<Sprite>("Art/Apple"));

        var page = PagePixels.Of(apple.Texture);
        // The page is indexed by row times page width, offset by the sprite's place on it. The
        // centre of a 40x40 picture is 20 in from each side.
        var centre = page[(int)(apple.Rect.Y + 20) * apple.Texture.Width + (int)(apple.Rect.X + 20)];
        Assert.Equal(new Color32(0xee, 0x33, 0x33), centre);
        // The circle's radius of 18 leaves the corner of the 40x40 picture empty.
        var corner = page[(int)apple.Rect.Y * apple.Texture.Width + (int)apple.Rect.X];
        Assert.Equal(0, corner.A);
    }

    [Fact]
    public void Painting_a_readable_sprite_leaves_its_atlas_neighbours_unchanged()
    {
        var apple = Content.Load<Sprite>("Art/Apple")!;
        var pear = Content.Load<Sprite>("Art/Pear")!;
        var sauce = Content.Load<Sprite>("Art/Sauce")!;
        var atlasBefore = apple.Texture.PixelData.ToArray();

        var canvas = sauce.Texture;
        Assert.True(canvas.IsReadable);
        // A picture marked readable gets a texture of its own size instead of a place on the
        // shared page, so painting cannot reach its neighbours.
        Assert.NotSame(apple.Texture, canvas);
        Assert.Equal((24, 24), (canvas.Width, canvas.Height));
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
                canvas.SetPixel(x, y, Color.Blue);
        }

        canvas.Apply();
        Assert.Equal(atlasBefore, apple.Texture.PixelData.ToArray());
        Assert.Same(apple.Texture, pear.Texture);
        Assert.Equal(Color.Blue, canvas.GetPixel(12, 12));
    }

    public static TheoryData<string, float, int, int, float> SmallerRasters => new()
    {
        { "Apple", 0.5f, 20, 20, 50f },
        { "Pear", 0.5f, 15, 25, 25f },
        { "Panel", 0.5f, 30, 20, 50f },
        { "Wide", 0.72f, 32, 19, 100f * 32f / 45f },
        { "Sauce", 0.5f, 24, 24, 100f },
    };

    [Theory]
    [MemberData(nameof(SmallerRasters))]
    public void At_a_smaller_raster_scale_pictures_hold_fewer_pixels_and_keep_their_place_in_the_world(string name, float scale, int width, int height, float pixelsPerUnit)
    {
        var full = Content.Load<Sprite>("Art/" + name)!;
        // The full-size sprite is loaded first for comparison. The reset has to come before the
        // scale is set, because it returns the scale to 1, and the next load must then draw the
        // picture anew.
        WorldState.Reset();
        Content.Root = root;
        RasterScale.Set(scale);

        var drawn = Content.Load<Sprite>("Art/" + name)!;

        Assert.Equal(new Vector2(width, height), drawn.Rect.Size);
        Assert.Equal(pixelsPerUnit, drawn.PixelsPerUnit, 3);
        Assert.Equal(full.NormalizedPivot, drawn.NormalizedPivot);
        // Exact along the longer side, within one of the smaller picture's pixels along the other.
        Assert.Equal(full.Bounds.Center.X, drawn.Bounds.Center.X, 0.5f / pixelsPerUnit);
        Assert.Equal(full.Bounds.Size.X, drawn.Bounds.Size.X, 1f / pixelsPerUnit);
        // For Wide, 19 / 71.1 gives 0.267 against 0.27, well inside the allowed 0.014.
        Assert.Equal(full.Bounds.Size.Y, drawn.Bounds.Size.Y, 1f / pixelsPerUnit);
        // Borders are in pixels, so each is divided by its own density to compare them in world
        // units.
        var borders = drawn.Border / drawn.PixelsPerUnit - full.Border / full.PixelsPerUnit;
        Assert.True(borders.Length() < 1f / pixelsPerUnit, name + " borders moved by " + borders);
        // Atlas pages are not readable, so their pixels come through the test helper. A readable
        // texture gives them directly.
        var pixels = drawn.Texture.IsReadable ? drawn.Texture.PixelData : PagePixels.Of(drawn.Texture);
        var centre = pixels[(int)(drawn.Rect.Y + height / 2) * drawn.Texture.Width + (int)(drawn.Rect.X + width / 2)];
        Assert.Equal(255, centre.A);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_border_attribute_slices_the_sprite_and_borders_that_do_not_fit_are_logged_and_dropped()
    {
        var panel = Content.Load<Sprite>("Art/Panel")!;
        var tight = Content.Load<Sprite>("Art/Tight")!;

        Assert.Equal(new Vector4(12f, 8f, 12.5f, 10f), panel.Border);
        // Only the border is dropped, and the sprite itself still loads.
        Assert.Equal(Vector4.Zero, tight.Border);
        Assert.Contains(Problems, e => e.Message.Contains("Tight"));
    }

    [Fact]
    public void A_broken_or_missing_file_gives_no_sprite_and_each_is_logged_once()
    {
        Assert.Null(Content.Load<Sprite>("Art/Broken"));
        Assert.Contains(Problems, e => e.Message.Contains("Broken"));
        Assert.Null(Content.Load<Sprite>("Art/Nothing"));
        // Asking again for a missing sprite must not log a second entry.
        Assert.Null(Content.Load<Sprite>("Art/Nothing"));
        var missing = Assert.Single(Problems, e => e.Message.Contains("Nothing"));
        Assert.Equal("Content | the sprite 'Art/Nothing' is missing from " + root, missing.Message);
    }

    [Fact]
    public void Png_files_load_as_readable_textures()
    {
        var source = new Texture(3, 2);
        // A single green pixel in the far corner of a 3x2 picture would land elsewhere if the
        // image were mirrored on the way.
        source.SetPixel(2, 1, Color.Green);
        File.WriteAllBytes(Path.Combine(root, "Art", "Photo.png"), source.EncodeToPng());

        var texture = Content.Load<Texture>("Art/Photo")!;
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(Color.Green, texture.GetPixel(2, 1));
    }
}
