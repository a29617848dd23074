using System.Globalization;

/// <summary>Composite formatting of localised texts, with errors that name the component and the key.</summary>
internal static class TextFormatting
{
    /// <summary>The pattern with its numbered placeholders filled; a pattern that does not fit its values throws, naming the key.</summary>
    public static string Format(string owner, string key, string pattern, object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values);
        }
        catch (FormatException e)
        {
            throw new FormatException(owner + " | Refresh | key = " + key + " | the pattern \"" + pattern + "\" does not fit " + values.Length + " value(s)", e);
        }
    }

    /// <summary>Refuses an empty value with the message every AddData shares.</summary>
    public static string Checked(string owner, string? param) =>
        string.IsNullOrEmpty(param) ? throw new ArgumentException(owner + " | AddData | param.IsNullOrEmpty()", nameof(param)) : param;
}
