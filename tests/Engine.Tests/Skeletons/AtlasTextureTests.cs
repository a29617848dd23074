/*
 * Loads the two pages of a fixture atlas, one PNG and one SVG, and checks their pixels, the
 * sprites cut from them and the cached raster of the SVG. Atlas regions are placed from the top
 * while texture rows and sprite rectangles count from the bottom, so an expected y is page height
 * - region y - region height. Textures and sprites are made on first request and handed out again
 * until WorldState.Reset drops them. Settings such as the raster scale must therefore be in place
 * before the first request.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

public class AtlasTextureTests : SkeletonContentTest
{
    [Fact]
    public void Pages_load_once_from_a_png_or_an_svg_with_regions_where_the_atlas_puts_them()
    {
        var main = Data.Atlases[0].Pages[0];
        var hats = Data.Atlases[0].Pages[1];

        var png = main.GetTexture()!;
        Assert.Equal((128, 64), (png.Width, png.Height));
        Assert.Same(png, main.GetTexture());
        // The body covers the top-left 16 x 32 pixels; texture rows count from the bottom.
        Assert.Equal(BodyColour, png.PixelData[50 * 128 + 8]);
        // Pixels are indexed as row x width + column. Row 10 from the bottom is row 53 from the
        // top, below the body's 32 rows, so it must be transparent.
        Assert.Equal(0, png.PixelData[10 * 128 + 8].A);

        var svg = hats.GetTexture()!;
        Assert.Equal((32, 32), (svg.Width, svg.Height));
        Assert.Same(svg, hats.GetTexture());
        Assert.Equal(HatColour, PagePixels.Of(svg)[28 * 32 + 8]);
        Assert.Equal(0, PagePixels.Of(svg)[10 * 32 + 8].A);
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_svg_page_is_kept_in_the_art_cache_and_read_back_from_it_by_the_next_start()
    {
        var file = Path.Combine(Root, "art", "skeletons", "fixture_hats.svg");
        Data.Atlases[0].Pages[1].GetTexture();
        // The key is made from the file's bytes and the scale, so the test can work out the entry
        // that GetTexture has just stored.
        var key = ArtCache.KeyOf(File.ReadAllBytes(file), 1f);
        Assert.True(ArtCache.TryRead(key, out _, out var size, out _, out _, out _));
        Assert.Equal(new RasterSize(32, 32, 32, 32), size);

        // The SVG contains no such picture, and the pixel checked below is transparent when it is
        // really drawn. Finding green there proves the second load came from the cache.
        var green = new Color32[32 * 32];
        Array.Fill(green, new Color32(0, 200, 0));
        Assert.Null(ArtCache.Write(key, green, size, SvgImport.Default));
        WorldState.Reset();
        // The content root is set again after the reset, before the page is loaded once more.
        Content.Root = Root;

        Assert.Equal(new Color32(0, 200, 0), PagePixels.Of(Data.Atlases[0].Pages[1].GetTexture()!)[10 * 32 + 8]);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(null, "no PNG, JPG or SVG picture")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect", "could not be drawn")]
    public void A_missing_or_broken_picture_gives_no_texture_and_is_logged_once(string? svg, string message)
    {
        var file = Path.Combine(Root, "art", "skeletons", "fixture_hats.svg");
        File.Delete(file);
        if (svg is not null)
            File.WriteAllText(file, svg);
        var hats = Data.Atlases[0].Pages[1];

        Assert.Null(hats.GetTexture());
        // The failure is remembered, so neither this second request nor the sprite request adds to
        // the single logged problem.
        Assert.Null(hats.GetTexture());
        Assert.Null(Data.FindRegion("hat")!.ToSprite());
        var problem = Assert.Single(Problems);
        Assert.Contains(message, problem.Message);
        Assert.Contains("fixture_hats", problem.Message);
    }

    [Theory]
    [InlineData("body", 0f, 32f, 16f, 32f, 0xFF0000)]
    [InlineData("arm", 16f, 48f, 8f, 16f, 0x00FF00)]
    [InlineData("hat_red", 24f, 56f, 16f, 8f, 0x0000FF)]
    [InlineData("glove_red", 40f, 56f, 16f, 8f, 0xFF00FF)]
    public void Region_sprites_cut_the_region_from_its_page_texture_centred_at_100_pixels_per_unit(string name, float x, float y, float width, float height, int rgb)
    {
        var region = Data.FindRegion(name)!;
        var sprite = region.ToSprite()!;

        Assert.Same(region.Page.GetTexture(), sprite.Texture);
        Assert.Equal(region.PixelRect, sprite.Rect);
        Assert.Equal(new Rect(x, y, width, height), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.NormalizedPivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Equal(name, sprite.Name);
        Assert.Same(sprite, region.ToSprite());
        // Samples the middle of the region. For body that is row 48, column 8, so index 48 x 128 +
        // 8 = 6152.
        var centre = PagePixels.Of(sprite.Texture)[(int)(y + height / 2f) * sprite.Texture.Width + (int)(x + width / 2f)];
        Assert.Equal(new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb), centre);
    }

    [Fact]
    public void A_picture_of_another_size_than_its_page_is_warned_about_and_regions_keep_their_fractions()
    {
        var atlas = AtlasJson.Read(
            "{ \"pages\": [ { \"texture\": \"art/skeletons/fixture_hats\", \"width\": 64, \"height\": 64," +
            " \"regions\": [ { \"name\": \"hat\", \"x\": 0, \"y\": 0, \"width\": 32, \"height\": 16 } ] } ] }",
            "doubled");

        var sprite = atlas.FindRegion("hat")!.ToSprite()!;

        // The page is declared 64 wide but the picture has 32 pixels, so the region shrinks by
        // half to 16 x 8. Lying at the top, it starts at row 32 - 8 = 24.
        Assert.Equal(new Rect(0f, 24f, 16f, 8f), sprite.Rect);
        var warning = Assert.Single(Problems);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains("64x64", warning.Message);
    }

    [Fact]
    public void An_svg_page_drawn_at_a_smaller_raster_scale_keeps_its_regions_and_their_world_size()
    {
        RasterScale.Set(0.5f);
        var hats = Data.Atlases[0].Pages[1];

        var texture = hats.GetTexture()!;
        var sprite = Data.FindRegion("hat")!.ToSprite()!;

        Assert.Equal((16, 16), (texture.Width, texture.Height));
        Assert.Equal(new Rect(0f, 12f, 8f, 4f), sprite.Rect);
        // The rectangle is only 8 pixels wide at half scale, yet the world width stays 0.16, so
        // the sprite must count 50 pixels per unit instead of 100.
        Assert.Equal(0.16f, sprite.Bounds.Size.X, 5);
        Assert.Equal(0.08f, sprite.Bounds.Size.Y, 5);
        Assert.Equal(HatColour, PagePixels.Of(texture)[14 * 16 + 4]);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_world_reset_drops_the_loaded_textures_and_sprites()
    {
        var page = Data.Atlases[0].Pages[0];
        var texture = page.GetTexture();
        var sprite = Data.FindRegion("body")!.ToSprite();

        WorldState.Reset();

        // The page object from before the reset stays usable and loads a fresh texture when asked.
        Assert.NotSame(texture, page.GetTexture());
        Assert.NotSame(sprite, Data.FindRegion("body")!.ToSprite());
    }
}
