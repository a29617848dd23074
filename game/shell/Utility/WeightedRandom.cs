using Engine.Core;

/// <summary>Draws an index with a probability proportional to its weight, through a table of cumulative shares.</summary>
public static class WeightedRandom
{
    /// <summary>Entry i is the share of weights 0..i in the total, so the last entry is about 1.</summary>
    public static float[] CalcLookups(float[] weights)
    {
        var total = 0f;
        foreach (var weight in weights)
            total += weight;
        var table = new float[weights.Length];
        for (var i = 0; i < weights.Length; i++)
            table[i] = weights[i] / total + (i > 0 ? table[i - 1] : 0f);
        return table;
    }

    public static int RandomW(float[] weights) => PrecalculatedRandomW(CalcLookups(weights));

    /// <summary>A drawn index for a table from <see cref="CalcLookups"/>; -1 for an empty table.</summary>
    public static int PrecalculatedRandomW(float[] table) => table.Length == 0 ? -1 : BinarySearch(GameRandom.Value, table);

    /// <summary>
    /// The first entry not below the needle. Rounding can leave the last entry a little under 1, so a needle
    /// above every entry answers the last index.
    /// </summary>
    public static int BinarySearch(float needle, float[] table)
    {
        if (table.Length < 2)
            return 0;
        var low = 0;
        var high = table.Length - 1;
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (table[middle] < needle)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
