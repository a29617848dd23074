/*
 * Checks how TextLayout breaks, sizes, aligns and colours text, and how the fonts it needs are
 * found. Measure returns the size of the text and sets LineCount; Generate fills Quads, one for
 * each visible character. Both replace the result of the call before, so a test reads or copies
 * what it needs before calling again. Many limits are derived from an earlier measurement instead
 * of fixed numbers, which keeps them apart from the font's exact metrics.
 */
using Engine.Core;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests : EngineTest
{
    private static Font DefaultFont => Font.Default ?? throw new InvalidOperationException("the default font is missing");

    /// <summary>
    /// The alignment (0, 0) is the upper left corner of the box. Tests that need other settings
    /// copy this record using "with".
    /// </summary>
    private static TextSettings Settings(float width, float height, bool wrap = true, float size = 30f) =>
        new(DefaultFont, size, FontStyle.Normal, Color.Black, new Rect(0f, 0f, width, height), new TextAlign(0f, 0f), Wrap: wrap);

    [Fact]
    public void The_built_in_name_resolves_to_the_default_font()
    {
        Assert.Same(DefaultFont, Font.GetBuiltin("Arial.ttf"));
        Assert.DoesNotContain(Logged, e => e.Type != LogType.Info);
    }

    [Fact]
    public void An_unknown_built_in_name_falls_back_to_the_default_font_with_a_warning()
    {
        Assert.Same(DefaultFont, Font.GetBuiltin("Comic.ttf"));
        Assert.Contains(Logged, e => e.Type == LogType.Warning && e.Message.Contains("Comic.ttf", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("truncated")]
    public void A_file_that_is_no_whole_font_is_logged_and_loads_as_nothing(string kind)
    {
        var root = Engine.Assets.Content.Root;
        var folder = Directory.CreateTempSubdirectory("wobbo-fonts");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "fonts"));
            var real = File.ReadAllBytes(Path.Combine(root, "fonts", "Comfortaa-Regular.ttf"));
            // The truncated case keeps the first half of a real font, so it begins like a valid
            // one and fails only further in.
            var broken = kind == "text" ? "not a font"u8.ToArray() : real[..(real.Length / 2)];
            File.WriteAllBytes(Path.Combine(folder.FullName, "fonts", "Broken.ttf"), broken);
            Engine.Assets.Content.Root = folder.FullName;

            Assert.Null(Font.Load("fonts/Broken"));
            Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.Contains("fonts/Broken", StringComparison.Ordinal));
        }
        finally
        {
            // Content.Root is shared by all tests, so it is put back even when an assert fails;
            // otherwise later loads would look in a deleted folder.
            Engine.Assets.Content.Root = root;
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("Latin", "Wobbo Town")]
    [InlineData("Cyrillic", "Привет, Воббо! Ёж щука")]
    [InlineData("Greek", "Καλημέρα")]
    public void The_default_font_has_the_glyphs_of_the_first_languages(string script, string sample)
    {
        foreach (var character in sample)
            Assert.True(character is ' ' or ',' or '!' || DefaultFont.HasCharacter(character), script + " lacks " + character);
    }

    [Fact]
    public void Text_measures_the_same_every_time()
    {
        var a = new TextLayout().Measure("Rate Me is <b>disabled!</b> Пицца", Settings(1000f, 100f));
        var layout = new TextLayout();
        // Fills the layout with other text first, so anything left over from it would make b
        // differ from the fresh layout's a.
        layout.Generate("something else entirely", Settings(1000f, 100f));
        var b = layout.Measure("Rate Me is <b>disabled!</b> Пицца", Settings(1000f, 100f));

        Assert.Equal(a, b);
        Assert.True(a.X > 100f);
    }

    [Fact]
    public void Narrow_boxes_wrap_at_spaces_and_explicit_breaks_start_lines()
    {
        var layout = new TextLayout();
        var one = layout.Measure("one two three four", Settings(10000f, 1000f));
        Assert.Equal(1, layout.LineCount);

        // The full line's own width is the yardstick: 60% of it cannot hold the text on one line
        // but can on two.
        layout.Measure("one two three four", Settings(one.X * 0.6f, 1000f));
        Assert.Equal(2, layout.LineCount);

        layout.Measure("one\ntwo\n\nthree", Settings(10000f, 1000f));
        // The empty line between the two breaks counts: one, two, nothing, three.
        Assert.Equal(4, layout.LineCount);

        layout.Measure("one two three four", Settings(one.X * 0.6f, 1000f, wrap: false));
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void A_word_that_overflows_at_its_first_letter_starts_the_next_line_at_its_left_edge()
    {
        var layout = new TextLayout();
        var firstLine = layout.Measure("one two", Settings(10000f, 1000f));
        // One unit wider than "one two", so "three" overflows at its very first letter. If the
        // word kept its horizontal position when moved down, the measured width would exceed the
        // box.
        var box = firstLine.X + 1f;

        var size = layout.Measure("one two three", Settings(box, 1000f));

        Assert.Equal(2, layout.LineCount);
        Assert.True(size.X <= box, "a line is " + size.X + " wide in a box of " + box);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_where_it_must()
    {
        var layout = new TextLayout();
        var word = layout.Measure("Supercalifragilistic", Settings(10000f, 1000f));

        // The word is 2.5 lines wide: at a width of 1000, each line takes up to 400, so two fill
        // up and the rest lands on a third.
        var size = layout.Measure("Supercalifragilistic", Settings(word.X / 2.5f, 1000f));

        Assert.Equal(3, layout.LineCount);
        Assert.True(size.X <= word.X / 2.5f + 0.01f);
    }

    [Fact]
    public void Rich_text_tags_change_the_look_but_are_not_drawn()
    {
        var layout = new TextLayout();
        layout.Generate("Rate Me is <b>disabled!</b>", Settings(10000f, 100f));
        // Copied as a number because the next Generate replaces the quads. Equal counts show that
        // the tag's characters produce none.
        var tagged = layout.Quads.Count;
        layout.Generate("Rate Me is disabled!", Settings(10000f, 100f));

        Assert.Equal(layout.Quads.Count, tagged);
        Assert.NotEqual(
            new TextLayout().Measure("<b>disabled!</b>", Settings(10000f, 100f)),
            new TextLayout().Measure("disabled!", Settings(10000f, 100f)));
    }

    [Fact]
    public void Colour_and_size_tags_apply_to_their_stretch_only()
    {
        var layout = new TextLayout();
        // Gives five quads, a, b, c, e, e, at indices 0 to 4. The alpha 80 in the colour is
        // hexadecimal, hence 128 / 255 below.
        layout.Generate("a<color=red>b</color><color=#00FF0080>c</color>e<size=60>e</size>", Settings(10000f, 200f));

        Assert.Equal([Color.Black, Color.Red, new Color(0f, 1f, 0f, 128f / 255f), Color.Black, Color.Black], layout.Quads.Select(q => q.Color));
        // Both are the letter e, at sizes 60 and 30, so the ratio should be near 2; the margin
        // leaves room for glyph sizes in whole pixels.
        Assert.InRange(layout.Quads[4].Position.Height / layout.Quads[3].Position.Height, 1.8f, 2.2f);
    }

    /// <summary>
    /// The counts are the visible characters when the tag is kept as text: "&lt;u&gt;x&lt;/u&gt;"
    /// gives 3 + 1 + 4 = 8, and "a &lt; b" gives 3 because spaces make no quad.
    /// </summary>
    [Theory]
    [InlineData("<u>x</u>", 8)]
    [InlineData("a < b", 3)]
    [InlineData("<color=nonsense>x</color>", 25)]
    [InlineData("</b>x", 5)]
    public void Anything_but_a_known_well_formed_tag_stays_text(string text, int drawn)
    {
        var layout = new TextLayout();
        layout.Generate(text, Settings(100000f, 200f));

        Assert.Equal(drawn, layout.Quads.Count);
    }

    [Fact]
    public void Italic_quads_lean()
    {
        var layout = new TextLayout();
        layout.Generate("<i>x</i>x", Settings(1000f, 100f));

        Assert.True(layout.Quads[0].Slant > 0f);
        Assert.Equal(0f, layout.Quads[1].Slant);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Alignment_places_lines_in_the_box(float fraction)
    {
        var layout = new TextLayout();
        var settings = Settings(1000f, 400f) with { Align = new TextAlign(fraction, fraction) };
        var size = layout.Measure("Hello", settings);
        layout.Generate("Hello", settings);

        var left = layout.Quads.Min(q => q.Position.XMin);
        // The free width is shared out by the fraction: text 100 wide at 0.5 starts near (1000 -
        // 100) * 0.5 = 450. The 5 units allow for the gap between a glyph's origin and its ink.
        Assert.InRange(left, (1000f - size.X) * fraction - 5f, (1000f - size.X) * fraction + 5f);
        var top = layout.Quads.Max(q => q.Position.YMax);
        // Y grows upward, so fraction 0 puts the text at the top, at 400. The ink may begin
        // anywhere within the text's height below that edge, as a letter need not reach the top of
        // its line.
        Assert.InRange(top, 400f - (400f - size.Y) * fraction - size.Y, 400f - (400f - size.Y) * fraction);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        var layout = new TextLayout();
        var settings = Settings(300f, 80f);

        var size = layout.BestFitSize("Enable Music", settings, 10, 80);

        var fitting = layout.Measure("Enable Music", settings with { Size = size });
        var tooBig = layout.Measure("Enable Music", settings with { Size = size + 1 });
        // Stopping at 79 or less shows that the box ended the search and not the upper limit of
        // 80.
        Assert.InRange(size, 10, 79);
        Assert.True(fitting.Y <= 80f && fitting.X <= 300f);
        // LineCount belongs to the tooBig measurement, the last one made. With wrapping on, text
        // that is too wide may break into a second line instead of exceeding 300, so that counts
        // as not fitting too.
        Assert.True(tooBig.Y > 80f || layout.LineCount > 1 || tooBig.X > 300f);
    }

    [Fact]
    public void Line_spacing_and_truncation_change_the_height()
    {
        var layout = new TextLayout();
        var single = layout.Measure("a\nb\nc", Settings(1000f, 1000f)).Y;
        var double_ = layout.Measure("a\nb\nc", Settings(1000f, 1000f) with { LineSpacing = 2f }).Y;
        // The height must double exactly, so the spacing applies to all three lines, the last one
        // included.
        Assert.Equal(single * 2f, double_, 2);

        // Half the height of three lines has room for one and a half, so either one or two lines
        // may remain.
        layout.Measure("a\nb\nc", Settings(1000f, single / 2f) with { TruncateBelow = true });
        Assert.InRange(layout.LineCount, 1, 2);
    }

    [Fact]
    public void Glyphs_land_in_the_shared_atlas_once()
    {
        // The atlas is shared, so glyphs from other tests may already be in it; the test compares
        // counts before and after instead of expecting a fixed number.
        var atlas = GlyphAtlas.Shared;
        var layout = new TextLayout();
        layout.Generate("Щука", Settings(1000f, 100f));
        var count = atlas.GlyphCount;
        var version = atlas.Version;

        // The same letters at the same size must all be found in the atlas, so neither the count
        // nor the version may move.
        layout.Generate("Щука Щука", Settings(1000f, 100f));

        Assert.Equal(count, atlas.GlyphCount);
        Assert.Equal(version, atlas.Version);
        var uv = layout.Quads[0].UV;
        Assert.True(uv.XMin >= 0f && uv.XMax <= 1f && uv.YMin >= 0f && uv.YMax <= 1f && uv.Width > 0f);
        var left = (int)(uv.XMin * atlas.Width);
        var right = (int)(uv.XMax * atlas.Width);
        // V grows upward while the rows of Pixels run downward, so YMax gives the top row: in an
        // atlas 256 high, 0.75 becomes row 64.
        var top = (int)((1f - uv.YMax) * atlas.Height);
        var bottom = (int)((1f - uv.YMin) * atlas.Height);
        var inked = 0;
        for (var row = top; row < bottom; row++)
        {
            for (var column = left; column < right; column++)
                inked += atlas.Pixels[row * atlas.Width + column] > 200 ? 1 : 0;
        }

        // At least one strongly covered pixel shows that the UV rectangle lies on a drawn glyph
        // and not on an empty part of the atlas.
        Assert.True(inked > 0);
    }
}
