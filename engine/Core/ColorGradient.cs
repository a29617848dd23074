namespace Engine.Core;

/// <summary>
/// Colours along 0..1, blended linearly between keys (alpha included). Before the first key the first
/// colour holds and after the last the last; an empty gradient is white.
/// </summary>
[Serializable]
public sealed class ColorGradient
{
    private readonly GradientKey[] keys;

    public ColorGradient(params GradientKey[] keys)
    {
        // A stable order keeps two keys at one time as given: the curve jumps there.
        this.keys = TimeOrder.Sorted(keys, static k => k.Time);
    }

    public ReadOnlySpan<GradientKey> Keys => keys;

    /// <summary>A blend from one colour at 0 to another at 1.</summary>
    public static ColorGradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    public Color Evaluate(float time)
    {
        var count = keys.Length;
        if (count == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < count; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span > 0f ? Color.Lerp(a.Color, b.Color, (time - a.Time) / span) : b.Color;
        }

        return keys[count - 1].Color;
    }
}
