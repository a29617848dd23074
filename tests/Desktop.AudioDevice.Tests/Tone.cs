namespace Desktop.AudioDevice.Tests;

/// <summary>The one loud stretch of a recording: how long it lasts, its pitch and its loudness.</summary>
public sealed record Tone(double Seconds, double Frequency, double Rms)
{
    private const int Threshold = 800;

    public static Tone? Find(short[] samples, int rate)
    {
        var first = Array.FindIndex(samples, s => Math.Abs((int)s) > Threshold);
        var last = Array.FindLastIndex(samples, s => Math.Abs((int)s) > Threshold);
        if (first < 0 || last <= first)
            return null;

        // Pitch from the first and last upward zero crossings, placed between samples by interpolation.
        var firstRise = -1.0;
        var lastRise = -1.0;
        var rises = 0;
        double sum = 0;
        for (var i = first + 1; i <= last; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (samples[i - 1] >= 0 || samples[i] < 0)
                continue;
            var at = i - 1 + -samples[i - 1] / (double)(samples[i] - samples[i - 1]);
            if (rises++ == 0)
                firstRise = at;
            lastRise = at;
        }

        var frequency = rises > 1 ? (rises - 1) * rate / (lastRise - firstRise) : 0;
        return new Tone((last - first) / (double)rate, frequency, Math.Sqrt(sum / (last - first)) / short.MaxValue);
    }
}
