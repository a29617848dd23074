using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Localization;

/// <summary>
/// Reads a comma-separated table: the first line names the columns, every further line is one row. A comma
/// inside double quotes does not split; quoted fields cannot span lines. Cells that read as numbers (in the
/// invariant culture) come back as numbers.
/// </summary>
public static partial class CSVReader
{
    /// <summary>Splits rows into lines and cells; a blank first cell skips the line.</summary>
    public static List<Dictionary<string, object>> Read(string data)
    {
        var rows = new List<Dictionary<string, object>>();
        var lines = LineBreak().Split(data ?? string.Empty);
        if (lines.Length <= 1)
            return rows;
        var header = Separator().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = Separator().Split(lines[i]);
            if (cells.Length == 0 || cells[0].Length == 0)
                continue;
            var row = new Dictionary<string, object>(StringComparer.Ordinal);
            var count = Math.Min(header.Length, cells.Length);
            for (var j = 0; j < count; j++)
                row[header[j]] = Convert(cells[j]);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Strips the enclosing quotes and every backslash, then keeps a number as a number.</summary>
    private static object Convert(string cell)
    {
        var value = cell.Trim('"').Replace("\\", string.Empty, StringComparison.Ordinal);
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return number;
        return value;
    }

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex Separator();
}
