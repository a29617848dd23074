namespace Engine.Audio;

/// <summary>Turns decoded samples of any depth into the 16-bit samples every output takes.</summary>
internal static class SampleConversion
{
    public static void FloatsToShorts(ReadOnlySpan<float> source, Span<short> destination)
    {
        for (var i = 0; i < source.Length; i++)
            destination[i] = FromFloat(source[i]);
    }

    public static short FromFloat(double value)
    {
        if (double.IsNaN(value))
            return 0;
        return (short)Math.Round(Math.Clamp(value, -1.0, 1.0) * short.MaxValue);
    }
}
