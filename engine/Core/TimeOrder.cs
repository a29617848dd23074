namespace Engine.Core;

/// <summary>
/// Keys put in time order, stably: keys at one time keep their given order, so a curve can jump there and events
/// at one moment fire as listed. Insertion into place: key lists are short and nearly always in order already.
/// Our own code, unlike a sort of the base library's over the engine's key structs, comes precompiled with the
/// engine, so the start compiles none of it.
/// </summary>
internal static class TimeOrder
{
    public static T[] Sorted<T>(T[] keys, Func<T, float> time)
    {
        var sorted = (T[])keys.Clone();
        for (var i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            var at = time(key);
            var j = i - 1;
            while (j >= 0 && time(sorted[j]) > at)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = key;
        }

        return sorted;
    }
}
