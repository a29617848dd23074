using Engine.Core;

namespace Vorn;

public static partial class Utils
{
    public static bool RandomBool() => GameRandom.Value > 0.5f;

    public static T GetRandomElement<T>(IList<T> list)
    {
        if (list is null || list.Count == 0)
            throw new ArgumentException("Utils.GetRandomElement | the list is empty", nameof(list));
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>
    /// From a random start, the first index (walking forward and wrapping) whose element satisfies the
    /// predicate; the start index itself when none does.
    /// </summary>
    public static int GetRandomIndex<T>(IList<T>? list, Func<T, bool> predicate)
    {
        if (list is null || list.Count == 0)
            throw new ArgumentException("Get Random Element from empty list", nameof(list));
        ArgumentNullException.ThrowIfNull(predicate);
        var start = GameRandom.Range(0, list.Count);
        var index = start;
        do
        {
            if (predicate(list[index]))
                return index;
            index = (index + 1) % list.Count;
        }
        while (index != start);
        return start;
    }

    public static T GetRandomElement<T>(IList<T>? list, Func<T, bool> predicate) => list![GetRandomIndex(list, predicate)];

    /// <summary>From a random child, walking forward and wrapping, the first non-null result of the selector; null when there is none.</summary>
    public static T? GetRandomElement<T>(Transform container, Func<Transform, T?> selector)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(selector);
        var count = container.ChildCount;
        if (count == 0)
            return null;
        var start = GameRandom.Range(0, count);
        for (var step = 0; step < count; step++)
        {
            var result = selector(container.GetChild((start + step) % count));
            if (result is not null)
                return result;
        }

        return null;
    }

    public static T GetRandomEnum<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }

    /// <summary>Shuffles in place, every order equally likely: each position from the last down swaps with one not yet fixed.</summary>
    public static void ShuffleThis<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var n = list.Count; n >= 2; n--)
        {
            var other = GameRandom.Range(0, n);
            (list[n - 1], list[other]) = (list[other], list[n - 1]);
        }
    }

    /// <summary>Shuffles a copy when <paramref name="create_copy"/>, else the list itself; returns the shuffled one.</summary>
    public static List<T> Shuffle<T>(List<T> list, bool create_copy)
    {
        ArgumentNullException.ThrowIfNull(list);
        var target = create_copy ? new List<T>(list) : list;
        ShuffleThis(target);
        return target;
    }

    /// <summary>Shuffles a copy when <paramref name="create_copy"/>, else the array itself; returns the shuffled one.</summary>
    public static T[] Shuffle<T>(T[] array, bool create_copy)
    {
        ArgumentNullException.ThrowIfNull(array);
        var target = create_copy ? CopyArray(array) : array;
        ShuffleThis(target);
        return target;
    }
}
