namespace Vorn;

public static partial class Utils
{
    /// <summary>The value of <typeparamref name="T"/> whose name matches the text, ignoring case; numbers and lists of names do not count.</summary>
    public static T ToEnum<T>(string? text, T @default)
        where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
            return @default;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }

        return @default;
    }

    public static T[] CopyArray<T>(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var copy = new T[array.Length];
        Array.Copy(array, copy, array.Length);
        return copy;
    }

    public static List<T> CopyList<T>(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        return new List<T>(collection);
    }

    /// <summary>A new array one longer with the element last; a null or empty array gives one element.</summary>
    public static T[] CopyAndAddToEnd<T>(T[]? array, T element)
    {
        var length = array?.Length ?? 0;
        var copy = new T[length + 1];
        if (length > 0)
            Array.Copy(array!, copy, length);
        copy[length] = element;
        return copy;
    }

    /// <summary>A new array without the element at the index; an index outside the array gives a plain copy.</summary>
    public static T[] CopyAndRemoveAt<T>(T[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index >= array.Length)
            return CopyArray(array);
        var copy = new T[array.Length - 1];
        Array.Copy(array, copy, index);
        Array.Copy(array, index + 1, copy, index, array.Length - index - 1);
        return copy;
    }

    /// <summary>Adds the value's name to the set.</summary>
    public static void Add(ISet<string> set, Enum value)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(value);
        set.Add(value.ToString());
    }
}
