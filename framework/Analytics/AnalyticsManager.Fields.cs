using System.Globalization;
using System.Text;

namespace Vorn;

public static partial class AnalyticsManager
{
    /// <summary>
    /// Splits "key:value" parts separated by ";" into typed fields: digits give an int, digits with one point a
    /// float, anything else text; a part without ":" becomes the field "message". Empty parts are dropped; a
    /// value is trimmed, a lone part is not. A key that occurs twice (two lone parts count) is refused: the
    /// answer is null and the refusal is logged.
    /// </summary>
    public static Dictionary<string, object>? ConvertStringToFieldss(string? message)
    {
        var fields = new Dictionary<string, object>();
        if (string.IsNullOrEmpty(message))
            return fields;
        foreach (var part in message.Split(field_separator, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
            string key;
            object value;
            if (pieces.Length == 1)
            {
                key = default_field_name;
                value = pieces[0];
            }
            else
            {
                key = pieces[0];
                value = TypedValue(pieces[1].Trim());
            }

            if (!fields.TryAdd(key, value))
            {
                VornDebug.Analytics.Error("AnalyticsManager.ConvertStringToFieldss | a field occurs twice, nothing is sent | key = " + key);
                return null;
            }
        }

        return fields;
    }

    /// <summary>Each field as its key, ":" and its value's text, joined by ";"; empty for no fields.</summary>
    public static string ConvertFieldsToString(Dictionary<string, object>? fields)
    {
        if (fields is null || fields.Count == 0)
            return string.Empty;
        var text = new StringBuilder();
        foreach (var field in fields)
        {
            if (text.Length > 0)
                text.Append(field_separator);
            text.Append(field.Key).Append(value_separator).Append(Convert.ToString(field.Value, CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>Only plain decimal digits, with at most one point, become numbers; signs, exponents and overflows stay text.</summary>
    private static object TypedValue(string value)
    {
        var digits = 0;
        var points = 0;
        foreach (var c in value)
        {
            if (char.IsAsciiDigit(c))
                digits++;
            else if (c == '.')
                points++;
            else
                return value;
        }

        if (digits == 0)
            return value;
        if (points == 0)
            return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) ? whole : value;
        if (points == 1 && float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real))
            return real;
        return value;
    }
}
