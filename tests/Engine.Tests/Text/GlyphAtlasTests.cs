/*
 * Checks that the coverage bytes of a GlyphAtlas and the texture made from them agree. The tests
 * draw glyphs with Get, rebuild the texture's pixels from its waiting regions through PagePixels,
 * and compare them with the atlas's own Pixels. This must also hold after the atlas runs out of
 * room and moves to a taller texture.
 */
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public class GlyphAtlasTests : EngineTest
{
    private static FontFace Face => (Font.Default ?? throw new InvalidOperationException("the default font is missing")).Regular;

    /// <summary>
    /// Every coverage byte matches the texture's alpha at the mirrored row, and the colour is white; pixels no glyph
    /// was written over may be the clear page the texture starts as.
    /// </summary>
    private static void AssertTextureMatches(GlyphAtlas atlas)
    {
        var texture = atlas.Texture;
        Assert.Equal((atlas.Width, atlas.Height), (texture.Width, texture.Height));
        var pixels = PagePixels.Of(texture);
        for (var row = 0; row < atlas.Height; row++)
        {
            for (var x = 0; x < atlas.Width; x++)
            {
                // The two run in opposite vertical directions: with a height of 64, coverage row 0
                // is texture row 63.
                var pixel = pixels[(atlas.Height - 1 - row) * atlas.Width + x];
                var coverage = atlas.Pixels[row * atlas.Width + x];
                if (pixel != new Color32(255, 255, 255, coverage) && !(coverage == 0 && pixel == Color32.Clear))
                    Assert.Fail("pixel " + x + "," + row + " is " + pixel + " for coverage " + coverage);
            }
        }
    }

    [Fact]
    public void Glyphs_reach_the_texture_as_white_with_their_coverage_as_alpha_and_bump_its_version()
    {
        var atlas = new GlyphAtlas(128, 64);
        var version = atlas.Texture.Version;

        var entry = atlas.Get(Face, Face.GlyphOf('Ж'), 24);

        Assert.True(entry.Width > 0 && entry.Height > 0);
        Assert.True(atlas.Texture.Version > version);
        Assert.False(atlas.Texture.IsReadable);
        Assert.False(atlas.Texture.KeepsPixels);
        AssertTextureMatches(atlas);
    }

    [Fact]
    public void The_white_block_reads_opaque_white_around_its_coordinates()
    {
        var atlas = new GlyphAtlas(128, 64);
        var uv = atlas.WhiteUV;
        var x = (int)(uv.X * atlas.Width);
        var y = (int)(uv.Y * atlas.Height);

        // WhiteUV points at the corner where four pixels meet, so offsets -1 and 0 on both axes
        // visit all four. Filtered sampling there then blends white with white only.
        for (var dy = -1; dy <= 0; dy++)
        {
            for (var dx = -1; dx <= 0; dx++)
                Assert.Equal(Color32.White, PagePixels.Of(atlas.Texture)[(y + dy) * atlas.Width + x + dx]);
        }
    }

    [Fact]
    public void Growing_gives_a_taller_texture_with_every_glyph_and_leaves_the_old_one_as_it_was()
    {
        var atlas = new GlyphAtlas(64, 16);
        var before = atlas.Texture;
        var pixelsBefore = PagePixels.Of(before);
        // Texture and pixels are captured again before each glyph, and the loop stops once
        // Generation has risen. They therefore hold the old texture as it was just before the
        // glyph that forced the growth.
        foreach (var character in "ABCDEFGHIJKLMNOP")
        {
            if (atlas.Generation > 0)
                break;
            before = atlas.Texture;
            pixelsBefore = PagePixels.Of(before);
            atlas.Get(Face, Face.GlyphOf(character), 12);
        }

        // Glyphs added after the growth must fit in the new space, so Generation stays at 1 and
        // the height at one doubling, 16 to 32.
        foreach (var character in "БВГД")
            atlas.Get(Face, Face.GlyphOf(character), 12);

        Assert.Equal(1, atlas.Generation);
        Assert.NotSame(before, atlas.Texture);
        Assert.Equal(32, atlas.Height);
        Assert.Equal(pixelsBefore, PagePixels.Of(before));
        AssertTextureMatches(atlas);
    }
}
