/*
 * Appends single JSON tokens for JsonRecordWriter; AppendString does the escaping, and the number
 * methods fall back on it for values JSON cannot express as numbers.
 */
using System.Globalization;
using System.Text;

namespace Engine.Serialization;

/// <summary>JSON tokens in the saved form: strings keep every non-ASCII character as it is, numbers use the invariant culture.</summary>
internal static class JsonText
{
    public static void AppendString(StringBuilder text, string? value)
    {
        text.Append('"');
        foreach (var c in value ?? string.Empty)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case < ' ':
                    text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }

        text.Append('"');
    }

    public static string Quote(string? value)
    {
        // Room for the text and its two quotes; the builder grows if escapes lengthen it.
        var text = new StringBuilder((value?.Length ?? 0) + 2);
        AppendString(text, value);
        return text.ToString();
    }

    /// <summary>The shortest text that reads back as the same float; non-finite values as the strings "NaN", "Infinity", "-Infinity".</summary>
    public static void AppendFloat(StringBuilder text, float value)
    {
        // JSON has no literal for NaN or the infinities, so they go out as quoted names, the same
        // three that JsonRecordReader.ReadFloat accepts. The invariant culture keeps the decimal
        // point a point; a comma would break the JSON.
        if (float.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            AppendString(text, NonFinite(value));
    }

    public static void AppendDouble(StringBuilder text, double value)
    {
        if (double.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            AppendString(text, NonFinite(value));
    }

    /// <summary>
    /// Expects a non-finite value. NaN is tested first because it fails every comparison and would
    /// otherwise come out as "-Infinity".
    /// </summary>
    private static string NonFinite(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";
}
