using System.Globalization;
using Engine.Serialization;

namespace Vorn.Localization;

/// <summary>
/// One language's text table: key and text pairs in file order. The language is set by whoever installs the
/// table, never read from its content.
/// </summary>
public class LocalizationText
{
    /// <summary>What a missing key reads.</summary>
    public const string empty = "####";

    private const string KeysColumn = "Keys";

    public LocalTextData[] data = [];

    public Languages.Language loaded_lang { get; set; }

    /// <summary>
    /// The text of the first entry with this key (ordinal); else <paramref name="defVal"/> when it is not empty;
    /// else "####", with an error, since a caller without a default expects the key to exist.
    /// </summary>
    public string this[string key, string? defVal]
    {
        get
        {
            foreach (var entry in data ?? [])
            {
                if (entry is not null && string.Equals(entry.key, key, StringComparison.Ordinal))
                    return entry.text ?? string.Empty;
            }

            if (!string.IsNullOrEmpty(defVal))
                return defVal;
            VornDebug.Localization.Error("Text with key '" + key + "'  does not exist .");
            return empty;
        }
    }

    /// <summary>Reads a table in the format; false with no table for a content its notation rejects or for no format.</summary>
    /// <param name="lang_key">The language's name: the column of the comma-separated form.</param>
    public static bool TryParse(string content, TextFormat format, out LocalizationText? table, string lang_key)
    {
        try
        {
            table = Parse(content, format, lang_key);
            return true;
        }
        catch (RecordFormatException)
        {
            table = null;
            return false;
        }
    }

    /// <summary>As <see cref="TryParse"/>, but a rejected content throws <see cref="RecordFormatException"/> saying why.</summary>
    internal static LocalizationText Parse(string content, TextFormat format, string lang_key)
    {
        content ??= string.Empty;
        if (content.StartsWith('\uFEFF'))
            content = content[1..];
        return format switch
        {
            TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => JsonRecord.FromJson<LocalizationText>(content),
            TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => LocalizationTextXml.Read(content),
            TextFormat.Obsolete => FromRows(CSVReader.Read(content), lang_key),
            _ => throw new RecordFormatException("LocalizationText.Parse | no text format | format = " + format),
        };
    }

    private static LocalizationText FromRows(List<Dictionary<string, object>> rows, string lang_key)
    {
        if (rows.Count == 0 || !rows[0].ContainsKey(lang_key))
            throw new RecordFormatException("LocalizationText.Parse | the table has no data rows or no column " + lang_key);
        var entries = new LocalTextData[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].TryGetValue(KeysColumn, out var key) || !rows[i].TryGetValue(lang_key, out var text))
                throw new RecordFormatException("LocalizationText.Parse | row " + (i + 1).ToString(CultureInfo.InvariantCulture) + " lacks the " + KeysColumn + " or the " + lang_key + " cell");
            entries[i] = new LocalTextData(TextOf(key), TextOf(text));
        }

        return new LocalizationText { data = entries };
    }

    /// <summary>A number cell in its canonical invariant form, so "007" reads "7".</summary>
    private static string TextOf(object cell) => cell switch
    {
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture).Trim(),
        _ => (cell.ToString() ?? string.Empty).Trim(),
    };
}
