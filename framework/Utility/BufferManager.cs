using Engine.Core;

namespace Vorn;

/// <summary>
/// Hands values from one scene to the next, in memory only. Keys compare by value, so an enumeration value
/// is a key of its own, apart from its number or its name. A read answers the stored value only when it has
/// exactly the type asked for: an int stored is not read back as a float.
/// </summary>
public static class BufferManager
{
    private static Dictionary<object, object?>? buffer = new();

    static BufferManager() => WorldState.Resetting += () => buffer = new Dictionary<object, object?>();

    /// <summary>Stores or replaces the value under the key.</summary>
    public static void SetVar(object key, object? value)
    {
        if (key is null)
            throw new ArgumentNullException(nameof(key), "BufferManager.SetVar | key == null");
        buffer ??= new Dictionary<object, object?>();
        buffer[key] = value;
    }

    /// <summary>The value under the key when it is there with type <typeparamref name="T"/>; otherwise <paramref name="default"/>.</summary>
    public static T GetVar<T>(object key, T @default)
    {
        if (key is null)
            throw new ArgumentNullException(nameof(key), "BufferManager.GetVar | key == null");
        if (buffer is not null && buffer.TryGetValue(key, out var stored) && IsExactly<T>(stored))
            return (T)stored!;
        return @default;
    }

    public static T? GetVar<T>(object key) => GetVar<T?>(key, default);

    /// <summary>Removes the key; the table goes with its last entry and comes back with the next store.</summary>
    public static void RemoveVar(object key)
    {
        if (key is null)
            throw new ArgumentNullException(nameof(key), "BufferManager.RemoveVar | key == null");
        if (buffer is null)
            return;
        buffer.Remove(key);
        if (buffer.Count == 0)
            buffer = null;
    }

    /// <summary>Value types must match exactly (a boxed enum is no int); reference types may be read as a base type.</summary>
    private static bool IsExactly<T>(object? stored)
    {
        if (stored is null)
            return false;
        var wanted = typeof(T);
        if (!wanted.IsValueType)
            return stored is T;
        return stored.GetType() == (Nullable.GetUnderlyingType(wanted) ?? wanted);
    }
}
