/*
 * Turns marked-up text into a flat list of runs in one pass from left to right. Parse asks TryTag
 * at each '<' for the tag's kind, direction and argument, checks them against what is open, then
 * emits the stretch before the tag with the look that held there. A run is a start and length into
 * the caller's string, so tag characters belong to no run. Nothing survives a call except the
 * caller's list, which is cleared first.
 */
using System.Globalization;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// Splits text into runs by the tags b, i, color=… (a hex "#RRGGBB[AA]" or a colour name) and size=… (a number),
/// each closed by its end tag. Anything that is not one of these well-formed tags stays as text.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Caps open colour tags and open size tags separately and sizes both stack buffers: with 16
    /// colours open, another opening colour tag stays as text.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>
    /// Runs come out in text order, never overlap and are never empty; an empty string gives none.
    /// </summary>
    public static void Parse(string text, FontStyle style, Color color, float size, bool rich, List<TextRun> runs)
    {
        runs.Clear();
        if (!rich)
        {
            if (text.Length > 0)
                runs.Add(new TextRun(0, text.Length, style, color, size));
            return;
        }

        Span<Color> colors = stackalloc Color[MaxDepth];
        Span<float> sizes = stackalloc float[MaxDepth];
        // Bold and italic need only a count, but colour and size keep stacks because closing one
        // brings back the value around it. The four are independent, so closing b while a later i
        // is open leaves italic on.
        int colorDepth = 0, sizeDepth = 0, bold = 0, italic = 0;
        var runStyle = style;
        var runColor = color;
        var runSize = size;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<' || !TryTag(text, i, out var end, out var kind, out var closing, out var argument))
            {
                // Steps over the '<' alone, since a real tag may begin before the next '>': in "1
                // < 2" followed by a b tag, the first '<' fails and the second is still found.
                i++;
                continue;
            }

            Color tagColor = default;
            float tagSize = 0f;
            // A closing tag counts only while its kind is open, which keeps the counts from going
            // negative. An opening size must parse with a point as decimal separator, whatever the
            // user's culture, and be above zero.
            var applies = kind switch
            {
                TagKind.Bold => !closing || bold > 0,
                TagKind.Italic => !closing || italic > 0,
                TagKind.Color => closing ? colorDepth > 0 : colorDepth < MaxDepth && TryColor(argument, out tagColor),
                _ => closing ? sizeDepth > 0 : sizeDepth < MaxDepth && float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out tagSize) && tagSize > 0f,
            };
            if (!applies)
            {
                i++;
                continue;
            }

            if (i > start)
                runs.Add(new TextRun(start, i - start, runStyle, runColor, runSize));
            switch (kind)
            {
                case TagKind.Bold:
                    bold += closing ? -1 : 1;
                    break;
                case TagKind.Italic:
                    italic += closing ? -1 : 1;
                    break;
                case TagKind.Color:
                    if (closing)
                        colorDepth--;
                    else
                        colors[colorDepth++] = tagColor;
                    break;
                default:
                    if (closing)
                        sizeDepth--;
                    else
                        sizes[sizeDepth++] = tagSize;
                    break;
            }

            // Tags only add to the base style, so closing b cannot remove bold the caller asked
            // for.
            runStyle = style | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            runColor = colorDepth > 0 ? colors[colorDepth - 1] : color;
            runSize = sizeDepth > 0 ? sizes[sizeDepth - 1] : size;
            i = start = end;
        }

        if (text.Length > start)
            runs.Add(new TextRun(start, text.Length - start, runStyle, runColor, runSize));
    }

    /// <summary>Reads a tag at <paramref name="at"/>; <paramref name="end"/> is just past its '&gt;'.</summary>
    private static bool TryTag(string text, int at, out int end, out TagKind kind, out bool closing, out ReadOnlySpan<char> argument)
    {
        end = 0;
        kind = TagKind.Bold;
        argument = default;
        var close = text.IndexOf('>', at + 1);
        closing = at + 1 < text.Length && text[at + 1] == '/';
        if (close < 0)
            return false;
        var body = text.AsSpan(at + (closing ? 2 : 1), close - at - (closing ? 2 : 1));
        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Italic;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Size;
        else
            return false;
        var takesArgument = kind is TagKind.Color or TagKind.Size;
        // A closing tag may carry no '='; an opening one must have it for color and size and must
        // not for b and i.
        if (closing ? equals >= 0 : takesArgument != equals >= 0)
            return false;
        if (equals >= 0)
            argument = body[(equals + 1)..].Trim('"');
        end = close + 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
                return false;
            // Six digits get an opaque alpha byte: FF8000 becomes FF8000FF.
            if (hex.Length == 6)
                bits = (bits << 8) | 0xFF;
            color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }

        return NamedColor(value, out color);
    }

    private static bool NamedColor(ReadOnlySpan<char> name, out Color color)
    {
        // Names over 16 characters are refused, which bounds the stack buffer against long
        // arguments.
        Span<char> lower = stackalloc char[Math.Min(name.Length, 16)];
        if (name.Length > 16)
        {
            color = default;
            return false;
        }

        name.ToLowerInvariant(lower);
        color = lower switch
        {
            "red" => Color.Red,
            "green" => new Color(0f, 0.5f, 0f),
            "lime" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.65f, 0f),
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" => Color.Gray,
            "cyan" => new Color(0f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            "brown" => new Color(0.65f, 0.16f, 0.16f),
            _ => Color.Clear,
        };
        // Clear doubles as the marker for an unknown name, so the real name "clear" has to be told
        // apart by its text.
        return color != Color.Clear || lower.SequenceEqual("clear");
    }

    private enum TagKind
    {
        Bold,
        Italic,
        Color,
        Size,
    }
}
