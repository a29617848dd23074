using System.Globalization;
using System.Text;

namespace Morvek;

/// <summary>
/// Information-level logging of single values and of whole collections, through the engine log. It shares its
/// name with <see cref="System.Console"/>: code that uses both names this one <c>Morvek.Console</c>.
/// </summary>
public static class Console
{
    public static void Log(object? message) => Engine.Core.Log.Info(Text(message));

    /// <summary>
    /// One message of the label, a line break and every element followed by the separator (the last one too), or
    /// the label and then each element as messages of their own. A null element logs as an empty text.
    /// </summary>
    public static void Log<T>(IEnumerable<T> collection, string label, string separator, bool isOneMessage)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (!isOneMessage)
        {
            Log(label);
            foreach (var element in collection)
                Log(element);
            return;
        }

        var text = new StringBuilder(label).Append('\n');
        foreach (var element in collection)
            text.Append(Text(element)).Append(separator);
        Log(text.ToString());
    }

    /// <summary>Numbers in the invariant form, so a log reads the same in every language.</summary>
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
