namespace Vorn;

/// <summary>Turns a version text into a number for content versions and cache hashes: "2.10.1" gives 2101.</summary>
public static class VersionNumber
{
    /// <summary>All decimal digits in order, read as an unsigned number; no digits, or too many for 32 bits, give 1.</summary>
    public static uint Of(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return 1;
        ulong value = 0;
        var digits = 0;
        foreach (var c in version)
        {
            if (c < '0' || c > '9')
                continue;
            value = value * 10 + (uint)(c - '0');
            digits++;
            if (value > uint.MaxValue)
                return 1;
        }

        return digits == 0 ? 1 : (uint)value;
    }
}
