/*
 * Places text in two passes over shared lists. Layout has RichText split the string into runs,
 * then appends glyphs with an x measured from their line's start, calling EndLine at each break to
 * record a line's range and metrics. Place stacks the lines, sets Size and, when quads are wanted,
 * fetches glyphs from the atlas and turns line positions into box positions with y up. Each call
 * overwrites the results of the one before, so Size and Quads must be read before the same
 * instance is used again.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// Lays text out in a box: rich-text runs, word wrapping (a word longer than the line breaks where it must),
/// explicit line breaks, line spacing, alignment, dropping lines below the box, and the largest size that fits.
/// Positions come from the font's metrics alone, so a text measures the same everywhere; glyph pixels are
/// rasterised into the shared atlas at the screen's resolution only when quads are asked for.
/// Buffers are kept between calls, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private const float ItalicSlant = 0.2f;

    /// <summary>
    /// Linked by index: a line names a range of glyphs, and a glyph names its run, so the three
    /// lists are valid only together.
    /// </summary>
    private readonly List<TextRun> runs = new(4);
    private readonly List<LaidGlyph> glyphs = new(64);
    private readonly List<Line> lines = new(8);
    private int visibleLines;

    /// <summary>The quads of the last layout that asked for them.</summary>
    public List<GlyphQuad> Quads { get; } = new(64);

    /// <summary>The widest line and the height of the visible lines of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => visibleLines;

    /// <summary>Measures without rasterising anything.</summary>
    public Vector2 Measure(string text, in TextSettings settings)
    {
        Layout(text, settings, emit: false);
        return Size;
    }

    /// <summary>Lays out and fills <see cref="Quads"/>.</summary>
    public void Generate(string text, in TextSettings settings) => Layout(text, settings, emit: true);

    /// <summary>The largest whole size in min..max at which the text fits its box (the minimum when none does).</summary>
    public int BestFitSize(string text, in TextSettings settings, int minSize, int maxSize)
    {
        // The floor of 1 keeps the size positive. Reversed bounds such as 20 and 10 collapse to
        // the single size 10.
        var low = Math.Max(1, Math.Min(minSize, maxSize));
        var high = Math.Max(low, maxSize);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            // Binary search, which relies on larger sizes fitting no better than smaller ones.
            // Truncation is off so that lines below the box still count towards the height;
            // otherwise dropping them would make a size seem to fit.
            var size = Measure(text, settings with { Size = mid, TruncateBelow = false });
            var fits = size.Y <= settings.Box.Height + 0.01f && (settings.Wrap ? WidestWord() <= settings.Box.Width + 0.01f : size.X <= settings.Box.Width + 0.01f);
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private void Layout(string text, in TextSettings s, bool emit)
    {
        Quads.Clear();
        glyphs.Clear();
        lines.Clear();
        RichText.Parse(text ?? string.Empty, s.Style, s.Color, s.Size, s.RichText, runs);
        var maxWidth = s.Wrap ? s.Box.Width : float.PositiveInfinity;
        var lineFirst = 0;
        var pen = 0f;
        // Index in glyphs of the latest space on the current line, the preferred place to break;
        // -1 when there is none.
        var lastSpace = -1;
        var previousGlyph = 0;
        FontFace? previousFace = null;
        var lastRunSize = s.Size;
        var lastRunFace = s.Font.Face(s.Style);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var face = s.Font.Face(run.Style);
            var scale = run.Size / face.UnitsPerEm;
            lastRunSize = run.Size;
            lastRunFace = face;
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end; i++)
            {
                int codepoint = text![i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                {
                    codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }

                // Skipping the carriage return makes a CR LF pair one line break.
                if (codepoint == '\r')
                    continue;
                if (codepoint == '\n')
                {
                    EndLine(glyphs.Count, ref lineFirst, face, run.Size);
                    pen = 0f;
                    lastSpace = -1;
                    // Forgetting the face stops kerning across the break; kerning also needs both
                    // glyphs to share a face.
                    previousFace = null;
                    continue;
                }

                var glyph = face.GlyphOf(codepoint);
                var advance = face.Advance(glyph) * scale;
                var x = pen + (ReferenceEquals(previousFace, face) ? face.Kerning(previousGlyph, glyph) * scale : 0f);
                var isSpace = codepoint == ' ';
                // Spaces never wrap, so they may hang past the edge, and a line's first glyph is
                // accepted however wide it is, so a narrow box cannot produce endless empty lines.
                if (!isSpace && x + advance > maxWidth && glyphs.Count > lineFirst)
                {
                    if (lastSpace >= lineFirst)
                    {
                        // The line ends after its last space and the glyphs beyond it move down.
                        // With width 50 and advances of 10, "abc def" overflows at e (50 + 10): d
                        // moves from 40 to 0 and e lands at 10.
                        var moved = lastSpace + 1;
                        EndLine(moved, ref lineFirst, face, run.Size);
                        // When the space was the last glyph laid, this glyph is the new line's first.
                        var shift = moved < glyphs.Count ? glyphs[moved].X : x;
                        for (var k = moved; k < glyphs.Count; k++)
                            glyphs[k] = glyphs[k] with { X = glyphs[k].X - shift };
                        x -= shift;
                    }
                    else
                    {
                        EndLine(glyphs.Count, ref lineFirst, face, run.Size);
                        x = 0f;
                    }

                    lastSpace = -1;
                }

                glyphs.Add(new LaidGlyph(codepoint, glyph, face, r, x, advance));
                pen = x + advance;
                previousGlyph = glyph;
                previousFace = face;
                if (isSpace)
                    lastSpace = glyphs.Count - 1;
            }
        }

        // A trailing line break yields a last empty line, and text made only of tags still gets
        // one line's height; null or empty text gets no line and a zero Size.
        if (glyphs.Count > lineFirst || lines.Count > 0 || text?.Length > 0)
            EndLine(glyphs.Count, ref lineFirst, lastRunFace, lastRunSize);
        Place(s, emit);
    }

    private void EndLine(int end, ref int first, FontFace face, float size)
    {
        float width = 0f, ascent = 0f, descent = 0f, gap = 0f;
        var anyGlyph = false;
        for (var k = first; k < end; k++)
        {
            var g = glyphs[k];
            var run = runs[g.Run];
            var scale = run.Size / g.Face.UnitsPerEm;
            ascent = MathF.Max(ascent, g.Face.Ascent * scale);
            descent = MathF.Min(descent, g.Face.Descent * scale);
            gap = MathF.Max(gap, g.Face.LineGap * scale);
            anyGlyph = true;
            // Spaces add to the line's height but not its width, so trailing ones do not push
            // centred or right-aligned text aside.
            if (g.Codepoint != ' ')
                width = MathF.Max(width, g.X + g.Advance);
        }

        // An empty line has no glyphs to measure and takes its height from the face and size
        // passed in.
        if (!anyGlyph)
        {
            var scale = size / face.UnitsPerEm;
            ascent = face.Ascent * scale;
            descent = face.Descent * scale;
            gap = face.LineGap * scale;
        }

        lines.Add(new Line(first, end - first, width, ascent, descent, gap));
        first = end;
    }

    private void Place(in TextSettings s, bool emit)
    {
        var box = s.Box;
        var top = 0f;
        var widest = 0f;
        visibleLines = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var height = (line.Ascent - line.Descent + line.Gap) * s.LineSpacing;
            // The test leaves out gap and line spacing, because a last line needs room only for
            // its glyphs. With height 25, ascent 8, descent -2, gap 2 and spacing 1, the second
            // line ends at 22 and stays; the third would end at 34, so it and all later lines are
            // dropped.
            if (s.TruncateBelow && top + (line.Ascent - line.Descent) > box.Height + 0.01f)
                break;
            lines[i] = line with { Top = top };
            top += height;
            widest = MathF.Max(widest, line.Width);
            visibleLines++;
        }

        Size = new Vector2(widest, top);
        if (!emit)
            return;
        var atlas = GlyphAtlas.Shared;
        var offsetY = (box.Height - top) * s.Align.Vertical;
        for (var i = 0; i < visibleLines; i++)
        {
            var line = lines[i];
            var left = box.X + (box.Width - line.Width) * s.Align.Horizontal;
            var baseline = box.YMax - offsetY - line.Top - line.Ascent;
            for (var k = line.First; k < line.First + line.Count; k++)
            {
                var g = glyphs[k];
                if (g.Codepoint is ' ' or '\t')
                    continue;
                var run = runs[g.Run];
                var pixelSize = Math.Clamp((int)MathF.Round(run.Size * s.PixelsPerUnit), 1, 512);
                // Get may grow the atlas, so the texture coordinates below must use the height
                // read after it. Quads emitted before a growth keep coordinates for the old
                // height; the atlas's Generation tells the caller to lay out again.
                var entry = atlas.Get(g.Face, g.Glyph, pixelSize);
                if (entry.Width == 0 || entry.Height == 0)
                    continue;
                // Layout units per raster pixel: size 10 at 2.5 pixels per unit is drawn at 25
                // pixels, so one pixel covers 0.4. Dividing by the rounded and clamped size keeps
                // the quad at the run's size.
                var unit = run.Size / pixelSize;
                var x0 = left + g.X + entry.OffsetX * unit;
                var yTop = baseline - entry.OffsetY * unit;
                var position = Rect.FromMinMax(x0, yTop - entry.Height * unit, x0 + entry.Width * unit, yTop);
                // Atlas rows count down from the top while v counts up, so the glyph's bottom row
                // gives the lower v.
                var uv = Rect.FromMinMax(
                    entry.X / (float)atlas.Width,
                    1f - (entry.Y + entry.Height) / (float)atlas.Height,
                    (entry.X + entry.Width) / (float)atlas.Width,
                    1f - entry.Y / (float)atlas.Height);
                var slant = (run.Style & FontStyle.Italic) != 0 ? ItalicSlant : 0f;
                Quads.Add(new GlyphQuad(position, uv, run.Color, slant, baseline));
            }
        }
    }

    /// <summary>The widest run of glyphs without a space: a box narrower than this must break a word.</summary>
    private float WidestWord()
    {
        var widest = 0f;
        var start = 0f;
        var inWord = false;
        for (var k = 0; k < glyphs.Count; k++)
        {
            var g = glyphs[k];
            var lineStart = false;
            foreach (var line in lines)
            {
                if (line.First == k)
                    lineStart = true;
            }

            // Each line's x starts again at zero, so a start taken on an earlier line would give a
            // wrong width; the pieces on either side of a break are measured apart.
            if (g.Codepoint == ' ' || lineStart)
                inWord = false;
            if (g.Codepoint == ' ')
                continue;
            if (!inWord)
            {
                start = g.X;
                inWord = true;
            }

            widest = MathF.Max(widest, g.X + g.Advance - start);
        }

        return widest;
    }

    private readonly record struct LaidGlyph(int Codepoint, int Glyph, FontFace Face, int Run, float X, float Advance);

    /// <summary>
    /// Descent is zero or negative, as in the font. Top is the distance down from the first line's
    /// top and is filled in by Place, for visible lines only.
    /// </summary>
    private readonly record struct Line(int First, int Count, float Width, float Ascent, float Descent, float Gap, float Top = 0f);
}
