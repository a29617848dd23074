using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vorn;

public static partial class Utils
{
    /// <summary>"Length = " and the count, then one line per element: its index, ":", a tab and its text.</summary>
    public static string ConvertToString<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var text = Header(list.Count);
        for (var i = 0; i < list.Count; i++)
            AppendLine(text, i.ToString(CultureInfo.InvariantCulture), list[i]);
        return text.ToString();
    }

    /// <summary>"Length = " and the count, then one line per entry: its key, ":", a tab and its value.</summary>
    public static string ConvertToString<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var text = Header(dictionary.Count);
        foreach (var entry in dictionary)
            AppendLine(text, TextOf(entry.Key), entry.Value);
        return text.ToString();
    }

    /// <summary>One line per element, without a header: a running index from 0, ":", a tab and its text.</summary>
    public static string EnumerableToString(IEnumerable collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        var text = new StringBuilder();
        var index = 0;
        foreach (var item in collection)
            AppendLine(text, (index++).ToString(CultureInfo.InvariantCulture), item);
        return text.ToString();
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// Cuts out every stretch from "&amp;#" to the next ";" without decoding it. An "&amp;#" with no ";" after it
    /// ends the cutting: it and the rest of the text stay.
    /// </summary>
    public static string UnencodeHtml(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var start = text.IndexOf("&#", StringComparison.Ordinal);
        if (start < 0)
            return text;
        var result = new StringBuilder(text.Length);
        var copied = 0;
        while (start >= 0)
        {
            var end = text.IndexOf(';', start + 2);
            if (end < 0)
                break;
            result.Append(text, copied, start - copied);
            copied = end + 1;
            start = text.IndexOf("&#", copied, StringComparison.Ordinal);
        }

        result.Append(text, copied, text.Length - copied);
        return result.ToString();
    }

    private static StringBuilder Header(int count) =>
        new StringBuilder("Length = ").Append(count.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static void AppendLine(StringBuilder text, string label, object? value) =>
        text.Append(label).Append(":\t").Append(TextOf(value)).Append('\n');

    private static string TextOf(object? value) => value switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
