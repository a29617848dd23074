using System.Globalization;

namespace Vorn;

public abstract partial class LoadableObject
{
    private static readonly string[] ByteUnits = ["b", "Kb", "Mb", "Gb"];

    /// <summary>
    /// "current/total unit" in the largest unit the total fills, each figure rounded to 2 places (halves to
    /// even) in its shortest form: 512 of 2048 bytes reads "0.5/2 Kb". Gigabytes is the largest unit.
    /// </summary>
    public static string BytesToString(long current, long total)
    {
        var exponent = 0;
        var scale = 1L;
        while (exponent < ByteUnits.Length - 1 && total / scale >= 1024)
        {
            exponent++;
            scale *= 1024;
        }

        return Figure(current, scale) + "/" + Figure(total, scale) + " " + ByteUnits[exponent];
    }

    private static string Figure(long bytes, long scale) =>
        Math.Round(bytes / (double)scale, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
