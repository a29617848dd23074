using Engine.Core;

/// <summary>
/// Small helpers every scene uses: collection tests, random picks, scale flips and child lookups here;
/// vector shortcuts and skeleton helpers in the other parts of the class.
/// </summary>
public static partial class CustomExtensions
{
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty<T>(this IReadOnlyCollection<T>? collection) => collection is null || collection.Count == 0;

    public static bool IsLast<T>(this IReadOnlyCollection<T> collection, int index) => index + 1 == collection.Count;

    /// <summary>The same object, or the same count with pairwise equal elements; a lone null is unequal.</summary>
    public static bool ArraysEqual<T>(this IReadOnlyList<T>? a, IReadOnlyList<T>? b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null || a.Count != b.Count)
            return false;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < a.Count; i++)
        {
            if (!comparer.Equals(a[i], b[i]))
                return false;
        }

        return true;
    }

    /// <summary>A new array holding the old elements and then the value.</summary>
    public static T[] Add<T>(this T[] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[array.Length] = value;
        return result;
    }

    /// <summary>Logs each element's formatted text, in order.</summary>
    public static void Display<T>(this IEnumerable<T> collection, Func<T, string> formatter)
    {
        foreach (var item in collection)
            Log.Info(formatter(item));
    }

    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T GetRandomElement<T>(this T[] array)
    {
        if (array.Length == 0)
            throw new ArgumentException("CustomExtensions.GetRandomElement | array.Length == 0", nameof(array));
        return array[GameRandom.Range(0, array.Length)];
    }

    public static bool RandomBool() => GameRandom.Value > 0.5f;

    /// <summary>Mirrors along x when <paramref name="flip"/> is set, shows it unmirrored otherwise, whatever it was.</summary>
    public static void FlipX(this Transform transform, bool flip)
    {
        var scale = transform.LocalScale;
        scale.X = flip ? -MathF.Abs(scale.X) : MathF.Abs(scale.X);
        transform.LocalScale = scale;
    }

    public static void FlipY(this Transform transform, bool flip)
    {
        var scale = transform.LocalScale;
        scale.Y = flip ? -MathF.Abs(scale.Y) : MathF.Abs(scale.Y);
        transform.LocalScale = scale;
    }

    public static Transform? TryGetChild(this Transform transform, int index) =>
        index >= 0 && index < transform.ChildCount ? transform.GetChild(index) : null;
}
